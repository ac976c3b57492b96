namespace Orbin.Autoplay;

/// <summary>
/// A level's board before it is painted: which cells hold a bubble ('o'), a stone ('S'), a blocker ('X') or
/// nothing ('.'), in the board's offset rows. Shapes draw into it, the painter gives the bubbles colours.
/// </summary>
internal sealed class Sketch
{
    public const int Rows = 15;
    public const int Width = 11;
    public const int Ceiling = 2;
    public const char Bubble = 'o';
    public const char Stone = 'S';
    public const char Blocker = 'X';
    public const char Empty = '.';

    private readonly char[][] cells;

    public Sketch()
    {
        cells = new char[Rows][];
        for (int r = 0; r < Rows; r++) cells[r] = Enumerable.Repeat(Empty, RowLength(r)).ToArray();
    }

    public static int RowLength(int row) => Width - (row & 1);

    /// <summary>Horizontal centre of a cell in bubble widths: odd rows sit half a bubble in.</summary>
    public static float X(int row, int column) => column + ((row & 1) == 1 ? 0.5f : 0f);

    public char this[int row, int column]
    {
        get => Inside(row, column) ? cells[row][column] : Empty;
        set
        {
            if (Inside(row, column) && row >= Ceiling) cells[row][column] = value;
        }
    }

    public static bool Inside(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < RowLength(row);

    public IEnumerable<(int row, int column)> All()
    {
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < RowLength(r); c++)
                yield return (r, c);
    }

    public IEnumerable<(int row, int column)> Where(char kind) => All().Where(p => this[p.row, p.column] == kind);

    /// <summary>Fills every cell of rows <paramref name="from"/> … <paramref name="to"/> whose centre passes the test.</summary>
    public Sketch Fill(int from, int to, Func<int, float, bool> inside, char kind = Bubble)
    {
        for (int r = from; r <= to; r++)
            for (int c = 0; c < RowLength(r); c++)
                if (inside(r, X(r, c))) this[r, c] = kind;
        return this;
    }

    /// <summary>Puts <paramref name="kind"/> into the given columns of row <paramref name="row"/>.</summary>
    public Sketch Set(int row, char kind, params int[] columns)
    {
        foreach (var c in columns) this[row, c] = kind;
        return this;
    }

    /// <summary>Clears whatever no chain of cells holds to the ceiling row, so nothing drops at the first shot.</summary>
    public Sketch KeepHeld()
    {
        var held = new HashSet<(int, int)>();
        var queue = new Queue<(int r, int c)>();
        for (int c = 0; c < RowLength(Ceiling); c++)
            if (this[Ceiling, c] != Empty && held.Add((Ceiling, c))) queue.Enqueue((Ceiling, c));
        while (queue.Count > 0)
        {
            var (r, c) = queue.Dequeue();
            foreach (var n in Neighbours(r, c))
                if (this[n.row, n.column] != Empty && held.Add(n)) queue.Enqueue(n);
        }
        foreach (var (r, c) in All())
            if (!held.Contains((r, c))) cells[r][c] = Empty;
        return this;
    }

    /// <summary>The six neighbours in offset rows: odd rows reach one column right of even rows.</summary>
    public static IEnumerable<(int row, int column)> Neighbours(int r, int c)
    {
        int shift = (r & 1) == 1 ? 1 : 0;
        (int, int)[] around = [(r, c - 1), (r, c + 1), (r - 1, c - 1 + shift), (r - 1, c + shift), (r + 1, c - 1 + shift), (r + 1, c + shift)];
        foreach (var (nr, nc) in around)
            if (Inside(nr, nc)) yield return (nr, nc);
    }

    /// <summary>The lowest row holding anything.</summary>
    public int Bottom => All().Where(p => this[p.row, p.column] != Empty).Select(p => p.row).DefaultIfEmpty(Ceiling).Max();
}
