using System.Numerics;

namespace Orbin.Engine;

/// <summary>Lets tests press interface elements like a player, wherever the layout put them.</summary>
public static class HeadlessHostUIExtensions
{
    /// <summary>Play-area pixel at the centre of an element's rectangle.</summary>
    public static Vector2 ScreenPointOf(this HeadlessHost host, GameObject element)
    {
        var rt = element.RectTransform
                 ?? throw new ArgumentException($"'{element.Name}' is not an interface element.", nameof(element));
        return RectTransformUtility.WorldToScreenPoint(rt, new Vector3(rt.WorldRect.Center, 0));
    }

    /// <summary>Presses and releases at the centre of <paramref name="element"/>, a frame each.</summary>
    public static void ClickOn(this HeadlessHost host, GameObject element, int pointerId = 0) =>
        host.Click(host.ScreenPointOf(element), pointerId);
}
