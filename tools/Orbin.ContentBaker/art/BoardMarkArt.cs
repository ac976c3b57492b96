/*
 * Draws the overlays that mark places on the board, mostly as thin or translucent circles so that
 * what lies beneath stays visible. Recipes gives four of them the size and scale of a bubble, so
 * each covers one cell when centred on it; the aim dot is a smaller picture at the same scale. The
 * drawing methods are independent and share only the fixed centre (64, 64).
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Target ring, aiming dot and the faint cell marks of the board.</summary>
public static class BoardMarkArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // The methods below draw around (64, 64) with fixed radii, so a change of BubbleArt.Size
        // means changing those numbers too.
        const int s = BubbleArt.Size;
        const float ppu = BubbleArt.Ppu;
        yield return new SpriteRecipe("selector", s, s, Selector) { Ppu = ppu };
        yield return new SpriteRecipe("aim_dot", 32, 32, AimDot) { Ppu = ppu };
        yield return new SpriteRecipe("cell", s, s, Cell) { Ppu = ppu };
        yield return new SpriteRecipe("cell_empty", s, s, CellEmpty) { Ppu = ppu };
        yield return new SpriteRecipe("cell_marker", s, s, CellMarker) { Ppu = ppu };
    }

    private static void Selector(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64, 64, 64, Palette.Alpha(SKColors.White, 0.0f));
        using (var glow = Ink.Stroke(Palette.Alpha(new SKColor(0xA0, 0xF0, 0xFF), 0.6f), 10f)) { glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 3f); canvas.DrawCircle(64, 64, 54, glow); }
        // The dark ring covers radii 50 to 58 and the white one on top 51.75 to 56.25, leaving
        // 1.75 px of dark on either side, so the ring reads on light and dark art.
        using (var dark = Ink.Stroke(Palette.Alpha(Palette.Ink, 0.55f), 8f)) canvas.DrawCircle(64, 64, 54, dark);
        using (var ring = Ink.Stroke(SKColors.White, 4.5f)) canvas.DrawCircle(64, 64, 54, ring);
        foreach (int a in new[] { 45, 135, 225, 315 })
        {
            // The triangle is defined at the top of the ring and the canvas is turned to place it.
            // Without Save and Restore the angles would add up, and the second would land at 45 +
            // 135 = 180 degrees.
            canvas.Save();
            canvas.RotateDegrees(a, 64, 64);
            using var tri = Shapes.Rounded(Shapes.Polygon(64, 14, 9, 3, 90f), 2f);
            using var f = Ink.Fill(SKColors.White);
            Ink.Outlined(canvas, tri, f, Palette.Alpha(Palette.Ink, 0.55f), 4f);
            canvas.Restore();
        }
    }

    private static void AimDot(SKCanvas canvas)
    {
        using (var soft = Ink.Blurred(Palette.Alpha(Palette.Ink, 0.35f), 2f)) canvas.DrawCircle(16, 17, 12, soft);
        // The gradient is centred up and to the left of the dot, and its first two stops are both
        // white, so the lit side stays plain white and only the far edge turns blue.
        using (var body = Ink.Shaded(Ink.Radial(12, 11, 15, [SKColors.White, SKColors.White, new SKColor(0xC8, 0xE4, 0xF4)], [0f, 0.4f, 1f])))
            canvas.DrawCircle(16, 16, 11, body);
        // This stroke covers radii 8.75 to 11.25 and so hides the edge of the body at 11.
        using (var rim = Ink.Stroke(Palette.Alpha(new SKColor(0x6A, 0x9C, 0xC0), 0.9f), 2.5f)) canvas.DrawCircle(16, 16, 10, rim);
        Ink.Glow(canvas, 12.5f, 12, 4, SKColors.White, 0.5f);
    }

    private static void Cell(SKCanvas canvas)
    {
        using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.16f), 3f);
        canvas.DrawCircle(64, 64, 58, ring);
        using var fill = Ink.Fill(Palette.Alpha(SKColors.White, 0.04f));
        // The fill reaches just past the ring's inner edge at 56.5, so no gap shows between them.
        canvas.DrawCircle(64, 64, 57, fill);
    }

    private static void CellEmpty(SKCanvas canvas)
    {
        using (var fill = Ink.Fill(Palette.Alpha(Palette.Ink, 0.22f))) canvas.DrawCircle(64, 64, 58, fill);
        // Radius 56 keeps the dashes inside the dark disc, which reaches 58.
        using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.14f), 3f);
        using var dash = SKPathEffect.CreateDash([10f, 8f], 0f);
        ring.PathEffect = dash;
        canvas.DrawCircle(64, 64, 56, ring);
    }

    private static void CellMarker(SKCanvas canvas)
    {
        // Alpha rises from 0.05 in the middle to 0.35 at the edge, so the mark glows at its border
        // and leaves the centre of the cell clear.
        using (var fill = Ink.Shaded(Ink.Radial(64, 64, 58, [Palette.Alpha(SKColors.White, 0.05f), Palette.Alpha(SKColors.White, 0.35f)])))
            canvas.DrawCircle(64, 64, 58, fill);
        using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.9f), 4f);
        using var dash = SKPathEffect.CreateDash([16f, 9.55f], 0f);
        ring.PathEffect = dash;
        canvas.DrawCircle(64, 64, 54, ring);
    }
}
