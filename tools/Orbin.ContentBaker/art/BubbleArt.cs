/*
 * Draws the bubbles and the symbols that lie on them, all from the one Hues table. Recipes walks
 * the table three times, for normal bubbles, symbols and colour-blind bubbles, and ends with the
 * ring of all symbols. Glossy paints any bubble at any place and size, so the app icon uses it
 * too. DrawSymbol gives every symbol the same shadow and outline, whether it is drawn alone or
 * shrunk into the ring.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>
/// The six glossy bubbles, the same six in the colour-blind palette, their symbols and the ring of all six for the
/// multicolour booster; 128 px = one world unit.
/// </summary>
public static class BubbleArt
{
    public const int Size = 128;
    public const float Ppu = 128f;
    /// <summary>
    /// Leaves 3 px between the bubble and the edge of its 128 px canvas, room for the smoothed rim.
    /// </summary>
    public const float Radius = 61f;

    // Dark symbols on the lighter hues and white on the darker ones, whichever gives the stronger contrast.
    private static readonly (string Name, SKColor Color, SKColor ColourBlind, Action<SKCanvas, SKColor, SKColor> Symbol, bool DarkSymbol)[] Hues =
    [
        ("red", Palette.Red, Palette.ColourBlindRed, (c, f, o) => DrawSymbol(c, Shapes.Circle(64, 64, 22), f, o), false),
        ("orange", Palette.Orange, Palette.ColourBlindOrange, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 64, 29, 4, 45f), 4f), f, o), true),
        ("yellow", Palette.Yellow, Palette.ColourBlindYellow, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 69, 30, 3), 4f), f, o), true),
        ("green", Palette.Green, Palette.ColourBlindGreen, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 64, 30, 4), 3f), f, o), true),
        ("blue", Palette.Blue, Palette.ColourBlindBlue, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Star(64, 66, 31, 13), 2f), f, o), false),
        ("purple", Palette.Purple, Palette.ColourBlindPurple, (c, f, o) => DrawSymbol(c, Shapes.Heart(64, 66, 50), f, o), true),
    ];

    /// <summary>How far the ring's symbols sit from the centre, and how large each is against a full one.</summary>
    private const float RingRadius = 36f;
    /// <summary>
    /// Neighbouring symbols sit 36 px apart with six hues, and one about 60 px wide shrinks to 24,
    /// so they do not touch.
    /// </summary>
    private const float RingScale = 0.4f;

    /// <summary>
    /// Yields 19 recipes for six hues. The names come from the table, so renaming a hue renames
    /// three sprites.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        foreach (var hue in Hues)
        {
            var color = hue.Color;
            yield return new SpriteRecipe($"bubble_{hue.Name}", Size, Size, c => Glossy(c, 64, 64, Radius, color)) { Ppu = Ppu };
        }
        foreach (var hue in Hues)
        {
            var h = hue;
            // Symbols exist once, not once per palette: the outline derives from the normal hue
            // even when the symbol lies on a colour-blind bubble.
            yield return new SpriteRecipe($"symbol_{h.Name}", Size, Size, c => h.Symbol(c, SymbolFill(h.DarkSymbol), SymbolOutline(h.DarkSymbol, h.Color))) { Ppu = Ppu };
        }
        foreach (var hue in Hues)
        {
            var color = hue.ColourBlind;
            yield return new SpriteRecipe($"bubble_{hue.Name}_colourblind", Size, Size, c => Glossy(c, 64, 64, Radius, color)) { Ppu = Ppu };
        }
        yield return new SpriteRecipe("symbol_multicolor", Size, Size, SymbolRing) { Ppu = Ppu };
    }

    private static SKColor SymbolFill(bool dark) => dark ? Palette.Ink : SKColors.White;

    /// <summary>
    /// A dark symbol gets a pale edge and ignores the hue; a white one gets a dark shade of its own
    /// bubble's colour.
    /// </summary>
    private static SKColor SymbolOutline(bool dark, SKColor hue) =>
        dark ? Palette.Alpha(SKColors.White, 0.7f) : Palette.Alpha(Palette.Shade(hue, 0.35f), 0.85f);

    // The multicolour bubble matches every colour, so it carries every symbol, small, round its middle.
    private static void SymbolRing(SKCanvas canvas)
    {
        for (int i = 0; i < Hues.Length; i++)
        {
            var h = Hues[i];
            // Subtracting a quarter turn puts the first symbol at the top, (64, 28). As y grows
            // downwards, the next follows clockwise at about (95, 46).
            float angle = MathF.PI * 2f * i / Hues.Length - MathF.PI / 2f;
            canvas.Save();
            // Read the transforms backwards: the symbol's centre (64, 64) moves to the origin, is
            // scaled there, then goes to its place on the ring. Scaling first would shift it off
            // the ring.
            canvas.Translate(64 + RingRadius * MathF.Cos(angle), 64 + RingRadius * MathF.Sin(angle));
            canvas.Scale(RingScale);
            canvas.Translate(-64, -64);
            // DarkSymbol is ignored here, so all the symbols of the ring look alike.
            h.Symbol(canvas, SKColors.White, Palette.Alpha(Palette.Ink, 0.9f));
            canvas.Restore();
        }
    }

    /// <summary>A glossy sphere: radial body lit from the top left, bounce light below, darker rim, specular shine.</summary>
    public static void Glossy(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        // The light's centre is about 0.45 r off the middle, so the far edge lies 1.45 r away,
        // just past the gradient's end at 1.38 r, and is darkest.
        using (var body = Ink.Shaded(Ink.Radial(cx - 0.3f * r, cy - 0.34f * r, 1.38f * r,
                   [Palette.Tint(color, 0.45f), Palette.Tint(color, 0.1f), color, Palette.Shade(color, 0.7f), Palette.Shade(color, 0.5f)],
                   [0f, 0.25f, 0.5f, 0.82f, 1f])))
            canvas.DrawCircle(cx, cy, r, body);

        canvas.Save();
        using (var clip = Shapes.Circle(cx, cy, r)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Both stops share one tint and differ only in opacity, so the light fades out without
        // changing colour.
        using (var bounce = Ink.Shaded(Ink.Radial(cx + 0.12f * r, cy + 0.78f * r, 0.62f * r,
                   [Palette.Alpha(Palette.Tint(color, 0.5f), 0.55f), Palette.Tint(color, 0.5f).WithAlpha(0)])))
            canvas.DrawCircle(cx, cy, r, bounce);
        canvas.Restore();

        // Inset by half its width, so the stroke's outer edge falls exactly on r and the bubble
        // does not grow.
        using (var rim = Ink.Stroke(Palette.Alpha(Palette.Shade(color, 0.38f), 0.9f), 3.2f))
            canvas.DrawCircle(cx, cy, r - 1.6f, rim);

        Ink.Specular(canvas, cx - 0.3f * r, cy - 0.42f * r, 0.5f * r, 0.28f * r, -30f, 0.95f);
        Ink.Glow(canvas, cx - 0.42f * r, cy - 0.5f * r, 0.11f * r, SKColors.White, 0.5f);
        // The floor of 2 px matters for small bubbles: r = 61 gives 3.05, but the icon's r = 30
        // would give only 1.5.
        using (var glint = Ink.Stroke(Palette.Alpha(SKColors.White, 0.35f), MathF.Max(2f, 0.05f * r)))
            canvas.DrawArc(SKRect.Create(cx - 0.76f * r, cy - 0.76f * r, 1.52f * r, 1.52f * r), 25f, 45f, false, glint);
    }

    /// <summary>
    /// Takes ownership of the shape and disposes it, so callers must build a new path for every
    /// call, as the lambdas in Hues do.
    /// </summary>
    private static void DrawSymbol(SKCanvas canvas, SKPath shape, SKColor fill, SKColor outline)
    {
        using (shape)
        {
            using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.25f), 2.5f))
            {
                // Only the shadow moves down by 2 px; restoring before the symbol is drawn keeps
                // that one centred.
                canvas.Save();
                canvas.Translate(0, 2);
                canvas.DrawPath(shape, shadow);
                canvas.Restore();
            }
            using var f = Ink.Fill(fill);
            Ink.Outlined(canvas, shape, f, outline, 7f);
        }
    }
}
