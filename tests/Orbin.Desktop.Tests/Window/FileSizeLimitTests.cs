using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

/// <summary>The real game started under a file-size limit its save goes past.</summary>
[Collection(DisplayCollection.Name)]
public sealed class FileSizeLimitTests(DisplayServer display) : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("orbin-fsize").FullName;

    public void Dispose() => Directory.Delete(data, true);

    [SkippableFact]
    public void A_save_past_the_limit_fails_like_a_full_disk_and_the_game_goes_on()
    {
        Skip.If(display.Display == null, display.SkipReason);
        var prefs = Path.Combine(data, "orbin", "prefs.json");
        Directory.CreateDirectory(Path.GetDirectoryName(prefs)!);
        // Bigger than the limit, so the first change the game saves goes past it.
        var saved = "{ \"ints\": { \"obbubbles_life\": 3 }, \"strings\": { \"note\": \"" + new string('x', 3000) + "\" } }";
        File.WriteAllText(prefs, saved);
        var shot = Path.Combine(data, "map.png");

        var info = new ProcessStartInfo("bash", ["-c", "ulimit -f 2 && exec dotnet \"$@\"", "bash",
            Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll"), "--screenshot", shot, "--frames", "20"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = display.Display;
        info.Environment["XDG_DATA_HOME"] = data;
        // The runtime's own double-mapped code memory counts against the limit too.
        info.Environment["DOTNET_EnableWriteXorExecute"] = "0";
        using var game = Process.Start(info)!;
        var output = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        Assert.True(game.WaitForExit(120_000), "the game did not end");
        var log = output.Result;

        Assert.True(game.ExitCode is not (128 + 25), $"ended by the file-size signal:\n{log}");
        Assert.DoesNotContain("Unhandled exception", log);
        Assert.Contains("Preferences could not be saved", log);
        Assert.Equal(saved, File.ReadAllText(prefs)); // the old file stays whole
    }
}
