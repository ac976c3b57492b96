/*
 * Supplies the map's sprites as recipes: the tall biome backgrounds, three states of the level
 * button, and the player's marker. Biome paints the water gradient, then the scenery for its
 * index, then the sand path on top. Biomes meet because neighbours share a seam colour and draw
 * the path from the same MapPath.X curve, which must therefore repeat over one biome's height.
 * Path heights are measured upward, while scenery uses canvas y, measured downward; PathAt
 * converts between them, and OpenSide and Verge build on it to place scenery beside the path.
 * Drawing happens when a recipe's callback is invoked.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>
/// Eight stacked map biomes with the path, the level buttons and the player's marker. The first four chapters
/// take one biome each; the crystal cave and the sunken city are twice as long and take two, a lower and an upper.
/// </summary>
public static class MapArt
{
    /// <summary>
    /// Water and Sand need one entry more than this, because biome k reads entries k and k + 1.
    /// Biome's switch also has to know any added index, or it is drawn as part of the city.
    /// </summary>
    public const int BiomeCount = 8;

    // Water and sand colours at each biome seam, bottom of the reef to the top of the sunken city.
    private static readonly SKColor[] Water =
    [
        new(0x92, 0xE2, 0xEC), new(0x52, 0xBC, 0xC8), new(0x2C, 0x8C, 0xA4), new(0x1A, 0x56, 0x82), new(0x0A, 0x20, 0x46),
        new(0x18, 0x1A, 0x52), new(0x24, 0x1C, 0x60), new(0x1C, 0x3A, 0x6A), new(0x2A, 0x5C, 0x80),
    ];
    /// <summary>
    /// Indexed by seam like Water: biome 3 goes from entry 3 at its bottom to entry 4 at its top,
    /// and biome 4 starts again from entry 4, so the path keeps its colour across the join.
    /// </summary>
    private static readonly SKColor[] Sand =
    [
        new(0xF8, 0xE8, 0xBE), new(0xF0, 0xDC, 0xAA), new(0xDC, 0xCC, 0xA4), new(0xBC, 0xB8, 0xAC), new(0x9C, 0xA8, 0xBC),
        new(0x9C, 0x98, 0xC8), new(0xAC, 0x98, 0xD0), new(0xC0, 0xB4, 0xA8), new(0xD8, 0xC8, 0xA0),
    ];

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        for (int k = 0; k < BiomeCount; k++)
        {
            // The lambda runs after the loop has moved on and would see the shared k, which ends
            // at 8 and would index past the colour tables. This copy fixes the biome for each
            // recipe.
            int biome = k;
            yield return new SpriteRecipe($"map_biome_{k}", MapPath.Width, MapPath.BiomeHeight, c => Biome(c, biome));
        }
        // The two flags are current and locked, in that order. The open button sets neither, and
        // no recipe sets both.
        yield return new SpriteRecipe("map_button_open", 160, 160, c => LevelButton(c, new SKColor(0x30, 0xA8, 0xF0), false, false));
        yield return new SpriteRecipe("map_button_locked", 160, 160, c => LevelButton(c, new SKColor(0x6C, 0x76, 0x86), false, true));
        yield return new SpriteRecipe("map_button_current", 160, 160, c => LevelButton(c, new SKColor(0xF8, 0xB0, 0x20), true, false));
        // The horizontal pivot of 0.5 matches the pin's tip, which Avatar draws at x 64 of 128.
        yield return new SpriteRecipe("map_avatar", 128, 160, Avatar) { Pivot = (0.5f, 0f) };
    }

    private static void Biome(SKCanvas c, int k)
    {
        const float w = MapPath.Width, h = MapPath.BiomeHeight;
        // Canvas y 0 is the top of the biome, so the upper seam's colour, k + 1, comes first.
        SeaScenery.Gradient(c, w, h, Water[k + 1], Water[k]);
        // Scenery stays clear of the seams so that stacked biomes join without a visible edge.
        switch (k)
        {
            case 0: ReefScenery(c); break;
            case 1: KelpScenery(c); break;
            case 2: WreckScenery(c); break;
            case 3: TrenchScenery(c); break;
            // Both double-length chapters reuse one drawer; the subtraction turns the biome index
            // into part 0 for the lower half and 1 for the upper.
            case 4 or 5: CaveScenery(c, k, k - 4); break;
            default: CityScenery(c, k, k - 6); break;
        }
        // Painted last, so the sand covers any scenery that strays under it.
        Path(c, k);
    }

    private static void Path(SKCanvas c, int k)
    {
        const float h = MapPath.BiomeHeight;
        using var path = new SKPath();
        // The line starts 240 px below the biome and ends 240 px above it, so the stroke's cut
        // ends and the shadow's blurred ends fall outside the canvas instead of showing at a seam.
        for (int y = -240; y <= h + 240; y += 8)
        {
            // MapPath measures y upward from the biome's bottom, so it is flipped for the canvas.
            var pt = new SKPoint(MapPath.X(y), h - y);
            if (y == -240) path.MoveTo(pt); else path.LineTo(pt);
        }
        // Uses the seam colours at both ends for any factor f, so the darker edge and the band
        // each join the next biome in their own tone.
        SKShader SandShader(float f) => Ink.Vertical(0, h, Palette.Shade(Sand[k + 1], f), Palette.Shade(Sand[k], f));
        // Four strokes of one path go from widest to narrowest, and each leaves a margin of the
        // one before: the shadow reaches 13 px beyond the band on both sides and the edge 7 px.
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
            // The step equals the divisor, so the quotient grows by one each time and the sides
            // alternate: y 60 gives 1 and the right side, 106 gives 2 and the left.
            float side = (y / 46) % 2 == 0 ? -1 : 1;
            // The offset is 36 percent of the band width plus up to 10 px, measured from the path
            // centre, whereas the band's edge lies at 50 percent.
            float x = MapPath.X(y) + side * (MapPath.BandWidth * 0.36f + 10 * (float)rng.NextDouble());
            using var pebble = Ink.Fill(Palette.Alpha(Palette.Shade(Sand[k], 0.7f), 0.5f));
            c.DrawOval(x, h - y, 7 + 5 * (float)rng.NextDouble(), 5 + 3 * (float)rng.NextDouble(), pebble);
        }
    }

    // Canvas y (down from the top of a biome) to the path centre there.
    private static float PathAt(float canvasY) => MapPath.X(MapPath.BiomeHeight - canvasY);

    // The middle of the open water beside the path, on the side where there is more room.
    private static float OpenSide(float canvasY)
    {
        // Adds 20 px to half the band, then takes the midpoint between that edge and the map's
        // side. If the path lies to the right and px - half is 500, the result is 250. A path
        // exactly on CentreX counts as right, so the left water is used.
        float px = PathAt(canvasY), half = MapPath.BandWidth / 2 + 20;
        return px < MapPath.CentreX ? (px + half + MapPath.Width) / 2 : (px - half) / 2;
    }

    // Just off the edge of the path band, on the given side.
    // The band is measured across the curve, so where it runs slanted it spans more horizontally.
    private static float Verge(float canvasY, int side)
    {
        // Sideways change of the path per pixel of height, taken from one pixel above and one
        // below.
        float slope = (PathAt(canvasY + 1) - PathAt(canvasY - 1)) / 2;
        // A distance measured square to a slanted band grows by this root when measured
        // horizontally: slope 0 gives a factor of 1, slope 0.75 gives 1.25. Pass -1 for the left
        // side and 1 for the right.
        return PathAt(canvasY) + side * (MapPath.BandWidth / 2 + 50) * MathF.Sqrt(1 + slope * slope);
    }

    // A rock on a low mound of sand that fades into the water, so it does not float.
    private static void RockOnSand(SKCanvas c, int k, float x, float baseY, float w, float h, SKColor color, int seed)
    {
        // The mound's colour starts from the water halfway up the biome, whatever the rock's
        // height, and moves 30 percent towards the sand.
        var water = Palette.Lerp(Water[k], Water[k + 1], 0.5f);
        var sand = Palette.Lerp(water, Sand[k], 0.3f);
        // The control point is 50 px above baseY, but a quadratic curve goes just halfway to it,
        // so the crest is only 5 px above baseY. The mound is 1.6 times the rock's width.
        using var dome = new SKPath();
        dome.MoveTo(x - w * 0.8f, baseY + 40);
        dome.QuadTo(x, baseY - 50, x + w * 0.8f, baseY + 40);
        dome.Close();
        // The rock goes first so that the mound drawn after it buries its foot.
        SeaScenery.Rock(c, x, baseY, w, h, color, seed, foot: 12);
        // Solid down to baseY + 20, then fading to nothing at baseY + 40, exactly where the dome's
        // flat bottom would otherwise show as a line.
        using var mound = Ink.Shaded(Ink.Linear(0, baseY - 10, 0, baseY + 40, [sand, sand, sand.WithAlpha(0)], [0f, 0.6f, 1f]));
        c.DrawPath(dome, mound);
    }

    private static readonly SKColor[] CoralColors =
    [
        new(0xF0, 0x88, 0x80), new(0xB8, 0x8C, 0xE8), new(0xF8, 0xC0, 0x70), new(0x58, 0xD0, 0xB0), new(0xF4, 0x9C, 0xC8),
    ];

    private static void ReefScenery(SKCanvas c)
    {
        // These areas and the fish positions below are plain numbers that do not follow MapPath,
        // so they need checking by hand if the map's size changes.
        SeaScenery.Caustics(c, SKRect.Create(0, 150, 1080, 2100), 16, 0.12f, 60);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 30, 0.25f, 61);
        var rock = Palette.Alpha(new SKColor(0x5C, 0xB4, 0xC4), 0.95f);
        for (int i = 0; i < 7; i++)
        {
            float y = 300 + i * 300;
            float x = OpenSide(y);
            var a = CoralColors[i % CoralColors.Length];
            // An offset of 2 in a list of five gives a colour different from a at every step; i =
            // 3 pairs entries 3 and 0.
            var b = CoralColors[(i + 2) % CoralColors.Length];
            // The rock and its mound come before the corals, which stand in front of them.
            RockOnSand(c, 0, x, y + 50, 260, 100, rock, 70 + i);
            if (i % 2 == 0)
            {
                SeaScenery.BranchCoral(c, x - 50, y + 30, 190, a, 80 + i);
                SeaScenery.BrainCoral(c, x + 60, y + 52, 55, b, 85 + i);
            }
            else
            {
                SeaScenery.FanCoral(c, x - 30, y + 40, 120, Palette.Alpha(a, 0.85f));
                SeaScenery.Anemone(c, x + 70, y + 52, 70, b);
            }
            // Starfish fall at i = 1 and 4 and shells at 2 and 5, once on each side of the path.
            // The last group, i = 6, gets neither, so nothing is placed 150 px below it near the
            // seam.
            if (i % 3 == 1) SeaScenery.Starfish(c, Verge(y + 150, i % 2 == 0 ? 1 : -1), y + 150, 26, new SKColor(0xFF, 0x8C, 0x50), i * 17f);
            if (i % 3 == 2) SeaScenery.Shell(c, Verge(y + 150, i % 2 == 0 ? -1 : 1), y + 150, 44, new SKColor(0xF8, 0xC8, 0xD0));
        }
        SeaScenery.FishSchool(c, 820, 700, 5, 26, Palette.Alpha(new SKColor(0x2A, 0x80, 0xA0), 0.5f), 65);
        SeaScenery.FishSchool(c, 260, 1600, 4, 22, Palette.Alpha(new SKColor(0x2A, 0x80, 0xA0), 0.5f), 66, left: true);
    }

    private static void KelpScenery(SKCanvas c)
    {
        SeaScenery.Caustics(c, SKRect.Create(0, 150, 1080, 2100), 10, 0.08f, 67);
        var kelp = new SKColor(0x2C, 0x8C, 0x64);
        var kelpBack = Palette.Alpha(new SKColor(0x4C, 0xA8, 0x8C), 0.55f);
        for (int i = 0; i < 5; i++)
        {
            float y = 420 + i * 420;
            float x = OpenSide(y);
            // The pale strand goes behind the two darker ones, and the rock follows all three to
            // hide their roots. The last argument varies with i and with the strand, so the clumps
            // are not copies.
            SeaScenery.Kelp(c, x + 70, y + 120, 250, 22, kelpBack, i * 1.1f);
            SeaScenery.Kelp(c, x - 40, y + 140, 320, 30, Palette.Alpha(kelp, 0.85f), i * 0.7f + 1);
            SeaScenery.Kelp(c, x + 40, y + 140, 240, 24, Palette.Alpha(kelp, 0.85f), i * 0.9f + 2);
            RockOnSand(c, 1, x, y + 160, 240, 90, new SKColor(0x3C, 0x90, 0x8C), 90 + i);
            if (i % 2 == 0) SeaScenery.Anemone(c, x + 90, y + 150, 56, new SKColor(0xF0, 0xA0, 0x60));
            SeaScenery.Shell(c, Verge(y - 120, i % 2 == 0 ? 1 : -1), y - 120, 38, new SKColor(0xE8, 0xD8, 0xB8));
        }
        SeaScenery.FishSchool(c, 300, 900, 6, 24, Palette.Alpha(new SKColor(0x1E, 0x6C, 0x70), 0.5f), 68, left: true);
        SeaScenery.FishSchool(c, 780, 1900, 5, 24, Palette.Alpha(new SKColor(0x1E, 0x6C, 0x70), 0.5f), 69);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 24, 0.22f, 62);
    }

    private static void WreckScenery(SKCanvas c)
    {
        SeaScenery.Caustics(c, SKRect.Create(0, 150, 1080, 2100), 8, 0.06f, 71);
        var hull = Palette.Alpha(new SKColor(0x1A, 0x50, 0x72), 0.9f);
        // The wrecks stand at fixed positions instead of using OpenSide, so they must be moved by
        // hand if the path's curve changes.
        SeaScenery.Wreck(c, 250, 820, 300, hull, -12f);
        SeaScenery.Wreck(c, 320, 2190, 280, hull, 8f);
        // Heights picked for the rocks; x still follows the path. The index feeds the rock seed
        // and the kelp, so reordering the list changes their look.
        float[] ys = [1320, 1780, 360];
        for (int i = 0; i < ys.Length; i++)
        {
            float x = OpenSide(ys[i]);
            RockOnSand(c, 2, x, ys[i], 280, 130, new SKColor(0x24, 0x62, 0x84), 95 + i);
            SeaScenery.Kelp(c, x - 60, ys[i] + 10, 260, 22, Palette.Alpha(new SKColor(0x2A, 0x78, 0x70), 0.8f), i * 1.3f);
        }
        SeaScenery.Starfish(c, Verge(1500, 1), 1500, 24, new SKColor(0xE8, 0x70, 0x50), 20f);
        SeaScenery.Shell(c, Verge(560, -1), 560, 40, new SKColor(0xD8, 0xC8, 0xB8));
        SeaScenery.FishSchool(c, 540, 1250, 6, 24, Palette.Alpha(new SKColor(0x14, 0x44, 0x64), 0.55f), 72);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 20, 0.2f, 63);
    }

    private static void TrenchScenery(SKCanvas c)
    {
        SeaScenery.Glints(c, SKRect.Create(0, 150, 1080, 2100), 70, Palette.Alpha(new SKColor(0x90, 0xF0, 0xFF), 0.55f), 64);
        // Jellies at y 400, 920, 1440 and 1960 alternate with the rocks of the next loop, at 680,
        // 1200, 1720 and 2240. Keep both steps at 520 or they will drift into each other.
        for (int i = 0; i < 4; i++)
        {
            float y = 400 + i * 520;
            SeaScenery.Jelly(c, OpenSide(y), y, 80 + 20 * (i % 2), Palette.Alpha(i % 2 == 0 ? new SKColor(0xB0, 0x90, 0xFF) : new SKColor(0x80, 0xE0, 0xFF), 0.55f));
        }
        for (int i = 0; i < 4; i++)
        {
            float y = 680 + i * 520;
            float x = OpenSide(y);
            RockOnSand(c, 3, x, y, 280, 150, new SKColor(0x10, 0x2C, 0x54), 99 + i);
            // Set 100 px above the base of a 150 px rock, so it grows on the rock and not on the
            // sand. The glow is centred 30 px higher and drawn over it.
            SeaScenery.Anemone(c, x + 60, y - 100, 52, Palette.Alpha(new SKColor(0x70, 0xF0, 0xE0), 0.8f));
            Ink.Glow(c, x + 60, y - 130, 60, Palette.Alpha(new SKColor(0x70, 0xF0, 0xE0), 0.25f));
        }
    }

    private static readonly SKColor[] CrystalColors =
    [
        new(0x9C, 0x7C, 0xFF), new(0x5C, 0xE0, 0xF0), new(0xF0, 0x78, 0xD8), new(0x80, 0xF0, 0xB0),
    ];

    // The crystal cave: rock teeth along the sides, glowing shards beside the path. Part 0 is the lower biome.
    private static void CaveScenery(SKCanvas c, int k, int part)
    {
        SeaScenery.Glints(c, SKRect.Create(0, 150, 1080, 2100), 50, Palette.Alpha(new SKColor(0xC0, 0xA8, 0xFF), 0.5f), 110 + part);
        var rock = new SKColor(0x1C, 0x16, 0x48);
        for (int i = 0; i < 5; i++)
        {
            // The upper part is shifted by 200 so the two halves do not repeat. Part 0 gives 300
            // to 2060; part 1 gives 500 to 2260, and its last row is skipped by the limit below,
            // leaving four groups.
            float y = 300 + i * 440 + part * 200;
            if (y > 2150) continue;
            float x = OpenSide(y);
            RockOnSand(c, k, x, y + 60, 300, 140, Palette.Lerp(rock, Water[k], 0.3f), 120 + i + 10 * part);
            var a = CrystalColors[(i + part) % CrystalColors.Length];
            // Two steps on in a list of four, so the large and small shards of a group differ in
            // colour.
            var b = CrystalColors[(i + part + 2) % CrystalColors.Length];
            DeepScenery.Crystals(c, x - 50, y + 40, 170, a, 130 + i + 10 * part);
            DeepScenery.Crystals(c, x + 80, y + 55, 100, b, 140 + i + 10 * part);
            // Applies to i = 1, on the right, and i = 3, on the left.
            if (i % 2 == 1) DeepScenery.Crystals(c, Verge(y - 160, i % 4 == 1 ? 1 : -1), y - 140, 70, b, 150 + i);
        }
        SeaScenery.Jelly(c, OpenSide(1250 - part * 300), 1250 - part * 300, 90, Palette.Alpha(new SKColor(0xC0, 0x90, 0xFF), 0.45f));
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 14, 0.16f, 160 + part);
    }

    // The sunken city: columns, arches and carved lamps, with the wreck's kelp grown over them.
    private static void CityScenery(SKCanvas c, int k, int part)
    {
        // The upper half gets 12 and 0.08 where the lower has 8 and 0.05.
        SeaScenery.Caustics(c, SKRect.Create(0, 150, 1080, 2100), 8 + 4 * part, 0.05f + 0.03f * part, 170 + part);
        // Mixing in 35 percent of the biome's lower water colour tints the stone to suit its
        // surroundings.
        var stone = Palette.Lerp(new SKColor(0x6C, 0x80, 0x98), Water[k], 0.35f);
        for (int i = 0; i < 4; i++)
        {
            // Rows run from 420 to 1980 in the lower part and from 580 to 2140 in the upper,
            // within the limit of 2180.
            float y = 420 + i * 520 + part * 160;
            if (y > 2180) continue;
            float x = OpenSide(y);
            RockOnSand(c, k, x, y + 40, 320, 60, Palette.Shade(stone, 0.8f), 180 + i + 10 * part);
            // Adding part swaps the pattern: the lower half starts with an arch at its top, the
            // upper with a pair of columns. The lamp's side below uses the same test, so it goes
            // right of the path beside an arch and left beside columns.
            if ((i + part) % 2 == 0) DeepScenery.Arch(c, x, y + 20, 200, 220, stone, 190 + i);
            else
            {
                DeepScenery.Column(c, x - 70, y + 24, 300, 44, stone, false, 200 + i);
                DeepScenery.Column(c, x + 60, y + 30, 170, 44, stone, true, 210 + i);
            }
            SeaScenery.Kelp(c, x + 110, y + 30, 220, 20, Palette.Alpha(new SKColor(0x2A, 0x7C, 0x70), 0.75f), i * 1.2f + part);
            DeepScenery.Rune(c, Verge(y - 180, (i + part) % 2 == 0 ? 1 : -1), y - 180, 18, Palette.Alpha(new SKColor(0xFF, 0xD8, 0x70), 0.9f));
        }
        SeaScenery.FishSchool(c, 300 + part * 400, 1100, 5, 24, Palette.Alpha(new SKColor(0x1C, 0x50, 0x70), 0.55f), 220 + part, left: part == 0);
        SeaScenery.Bubbles(c, SKRect.Create(0, 200, 1080, 2000), 18, 0.18f, 230 + part);
    }

    private static void LevelButton(SKCanvas c, SKColor color, bool current, bool locked)
    {
        // The glow stays at full strength to 0.72 of its radius, about 58 px, which the ring of
        // radius 66 hides. What remains visible is the fading halo between the ring and the canvas
        // edge at 80.
        if (current) Ink.Glow(c, 80, 80, 80, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xB0), 0.85f), 0.72f);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) c.DrawCircle(80, 86, 64, shadow);
        // A locked level has a dull ring as well as a grey face, so it reads as locked without colour.
        var ringTop = locked ? new SKColor(0xA8, 0xB0, 0xBC) : SKColors.White;
        var ringBottom = locked ? new SKColor(0x6A, 0x72, 0x80) : new SKColor(0xB8, 0xD4, 0xE8);
        // This is a full disc; the bubble painted last covers its middle and leaves the outer part
        // as the ring.
        using (var ring = Ink.Shaded(Ink.Vertical(14, 146, ringTop, ringBottom))) c.DrawCircle(80, 80, 66, ring);
        using (var ringEdge = Ink.Stroke(new SKColor(0x14, 0x30, 0x50), 3f)) c.DrawCircle(80, 80, 66, ringEdge);
        BubbleArt.Glossy(c, 80, 80, 56, color);
    }

    private static void Avatar(SKCanvas c)
    {
        using var pin = new SKPath();
        pin.MoveTo(64, 156);
        pin.CubicTo(40, 120, 10, 100, 10, 62);
        // The arc's circle is centred on (64, 62) with radius 54, so it starts where the first
        // curve ended and runs over the top to (118, 62). The curve after it mirrors the first
        // about x 64; change both to keep the pin even.
        pin.ArcTo(SKRect.Create(10, 8, 108, 108), 180f, 180f, false);
        pin.CubicTo(118, 100, 88, 120, 64, 156);
        pin.Close();
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) { c.Save(); c.Translate(3, 4); c.DrawPath(pin, shadow); c.Restore(); }
        using var f = Ink.Shaded(Ink.Vertical(8, 156, new SKColor(0xFF, 0x90, 0xB0), new SKColor(0xE0, 0x30, 0x6C), new SKColor(0x90, 0x10, 0x40)));
        Ink.Outlined(c, pin, f, new SKColor(0x4A, 0x06, 0x20), 6f);
        using (var well = Ink.Fill(SKColors.White)) c.DrawCircle(64, 62, 40, well);
        using (var wellEdge = Ink.Stroke(new SKColor(0x4A, 0x06, 0x20), 3f)) c.DrawCircle(64, 62, 40, wellEdge);
        c.Save();
        // The clip is the square that just encloses the white well, so it trims the fish at the
        // well's four extremes but not to the circle. It has to be restored before the highlight,
        // which reaches outside this square.
        c.ClipRect(SKRect.Create(24, 22, 80, 80));
        FishArt.Fish(c, 66, 64, 0.52f, 0f, 0f);
        c.Restore();
        Ink.Specular(c, 40, 30, 20, 7, -30f, 0.6f);
    }
}
