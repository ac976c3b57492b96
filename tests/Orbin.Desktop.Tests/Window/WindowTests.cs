/*
 * Drives the real game in its test scene and checks what reaches the screen and what input reaches
 * the game. Tests of still pictures go through Shoot, which runs the game for three frames and
 * reads its PNG back; the others keep a live game open, act on it with xdotool, and wait for lines
 * in its log before they look at pixels or window geometry. Where a message can occur more than
 * once, the log position is noted before the action and passed to the wait, so an older line
 * cannot satisfy it. Expected colours and places come from HostTestScene and the 1080 × 1920
 * canvas.
 */
using Orbin.Engine.Desktop;
using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(DisplayServer display) : IDisposable
{
    /// <summary>
    /// Differs from the bars' black by 51 in red and 76 in blue, well past the tolerance of Near,
    /// so a check for one cannot pass on the other.
    /// </summary>
    private static readonly Color Background = (51, 0, 76);
    private static readonly Color Black = (0, 0, 0);

    /// <summary>
    /// xUnit creates an instance for each test, so pictures, fonts and profiles of one test are not
    /// seen by another.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-shots").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private Screenshot Shoot(string name, string size, IDictionary<string, string?>? environment = null) =>
        Screenshot.Take(display, Path.Combine(folder, name + ".png"), ["--test-scene", "--size", size, "--frames", "3"], environment);

    /// <summary>
    /// Compares channel by channel, limits included: with the default 12, the background's red of
    /// 51 accepts 39 to 63. The slack is per channel, not a sum.
    /// </summary>
    private static void Near(Color expected, Color actual, string what, int tolerance = 12) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
                    && Math.Abs(expected.B - actual.B) <= tolerance, $"{what}: expected {expected}, got {actual}");

    private static bool IsWhite(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    [SkippableFact]
    public void The_test_scene_draws_sprites_panels_bars_gradients_and_text()
    {
        var shot = Shoot("scene", "540x960");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.Matches(@"Play random seed -?\d+ \(replay with --seed -?\d+\)", shot.Output);
        // 540 × 960 is exactly 9:16, so the play area is the whole window and two canvas units
        // make one pixel.
        Assert.Equal(new PlayArea(0, 0, 540, 960), shot.Area);

        Near(Background, shot.AtCanvas(60, 960), "camera background");
        Near(Background, shot.At(1, 1), "window corner (no bars at 9:16)");
        // The 10 is half the camera's height in world units, so one unit is 960 / 20 = 48 pixels
        // here.
        Near((230, 30, 40), shot.AtWorld(HostTestScene.DiscPosition.X, HostTestScene.DiscPosition.Y, 10), "sprite");
        var glow = shot.AtWorld(HostTestScene.GlowPosition.X, HostTestScene.GlowPosition.Y, 10);
        // Added light has no fixed result to compare with, so each channel only has to rise above
        // the background: red past 91, green past 20, blue past 96.
        Assert.True(glow.R > Background.R + 40 && glow.G > 20 && glow.B > Background.B + 20, $"additive glow adds light: {glow}");

        var panel = HostTestScene.Panel;
        // Six canvas units are three pixels inside the edge, within the border; the point 40 units
        // in from both sides, further down, must already show the centre.
        Near((20, 70, 255), shot.AtCanvas(panel.X + 6, panel.Center.Y), "nine-slice left border");
        Near((20, 70, 255), shot.AtCanvas(panel.Center.X, panel.YMax - 6), "nine-slice top border");
        Near((255, 220, 0), shot.AtCanvas(panel.Center.X, panel.Center.Y), "nine-slice centre");
        Near((255, 220, 0), shot.AtCanvas(panel.X + 40, panel.Y + 40), "nine-slice centre near a corner");

        var bar = HostTestScene.Bar;
        // Sampled at a quarter and at three quarters of the width, so the fill has to end
        // somewhere between the two.
        Near((0, 200, 60), shot.AtCanvas(bar.X + bar.Width * 0.25f, bar.Center.Y), "filled part of the bar");
        Near((64, 64, 64), shot.AtCanvas(bar.X + bar.Width * 0.75f, bar.Center.Y), "empty part of the bar");

        var g = HostTestScene.Gradient;
        var left = shot.AtCanvas(g.X + 10, g.Center.Y);
        var right = shot.AtCanvas(g.XMax - 10, g.Center.Y);
        Assert.True(left.R > 200 && left.B < 40 && right.B > 200 && right.R < 40, $"corner gradient red → blue: {left} … {right}");

        var ui = HostTestScene.UiPanel;
        Near((20, 70, 255), shot.AtCanvas(ui.X + 6, ui.Center.Y), "toolkit panel border");
        Near((255, 220, 0), shot.AtCanvas(ui.X + 40, ui.Center.Y), "toolkit panel inside");
        int uiText = shot.CountInCanvas(ui, c => IsWhite(c));
        Assert.True(uiText > 300, $"toolkit label text pixels: {uiText}");

        int white = shot.CountInCanvas(HostTestScene.Label, c => IsWhite(c));
        // The limit of 20 leaves out the background, whose red and blue are higher, so only the
        // dark outline is counted.
        int outline = shot.CountInCanvas(HostTestScene.Label, c => c.R < 20 && c.G < 20 && c.B < 20);
        Assert.True(white > 500, $"label text pixels: {white}");
        Assert.True(outline > 100, $"label outline pixels: {outline}");
    }

    [SkippableTheory]
    [InlineData("800x900")]
    [InlineData("600x1400")]
    public void A_window_that_is_not_9_to_16_shows_black_bars(string size)
    {
        // 800 × 900 is too wide and gets bars left and right of an area 506 wide; 600 × 1400 is
        // too tall and gets them above and below an area about 1067 high.
        var shot = Shoot("bars", size);
        var a = shot.Area;
        Assert.True(a.X > 0 || a.Y > 0, "the play area should not fill this window");
        Near(Background, shot.AtCanvas(60, 960), "play area");
        Near(Background, shot.At(a.X + 2, a.Y + 2), "just inside the play area");
        Near(Background, shot.At(a.X + a.Width - 3, a.Y + a.Height - 3), "just inside the far corner");
        if (a.X > 0)
        {
            Near(Black, shot.At(a.X - 3, shot.Height / 2), "left bar");
            // X + Width is already the first column outside the area, so this is the third column
            // of the bar, the mirror of the check on the left.
            Near(Black, shot.At(a.X + a.Width + 2, shot.Height / 2), "right bar");
        }
        else
        {
            Near(Black, shot.At(shot.Width / 2, a.Y - 3), "top bar");
            Near(Black, shot.At(shot.Width / 2, a.Y + a.Height + 2), "bottom bar");
        }
        Near((255, 220, 0), shot.AtCanvas(HostTestScene.Panel.Center.X, HostTestScene.Panel.Center.Y), "canvas scaled into the play area");
    }

    [SkippableTheory]
    [InlineData("missing")]
    [InlineData("a picture")]
    [InlineData("font header, garbage tables")]
    public void A_font_variable_naming_no_usable_font_falls_back_to_the_game_font(string what)
    {
        // For "missing" nothing is written here, so the variable names a file that does not exist.
        var bad = Path.Combine(folder, "bad.ttf");
        if (what == "a picture") File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "sprites", "host-test.png"), bad);
        if (what == "font header, garbage tables")
            File.WriteAllBytes(bad, [0, 1, 0, 0, 0, 9, 0, 0, 0, 0, 0, 0, .. Enumerable.Range(0, 64).Select(i => (byte)(i * 37))]);
        var shot = Shoot("badfont", "540x960", new Dictionary<string, string?>
        {
            ["ORBIN_FONT"] = bad,
            ["PATH"] = "/nonexistent", // a machine without fontconfig draws text all the same
        });
        Assert.Contains("ORBIN_FONT", shot.Output);
        Assert.Contains("using the game's own font", shot.Output);
        int white = shot.CountInCanvas(HostTestScene.Label, c => IsWhite(c));
        Assert.True(white > 500, $"label text pixels: {white}");
    }

    [SkippableFact]
    public void Mouse_and_keys_reach_the_game_in_play_area_pixels()
    {
        using var w = GameWindow.Open(display, 800, 900, "--test-scene");
        w.WaitFor("test scene: ready");

        // The play area of 800 × 900 is 506 wide from x = 147; play-area y counts up from the bottom.
        w.MoveTo(400, 450);
        // The press, move and release are separate steps, so that the game can report the drag
        // while the button is held.
        w.Press();
        w.MoveTo(500, 300);
        w.Release();
        w.Type("ab");
        w.Key("Escape");
        // Escape is the last input sent, so once its release is logged the earlier events can be
        // read from the log in one go.
        w.WaitFor("test scene: key up Escape");

        var log = w.Game.Output;
        // Window (400, 450) becomes 400 - 147 = 253 and 900 - 450 = 450; (500, 300) becomes 353
        // and 600.
        foreach (var line in new[]
                 {
                     "pointer Down 0 at 253,450", "pointer Move 0 at 353,600", "pointer Up 0 at 353,600",
                     "key down A", "key up A", "key down B", "key up B", "key down Escape",
                 })
            Assert.True(log.Contains("test scene: " + line), $"missing '{line}' in:\n{log}");
        // The drag reaches the game while the button is down, not only with the release.
        var lines = w.Game.Lines.ToList();
        // FindIndex gives -1 for a line that is not there, which would count as earliest; the loop
        // above has already made sure that all three exist.
        int pressed = lines.FindIndex(l => l.Contains("test scene: pointer Down 0 at 253,450"));
        int dragged = lines.FindIndex(l => l.Contains("test scene: pointer Move 0 at 353,600"));
        int released = lines.FindIndex(l => l.Contains("test scene: pointer Up 0 at 353,600"));
        Assert.True(pressed < dragged && dragged < released, $"down, drag and release out of order in:\n{log}");
        // The text may arrive in one piece or several, so the pieces are joined before comparing.
        var typed = System.Text.RegularExpressions.Regex.Matches(log, "test scene: typed '(.*)'").Select(m => m.Groups[1].Value);
        Assert.Equal("ab", string.Concat(typed));
    }

    [SkippableFact]
    public void Quick_clicks_are_never_lost_and_an_absolute_drag_is_followed()
    {
        using var w = GameWindow.Open(display, 540, 960, "--test-scene");
        w.WaitFor("test scene: ready");
        w.MoveTo(270, 480);

        // Ten clicks a millisecond apart: many presses and releases inside one frame.
        int from = w.Game.Lines.Count;
        w.X.Run("click", "--repeat", "10", "--delay", "1", "1");
        // Reads the log afresh on each call, from the position noted before the clicks.
        int Count(string what) => w.Game.Lines.Skip(from).Count(l => l.Contains("test scene: pointer " + what + " 0 at 270,480"));
        w.Game.WaitForLine(_ => Count("Up") >= 10, "ten releases", from);
        // Exact counts, because the wait above is content with ten or more: a click reported twice
        // fails here as a lost one does.
        Assert.Equal(10, Count("Down"));
        Assert.Equal(10, Count("Up"));

        // A jump of the pointer while the button is held turns the aim like any drag.
        w.Press();
        // The pointer lands at once with no steps between; window y 200 is 960 - 200 = 760 in the
        // play area.
        w.WarpTo(400, 200);
        w.WaitFor("test scene: pointer Move 0 at 400,760", from);
        w.Release();
        w.WaitFor("test scene: pointer Up 0 at 400,760", from);
    }

    [SkippableFact]
    public void F11_and_alt_enter_fill_the_whole_screen_with_the_letterboxed_canvas_and_give_the_window_back()
    {
        using var w = GameWindow.Open(display, 540, 960, "--test-scene");
        int from = w.Game.Lines.Count;
        w.Key("F11");
        // The returned position is where the next wait starts, so the frame waited for is one
        // drawn after the switch.
        from = w.WaitFor("host: full screen 1280x1024", from);
        w.WaitFor("host: drawn", from);
        Thread.Sleep(200);
        var shot = Screenshot.OfScreen(w.Display, Path.Combine(folder, "full.png"));
        Assert.Equal((1280, 1024), (shot.Width, shot.Height));
        var a = shot.Area;
        // The full height of 1024 gives a width of 1024 × 9 / 16 = 576, and (1280 - 576) / 2 = 352
        // is left on either side.
        Assert.Equal(new PlayArea(352, 0, 576, 1024), a);
        foreach (float y in new[] { 60f, 480f, 960f, 1440f, 1860f })
            Near(Background, shot.AtCanvas(60, y), $"play area at canvas y {y}");
        Near((255, 220, 0), shot.AtCanvas(HostTestScene.Panel.Center.X, HostTestScene.Panel.Center.Y), "canvas scaled into the screen");
        Near(Black, shot.At(a.X - 20, 512), "left bar");
        Near(Black, shot.At(a.X + a.Width + 20, 512), "right bar");

        from = w.Game.Lines.Count;
        w.X.Run("key", "alt+Return");
        w.WaitFor("host: windowed 540x960", from);
        // Asks the X server as well, so the game's own log line is not the only evidence.
        Assert.Contains("Geometry: 540x960", w.X.Run("getwindowgeometry", w.Id));
    }

    [SkippableFact]
    public void The_first_window_fits_the_display_has_the_game_icon_and_the_next_start_opens_it_as_the_player_left_it()
    {
        WindowNeeds.Require(display.Display != null, display.SkipReason);
        WindowNeeds.Require(XDoTool.IsInstalled, "xdotool is not installed");
        var x = new XDoTool(display.Display!);
        // Both runs share this data folder, which is how the second can know where the first one's
        // window stood.
        var profile = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = folder };
        // No size is passed, so the game picks one: 1024 × 0.85 gives 870, 870 × 9 / 16 gives 489,
        // and centring gives (1280 - 489) / 2 = 395 and (1024 - 870) / 2 = 77. The block ends this
        // game before the second starts.
        using (var first = GameProcess.Start(display.Display!, ["--test-scene"], profile))
        {
            // 85 % of the 1024-pixel screen, 9:16, centred.
            first.WaitFor("host: window remembered 395,77 489x870");
            var id = x.WaitForWindow("Orbin", first.Id, GameProcess.Patience)!;
            Assert.Contains("_NET_WM_ICON", Xprop(id));
            x.Run("windowsize", id, "450", "800");
            x.Run("windowmove", id, "30", "40");
            // Waits for the place and size together, so the first game is not closed before it has
            // taken note of both changes.
            first.WaitFor("host: window remembered 30,40 450x800");
        }
        using var second = GameProcess.Start(display.Display!, ["--test-scene"], profile);
        second.WaitFor("host: drawn");
        var geometry = x.Run("getwindowgeometry", x.WaitForWindow("Orbin", second.Id, GameProcess.Patience)!);
        Assert.Contains("Position: 30,40", geometry);
        Assert.Contains("Geometry: 450x800", geometry);
    }

    /// <summary>
    /// Returns the start of xprop's answer about the window's icon property, cut to 300 characters
    /// to keep a failure message readable.
    /// </summary>
    private string Xprop(string window)
    {
        var info = new System.Diagnostics.ProcessStartInfo("xprop", ["-id", window, "-notype", "_NET_WM_ICON"])
        {
            UseShellExecute = false, RedirectStandardOutput = true,
        };
        info.Environment["DISPLAY"] = display.Display;
        System.Diagnostics.Process p;
        // Start throws Win32Exception when the program cannot be found; Require then skips the
        // test, or fails it on CI, so the rethrow below only serves to end the path without a
        // process.
        try { p = System.Diagnostics.Process.Start(info)!; }
        catch (System.ComponentModel.Win32Exception)
        {
            WindowNeeds.Require(false, "xprop is not installed");
            throw;
        }
        using (p)
        {
            // Read to the end before waiting: a long answer could fill the pipe and keep xprop
            // from ever exiting.
            var output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(10_000);
            return output.Length > 300 ? output[..300] : output;
        }
    }

    [SkippableFact]
    public void A_window_in_the_background_shows_the_game_paused_and_takes_it_up_again_on_return()
    {
        using var w = GameWindow.Open(display, 540, 960, "--test-scene");
        var panel = HostTestScene.Panel.Center;
        // Another window takes the input: the game's goes to the background.
        int from = w.Game.Lines.Count;
        using var other = GameProcess.Start(w.Display, ["--test-scene", "--size", "200x200"]);
        other.WaitFor("host: drawn");
        var otherId = w.X.WaitForWindow("Orbin", other.Id, GameProcess.Patience)!;
        w.X.Run("windowmove", otherId, "0", "0");
        w.X.Run("windowfocus", "--sync", otherId);
        from = w.WaitFor("host: inactive", from);
        w.WaitFor("host: drawn", from);
        Thread.Sleep(200);
        var away = Screenshot.OfScreen(w.Display, Path.Combine(folder, "away.png"));
        // The picture is of the whole screen, so its canvas mapping is fitted to the screen and
        // not to this window; the window's position has to be added by hand.
        var origin = Geometry(w);
        // Canvas units are halved and y is flipped: canvas (540, 960) is window pixel (270, 480).
        var dimmed = away.At(origin.X + (int)(panel.X / 2), origin.Y + 960 - (int)(panel.Y / 2));
        // The bright panel has red 255, so the upper limit rules out an undimmed picture and the
        // lower one a black window; low blue shows that it is still the yellow.
        Assert.True(dimmed.R is > 60 and < 180 && dimmed.B < 30, $"the yellow panel dimmed behind \"Paused\": {dimmed}");

        from = w.Game.Lines.Count;
        w.X.Run("windowfocus", "--sync", w.Id);
        from = w.WaitFor("host: active", from);
        w.WaitFor("host: drawn", from);
        Thread.Sleep(200);
        var back = Screenshot.OfScreen(w.Display, Path.Combine(folder, "back.png"));
        Near((255, 220, 0), back.At(origin.X + (int)(panel.X / 2), origin.Y + 960 - (int)(panel.Y / 2)), "the panel bright again");
    }

    /// <summary>
    /// The window's position on the screen as xdotool prints it. The pattern takes digits only, so
    /// a negative coordinate does not match and int.Parse throws on the empty group.
    /// </summary>
    private static (int X, int Y) Geometry(GameWindow w)
    {
        var m = System.Text.RegularExpressions.Regex.Match(w.X.Run("getwindowgeometry", w.Id), @"Position: (\d+),(\d+)");
        return (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value));
    }
}
