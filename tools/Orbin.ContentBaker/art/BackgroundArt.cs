/*
 * Paints the board backgrounds entirely in code, one private method a scene, which Recipes hands
 * out as draw callbacks. Nothing is painted until a recipe's Draw is called with a canvas. Each
 * scene works from back to front: the water gradient, then distant shapes, the seabed, nearer
 * details and finally the bubbles. Later calls cover earlier ones, so the order of the lines is
 * part of the picture. The scenes keep no state, and their fixed seed arguments belong to the look
 * of each one.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Six board backgrounds, one a chapter, 1080 x 1920 at 96 px per unit: soft and low in contrast so bubbles stay easy to read.</summary>
public static class BackgroundArt
{
    /// <summary>
    /// The scenes mix these constants with literal coordinates meant for a 1080 x 1920 canvas, so
    /// changing a size here does not rescale the artwork.
    /// </summary>
    public const int Width = 1080;
    public const int Height = 1920;
    /// <summary>
    /// Gives a picture of 11.25 x 20 world units. As it differs from the recipe's default of 100,
    /// HasMeta is true for these sprites.
    /// </summary>
    public const float Ppu = 96f;

    /// <summary>
    /// The number in each name is the background's index, so reordering the scenes means renaming
    /// them. The initialiser is needed on each recipe, since otherwise Ppu falls back to 100.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("background_0", Width, Height, Reef) { Ppu = Ppu };
        yield return new SpriteRecipe("background_1", Width, Height, KelpForest) { Ppu = Ppu };
        yield return new SpriteRecipe("background_2", Width, Height, Wreck) { Ppu = Ppu };
        yield return new SpriteRecipe("background_3", Width, Height, Trench) { Ppu = Ppu };
        yield return new SpriteRecipe("background_4", Width, Height, CrystalCave) { Ppu = Ppu };
        yield return new SpriteRecipe("background_5", Width, Height, SunkenCity) { Ppu = Ppu };
    }

    private static void Reef(SKCanvas c)
    {
        // Has to come first, because it takes the full canvas size and opaque colours and would
        // paint over anything drawn earlier.
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x86, 0xDA, 0xE8), new SKColor(0x4C, 0xB4, 0xCE), new SKColor(0x2A, 0x8C, 0xB0));
        SeaScenery.LightRays(c, Width, 1300, 7, 0.16f, 11);
        var far = new SKColor(0x3E, 0x9E, 0xBC);
        SeaScenery.Rock(c, 160, 1700, 420, 260, far, 3, foot: 90);
        SeaScenery.Rock(c, 930, 1720, 380, 300, far, 4, foot: 90);
        SeaScenery.FanCoral(c, 120, 1640, 220, Palette.Alpha(new SKColor(0xE0, 0x90, 0xB0), 0.35f));
        SeaScenery.FanCoral(c, 980, 1600, 180, Palette.Alpha(new SKColor(0xF0, 0xB8, 0x90), 0.32f));
        // Comes after the far rocks and fan corals so that the sand covers their feet, and before
        // the branch corals, which stand in front of it.
        SeaScenery.Seabed(c, Width, 1720, Height, new SKColor(0xBC, 0xD8, 0xC8), new SKColor(0x7C, 0xB4, 0xB4), 5);
        SeaScenery.BranchCoral(c, 260, 1780, 260, Palette.Alpha(new SKColor(0xF0, 0x90, 0x88), 0.55f), 21);
        SeaScenery.BranchCoral(c, 840, 1800, 300, Palette.Alpha(new SKColor(0xC0, 0x90, 0xD8), 0.52f), 22);
        SeaScenery.BranchCoral(c, 560, 1850, 180, Palette.Alpha(new SKColor(0xF8, 0xC8, 0x80), 0.5f), 23);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, Width, 1500), 22, 0.22f, 31);
    }

    /// <summary>
    /// Two layers of kelp give the depth, a fainter one behind the rock and seabed and a stronger
    /// one in front of both.
    /// </summary>
    private static void KelpForest(SKCanvas c)
    {
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x70, 0xCC, 0xBC), new SKColor(0x3A, 0xA0, 0x98), new SKColor(0x1E, 0x70, 0x78));
        SeaScenery.LightRays(c, Width, 1200, 6, 0.14f, 12);
        var back = Palette.Alpha(new SKColor(0x3C, 0x9C, 0x84), 0.45f);
        var front = Palette.Alpha(new SKColor(0x2C, 0x80, 0x5C), 0.55f);
        // The gap between 330 and 760 leaves the middle of the board free of fronds; the front row
        // leaves a wider one, from 150 to 930.
        float[] backX = [60, 200, 330, 760, 880, 1010];
        // Rooted 20 px past the bottom edge so the ends stay out of sight. The remainder cycles
        // the size through 900, 1060 and 1220, and i * 1.3f gives each frond a different last
        // argument, so the row does not look copied.
        for (int i = 0; i < backX.Length; i++) SeaScenery.Kelp(c, backX[i], Height + 20, 900 + 160 * (i % 3), 34, back, i * 1.3f);
        SeaScenery.Rock(c, 560, 1790, 340, 130, new SKColor(0x3A, 0x88, 0x80), 8, foot: 90);
        SeaScenery.Seabed(c, Width, 1760, Height, new SKColor(0x8C, 0xC0, 0xA0), new SKColor(0x4C, 0x90, 0x80), 6);
        float[] frontX = [20, 150, 930, 1060];
        // The same scheme with two sizes, 1200 and 1400. The last argument starts at 2 instead of
        // 0, which keeps this row out of step with the one behind.
        for (int i = 0; i < frontX.Length; i++) SeaScenery.Kelp(c, frontX[i], Height + 20, 1200 + 200 * (i % 2), 44, front, 2 + i * 1.7f);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, Width, 1500), 20, 0.2f, 32);
    }

    private static void Wreck(SKCanvas c)
    {
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x5C, 0xA8, 0xC8), new SKColor(0x34, 0x7C, 0xA8), new SKColor(0x1C, 0x4C, 0x78));
        SeaScenery.LightRays(c, Width, 1100, 5, 0.12f, 13);
        // This is the scenery helper, not a call back into this method. The hull goes in before
        // the rock and the seabed so that both can overlap it and it looks half buried.
        SeaScenery.Wreck(c, 600, 1730, 700, Palette.Alpha(new SKColor(0x1E, 0x4C, 0x74), 0.75f), -8f);
        SeaScenery.Rock(c, 120, 1760, 360, 220, new SKColor(0x2C, 0x62, 0x88), 9, foot: 90);
        SeaScenery.Seabed(c, Width, 1750, Height, new SKColor(0x6C, 0x98, 0xA8), new SKColor(0x34, 0x64, 0x80), 7);
        SeaScenery.Kelp(c, 60, Height + 10, 700, 30, Palette.Alpha(new SKColor(0x2A, 0x6C, 0x70), 0.6f), 1f);
        SeaScenery.Kelp(c, 1020, Height + 10, 560, 28, Palette.Alpha(new SKColor(0x2A, 0x6C, 0x70), 0.6f), 3f);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, Width, 1500), 18, 0.18f, 33);
    }

    private static void Trench(SKCanvas c)
    {
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x26, 0x5A, 0x90), new SKColor(0x16, 0x36, 0x66), new SKColor(0x0A, 0x18, 0x38));
        SeaScenery.LightRays(c, Width, 800, 4, 0.08f, 14);
        // Both cliffs use this colour at 0.8 opacity, so the gradient and the light rays still
        // show faintly through them.
        var cliff = new SKColor(0x12, 0x2A, 0x50);
        using (var left = new SKPath())
        {
            // The curve wanders from (0, 600) down to x = 260 at the bottom, then the path returns
            // along the canvas edge to make a closed wall.
            left.MoveTo(0, 600); left.CubicTo(120, 800, 60, 1100, 160, 1300); left.CubicTo(240, 1500, 120, 1700, 260, Height); left.LineTo(0, Height); left.Close();
            using var p = Ink.Fill(Palette.Alpha(cliff, 0.8f)); c.DrawPath(left, p);
        }
        using (var right = new SKPath())
        {
            // The right wall starts higher, at 500, and ends at x = 820. The two are deliberately
            // not mirror images, and 560 px of open water remain between them at the bottom.
            right.MoveTo(Width, 500); right.CubicTo(960, 760, 1040, 1000, 920, 1240); right.CubicTo(840, 1460, 980, 1700, 820, Height); right.LineTo(Width, Height); right.Close();
            using var p = Ink.Fill(Palette.Alpha(cliff, 0.8f)); c.DrawPath(right, p);
        }
        // Glints and jellies follow the cliffs, so they float in front of the walls instead of
        // being dimmed by them.
        SeaScenery.Glints(c, SKRect.Create(0, 100, Width, 1800), 40, Palette.Alpha(new SKColor(0x90, 0xF0, 0xFF), 0.5f), 41);
        SeaScenery.Jelly(c, 180, 1050, 110, Palette.Alpha(new SKColor(0xB0, 0x90, 0xFF), 0.35f));
        SeaScenery.Jelly(c, 900, 820, 80, Palette.Alpha(new SKColor(0x80, 0xE0, 0xFF), 0.3f));
        SeaScenery.Seabed(c, Width, 1800, Height, new SKColor(0x1C, 0x34, 0x5C), new SKColor(0x0C, 0x18, 0x34), 8);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, Width, 1500), 12, 0.14f, 34);
    }

    /// <summary>
    /// The one scene without light rays, as it is closed overhead; glints and crystals supply the
    /// light.
    /// </summary>
    private static void CrystalCave(SKCanvas c)
    {
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x3A, 0x34, 0x86), new SKColor(0x24, 0x20, 0x62), new SKColor(0x12, 0x10, 0x3A));
        var rock = new SKColor(0x1A, 0x14, 0x44);
        // Teeth scales the depth by 0.35 to 1, so with the edge at 90 and a depth of 260 the tips
        // hang between y = 181 and y = 350.
        DeepScenery.Teeth(c, 0, Width, 90, 260, true, Palette.Alpha(rock, 0.85f), 51);
        SeaScenery.Glints(c, SKRect.Create(0, 200, Width, 1500), 36, Palette.Alpha(new SKColor(0xC8, 0xB0, 0xFF), 0.45f), 52);
        SeaScenery.Rock(c, 150, 1760, 380, 260, Palette.Alpha(new SKColor(0x2A, 0x22, 0x66), 0.9f), 53, foot: 90);
        SeaScenery.Rock(c, 940, 1740, 360, 300, Palette.Alpha(new SKColor(0x2A, 0x22, 0x66), 0.9f), 54, foot: 90);
        SeaScenery.Seabed(c, Width, 1780, Height, new SKColor(0x44, 0x3C, 0x8C), new SKColor(0x1C, 0x18, 0x4C), 55);
        // All three clusters start below the seabed's top at 1780 and are drawn after it, so their
        // bases stand on the sand instead of being buried.
        DeepScenery.Crystals(c, 140, 1800, 240, Palette.Alpha(new SKColor(0x9C, 0x7C, 0xFF), 0.6f), 56);
        DeepScenery.Crystals(c, 920, 1820, 200, Palette.Alpha(new SKColor(0x5C, 0xE0, 0xF0), 0.55f), 57);
        DeepScenery.Crystals(c, 540, 1880, 130, Palette.Alpha(new SKColor(0xF0, 0x78, 0xD8), 0.5f), 58);
        SeaScenery.Bubbles(c, SKRect.Create(0, 300, Width, 1400), 12, 0.14f, 59);
    }

    private static void SunkenCity(SKCanvas c)
    {
        SeaScenery.Gradient(c, Width, Height, new SKColor(0x4C, 0x8C, 0xA8), new SKColor(0x2A, 0x5E, 0x86), new SKColor(0x16, 0x34, 0x5C));
        SeaScenery.LightRays(c, Width, 1150, 5, 0.11f, 61);
        var far = Palette.Alpha(new SKColor(0x3C, 0x68, 0x8C), 0.7f);
        // The span counts between column centres, which puts the arch's columns at x = 330 and x =
        // 750, clear of the single ones at 110 and 980.
        DeepScenery.Arch(c, 540, 1700, 420, 420, far, 62);
        DeepScenery.Column(c, 110, 1760, 720, 90, far, true, 63);
        DeepScenery.Column(c, 980, 1760, 560, 90, far, false, 64);
        SeaScenery.Seabed(c, Width, 1770, Height, new SKColor(0x7C, 0x94, 0x9C), new SKColor(0x34, 0x50, 0x68), 65);
        // Sits in the opening of the arch, on its centre line, and is drawn after the seabed so
        // that nothing but bubbles can cover its glow.
        DeepScenery.Rune(c, 540, 1560, 34, Palette.Alpha(new SKColor(0xFF, 0xD8, 0x70), 0.55f));
        SeaScenery.Kelp(c, 40, Height + 10, 640, 30, Palette.Alpha(new SKColor(0x2A, 0x6C, 0x70), 0.6f), 2f);
        SeaScenery.Kelp(c, 1040, Height + 10, 520, 28, Palette.Alpha(new SKColor(0x2A, 0x6C, 0x70), 0.6f), 4f);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, Width, 1500), 16, 0.16f, 66);
    }
}
