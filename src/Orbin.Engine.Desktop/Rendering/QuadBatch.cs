using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbin.Engine.Desktop;

/// <summary>
/// A frame's quads, four vertices each (bottom-left, bottom-right, top-right, top-left), in runs of one texture
/// and blend: one draw call each. Built on the CPU; the quad renderer submits it.
/// A quad joins the latest run of its texture and blend when nothing drawn after that run overlaps it, so every
/// pixel still sees its quads in the order they were added (a label over a button stays over it, but a row of
/// buttons with their labels draws in two calls, not two per button). Quads are cut to <see cref="Clip"/> when one
/// is set; only upright quads can be cut, turned ones pass whole.
/// </summary>
public sealed class QuadBatch
{
    /// <summary>Runs looked back over for one of the quad's texture and blend.</summary>
    public const int RunsLookedBack = 16;

    /// <summary>Boxes and quads of the runs in between compared with one quad before it gives up and opens a run.</summary>
    public const int ComparedPerQuad = 512;

    /// <summary>Comparisons a frame may spend on joining runs; past them quads keep strict order, so a crowded frame stays cheap.</summary>
    public const int ComparedPerFrame = 8 * 1024;

    // A run's quads are kept in chunks of this many with their bounds, so a label's glyphs are passed over as one box.
    private const int ChunkSize = 16;

