using System.Diagnostics;
using System.Text;

namespace Orbin.Desktop.Tests.Window;

/// <summary>The built game executable, running on a display; disposing it kills whatever is left of it.</summary>
public sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(string display, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll");
        var info = new ProcessStartInfo(DotnetPath(), [exe, .. args])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["XDG_DATA_HOME"] = Directory.CreateTempSubdirectory("orbin-data").FullName;
        foreach (var (k, v) in environment ?? new Dictionary<string, string?>()) info.Environment[k] = v;
        process = new Process { StartInfo = info };
        process.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public static GameProcess Start(string display, IEnumerable<string> args, IDictionary<string, string?>? environment = null) =>
        new(display, args, environment);

    /// <summary>Runs to the end (at most <paramref name="timeoutMs"/>) and answers the exit code.</summary>
    public static (int ExitCode, string Output) Run(string display, IEnumerable<string> args,
        IDictionary<string, string?>? environment = null, int timeoutMs = 60_000)
    {
        using var game = Start(display, args, environment);
        return (game.WaitForExit(timeoutMs), game.Output);
    }

    public bool HasExited => process.HasExited;

    public int Id => process.Id;

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    public int WaitForExit(int timeoutMs)
    {
        if (!process.WaitForExit(timeoutMs))
            throw new TimeoutException($"the game did not end within {timeoutMs} ms:\n{Output}");
        process.WaitForExit(); // drains the output
        return process.ExitCode;
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited) process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
        process.Dispose();
    }

    /// <summary>The dotnet that runs the tests, found without relying on PATH (some tests empty it).</summary>
    private static string DotnetPath()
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
