using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

/// <summary>Drives a window on a display as a player would, through xdotool.</summary>
public sealed class XDoTool(string display)
{
    private const int CommandTimeoutMs = 20_000;

    public string Display => display;

    public static bool IsInstalled =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "xdotool")));

    /// <summary>Runs one xdotool command that must succeed; answers its output.</summary>
    public string Run(params string[] args)
    {
        var (code, output, error) = Try(args);
        Assert.True(code == 0, $"xdotool {string.Join(' ', args)} failed ({code}): {error}");
        return output;
    }

    /// <summary>Runs one xdotool command; one that hangs is killed and reported.</summary>
    public (int ExitCode, string Output, string Error) Try(params string[] args)
    {
        var info = new ProcessStartInfo("xdotool", args) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        // Both pipes read at once: reading one to its end first could wait forever on a command that does not end.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(CommandTimeoutMs))
        {
            p.Kill();
            p.WaitForExit();
            Assert.Fail($"xdotool {string.Join(' ', args)} did not end within {CommandTimeoutMs} ms");
        }
        p.WaitForExit();
        return (p.ExitCode, output.Result.Trim(), error.Result.Trim());
    }

    /// <summary>The window with this exact title that belongs to the process, once it shows; none after the time limit.</summary>
    public string? WaitForWindow(string title, int processId, TimeSpan timeout)
    {
        var deadline = DateTime.UtcNow + timeout;
        while (true)
        {
            var (_, output, _) = Try("search", "--all", "--pid", processId.ToString(), "--name", $"^{title}$");
            var found = output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[0];
            if (DateTime.UtcNow >= deadline) return null;
            Thread.Sleep(100);
        }
    }
}
