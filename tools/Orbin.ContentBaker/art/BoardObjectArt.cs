/*
 * Produces the 128-pixel board pieces other than bubbles: the stone in three damage stages, the
 * steel blocker, three fish poses and the anchor. Recipes pairs each sprite name with a drawing
 * callback and takes size and Ppu from BubbleArt, so the pieces share the bubbles' scale. The
 * callbacks paint back to front with literal coordinates laid out around the centre (64, 64).
 * Stone gets its silhouette from StoneOutline and its lines from Cracks, while the fish poses are
 * handed to FishArt.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Stone (with two crack stages), the steel blocker, the fish and the anchor.</summary>
public static class BoardObjectArt
{
    private static readonly SKColor StoneGrey = new(0x8C, 0x92, 0x9A);

    /// <summary>
    /// The fish poses differ only in their arguments: the icon version is larger (0.95 against
    /// 0.8), and the swimming one sets bend and spread to 1 and sits 4 pixels further right.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        const int s = BubbleArt.Size;
        const float ppu = BubbleArt.Ppu;
        yield return new SpriteRecipe("stone", s, s, c => Stone(c, 0)) { Ppu = ppu };
        yield return new SpriteRecipe("stone_hit1", s, s, c => Stone(c, 1)) { Ppu = ppu };
        yield return new SpriteRecipe("stone_hit2", s, s, c => Stone(c, 2)) { Ppu = ppu };
        yield return new SpriteRecipe("blocker", s, s, Blocker) { Ppu = ppu };
        yield return new SpriteRecipe("fish", s, s, c => FishArt.Fish(c, 70, 66, 0.8f, 0f, 0f)) { Ppu = ppu };
        yield return new SpriteRecipe("fish_gui", s, s, c => FishArt.Fish(c, 70, 66, 0.95f, 0f, 0f)) { Ppu = ppu };
        yield return new SpriteRecipe("fish_swim", s, s, c => FishArt.Fish(c, 74, 66, 0.78f, 1f, 1f)) { Ppu = ppu };
        yield return new SpriteRecipe("anchor", s, s, Anchor) { Ppu = ppu };
    }

    /// <summary>
    /// The same outline path serves as body, clip and rim, so a chipped silhouette carries through
    /// all three, and it may be disposed only after the rim is drawn.
    /// </summary>
    private static void Stone(SKCanvas canvas, int damage)
    {
        const float r = BubbleArt.Radius;
        var path = StoneOutline(damage);
        using (var body = Ink.Shaded(Ink.Radial(64 - 0.3f * r, 64 - 0.35f * r, 1.4f * r,
                   [new SKColor(0xC8, 0xCC, 0xD2), StoneGrey, new SKColor(0x5E, 0x64, 0x6E), new SKColor(0x40, 0x44, 0x4C)],
                   [0f, 0.4f, 0.8f, 1f])))
            canvas.DrawPath(path, body);

        canvas.Save();
        // Speckle centres reach 54.9 pixels from the middle and speckles are up to 10 wide in
        // radius, so without the clip some would spill past the 60-pixel edge.
        canvas.ClipPath(path, SKClipOperation.Intersect, true);
        // The fixed seed gives every damage stage the same speckles, so the stone does not seem to
        // change texture when hit. Adding or reordering NextDouble calls in the loop reshuffles
        // the whole pattern.
        var rng = Shapes.Seeded(71);
        for (int i = 0; i < 26; i++)
        {
            // The square root spreads the speckles evenly over the disc's area; a plain random
            // distance would crowd them at the centre.
            float a = (float)(rng.NextDouble() * Math.PI * 2), d = (float)Math.Sqrt(rng.NextDouble()) * r * 0.9f;
            float pr = 3f + (float)rng.NextDouble() * 7f;
            bool light = rng.NextDouble() < 0.4;
            using var spot = Ink.Blurred(light ? Palette.Alpha(SKColors.White, 0.16f) : Palette.Alpha(new SKColor(0x30, 0x34, 0x3A), 0.3f), 1.2f);
            canvas.DrawOval(64 + d * MathF.Cos(a), 64 + d * MathF.Sin(a), pr, pr * 0.75f, spot);
        }
        if (damage >= 1) Cracks(canvas, damage);
        canvas.Restore();

        // Stroked after Restore, because inside the clip only the inner half of the line would
        // show.
        using (var rim = Ink.Stroke(Palette.Alpha(new SKColor(0x2C, 0x30, 0x36), 0.9f), 3.2f))
            canvas.DrawPath(path, rim);
        Ink.Specular(canvas, 64 - 0.3f * r, 64 - 0.42f * r, 0.42f * r, 0.22f * r, -30f, 0.5f);
        path.Dispose();
    }

    // Each hit knocks a chip off the edge as well as adding cracks.
    private static SKPath StoneOutline(int damage)
    {
        // Stages 0 and 1 keep the full circle and only stage 2 loses a chip. The caller owns the
        // returned path and must dispose it.
        var circle = Shapes.Circle(64, 64, BubbleArt.Radius - 1);
        if (damage < 2) return circle;
        using var chip = new SKPath();
        // The corner (104, 36) lies about 49 pixels from the centre, so the bite at the upper
        // right goes roughly 11 pixels into the radius of 60.
        chip.MoveTo(98, 8); chip.LineTo(128, 30); chip.LineTo(120, 48); chip.LineTo(104, 36); chip.Close();
        // Op returns null when the path operation fails; the stone then stays round, and the
        // circle must not be disposed because it is the result.
        var result = circle.Op(chip, SKPathOp.Difference) ?? circle;
        if (!ReferenceEquals(result, circle)) circle.Dispose();
        return result;
    }

    private static void Cracks(SKCanvas canvas, int damage)
    {
        using var crack = new SKPath();
        // Some ends lie beyond the stone, such as (44, 6) at about 61 pixels from the centre, and
        // rely on the clip set in Stone to stop at the edge.
        crack.MoveTo(64, 62); crack.LineTo(50, 40); crack.LineTo(54, 24); crack.LineTo(44, 6);
        crack.MoveTo(64, 62); crack.LineTo(86, 70); crack.LineTo(96, 90); crack.LineTo(118, 98);
        crack.MoveTo(50, 40); crack.LineTo(28, 44);
        // The later branches start from points already used, such as (86, 70) and (28, 44), so the
        // first cracks appear to grow rather than be replaced. The one ending at (112, 38) runs
        // into the chip.
        if (damage >= 2)
        {
            crack.MoveTo(64, 62); crack.LineTo(58, 86); crack.LineTo(40, 98); crack.LineTo(34, 122);
            crack.MoveTo(86, 70); crack.LineTo(104, 52); crack.LineTo(112, 38);
            crack.MoveTo(58, 86); crack.LineTo(76, 104); crack.LineTo(74, 124);
            crack.MoveTo(28, 44); crack.LineTo(8, 58);
        }
        // A pale copy shifted down and right goes underneath, so the dark line drawn next looks
        // like a groove with a lit edge.
        using (var light = Ink.Stroke(Palette.Alpha(SKColors.White, 0.35f), 3f)) { canvas.Save(); canvas.Translate(1.5f, 1.5f); canvas.DrawPath(crack, light); canvas.Restore(); }
        using var dark = Ink.Stroke(new SKColor(0x22, 0x24, 0x2A), damage >= 2 ? 4f : 3f);
        canvas.DrawPath(crack, dark);
    }

    private static void Blocker(SKCanvas canvas)
    {
        var steelLight = new SKColor(0xD6, 0xE0, 0xEA);
        var steel = new SKColor(0x7E, 0x8C, 0x9C);
        var steelDark = new SKColor(0x3A, 0x44, 0x52);
        // This plate spans 4 to 124 and the lighter one 7 to 121, leaving a 3-pixel border that
        // the final edge stroke, centred on 5.5, covers exactly.
        using (var shadowPlate = Ink.Fill(steelDark)) canvas.DrawRoundRect(4, 4, 120, 120, 18, 18, shadowPlate);
        using (var plate = Ink.Shaded(Ink.Linear(10, 6, 118, 122, [steelLight, steel, new SKColor(0x5A, 0x66, 0x76)], [0f, 0.5f, 1f])))
            canvas.DrawRoundRect(7, 7, 114, 114, 15, 15, plate);
        using (var inset = Ink.Shaded(Ink.Linear(0, 26, 0, 102, [new SKColor(0x5C, 0x68, 0x78), new SKColor(0x8E, 0x9C, 0xAC)])))
            canvas.DrawRoundRect(26, 26, 76, 76, 8, 8, inset);
        using (var insetEdge = Ink.Stroke(Palette.Alpha(steelDark, 0.8f), 3f)) canvas.DrawRoundRect(26, 26, 76, 76, 8, 8, insetEdge);
        // Cross braces make it read as "not a bubble" even in grey scale.
        using (var brace = Ink.Stroke(new SKColor(0xB4, 0xC0, 0xCC), 9f, round: false))
        {
            canvas.Save();
            // The braces run corner to corner of the inset, so their square ends would stick out
            // over its rounded corners without this clip.
            canvas.ClipRoundRect(new SKRoundRect(SKRect.Create(26, 26, 76, 76), 8), SKClipOperation.Intersect, true);
            using var braceShadow = Ink.Stroke(Palette.Alpha(steelDark, 0.7f), 13f, round: false);
            // Both shadows go down before either brace; otherwise the second shadow would darken
            // the first brace where they cross. At 13 against 9 wide they show 2 pixels on each
            // side.
            canvas.DrawLine(26, 26, 102, 102, braceShadow);
            canvas.DrawLine(102, 26, 26, 102, braceShadow);
            canvas.DrawLine(26, 26, 102, 102, brace);
            canvas.DrawLine(102, 26, 26, 102, brace);
            canvas.Restore();
        }
        // Four bolts sit in the frame between plate edge and inset, and the fifth covers the
        // crossing of the braces.
        foreach (var (x, y) in new[] { (17f, 17f), (111f, 17f), (17f, 111f), (111f, 111f), (64f, 64f) })
        {
            using var bolt = Ink.Shaded(Ink.Radial(x - 2, y - 2, 7, [SKColors.White, steel, steelDark], [0f, 0.5f, 1f]));
            canvas.DrawCircle(x, y, 6, bolt);
        }
        using (var edge = Ink.Stroke(new SKColor(0x2A, 0x32, 0x3E), 3f)) canvas.DrawRoundRect(5.5f, 5.5f, 117, 117, 17, 17, edge);
        Ink.Specular(canvas, 40, 22, 28, 7, -8f, 0.55f);
    }

    private static void Anchor(SKCanvas canvas)
    {
        // These are open lines meant to be stroked, while the flukes are closed shapes meant to be
        // filled, so the two paths need separate paints throughout.
        using var line = new SKPath();
        line.MoveTo(64, 26); line.LineTo(64, 108);            // shank
        line.MoveTo(40, 36); line.LineTo(88, 36);             // stock
        line.MoveTo(20, 76); line.QuadTo(26, 110, 64, 110); line.QuadTo(102, 110, 108, 76); // arms
        using var flukes = new SKPath();
        flukes.AddPath(Shapes.Polygon(20, 72, 11, 3, -100f));
        flukes.AddPath(Shapes.Polygon(108, 72, 11, 3, -80f));
        using var ring = Shapes.Circle(64, 16, 9);

        var dark = new SKColor(0x3A, 0x24, 0x08);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f))
        {
            canvas.Save(); canvas.Translate(2, 4);
            // The shadow has to be a stroke as well, so it borrows colour and blur from the shadow
            // paint, which must outlive this one.
            using var sp = Ink.Stroke(shadow.Color, 16f); sp.MaskFilter = shadow.MaskFilter;
            canvas.DrawPath(line, sp); canvas.DrawPath(ring, sp);
            canvas.Restore();
        }
        // All dark outlines are laid before any metal, so the parts merge without dark seams
        // between them. At 17 under a 10-wide metal stroke, 3.5 pixels of border remain on each
        // side.
        using (var outline = Ink.Stroke(dark, 17f)) { canvas.DrawPath(line, outline); canvas.DrawPath(ring, outline); }
        using (var outlineFill = Ink.Stroke(dark, 6f)) { canvas.DrawPath(flukes, outlineFill); }
        using (var df = Ink.Fill(dark)) canvas.DrawPath(flukes, df);

        var brass = Ink.Linear(20, 10, 108, 118, [new SKColor(0xFF, 0xE8, 0x8A), Palette.Gold, Palette.GoldDark]);
        using (var metal = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 10f, StrokeCap = SKStrokeCap.Round, Shader = brass })
        {
            canvas.DrawPath(line, metal);
            canvas.DrawPath(ring, metal);
        }
        // Uses the same gradient points and colours as the stroked metal, so the flukes match the
        // arms they join.
        using (var fl = Ink.Shaded(Ink.Linear(20, 10, 108, 118, [new SKColor(0xFF, 0xE8, 0x8A), Palette.Gold, Palette.GoldDark]))) canvas.DrawPath(flukes, fl);
        using (var shine = Ink.Stroke(Palette.Alpha(SKColors.White, 0.6f), 3f))
        {
            canvas.DrawLine(61, 44, 61, 98, shine);
            canvas.DrawLine(44, 33, 84, 33, shine);
            // The rectangle encloses the ring's centre line; 190 to 270 degrees, measured
            // clockwise from the right, is its upper left.
            canvas.DrawArc(SKRect.Create(55, 7, 18, 18), 190f, 80f, false, shine);
        }
    }
}
