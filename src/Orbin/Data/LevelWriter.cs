/*
 * Turns a layout in memory into a LevelFile. ToFile copies the sizes and mission, then picks one
 * of two forms for the cells. KeysById inverts the legend, and Rows uses the result to draw the
 * board as text; without a usable legend the cells go out as lists.
 */
namespace Orbin.Data;

/// <summary>Writes a layout the way its file had it: rows of legend keys when the legend covers every kind placed, else cell lists.</summary>
internal static class LevelWriter
{
    public static LevelFile ToFile(LevelConstructSet layout)
    {
        // A missing or unnamed match set is written under the default catalogue name.
        var file = new LevelFile
        {
            mSet = layout.Matchset is { Name.Length: > 0 } set ? set.Name : GameDataLoader.DefaultCatalogueName,
            vertSize = layout.VertSize,
            horSize = layout.HorSize,
            distX = layout.DistX,
            distY = layout.DistY,
            scale = layout.Scale,
            backGroundNumber = layout.backGroundNumber,
            levelMission = layout.levelMission,
        };
        var main = layout.featuredCells ?? [];
        var over = layout.overlays ?? [];
        var keys = KeysById(layout.CellLegend);
        // Rows indexes its grid and the keys without checks, so one cell with no key or outside
        // the layout sends the whole level to the lists.
        if (keys != null && main.Concat(over).All(c => keys.ContainsKey(c.ID) && layout.InLayout(c.Row, c.Column)))
        {
            file.legend = new Dictionary<string, int>(layout.CellLegend!);
            file.rows = Rows(layout, main, over, keys);
        }
        else
        {
            file.featuredCells = main.Count > 0 ? [.. main] : null;
            file.overlays = over.Count > 0 ? [.. over] : null;
        }
        return file;
    }

    /// <summary>
    /// When two legend keys share an id, TryAdd keeps the first one met.
    /// </summary>
    private static Dictionary<int, string>? KeysById(IReadOnlyDictionary<string, int>? legend)
    {
        if (legend == null) return null;
        var keys = new Dictionary<int, string>();
        foreach (var (key, id) in legend) keys.TryAdd(id, key);
        return keys;
    }

    private static List<string> Rows(LevelConstructSet layout, List<CellData> main, List<CellData> over, Dictionary<int, string> keys)
    {
        var grid = new string[layout.VertSize][];
        // Odd rows hold one cell fewer: with HorSize 8, row 0 has 8 and row 1 has 7.
        for (int r = 0; r < grid.Length; r++) grid[r] = Enumerable.Repeat(LevelFile.NoCell, layout.HorSize - (r & 1)).ToArray();
        foreach (var c in main) grid[c.Row][c.Column] = keys[c.ID];
        // Bubbles must already be in the grid: overlay "b" over bubble "a" gives "a+b", and over
        // an empty cell just "b".
        foreach (var c in over)
            grid[c.Row][c.Column] = grid[c.Row][c.Column] == LevelFile.NoCell ? keys[c.ID] : grid[c.Row][c.Column] + "+" + keys[c.ID];
        // Odd rows start half a cell in, as on the board.
        return grid.Select((cells, r) => ((r & 1) == 1 ? " " : "") + string.Join(' ', cells)).ToList();
    }
}
