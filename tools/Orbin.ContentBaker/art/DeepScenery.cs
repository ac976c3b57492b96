/*
 * Draws single pieces of deep-sea scenery straight onto the caller's canvas: crystals, rock teeth,
 * columns, arches and runes. Each method takes its position, size and colour from the caller and
 * keeps nothing between calls. Arch is built from two calls to Column and relies on the height of
 * its capital. Where a seed is taken, the random numbers are used up in a fixed order, so adding
 * or moving a draw changes every shape after it.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Scenery of the two deepest chapters: glowing crystals of the cave, and the columns and arches of the sunken city.</summary>
public static class DeepScenery
{
    /// <summary>A cluster of crystal shards rising from baseY, each a faceted blade with a lit face and a glow.</summary>
    public static void Crystals(SKCanvas canvas, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = Shapes.Seeded(seed);
        Ink.Glow(canvas, x, baseY - size * 0.4f, size * 0.9f, Palette.Alpha(color, 0.28f));
        // Gives 4 to 6 shards, as the upper bound of Next is exclusive.
        int n = 4 + rng.Next(3);
        for (int i = 0; i < n; i++)
        {
            // Shards fan outwards from the middle: with n = 5 the leans are -28, -14, 0, 14 and 28
            // degrees, each shifted by up to 5.
            float lean = (i - (n - 1) / 2f) * 14f + (float)(rng.NextDouble() - 0.5) * 10f;
            // The shard at n / 2 is made a fifth taller to give the cluster a peak; with an even n
            // it stands just right of the centre.
            float h = size * (0.45f + 0.55f * (float)rng.NextDouble()) * (i == n / 2 ? 1.2f : 1f);
            float w = size * (0.12f + 0.06f * (float)rng.NextDouble());
            canvas.Save();
            // Moving before rotating makes each shard tilt about its own foot, so the bases stay
            // on baseY.
            canvas.Translate(x + (i - (n - 1) / 2f) * w * 0.9f, baseY);
            canvas.RotateDegrees(lean);
            using var blade = new SKPath();
            blade.MoveTo(-w / 2, 0); blade.LineTo(-w / 2, -h * 0.78f); blade.LineTo(0, -h); blade.LineTo(w / 2, -h * 0.78f); blade.LineTo(w / 2, 0); blade.Close();
            using var fill = Ink.Shaded(Ink.Linear(-w / 2, 0, w / 2, 0, [Palette.Tint(color, 0.35f), color, Palette.Shade(color, 0.6f)], [0f, 0.45f, 1f]));
            Ink.Outlined(canvas, blade, fill, Palette.Alpha(Palette.Shade(color, 0.35f), 0.9f), 3f);
            using var facet = new SKPath();
            // The facet stays inside the blade, ending at 0.93 of the height, so the lit face does
            // not spill over the outline.
            facet.MoveTo(-w * 0.1f, -h * 0.1f); facet.LineTo(-w * 0.1f, -h * 0.75f); facet.LineTo(0, -h * 0.93f); facet.LineTo(w * 0.12f, -h * 0.75f); facet.Close();
            using (var light = Ink.Fill(Palette.Alpha(SKColors.White, 0.28f))) canvas.DrawPath(facet, light);
            canvas.Restore();
        }
    }

    /// <summary>Rock teeth hanging from the top of a cave or rising from its floor, as a dark fringe along one edge.</summary>
    public static void Teeth(SKCanvas canvas, float left, float right, float edgeY, float depth, bool hanging, SKColor color, int seed)
    {
        var rng = Shapes.Seeded(seed);
        // Flips every vertical offset, so one set of formulas serves teeth pointing down (1) and
        // up (-1).
        float dir = hanging ? 1f : -1f;
        using var path = new SKPath();
        // Starts 40 px behind the edge, which leaves a solid band of rock joining the teeth.
        path.MoveTo(left, edgeY - dir * 40);
        float x = left;
        // Only a tooth's start is checked, so the last one can run past right by almost 120 px,
        // its largest width. The closing lines then come back to right.
        while (x < right)
        {
            float w = 50 + 70 * (float)rng.NextDouble();
            float d = depth * (0.35f + 0.65f * (float)rng.NextDouble());
            path.LineTo(x + w * 0.15f, edgeY);
            path.QuadTo(x + w * 0.45f, edgeY + dir * d * 0.7f, x + w * 0.5f, edgeY + dir * d);
            path.QuadTo(x + w * 0.55f, edgeY + dir * d * 0.7f, x + w * 0.85f, edgeY);
            x += w;
        }
        path.LineTo(right, edgeY - dir * 40);
        path.Close();
        // The gradient spans the full depth and not the single tooth, so short teeth stop partway
        // through the shading.
        using var fill = Ink.Shaded(Ink.Vertical(edgeY - dir * 40, edgeY + dir * depth, Palette.Shade(color, 0.8f), Palette.Tint(color, 0.08f)));
        canvas.DrawPath(path, fill);
    }

    /// <summary>A fluted stone column standing on baseY; broken ones end in a jagged top instead of a capital.</summary>
    public static void Column(SKCanvas canvas, float x, float baseY, float height, float width, SKColor color, bool broken, int seed)
    {
        // Used only for the jagged top; on an intact column the seed changes nothing.
        var rng = Shapes.Seeded(seed);
        float top = baseY - height;
        using var shaft = new SKPath();
        shaft.MoveTo(x - width / 2, baseY);
        shaft.LineTo(x - width * 0.44f, top + (broken ? 10 : 0));
        if (broken)
        {
            int steps = 5;
            // Four points across the top, each from 10 px above to 24 px below the nominal height.
            for (int i = 1; i < steps; i++)
                shaft.LineTo(x - width * 0.44f + width * 0.88f * i / steps, top - 10 + 34 * (float)rng.NextDouble());
        }
        shaft.LineTo(x + width * 0.44f, top + (broken ? 22 : 0));
        shaft.LineTo(x + width / 2, baseY);
        shaft.Close();
        using var fill = Ink.Shaded(Ink.Linear(x - width / 2, 0, x + width / 2, 0, [Palette.Shade(color, 0.75f), Palette.Tint(color, 0.18f), Palette.Shade(color, 0.7f)], [0f, 0.4f, 1f]));
        canvas.DrawPath(shaft, fill);
        using var groove = Ink.Stroke(Palette.Alpha(Palette.Shade(color, 0.55f), 0.7f), 3f);
        for (int i = 1; i < 4; i++)
        {
            float gx = x - width / 2 + width * i / 4f;
            // Starting 30 px down keeps the grooves below the deepest possible notch of a broken
            // top.
            canvas.DrawLine(gx, baseY - 6, gx, top + 30, groove);
        }
        using var slab = Ink.Fill(Palette.Shade(color, 0.85f));
        canvas.DrawRect(SKRect.Create(x - width * 0.68f, baseY - 16, width * 1.36f, 22), slab);
        // The capital overlaps the shaft by 4 px and rises 22 px above it, so an intact column is
        // taller than height.
        if (!broken) canvas.DrawRect(SKRect.Create(x - width * 0.7f, top - 22, width * 1.4f, 26), slab);
    }

    /// <summary>A round arch between two columns, the stones of its curve drawn as a thick band.</summary>
    public static void Arch(SKCanvas canvas, float x, float baseY, float span, float height, SKColor color, int seed)
    {
        float w = span * 0.16f;
        Column(canvas, x - span / 2, baseY, height, w, color, false, seed);
        Column(canvas, x + span / 2, baseY, height, w, color, false, seed + 1);
        // The 22 is the rise of Column's capital, so the curve springs from the capitals' upper
        // face. Change both together.
        float top = baseY - height - 22;
        using var band = Ink.Stroke(Palette.Shade(color, 0.92f), w * 0.8f, round: false);
        var oval = SKRect.Create(x - span / 2, top - span / 2, span, span);
        using var arc = new SKPath();
        arc.AddArc(oval, 180f, 180f);
        canvas.DrawPath(arc, band);
        using var joint = Ink.Stroke(Palette.Alpha(Palette.Shade(color, 0.55f), 0.8f), 3f);
        // Six joints split the half circle into seven stones. The two ends are left out, because
        // the capitals already close the curve there.
        for (int i = 1; i < 7; i++)
        {
            float a = MathF.PI * (1 + i / 7f);
            // These radii are the band's inner and outer edges, so each joint crosses exactly its
            // thickness.
            float r0 = span / 2 - w * 0.4f, r1 = span / 2 + w * 0.4f;
            canvas.DrawLine(x + MathF.Cos(a) * r0, top + MathF.Sin(a) * r0, x + MathF.Cos(a) * r1, top + MathF.Sin(a) * r1, joint);
        }
    }

    /// <summary>A glowing sign carved into stone: a ring with a mark inside, the lamps of the city.</summary>
    public static void Rune(SKCanvas canvas, float x, float y, float r, SKColor color)
    {
        Ink.Glow(canvas, x, y, r * 2.4f, Palette.Alpha(color, 0.3f));
        // The floor of 3 px keeps the ring visible on small runes; it applies below a radius of
        // about 17.
        using var ring = Ink.Stroke(color, MathF.Max(3f, r * 0.18f));
        canvas.DrawCircle(x, y, r, ring);
        using var star = Shapes.Star(x, y, r * 0.62f, r * 0.25f, 4, 0f);
        using var fill = Ink.Fill(color);
        canvas.DrawPath(star, fill);
    }
}
