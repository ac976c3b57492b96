/*
 * Draws one fish in its own coordinates, with the origin inside the body and the nose towards
 * positive x, and lets the canvas transform place, size and tilt it. Painting runs from back to
 * front: trailing bubbles, tail and outer fins, body, white bands, side fin, then the face. The
 * order matters because each layer hides the joints of the one beneath. Both poses come from the
 * same curves, shifted by bend and spread.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>The collectable fish, facing right: coral body, white bands, big friendly eye.</summary>
public static class FishArt
{
    private static readonly SKColor Body = new(0xFF, 0x86, 0x5A);
    private static readonly SKColor BodyDark = new(0xE0, 0x44, 0x5E);
    private static readonly SKColor Fin = new(0xFF, 0xD2, 0x4A);
    private static readonly SKColor Outline = new(0x4A, 0x1A, 0x22);

    /// <summary>bend 0..1 curls the tail and body for the swim pose; spread 0..1 opens the fins.</summary>
    public static void Fish(SKCanvas canvas, float cx, float cy, float scale, float bend, float spread)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        // Translate, scale and rotate in this order make the fish turn about its own origin
        // instead of the canvas corner. A negative angle is anticlockwise on screen, which lifts
        // the right-facing nose.
        canvas.Scale(scale);
        // Swimming away it noses upward and leaves a few bubbles behind.
        canvas.RotateDegrees(-14f * bend);
        if (bend > 0f)
        {
            foreach (var (bx, by, br) in new[] { (-66f, -14f, 6f), (-74f, 4f, 4f), (-64f, 16f, 3.5f) })
            {
                using var ring = Ink.Stroke(Palette.Alpha(SKColors.White, 0.9f), 2.5f);
                using var fill = Ink.Fill(Palette.Alpha(SKColors.White, 0.3f));
                canvas.DrawCircle(bx, by, br, fill);
                canvas.DrawCircle(bx, by, br, ring);
            }
        }

        using var tail = new SKPath();
        // Curling shifts the tail but not its root. At bend 1 the upper tip moves from -26 to -12
        // and the lower from 26 to 32, so the fork swings down and narrows from 52 to 44.
        float tb = bend * 10f;
        // The root lies inside the body, whose left end is at -40, so the body painted later
        // covers the joint.
        tail.MoveTo(-30, 0);
        tail.CubicTo(-42, -6 + tb, -50, -24 + tb, -60, -26 + tb * 1.4f);
        tail.CubicTo(-54, -10 + tb, -54, 10 + tb, -60, 26 + tb * 0.6f);
        tail.CubicTo(-50, 24 + tb, -42, 6 + tb, -30, 0);
        tail.Close();

        using var dorsal = new SKPath();
        // Spread moves only the control points, so the base stays on the body. A shift of 6 raises
        // the middle of the fin by 4.5.
        dorsal.MoveTo(-16, -28); dorsal.CubicTo(-8, -48 - spread * 6, 14, -48 - spread * 6, 20, -30); dorsal.Close();
        using var belly = new SKPath();
        belly.MoveTo(-8, 28); belly.CubicTo(-6, 40 + spread * 6, 10, 42 + spread * 6, 14, 28); belly.Close();

        using var body = new SKPath();
        body.AddOval(SKRect.Create(-40, -32, 84, 64));

        // Kept alive for the side fin further down, hence the explicit Dispose at the end instead
        // of a using.
        var finPaint = Ink.Shaded(Ink.Linear(0, -40, 0, 40, [Palette.Tint(Fin, 0.3f), Fin, new SKColor(0xF0, 0x90, 0x20)]));
        foreach (var p in new[] { tail, dorsal, belly }) Ink.Outlined(canvas, p, finPaint, Outline, 6f);
        using (var rays = Ink.Stroke(Palette.Alpha(new SKColor(0xC0, 0x60, 0x10), 0.6f), 2.2f))
        {
            canvas.DrawLine(-40, tb * 0.5f, -54, -16 + tb, rays);
            canvas.DrawLine(-40, tb * 0.5f, -54, 16 + tb, rays);
        }

        using var bodyPaint = Ink.Shaded(Ink.Radial(-2, -14, 56, [Palette.Tint(Body, 0.35f), Body, BodyDark], [0f, 0.55f, 1f]));
        Ink.Outlined(canvas, body, bodyPaint, Outline, 6f);

        canvas.Save();
        // The bands run from -36 to 36 while the body ends at 32 either way, so the clip gives
        // them the body's curve.
        canvas.ClipPath(body, SKClipOperation.Intersect, true);
        using (var band = Ink.Fill(SKColors.White))
        using (var bandEdge = Ink.Stroke(Palette.Alpha(Outline, 0.8f), 3f))
        {
            foreach (float x in new[] { -20f, 6f })
            {
                using var b = new SKPath();
                // The right edge repeats the left one 10 units further on, so the band keeps a
                // constant width while bowing towards the head.
                b.MoveTo(x - 4, -36); b.CubicTo(x + 6, -12, x + 6, 12, x - 4, 36); b.LineTo(x + 6, 36);
                b.CubicTo(x + 16, 12, x + 16, -12, x + 6, -36); b.Close();
                canvas.DrawPath(b, band);
                canvas.DrawPath(b, bandEdge);
            }
        }
        canvas.Restore();

        using (var side = new SKPath())
        {
            // Painted after the bands so that it lies over them.
            side.MoveTo(-2, 6); side.CubicTo(-8, 14 + spread * 4, -18, 18 + spread * 6, -22, 14); side.CubicTo(-16, 8, -8, 4, -2, 6); side.Close();
            Ink.Outlined(canvas, side, finPaint, Outline, 4f);
        }

        using (var eyeWhite = Ink.Fill(SKColors.White)) using (var eyeLine = Ink.Stroke(Outline, 3f))
        {
            canvas.DrawCircle(22, -6, 11, eyeWhite);
            canvas.DrawCircle(22, -6, 11, eyeLine);
        }
        // Set 2 units ahead of the eye's centre, so the fish looks where it is heading.
        using (var pupil = Ink.Fill(new SKColor(0x10, 0x14, 0x22))) canvas.DrawCircle(24, -5, 6.5f, pupil);
        using (var catchlight = Ink.Fill(SKColors.White)) canvas.DrawCircle(26, -8, 2.4f, catchlight);
        // Angles run clockwise from the right, so 10 to 120 degrees follows the bottom of the oval
        // and reads as a smile.
        using (var mouth = Ink.Stroke(Outline, 2.5f)) canvas.DrawArc(SKRect.Create(30, 4, 10, 8), 10f, 110f, false, mouth);
        Ink.Specular(canvas, 6, -20, 20, 6, -8f, 0.5f);
        finPaint.Dispose();
        canvas.Restore();
    }
}
