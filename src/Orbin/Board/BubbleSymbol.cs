using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// Keeps a bubble's picture in the palette of <see cref="ColourBlindMode"/> and, while the mode is on, its colour's
/// symbol on top: drawn just in front of the bubble, moving, fading and hiding with it.
/// </summary>
public sealed class BubbleSymbol : Component
{
    private BaseObjectData? data;
    private SpriteRenderer? body;
    private SpriteRenderer? mark;
    private int seenVersion = -1;
    private bool swapBody;

    /// <summary>
    /// Marks <paramref name="go"/> as showing a bubble of <paramref name="data"/>. With <paramref name="swapBody"/> the
    /// object's own picture follows the palette too; without it (a target marker) only the symbol is added.
    /// </summary>
    public static BubbleSymbol Show(GameObject go, BaseObjectData? data, bool swapBody = true)
    {
        var symbol = go.GetComponent<BubbleSymbol>() ?? go.AddComponent<BubbleSymbol>();
        symbol.data = data;
        symbol.swapBody = swapBody;
        symbol.seenVersion = -1;
        symbol.Refresh();
        return symbol;
    }

    /// <summary>The symbol's own renderer, once there is one.</summary>
    public SpriteRenderer? Mark => mark;

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        body ??= GetComponent<SpriteRenderer>();
        if (body == null) return;
        if (seenVersion != ColourBlindMode.Version)
        {
            seenVersion = ColourBlindMode.Version;
            // Stones and hit pictures are left alone: only the kind's own picture changes palette.
            if (swapBody && data != null && (body.Sprite == data.ObjectImage || body.Sprite == data.ColourBlindImage))
                body.Sprite = ColourBlindMode.Body(data);
            var symbol = ColourBlindMode.Symbol(data);
            if (symbol != null && mark == null) mark = CreateMark();
            if (mark != null) mark.Sprite = symbol;
        }
        if (mark == null) return;
        mark.Enabled = body.Enabled && mark.Sprite != null;
        mark.SortingLayer = body.SortingLayer;
        mark.SortingOrder = body.SortingOrder + 1;
        mark.Color = Color.White.WithAlpha(body.Color.A);
    }

    private SpriteRenderer CreateMark()
    {
        var go = new GameObject("Symbol");
        go.Transform.SetParent(Transform, false);
        return go.AddComponent<SpriteRenderer>();
    }
}
