using Orbin.Engine;

namespace Orbin.UI;

/// <summary>One element under a window's fade: its picture and label, and the alpha and active state it had when recorded.</summary>
public sealed class FaderObject
{
    public readonly Image? image;
    public readonly Text? text;
    public readonly GameObject gOb;
    public readonly float initAlpha;
    public readonly bool isInitActiv;
    public float currAlpha;

    public FaderObject(GameObject gOb)
    {
        this.gOb = gOb;
        image = gOb.GetComponent<Image>();
        text = gOb.GetComponent<Text>();
        // A label's alpha wins: a button's picture may be dimmed while its caption is not.
        initAlpha = text != null ? GetAlpha(text) : image != null ? GetAlpha(image) : 1f;
        currAlpha = initAlpha;
        isInitActiv = gOb.ActiveSelf;
    }

    public void SetAlpha(float a)
    {
        currAlpha = a;
        if (image.IsAlive()) image.Color = image.Color.WithAlpha(a);
        if (text.IsAlive()) text.Color = text.Color.WithAlpha(a);
    }

    public void SetAlphaK(float k) => SetAlpha(initAlpha * k);

    public void SetActive(bool active)
    {
        if (gOb.IsAlive()) gOb.SetActive(active);
    }

    public void SetInitState()
    {
        SetAlpha(initAlpha);
        SetActive(isInitActiv);
    }

    public float GetCurrAlpha() => currAlpha;

    public static float GetAlpha(Image image) => image.Color.A;

    public static float GetAlpha(Text text) => text.Color.A;
}
