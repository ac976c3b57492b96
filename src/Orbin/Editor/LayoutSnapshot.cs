using Orbin.Data;

namespace Orbin.Editor;

/// <summary>Everything an author can change in a layout, copied, so an edit can be undone by putting it back.</summary>
internal sealed record LayoutSnapshot(
    int Rows,
    int Columns,
    int Background,
    IReadOnlyList<CellData> Bubbles,
    IReadOnlyList<CellData> Overlays,
    string Description,
    int Seconds,
    bool LoopTopRow,
    bool RaiseAnchor,
    IReadOnlyList<(int Id, int Count)> Targets,
    int Shots)
{
    public static LayoutSnapshot Of(LevelConstructSet layout)
    {
        var m = layout.levelMission!;
        return new LayoutSnapshot(layout.VertSize, layout.HorSize, layout.backGroundNumber,
            [.. layout.featuredCells ?? []], [.. layout.overlays ?? []],
            m.Description, m.TimeConstrain, m.LoopTopRow, m.RaiseAnchor,
            [.. m.Targets.ObjectsList.Select(t => (t.ID, t.Count))], m.MovesConstrain);
    }

    /// <summary>Puts the copy back through the records' own setters, sizes first so their cleaning sees the old cells.</summary>
    public void RestoreInto(LevelConstructSet layout)
    {
        layout.VertSize = Rows;
        layout.HorSize = Columns;
        layout.backGroundNumber = Background;
        layout.featuredCells = [.. Bubbles];
        layout.overlays = [.. Overlays];
        var m = layout.levelMission!;
        m.SetDescription(Description);
        m.SetTime(Seconds);
        m.SetLoopTopRow(LoopTopRow);
        m.SetRaiseAnchor(RaiseAnchor);
        foreach (var t in m.Targets.ObjectsList.ToList()) m.Targets.CleanById(t.ID);
        foreach (var (id, count) in Targets) m.Targets.SetCountById(id, count);
        m.SetMovesCount(Shots);
        layout.SetAsDirty();
    }

    /// <summary>A layout of its own with the same content, for play to use while the edited one stays as it is.</summary>
    public static LevelConstructSet Copy(LevelConstructSet layout)
    {
        var copy = new LevelConstructSet { Name = layout.Name, Matchset = layout.Matchset, CellLegend = layout.CellLegend };
        Of(layout).RestoreInto(copy);
        copy.MarkClean();
        return copy;
    }

    /// <summary>Same content; cell order does not count, as neither the board nor the file depends on it.</summary>
    public bool SameAs(LayoutSnapshot other) =>
        (Rows, Columns, Background, Description, Seconds, LoopTopRow, RaiseAnchor, Shots)
            == (other.Rows, other.Columns, other.Background, other.Description, other.Seconds, other.LoopTopRow, other.RaiseAnchor, other.Shots)
        && Targets.SequenceEqual(other.Targets)
        && SameCells(Bubbles, other.Bubbles) && SameCells(Overlays, other.Overlays);

    private static bool SameCells(IReadOnlyList<CellData> a, IReadOnlyList<CellData> b) =>
        a.Count == b.Count && a.Select(Key).ToHashSet().SetEquals(b.Select(Key));

    private static (int, int, int) Key(CellData c) => (c.ID, c.Row, c.Column);
}
