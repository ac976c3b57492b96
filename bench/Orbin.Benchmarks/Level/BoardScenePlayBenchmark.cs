using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Orbin.Benchmarks.Level;

/// <summary>A headless play of 30 shots at a fixed frame time, from loading the scene on. Target: under 3 s wall.</summary>
[SimpleJob(RunStrategy.Monitoring, warmupCount: 1, iterationCount: 5, invocationCount: 1)]
public class BoardScenePlayBenchmark
{
    [Benchmark]
    public int ThirtyShots()
    {
        var host = BoardScenePlay.LoadFullBoard();
        int shots = 0;
        for (int i = 0; shots < 30 && i < 200; i++)
            if (BoardScenePlay.Shoot(host, 40 + (i * 37) % 100)) shots++;
        if (shots < 30) throw new InvalidOperationException($"only {shots} shots could be fired");
        return shots;
    }
}
