using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Benchmarks.Map;

/// <summary>
/// What opening a level from the map costs once the loading bar lets the board scene take over: the content read
/// afresh, as the first level of a run reads it, then the board scene built and its first frame run (the grid made).
/// The baseline is the old path, which read every layout of the list to play one; "Layout" is the reading alone.
/// </summary>
[MemoryDiagnoser]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class LevelOpenBenchmark
{
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        GameEntry.RegisterScenes();
        GameEntry.OpenLevel(1);
    }

    [Benchmark(Baseline = true), BenchmarkCategory("Layout")]
    public LevelConstructSet? LayoutReadingEveryLayout() => new GameDataLoader().LoadLevels()!.GetLevelConstructSet(0);

    [Benchmark, BenchmarkCategory("Layout")]
    public LevelConstructSet? LayoutReadingItsOwn() => new GameDataLoader().OpenLevelList()!.GetLevelConstructSet(0);

    [Benchmark(Baseline = true), BenchmarkCategory("Board")]
    public bool BoardReadingEveryLayout()
    {
        GameData.Reload();
        GameData.UseLevels(GameData.Loader.LoadLevels()!);
        return Open();
    }

    [Benchmark, BenchmarkCategory("Board")]
    public bool BoardReadingItsOwn()
    {
        GameData.Reload();
        return Open();
    }

    private bool Open()
    {
        host.LoadScene(GameInfo.BoardScene);
        host.Step();
        return GameBoard.Instance?.grid != null;
    }
}
