using Orbin.Engine.Desktop;
using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class WindowTests(DisplayServer display) : IDisposable
{
    private static readonly Color Background = (51, 0, 76);
    private static readonly Color Black = (0, 0, 0);

    private readonly string folder = Directory.CreateTempSubdirectory("orbin-shots").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private Screenshot Shoot(string name, string size, IDictionary<string, string?>? environment = null) =>
        Screenshot.Take(display, Path.Combine(folder, name + ".png"), ["--test-scene", "--size", size, "--frames", "3"], environment);

    private static void Near(Color expected, Color actual, string what, int tolerance = 12) =>
        Assert.True(Math.Abs(expected.R - actual.R) <= tolerance && Math.Abs(expected.G - actual.G) <= tolerance
                    && Math.Abs(expected.B - actual.B) <= tolerance, $"{what}: expected {expected}, got {actual}");

    private static bool IsWhite(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    [SkippableFact]
    public void The_test_scene_draws_sprites_panels_bars_gradients_and_text()
    {
        var shot = Shoot("scene", "540x960");
        Assert.Equal((540, 960), (shot.Width, shot.Height));
        Assert.Equal(new PlayArea(0, 0, 540, 960), shot.Area);

        Near(Background, shot.AtCanvas(60, 960), "camera background");
        Near(Background, shot.At(1, 1), "window corner (no bars at 9:16)");
        Near((230, 30, 40), shot.AtWorld(HostTestScene.DiscPosition.X, HostTestScene.DiscPosition.Y, 10), "sprite");
        var glow = shot.AtWorld(HostTestScene.GlowPosition.X, HostTestScene.GlowPosition.Y, 10);
        Assert.True(glow.R > Background.R + 40 && glow.G > 20 && glow.B > Background.B + 20, $"additive glow adds light: {glow}");

        var panel = HostTestScene.Panel;
        Near((20, 70, 255), shot.AtCanvas(panel.X + 6, panel.Center.Y), "nine-slice left border");
        Near((20, 70, 255), shot.AtCanvas(panel.Center.X, panel.YMax - 6), "nine-slice top border");
        Near((255, 220, 0), shot.AtCanvas(panel.Center.X, panel.Center.Y), "nine-slice centre");
        Near((255, 220, 0), shot.AtCanvas(panel.X + 40, panel.Y + 40), "nine-slice centre near a corner");

        var bar = HostTestScene.Bar;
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
        int outline = shot.CountInCanvas(HostTestScene.Label, c => c.R < 20 && c.G < 20 && c.B < 20);
        Assert.True(white > 500, $"label text pixels: {white}");
        Assert.True(outline > 100, $"label outline pixels: {outline}");
    }

    [SkippableTheory]
    [InlineData("800x900")]
    [InlineData("600x1400")]
    public void A_window_that_is_not_9_to_16_shows_black_bars(string size)
    {
        var shot = Shoot("bars", size);
        var a = shot.Area;
        Assert.True(a.X > 0 || a.Y > 0, "the play area should not fill this window");
        Near(Background, shot.AtCanvas(60, 960), "play area");
        Near(Background, shot.At(a.X + 2, a.Y + 2), "just inside the play area");
        Near(Background, shot.At(a.X + a.Width - 3, a.Y + a.Height - 3), "just inside the far corner");
        if (a.X > 0)
        {
            Near(Black, shot.At(a.X - 3, shot.Height / 2), "left bar");
            Near(Black, shot.At(a.X + a.Width + 2, shot.Height / 2), "right bar");
        }
        else
        {
            Near(Black, shot.At(shot.Width / 2, a.Y - 3), "top bar");
            Near(Black, shot.At(shot.Width / 2, a.Y + a.Height + 2), "bottom bar");
        }
        Near((255, 220, 0), shot.AtCanvas(HostTestScene.Panel.Center.X, HostTestScene.Panel.Center.Y), "canvas scaled into the play area");
    }

    [SkippableFact]
    public void Without_a_font_the_game_says_so_and_runs_without_text()
    {
        var shot = Shoot("nofont", "540x960", new Dictionary<string, string?>
        {
            ["ORBIN_FONT"] = "/nonexistent/font.ttf",
            ["PATH"] = "/nonexistent", // no fc-match to ask
        });
        Assert.Contains("ORBIN_FONT", shot.Output);
        Assert.Equal(0, shot.CountInCanvas(HostTestScene.Label, c => IsWhite(c)));
        Near((255, 220, 0), shot.AtCanvas(HostTestScene.Panel.Center.X, HostTestScene.Panel.Center.Y), "the rest still draws");
    }

    [SkippableFact]
    public void Mouse_and_keys_reach_the_game_in_play_area_pixels_and_escape_asks_before_quitting()
    {
        using var w = GameWindow.Open(display, 800, 900, "--test-scene");
        w.WaitFor("test scene: ready");

        // The play area of 800 × 900 is 506 wide from x = 147; play-area y counts up from the bottom.
        w.MoveTo(400, 450);
        w.Press();
        w.MoveTo(500, 300);
        w.Release();
        w.Type("ab");
        w.WaitFor("test scene: key up B");

        // While the prompt is open the game is paused and hears no keys; Escape goes back to it.
        int prompt = w.Game.Lines.Count;
        w.Key("Escape");
        w.WaitFor("host: quit prompt open", prompt);
        w.Key("c");
        w.Key("Escape");
        int back = w.WaitFor("host: quit prompt closed", prompt);
        w.Type("d");
        Assert.False(w.Game.HasExited, "Escape alone must not quit");

        w.Key("Escape");
        w.WaitFor("host: quit prompt open", back);
        w.Key("Return");
        Assert.Equal(0, w.Game.WaitForExit(60_000));

        var log = w.Game.Output;
        foreach (var line in new[]
                 {
                     "pointer Down 0 at 253,450", "pointer Move 0 at 353,600", "pointer Up 0 at 353,600",
                     "key down A", "key up A", "key down B", "key up B", "key down D",
                 })
            Assert.True(log.Contains("test scene: " + line), $"missing '{line}' in:\n{log}");
        // The drag reaches the game while the button is down, not only with the release.
        var lines = w.Game.Lines.ToList();
        int pressed = lines.FindIndex(l => l.Contains("test scene: pointer Down 0 at 253,450"));
        int dragged = lines.FindIndex(l => l.Contains("test scene: pointer Move 0 at 353,600"));
        int released = lines.FindIndex(l => l.Contains("test scene: pointer Up 0 at 353,600"));
        Assert.True(pressed < dragged && dragged < released, $"down, drag and release out of order in:\n{log}");
        var typed = System.Text.RegularExpressions.Regex.Matches(log, "test scene: typed '(.*)'").Select(m => m.Groups[1].Value);
        Assert.Equal("abd", string.Concat(typed));
        Assert.DoesNotContain("key down C", log);
        Assert.DoesNotContain("key down Escape", log);
        Assert.DoesNotContain("key down Enter", log);
    }
}
