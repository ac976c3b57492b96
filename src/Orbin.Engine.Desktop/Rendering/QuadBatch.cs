using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// A frame's quads in drawing order, four vertices each (bottom-left, bottom-right, top-right, top-left),
/// cut into runs wherever the texture or blend changes. Built on the CPU; the quad renderer submits it.
/// </summary>
public sealed class QuadBatch
{
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 1024];
    private readonly List<QuadRun> runs = new();

    public VertexPositionColorTexture[] Vertices => vertices;

    public int QuadCount { get; private set; }

    public IReadOnlyList<QuadRun> Runs => runs;

    public void Clear()
    {
        QuadCount = 0;
        runs.Clear();
    }

    public void Add(object texture, QuadBlend blend, in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight,
        in VertexPositionColorTexture topRight, in VertexPositionColorTexture topLeft)
    {
        if (QuadCount * 4 + 4 > vertices.Length) Array.Resize(ref vertices, vertices.Length * 2);
        int v = QuadCount * 4;
        vertices[v] = bottomLeft;
        vertices[v + 1] = bottomRight;
        vertices[v + 2] = topRight;
        vertices[v + 3] = topLeft;
        if (runs.Count > 0 && ReferenceEquals(runs[^1].Texture, texture) && runs[^1].Blend == blend)
            runs[^1] = runs[^1] with { QuadCount = runs[^1].QuadCount + 1 };
        else
            runs.Add(new QuadRun(texture, blend, QuadCount, 1));
        QuadCount++;
    }
}