    // Quads as added, with their bounds and the next quad of their run; laid out run by run on first read.
    private VertexPositionColorTexture[] added = new VertexPositionColorTexture[4 * 1024];
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4 * 1024];
    private int[] nextInRun = new int[1024];
    private Box[] bounds = new Box[1024];
    private Run[] building = new Run[64];
    private int runCount;
    private Chunk[] chunks = new Chunk[256];
    private int chunkCount;
    private readonly List<QuadRun> runs = new();
    private bool laidOut = true;
    private int comparedThisFrame;
    private bool joinedEarlier;

    private struct Run
    {
        public object Texture;
        public QuadBlend Blend;
        public int Count, FirstChunk, LastChunk;
        public Box Bounds;
    }

    private struct Chunk
    {
        public int First, Last, Count, Next;
        public Box Bounds;
    }

    /// <summary>The quads run by run: run r's are <see cref="QuadRun.FirstQuad"/> … + <see cref="QuadRun.QuadCount"/>.</summary>
    public VertexPositionColorTexture[] Vertices
    {
        get
        {
            LayOut();
            return joinedEarlier ? vertices : added;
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
        runCount = chunkCount = 0;
        runs.Clear();
        laidOut = true;
        comparedThisFrame = 0;
        joinedEarlier = false;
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
        if (blend == QuadBlend.Opaque && Screen is { } screen && box.Covers(screen) && IsRectangle(bottomLeft, bottomRight, topRight, topLeft))
        {
            QuadCount = 0;
            runCount = chunkCount = 0;
            joinedEarlier = false;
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
            if (runCount == building.Length) Array.Resize(ref building, runCount * 2);
            r = runCount++;
            int c = NewChunk(q, box);
            building[r] = new Run { Texture = texture, Blend = blend, Count = 1, FirstChunk = c, LastChunk = c, Bounds = box };
        }
        else
        {
            joinedEarlier |= r != runCount - 1;
            ref var run = ref building[r];
            ref var chunk = ref chunks[run.LastChunk];
            nextInRun[chunk.Last] = q;
            if (chunk.Count < ChunkSize)
            {
                chunk.Last = q;
                chunk.Count++;
                chunk.Bounds = chunk.Bounds.With(box);
            }
            else
            {
                int c = NewChunk(q, box);
                chunks[run.LastChunk].Next = c;
                run.LastChunk = c;
            }
            run.Count++;
            run.Bounds = run.Bounds.With(box);
        }
        QuadCount++;
        laidOut = false;
    }

    private int NewChunk(int quad, Box box)
    {
        if (chunkCount == chunks.Length) Array.Resize(ref chunks, chunkCount * 2);
        chunks[chunkCount] = new Chunk { First = quad, Last = quad, Count = 1, Next = -1, Bounds = box };
        return chunkCount++;
    }

    /// <summary>The latest run of this texture and blend with nothing after it under the quad; -1 for a new run.</summary>
    private int RunToJoin(object texture, QuadBlend blend, Box box)
    {
        int last = runCount - 1;
        if (last < 0) return -1;
        if (ReferenceEquals(building[last].Texture, texture) && building[last].Blend == blend) return last;
        int compared = 0;
        for (int r = last; r >= 0 && r > last - RunsLookedBack; r--)
        {
            ref var run = ref building[r];
            if (ReferenceEquals(run.Texture, texture) && run.Blend == blend) return r;
            if (!run.Bounds.Overlaps(box)) continue;
            for (int c = run.FirstChunk; c >= 0; c = chunks[c].Next)
            {
                ref var chunk = ref chunks[c];
                if (++compared > ComparedPerQuad || ++comparedThisFrame > ComparedPerFrame) return -1;
                if (!chunk.Bounds.Overlaps(box)) continue;
                for (int i = 0, q = chunk.First; i < chunk.Count; i++, q = nextInRun[q])
                {
                    if (++compared > ComparedPerQuad || ++comparedThisFrame > ComparedPerFrame || bounds[q].Overlaps(box)) return -1;
                }
            }
        }
        return -1;
    }

    private static Box Bounds(in VertexPositionColorTexture a, in VertexPositionColorTexture b, in VertexPositionColorTexture c,
        in VertexPositionColorTexture d)
    {
        float ax = a.Position.X, bx = b.Position.X, cx = c.Position.X, dx = d.Position.X;
        float ay = a.Position.Y, by = b.Position.Y, cy = c.Position.Y, dy = d.Position.Y;
        // A corner that is not a number could be anywhere: it overlaps everything.
        if (float.IsNaN(ax + bx + cx + dx + ay + by + cy + dy)) return Box.Everywhere;
        return new Box(Min(Min(ax, bx), Min(cx, dx)), Min(Min(ay, by), Min(cy, dy)), Max(Max(ax, bx), Max(cx, dx)), Max(Max(ay, by), Max(cy, dy)));
    }

    // Plain comparisons: NaN is ruled out above, and these run for every quad of a frame.
    private static float Min(float a, float b) => a < b ? a : b;

    private static float Max(float a, float b) => a > b ? a : b;

    private static bool IsRectangle(in VertexPositionColorTexture bl, in VertexPositionColorTexture br, in VertexPositionColorTexture tr,
        in VertexPositionColorTexture tl) =>
        IsUpright(bl, br, tl) && tr.Position.X == br.Position.X && tr.Position.Y == tl.Position.Y;

    /// <summary>Bounds in target pixels, kept as corners: they are compared far more often than made.</summary>
    private readonly record struct Box(float MinX, float MinY, float MaxX, float MaxY)
    {
        public static readonly Box Everywhere = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

        // Touching counts as overlapping: an edge pixel shared by rounding keeps its order.
        public bool Overlaps(Box b) => !(MinX > b.MaxX || b.MinX > MaxX || MinY > b.MaxY || b.MinY > MaxY);

        public bool Covers(RectF area) => MinX <= area.X && MinY <= area.Y && MaxX >= area.XMax && MaxY >= area.YMax;

        public Box With(Box b) => new(QuadBatch.Min(MinX, b.MinX), QuadBatch.Min(MinY, b.MinY), QuadBatch.Max(MaxX, b.MaxX), QuadBatch.Max(MaxY, b.MaxY));
    }

    /// <summary>Copies the quads into drawing order, run after run, each run's quads in the order they came.</summary>
    private void LayOut()
    {
        if (laidOut) return;
        laidOut = true;
        runs.Clear();
        int at = 0;
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref building[r];
            runs.Add(new QuadRun(run.Texture, run.Blend, at, run.Count));
            at += run.Count;
        }
        // Nothing joined an earlier run: the quads already stand in drawing order.
        if (!joinedEarlier) return;
        if (vertices.Length < added.Length) vertices = new VertexPositionColorTexture[added.Length];
        at = 0;
        for (int r = 0; r < runCount; r++)
        {
            ref var run = ref building[r];
            // Copied in stretches of quads that were added one after another (a label's glyphs, a row of bubbles).
            int q = chunks[run.FirstChunk].First, start = q, length = 0;
            for (int i = 0; i < run.Count; i++)
            {
                if (q != start + length)
                {
                    Array.Copy(added, start * 4, vertices, at * 4, length * 4);
                    at += length;
                    start = q;
                    length = 0;
                }
                length++;
                q = nextInRun[q];
            }
            Array.Copy(added, start * 4, vertices, at * 4, length * 4);
            at += length;
        }
    }
}
