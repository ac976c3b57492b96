/*
 * Draws three boosters, each as a 128-pixel board picture and as 160-pixel normal and hover
 * buttons, plus a separate overlay for the eye. Recipes keeps one drawing action per booster and
 * passes it to Badge for both button versions, so board and footer art cannot drift apart.
 * Fireball stacks outlines built by Corona, Multicolor colours a sphere by angle, and Eye puts
 * EyeShape on a BubbleArt sphere. The booster actions all draw in 128-pixel board coordinates,
 * which Badge scales down to fit its frame.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Fireball, multicolour and eye boosters: the board picture, the footer icon and its highlighted state.</summary>
public static class BoosterArt
{
    public const int GuiSize = 160;

    /// <summary>
    /// Board pictures and the overlay set Ppu to match the bubbles; the button sprites leave it at
    /// the recipe's default.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        const int s = BubbleArt.Size;
        const float ppu = BubbleArt.Ppu;
        var kinds = new (string Name, Action<SKCanvas> Draw)[]
        {
            ("fireball", Fireball),
            ("multicolor", Multicolor),
            ("eye", Eye),
        };
        foreach (var (name, draw) in kinds)
        {
            // The lambdas below capture this local, so each recipe keeps the drawing action of its
            // own booster.
            var d = draw;
            yield return new SpriteRecipe($"booster_{name}", s, s, d) { Ppu = ppu };
            yield return new SpriteRecipe($"booster_{name}_gui", GuiSize, GuiSize, c => Badge(c, d, false));
            yield return new SpriteRecipe($"booster_{name}_hover", GuiSize, GuiSize, c => Badge(c, d, true));
        }
        yield return new SpriteRecipe("booster_eye_overlay", s, s, EyeOverlay) { Ppu = ppu };
    }

    private static void Fireball(SKCanvas canvas)
    {
        Ink.Glow(canvas, 64, 62, 64, Palette.Alpha(new SKColor(0xFF, 0x70, 0x10), 0.5f), 0.25f);
        // Flames trail downward: the ball flies up the board.
        var layers = new (SKColor Color, float Radius, float Tail, float Ripple)[]
        {
            (new SKColor(0xE0, 0x2A, 0x0C), 32f, 40f, 4f),
            (new SKColor(0xFF, 0x80, 0x10), 26f, 28f, 3f),
            (new SKColor(0xFF, 0xD0, 0x3A), 20f, 16f, 2f),
        };
        foreach (var (color, radius, tail, ripple) in layers)
        {
            using var flame = Corona(64, 46, radius, tail, ripple);
            using var p = Ink.Shaded(Ink.Radial(62, 46, radius + tail, [Palette.Tint(color, 0.4f), color, Palette.Shade(color, 0.9f)], [0f, 0.55f, 1f]));
            canvas.DrawPath(flame, p);
        }
        using (var core = Ink.Shaded(Ink.Radial(60, 45, 14, [SKColors.White, new SKColor(0xFF, 0xF4, 0xB0), new SKColor(0xFF, 0xE0, 0x60, 0)], [0f, 0.5f, 1f])))
            canvas.DrawCircle(62, 48, 14, core);
    }

    // A ball of flame: round at the front, licking out into tongues behind.
    private static SKPath Corona(float cx, float cy, float radius, float tail, float ripple)
    {
        // Samples the outline at 180 angles around the centre and varies the distance at each. The
        // caller disposes the path.
        var path = new SKPath();
        const int steps = 180;
        for (int i = 0; i < steps; i++)
        {
            float a = i * Synth.Tau / steps;
            // Canvas y grows downward, so a positive sine means the lower half. The floor of zero
            // keeps the front round and also avoids NaN, which Pow gives for a negative base with
            // exponent 1.5.
            float behind = MathF.Max(0f, MathF.Sin(a));
            // Peaks at 1 where the inner sine crosses zero, which in the lower half is near 39, 90
            // and 141 degrees, giving three tongues. Squaring narrows them.
            float tongues = MathF.Pow(1f - MathF.Abs(MathF.Sin(3.5f * (a - MathF.PI / 2))), 2f);
            // Straight down in the outermost layer, behind and tongues are both 1 and the ripple
            // sine is -1, so r is 32 + 40 - 1.2 = 70.8. From the centre at y 46 the tip reaches
            // 116.8, inside the 128 canvas.
            float r = radius + tail * MathF.Pow(behind, 1.5f) * (0.25f + 0.75f * tongues) + ripple * MathF.Sin(11f * a) * 0.3f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(pt); else path.LineTo(pt);
        }
        path.Close();
        return path;
    }

    private static void Multicolor(SKCanvas canvas)
    {
        const float r = BubbleArt.Radius;
        // Red stands at both ends so the sweep closes without a hard seam where it wraps round.
        SKColor[] ring = [Palette.Red, Palette.Orange, Palette.Yellow, Palette.Green, Palette.Blue, Palette.Purple, Palette.Red];
        using (var sweep = Ink.Shaded(SKShader.CreateSweepGradient(new SKPoint(64, 64), ring)))
            canvas.DrawCircle(64, 64, r, sweep);
        // Soften the centre so it reads as one glossy sphere, not a pie chart.
        using (var shade = Ink.Shaded(Ink.Radial(64 - 0.3f * r, 64 - 0.34f * r, 1.4f * r,
                   [Palette.Alpha(SKColors.White, 0.7f), Palette.Alpha(SKColors.White, 0.1f), SKColors.Black.WithAlpha(0), Palette.Alpha(SKColors.Black, 0.4f)],
                   [0f, 0.35f, 0.7f, 1f])))
            canvas.DrawCircle(64, 64, r, shade);
        // Pulled in by half the stroke width, so the rim's outer edge falls exactly on the
        // sphere's radius.
        using (var rim = Ink.Stroke(Palette.Alpha(new SKColor(0x30, 0x20, 0x40), 0.8f), 3.2f)) canvas.DrawCircle(64, 64, r - 1.6f, rim);
        using (var star = Shapes.Rounded(Shapes.Star(64, 66, 24, 10), 2f))
        using (var sf = Ink.Fill(SKColors.White))
            Ink.Outlined(canvas, star, sf, Palette.Alpha(new SKColor(0x40, 0x20, 0x50), 0.6f), 6f);
        Ink.Specular(canvas, 64 - 0.3f * r, 64 - 0.42f * r, 0.5f * r, 0.28f * r, -30f, 0.9f);
    }

    private static void Eye(SKCanvas canvas)
    {
        var teal = new SKColor(0x30, 0xC8, 0xD8);
        BubbleArt.Glossy(canvas, 64, 64, BubbleArt.Radius, Palette.Shade(teal, 0.75f));
        EyeShape(canvas, 64, 66, 44);
        // The literal 61 equals BubbleArt.Radius and has to be changed along with it to keep the
        // shine in place.
        Ink.Specular(canvas, 64 - 0.3f * 61, 64 - 0.44f * 61, 0.4f * 61, 0.2f * 61, -30f, 0.7f);
    }

    public static void EyeShape(SKCanvas canvas, float cx, float cy, float halfWidth)
    {
        // Sizes other than stroke widths follow from halfWidth: 44 gives h = 27.28.
        float w = halfWidth, h = halfWidth * 0.62f;
        using var almond = new SKPath();
        almond.MoveTo(cx - w, cy);
        // A quadratic curve rises only half way to its control point, so the lids peak 0.8 h from
        // the centre line, not 1.6 h.
        almond.QuadTo(cx, cy - h * 1.6f, cx + w, cy);
        almond.QuadTo(cx, cy + h * 1.6f, cx - w, cy);
        almond.Close();
        var outline = new SKColor(0x0C, 0x2A, 0x3A);
        using (var white = Ink.Shaded(Ink.Radial(cx, cy - h * 0.3f, w, [SKColors.White, new SKColor(0xD8, 0xE8, 0xF0)])))
            Ink.Outlined(canvas, almond, white, outline, 6f);
        canvas.Save();
        // The iris radius of 0.95 h exceeds the lid height of 0.8 h, so the clip is what tucks it
        // under both lids.
        canvas.ClipPath(almond, SKClipOperation.Intersect, true);
        using (var iris = Ink.Shaded(Ink.Radial(cx, cy, h * 0.95f, [new SKColor(0x60, 0xE0, 0x70), new SKColor(0x10, 0x90, 0x60), new SKColor(0x06, 0x40, 0x30)], [0f, 0.7f, 1f])))
            canvas.DrawCircle(cx, cy, h * 0.95f, iris);
        using (var pupil = Ink.Fill(new SKColor(0x06, 0x0C, 0x14))) canvas.DrawCircle(cx, cy, h * 0.45f, pupil);
        using (var glint = Ink.Fill(SKColors.White)) canvas.DrawCircle(cx + h * 0.3f, cy - h * 0.32f, h * 0.2f, glint);
        canvas.Restore();
        // Drawn last and unclipped to cover the cut edge of the iris.
        using (var lid = Ink.Stroke(outline, 4f)) canvas.DrawPath(almond, lid);
    }

    private static void EyeOverlay(SKCanvas canvas)
    {
        // A lens of light around the loaded bubble while the eye booster is on.
        using (var halo = Ink.Shaded(Ink.Radial(64, 64, 63, [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(0), Palette.Alpha(new SKColor(0xB0, 0xFF, 0xF0), 0.7f), SKColors.White.WithAlpha(0)], [0f, 0.72f, 0.86f, 1f])))
            canvas.DrawCircle(64, 64, 63, halo);
        // At radius 56 the dashed ring lies just outside the brightest part of the halo, which is
        // at 0.86 of 63, or about 54.
        using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.85f), 3f);
        using var dash = SKPathEffect.CreateDash([14f, 10f], 0f);
        ring.PathEffect = dash;
        canvas.DrawCircle(64, 64, 56, ring);
        foreach (int a in new[] { 0, 90, 180, 270 })
        {
            // Save and Restore make each rotation start from upright; without them the angles
            // would add up. The tick spans 52 to 62 pixels from the centre, so it crosses the
            // ring.
            canvas.Save();
            canvas.RotateDegrees(a, 64, 64);
            using var tick = Ink.Stroke(Palette.Alpha(SKColors.White, 0.95f), 4f);
            canvas.DrawLine(64, 2, 64, 12, tick);
            canvas.Restore();
        }
    }

    /// <summary>Round footer button holding a booster; the hover state gets a gold rim and a glow.</summary>
    private static void Badge(SKCanvas canvas, Action<SKCanvas> inner, bool hover)
    {
        const float c = GuiSize / 2f;
        // Painted before everything else so that only the light outside the button remains
        // visible.
        if (hover) Ink.Glow(canvas, c, c, 80, Palette.Alpha(new SKColor(0xFF, 0xF0, 0x90), 0.9f), 0.7f);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) canvas.DrawCircle(c, c + 5, 66, shadow);
        var rimTop = hover ? new SKColor(0xFF, 0xF2, 0xA0) : new SKColor(0xC8, 0xF0, 0xFF);
        var rimBottom = hover ? Palette.GoldDark : new SKColor(0x2A, 0x78, 0xB0);
        using (var rim = Ink.Shaded(Ink.Vertical(c - 68, c + 68, rimTop, rimBottom))) canvas.DrawCircle(c, c, 68, rim);
        // A radius of 58 inside the 68-pixel rim leaves 10 pixels of rim showing.
        using (var well = Ink.Shaded(Ink.Radial(c, c - 20, 80, [new SKColor(0x3A, 0x90, 0xD0), Palette.DeepSea]))) canvas.DrawCircle(c, c, 58, well);
        using (var wellEdge = Ink.Stroke(Palette.Alpha(Palette.Ink, 0.8f), 3f)) canvas.DrawCircle(c, c, 58, wellEdge);
        canvas.Save();
        // Translating before scaling keeps the offset in button pixels. The board centre 64 lands
        // on 27.52 + 64 x 0.82 = 80, the button's centre, and a 61-pixel sphere shrinks to about
        // 50, inside the well.
        canvas.Translate(c - 64 * 0.82f, c - 64 * 0.82f);
        canvas.Scale(0.82f);
        inner(canvas);
        canvas.Restore();
        Ink.Specular(canvas, c - 22, c - 44, 34, 10, -12f, 0.45f);
    }
}
