using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>An interface picture of a kind (a booster's button) that carries the kind's symbol while colour-blind mode is on.</summary>
public sealed class SymbolBadge : Component
{
    /// <summary>How much of the picture the symbol covers, from its centre.</summary>
    public const float Cover = 0.7f;

    private BaseObjectData? data;
    private Image? mark;
    private int seenVersion = -1;

    public static SymbolBadge? Show(Image? picture, BaseObjectData? data)
    {
        if (!picture.IsAlive() || data?.IconSprite == null) return null;
        var badge = picture.GameObject.GetComponent<SymbolBadge>() ?? picture.GameObject.AddComponent<SymbolBadge>();
        badge.data = data;
        badge.seenVersion = -1;
        badge.Refresh();
        return badge;
    }

    /// <summary>The symbol's picture, once there is one.</summary>
    public Image? Mark => mark;

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        if (seenVersion == ColourBlindMode.Version) return;
        seenVersion = ColourBlindMode.Version;
        var symbol = ColourBlindMode.Symbol(data);
        if (symbol != null && mark == null) mark = CreateMark();
        if (mark == null) return;
        mark.Sprite = symbol;
        mark.Enabled = symbol != null;
    }

    private Image CreateMark()
    {
        var go = GameObject.CreateUI("Symbol", Transform);
        var rt = go.RectTransform!;
        rt.AnchorMin = new((1 - Cover) / 2, (1 - Cover) / 2);
        rt.AnchorMax = new((1 + Cover) / 2, (1 + Cover) / 2);
        rt.SizeDelta = System.Numerics.Vector2.Zero;
        var image = go.AddComponent<Image>();
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }
}
