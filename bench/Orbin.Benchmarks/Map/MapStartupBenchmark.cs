using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Orbin.Benchmarks.Processes;

namespace Orbin.Benchmarks.Map;

/// <summary>
/// From starting the game's process to its first drawn map frame, on a fresh profile: the time a player waits
/// before the map shows. Target: median under 1.0 s. Runs the Release executable on the display in DISPLAY, or
/// on a private Xvfb; the frame counts as drawn when the game reports it wrote the screenshot of frame 1.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 9)]
[MedianColumn, MinColumn, MaxColumn]
public class MapStartupBenchmark
{
    private string executable = "";
    private string display = "";
    private PrivateDisplay? privateDisplay;
    private Process? game;
    private string? data;

    [GlobalSetup]
    public void Setup()
    {
        var root = BenchProcesses.RepoRoot();
        var project = Path.Combine(root, "src", "Orbin.Desktop");
        executable = Path.Combine(project, "bin", "Release", "net10.0", "Orbin.Desktop.dll");
        BenchProcesses.BuildRelease(project);
        display = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } given ? given : (privateDisplay = new PrivateDisplay()).Name;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        privateDisplay?.Dispose();
    }

    [IterationSetup]
    public void FreshProfile() => data = Directory.CreateTempSubdirectory("orbin-bench").FullName;

    [Benchmark]
    public void ProcessStartToFirstMapFrame()
    {
        var info = new ProcessStartInfo("dotnet", [executable, "--scene", "0", "--screenshot", Path.Combine(data!, "map.png"), "--frames", "1"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            WorkingDirectory = Path.GetDirectoryName(executable)!,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["XDG_DATA_HOME"] = data;
        game = Process.Start(info)!;
        // The game logs to either stream; the first drawn frame is the moment its screenshot is reported.
        var drawn = new TaskCompletionSource();
        var output = new System.Text.StringBuilder();
        void Line(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null) return;
            lock (output) output.AppendLine(e.Data);
            if (e.Data.Contains("Screenshot of frame 1 ")) drawn.TrySetResult();
        }
        game.OutputDataReceived += Line;
        game.ErrorDataReceived += Line;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        while (!drawn.Task.Wait(50))
            if (game.HasExited && !drawn.Task.IsCompleted) throw new InvalidOperationException($"The game ended without drawing the map:\n{output}");
    }

    [IterationCleanup]
    public void EndGame()
    {
        if (game != null)
        {
            if (!game.WaitForExit(10_000)) game.Kill();
            game.Dispose();
            game = null;
        }
        if (data != null) Directory.Delete(data, true);
    }
}
