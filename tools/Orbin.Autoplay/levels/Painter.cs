namespace Orbin.Autoplay;

/// <summary>
/// Gives a sketch's bubbles their colours and places its stones and fish. Colours come in patches a few cells
/// wide over two rows, so a board always offers groups to pop, and no patch repeats the colour of the patch
/// to its left or above it. Everything follows from the recipe's seed, so a recipe always paints the same board.
/// </summary>
internal static class Painter
{
    /// <summary>Legend keys of the six colours, in catalogue order.</summary>
    public static readonly char[] ColourKeys = ['r', 'o', 'y', 'g', 'b', 'p'];

    // The colour order of each chapter, so early levels do not always show the same three.
    private static readonly int[][] Palettes = [[0, 2, 4, 3, 1, 5], [3, 0, 4, 2, 5, 1], [1, 4, 0, 5, 2, 3], [5, 3, 1, 0, 4, 2], [4, 5, 2, 1, 0, 3], [2, 1, 3, 4, 5, 0]];

    public static char[][] Paint(Sketch sketch, int colours, int chapter, int seed, int patch = 3)
    {
        var rng = new Random(seed);
        var palette = Palettes[chapter % Palettes.Length].Take(colours).Select(i => ColourKeys[i]).ToArray();
        var board = new char[Sketch.Rows][];
        for (int r = 0; r < Sketch.Rows; r++) board[r] = new char[Sketch.RowLength(r)];

        var patchColour = new Dictionary<(int band, int slot), char>();
        for (int r = 0; r < Sketch.Rows; r++)
        {
            int band = (r - Sketch.Ceiling) / 2;
            // Each band of two rows starts its patches at its own offset.
            int offset = new Random(seed * 31 + band).Next(patch);
            for (int c = 0; c < Sketch.RowLength(r); c++)
            {
                char kind = sketch[r, c];
                if (kind != Sketch.Bubble)
                {
                    board[r][c] = kind;
                    continue;
                }
                int slot = (int)MathF.Floor((Sketch.X(r, c) + offset) / patch);
                if (!patchColour.TryGetValue((band, slot), out var colour))
                {
                    patchColour.TryGetValue((band, slot - 1), out var left);
                    patchColour.TryGetValue((band - 1, slot), out var above);
                    var choices = palette.Where(k => k != left && k != above).ToArray();
                    colour = choices.Length > 0 ? choices[rng.Next(choices.Length)] : palette[rng.Next(palette.Length)];
                    patchColour[(band, slot)] = colour;
                }
                board[r][c] = colour;
            }
        }
        return board;
    }

    /// <summary>
    /// Turns <paramref name="count"/> bubbles into stones, spread over the board's middle rows and kept off the
    /// ceiling row, so a stone never has to go before a row can be cleared.
    /// </summary>
    public static void Stones(Sketch sketch, int count, int seed)
    {
        var rng = new Random(seed ^ 0x5a5a);
        var spots = sketch.Where(Sketch.Bubble).Where(p => p.row > Sketch.Ceiling + 1 && p.row < sketch.Bottom).OrderBy(_ => rng.Next()).ToList();
        var placed = new List<(int row, int column)>();
        foreach (var p in spots)
        {
            if (placed.Count >= count) break;
            if (placed.Any(q => Math.Abs(q.row - p.row) < 2 && Math.Abs(q.column - p.column) < 3)) continue;
            sketch[p.row, p.column] = Sketch.Stone;
            placed.Add(p);
        }
    }

    /// <summary>
    /// Chooses <paramref name="count"/> bubbles to carry fish, from the lower rows up, spread across the board.
    /// </summary>
    public static List<(int row, int column)> Fish(char[][] board, int count, int seed, float depth = 0.5f)
    {
        var rng = new Random(seed ^ 0x0f15);
        var bubbles = new List<(int row, int column)>();
        for (int r = 0; r < board.Length; r++)
            for (int c = 0; c < board[r].Length; c++)
                if (ColourKeys.Contains(board[r][c])) bubbles.Add((r, c));
        if (bubbles.Count == 0) return [];
        int top = bubbles.Min(p => p.row), bottom = bubbles.Max(p => p.row);
        // Deeper fish are freed sooner: a fish high up waits for everything under it.
        int from = (int)MathF.Round(bottom - (bottom - top) * depth);
        var spots = bubbles.Where(p => p.row >= from).OrderBy(_ => rng.Next()).ToList();
        var chosen = new List<(int row, int column)>();
        foreach (var p in spots)
        {
            if (chosen.Count >= count) break;
            if (chosen.Any(q => Math.Abs(q.row - p.row) < 2 && Math.Abs(q.column - p.column) < 2)) continue;
            chosen.Add(p);
        }
        foreach (var p in spots)
            if (chosen.Count < count && !chosen.Contains(p)) chosen.Add(p);
        return chosen;
    }

    /// <summary>Turns the bubbles right under each fish into stones, so no shot from below reaches it.</summary>
    public static void Shields(char[][] board, List<(int row, int column)> fish)
    {
        foreach (var (r, c) in fish)
            foreach (var (nr, nc) in Sketch.Neighbours(r, c))
                if (nr == r + 1 && ColourKeys.Contains(board[nr][nc]) && !fish.Contains((nr, nc))) board[nr][nc] = Sketch.Stone;
    }
}
