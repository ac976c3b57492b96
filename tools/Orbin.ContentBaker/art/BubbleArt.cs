/*
 * Draws the six bubbles and, as separate sprites, the symbols that can be laid over them. The Hues
 * table drives both passes in Recipes, so one row supplies a bubble's colour, its symbol shape and
 * the symbol's contrast. Glossy builds a sphere at any position and radius and is shared with the
 * booster art. The constants also set size and scale for other board sprites.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>The six glossy bubbles and their colour-blind symbols, 128 px = one world unit.</summary>
public static class BubbleArt
{
    public const int Size = 128;
    public const float Ppu = 128f;
    /// <summary>
    /// Leaves a 3-pixel margin around a bubble centred at 64.
    /// </summary>
    public const float Radius = 61f;

    // Dark symbols on the lighter hues and white on the darker ones, whichever gives the stronger contrast.
    private static readonly (string Name, SKColor Color, Action<SKCanvas, SKColor, SKColor> Symbol, bool DarkSymbol)[] Hues =
    [
        ("red", Palette.Red, (c, f, o) => DrawSymbol(c, Shapes.Circle(64, 64, 22), f, o), false),
        ("orange", Palette.Orange, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 64, 29, 4, 45f), 4f), f, o), true),
        ("yellow", Palette.Yellow, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 69, 30, 3), 4f), f, o), true),
        ("green", Palette.Green, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Polygon(64, 64, 30, 4), 3f), f, o), true),
        ("blue", Palette.Blue, (c, f, o) => DrawSymbol(c, Shapes.Rounded(Shapes.Star(64, 66, 31, 13), 2f), f, o), false),
        ("purple", Palette.Purple, (c, f, o) => DrawSymbol(c, Shapes.Heart(64, 66, 50), f, o), true),
    ];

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
            var fill = h.DarkSymbol ? Palette.Ink : SKColors.White;
            // White symbols get a deep shade of their own hue as outline, dark ones a translucent
            // white, so the edge contrasts with the fill in both cases.
            var outline = h.DarkSymbol ? Palette.Alpha(SKColors.White, 0.7f) : Palette.Alpha(Palette.Shade(h.Color, 0.35f), 0.85f);
            yield return new SpriteRecipe($"symbol_{h.Name}", Size, Size, c => h.Symbol(c, fill, outline)) { Ppu = Ppu };
        }
    }

    /// <summary>A glossy sphere: radial body lit from the top left, bounce light below, darker rim, specular shine.</summary>
    public static void Glossy(SKCanvas canvas, float cx, float cy, float r, SKColor color)
    {
        // The light's centre is offset by about 0.45 r, so the lower right edge is 1.45 r away,
        // past the 1.38 r gradient, and gets the darkest shade.
        using (var body = Ink.Shaded(Ink.Radial(cx - 0.3f * r, cy - 0.34f * r, 1.38f * r,
                   [Palette.Tint(color, 0.45f), Palette.Tint(color, 0.1f), color, Palette.Shade(color, 0.7f), Palette.Shade(color, 0.5f)],
                   [0f, 0.25f, 0.5f, 0.82f, 1f])))
            canvas.DrawCircle(cx, cy, r, body);

        canvas.Save();
        using (var clip = Shapes.Circle(cx, cy, r)) canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        // Fades to the same tint at zero alpha, so the reflected light thins out without shifting
        // towards another colour.
        using (var bounce = Ink.Shaded(Ink.Radial(cx + 0.12f * r, cy + 0.78f * r, 0.62f * r,
                   [Palette.Alpha(Palette.Tint(color, 0.5f), 0.55f), Palette.Tint(color, 0.5f).WithAlpha(0)])))
            canvas.DrawCircle(cx, cy, r, bounce);
        canvas.Restore();

        // The rim width is fixed in pixels rather than scaled by r; insetting by half of it keeps
        // the sphere's outer radius at r.
        using (var rim = Ink.Stroke(Palette.Alpha(Palette.Shade(color, 0.38f), 0.9f), 3.2f))
            canvas.DrawCircle(cx, cy, r - 1.6f, rim);

        Ink.Specular(canvas, cx - 0.3f * r, cy - 0.42f * r, 0.5f * r, 0.28f * r, -30f, 0.95f);
        Ink.Glow(canvas, cx - 0.42f * r, cy - 0.5f * r, 0.11f * r, SKColors.White, 0.5f);
        // At r = 61 the line is 3.05 wide; below r = 40 the floor of 2 keeps it visible. The arc
        // from 25 to 70 degrees sits at the lower right, opposite the main shine.
        using (var glint = Ink.Stroke(Palette.Alpha(SKColors.White, 0.35f), MathF.Max(2f, 0.05f * r)))
            canvas.DrawArc(SKRect.Create(cx - 0.76f * r, cy - 0.76f * r, 1.52f * r, 1.52f * r), 25f, 45f, false, glint);
    }

    /// <summary>
    /// Takes ownership of shape and disposes it, so callers must not reuse the path.
    /// </summary>
    private static void DrawSymbol(SKCanvas canvas, SKPath shape, SKColor fill, SKColor outline)
    {
        using (shape)
        {
            using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.25f), 2.5f))
            {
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
