using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// The built game executable, running on a display with a data folder of its own (so no test touches the player's
/// profile, and runs side by side never share one). Disposing it kills whatever is left of it and removes the folder.
/// </summary>
public sealed class GameProcess : IDisposable
{
    /// <summary>How long any single wait on the game may last: generous, so only a game that is stuck fails on it.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    private readonly Process process;
    private readonly List<string> lines = new();
    private readonly string dataFolder = Directory.CreateTempSubdirectory("orbin-data").FullName;

    private GameProcess(string display, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll");
        // Waits below read the game's information lines, which go to standard error only when asked.
        var info = new ProcessStartInfo(DotnetPath(), [exe, "--verbose", .. args])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["XDG_DATA_HOME"] = dataFolder;
        info.Environment["XDG_STATE_HOME"] = dataFolder;
        // The host says when its frame is up and what input it handed the game; waits below read these lines.
        info.Environment["ORBIN_HOST_REPORT"] = "1";
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>()) info.Environment[k] = v;
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(string display, IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        new(display, args, environment);

    /// <summary>Runs to the end (at most <paramref name="timeoutMs"/>) and answers the exit code.</summary>
    public static (int ExitCode, string Output) Run(string display, IEnumerable<string> args,
        IDictionary<string, string?>? environment = null, int timeoutMs = 120_000)
    {
        using var game = Start(display, args, environment);
        return (game.WaitForExit(timeoutMs), game.Output);
    }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    /// <summary>Everything the game wrote so far, standard output and error, one line each.</summary>
    public string Output
    {
        get { lock (lines) return string.Join('\n', lines); }
    }

    /// <summary>The lines written so far.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (lines) return lines.ToArray(); }
    }

    /// <summary>
    /// Waits until a line from index <paramref name="from"/> on holds, and answers its index; fails with the whole output
    /// when the game ends without it or <see cref="Patience"/> runs out.
    /// </summary>
    public int WaitForLine(Func<string, bool> match, string what, int from = 0)
    {
        var deadline = DateTime.UtcNow + Patience;
        int seen = from;
        while (true)
        {
            bool exited = process.HasExited;
            // Once it has ended, the rest of its output is drained before the last look.
            if (exited) Drain();
            lock (lines)
            {
                for (; seen < lines.Count; seen++)
                    if (match(lines[seen])) return seen;
                if (exited) break;
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) break;
                // A new line wakes us; the slice only bounds how late an exit is noticed.
                Monitor.Wait(lines, left < TimeSpan.FromMilliseconds(250) ? left : TimeSpan.FromMilliseconds(250));
            }
        }
        Assert.Fail($"{(process.HasExited ? $"the game ended (exit code {process.ExitCode})" : $"gave up after {Patience.TotalSeconds} s")} " +
                    $"without {what}:\n{Output}");
        return -1;
    }

    /// <summary>Waits for a line containing <paramref name="text"/>, from index <paramref name="from"/> on.</summary>
    public int WaitFor(string text, int from = 0) => WaitForLine(l => l.Contains(text, StringComparison.Ordinal), $"'{text}'", from);

    public int WaitForExit(int timeoutMs)
    {
        if (!process.WaitForExit(timeoutMs))
            throw new TimeoutException($"the game did not end within {timeoutMs} ms:\n{Output}");
        Drain();
        return process.ExitCode;
    }

    /// <summary>After the exit, waits (bounded: a stray child could hold the pipes) for the last of the output.</summary>
    private void Drain() => process.WaitForExit(10_000);

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                process.Kill(entireProcessTree: true);
                // Gone before the next test opens its window, so nothing of it is left on the display.
                process.WaitForExit(10_000);
            }
        }
        catch (InvalidOperationException) { }
        process.Dispose();
        try { Directory.Delete(dataFolder, true); }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }

    private void Add(string? line)
    {
        if (line == null) return;
        lock (lines)
        {
            lines.Add(line);
            Monitor.PulseAll(lines);
        }
    }

    /// <summary>The dotnet that runs the tests, found without relying on PATH (some tests empty it).</summary>
    internal static string DotnetPath()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':'))
        {
            var candidate = Path.Combine(dir, "dotnet");
            if (File.Exists(candidate)) return candidate;
        }
        return "dotnet";
    }
}
