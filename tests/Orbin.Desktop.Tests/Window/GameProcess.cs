using System.Diagnostics;
using System.Text;

namespace Orbin.Desktop.Tests.Window;

/// <summary>Runs the built game executable with a time limit; the process is always gone afterwards.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output);

    public static Result Run(string display, IEnumerable<string> args, IDictionary<string, string?>? environment = null,
        int timeoutMs = 60_000)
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

        var output = new StringBuilder();
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            if (!p.WaitForExit(timeoutMs))
                throw new TimeoutException($"the game did not end within {timeoutMs} ms:\n{output}");
            p.WaitForExit();
            lock (output) return new Result(p.ExitCode, output.ToString());
        }
        finally
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
        }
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
