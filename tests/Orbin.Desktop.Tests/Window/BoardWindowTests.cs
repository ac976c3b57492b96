/*
 * Starts the real game on the shared display and judges it by the pixels of its pictures. The
 * first two tests use Screenshot.Take, which runs the game with options that fix the level, size
 * and frame count; the last drives a live GameWindow with the pointer and captures the screen. The
 * aiming line is found by comparing two pictures along the same ray, so the background need not be
 * known. Pictures go to a temporary folder that Dispose deletes.
 */
using System.Numerics;

namespace Orbin.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class BoardWindowTests(DisplayServer display) : IDisposable
{
    // World points of level 1: the shooter, and the place the finger rests, 1.5 right of it and well above.
    private static readonly Vector2 Shooter = new(0f, -7.4f);
    private static readonly Vector2 Finger = new(1.5f, 1.46f);

    private readonly string folder = Directory.CreateTempSubdirectory("orbin-board").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private Screenshot Shoot(string name, params string[] extra) =>
        Screenshot.Take(display, Path.Combine(folder, name + ".png"), ["--level", "1", "--size", "540x960", "--frames", "120", .. extra]);

    /// <summary>
    /// Turns a world point into the canvas units --aim takes: the world is 11.25 by 20 units around
    /// the origin, the canvas 1080 by 1920, both with y upwards. Finger (1.5, 1.46) becomes about
    /// 684,1100.
    /// </summary>
    private static string Canvas(Vector2 world) =>
        FormattableString.Invariant($"{(world.X + 5.625f) / 11.25f * 1080f},{(world.Y + 10f) / 20f * 1920f}");

    [SkippableFact]
    public void A_level_in_play_shows_its_bubbles_its_moves_and_the_aiming_line_while_the_finger_is_down()
    {
        // Both pictures use the same level, size and frame count, so the finger is the only
        // difference asked for.
        var idle = Shoot("idle");
        var aiming = Shoot("aiming", "--aim", Canvas(Finger));

        // Level 1's ceiling row starts red, red, red, yellow.
        var red = aiming.AtWorld(-5f, 7.77f, 10f);
        // Bubbles in a row are one unit apart, so x = -5 is the first and x = -2 the fourth.
        var yellow = aiming.AtWorld(-2f, 7.77f, 10f);
        Assert.True(red.R > 150 && red.G < 120 && red.B < 120, $"red bubble: {red}");
        Assert.True(yellow.R > 150 && yellow.G > 150 && yellow.B < 120, $"yellow bubble: {yellow}");

        // "25" in the header band, left.
        int label = aiming.CountInCanvas(new Orbin.Engine.RectF(40, 1920 - 160, 260, 120), c => c.R > 220 && c.G > 220 && c.B > 220);
        Assert.True(label > 200, $"moves label pixels: {label}");

        // Between the shooter and the bubbles, along the aim, the dots change the picture; without a finger nothing does.
        int changed = 0, samples = 0;
        var dir = Vector2.Normalize(Finger - Shooter);
        // About 170 points are sampled. The line is dotted, so many fall into gaps, and just over
        // a tenth of them have to differ.
        for (float d = 1.5f; d < 10f; d += 0.05f)
        {
            var p = Shooter + dir * d;
            samples++;
            var a = aiming.AtWorld(p.X, p.Y, 10f);
            var b = idle.AtWorld(p.X, p.Y, 10f);
            if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
        }
        Assert.True(changed > samples / 10, $"aiming line: {changed} of {samples} points along the aim differ");
    }

    [SkippableFact]
    public void In_a_wide_window_the_footer_bar_stays_inside_the_play_area()
    {
        // The bar reaches past the canvas's right edge on purpose; the right bar must stay black all the same.
        var shot = Screenshot.Take(display, Path.Combine(folder, "wide.png"), ["--level", "1", "--size", "800x900", "--frames", "30"]);
        var a = shot.Area;
        // Looks 6 pixels past the right edge of the play area, on every fourth row of its lowest
        // 80, where the footer is drawn.
        for (int y = a.Y + a.Height - 80; y < a.Y + a.Height; y += 4)
        {
            var c = shot.At(a.X + a.Width + 6, y);
            Assert.True(c.R + c.G + c.B < 30, $"right bar at y {y}: {c}");
        }
    }

    [SkippableFact]
    public void An_aim_dragged_by_absolute_pointer_jumps_turns_the_aiming_line()
    {
        using var w = GameWindow.Open(display, 540, 960, "--level", "1");
        w.WaitFor("curr level: 0");
        Thread.Sleep(2000); // the board slides in
        (int X, int Y) Window(Vector2 world) => ((int)((world.X + 5.625f) / 11.25f * 540), 960 - (int)((world.Y + 10f) / 20f * 960));
        var left = new Vector2(-2.5f, 1.46f);
        var right = new Vector2(2.5f, 1.46f);
        // The capture is of the whole screen, so the window's position is needed to cut the window
        // out of it. If the output does not match, int.Parse throws.
        var origin = System.Text.RegularExpressions.Regex.Match(w.X.Run("getwindowgeometry", w.Id), @"Position: (\d+),(\d+)");
        var crop = (int.Parse(origin.Groups[1].Value), int.Parse(origin.Groups[2].Value), 540, 960);

        var (lx, ly) = Window(left);
        w.MoveTo(lx, ly);
        w.Press();
        Thread.Sleep(500);
        var aimLeft = Screenshot.OfScreen(w.Display, Path.Combine(folder, "left.png"), crop);
        var (rx, ry) = Window(right);
        // The button is still down from Press, and the pointer goes from about x 150 to 390 in one
        // jump, with no positions in between.
        w.WarpTo(rx, ry);
        Thread.Sleep(500);
        var aimRight = Screenshot.OfScreen(w.Display, Path.Combine(folder, "right.png"), crop);

        // Along the new aim the dots appeared, along the old one they went.
        foreach (var finger in new[] { left, right })
        {
            // Each ray has dots in only one of the two pictures, so checking both proves that the
            // new line appeared and that the old one went.
            int changed = 0, samples = 0;
            var dir = Vector2.Normalize(finger - Shooter);
            for (float d = 1.5f; d < 9f; d += 0.05f)
            {
                var p = Shooter + dir * d;
                samples++;
                var a = aimLeft.AtWorld(p.X, p.Y, 10f);
                var b = aimRight.AtWorld(p.X, p.Y, 10f);
                if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 60) changed++;
            }
            Assert.True(changed > samples / 10, $"aim towards {finger}: {changed} of {samples} points differ between the two aims");
        }
        w.Release();
    }
}
