namespace Orbin.Autoplay;

/// <summary>
/// The board shapes the levels are drawn from. Each returns a fresh sketch; depth counts rows from the ceiling.
/// Widths are half-widths in bubbles around the board's centre line (x = 5).
/// </summary>
internal static class Shapes
{
    private const float Centre = 5f;
    private const int C = Sketch.Ceiling;

    /// <summary>Full rows straight across.</summary>
    public static Sketch Wall(int depth) => new Sketch().Fill(C, C + depth - 1, (_, _) => true);

    /// <summary>A pyramid hanging by its tip: narrow at the ceiling, widening downwards.</summary>
    public static Sketch Pyramid(int depth, float tip = 1.5f, float spread = 0.6f) =>
        new Sketch().Fill(C, C + depth - 1, (r, x) => MathF.Abs(x - Centre) <= tip + spread * (r - C)).KeepHeld();

    /// <summary>Wide along the ceiling, narrowing to a point: a funnel.</summary>
    public static Sketch Funnel(int depth) =>
        new Sketch().Fill(C, C + depth - 1, (r, x) => MathF.Abs(x - Centre) <= 5.5f - 5f * (r - C) / depth);

    /// <summary>A diamond under a full top row.</summary>
    public static Sketch Diamond(int depth)
    {
        int mid = C + depth / 2;
        return new Sketch().Fill(C, C + depth - 1, (r, x) => r == C || MathF.Abs(x - Centre) <= 5.2f - 5f * MathF.Abs(r - mid) / (depth / 2f + 0.5f)).KeepHeld();
    }

    /// <summary>Clusters hanging from short stems at the given centres.</summary>
    public static Sketch Clusters(int depth, params float[] centres)
    {
        int mid = C + 1 + (depth - 1) / 2;
        return new Sketch().Fill(C, C + depth - 1, (r, x) => centres.Any(cx =>
        {
            float d = MathF.Abs(x - cx);
            if (r <= C + 1) return d <= 1.1f;
            return d <= 2.1f - 1.6f * MathF.Abs(r - mid) / Math.Max(1f, depth / 2f);
        })).KeepHeld();
    }

    /// <summary>Vertical bands hanging from the ceiling, with gaps between them.</summary>
    public static Sketch Columns(int depth, int band, int gap)
    {
        int period = band + gap;
        return new Sketch().Fill(C, C + depth - 1, (_, x) => ((int)MathF.Floor(x + 0.25f) % period) < band).KeepHeld();
    }

    /// <summary>A wall with an arch cut out of its lower half.</summary>
    public static Sketch Arch(int depth, float opening = 2.2f)
    {
        int bottom = C + depth - 1;
        return new Sketch().Fill(C, bottom, (r, x) =>
        {
            float h = bottom - r;
            return !(h < depth / 2f && MathF.Abs(x - Centre) < opening * (1f - h / depth * 1.2f) + 0.3f);
        }).KeepHeld();
    }

    /// <summary>Narrow in the middle, wide at the ceiling and at the bottom.</summary>
    public static Sketch Hourglass(int depth)
    {
        int mid = C + depth / 2;
        return new Sketch().Fill(C, C + depth - 1, (r, x) => MathF.Abs(x - Centre) <= 1.3f + 4.2f * MathF.Abs(r - mid) / (depth / 2f)).KeepHeld();
    }

    /// <summary>
    /// A wall with a shaft for the anchor: blocker walls down both sides of it, bubbles inside. The shaft's
    /// left inner column is <paramref name="left"/> on even rows; <paramref name="shiftAt"/> moves it over by
    /// <paramref name="shift"/> from that row down, so the shaft bends.
    /// </summary>
    public static Sketch Shaft(int depth, int left, int wallsTo = 0, int shiftAt = 0, int shift = 0, bool fillOutside = true, char wall = Sketch.Blocker)
    {
        var s = fillOutside ? Wall(depth) : new Sketch().Fill(C, C + depth - 1, (_, _) => false);
        int last = wallsTo > 0 ? wallsTo : C + depth - 1;
        for (int r = C; r <= C + depth - 1; r++)
        {
            int a = shiftAt > 0 && r >= shiftAt ? left + shift : left;
            bool odd = (r & 1) == 1;
            int leftWall = a - 1, rightWall = odd ? a + 2 : a + 3;
            for (int c = leftWall + 1; c < rightWall; c++) s[r, c] = Sketch.Bubble;
            if (r > last) continue;
            s[r, leftWall] = wall;
            s[r, rightWall] = wall;
        }
        return s.KeepHeld();
    }

    /// <summary>
    /// A wide block that hangs from the ceiling only by narrow necks at the given centres, <paramref name="neck"/>
    /// rows long: cut the necks and the whole block falls.
    /// </summary>
    public static Sketch Keystone(int depth, int neck, params float[] necks) =>
        new Sketch().Fill(C, C + depth - 1, (r, x) => r >= C + neck || necks.Any(n => MathF.Abs(x - n) <= 0.6f)).KeepHeld();

    /// <summary>A V hanging by its two arms from the ceiling's ends, meeting in a point below the middle.</summary>
    public static Sketch Chevron(int depth, float arm = 1.6f) =>
        new Sketch().Fill(C, C + depth - 1, (r, x) => MathF.Abs(MathF.Abs(x - Centre) - 5f * (1f - (r - C) / (depth - 0.5f))) <= arm).KeepHeld();

    /// <summary>A slope: deep on one side, thinning to a single row on the other.</summary>
    public static Sketch Slope(int depth, bool deepLeft = true) =>
        new Sketch().Fill(C, C + depth - 1, (r, x) => (r - C) <= (deepLeft ? 10f - x : x) * (depth - 1) / 10f).KeepHeld();

    /// <summary>A thick ring under a full top row; its hollow middle holds nothing.</summary>
    public static Sketch Ring(int depth, float hole = 0.45f)
    {
        float midRow = C + 1 + (depth - 1) / 2f, ry = (depth - 1) / 2f + 0.5f;
        return new Sketch().Fill(C, C + depth - 1, (r, x) =>
        {
            if (r == C) return true;
            float dx = (x - Centre) / 5.4f, dy = (r - midRow) / ry;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            return d <= 1f && d >= hole;
        }).KeepHeld();
    }

    /// <summary>Blockers sown through a board every third cell of every third row, below the top two rows.</summary>
    public static Sketch Lattice(this Sketch s, int offset = 0)
    {
        foreach (var (r, c) in s.All().ToList())
            if (r > C + 1 && (r - C) % 3 == 0 && (c + offset + r / 3) % 3 == 1 && s[r, c] == Sketch.Bubble) s[r, c] = Sketch.Blocker;
        return s;
    }
}
