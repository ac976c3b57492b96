using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbin.Engine.Desktop;

/// <summary>
/// A frame's quads in drawing order, four vertices each (bottom-left, bottom-right, top-right, top-left),
/// cut into runs wherever the texture or blend changes. Built on the CPU; the quad renderer submits it.
/// Quads are cut to <see cref="Clip"/> when one is set; only upright quads can be cut, turned ones pass whole.
/// </summary>
public sealed class QuadBatch
{
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 1024];
    private readonly List<QuadRun> runs = new();

    public VertexPositionColorTexture[] Vertices => vertices;

    public int QuadCount { get; private set; }

    public IReadOnlyList<QuadRun> Runs => runs;

    /// <summary>Target-pixel rectangle that quads added now are cut to; none draws them whole.</summary>
    public RectF? Clip { get; set; }

    public void Clear()
    {
        QuadCount = 0;
        runs.Clear();
        Clip = null;
    }

    public void Add(object texture, QuadBlend blend, in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight,
        in VertexPositionColorTexture topRight, in VertexPositionColorTexture topLeft)
    {
        if (Clip is { } clip && IsUpright(bottomLeft, bottomRight, topLeft))
        {
            AddClipped(texture, blend, clip, bottomLeft, bottomRight, topRight, topLeft);
            return;
        }
        Append(texture, blend, bottomLeft, bottomRight, topRight, topLeft);
    }

    private static bool IsUpright(in VertexPositionColorTexture bl, in VertexPositionColorTexture br, in VertexPositionColorTexture tl) =>
        bl.Position.Y == br.Position.Y && bl.Position.X == tl.Position.X;

    /// <summary>Cuts an upright quad to the clip; texture coordinates and colours follow the cut.</summary>
    private void AddClipped(object texture, QuadBlend blend, RectF clip, VertexPositionColorTexture bl, VertexPositionColorTexture br,
        VertexPositionColorTexture tr, VertexPositionColorTexture tl)
    {
        float x0 = bl.Position.X, x1 = br.Position.X, y0 = bl.Position.Y, y1 = tl.Position.Y;
        float minX = MathF.Max(MathF.Min(x0, x1), clip.X), maxX = MathF.Min(MathF.Max(x0, x1), clip.XMax);
        float minY = MathF.Max(MathF.Min(y0, y1), clip.Y), maxY = MathF.Min(MathF.Max(y0, y1), clip.YMax);
        if (minX >= maxX || minY >= maxY) return;
        if (minX == MathF.Min(x0, x1) && maxX == MathF.Max(x0, x1) && minY == MathF.Min(y0, y1) && maxY == MathF.Max(y0, y1))
        {
            Append(texture, blend, bl, br, tr, tl);
            return;
        }
        // Parameters of the cut edges along the quad's own left→right and bottom→top.
        float s0 = Param(x0 < x1 ? minX : maxX, x0, x1), s1 = Param(x0 < x1 ? maxX : minX, x0, x1);
        float t0 = Param(y0 < y1 ? minY : maxY, y0, y1), t1 = Param(y0 < y1 ? maxY : minY, y0, y1);
        Append(texture, blend, Lerp(bl, br, tr, tl, s0, t0), Lerp(bl, br, tr, tl, s1, t0), Lerp(bl, br, tr, tl, s1, t1), Lerp(bl, br, tr, tl, s0, t1));
    }

    private static float Param(float v, float a, float b) => a == b ? 0f : (v - a) / (b - a);

    private static VertexPositionColorTexture Lerp(in VertexPositionColorTexture bl, in VertexPositionColorTexture br,
        in VertexPositionColorTexture tr, in VertexPositionColorTexture tl, float s, float t)
    {
        var bottomPos = Vector3.Lerp(bl.Position, br.Position, s);
        var topPos = Vector3.Lerp(tl.Position, tr.Position, s);
        var bottomUv = Vector2.Lerp(bl.TextureCoordinate, br.TextureCoordinate, s);
        var topUv = Vector2.Lerp(tl.TextureCoordinate, tr.TextureCoordinate, s);
        var bottomColor = XnaColor.Lerp(bl.Color, br.Color, s);
        var topColor = XnaColor.Lerp(tl.Color, tr.Color, s);
        return new VertexPositionColorTexture(Vector3.Lerp(bottomPos, topPos, t), XnaColor.Lerp(bottomColor, topColor, t), Vector2.Lerp(bottomUv, topUv, t));
    }

    private void Append(object texture, QuadBlend blend, in VertexPositionColorTexture bottomLeft, in VertexPositionColorTexture bottomRight,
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
