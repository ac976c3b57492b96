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
        for (int i = 0; i < 300; i++)
        {
            var r = new GameObject("bubble" + i).AddComponent<SpriteRenderer>();
            r.Sprite = sprite;
            r.SortingOrder = i % 15;
            r.Transform.Position = new Vector3(i % 11 - 5, i / 11 * 0.866f, 0);
        }

        var canvas = GameObject.CreateUI("CanvasMain").AddComponent<Canvas>();
        for (int p = 0; p < 6; p++)
        {
            var panel = GameObject.CreateUI("panel" + p, canvas.Transform).RectTransform!;
            panel.AnchorMin = new Vector2(0, p / 6f);
            panel.AnchorMax = new Vector2(1, (p + 1) / 6f);
            panel.SizeDelta = Vector2.Zero;
            for (int i = 0; i < 10; i++)
            {
                var img = GameObject.CreateUI("img" + i, panel).AddComponent<Image>();
                img.Sprite = sprite;
                img.Type = (ImageType)(i % 3);
                img.FillAmount = 0.5f;
                img.RectTransform!.AnchoredPosition = new Vector2(i * 100 - 450, 0);
                if (i % 2 == 0) continue;
                var label = GameObject.CreateUI("label" + i, img.Transform).AddComponent<Text>();
                label.Value = "Score 12345";
                label.FontSize = 36;
                label.OutlineWidth = 2;
            }
        }
        host.Step();
    }

    [Benchmark]
    public int BuildDrawList()
    {
        host.Engine.BuildDrawList(list);
        return list.Count;
    }
}
