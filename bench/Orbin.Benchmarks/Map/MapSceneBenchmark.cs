using BenchmarkDotNet.Attributes;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Benchmarks.Map;

/// <summary>
/// Building the map scene with the shipped content and running its first frame up to the draw list, warm
/// (content already read). The share of the map's start that is the game's own. Target: median under 2 ms.
/// </summary>
[MemoryDiagnoser]
public class MapSceneBenchmark
{
    private HeadlessHost host = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost(width: 540, height: 960);
        GameEntry.RegisterScenes();
        _ = GameData.Levels;
    }

    [Benchmark]
    public int BuildAndDrawFirstFrame()
    {
        host.LoadScene(GameInfo.MapScene);
        host.Step();
        host.World.BuildDrawList(list);
        return list.Count;
    }
}
