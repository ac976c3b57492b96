using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Four stacked map biomes with the path, the level buttons and the player's marker.</summary>
public static class MapArt
{
    // Water and sand colours at each biome seam, bottom of the reef to the top of the trench.
    private static readonly SKColor[] Water =
    [
        new(0x92, 0xE2, 0xEC), new(0x52, 0xBC, 0xC8), new(0x2C, 0x8C, 0xA4), new(0x1A, 0x56, 0x82), new(0x0A, 0x20, 0x46),
    ];
    private static readonly SKColor[] Sand =
    [
        new(0xF8, 0xE8, 0xBE), new(0xF0, 0xDC, 0xAA), new(0xDC, 0xCC, 0xA4), new(0xBC, 0xB8, 0xAC), new(0x9C, 0xA8, 0xBC),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int k = 0; k < 4; k++)
        {
            int biome = k;
            yield return new SpriteRecipe($"map_biome_{k}", MapPath.Width, MapPath.BiomeHeight, c => Biome(c, biome));
        }
        yield return new SpriteRecipe("map_button_open", 160, 160, c => LevelButton(c, new SKColor(0x30, 0xA8, 0xF0), false));
        yield return new SpriteRecipe("map_button_locked", 160, 160, c => LevelButton(c, new SKColor(0x7C, 0x88, 0x98), false));
        yield return new SpriteRecipe("map_button_current", 160, 160, c => LevelButton(c, new SKColor(0xF8, 0xB0, 0x20), true));
        yield return new SpriteRecipe("map_avatar", 128, 160, Avatar) { Pivot = (0.5f, 0f) };
    }

    private static void Biome(SKCanvas c, int k)
    {
        const float w = MapPath.Width, h = MapPath.BiomeHeight;
        SeaScenery.Gradient(c, w, h, Water[k + 1], Water[k]);
        // Scenery stays clear of the seams so that stacked biomes join without a visible edge.
        switch (k)
        {
            case 0: ReefScenery(c); break;
            case 1: KelpScenery(c); break;
            case 2: WreckScenery(c); break;
            default: TrenchScenery(c); break;
        }
        Path(c, k);
    }

    private static void Path(SKCanvas c, int k)
    {
        const float h = MapPath.BiomeHeight;
        using var path = new SKPath();
        for (int y = -240; y <= h + 240; y += 8)
        {
            var pt = new SKPoint(MapPath.X(y), h - y);
            if (y == -240) path.MoveTo(pt); else path.LineTo(pt);
        }
        SKShader SandShader(float f) => Ink.Vertical(0, h, Palette.Shade(Sand[k + 1], f), Palette.Shade(Sand[k], f));
        using (var shadow = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MapPath.BandWidth + 26, Color = Palette.Alpha(SKColors.Black, 0.18f), MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10f) })
            c.DrawPath(path, shadow);
        using (var edge = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MapPath.BandWidth + 14, Shader = SandShader(0.72f) })
            c.DrawPath(path, edge);
        using (var band = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MapPath.BandWidth, Shader = SandShader(1f) })
            c.DrawPath(path, band);
        using (var centre = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = MapPath.BandWidth * 0.55f, Color = Palette.Alpha(SKColors.White, 0.16f) })
            c.DrawPath(path, centre);
        // Pebbles along the edges, on the same grid in every biome.
        var rng = Shapes.Seeded(500 + k);
        for (int y = 60; y < h - 60; y += 46)
        {
            float side = (y / 46) % 2 == 0 ? -1 : 1;
            float x = MapPath.X(y) + side * (MapPath.BandWidth * 0.36f + 10 * (float)rng.NextDouble());
            using var pebble = Ink.Fill(Palette.Alpha(Palette.Shade(Sand[k], 0.7f), 0.5f));
            c.DrawOval(x, h - y, 7 + 5 * (float)rng.NextDouble(), 5 + 3 * (float)rng.NextDouble(), pebble);
        }
    }

    private static void ReefScenery(SKCanvas c)
    {
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 30, 0.25f, 61);
        var corals = new[] { new SKColor(0xF0, 0x88, 0x80), new SKColor(0xC0, 0x90, 0xE0), new SKColor(0xF8, 0xC0, 0x70), new SKColor(0x60, 0xD0, 0xB0) };
        float[] ys = [380, 760, 1150, 1540, 1930];
        for (int i = 0; i < ys.Length; i++)
        {
            float y = ys[i];
            float pathX = MapPath.X(2400 - y);
            float x = pathX < 540 ? 900 + (i % 2) * 60 : 120 + (i % 2) * 50;
            SeaScenery.Rock(c, x, y + 60, 240, 110, Palette.Alpha(new SKColor(0x5C, 0xB4, 0xC4), 0.9f), 70 + i);
            SeaScenery.BranchCoral(c, x - 40, y + 40, 200, Palette.Alpha(corals[i % 4], 0.75f), 80 + i);
            SeaScenery.FanCoral(c, x + 60, y + 50, 110, Palette.Alpha(corals[(i + 1) % 4], 0.6f));
        }
    }

    private static void KelpScenery(SKCanvas c)
    {
        var kelp = Palette.Alpha(new SKColor(0x2C, 0x8C, 0x64), 0.6f);
        var kelpBack = Palette.Alpha(new SKColor(0x4C, 0xA8, 0x8C), 0.45f);
        float[] ys = [520, 1000, 1480, 1960];
        for (int i = 0; i < ys.Length; i++)
        {
            float y = ys[i];
            float pathX = MapPath.X(2400 - y);
            float x = pathX < 540 ? 860 : 80;
            SeaScenery.Kelp(c, x + 90, y + 120, 380, 26, kelpBack, i * 1.1f);
            SeaScenery.Kelp(c, x, y + 140, 460, 34, kelp, i * 0.7f + 1);
            SeaScenery.Kelp(c, x + 150, y + 140, 320, 28, kelp, i * 0.9f + 2);
            SeaScenery.Rock(c, x + 60, y + 160, 260, 90, Palette.Alpha(new SKColor(0x3C, 0x90, 0x8C), 0.9f), 90 + i);
        }
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 24, 0.22f, 62);
    }

    private static void WreckScenery(SKCanvas c)
    {
        float pathX = MapPath.X(2400 - 700);
        SeaScenery.Wreck(c, pathX < 540 ? 830 : 250, 760, 420, Palette.Alpha(new SKColor(0x1E, 0x5C, 0x7C), 0.85f), -14f);
        pathX = MapPath.X(2400 - 1700);
        SeaScenery.Wreck(c, pathX < 540 ? 850 : 230, 1760, 320, Palette.Alpha(new SKColor(0x1E, 0x5C, 0x7C), 0.8f), 10f);
        float[] ys = [1250, 2150];
        for (int i = 0; i < ys.Length; i++)
        {
            float x = MapPath.X(2400 - ys[i]) < 540 ? 900 : 160;
            SeaScenery.Rock(c, x, ys[i], 300, 140, Palette.Alpha(new SKColor(0x24, 0x62, 0x84), 0.9f), 95 + i);
        }
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 20, 0.2f, 63);
    }

    private static void TrenchScenery(SKCanvas c)
    {
        SeaScenery.Glints(c, SKRect.Create(0, 150, 1080, 2100), 70, Palette.Alpha(new SKColor(0x90, 0xF0, 0xFF), 0.55f), 64);
        float[] ys = [500, 1100, 1700];
        for (int i = 0; i < ys.Length; i++)
        {
            float x = MapPath.X(2400 - ys[i]) < 540 ? 880 : 190;
            SeaScenery.Jelly(c, x, ys[i], 90 + 20 * (i % 2), Palette.Alpha(i % 2 == 0 ? new SKColor(0xB0, 0x90, 0xFF) : new SKColor(0x80, 0xE0, 0xFF), 0.5f));
        }
        float[] rocks = [820, 1420, 2050];
        for (int i = 0; i < rocks.Length; i++)
        {
            float x = MapPath.X(2400 - rocks[i]) < 540 ? 920 : 150;
            SeaScenery.Rock(c, x, rocks[i], 280, 150, Palette.Alpha(new SKColor(0x10, 0x2C, 0x54), 0.9f), 99 + i);
        }
    }

    private static void LevelButton(SKCanvas c, SKColor color, bool current)
    {
        if (current) Ink.Glow(c, 80, 80, 80, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xB0), 0.85f), 0.72f);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) c.DrawCircle(80, 86, 64, shadow);
        using (var ring = Ink.Shaded(Ink.Vertical(14, 146, SKColors.White, new SKColor(0xB8, 0xD4, 0xE8)))) c.DrawCircle(80, 80, 66, ring);
        using (var ringEdge = Ink.Stroke(new SKColor(0x14, 0x30, 0x50), 3f)) c.DrawCircle(80, 80, 66, ringEdge);
        BubbleArt.Glossy(c, 80, 80, 56, color);
    }

    private static void Avatar(SKCanvas c)
    {
        using var pin = new SKPath();
        pin.MoveTo(64, 156);
        pin.CubicTo(40, 120, 10, 100, 10, 62);
        pin.ArcTo(SKRect.Create(10, 8, 108, 108), 180f, 180f, false);
        pin.CubicTo(118, 100, 88, 120, 64, 156);
        pin.Close();
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) { c.Save(); c.Translate(3, 4); c.DrawPath(pin, shadow); c.Restore(); }
        using var f = Ink.Shaded(Ink.Vertical(8, 156, new SKColor(0xFF, 0x90, 0xB0), new SKColor(0xE0, 0x30, 0x6C), new SKColor(0x90, 0x10, 0x40)));
        Ink.Outlined(c, pin, f, new SKColor(0x4A, 0x06, 0x20), 6f);
        using (var well = Ink.Fill(SKColors.White)) c.DrawCircle(64, 62, 40, well);
        using (var wellEdge = Ink.Stroke(new SKColor(0x4A, 0x06, 0x20), 3f)) c.DrawCircle(64, 62, 40, wellEdge);
        c.Save();
        c.ClipRect(SKRect.Create(24, 22, 80, 80));
        FishArt.Fish(c, 66, 64, 0.52f, 0f, 0f);
        c.Restore();
        Ink.Specular(c, 40, 30, 20, 7, -30f, 0.6f);
    }
}
