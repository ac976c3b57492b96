using System.Diagnostics.Tracing;

namespace Orbin.Benchmarks.Level;

/// <summary>
/// Where a whole shot's bytes go once warm: bytes per shot on a full board, and the runtime's allocation samples
/// (one per 100 KB) by type over many shots; with --frames, three more shots frame by frame from the release on.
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
        perShot.Sort();
        Console.WriteLine($"shots {perShot.Count}: bytes per shot min {perShot[0]} median {perShot[perShot.Count / 2]} max {perShot[^1]}");
        foreach (var (type, bytes) in samples.ByType.OrderByDescending(p => p.Value).Take(40))
            Console.WriteLine($"{bytes / 1024,8} KB  {type}");
        return 0;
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
