/*
 * Draws underwater scenery straight onto the canvas it is given, with y growing downward, so a
 * piece standing on baseY grows towards smaller y. No state is kept between calls: methods that
 * take a seed build their own generator from it, and the same arguments repeat the same drawing.
 * Since the random numbers are used in sequence, adding, removing or reordering a draw changes all
 * the details after it. Branch coral, fan coral, kelp and anemones go through Faded, which hands
 * their private Opaque method a fully opaque colour. Saved canvas states are restored before a
 * method returns, so pieces can be drawn in any order.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Underwater scenery pieces shared by the board backgrounds and the map biomes.</summary>
public static class SeaScenery
{
    /// <summary>
    /// Draws a see-through piece opaque in a layer and fades the layer as a whole, so overlapping strokes
    /// (coral joints, kelp leaves) do not show darker spots.
    /// </summary>
    private static void Faded(SKCanvas canvas, SKColor color, Action<SKColor> draw)
    {
        // An opaque colour needs no layer, as overlaps cannot show. Otherwise the layer's paint
        // carries the alpha and is applied once, when Restore merges the layer, so the piece
        // itself must be drawn at 255 or it would be faded twice.
        if (color.Alpha == 255) { draw(color); return; }
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
        canvas.SaveLayer(layer);
        draw(color.WithAlpha(255));
        canvas.Restore();
    }

    /// <summary>
    /// Paints the rectangle from the origin to (w, h), with the first colour at the top edge.
    /// </summary>
    public static void Gradient(SKCanvas canvas, float w, float h, params SKColor[] topToBottom)
    {
        using var p = Ink.Shaded(Ink.Vertical(0, h, topToBottom));
        canvas.DrawRect(0, 0, w, h, p);
    }

    /// <summary>Soft sun shafts fanning down from above the top edge, fading out by fadeY.</summary>
    public static void LightRays(SKCanvas canvas, float w, float fadeY, int count, float alpha, int seed)
    {
        var rng = Shapes.Seeded(seed);
        // The rays get a layer of their own because the DstIn mask multiplies whatever is already
        // there by its alpha. Without the layer it would also erase the background painted before.
        canvas.SaveLayer();
        for (int i = 0; i < count; i++)
        {
            // Rays start between 10% and 90% of the width, so for w = 1080 between 108 and 972.
            // The lean is positive for each ray, which makes them all slant to the right by 15% to
            // 30% of the width.
            float topX = w * (0.1f + 0.8f * (float)rng.NextDouble());
            float spread = w * (0.05f + 0.08f * (float)rng.NextDouble());
            float lean = w * (0.15f + 0.15f * (float)rng.NextDouble());
            float a = alpha * (0.5f + 0.5f * (float)rng.NextDouble());
            using var ray = new SKPath();
            // Starting 50 pixels above the canvas keeps the blurred upper end out of sight. A ray
            // is 0.6 spread wide there and 2 spread wide at fadeY, hence the fan.
            ray.MoveTo(topX - spread * 0.3f, -50);
            ray.LineTo(topX + spread * 0.3f, -50);
            ray.LineTo(topX + lean + spread, fadeY);
            ray.LineTo(topX + lean - spread, fadeY);
            ray.Close();
            using var p = Ink.Blurred(Palette.Alpha(SKColors.White, a), 24f);
            canvas.DrawPath(ray, p);
        }
        // The mask covers everything below too: DstIn only touches pixels it is drawn over.
        using (var mask = new SKPaint { BlendMode = SKBlendMode.DstIn, Shader = Ink.Linear(0, 0, 0, fadeY, [SKColors.White, Palette.Alpha(SKColors.White, 0.45f), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]) })
            canvas.DrawRect(0, -60, w, fadeY * 2 + 200, mask);
        canvas.Restore();
    }

    /// <summary>Rising air bubbles: thin bright rings with a glint, faint enough to stay behind play.</summary>
    public static void Bubbles(SKCanvas canvas, SKRect area, int count, float alpha, int seed)
    {
        var rng = Shapes.Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + area.Width * (float)rng.NextDouble();
            float y = area.Top + area.Height * (float)rng.NextDouble();
            // Squaring the random number favours small bubbles. Radii run from 6 to 28, but a draw
            // of 0.5 gives only 6 + 22 x 0.25 = 11.5, so about half of them are smaller than that.
            float r = 6f + 22f * (float)Math.Pow(rng.NextDouble(), 2);
            using (var fill = Ink.Fill(Palette.Alpha(SKColors.White, alpha * 0.25f))) canvas.DrawCircle(x, y, r, fill);
            using (var ring = Ink.Stroke(Palette.Alpha(SKColors.White, alpha), MathF.Max(2f, r * 0.14f))) canvas.DrawCircle(x, y, r, ring);
            // The glint sits up and to the left of the centre. Its alpha may pass 1 here, for
            // instance 0.8 x 1.4 = 1.12, and Palette.Alpha clamps it.
            Ink.Glow(canvas, x - r * 0.4f, y - r * 0.4f, r * 0.35f, Palette.Alpha(SKColors.White, alpha * 1.4f), 0.3f);
        }
    }

    /// <summary>Branching coral grown from (x, baseY) upward.</summary>
    public static void BranchCoral(SKCanvas canvas, float x, float baseY, float size, SKColor color, int seed) =>
        Faded(canvas, color, c => BranchCoralOpaque(canvas, x, baseY, size, c, seed));

    /// <summary>
    /// Starts three stems at the same foot, each turned by up to 7 degrees at random, and lets
    /// Branch grow them. Angles are in degrees with -90 pointing straight up. One paint and one
    /// generator serve the whole coral.
    /// </summary>
    private static void BranchCoralOpaque(SKCanvas canvas, float x, float baseY, float size, SKColor color, int seed)
    {
        var rng = Shapes.Seeded(seed);
        using var p = Ink.Stroke(color, size * 0.09f);
        // Several stems from one foot, so it reads as coral and not as a tree.
        foreach (float a in new[] { -128f, -90f, -55f })
            Branch(canvas, p, rng, x, baseY, a + (float)(rng.NextDouble() * 14 - 7), size * 0.3f, size * 0.08f, 3);
    }

    /// <summary>
    /// Draws one segment, then calls itself from the segment's end with depth lowered by one until
    /// depth is 0. A start depth of 3 gives four levels, so a stem has between 1 + 2 + 4 + 8 = 15
    /// and 1 + 3 + 9 + 27 = 40 segments.
    /// </summary>
    private static void Branch(SKCanvas canvas, SKPaint paint, Random rng, float x, float y, float angle, float length, float width, int depth)
    {
        float a = angle * MathF.PI / 180f;
        float x2 = x + length * MathF.Cos(a), y2 = y + length * MathF.Sin(a);
        // The paint is shared with the whole recursion, so the width must be set before each line;
        // a sibling's subtree has left its own width behind. With size 200 the levels are about
        // 16, 11.5, 8.3 and 6 wide, and 3 is the floor.
        paint.StrokeWidth = MathF.Max(3f, width);
        canvas.DrawLine(x, y, x2, y2, paint);
        if (depth == 0)
        {
            // The radius of 0.8 width is more than half the stroke, so the branch ends in a small
            // knob.
            using var tip = Ink.Fill(paint.Color);
            canvas.DrawCircle(x2, y2, MathF.Max(2.5f, width * 0.8f), tip);
            return;
        }
        // Two children, or three in roughly 30% of the cases.
        int children = 2 + (rng.NextDouble() < 0.3 ? 1 : 0);
        for (int i = 0; i < children; i++)
        {
            // Centres the children around the parent's direction. Two get factors of -0.5 and 0.5
            // and turn 13 to 20 degrees to either side; three get -1, 0 and 1, so the middle one
            // goes straight on and the outer ones turn 26 to 40 degrees.
            float turn = (i - (children - 1) / 2f) * (26f + 14f * (float)rng.NextDouble());
            Branch(canvas, paint, rng, x2, y2, angle + turn, length * (0.62f + 0.16f * (float)rng.NextDouble()), width * 0.72f, depth - 1);
        }
    }

    /// <summary>A sea fan: a lattice inside a rounded fan outline.</summary>
    public static void FanCoral(SKCanvas canvas, float x, float baseY, float size, SKColor color) =>
        Faded(canvas, color, c => FanCoralOpaque(canvas, x, baseY, size, c));

    private static void FanCoralOpaque(SKCanvas canvas, float x, float baseY, float size, SKColor color)
    {
        // Runs from the foot up the left side to the tip at baseY - size and mirrors back down the
        // right. The same path serves as fill, clip and edge, which keeps the three aligned.
        using var outline = new SKPath();
        outline.MoveTo(x, baseY);
        outline.CubicTo(x - size * 0.9f, baseY - size * 0.3f, x - size * 0.7f, baseY - size * 1.1f, x, baseY - size);
        outline.CubicTo(x + size * 0.7f, baseY - size * 1.1f, x + size * 0.9f, baseY - size * 0.3f, x, baseY);
        // A weaker fill lets the full-strength veins stand out against it.
        using (var fill = Ink.Fill(Palette.Alpha(color, color.Alpha / 255f * 0.45f))) canvas.DrawPath(outline, fill);
        canvas.Save();
        canvas.ClipPath(outline, SKClipOperation.Intersect, true);
        using var vein = Ink.Stroke(color, MathF.Max(3f, size * 0.025f));
        // Thirteen ribs fan out from the foot in steps of 12 degrees, from -162 to -18. They are
        // drawn 1.2 size long on purpose, and the clip trims them to the outline.
        for (int i = -6; i <= 6; i++)
        {
            float a = (-90f + i * 12f) * MathF.PI / 180f;
            canvas.DrawLine(x, baseY, x + size * 1.2f * MathF.Cos(a), baseY + size * 1.2f * MathF.Sin(a), vein);
        }
        // Cross veins are circles around the foot with radii of 0.25, 0.5, 0.75 and 1 size; the
        // clip leaves only the arcs inside the fan.
        for (int k = 1; k <= 4; k++)
            canvas.DrawOval(x, baseY, size * 0.25f * k, size * 0.25f * k, vein);
        canvas.Restore();
        // Drawn after Restore, since the clip would cut away the outer half of this stroke.
        using var edge = Ink.Stroke(color, MathF.Max(3f, size * 0.04f));
        canvas.DrawPath(outline, edge);
    }

    /// <summary>A ribbon of kelp swaying to one side, with leaf blades along it.</summary>
    public static void Kelp(SKCanvas canvas, float x, float baseY, float height, float width, SKColor color, float phase) =>
        Faded(canvas, color, c => KelpOpaque(canvas, x, baseY, height, width, c, phase));

    /// <summary>
    /// Samples the stem's centre line at 25 heights and keeps a left and a right edge point for
    /// each. The two lists share their indices, and the leaves below use them again as attachment
    /// points.
    /// </summary>
    private static void KelpOpaque(SKCanvas canvas, float x, float baseY, float height, float width, SKColor color, float phase)
    {
        using var stem = new SKPath();
        int steps = 24;
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (int i = 0; i <= steps; i++)
        {
            float t = (float)i / steps;
            // Both the sway and the sideways drift are multiplied by t, so the foot stays exactly
            // at x for any phase and the movement grows towards the tip.
            float cx = x + MathF.Sin(t * 5.5f + phase) * width * 1.6f * t + t * width * 0.8f;
            float cy = baseY - t * height;
            // Tapers from half the width plus 2 at the foot to an eighth plus 2 at the tip: a
            // width of 40 gives 22 and then 7. The extra 2 keeps thin kelp visible.
            float half = width * 0.5f * (1f - 0.75f * t) + 2f;
            left.Add(new SKPoint(cx - half, cy));
            right.Add(new SKPoint(cx + half, cy));
        }
        stem.MoveTo(left[0]);
        foreach (var p in left.Skip(1)) stem.LineTo(p);
        // Goes back down the right edge in reverse; taken in forward order, the outline would
        // cross itself.
        for (int i = right.Count - 1; i >= 0; i--) stem.LineTo(right[i]);
        stem.Close();
        using var fill = Ink.Fill(color);
        canvas.DrawPath(stem, fill);
        // A rounded tip, then leaf blades that reach up and out from alternate sides.
        canvas.DrawCircle((left[^1].X + right[^1].X) / 2, left[^1].Y, (right[^1].X - left[^1].X) / 2 + 1f, fill);
        // Seven leaves, at i = 3, 6 and so on to 21. The step is odd, so i switches between odd
        // and even, and with it the side: odd is right, even is left. An even step would put them
        // all on one side.
        for (int i = 3; i < steps; i += 3)
        {
            float side = i % 2 == 0 ? -1 : 1;
            var at = side < 0 ? left[i] : right[i];
            // Leaves shorten with height, from 2.45 widths at i = 3 to 1.55 at i = 21.
            float length = width * (2.6f - 1.2f * i / steps);
            canvas.Save();
            canvas.Translate(at.X, at.Y);
            // The oval is drawn upward from the origin, so its lower end stays on the stem's edge
            // while it turns. The sine keeps the angle between 30 and 50 degrees away from the
            // stem's side.
            canvas.RotateDegrees(side * (40f + 10f * MathF.Sin(i + phase)));
            canvas.DrawOval(0, -length / 2, width * 0.32f, length / 2, fill);
            canvas.Restore();
        }
    }

    /// <summary>A lumpy rock sitting on baseY.</summary>
    public static void Rock(SKCanvas canvas, float cx, float baseY, float w, float h, SKColor color, int seed, float foot = 4f)
    {
        var rng = Shapes.Seeded(seed);
        using var path = new SKPath();
        int n = 9;
        // Behind a wavy seabed the foot goes deeper, so the seabed always hides its straight edge.
        path.MoveTo(cx - w / 2, baseY + foot);
        for (int i = 1; i < n; i++)
        {
            // Walks eight points along the upper half of an ellipse from left to right; the angle
            // falls from near pi to near 0. The two foot corners are added separately, so they
            // stay at exactly half the width.
            float t = (float)i / n;
            float a = MathF.PI * (1 - t);
            // Pushes each point in or out, between 0.82 and 1.12 of the ellipse, which makes the
            // lumps. A rock may therefore rise somewhat above h.
            float r = 0.82f + 0.3f * (float)rng.NextDouble();
            path.LineTo(cx + MathF.Cos(a) * w / 2 * r, baseY - MathF.Sin(a) * h * r);
        }
        path.LineTo(cx + w / 2, baseY + foot);
        path.Close();
        // Rounded disposes the path it receives, so it gets a copy while the using above keeps
        // ownership of path.
        using var rounded = Shapes.Rounded(new SKPath(path), w * 0.08f);
        using var fill = Ink.Shaded(Ink.Vertical(baseY - h, baseY, Palette.Tint(color, 0.12f), Palette.Shade(color, 0.85f)));
        canvas.DrawPath(rounded, fill);
    }

    /// <summary>The sea floor: a wavy band from y to the bottom.</summary>
    public static void Seabed(SKCanvas canvas, float w, float y, float bottom, SKColor top, SKColor deep, int seed)
    {
        var rng = Shapes.Seeded(seed);
        using var path = new SKPath();
        path.MoveTo(0, bottom);
        path.LineTo(0, y);
        // One random phase shifts both waves, so a seed selects a different stretch of the same
        // kind of floor.
        float phase = (float)rng.NextDouble() * 6f;
        // The two sines add up to at most 26 + 10 = 36 pixels above or below y; anything meant to
        // stand in the sand has to reach deeper than the lowest dip. A width that is a multiple of
        // 24, such as 1080 = 45 x 24, puts the last sample on the right edge, so the side drops
        // straight down.
        for (int x = 0; x <= (int)w; x += 24)
            path.LineTo(x, y + MathF.Sin(x * 0.006f + phase) * 26f + MathF.Sin(x * 0.017f + phase * 2) * 10f);
        path.LineTo(w, bottom);
        path.Close();
        using var fill = Ink.Shaded(Ink.Vertical(y - 30, bottom, top, deep));
        canvas.DrawPath(path, fill);
    }

    /// <summary>A sunken sailing ship half buried in sand: curved hull, stern castle, broken masts, rails and portholes.</summary>
    public static void Wreck(SKCanvas canvas, float x, float y, float size, SKColor color, float tiltDeg)
    {
        // Drawn opaque in a layer and faded as a whole, so overlapping parts do not show darker seams.
        using var layer = new SKPaint { Color = SKColors.White.WithAlpha(color.Alpha) };
        // SaveLayer also saves the matrix, so the single Restore at the end both merges the faded
        // layer and undoes the three transforms below.
        canvas.SaveLayer(layer);
        // The alpha now belongs to the layer. From here color.Alpha / 255f is 1, and the ropes and
        // the sail get exactly the 0.8 and 0.55 written there.
        color = color.WithAlpha(255);
        canvas.Translate(x, y);
        canvas.RotateDegrees(tiltDeg);
        // The ship is laid out in units of a thousandth of size, around an origin at (x, y).
        // Points are scaled first, then tilted, then moved. The hull reaches from -520 to 590, so
        // a size of 500 makes it about 555 pixels long before tilting.
        canvas.Scale(size / 1000f);
        var dark = Palette.Shade(color, 0.72f);
        using var fill = Ink.Fill(color);
        using var darkFill = Ink.Fill(dark);

        // Masts first, so the hull covers their feet.
        using (var mast = Ink.Stroke(color, 22f, round: false))
        {
            canvas.DrawLine(-60, -120, -90, -720, mast);
            canvas.DrawLine(-250, -560, 60, -600, mast);   // yard
            canvas.DrawLine(260, -120, 330, -430, mast);   // snapped foremast
        }
        using (var rope = Ink.Stroke(Palette.Alpha(color, color.Alpha / 255f * 0.8f), 6f))
        {
            canvas.DrawLine(-90, -700, -430, -170, rope);
            canvas.DrawLine(-90, -700, 300, -170, rope);
            canvas.DrawLine(-250, -560, -300, -200, rope);
        }
        using (var sail = new SKPath())
        {
            sail.MoveTo(-230, -555); sail.QuadTo(-120, -420, -200, -300); sail.LineTo(-120, -330); sail.QuadTo(-60, -450, 40, -590); sail.Close();
            using var torn = Ink.Fill(Palette.Alpha(color, color.Alpha / 255f * 0.55f));
            canvas.DrawPath(sail, torn);
        }

        using var hull = new SKPath();
        hull.MoveTo(-520, -170);                                       // stern top
        hull.LineTo(-520, -300); hull.LineTo(-300, -300); hull.LineTo(-300, -170);   // stern castle
        hull.LineTo(420, -170);
        hull.QuadTo(520, -180, 560, -250);                             // bow rising
        hull.LineTo(590, -240);
        hull.QuadTo(540, -60, 380, 40);
        hull.QuadTo(0, 120, -380, 60);
        hull.QuadTo(-500, 20, -520, -170);
        hull.Close();
        canvas.DrawPath(hull, fill);
        using (var plank = Ink.Stroke(dark, 8f))
        {
            // The planks start at -110, -50 and 10 on the stern side and end at -170, -80 and 10
            // on the bow side, so the upper ones rise with the bow and the lowest ends level.
            for (int i = 0; i < 3; i++)
            {
                using var line = new SKPath();
                float dy = -110 + i * 60;
                line.MoveTo(-500, dy); line.QuadTo(0, dy + 40 + i * 10, 520, dy - 60 + i * 30);
                canvas.DrawPath(line, plank);
            }
        }
        using (var rail = Ink.Stroke(color, 12f))
        {
            canvas.DrawLine(-520, -330, -300, -330, rail);
            canvas.DrawLine(-300, -210, 440, -210, rail);
            // Posts stand from -280 to 402, inside the deck rail's -300 to 440, and join the rail
            // at -210 to the deck at -170.
            for (int i = 0; i < 12; i++) canvas.DrawLine(-280 + i * 62, -210, -280 + i * 62, -170, rail);
            for (int i = 0; i < 4; i++) canvas.DrawLine(-510 + i * 70, -330, -510 + i * 70, -300, rail);
        }
        for (int i = 0; i < 5; i++) canvas.DrawCircle(-300 + i * 150, -95, 22, darkFill);
        // Drawn after the portholes in the same dark colour, so the porthole at x = 150 merges
        // into the breach.
        using (var hole = new SKPath())
        {
            // A breach in the side, the story of how she sank.
            hole.MoveTo(120, -60); hole.LineTo(180, -120); hole.LineTo(230, -70); hole.LineTo(300, -110); hole.LineTo(290, -10); hole.LineTo(190, 10); hole.Close();
            canvas.DrawPath(hole, darkFill);
        }
        canvas.Restore();
    }

    /// <summary>Tiny glowing plankton specks.</summary>
    public static void Glints(SKCanvas canvas, SKRect area, int count, SKColor color, int seed)
    {
        var rng = Shapes.Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + area.Width * (float)rng.NextDouble();
            float y = area.Top + area.Height * (float)rng.NextDouble();
            float r = 3f + 7f * (float)rng.NextDouble();
            // Palette.Alpha replaces the alpha, so the colour's own is multiplied in; each speck
            // gets 40% to 100% of it. The glow is 2.5 times r, that is 7.5 to 25 pixels.
            Ink.Glow(canvas, x, y, r * 2.5f, Palette.Alpha(color, color.Alpha / 255f * (0.4f + 0.6f * (float)rng.NextDouble())), 0.25f);
        }
    }

    /// <summary>A jellyfish: a glowing bell and trailing tentacles.</summary>
    public static void Jelly(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        // The halo goes down first, behind the bell. The bell and tentacles hang on (x, y) and
        // reach from about 0.43 size above it to 1.05 size below.
        Ink.Glow(canvas, x, y, size * 1.1f, Palette.Alpha(color, color.Alpha / 255f * 0.35f));
        using var bell = new SKPath();
        bell.MoveTo(x - size * 0.5f, y + size * 0.1f);
        bell.CubicTo(x - size * 0.55f, y - size * 0.6f, x + size * 0.55f, y - size * 0.6f, x + size * 0.5f, y + size * 0.1f);
        bell.QuadTo(x, y - size * 0.05f, x - size * 0.5f, y + size * 0.1f);
        bell.Close();
        using (var fill = Ink.Fill(color)) canvas.DrawPath(bell, fill);
        using var tentacle = Ink.Stroke(Palette.Alpha(color, color.Alpha / 255f * 0.8f), MathF.Max(3f, size * 0.04f));
        for (int i = 0; i < 5; i++)
        {
            // Five roots, evenly spaced from -0.36 to 0.36 size around x.
            float tx = x - size * 0.36f + i * size * 0.18f;
            using var t = new SKPath();
            t.MoveTo(tx, y + size * 0.05f);
            // The control points pull to opposite sides, which bends each tentacle into an S.
            t.CubicTo(tx - size * 0.12f, y + size * 0.4f, tx + size * 0.12f, y + size * 0.7f, tx - size * 0.04f, y + size * 1.05f);
            canvas.DrawPath(t, tentacle);
        }
    }

    /// <summary>A brain coral: a dome with winding grooves.</summary>
    public static void BrainCoral(SKCanvas canvas, float x, float baseY, float r, SKColor color, int seed)
    {
        using var dome = new SKPath();
        // Adds the upper half of an ellipse, 180 degrees onward from its left end; Close then
        // draws the flat base along baseY. The dome is 0.9 r high.
        dome.AddArc(SKRect.Create(x - r, baseY - r * 0.9f, 2 * r, r * 1.8f), 180f, 180f);
        dome.Close();
        using (var fill = Ink.Shaded(Ink.Radial(x - r * 0.3f, baseY - r * 0.7f, r * 1.4f, [Palette.Tint(color, 0.25f), color, Palette.Shade(color, 0.8f)], [0f, 0.5f, 1f])))
            canvas.DrawPath(dome, fill);
        canvas.Save();
        // Keeps the grooves' stroke ends from sticking out below the flat base.
        canvas.ClipPath(dome, SKClipOperation.Intersect, true);
        var rng = Shapes.Seeded(seed);
        using var groove = Ink.Stroke(Palette.Shade(color, 0.75f), MathF.Max(3f, r * 0.06f));
        for (int i = 1; i < 5; i++)
        {
            using var g = new SKPath();
            // The divisor is a little above 4, so the outermost groove runs at about 0.87 r. Even
            // with the 8% wobble it reaches only 0.94 r and stays within the dome.
            float rr = r * i / 4.6f;
            for (int k = 0; k <= 24; k++)
            {
                float a = MathF.PI + MathF.PI * k / 24f;
                // The phase is drawn anew for each of the 25 points, so the groove looks uneven
                // and not like a regular wave.
                float wob = 1f + 0.08f * MathF.Sin(k * 1.7f + (float)rng.NextDouble() * 2f);
                var pt = new SKPoint(x + MathF.Cos(a) * rr * wob, baseY + MathF.Sin(a) * rr * 0.9f * wob);
                if (k == 0) g.MoveTo(pt); else g.LineTo(pt);
            }
            canvas.DrawPath(g, groove);
        }
        canvas.Restore();
    }

    /// <summary>A five-armed starfish with a dotted back.</summary>
    public static void Starfish(SKCanvas canvas, float x, float y, float r, SKColor color, float rotationDeg)
    {
        // Rounded takes over the star it is given and disposes it, so only the rounded result
        // needs a using here.
        using var star = Shapes.Rounded(Shapes.Star(x, y, r, r * 0.45f, 5, rotationDeg - 90f), r * 0.18f);
        // The offset is wrapped in its own Save and Restore so that it moves the shadow and not
        // the body drawn next.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.18f), 4f)) { canvas.Save(); canvas.Translate(3, 5); canvas.DrawPath(star, shadow); canvas.Restore(); }
        using var fill = Ink.Shaded(Ink.Radial(x - r * 0.2f, y - r * 0.3f, r * 1.2f, [Palette.Tint(color, 0.3f), color, Palette.Shade(color, 0.75f)], [0f, 0.5f, 1f]));
        Ink.Outlined(canvas, star, fill, Palette.Shade(color, 0.55f), 4f);
        using var dot = Ink.Fill(Palette.Alpha(Palette.Tint(color, 0.6f), 0.9f));
        for (int arm = 0; arm < 5; arm++)
        {
            // Uses the same angles as the star's outer points, rotationDeg - 90 plus 72 per arm,
            // so the dots follow the middle of each arm. They lie at 0.22, 0.44 and 0.66 r.
            float a = (rotationDeg - 90f + arm * 72f) * MathF.PI / 180f;
            for (int k = 1; k <= 3; k++) canvas.DrawCircle(x + MathF.Cos(a) * r * k * 0.22f, y + MathF.Sin(a) * r * k * 0.22f, MathF.Max(2f, r * 0.06f), dot);
        }
    }

    /// <summary>A scallop shell lying on the sand.</summary>
    public static void Shell(SKCanvas canvas, float x, float y, float size, SKColor color)
    {
        using var shell = new SKPath();
        shell.MoveTo(x, y + size * 0.45f);
        shell.CubicTo(x - size * 0.75f, y + size * 0.1f, x - size * 0.6f, y - size * 0.6f, x, y - size * 0.55f);
        shell.CubicTo(x + size * 0.6f, y - size * 0.6f, x + size * 0.75f, y + size * 0.1f, x, y + size * 0.45f);
        shell.Close();
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.18f), 3f)) { canvas.Save(); canvas.Translate(2, 4); canvas.DrawPath(shell, shadow); canvas.Restore(); }
        using var fill = Ink.Shaded(Ink.Vertical(y - size * 0.55f, y + size * 0.45f, Palette.Tint(color, 0.45f), color));
        Ink.Outlined(canvas, shell, fill, Palette.Shade(color, 0.6f), 4f);
        using var rib = Ink.Stroke(Palette.Shade(color, 0.7f), MathF.Max(2.5f, size * 0.04f));
        // Five ribs spread from near the hinge at the bottom. The outer ones end lower, at 0.26
        // size above y against 0.42 for the middle one, to follow the curved rim.
        for (int i = -2; i <= 2; i++)
            canvas.DrawLine(x, y + size * 0.4f, x + i * size * 0.22f, y - size * 0.42f + MathF.Abs(i) * size * 0.08f, rib);
    }

    /// <summary>A sea anemone: a tuft of soft tentacles on a short foot.</summary>
    public static void Anemone(SKCanvas canvas, float x, float baseY, float size, SKColor color) =>
        Faded(canvas, color, c => AnemoneOpaque(canvas, x, baseY, size, c));

    private static void AnemoneOpaque(SKCanvas canvas, float x, float baseY, float size, SKColor color)
    {
        using var tentacle = Ink.Stroke(color, MathF.Max(4f, size * 0.09f));
        for (int i = 0; i < 11; i++)
        {
            // Eleven tentacles from -160 to -20 degrees in steps of 14. The sixth points straight
            // up and ends at baseY - size, so size is the full height.
            float a = (-160f + i * 14f) * MathF.PI / 180f;
            using var t = new SKPath();
            t.MoveTo(x, baseY - size * 0.25f);
            float ex = x + MathF.Cos(a) * size * 0.7f, ey = baseY - size * 0.25f + MathF.Sin(a) * size * 0.75f;
            // The control point is shifted by 0.1 size to the right for each tentacle, so the tuft
            // bends as if in a current.
            t.QuadTo(x + MathF.Cos(a) * size * 0.3f + size * 0.1f, baseY - size * 0.25f + MathF.Sin(a) * size * 0.5f, ex, ey);
            canvas.DrawPath(t, tentacle);
            using var tip = Ink.Fill(Palette.Tint(color, 0.4f));
            canvas.DrawCircle(ex, ey, MathF.Max(3f, size * 0.06f), tip);
        }
        // The foot comes last and starts 0.05 size above the tentacles' common root, which hides
        // where they meet.
        using var foot = Ink.Shaded(Ink.Vertical(baseY - size * 0.3f, baseY, Palette.Shade(color, 0.8f), Palette.Shade(color, 0.6f)));
        canvas.DrawRoundRect(x - size * 0.16f, baseY - size * 0.3f, size * 0.32f, size * 0.3f, size * 0.1f, size * 0.1f, foot);
    }

    /// <summary>A little school of fish silhouettes swimming one way.</summary>
    public static void FishSchool(SKCanvas canvas, float x, float y, int count, float size, SKColor color, int seed, bool left = false)
    {
        var rng = Shapes.Seeded(seed);
        using var fill = Ink.Fill(color);
        for (int i = 0; i < count; i++)
        {
            // Scatters the fish up to 3 sizes sideways and 1.5 sizes up or down around (x, y);
            // they may overlap.
            float fx = x + (float)(rng.NextDouble() - 0.5) * size * 6, fy = y + (float)(rng.NextDouble() - 0.5) * size * 3;
            float s = size * (0.7f + 0.5f * (float)rng.NextDouble());
            canvas.Save();
            canvas.Translate(fx, fy);
            // Each fish is drawn around the origin with its nose to the right. Mirroring after the
            // translation turns it on the spot without moving it.
            if (left) canvas.Scale(-1, 1);
            using var fish = new SKPath();
            fish.MoveTo(s * 0.6f, 0);
            fish.QuadTo(0, -s * 0.45f, -s * 0.45f, 0);
            fish.LineTo(-s * 0.8f, -s * 0.3f);
            fish.LineTo(-s * 0.75f, 0);
            fish.LineTo(-s * 0.8f, s * 0.3f);
            fish.LineTo(-s * 0.45f, 0);
            fish.QuadTo(0, s * 0.45f, s * 0.6f, 0);
            fish.Close();
            canvas.DrawPath(fish, fill);
            canvas.Restore();
        }
    }

    /// <summary>Soft patches of light dancing on the bottom.</summary>
    public static void Caustics(SKCanvas canvas, SKRect area, int count, float alpha, int seed)
    {
        var rng = Shapes.Seeded(seed);
        for (int i = 0; i < count; i++)
        {
            float x = area.Left + area.Width * (float)rng.NextDouble();
            float y = area.Top + area.Height * (float)rng.NextDouble();
            float r = 40f + 90f * (float)rng.NextDouble();
            canvas.Save();
            canvas.Translate(x, y);
            // Flattens the round glow into a lying patch: r = 100 becomes 160 across and 70 up and
            // down, measured from the centre. Translating first keeps the centre at (x, y)
            // unscaled.
            canvas.Scale(1.6f, 0.7f);
            Ink.Glow(canvas, 0, 0, r, Palette.Alpha(SKColors.White, alpha));
            canvas.Restore();
        }
    }
}
