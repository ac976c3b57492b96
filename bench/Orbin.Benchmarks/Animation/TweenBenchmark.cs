using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Benchmarks.Animation;

/// <summary>One frame pass over 500 running tweens: target under 0.1 ms and no allocation per frame.</summary>
[MemoryDiagnoser]
public class TweenBenchmark
{
    private const int Count = 500;
    private HeadlessHost host = null!;
    private float sink;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var eases = Enum.GetValues<EaseAnim>();
        for (int i = 0; i < Count; i++)
        {
            var owner = new GameObject("t" + i);
            // Long enough never to finish while measured; a third of each kind, every ease in turn.
            switch (i % 3)
            {
                case 0:
                    SimpleTween.Value(owner, 0, 1, 1e9f).SetEase(eases[i % eases.Length]).SetOnUpdate((float v) => sink += v);
                    break;
                case 1:
                    SimpleTween.Value(owner, Vector3.Zero, Vector3.One, 1e9f).SetEase(eases[i % eases.Length]).SetOnUpdate((Vector3 v) => sink += v.X);
                    break;
                default:
                    SimpleTween.Move(owner, Vector3.Zero, Vector3.One, 1e9f).SetEase(eases[i % eases.Length]);
                    break;
            }
        }
        host.Step();
    }

    [Benchmark]
    public void AdvanceFrame() => SimpleTween.AdvanceAll(1f / 60f);

    // The same pass inside a whole engine frame, for scale; the engine's own frame work is counted here too.
    [Benchmark]
    public void EngineFrame() => host.Step();
}
