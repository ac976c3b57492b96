using System.Diagnostics;
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Benchmarks.Flows;

/// <summary>
/// Plays the game loop over and over in one process and prints, after each level, back on the map: the live
/// objects, the running tweens (and the pool's size), the managed heap, the voices the headless mixer has
/// recorded and the process's peak resident memory. Budgets: peak under 190 MiB after ten plays; once the first
/// plays have warmed up, no growth of live objects or running tweens. Answers 1 when a budget is broken.
/// <code>dotnet run -c Release --project bench/Orbin.Benchmarks -- --game-loop [plays] [--names]</code>
/// With --names, the objects whose count changed since the last play are listed by name.
/// </summary>
public static class GameLoopSoak
{
    public const string Argument = "--game-loop";
    public const long PeakBudget = 190L * 1024 * 1024;
    private const int Warmup = 5;
    private const int PeakAfter = 10;

    public static int Run(string[] args)
    {
        int plays = args.Length > 0 && int.TryParse(args[0], out int n) && n > PeakAfter ? n : 50;
        bool names = args.Contains("--names");
        using var loop = new GameLoop();
        var objects = new List<int>();
        var tweens = new List<int>();
        var heaps = new List<long>();
        Dictionary<string, int>? lastNames = null;
        long peakAfterTen = 0;
        var clock = Stopwatch.StartNew();
        Console.WriteLine("play  level  result  objects  tweens  pool  heap MiB  voices  peak MiB");
        for (int i = 1; i <= plays; i++)
        {
            int wins = loop.Wins;
            loop.PlayOne();
            int level = BubblesPlayer.CurrentLevel + 1;
            long heap = GC.GetTotalMemory(forceFullCollection: true);
            var (running, pool) = GameLoop.Tweens;
            int live = loop.Host.World.LiveObjectCount;
            int voices = (loop.Host.World.Audio as HeadlessMixer)?.Started.Count ?? 0;
            long peak = Process.GetCurrentProcess().PeakWorkingSet64;
            objects.Add(live);
            tweens.Add(running);
            heaps.Add(heap);
            if (i == PeakAfter) peakAfterTen = peak;
            Console.WriteLine($"{i,4}  {level,5}  {(loop.Wins > wins ? "win" : "loss"),6}  {live,7}  {running,6}  {pool,4}  {Mib(heap),8:F1}  {voices,6}  {Mib(peak),8:F1}");
            if (names) lastNames = PrintChangedNames(loop.Host.World, lastNames);
        }

        int objectGrowth = objects[^1] - objects[Warmup - 1];
        int tweenGrowth = tweens[^1] - tweens[Warmup - 1];
        Console.WriteLine();
        Console.WriteLine($"{plays} plays ({loop.Wins} won, {loop.Losses} lost, {loop.Shots} shots) in {clock.Elapsed.TotalSeconds:F1} s");
        Console.WriteLine($"peak resident memory after {PeakAfter} plays: {Mib(peakAfterTen):F1} MiB (budget {Mib(PeakBudget):F0} MiB)");
        Console.WriteLine($"live objects after play {Warmup}: {objects[Warmup - 1]}, after play {plays}: {objects[^1]} (growth {objectGrowth}, most {objects.Skip(Warmup - 1).Max()})");
        Console.WriteLine($"running tweens after play {Warmup}: {tweens[Warmup - 1]}, after play {plays}: {tweens[^1]} (growth {tweenGrowth}, most {tweens.Skip(Warmup - 1).Max()})");
        // The headless mixer keeps every voice it started for tests to inspect; the desktop mixer drops finished ones.
        Console.WriteLine($"managed heap after play {Warmup}: {Mib(heaps[Warmup - 1]):F1} MiB, after play {plays}: {Mib(heaps[^1]):F1} MiB (the headless mixer's voice record included)");
        bool ok = peakAfterTen < PeakBudget && objectGrowth <= 0 && tweenGrowth <= 0;
        Console.WriteLine(ok ? "within budget" : "OVER BUDGET");
        return ok ? 0 : 1;
    }

    private static Dictionary<string, int> PrintChangedNames(Orbin.Engine.World engine, Dictionary<string, int>? last)
    {
        var now = engine.Objects.GroupBy(o => o.Name + (o.Transform.Parent == null ? " (root)" : ""))
            .ToDictionary(g => g.Key, g => g.Count());
        if (last != null)
            foreach (var name in now.Keys.Union(last.Keys).Order())
                if (now.GetValueOrDefault(name) != last.GetValueOrDefault(name))
                    Console.WriteLine($"      {name}: {last.GetValueOrDefault(name)} -> {now.GetValueOrDefault(name)}");
        return now;
    }

    private static double Mib(long bytes) => bytes / (1024.0 * 1024.0);
}
