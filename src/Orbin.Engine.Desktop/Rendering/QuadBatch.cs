using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbin.Engine.Desktop;

/// <summary>
/// A frame's quads, four vertices each (bottom-left, bottom-right, top-right, top-left), in runs of one texture
/// and blend: one draw call each. Built on the CPU; the quad renderer submits it.
/// A quad joins the last run of its texture and blend when nothing drawn after that run overlaps it, so every
/// pixel still sees its quads in the order they were added (a label over a button stays over it, but a row of
/// buttons with their labels draws in two calls, not two per button). Quads are cut to <see cref="Clip"/> when one
/// is set; only upright quads can be cut, turned ones pass whole.
/// </summary>
public sealed class QuadBatch
{
    /// <summary>Runs looked back over for one of the quad's texture and blend.</summary>
    public const int RunsLookedBack = 16;

    /// <summary>Quads of the runs in between compared with one quad before it gives up and opens a run.</summary>
    public const int QuadsComparedPerQuad = 512;

    /// <summary>Comparisons a frame may spend on joining runs; past them quads keep strict order, so a crowded frame stays cheap.</summary>
    public const int QuadsComparedPerFrame = 32 * 1024;

    // Quads as added, with the run each joined and its bounds; laid out run by run on first read.
    private VertexPositionColorTexture[] added = new VertexPositionColorTexture[4 * 1024];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 1024];
    private int[] nextInRun = new int[1024];
    private RectF[] bounds = new RectF[1024];
    private readonly List<Run> building = new();
    private readonly List<QuadRun> runs = new();
    private bool laidOut = true;
    private int comparedThisFrame;

    private struct Run
    {
        public object Texture;
        public QuadBlend Blend;
        public int Count, First, Last;
        public RectF Bounds;
    }

    /// <summary>The quads run by run: run r's are <see cref="QuadRun.FirstQuad"/> … + <see cref="QuadRun.QuadCount"/>.</summary>
    public VertexPositionColorTexture[] Vertices
    {
        get
        {
            LayOut();
            return vertices;
        }
    }

    public int QuadCount { get; private set; }

    public IReadOnlyList<QuadRun> Runs
    {
        get
        {
            LayOut();
            return runs;
        }
    }

    /// <summary>Target-pixel rectangle that quads added now are cut to; none draws them whole.</summary>
    public RectF? Clip { get; set; }

    /// <summary>
    /// The target-pixel area the renderer draws within (its scissor). An opaque rectangle over all of it overwrites
    /// every pixel, so the quads before it are dropped: a full-screen background hides the camera's fill under it.
    /// </summary>
    public RectF? Screen { get; set; }

    public void Clear()
    {
        QuadCount = 0;
        building.Clear();
        runs.Clear();
        laidOut = true;
        comparedThisFrame = 0;
        Clip = null;
        Screen = null;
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
        var box = Bounds(bottomLeft, bottomRight, topRight, topLeft);
        if (blend == QuadBlend.Opaque && Screen is { } screen && Covers(box, screen) && IsRectangle(bottomLeft, bottomRight, topRight, topLeft))
        {
            QuadCount = 0;
            building.Clear();
        }
        int q = QuadCount;
        if (q * 4 + 4 > added.Length) Array.Resize(ref added, added.Length * 2);
        if (q == bounds.Length)
        {
            Array.Resize(ref nextInRun, q * 2);
            Array.Resize(ref bounds, q * 2);
        }
        int v = q * 4;
        added[v] = bottomLeft;
        added[v + 1] = bottomRight;
        added[v + 2] = topRight;
        added[v + 3] = topLeft;
        bounds[q] = box;
        nextInRun[q] = -1;
        int r = RunToJoin(texture, blend, box);
        if (r < 0)
        {
            r = building.Count;
            building.Add(new Run { Texture = texture, Blend = blend, First = q, Last = q, Count = 1, Bounds = box });
        }
        else
        {
            var run = building[r];
            nextInRun[run.Last] = q;
            run.Last = q;
            run.Count++;
            run.Bounds = Union(run.Bounds, box);
            building[r] = run;
        }
        QuadCount++;
        laidOut = false;
    }

    /// <summary>The latest run of this texture and blend with nothing after it under the quad; -1 for a new run.</summary>
    private int RunToJoin(object texture, QuadBlend blend, RectF box)
    {
        int compared = 0;
        int last = building.Count - 1;
        if (last >= 0 && ReferenceEquals(building[last].Texture, texture) && building[last].Blend == blend) return last;
        for (int r = building.Count - 1; r >= 0 && r >= building.Count - RunsLookedBack; r--)
        {
            var run = building[r];
            if (ReferenceEquals(run.Texture, texture) && run.Blend == blend) return r;
            if (!Overlap(run.Bounds, box)) continue;
            for (int q = run.First; q >= 0; q = nextInRun[q])
            {
                if (++compared > QuadsComparedPerQuad || ++comparedThisFrame > QuadsComparedPerFrame || Overlap(bounds[q], box)) return -1;
            }
        }
        return -1;
    }

    // Touching counts as overlapping (an edge pixel shared by rounding keeps its order), and so does a corner that is not a number.
    private static bool Overlap(RectF a, RectF b) => !(a.X > b.XMax || b.X > a.XMax || a.Y > b.YMax || b.Y > a.YMax);

    private static RectF Bounds(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c,
        in VertexPositionColorTexture d)
    {
        float minX = MathF.Min(MathF.Min(a.Position.X, b.Position.X), MathF.Min(c.Position.X, d.Position.X));
        float maxX = MathF.Max(MathF.Max(a.Position.X, b.Position.X), MathF.Max(c.Position.X, d.Position.X));
        float minY = MathF.Min(MathF.Min(a.Position.Y, b.Position.Y), MathF.Min(c.Position.Y, d.Position.Y));
        float maxY = MathF.Max(MathF.Max(a.Position.Y, b.Position.Y), MathF.Max(c.Position.Y, d.Position.Y));
        return new RectF(minX, minY, maxX - minX, maxY - minY);
    }

    private static bool Covers(RectF box, RectF area) =>
        box.X <= area.X && box.Y <= area.Y && box.XMax >= area.XMax && box.YMax >= area.YMax;

    private static bool IsRectangle(in VertexPositionColorTexture bl, in VertexPositionColorTexture br, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture tl) =>
        IsUpright(bl, br, tl) && tr.Position.X == br.Position.X && tr.Position.Y == tl.Position.Y;

    private static RectF Union(RectF a, RectF b)
    {
        float minX = MathF.Min(a.X, b.X), minY = MathF.Min(a.Y, b.Y);
        return new RectF(minX, minY, MathF.Max(a.XMax, b.XMax) - minX, MathF.Max(a.YMax, b.YMax) - minY);
    }

    /// <summary>Copies the quads into drawing order, run after run, each run's quads in the order they came.</summary>
    private void LayOut()
    {
        if (laidOut) return;
        laidOut = true;
        if (vertices.Length < added.Length) vertices = new VertexPositionColorTexture[added.Length];
        runs.Clear();
        int at = 0;
        for (int r = 0; r < building.Count; r++)
        {
            var run = building[r];
            runs.Add(new QuadRun(run.Texture, run.Blend, at, run.Count));
            for (int q = run.First; q >= 0; q = nextInRun[q])
            {
                Array.Copy(added, q * 4, vertices, at * 4, 4);
                at++;
            }
        }
    }
}
