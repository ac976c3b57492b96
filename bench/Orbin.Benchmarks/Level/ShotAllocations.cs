using System.Diagnostics.Tracing;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shooting;

namespace Orbin.Benchmarks.Level;

/// <summary>
/// Where a whole shot's bytes go once warm: bytes per shot on a full board, and the runtime's allocation samples
/// (one per 100 KB) by type over many shots, for all shots and apart for those that pop nothing and those that pop
/// a group (these with the seconds of pop effects after them); with --frames, three more shots frame by frame.
/// <code>dotnet run -c Release --project bench/Orbin.Benchmarks -- --shot-allocations [shots] [--frames]</code>
/// </summary>
public static class ShotAllocations
{
    public const string Argument = "--shot-allocations";

    public static int Run(string[] args)
    {
        bool frames = args.Contains("--frames");
        var numbers = args.Where(a => a != "--frames").ToArray();
        int shots = numbers.Length > 0 ? int.Parse(numbers[0], System.Globalization.CultureInfo.InvariantCulture) : 60;
        var host = BoardScenePlay.LoadFullBoard();
        for (int i = 0; i < 6; i++) BoardScenePlay.Shoot(host, 40 + (i * 37) % 100);
        using var samples = new AllocationSamples();
        var perShot = new List<long>();
        int fired = 0;
        for (int i = 0; fired < shots && i < shots * 4; i++)
        {
            if (host.World.Objects.Count == 0) break;
            long before = GC.GetAllocatedBytesForCurrentThread();
            if (!BoardScenePlay.Shoot(host, 40 + (i * 37) % 100)) continue;
            perShot.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            fired++;
        }
        if (frames)
            for (int k = 0; k < 3; k++)
            {
                var at = BoardScenePlay.Aim(host, 50 + k * 30);
                host.PointerDown(at);
                host.Step();
                host.PointerMove(at + new System.Numerics.Vector2(1, 0));
                host.Step();
                host.PointerUp(at);
                var line = new List<long>();
                for (int f = 0; f < 120; f++)
                {
                    long b = GC.GetAllocatedBytesForCurrentThread();
                    host.Step();
                    line.Add(GC.GetAllocatedBytesForCurrentThread() - b);
                }
                Console.WriteLine("bytes a frame from the release on: " + string.Join(" ", line));
            }
        // Then shots aimed to pop a group and shots aimed to pop nothing, in turn, each measured from the release
        // through the seconds of its pop effects.
        List<long>? popFrames = null;
        var quiet = new List<long>();
        var popping = new List<long>();
        for (int i = 0; i < 2 * KindShots && host.World.Objects.Count > 0; i++)
        {
            var at = AimFor(host, wantPop: i % 2 == 0, out bool pops);
            if (at == null) continue;
            long before = GC.GetAllocatedBytesForCurrentThread();
            host.PointerUp(at.Value);
            // With --frames the first shot that pops a group is also shown frame by frame, the same frames.
            var line = frames && pops && popFrames == null ? popFrames = new List<long>() : null;
            StepRecorded(host, line);
            for (int f = 0; f < 1200 && !(GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null); f++)
                StepRecorded(host, line);
            int after = Math.Max(1, (int)MathF.Ceiling(AfterEffects / host.FrameTime - 1e-4f));
            for (int f = 0; f < after; f++) StepRecorded(host, line);
            (pops ? popping : quiet).Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        if (popFrames != null) Console.WriteLine("bytes a frame of a shot that pops a group, from the release on: " + string.Join(" ", popFrames));
        Console.WriteLine(Line($"shots {perShot.Count}, release until the next bubble is ready", perShot));
        Console.WriteLine(Line($"shots that pop nothing ({quiet.Count}), with {AfterEffects} s after", quiet));
        Console.WriteLine(Line($"shots that pop a group ({popping.Count}), with {AfterEffects} s after", popping));
        foreach (var (type, bytes) in samples.ByType.OrderByDescending(p => p.Value).Take(40))
            Console.WriteLine($"{bytes / 1024,8} KB  {type}");
        return 0;
    }

    private const int KindShots = 12;

    private static void StepRecorded(HeadlessHost host, List<long>? line)
    {
        long b = GC.GetAllocatedBytesForCurrentThread();
        host.Step();
        line?.Add(GC.GetAllocatedBytesForCurrentThread() - b);
    }

    /// <summary>
    /// Presses and sweeps the aim across the sector until it finds a free cell whose shot pops a group (or does not);
    /// the point to lift the finger at, or null (finger lifted off the sector) when none is found.
    /// </summary>
    private static System.Numerics.Vector2? AimFor(HeadlessHost host, bool wantPop, out bool pops)
    {
        pops = false;
        host.PointerDown(BoardScenePlay.Aim(host, 25));
        host.Step();
        for (float degrees = 25; degrees <= 155; degrees += 2.5f)
        {
            var at = BoardScenePlay.Aim(host, degrees);
            host.PointerMove(at);
            host.Step();
            var shooter = BubblesShooter.Instance!;
            if (!shooter.CanShoot || (shooter.ShootAreaLength >= 2) != wantPop) continue;
            pops = wantPop;
            return at;
        }
        var away = BoardScenePlay.Aim(host, 90) + new System.Numerics.Vector2(0, 2000);
        host.PointerMove(away);
        host.Step();
        host.PointerUp(away);
        host.Step();
        return null;
    }

    /// <summary>Seconds stepped after each shot: a label's rise is at most 2.3 s.</summary>
    private const float AfterEffects = 2.5f;

    private static string Line(string what, List<long> bytes)
    {
        if (bytes.Count == 0) return what + ": none";
        bytes.Sort();
        return $"{what}: bytes per shot min {bytes[0]} median {bytes[bytes.Count / 2]} max {bytes[^1]}";
    }

    private sealed class AllocationSamples : EventListener
    {
        public readonly Dictionary<string, long> ByType = new();

        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name == "Microsoft-Windows-DotNETRuntime")
                EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (e.EventName is not { } name || !name.StartsWith("GCAllocationTick", StringComparison.Ordinal)) return;
            int t = e.PayloadNames!.IndexOf("TypeName");
            int a = e.PayloadNames.IndexOf("AllocationAmount64");
            if (t < 0) return;
            var type = (string)e.Payload![t]!;
            long amount = a >= 0 ? Convert.ToInt64(e.Payload[a]) : 100_000;
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + amount;
        }
    }
}
