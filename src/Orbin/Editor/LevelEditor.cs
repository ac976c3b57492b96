using Orbin.Data;

namespace Orbin.Editor;

/// <summary>
/// The level being edited: every change goes through the layout's own editing operations, is checked by the
/// loader's own validation and can be undone and redone. A drag that paints many cells is one change.
/// </summary>
public sealed class LevelEditor
{
    public const int MinRows = 3;
    public const int MaxRows = 40;
    public const int MinColumns = 2;
    public const int MaxColumns = 15;
    public const int NewTimeBudget = 60;

    private readonly GameDataLoader loader;
    private readonly List<LayoutSnapshot> undo = new();
    private readonly List<LayoutSnapshot> redo = new();
    private LayoutSnapshot? strokeStart;
    private LayoutSnapshot saved;

    public LevelEditor(LevelConstructSet layout, GameDataLoader loader)
    {
        Layout = layout;
        this.loader = loader;
        layout.featuredCells ??= new();
        layout.overlays ??= new();
        saved = LayoutSnapshot.Of(layout);
        Recheck();
    }

    public LevelConstructSet Layout { get; }

    public GameObjectsSet? Catalogue => Layout.Matchset;

    /// <summary>The loader's reports on the layout as it stands, in words.</summary>
    public IReadOnlyList<string> Checks { get; private set; } = [];

    public bool CanUndo => undo.Count > 0;

    public bool CanRedo => redo.Count > 0;

    /// <summary>Differs from what was opened or last saved.</summary>
    public bool Unsaved => !LayoutSnapshot.Of(Layout).SameAs(saved);

    /// <summary>After every change, undo and redo.</summary>
    public event Action? Changed;

    public LevelType Kind => Layout.levelMission!.GetLevelType();

    /// <summary>The kind the fish count of a fish level counts: its first target, or the catalogue's first target kind.</summary>
    public int TargetKind => Layout.levelMission!.Targets.ObjectsList.FirstOrDefault()?.ID
        ?? Catalogue?.TargetObjects.FirstOrDefault()?.ID ?? GameObjectsSet.FirstOverlayId;

    public int? BubbleAt(int row, int column) => Layout.featuredCells!.FirstOrDefault(c => c.Row == row && c.Column == column)?.ID;

    public int? OverlayAt(int row, int column) => Layout.overlays!.FirstOrDefault(c => c.Row == row && c.Column == column)?.ID;

    /// <summary>Colours in play: the bubble kinds on the board that the queue deals from.</summary>
    public int Colours => Layout.featuredCells!.Select(c => c.ID).Distinct().Count(id => Catalogue?.GetMainObject(id) is { canUseAsShootBubbles: true });

    public int CountOnBoard(int id) => Layout.featuredCells!.Concat(Layout.overlays!).Count(c => c.ID == id);

    /// <summary>Places a bubble or overlay kind; the empty kind clears the cell. Cells outside the rows are left alone.</summary>
    public void Paint(int row, int column, int id)
    {
        if (!Layout.InLayout(row, column)) return;
        Change(() =>
        {
            if (Catalogue?.ContainOverlayID(id) == true) Layout.AddOverlay(new CellData(id, row, column));
            else if (id == GameObjectsSet.EmptyId || Catalogue?.ContainMainID(id) == true) Layout.AddFeaturedCell(new CellData(id, row, column));
        });
    }

    public void Clear(int row, int column) => Paint(row, column, GameObjectsSet.EmptyId);

    /// <summary>Paints that follow until <see cref="EndStroke"/> undo as one change.</summary>
    public void BeginStroke() => strokeStart ??= LayoutSnapshot.Of(Layout);

    public void EndStroke()
    {
        if (strokeStart == null) return;
        var before = strokeStart;
        strokeStart = null;
        Record(before);
    }

    /// <summary>Row count; rows taken away take their cells with them (the layout's own cleaning).</summary>
    public void SetRows(int rows) => Change(() => Layout.VertSize = Math.Clamp(rows, MinRows, MaxRows));

    public void SetColumns(int columns) => Change(() => Layout.HorSize = Math.Clamp(columns, MinColumns, MaxColumns));

    // Numbers stay within what the loader accepts, so a saved level always loads back.
    public void SetShots(int shots) => Change(() => Layout.levelMission!.SetMovesCount(Math.Min(shots, DataLimits.MaxMoves)));

    public void SetSeconds(int seconds) => Change(() => Layout.levelMission!.SetTime(Math.Min(seconds, DataLimits.MaxSeconds)));

    public void SetFishCount(int count) => Change(() => Layout.levelMission!.SetTargetCount(TargetKind, Math.Clamp(count, 1, DataLimits.MaxTargetCount)));

    public void NextBackground() => Change(Layout.IncBackGround);

    public void PreviousBackground() => Change(Layout.DecBackGround);

    /// <summary>Turns the mission into another kind, keeping the shot budget; a fish level counts the fish on the board.</summary>
    public void SetKind(LevelType kind) => Change(() =>
    {
        var m = Layout.levelMission!;
        int fishKind = TargetKind;
        m.SetTime(kind == LevelType.TimeLevel ? Math.Max(m.TimeConstrain, NewTimeBudget) : 0);
        m.SetRaiseAnchor(kind == LevelType.AnchorLevel);
        foreach (var t in m.Targets.ObjectsList.ToList()) m.Targets.CleanById(t.ID);
        if (kind == LevelType.FishLevel) m.SetTargetCount(fishKind, Math.Max(1, CountOnBoard(fishKind)));
    });

    public void Undo() => Step(undo, redo);

    public void Redo() => Step(redo, undo);

    /// <summary>The layout now matches its file.</summary>
    public void MarkSaved()
    {
        saved = LayoutSnapshot.Of(Layout);
        Changed?.Invoke();
    }

    private void Change(Action edit)
    {
        var before = LayoutSnapshot.Of(Layout);
        edit();
        if (strokeStart == null) Record(before);
        else Updated();
    }

    private void Record(LayoutSnapshot before)
    {
        if (before.SameAs(LayoutSnapshot.Of(Layout))) return;
        undo.Add(before);
        redo.Clear();
        Updated();
    }

    private void Step(List<LayoutSnapshot> from, List<LayoutSnapshot> to)
    {
        EndStroke();
        if (from.Count == 0) return;
        to.Add(LayoutSnapshot.Of(Layout));
        from[^1].RestoreInto(Layout);
        from.RemoveAt(from.Count - 1);
        Updated();
    }

    private void Updated()
    {
        Recheck();
        Changed?.Invoke();
    }

    private void Recheck() => Checks = loader.CheckLevel(Layout).Select(e => e.Field.Length > 0 ? $"{e.Field}: {e.Message}" : e.Message).ToList();
}
