/*
 * Lists the interface sprites as recipes, each tying a name and pixel size to a callback that
 * paints on an SKCanvas. Recipes is a lazy iterator, and the private painters do their work when a
 * recipe's callback is invoked. Each painter stacks layers from back to front, mostly a blurred
 * shadow, gradient fills, then strokes and gloss, so the order of draw calls decides what stays
 * visible. Coordinates are fixed pixels fitted to the canvas size given in the recipe, so size,
 * painter and Border have to change together.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Panels, buttons, bands, bars and toggles of the interface; stretchable ones carry their nine-slice borders.</summary>
public static class InterfaceArt
{
    /// <summary>
    /// Shared by the panel frame's lower end, its inner line, and the shop card's rim and banner
    /// edge, so a new value recolours all of them.
    /// </summary>
    public static readonly SKColor Frame = new(0x0E, 0x3C, 0x6E);
    private static readonly SKColor FrameLight = new(0x5C, 0xC4, 0xF0);

    public static IEnumerable<SpriteRecipe> Recipes()
    {
        // The Border numbers fit the art when read as left, bottom, right, top: the shop card's
        // last value, 88, covers its banner, which ends at y = 78, and the header's second value,
        // 72, covers its rounded lower corners. Here 72 clears the frame's corners, which start at
        // 6 with radius 54 and so end at 60.
        yield return new SpriteRecipe("ui_panel", 256, 256, Panel) { Border = (72, 72, 72, 72) };
        // A single flat colour looks the same at any stretch, so this sprite and the white one
        // need no border.
        yield return new SpriteRecipe("ui_panel_dark", 16, 16, c => { using var p = Ink.Fill(new SKColor(0x04, 0x10, 0x20, 0xA8)); c.DrawRect(0, 0, 16, 16, p); });
        yield return new SpriteRecipe("ui_white", 8, 8, c => c.Clear(SKColors.White));

        // Each tuple is in the light, mid, dark order that Button takes. The elements are unnamed
        // here, so swapping two still compiles and shows up only in the picture.
        var blue = (new SKColor(0x5C, 0xC8, 0xFF), new SKColor(0x1A, 0x7C, 0xD8), new SKColor(0x0C, 0x44, 0x8C));
        var green = (new SKColor(0x9C, 0xF0, 0x5C), new SKColor(0x36, 0xB8, 0x2C), new SKColor(0x17, 0x6A, 0x1A));
        var red = (new SKColor(0xFF, 0x8C, 0x70), new SKColor(0xE0, 0x3C, 0x2C), new SKColor(0x84, 0x16, 0x16));
        var grey = (new SKColor(0xC8, 0xCE, 0xD6), new SKColor(0x8C, 0x96, 0xA2), new SKColor(0x56, 0x5E, 0x6A));
        var border = (48, 60, 48, 48);
        yield return new SpriteRecipe("ui_button", 256, 128, c => Button(c, blue, false)) { Border = border };
        yield return new SpriteRecipe("ui_button_pressed", 256, 128, c => Button(c, blue, true)) { Border = border };
        yield return new SpriteRecipe("ui_button_disabled", 256, 128, c => Button(c, grey, false)) { Border = border };
        yield return new SpriteRecipe("ui_button_green", 256, 128, c => Button(c, green, false)) { Border = border };
        yield return new SpriteRecipe("ui_button_red", 256, 128, c => Button(c, red, false)) { Border = border };

        yield return new SpriteRecipe("ui_header", 256, 200, c => Band(c, 200, true)) { Border = (64, 72, 64, 24) };
        yield return new SpriteRecipe("ui_footer", 256, 190, c => Band(c, 190, false)) { Border = (64, 24, 64, 72) };
        yield return new SpriteRecipe("map_header", 256, 170, c => Band(c, 170, true)) { Border = (64, 72, 64, 24) };

        // A track and its fill use the same canvas size and border, so the fill lies inside the
        // track when both are laid on the same rectangle. The side border equals half the height,
        // 28 of 56, which keeps the round ends out of the stretched middle.
        yield return new SpriteRecipe("ui_score_strip", 512, 56, c => Track(c, 512, 56)) { Border = (28, 24, 28, 24) };
        yield return new SpriteRecipe("ui_score_fill", 512, 56, c => BarFill(c, 512, 56, new SKColor(0xFF, 0xF0, 0x80), Palette.Gold, new SKColor(0xF0, 0x80, 0x10))) { Border = (28, 24, 28, 24) };
        yield return new SpriteRecipe("ui_score_light", 64, 64, ScoreLight);
        yield return new SpriteRecipe("ui_loading_bar", 512, 64, c => Track(c, 512, 64)) { Border = (32, 28, 32, 28) };
        yield return new SpriteRecipe("ui_loading_fill", 512, 64, c => BarFill(c, 512, 64, new SKColor(0xB8, 0xFF, 0xF0), new SKColor(0x30, 0xD8, 0xC8), new SKColor(0x10, 0x8C, 0xA0))) { Border = (32, 28, 32, 28) };

        yield return new SpriteRecipe("ui_toggle_on", 160, 88, c => Toggle(c, true));
        yield return new SpriteRecipe("ui_toggle_off", 160, 88, c => Toggle(c, false));
        yield return new SpriteRecipe("ui_moves_badge", 200, 200, MovesBadge);
        yield return new SpriteRecipe("ui_target_badge", 220, 120, TargetBadge) { Border = (56, 56, 56, 56) };
        yield return new SpriteRecipe("ui_shop_card", 256, 320, ShopCard) { Border = (56, 56, 56, 88) };
    }

    private static void Panel(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.4f), 6f)) c.DrawRoundRect(10, 16, 236, 232, 52, 52, shadow);
        using (var frame = Ink.Shaded(Ink.Vertical(6, 246, FrameLight, new SKColor(0x1A, 0x70, 0xB8), Frame))) c.DrawRoundRect(6, 6, 244, 240, 54, 54, frame);
        using (var body = Ink.Shaded(Ink.Vertical(22, 230, new SKColor(0xF4, 0xFC, 0xFF), new SKColor(0xCC, 0xEC, 0xFA)))) c.DrawRoundRect(20, 20, 216, 212, 40, 40, body);
        using (var inner = Ink.Stroke(Palette.Alpha(Frame, 0.55f), 3f)) c.DrawRoundRect(20, 20, 216, 212, 40, 40, inner);
        using (var outer = Ink.Stroke(new SKColor(0x08, 0x24, 0x48), 3f)) c.DrawRoundRect(6, 6, 244, 240, 54, 54, outer);
        // The quarter arc runs from the left side to the top, within x 12 to 62 and y 11 to 61.
        // That is inside the 72 px corner, so nine-slicing does not stretch it.
        using (var sheen = Ink.Stroke(Palette.Alpha(SKColors.White, 0.55f), 3f)) c.DrawArc(SKRect.Create(12, 11, 100, 100), 180f, 90f, false, sheen);
    }

    /// <summary>A chunky button: coloured face over a darker lip; pressed sinks the face onto the lip.</summary>
    private static void Button(SKCanvas c, (SKColor Light, SKColor Mid, SKColor Dark) col, bool pressed)
    {
        // Only the face and its outline move. The lip and the shadow stay put, so swapping the two
        // sprites does not shift the button's base.
        float drop = pressed ? 6 : 0;
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawRoundRect(8, 14, 240, 110, 40, 40, shadow);
        using (var lip = Ink.Fill(col.Dark)) c.DrawRoundRect(6, 12, 244, 108, 40, 40, lip);
        // The lip ends at y = 120. A raised face covers 6 to 108 and leaves 12 px of lip showing;
        // a pressed one covers 12 to 114 and leaves 6.
        var face = SKRect.Create(6, 6 + drop, 244, 102);
        // Starting from Mid instead of Light when pressed removes the bright upper edge, and the
        // weaker gloss below does the same job.
        using (var f = Ink.Shaded(Ink.Vertical(face.Top, face.Bottom, pressed ? col.Mid : col.Light, col.Mid, Palette.Shade(col.Mid, 0.85f))))
            c.DrawRoundRect(face, 40, 40, f);
        using (var gloss = Ink.Shaded(Ink.Vertical(face.Top, face.Top + 48, Palette.Alpha(SKColors.White, pressed ? 0.2f : 0.5f), SKColors.White.WithAlpha(0))))
            c.DrawRoundRect(SKRect.Create(18, face.Top + 6, 220, 44), 24, 24, gloss);
        // The height shrinks by the same drop that lowers the top, so the outline ends at y = 120
        // in both states and encloses face and lip together.
        using (var edge = Ink.Stroke(Palette.Shade(col.Dark, 0.7f), 3f)) c.DrawRoundRect(SKRect.Create(6, 6 + drop, 244, 114 - drop), 40, 40, edge);
    }

    /// <summary>
    /// Paints a band hanging from the top edge of the canvas. The footer is the same drawing
    /// mirrored, so the coordinates below are always those of a header.
    /// </summary>
    private static void Band(SKCanvas c, int h, bool top)
    {
        c.Save();
        // Skia applies the latest transform to points first, so y becomes y - h and then h - y.
        // With the two calls swapped the band would land at negative y, off the canvas.
        if (!top) { c.Scale(1, -1); c.Translate(0, -h); }
        float bandBottom = h - 20;
        // Starting the rectangles at y = -40 pushes their upper rounded corners off the canvas, so
        // the band meets the edge squarely. Heights count from there: this shadow ends at
        // bandBottom + 6, the trim at bandBottom and the body 10 px higher, which leaves the trim
        // showing as a strip.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.4f), 6f)) c.DrawRoundRect(0, -40, 256, bandBottom + 46, 44, 44, shadow);
        using (var trim = Ink.Shaded(Ink.Vertical(bandBottom - 20, bandBottom, FrameLight, new SKColor(0x18, 0x6C, 0xB0)))) c.DrawRoundRect(0, -40, 256, bandBottom + 40, 44, 44, trim);
        // The footer's colours are swapped to make up for the mirroring: on the finished sprite
        // both bands run from dark at the top to lighter at the bottom.
        using (var body = Ink.Shaded(Ink.Vertical(0, bandBottom - 10, top ? new SKColor(0x0A, 0x2C, 0x58) : new SKColor(0x0E, 0x50, 0x8C), top ? new SKColor(0x12, 0x50, 0x8C) : new SKColor(0x0A, 0x2C, 0x58))))
            c.DrawRoundRect(0, -40, 256, bandBottom + 30, 38, 38, body);
        // Insetting the path by 1.5 px, half the stroke width, keeps the whole line inside the
        // trim's outline.
        using (var edge = Ink.Stroke(new SKColor(0x06, 0x1C, 0x3A), 3f)) c.DrawRoundRect(1.5f, -40, 253, bandBottom + 38.5f, 44, 44, edge);
        c.Restore();
    }

    private static void Track(SKCanvas c, float w, float h)
    {
        // Half the height of the filled rectangle, which makes the ends full semicircles: 26 for a
        // 56 px track, whose fill is 52 px high.
        float r = h / 2 - 2;
        using (var fill = Ink.Shaded(Ink.Vertical(2, h - 2, new SKColor(0x04, 0x14, 0x2C, 0xE0), new SKColor(0x10, 0x34, 0x5C, 0xE0)))) c.DrawRoundRect(2, 2, w - 4, h - 4, r, r, fill);
        // The path sits 1.5 px inside the fill, with a radius smaller by the same amount, so the
        // outer side of the 3 px rim lands exactly on the fill's edge.
        using (var rim = Ink.Stroke(Palette.Alpha(new SKColor(0x9C, 0xDC, 0xFF), 0.9f), 3f)) c.DrawRoundRect(3.5f, 3.5f, w - 7, h - 7, r - 1.5f, r - 1.5f, rim);
    }

    private static void BarFill(SKCanvas c, float w, float h, SKColor light, SKColor mid, SKColor dark)
    {
        // The track's rim reaches 5 px in from the canvas edge, so an inset of 8 leaves a 3 px gap
        // around the fill. The radius again gives semicircular ends, 20 for a height of 56.
        float inset = 8, r = h / 2 - inset;
        var rect = SKRect.Create(inset, inset, w - 2 * inset, h - 2 * inset);
        using (var fill = Ink.Shaded(Ink.Vertical(rect.Top, rect.Bottom, light, mid, dark))) c.DrawRoundRect(rect, r, r, fill);
        // Pulling the gloss in by 0.6 r at each end keeps it clear of the round caps. At 512 by 56
        // that is 12 px, giving a strip 472 wide and 12 high.
        using (var gloss = Ink.Fill(Palette.Alpha(SKColors.White, 0.45f))) c.DrawRoundRect(SKRect.Create(rect.Left + r * 0.6f, rect.Top + 3, rect.Width - r * 1.2f, rect.Height * 0.3f), 5, 5, gloss);
    }

    private static void ScoreLight(SKCanvas c)
    {
        Ink.Glow(c, 32, 32, 32, Palette.Alpha(new SKColor(0xFF, 0xF4, 0xB0), 0.9f), 0.15f);
        using var star = Shapes.Star(32, 32, 30, 6, 4);
        // The gradient reaches full transparency at 30, the same figure passed to the star, so the
        // points dissolve instead of ending sharply.
        using var f = Ink.Shaded(Ink.Radial(32, 32, 30, [SKColors.White, Palette.Alpha(SKColors.White, 0.9f), SKColors.White.WithAlpha(0)], [0f, 0.3f, 1f]));
        c.DrawPath(star, f);
    }

    private static void Toggle(SKCanvas c, bool on)
    {
        var track = on ? new SKColor(0x3C, 0xC0, 0x3A) : new SKColor(0x6A, 0x76, 0x86);
        using (var fill = Ink.Shaded(Ink.Vertical(8, 80, Palette.Shade(track, 0.75f), track))) c.DrawRoundRect(6, 10, 148, 68, 34, 34, fill);
        using (var rim = Ink.Stroke(Palette.Shade(track, 0.5f), 3f)) c.DrawRoundRect(6, 10, 148, 68, 34, 34, rim);
        // The knob centre moves between the two ends of the track, and the tick or ring below is
        // drawn at the end it has left. Moving these positions means moving the marks too, or the
        // knob will sit over them.
        float kx = on ? 120 : 40;
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 3f)) c.DrawCircle(kx, 48, 32, shadow);
        using (var knob = Ink.Shaded(Ink.Radial(kx - 8, 34, 44, [SKColors.White, new SKColor(0xD8, 0xE0, 0xEA)]))) c.DrawCircle(kx, 44, 31, knob);
        using (var knobRim = Ink.Stroke(Palette.Alpha(Palette.Ink, 0.45f), 2.5f)) c.DrawCircle(kx, 44, 31, knobRim);
        // A mark on the track says on/off without relying on colour.
        if (on) { using var tick = Ink.Stroke(SKColors.White, 6f); c.DrawLine(30, 46, 40, 56, tick); c.DrawLine(40, 56, 60, 32, tick); }
        else { using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.85f), 5f); c.DrawCircle(118, 44, 12, ring); }
    }

    private static void MovesBadge(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.4f), 5f)) c.DrawCircle(100, 106, 90, shadow);
        using (var rim = Ink.Shaded(Ink.Vertical(8, 192, new SKColor(0xFF, 0xF0, 0x9C), Palette.Gold, Palette.GoldDark))) c.DrawCircle(100, 100, 92, rim);
        using (var face = Ink.Shaded(Ink.Radial(100, 70, 110, [new SKColor(0x2C, 0x84, 0xD0), Palette.DeepSea, new SKColor(0x06, 0x1E, 0x3E)], [0f, 0.6f, 1f]))) c.DrawCircle(100, 100, 76, face);
        // One paint outlines both circles: the inner line hides the join of face and rim, the
        // outer one runs along the rim's edge at radius 92.
        using (var edge = Ink.Stroke(new SKColor(0x5A, 0x34, 0x04), 3f)) { c.DrawCircle(100, 100, 76, edge); c.DrawCircle(100, 100, 91, edge); }
        Ink.Specular(c, 74, 46, 44, 14, -20f, 0.35f);
    }

    private static void TargetBadge(SKCanvas c)
    {
        // The borders take 56 px from both top and bottom of the 120 px height, so just 8 px can
        // stretch vertically, while the width has 108 to stretch.
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 4f)) c.DrawRoundRect(8, 12, 204, 104, 50, 50, shadow);
        using (var fill = Ink.Shaded(Ink.Vertical(6, 110, new SKColor(0x14, 0x48, 0x84, 0xF0), new SKColor(0x08, 0x24, 0x4C, 0xF0)))) c.DrawRoundRect(6, 6, 208, 104, 52, 52, fill);
        using (var rim = Ink.Stroke(FrameLight, 4f)) c.DrawRoundRect(8, 8, 204, 100, 50, 50, rim);
        using (var sheen = Ink.Fill(Palette.Alpha(SKColors.White, 0.18f))) c.DrawRoundRect(30, 14, 160, 30, 15, 15, sheen);
    }

    private static void ShopCard(SKCanvas c)
    {
        using (var shadow = Ink.Blurred(Palette.Alpha(SKColors.Black, 0.35f), 5f)) c.DrawRoundRect(10, 14, 236, 300, 40, 40, shadow);
        using (var body = Ink.Shaded(Ink.Vertical(6, 312, SKColors.White, new SKColor(0xD6, 0xF0, 0xFC)))) c.DrawRoundRect(6, 6, 244, 304, 40, 40, body);
        c.Save();
        // The clip repeats the body's rounded rectangle, so the banner, a plain rectangle, follows
        // the card's upper corners. The rim comes after Restore and covers the ends of the banner
        // line.
        c.ClipRoundRect(new SKRoundRect(SKRect.Create(6, 6, 244, 304), 40), SKClipOperation.Intersect, true);
        using (var banner = Ink.Shaded(Ink.Vertical(6, 80, new SKColor(0x4C, 0xBC, 0xF4), new SKColor(0x1A, 0x78, 0xC8)))) c.DrawRect(6, 6, 244, 72, banner);
        using (var bannerEdge = Ink.Stroke(Palette.Alpha(Frame, 0.6f), 3f)) c.DrawLine(6, 78, 250, 78, bannerEdge);
        c.Restore();
        using (var rim = Ink.Stroke(Frame, 4f)) c.DrawRoundRect(8, 8, 240, 300, 38, 38, rim);
    }
}
