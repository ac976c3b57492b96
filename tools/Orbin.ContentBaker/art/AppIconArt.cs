using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>The window and application icon: three glossy bubbles in a rounded sea tile.</summary>
public static class AppIconArt
{
    /// <summary>Sizes of the desktop's icon theme the game ships.</summary>
    public static readonly int[] DesktopSizes = [48, 64, 128, 256, 512];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("app_icon", 256, 256, Icon);
    }

    /// <summary>The same icon drawn at another size (drawn, not scaled from the 256-pixel one, so it stays sharp).</summary>
    public static SpriteRecipe AtSize(int size) => new("orbin", size, size, c =>
    {
        c.Scale(size / 256f);
        Icon(c);
    });

    private static void Icon(SKCanvas c)
    {
        var tile = new SKRoundRect(SKRect.Create(8, 8, 240, 240), 52);
        // The shadow ends at y = 250, 2 px below the tile, so a little of it shows under the
        // bottom edge.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.4f), 4f)) c.DrawRoundRect(SKRect.Create(10, 14, 236, 236), 52, 52, shadow);
        using (var sea = Ink.Shaded(Ink.Vertical(8, 248, new SKColor(0x7C, 0xE0, 0xF0), new SKColor(0x1C, 0x8C, 0xC8), new SKColor(0x0C, 0x3C, 0x78))))
            c.DrawRoundRect(tile, sea);
        c.Save();
        c.ClipRoundRect(tile, SKClipOperation.Intersect, true);
        SeaScenery.LightRays(c, 256, 200, 3, 0.25f, 5);
        // A hanging cluster, a gap in it, and the dotted aim of the next shot heading for the gap.
        BubbleArt.Glossy(c, 52, 60, 38, Palette.Red);
        BubbleArt.Glossy(c, 128, 60, 38, Palette.Yellow);
        BubbleArt.Glossy(c, 204, 60, 38, Palette.Green);
        // Bubbles in the top row are 76 px apart, twice the radius, so they touch. Blue hangs
        // midway between red and yellow, 66 px lower (76 x 0.866), which leaves the matching place
        // at x = 166 as the gap.
        BubbleArt.Glossy(c, 90, 126, 38, Palette.Blue);
        using (var dots = Ink.Fill(SKColors.White))
        using (var dotEdge = Ink.Stroke(Palette.Alpha(Palette.Ink, 0.5f), 3f))
            foreach (var (x, y, r) in new[] { (142f, 180f, 7f), (152f, 160f, 6.5f), (162f, 140f, 6f) })
            {
                // The edge goes first; the white dot then covers its inner half, leaving a 1.5 px
                // outline.
                c.DrawCircle(x, y, r, dotEdge);
                c.DrawCircle(x, y, r, dots);
            }
        BubbleArt.Glossy(c, 128, 212, 30, Palette.Purple);
        c.Restore();
        // Half of the 4 px rim lies outside the tile, and the clip would have cut it off.
        using (var rim = Ink.Stroke(new SKColor(0x06, 0x24, 0x48), 4f)) c.DrawRoundRect(tile, rim);
        // Angles run clockwise from the right, so 185 to 265 degrees lies along the upper left
        // corner.
        using (var sheen = Ink.Stroke(Palette.Alpha(SKColors.White, 0.5f), 4f)) c.DrawArc(SKRect.Create(14, 14, 100, 100), 185f, 80f, false, sheen);
    }
}
