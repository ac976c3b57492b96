using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbin.Engine;

namespace Orbin.Benchmarks.UI;

/// <summary>
/// Building one frame's draw list for a busy screen: 300 world sprites and a canvas of 60 images and 30
/// labels in nested panels. Target: well under 2 ms together with the host's batching.
/// </summary>
[MemoryDiagnoser]
public class CanvasBenchmark
{
    private HeadlessHost host = null!;
    private readonly DrawList list = new();

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var sprite = new Sprite("bubble", "bubble", 128, 128, border: new Vector4(8, 8, 8, 8));
        BusyScreen.Bubbles([sprite], 0, 0.866f);
        BusyScreen.Panels(sprite);
        host.Step();
    }

    [Benchmark]
    public int BuildDrawList()
    {
        host.World.BuildDrawList(list);
        return list.Count;
    }
}
