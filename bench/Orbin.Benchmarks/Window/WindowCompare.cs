using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Orbin.Benchmarks.Processes;

namespace Orbin.Benchmarks.Window;

/// <summary>
/// The game in a real window side by side with the bare app (bench/Orbin.BareApp), in one run on one display:
/// launch to the first drawn map frame, then a steady stretch at the map and aiming in level 1, each giving the
/// main thread's and the other threads' processor time a second (the other threads are mostly the software
/// renderer's), resident memory and, from the apps' own --stats files, draw calls and bytes allocated a frame.
/// Every figure is also given as a ratio to the bare app's. With --before DIR the Release build of an earlier
/// Orbin.Desktop in DIR (`dotnet build -c Release src/Orbin.Desktop -o DIR` on the earlier tree) runs as a third column
/// (a build without --stats leaves its file figures empty); with --published
/// the linux-x64 publish profile's build (ReadyToRun, trimmed, self-contained) runs as one more.
/// Run: dotnet run -c Release --project bench/Orbin.Benchmarks -- window [--runs N] [--rounds N] [--before DIR] [--published]
/// (--runs: launches of each app, 7; --rounds: steady stretches of each app, 3; both interleaved across the apps).
/// </summary>
public static class WindowCompare
{
    public const string Argument = "window";

    private const int FrameRate = 40;
    // Past the game's one-off work once its window has settled (it writes the window's place about ten seconds in).
    private const double SettleSeconds = 8, SampleSeconds = 8;

    private sealed record App(string Name, string Dll, bool WritesStats, string[] Map, string[] Level);

    private sealed class Figures
    {
        public List<double> LaunchMs { get; } = new();

        /// <summary>Each figure of the steady stretches, one value a round.</summary>
        public Dictionary<string, List<double>> Values { get; } = new();

        public void Add(string figure, double? value)
        {
            if (!Values.TryGetValue(figure, out var list)) Values[figure] = list = new();
            if (value is { } v) list.Add(v);
        }

        public double? Median(string figure) => Values.TryGetValue(figure, out var list) && list.Count > 0 ? WindowCompare.Median(list) : null;
    }

    public static int Run(string[] args)
    {
        int runs = 7, rounds = 3;
        string? before = null;
        bool published = false;
        for (int i = 0; i < args.Length; i++)
        {
            if (args[i] == "--runs") runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--rounds") rounds = int.Parse(args[++i], CultureInfo.InvariantCulture);
            else if (args[i] == "--before") before = args[++i];
            else if (args[i] == "--published") published = true;
        }
        var root = BenchProcesses.RepoRoot();
        BenchProcesses.BuildRelease(Path.Combine(root, "src", "Orbin.Desktop"));
        BenchProcesses.BuildRelease(Path.Combine(root, "bench", "Orbin.BareApp"));
        // The bare app's window size; a finger held in the aiming sector of level 1 from the first frame.
        string[] map = ["--scene", "0", "--size", "540x960"];
        string[] level = ["--level", "1", "--aim", "400,1200", "--size", "540x960"];
        var apps = new List<App>
        {
            new("bare", Path.Combine(root, "bench", "Orbin.BareApp", "bin", "Release", "net10.0", "Orbin.BareApp.dll"), true, [], []),
        };
        // The game says its host lines on the console only when asked to (older builds always did).
        string[] mapVerbose = [.. map, "--verbose"], levelVerbose = [.. level, "--verbose"];
        if (before != null) apps.Add(Earlier(Path.Combine(Path.GetFullPath(before), "Orbin.Desktop.dll"), map, level));
        apps.Add(new("game", Path.Combine(root, "src", "Orbin.Desktop", "bin", "Release", "net10.0", "Orbin.Desktop.dll"), true, mapVerbose, levelVerbose));
        if (published)
        {
            BenchProcesses.Run("dotnet", ["publish", Path.Combine(root, "src", "Orbin.Desktop"), "-p:PublishProfile=linux-x64", "-v", "q", "-nologo"]);
            apps.Add(new("published", Path.Combine(root, "artifacts", "publish", "linux-x64", "Orbin.Desktop"), true, mapVerbose, levelVerbose));
        }

        using var display = new PrivateDisplay();
        var results = apps.ToDictionary(a => a.Name, _ => new Figures());
        // Interleaved, so a slow spell of the machine falls on every app alike.
        for (int r = 0; r < runs; r++)
            foreach (var app in apps)
                results[app.Name].LaunchMs.Add(Launch(display.Name, app));
        // The steady stretches too, round by round: each figure is the median of the rounds.
        for (int r = 0; r < rounds; r++)
            foreach (var app in apps)
            {
                Steady(display.Name, app, "map", app.Map, results[app.Name]);
                Steady(display.Name, app, "level", app.Level, results[app.Name]);
            }
        Console.WriteLine(Table(apps, results, runs, rounds));
        return 0;
    }

