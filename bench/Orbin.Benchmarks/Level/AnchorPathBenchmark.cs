using BenchmarkDotNet.Attributes;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Benchmarks.Level;

/// <summary>
/// The anchor's way up after a shot, on the 15 × 11 board of an anchor level with its empty rows appended:
/// refresh of the map, flood and path. Runs once per shot; target under 0.2 ms median.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class AnchorPathBenchmark
{
    private PathAnchor anchor = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(BoardScenePlay.FrameTime);
        GameEntry.RegisterScenes();
        GameEntry.OpenLevel(5);
        host.LoadScene(GameInfo.BoardScene);
        anchor = GameBoard.Instance!.anchor!;
        host.StepUntil(() => anchor.canUpdate, 600);
    }

    [Benchmark]
    public int UpdatePath()
    {
        anchor.UpdatePath();
        return anchor.path?.Count ?? 0;
    }
}
