using BenchmarkDotNet.Attributes;
using Orbin.Engine;
using Orbin.Shooting;

namespace Orbin.Benchmarks.Level;

/// <summary>
/// One frame of the board scene while a finger aims at a full board: every component, tween and physics step,
/// the aim trace and the draw list. Target: under 2 ms median.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardSceneFrameBenchmark
{
    private HeadlessHost host = null!;
    private readonly DrawList drawList = new();
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        host = BoardScenePlay.LoadFullBoard();
        host.PointerDown(BoardScenePlay.Aim(host, 70));
        host.Step();
        if (!BubblesShooter.Instance!.CanShoot) throw new InvalidOperationException("the finger does not aim at the board");
    }

    [Benchmark]
    public int AimingFrame()
    {
        // The finger wanders a little, so every frame traces afresh.
        host.PointerMove(BoardScenePlay.Aim(host, 70 + (frame++ % 40)));
        host.Step();
        host.World.BuildDrawList(drawList);
        return drawList.Count;
    }
}
