using System.Numerics;
using BenchmarkDotNet.Attributes;
using Microsoft.Xna.Framework.Graphics;
using Orbin.Benchmarks.UI;
using Orbin.Engine;
using Orbin.Engine.Desktop;

namespace Orbin.Benchmarks.Host;

/// <summary>
/// The CPU side of drawing one busy frame: 300 world sprites, 60 interface images and 30 outlined labels,
/// from the draw list to the vertex arrays the GPU receives. Target: median under 2 ms.
/// Runs without a graphics device: textures are stand-ins and each character becomes one glyph quad, as the
/// font would make it (glyph rasterising is cached by the font after the first frame and left out).
/// </summary>
[MemoryDiagnoser]
public class HostFrameBenchmark
{
    private sealed class Textures : ITextureSource
    {
        private readonly Dictionary<string, TextureInfo> known = new();
        public TextureInfo White { get; } = new("white", 1, 1);
        public TextureInfo? Get(string texture)
        {
            if (!known.TryGetValue(texture, out var t)) known[texture] = t = new TextureInfo(texture, 512, 512);
            return t;
        }
    }

    /// <summary>One quad per character, nine times with an outline, like the font's glyph quads.</summary>
    private sealed class GlyphQuads : ITextDrawer
    {
        private readonly object atlas = new();

        public void Draw(in DrawItem item, in Matrix4x4 toTarget, QuadBatch batch)
        {
            int passes = item.OutlineWidth > 0 ? 9 : 1;
            var v = new VertexPositionColorTexture(default, Microsoft.Xna.Framework.Color.White, default);
            for (int p = 0; p < passes; p++)
                for (int i = 0; i < item.Text!.Length; i++)
                {
                    var at = Vector2.Transform(new Vector2(item.Rect.X + i * item.FontSize * 0.5f, item.Rect.Y), toTarget);
                    v.Position = new Microsoft.Xna.Framework.Vector3(at.X, at.Y, 0);
                    batch.Add(atlas, QuadBlend.Alpha, v, v, v, v);
                }
        }
    }

    private HeadlessHost host = null!;
    private readonly DrawList list = new();
    private readonly QuadBatch batch = new();
    private DrawListBatcher batcher = null!;
    private FrameSpace space;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(width: 540, height: 960);
        var cam = new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>();
        cam.OrthographicSize = 10;
        var bubbles = new[] { "blue", "green", "red", "yellow" }
            .Select(c => new Sprite(c, "bubbles", 128, 128, pixelsPerUnit: 128)).ToArray();
        BusyScreen.Bubbles(bubbles, 9, -0.866f);
        BusyScreen.Panels(new Sprite("panel", "panel", 128, 128, border: new Vector4(24, 24, 24, 24)), new Vector2(90, 90));
        host.Step();
        batcher = new DrawListBatcher(new Textures(), new GlyphQuads());
        space = FrameSpace.For(PlayArea.Fit(540, 960), 960, cam.Transform.Position, cam.OrthographicSize);
        Frame();
        Console.WriteLine($"// frame: {list.Count} draw items, {batch.QuadCount} quads in {batch.Runs.Count} runs");
    }

    /// <summary>Draw list and batching together: what a frame costs the CPU before the GPU takes over.</summary>
    [Benchmark(Baseline = true)]
    public int Frame()
    {
        host.World.BuildDrawList(list);
        batcher.Build(list.Items, space, Color.Black, batch);
        // Reading the runs lays the quads out as the renderer reads them.
        return batch.Runs.Count;
    }

    /// <summary>Batching alone, over an already built list.</summary>
    [Benchmark]
    public int BatchOnly()
    {
        batcher.Build(list.Items, space, Color.Black, batch);
        // Reading the runs lays the quads out as the renderer reads them.
        return batch.Runs.Count;
    }
}
