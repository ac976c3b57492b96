/*
 * Checks the game's frame figures from outside, once through a finished run and once through a
 * live window. One test lets the game run to its end and reads the JSON it wrote; the other
 * presses F3 twice and compares the green pixels in three captures of the window. Each test has a
 * temporary folder of its own, since xUnit builds a new instance per test and disposes it
 * afterwards.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Orbin.Desktop.Tests.Window;

/// <summary>The frame figures: the F3 overlay in a real window, and the file a stats run writes.</summary>
[Collection(DisplayCollection.Name)]
public sealed class StatsWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-stats").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void A_stats_run_on_a_level_ends_after_its_frames_and_writes_the_figures_the_bench_reads()
    {
        Skip.If(display.Display == null, display.SkipReason);
        var path = Path.Combine(folder, "stats.json");

        var (exitCode, output) = GameProcess.Run(display.Display!, ["--level", "1", "--aim", "400,1200", "--stats", path, "--frames", "45"]);

        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        using var json = JsonDocument.Parse(File.ReadAllText(path));
        var root = json.RootElement;
        Assert.Equal(45, root.GetProperty("frames").GetInt32());
        Assert.True(root.GetProperty("drawCalls").GetInt32() > 0, output);
        Assert.True(root.GetProperty("liveObjects").GetInt32() > 100, output);
        Assert.True(root.GetProperty("residentMB").GetDouble() > 0);
        Assert.True(root.GetProperty("firstFrameMs").GetDouble() > 0);
        // The 99th percentile of a set of frames cannot lie below their median, so this holds on a
        // machine of any speed.
        Assert.True(root.GetProperty("frameTimeP99Ms").GetDouble() >= root.GetProperty("frameTimeP50Ms").GetDouble());
        // Only its presence is checked, so a figure of zero passes.
        Assert.True(root.TryGetProperty("allocatedBytesPerFrame", out _));
    }

    [SkippableFact]
    public void F3_shows_the_frame_statistics_over_the_top_left_of_the_map_and_hides_them_again()
    {
        using var w = GameWindow.Open(display, 540, 960, "--scene", "0");
        w.WaitFor("Map gui controller started");
        // Counted first, so that matching pixels of the map itself are not taken for the overlay.
        int before = GreenText(Capture(w, "before.png"));

        w.Key("F3");
        w.WaitFor("Frame statistics shown");
        // The key is taken between frames; the next frames draw the panel.
        Thread.Sleep(500);
        int shown = GreenText(Capture(w, "shown.png"));

        w.Key("F3");
        w.WaitFor("Frame statistics hidden");
        Thread.Sleep(500);
        int hidden = GreenText(Capture(w, "hidden.png"));

        Assert.True(shown > before + 200, $"the overlay's text shows: {before} green pixels before, {shown} with it");
        Assert.True(hidden < shown / 4, $"the overlay goes away: {hidden} green pixels after F3 again, {shown} with it");
    }

    /// <summary>The overlay's pale green text in its panel at the top left of the canvas.</summary>
    private static int GreenText(Screenshot shot) =>
        shot.CountInCanvas(new(20, 1700, 700, 200), c => c.G > 200 && c.R > 110 && c.R < 190 && c.B > 110 && c.B < 190);

    /// <summary>
    /// Captures the window by its id, not the screen, so canvas coordinates fit the picture
    /// wherever the window stands.
    /// </summary>
    private Screenshot Capture(GameWindow w, string name)
    {
        var path = Path.Combine(folder, name);
        var info = new ProcessStartInfo("import", ["-window", w.Id, path]) { UseShellExecute = false, RedirectStandardError = true };
        info.Environment["DISPLAY"] = w.Display;
        using var p = Process.Start(info)!;
        // ExitCode throws while the process still runs, so the wait comes first and a timeout
        // short-circuits past it.
        Assert.True(p.WaitForExit(20_000) && p.ExitCode == 0, $"import failed: {p.StandardError.ReadToEnd()}");
        return new Screenshot(path);
    }
}
