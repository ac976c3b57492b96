using System.Diagnostics;

namespace Orbin.Benchmarks.Processes;

/// <summary>What the benches that start real programs share: the repository, a build, a command that must succeed.</summary>
internal static class BenchProcesses
{
    /// <summary>The folder holding Orbin.sln, found upward from the bench's own folder.</summary>
    public static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "Orbin.sln"))) return d.FullName;
        throw new InvalidOperationException("Run the benchmarks from inside the repository.");
    }

    public static void BuildRelease(string project) => Run("dotnet", ["build", "-c", "Release", project, "-v", "q", "-nologo"]);

    /// <summary>Runs <paramref name="file"/> to its end; a failure stops the bench.</summary>
    public static void Run(string file, string[] args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { UseShellExecute = false })!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed.");
    }
}

/// <summary>A private Xvfb for the run, so nothing else draws on it meanwhile.</summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process xvfb;

    public PrivateDisplay()
    {
        xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        })!;
        xvfb.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        Name = ":" + xvfb.StandardOutput.ReadLine();
    }

    public string Name { get; }

    public void Dispose()
    {
        if (!xvfb.HasExited) xvfb.Kill();
        xvfb.Dispose();
    }
}
