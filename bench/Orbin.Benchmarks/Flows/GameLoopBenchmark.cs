using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;

namespace Orbin.Benchmarks.Flows;

/// <summary>
/// One level as the player goes round the loop: map, loading bar, mission, advertisement, the level played to its
/// result, back to the map. Memory over many plays is measured by <see cref="GameLoopSoak"/>.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 2, iterationCount: 10, invocationCount: 1)]
public class GameLoopBenchmark
{
    private GameLoop loop = null!;

    [GlobalSetup]
    public void Setup() => loop = new GameLoop();

    [GlobalCleanup]
    public void Cleanup() => loop.Dispose();

    [Benchmark]
    public int OneLevelPlay()
    {
        loop.PlayOne();
        return loop.Shots;
    }
}
