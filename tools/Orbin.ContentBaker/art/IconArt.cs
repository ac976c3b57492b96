/*
 * Supplies the interface icons as recipes, pairing a sprite name and pixel size with a callback
 * that paints the sprite on an SKCanvas. Enumerating the recipes draws nothing; the painting
 * happens when a callback is invoked. The drawers use fixed pixel coordinates that suit the size
 * given in Recipes, so a size and its drawer must change together. Plain shapes go through Glyph
 * and open lines through StrokeGlyph, while coloured items stack shadow, body, rim and highlight
 * themselves, later layers covering earlier ones. The drawers share no changing state, so they can
 * run in any order.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Interface icons. Glyphs meant to sit on buttons are white with a dark outline; items keep their own colours.</summary>
public static class IconArt
{
    /// <summary>
    /// Shared by Glyph, StrokeGlyph, the clock, the top-row bar and the hand's creases, so a change
    /// here recolours them together. Coloured items such as the coin and heart pass their own
    /// darker tone instead.
    /// </summary>
    private static readonly SKColor Outline = new(0x0A, 0x22, 0x40);

    /// <summary>
    /// The drawers receive a canvas but no size, so they cannot adapt to a new one: Coin paints a
    /// disc of radius 42 about (48, 48) whatever is asked for here. The lambdas bind the flag that
    /// picks between two variants of one drawing.
    /// </summary>
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("ui_close", 96, 96, Close);
        yield return new SpriteRecipe("ui_star_full", 128, 128, c => Star(c, true));
        yield return new SpriteRecipe("ui_star_empty", 128, 128, c => Star(c, false));
        yield return new SpriteRecipe("ui_coin", 96, 96, Coin);
        yield return new SpriteRecipe("ui_heart", 96, 96, Heart);
        yield return new SpriteRecipe("ui_clock", 96, 96, Clock);
        yield return new SpriteRecipe("ui_top_row", 96, 96, TopRow);
        yield return new SpriteRecipe("ui_infinity", 96, 96, Infinity);
        yield return new SpriteRecipe("ui_music", 96, 96, c => Music(c, false));
        yield return new SpriteRecipe("ui_music_off", 96, 96, c => Music(c, true));
        yield return new SpriteRecipe("ui_sound", 96, 96, c => Sound(c, false));
        yield return new SpriteRecipe("ui_sound_off", 96, 96, c => Sound(c, true));
        yield return new SpriteRecipe("ui_settings", 96, 96, Settings);
        yield return new SpriteRecipe("ui_plus", 72, 72, c => RoundSign(c, true));
        yield return new SpriteRecipe("ui_minus", 72, 72, c => RoundSign(c, false));
        yield return new SpriteRecipe("ui_lock", 96, 96, Lock);
        yield return new SpriteRecipe("ui_video", 96, 96, Video);
        yield return new SpriteRecipe("ui_hand", 128, 128, Hand);
    }

    /// <summary>
    /// Paints shadow, outline and fill from one closed path. The outline is a stroke centred on the
    /// edge and the fill then covers its inner half, so the default 8 shows as 4 px outside the
    /// shape. Leave that margin inside the canvas. A null fill means white, and an outline under 2
    /// throws in Ink.Stroke.
    /// </summary>
    private static void Glyph(SKCanvas c, SKPath path, float outline = 8f, SKColor? fill = null)
    {
        // Save and Restore confine the 3 px drop to the shadow; without them the outline and fill
        // would shift down too.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.3f), 2f)) { c.Save(); c.Translate(0, 3); c.DrawPath(path, shadow); c.Restore(); }
        using var f = Ink.Fill(fill ?? SKColors.White);
        Ink.Outlined(c, path, f, Outline, outline);
    }

    /// <summary>
    /// For open lines, which have no area to fill. The dark stroke is 7 px wider than the coloured
    /// one, leaving a 3.5 px border on both sides and, thanks to round caps, around the ends. The
    /// whole path is laid down dark before any colour, so crossing strokes merge without a dark
    /// line between them.
    /// </summary>
    private static void StrokeGlyph(SKCanvas c, SKPath path, float width, SKColor? color = null)
    {
        using (var o = Ink.Stroke(Outline, width + 7f)) c.DrawPath(path, o);
        using var s = Ink.Stroke(color ?? SKColors.White, width);
        c.DrawPath(path, s);
    }

    private static void Close(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawCircle(48, 52, 42, shadow);
        using (var body = Ink.Shaded(Ink.Vertical(6, 90, new SKColor(0xFF, 0x8C, 0x70), new SKColor(0xD8, 0x30, 0x24), new SKColor(0x90, 0x14, 0x14)))) c.DrawCircle(48, 48, 42, body);
        using (var rim = Ink.Stroke(new SKColor(0x5A, 0x08, 0x0C), 3f)) c.DrawCircle(48, 48, 42, rim);
        using var x = new SKPath();
        x.MoveTo(32, 32); x.LineTo(64, 64); x.MoveTo(64, 32); x.LineTo(32, 64);
        // The cross is drawn twice, 15 px dark and then 10 px white, which leaves a 2.5 px dark
        // border. Both arms belong to one path, so the translucent dark stroke is blended as one
        // shape where they cross.
        using (var shade = Ink.Stroke(Palette.Alpha(new SKColor(0x5A, 0x08, 0x0C), 0.8f), 15f)) c.DrawPath(x, shade);
        using (var white = Ink.Stroke(SKColors.White, 10f)) c.DrawPath(x, white);
        Ink.Specular(c, 36, 22, 20, 7, -20f, 0.55f);
    }

    private static void Star(SKCanvas c, bool full)
    {
        // Both variants start from this same path, so a full star can replace an empty one without
        // moving.
        using var star = Shapes.Rounded(Shapes.Star(64, 68, 58, 27), 7f);
        if (full)
        {
            using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) { c.Save(); c.Translate(0, 4); c.DrawPath(star, shadow); c.Restore(); }
            using var f = Ink.Shaded(Ink.Radial(54, 44, 80, [new SKColor(0xFF, 0xF8, 0xC0), Palette.Gold, new SKColor(0xE8, 0x8C, 0x0C)], [0f, 0.5f, 1f]));
            Ink.Outlined(c, star, f, new SKColor(0x8A, 0x4A, 0x04), 7f);
            using var inner = Shapes.Rounded(Shapes.Star(64, 68, 36, 17), 4f);
            using (var facet = Ink.Fill(Palette.Alpha(SKColors.White, 0.22f))) c.DrawPath(inner, facet);
            Ink.Specular(c, 48, 46, 16, 8, -30f, 0.8f);
        }
        else
        {
            // Alpha 0xB0 is 176 of 255, about 69 percent, so the background shows through. The
            // fill goes over the inner half of the 6 px outline, leaving 3 px of clear light edge
            // outside and a dimmer 3 px inside.
            using var f = Ink.Fill(new SKColor(0x0A, 0x24, 0x44, 0xB0));
            Ink.Outlined(c, star, f, Palette.Alpha(new SKColor(0x8C, 0xC8, 0xEC), 0.9f), 6f);
        }
    }

    private static void Coin(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawCircle(48, 52, 42, shadow);
        // The darker disc spans y 8 to 92 and the face above it 6 to 86, so a crescent stays
        // visible at the bottom and gives the coin its thickness.
        using (var edge = Ink.Fill(new SKColor(0xB8, 0x6A, 0x08))) c.DrawCircle(48, 50, 42, edge);
        using (var face = Ink.Shaded(Ink.Radial(38, 30, 60, [new SKColor(0xFF, 0xF4, 0xA0), Palette.Gold, new SKColor(0xE0, 0x90, 0x10)], [0f, 0.5f, 1f]))) c.DrawCircle(48, 46, 40, face);
        using (var ring = Ink.Stroke(Palette.Alpha(new SKColor(0xA0, 0x58, 0x04), 0.8f), 3f)) c.DrawCircle(48, 46, 30, ring);
        using var shell = Shapes.Rounded(Shapes.Star(48, 47, 18, 9), 2f);
        using (var emblem = Ink.Fill(new SKColor(0xE8, 0x98, 0x14))) Ink.Outlined(c, shell, emblem, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xC0), 0.9f), 4f);
        using (var rim = Ink.Stroke(new SKColor(0x7A, 0x40, 0x04), 3f)) c.DrawCircle(48, 48, 42, rim);
        Ink.Specular(c, 34, 26, 16, 7, -35f, 0.8f);
    }

    private static void Heart(SKCanvas c)
    {
        using var heart = Shapes.Heart(48, 50, 84);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) { c.Save(); c.Translate(0, 3); c.DrawPath(heart, shadow); c.Restore(); }
        // The gradient is centred up and to the left, close to the highlight drawn below, so both
        // suggest the same light. Move them together.
        using var f = Ink.Shaded(Ink.Radial(34, 30, 70, [new SKColor(0xFF, 0x9C, 0xA8), new SKColor(0xF0, 0x30, 0x50), new SKColor(0xA0, 0x10, 0x30)], [0f, 0.5f, 1f]));
        Ink.Outlined(c, heart, f, new SKColor(0x5A, 0x06, 0x1C), 6f);
        Ink.Specular(c, 30, 28, 14, 8, -35f, 0.85f);
    }

    private static void Clock(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawCircle(48, 52, 40, shadow);
        using (var rim = Ink.Shaded(Ink.Vertical(8, 88, new SKColor(0x8C, 0xDC, 0xFF), new SKColor(0x18, 0x6C, 0xC0)))) c.DrawCircle(48, 48, 40, rim);
        // With no stops given, the two colours sit at the ends of the gradient. Its centre is
        // about 9 px from the face's centre, so the far edge lies at about 9 + 31 = 40, where the
        // gradient ends.
        using (var face = Ink.Shaded(Ink.Radial(44, 40, 40, [SKColors.White, new SKColor(0xDC, 0xF0, 0xFA)]))) c.DrawCircle(48, 48, 31, face);
        using (var edge = Ink.Stroke(Outline, 3f)) { c.DrawCircle(48, 48, 40, edge); c.DrawCircle(48, 48, 31, edge); }
        // Stepping i by 3 gives turns of 0, 90, 180 and 270 degrees, so four ticks come from one
        // line drawn at the top. Restore undoes each turn before the next.
        using (var tick = Ink.Stroke(Outline, 3f))
            for (int i = 0; i < 12; i += 3) { c.Save(); c.RotateDegrees(i * 30, 48, 48); c.DrawLine(48, 20, 48, 25, tick); c.Restore(); }
        // One hand points straight up for 20 px and the other runs about 15 px to the lower right,
        // near four o'clock. The hub comes afterwards to cover their joint.
        using (var hand = Ink.Stroke(Outline, 5f)) { c.DrawLine(48, 48, 48, 28, hand); c.DrawLine(48, 48, 62, 54, hand); }
        using (var hub = Ink.Fill(new SKColor(0xE0, 0x30, 0x2C))) c.DrawCircle(48, 48, 4.5f, hub);
    }

    // The top-row goal: bubbles of mixed colours hanging from the ceiling, an arrow pointing at them. Not one
    // colour, so it never reads as "pop bubbles of this colour".
    private static void TopRow(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.3f), 2f)) c.DrawRoundRect(6, 9, 84, 14, 5, 5, shadow);
        using (var bar = Ink.Shaded(Ink.Vertical(6, 20, Palette.Sand, Palette.GoldDark))) c.DrawRoundRect(6, 6, 84, 14, 5, 5, bar);
        using (var edge = Ink.Stroke(Outline, 3f)) c.DrawRoundRect(6, 6, 84, 14, 5, 5, edge);
        BubbleArt.Glossy(c, 22, 35, 14, Palette.Red);
        BubbleArt.Glossy(c, 48, 35, 14, Palette.Yellow);
        BubbleArt.Glossy(c, 74, 35, 14, Palette.Green);
        // The arrow is symmetrical about x 48, the middle bubble's centre, with its tip at y 56.
        // Closing the path supplies the last edge, from (32, 72) back to the tip.
        using var arrow = new SKPath();
        arrow.MoveTo(48, 56); arrow.LineTo(64, 72); arrow.LineTo(54, 72); arrow.LineTo(54, 90);
        arrow.LineTo(42, 90); arrow.LineTo(42, 72); arrow.LineTo(32, 72); arrow.Close();
        Glyph(c, arrow, 6f);
    }

    private static void Infinity(SKCanvas c)
    {
        // One continuous line passes through the centre twice. Control points on either side of a
        // join lie on one straight line, such as (60, 66), (48, 48) and (36, 30), so the curve
        // crosses without a kink. Moving one means moving its partner.
        using var p = new SKPath();
        p.MoveTo(48, 48);
        p.CubicTo(60, 30, 84, 30, 84, 48);
        p.CubicTo(84, 66, 60, 66, 48, 48);
        p.CubicTo(36, 30, 12, 30, 12, 48);
        p.CubicTo(12, 66, 36, 66, 48, 48);
        StrokeGlyph(c, p, 11f);
    }

    private static void Music(SKCanvas c, bool off)
    {
        using var note = new SKPath();
        note.AddOval(SKRect.Create(16, 58, 24, 18));
        note.AddOval(SKRect.Create(52, 50, 24, 18));
        note.AddRect(SKRect.Create(33, 22, 7, 46));
        note.AddRect(SKRect.Create(69, 14, 7, 46));
        using var beam = new SKPath();
        // The beam runs from the left stem's outer edge at x 33 to the right stem's at 76, rising
        // 10 px and staying 14 px thick.
        beam.MoveTo(33, 22); beam.LineTo(76, 12); beam.LineTo(76, 26); beam.LineTo(33, 36); beam.Close();
        // Merging gives Glyph a single shape to outline. Op returns null on failure, and the
        // fallback is then the note without its beam.
        using var all = note.Op(beam, SKPathOp.Union) ?? new SKPath(note);
        Glyph(c, all, 7f, off ? new SKColor(0xA8, 0xB4, 0xC4) : null);
        if (off) Slash(c);
    }

    private static void Sound(SKCanvas c, bool off)
    {
        using var speaker = new SKPath();
        speaker.MoveTo(12, 36); speaker.LineTo(28, 36); speaker.LineTo(48, 18); speaker.LineTo(48, 78); speaker.LineTo(28, 60); speaker.LineTo(12, 60); speaker.Close();
        using var rounded = Shapes.Rounded(new SKPath(speaker), 3f);
        Glyph(c, rounded, 7f, off ? new SKColor(0xA8, 0xB4, 0xC4) : null);
        // The muted speaker stops here, so the slash takes the place of the sound waves.
        if (off) { Slash(c); return; }
        using var waves = new SKPath();
        // Zero degrees points right, so starting at -50 and sweeping 100 opens both arcs evenly
        // about the horizontal. Both ovals are centred on y 48, level with the speaker, and AddArc
        // starts a new contour, so no line joins them.
        waves.AddArc(SKRect.Create(40, 32, 24, 32), -50f, 100f);
        waves.AddArc(SKRect.Create(42, 20, 40, 56), -50f, 100f);
        StrokeGlyph(c, waves, 6f);
    }

    /// <summary>
    /// Call this after the icon's own drawing, since it has to lie on top. The coordinates suit a
    /// 96 px canvas: with the 15 px dark stroke, the line reaches from about 8 to 88 on both axes.
    /// </summary>
    private static void Slash(SKCanvas c)
    {
        using var line = new SKPath();
        line.MoveTo(16, 16); line.LineTo(80, 80);
        StrokeGlyph(c, line, 8f, new SKColor(0xF0, 0x40, 0x34));
    }

    private static void Settings(SKCanvas c)
    {
        using var gear = new SKPath();
        int teeth = 8;
        for (int i = 0; i < teeth * 4; i++)
        {
            // The 32 points are 11.25 degrees apart, four to a tooth: two at radius 40, then two
            // at 30. Subtracting 90 starts from the top, and the last term adds half a step, so i
            // = 0 lands at -84.375 degrees on the outer radius and i = 2 at -61.875 on the inner.
            float a = (i * 360f / (teeth * 4) - 90f + 360f / (teeth * 8)) * MathF.PI / 180f;
            float r = (i % 4) < 2 ? 40 : 30;
            var pt = new SKPoint(48 + r * MathF.Cos(a), 48 + r * MathF.Sin(a));
            if (i == 0) gear.MoveTo(pt); else gear.LineTo(pt);
        }
        gear.Close();
        using var rounded = Shapes.Rounded(new SKPath(gear), 3f);
        using var hole = Shapes.Circle(48, 48, 12);
        // Cutting the hole out of the path keeps it transparent and gives it an outline, which
        // narrows the visible opening from radius 12 to 8.5. If Op fails and returns null, the
        // gear comes out solid.
        using var shape = rounded.Op(hole, SKPathOp.Difference) ?? new SKPath(rounded);
        Glyph(c, shape, 7f);
    }

    private static void RoundSign(SKCanvas c, bool plus)
    {
        // Body, rim and the sign's border are all derived from this one colour, so a new variant
        // needs just a new base.
        var col = plus ? new SKColor(0x36, 0xB8, 0x2C) : new SKColor(0xE8, 0x78, 0x18);
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 2.5f)) c.DrawCircle(36, 39, 31, shadow);
        using (var body = Ink.Shaded(Ink.Vertical(4, 68, Palette.Tint(col, 0.45f), col, Palette.Shade(col, 0.6f)))) c.DrawCircle(36, 36, 31, body);
        using (var rim = Ink.Stroke(Palette.Shade(col, 0.4f), 3f)) c.DrawCircle(36, 36, 31, rim);
        using var sign = new SKPath();
        // The horizontal bar alone is the minus; the plus adds a vertical bar of the same 28 px
        // length through the same centre.
        sign.MoveTo(22, 36); sign.LineTo(50, 36);
        if (plus) { sign.MoveTo(36, 22); sign.LineTo(36, 50); }
        using (var dark = Ink.Stroke(Palette.Shade(col, 0.4f), 14f)) c.DrawPath(sign, dark);
        using (var white = Ink.Stroke(SKColors.White, 9f)) c.DrawPath(sign, white);
        Ink.Specular(c, 26, 18, 14, 5, -20f, 0.55f);
    }

    private static void Lock(SKCanvas c)
    {
        using var shackle = new SKPath();
        // The arc starts at (30, 32), where the left leg ends, and passes over the top to (66,
        // 32). The false keeps it in the same contour, so the stroke has no break.
        shackle.MoveTo(30, 46); shackle.LineTo(30, 32); shackle.ArcTo(SKRect.Create(30, 14, 36, 36), 180f, 180f, false); shackle.LineTo(66, 46);
        using (var o = Ink.Stroke(new SKColor(0x3A, 0x44, 0x52), 14f)) c.DrawPath(shackle, o);
        using (var s = Ink.Stroke(new SKColor(0xC8, 0xD2, 0xDC), 8f)) c.DrawPath(shackle, s);
        // The body begins at y 42 and the legs end at 46, so it must be drawn after the shackle to
        // hide their rounded ends.
        using var body = Shapes.RoundRect(18, 42, 60, 44, 10);
        using var gold = Ink.Shaded(Ink.Vertical(42, 86, new SKColor(0xFF, 0xE8, 0x8A), Palette.Gold, Palette.GoldDark));
        Ink.Outlined(c, body, gold, new SKColor(0x5A, 0x34, 0x04), 6f);
        using (var key = Ink.Fill(new SKColor(0x5A, 0x34, 0x04))) { c.DrawCircle(48, 60, 6, key); c.DrawRoundRect(45, 60, 6, 14, 2, 2, key); }
        Ink.Specular(c, 34, 50, 12, 4, 0f, 0.6f);
    }

    private static void Video(SKCanvas c)
    {
        var col = new SKColor(0xA8, 0x4C, 0xE0);
        // The shadow has the card's own size and corners, set 4 px lower, so a change to the card
        // below must be repeated here.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawRoundRect(8, 20, 80, 64, 16, 16, shadow);
        using var body = Shapes.RoundRect(8, 16, 80, 64, 16);
        using var f = Ink.Shaded(Ink.Vertical(16, 80, Palette.Tint(col, 0.4f), col, Palette.Shade(col, 0.6f)));
        Ink.Outlined(c, body, f, Palette.Shade(col, 0.35f), 6f);
        using var play = Shapes.Rounded(Shapes.Polygon(52, 48, 20, 3, 0f), 3f);
        using var w = Ink.Fill(SKColors.White);
        Ink.Outlined(c, play, w, Palette.Shade(col, 0.35f), 5f);
        Ink.Specular(c, 30, 24, 18, 5, 0f, 0.5f);
    }

    // The tips' pointing hand: the index finger up on the left, the other three folded over the palm; the
    // fingertip near the top is where it points.
    private static void Hand(SKCanvas c)
    {
        using var hand = new SKPath();
        using (var finger = Shapes.RoundRect(34, 6, 24, 72, 12)) hand.AddPath(finger);
        using (var palm = Shapes.RoundRect(30, 58, 78, 60, 22)) hand.AddPath(palm);
        // Knuckles start at x 56, 73 and 90 and are 20 px wide, so neighbours overlap by 3 px and
        // leave no gap.
        for (int i = 0; i < 3; i++)
            using (var knuckle = Shapes.RoundRect(56 + 17 * i, 52, 20, 30, 10)) hand.AddPath(knuckle);
        using (var thumb = Shapes.RoundRect(14, 70, 32, 22, 11)) hand.AddPath(thumb);
        // The parts overlap, so Simplify reduces them to one silhouette before outlining. A null
        // result falls back to the unmerged parts.
        using var one = hand.Simplify() ?? new SKPath(hand);
        Glyph(c, one, 7f, new SKColor(0xFF, 0xE6, 0xC8));
        using var crease = Ink.Stroke(Palette.Alpha(Outline, 0.55f), 3f);
        // Starting at 1 puts creases at x 73 and 90, between the folded fingers; x 56 is left out
        // because the index finger is there.
        for (int i = 1; i < 3; i++) c.DrawLine(56 + 17 * i, 58, 56 + 17 * i, 74, crease);
    }
}