    /// <summary>An earlier build, given the options its own help lists: --verbose for the host lines, --stats for the file figures.</summary>
    private static App Earlier(string dll, string[] map, string[] level)
    {
        if (!File.Exists(dll)) throw new InvalidOperationException($"--before: no {dll} (a Release build of src/Orbin.Desktop, e.g. dotnet build -c Release -o DIR).");
        var info = new ProcessStartInfo("dotnet", [dll, "--help"])
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false, WorkingDirectory = Path.GetDirectoryName(dll)!,
        };
        using var p = Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        var help = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        _ = error.Result;
        bool verbose = help.Contains("--verbose", StringComparison.Ordinal), stats = help.Contains("--stats", StringComparison.Ordinal);
        string[] extra = verbose ? ["--verbose"] : [];
        return new("before", dll, stats, [.. map, .. extra], [.. level, .. extra]);
    }

    /// <summary>From the process start to the host's "first frame drawn" line.</summary>
    private static double Launch(string display, App app)
    {
        using var run = new AppProcess(display, app.Dll, app.Map);
        var clock = Stopwatch.StartNew();
        run.WaitFor("host: drawn");
        return clock.Elapsed.TotalMilliseconds;
    }

    private static void Steady(string display, App app, string place, string[] args, Figures into)
    {
        var stats = Path.Combine(Path.GetTempPath(), $"orbin-window-{app.Name}-{place}-{Environment.ProcessId}.json");
        File.Delete(stats);
        int frames = (int)((SettleSeconds + SampleSeconds + 2) * FrameRate);
        string[] extra = app.WritesStats ? ["--stats", stats, "--frames", frames.ToString(CultureInfo.InvariantCulture)] : [];
        using var run = new AppProcess(display, app.Dll, [.. args, .. extra]);
        run.WaitFor("host: drawn");
        Thread.Sleep(TimeSpan.FromSeconds(SettleSeconds));
        var (main0, other0) = run.ProcessorSeconds();
        var clock = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(SampleSeconds));
        var (main1, other1) = run.ProcessorSeconds();
        double seconds = clock.Elapsed.TotalSeconds;
        into.Add($"{place}: main thread, ms of processor a second", (main1 - main0) * 1000 / seconds);
        into.Add($"{place}: other threads, ms of processor a second", (other1 - other0) * 1000 / seconds);
        into.Add($"{place}: resident memory, MB", run.ResidentMegabytes());
        if (app.WritesStats) run.WaitForExit();
        var file = File.Exists(stats) ? JsonDocument.Parse(File.ReadAllText(stats)).RootElement : (JsonElement?)null;
        double? Field(string name) => file is { } f && f.TryGetProperty(name, out var v) ? v.GetDouble() : null;
        into.Add($"{place}: frames a second", Field("fps"));
        into.Add($"{place}: draw calls a frame", Field("drawCalls"));
        into.Add($"{place}: texture switches a frame", Field("textureSwitches"));
        into.Add($"{place}: bytes allocated a frame", Field("allocatedBytesPerFrame"));
        File.Delete(stats);
    }

    private static string Table(List<App> apps, Dictionary<string, Figures> results, int runs, int rounds)
    {
        var bare = results["bare"];
        var rows = new List<(string name, Func<Figures, double?> get)>
        {
            ($"launch to first map frame, ms (median of {runs})", f => Median(f.LaunchMs)),
            ($"launch to first map frame, ms (best of {runs})", f => f.LaunchMs.Min()),
        };
        foreach (var key in bare.Values.Keys) rows.Add(($"{key} (median of {rounds})", f => f.Median(key)));
        var others = apps.Where(a => a.Name != "bare").ToList();
        var sb = new StringBuilder();
        sb.Append("| figure | bare |");
        foreach (var a in others) sb.Append($" {a.Name} | {a.Name} / bare |");
        // The same run's before and after, side by side.
        bool compare = results.ContainsKey("before");
        if (compare) sb.Append(" game / before |");
        sb.AppendLine().Append("|---|---:|");
        foreach (var _ in others) sb.Append("---:|---:|");
        if (compare) sb.Append("---:|");
        sb.AppendLine();
        foreach (var (name, get) in rows)
        {
            var b = get(bare);
            sb.Append($"| {name} | {Show(b)} |");
            foreach (var a in others)
            {
                var v = get(results[a.Name]);
                sb.Append($" {Show(v)} | {Ratio(v, b)} |");
            }
            if (compare) sb.Append($" {Ratio(get(results["game"]), get(results["before"]))} |");
            sb.AppendLine();
        }
        return sb.ToString();
    }

    private static string Ratio(double? v, double? of) =>
        v is { } x && of is { } y && y > 0 ? (x / y).ToString("0.00", CultureInfo.InvariantCulture) + " ×" : "";

    private static string Show(double? v) => v is { } x ? x.ToString(x >= 100 ? "0" : "0.0", CultureInfo.InvariantCulture) : "";

    private static double Median(List<double> values)
    {
        var s = values.Order().ToList();
        return s.Count % 2 == 1 ? s[s.Count / 2] : (s[s.Count / 2 - 1] + s[s.Count / 2]) / 2;
    }

    /// <summary>One app on the display with a data folder of its own; disposing ends it and removes the folder.</summary>
    private sealed class AppProcess : IDisposable
    {
        private readonly Process process;
        private readonly string data = Directory.CreateTempSubdirectory("orbin-window").FullName;
        private readonly List<string> lines = new();

        public AppProcess(string display, string dll, string[] args)
        {
            // A self-contained build is its own executable; the others run on the installed runtime.
            var info = dll.EndsWith(".dll", StringComparison.Ordinal) ? new ProcessStartInfo("dotnet", [dll, .. args]) : new ProcessStartInfo(dll, args);
            info.RedirectStandardOutput = info.RedirectStandardError = true;
            info.UseShellExecute = false;
            info.WorkingDirectory = Path.GetDirectoryName(dll)!;
            info.Environment["DISPLAY"] = display;
            info.Environment["XDG_DATA_HOME"] = data;
            info.Environment["XDG_STATE_HOME"] = data;
            info.Environment["ORBIN_HOST_REPORT"] = "1";
            process = Process.Start(info)!;
            process.OutputDataReceived += (_, e) => Add(e.Data);
            process.ErrorDataReceived += (_, e) => Add(e.Data);
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        private void Add(string? line)
        {
            if (line == null) return;
            lock (lines) lines.Add(line);
        }

        public void WaitFor(string text)
        {
            var deadline = Stopwatch.StartNew();
            while (true)
            {
                lock (lines)
                    if (lines.Any(l => l.Contains(text, StringComparison.Ordinal))) return;
                if (process.HasExited || deadline.Elapsed > TimeSpan.FromSeconds(60))
                    throw new InvalidOperationException($"no '{text}' from {process.StartInfo.ArgumentList[0]}:\n{string.Join('\n', lines)}");
                Thread.Sleep(2);
            }
        }

        public void WaitForExit()
        {
            if (!process.WaitForExit(30_000)) process.Kill(true);
        }

        /// <summary>Processor seconds used so far by the main thread and by all the others, from /proc.</summary>
        public (double main, double others) ProcessorSeconds()
        {
            if (process.HasExited)
                lock (lines)
                    throw new InvalidOperationException($"{string.Join(' ', process.StartInfo.ArgumentList)} ended (code {process.ExitCode}) before its stretch was measured:\n{string.Join('\n', lines.TakeLast(20))}");
            double main = 0, others = 0;
            foreach (var task in Directory.GetDirectories($"/proc/{process.Id}/task"))
            {
                string stat;
                try { stat = File.ReadAllText(Path.Combine(task, "stat")); }
                catch (IOException) { continue; }
                // Fields after the command name (which may hold spaces): utime and stime are the 12th and 13th.
                var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
                double ticks = double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture);
                if (Path.GetFileName(task) == process.Id.ToString(CultureInfo.InvariantCulture)) main += ticks / 100;
                else others += ticks / 100;
            }
            return (main, others);
        }

        public double ResidentMegabytes()
        {
            var line = File.ReadLines($"/proc/{process.Id}/status").First(l => l.StartsWith("VmRSS:", StringComparison.Ordinal));
            return double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) / 1024;
        }

        public void Dispose()
        {
            if (!process.HasExited) process.Kill(true);
            process.WaitForExit();
            process.Dispose();
            Directory.Delete(data, true);
        }
    }
}
