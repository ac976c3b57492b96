using Orbin.Data;

namespace Orbin.Tests.Board;

/// <summary>
/// Boards drawn as text: one string per row from row 0, cells separated by spaces, a cell's first letter its kind
/// (letters the legend does not know stay empty) and a trailing 'f' a fish overlay.
/// </summary>
internal static class BoardText
{
    /// <summary>r o y g b p the colours, S stone, X blocker.</summary>
    public static readonly IReadOnlyDictionary<char, int> Legend = new Dictionary<char, int>
    {
        ['r'] = BoardFixture.Red, ['o'] = BoardFixture.Orange, ['y'] = BoardFixture.Yellow, ['g'] = BoardFixture.Green,
        ['b'] = BoardFixture.Blue, ['p'] = BoardFixture.Purple, ['S'] = BoardFixture.Stone, ['X'] = BoardFixture.Blocker,
    };

    public static List<CellData> Cells(string[] rows, IReadOnlyDictionary<char, int> legend)
    {
        var cells = new List<CellData>();
        foreach (var (text, r, c) in Tokens(rows))
            if (legend.TryGetValue(text[0], out var id)) cells.Add(new CellData(id, r, c));
        return cells;
    }

    public static List<CellData> Fish(string[] rows)
    {
        var fish = new List<CellData>();
        foreach (var (text, r, c) in Tokens(rows))
            if (text.EndsWith('f')) fish.Add(new CellData(BoardFixture.Fish, r, c));
        return fish;
    }

    private static IEnumerable<(string text, int row, int column)> Tokens(string[] rows)
    {
        for (int r = 0; r < rows.Length; r++)
        {
            var tokens = rows[r].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            for (int c = 0; c < tokens.Length; c++) yield return (tokens[c], r, c);
        }
    }
}
