/*
 * Lays out hexagonal rows of cells under a holder transform, fills them from a layout and scrolls
 * the holder. The constructor measures the bubble radius from the cell template, derives the
 * pitches from it, adds the layout's rows through AddRow and then places objects with
 * SetObjectsData. Rebuild fills the board anew for another layout, reusing the cells already made
 * and keeping the measured radius. Rows is indexed by row and may hold null slots, Cells is the
 * flat list of cells that were made, and vertSize marks where authored rows end and appended ones
 * begin.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// The board of a level: rows of cells in offset hexagonal rows under one holder, built from a layout and its
/// catalogue. Rows are only ever appended; the holder slides vertically to keep the lowest bubbles in view.
/// </summary>
public partial class BubbleGrid
{
    /// <summary>
    /// Rows 0 and 1 carry the service flag and are skipped by the empty-row searches, so row 2 is
    /// the ceiling.
    /// </summary>
    public const int serviceRowsCount = 2;

    /// <summary>
    /// Bubbles made ahead when play starts (about 150 KB), so shots that pop nothing make none: a level's board
    /// grows by at most one bubble a shot, and pops give bubbles back.
    /// </summary>
    public const int ReservedBubbles = 48;

    /// <summary>√3/2 as a 32-bit float: the row pitch of touching circles.</summary>
    private const float RowPitchFactor = 0.866025447845459f;

    private const float DefaultRadius = 0.5f;
    private const float DefaultHalfHeight = 10f;

    /// <summary>Seconds of the board's slide after a shot; short, since the player waits through it every turn.</summary>
    public const float SlideTime = 0.3f;

    static BubbleGrid() => StaticState.Register(() => Instance = null);

    private readonly Transform parent;
    private readonly int visibleRowsCount;
    private readonly float yStart;
    private readonly float yStep;
    private readonly float xStep;
    private float cOffset;
    private readonly Template? cellTemplate;
    /// <summary>
    /// Number of authored rows, not of Rows: AddRow leaves it unchanged, so IsInside and the
    /// indexer keep refusing appended rows.
    /// </summary>
    private int vertSize;
    private int horSize;
    /// <summary>
    /// Height of the next row in pitches, zero or negative: after twelve rows it is -12.
    /// </summary>
    private int yOffset;
    private GameMode gMode;

    public float slideTime = SlideTime;

    public BubbleGrid(LevelConstructSet lcSet, Transform parent, int sortingOrder, GameMode gMode)
    {
        visibleRowsCount = 11;
        ConstructSet = lcSet;
        this.parent = parent;
        this.gMode = gMode;
        BaseSortingOrder = sortingOrder;
        vertSize = Math.Max(lcSet.VertSize, 0);
        horSize = Math.Max(lcSet.HorSize, 1);
        ObjectsSet = lcSet.Matchset;
        cellTemplate = ObjectsSet?.GridCellTemplate;
        if (ObjectsSet == null) Log.Error($"Level '{lcSet.Name}' names no catalogue; the board stays empty.");
        else if (cellTemplate == null) Log.Error($"Level '{lcSet.Name}': the catalogue names no registered grid cell template; the board stays empty.");

        Cells = new List<GridCell>(vertSize * horSize);
        Rows = new List<Row<GridCell>>(vertSize);

        BubleRadius = MeasureRadius(cellTemplate);
        var cam = Camera.Main;
        if (cam == null) Log.Error("No main camera: the board is laid out for a view half-height of " + DefaultHalfHeight);
        // Puts the centres of row 0 one radius below the view's top edge, for a camera at height
        // zero: half-height 10 and radius 0.5 give 9.5.
        yStart = (cam?.OrthographicSize ?? DefaultHalfHeight) - BubleRadius;
        xStep = 2 * BubleRadius;
        yStep = xStep * RowPitchFactor;
        // Centres the even rows on the holder: with 11 columns and radius 0.5 the first cell is at
        // -5 and the last at 5. Odd rows start one radius further right and have one cell fewer,
        // so they run from -4.5 to 4.5.
        cOffset = BubleRadius * (1 - horSize);

        for (int i = 0; i < vertSize; i++) AddRow();
        // AddRow initialised each row before the rows below it existed; this second pass hands
        // every cell the complete list.
        for (int r = 0; r < Rows.Count; r++)
            for (int c = 0; c < Rows[r].Length; c++)
                Rows[r][c]?.Init(r, c, Rows, gMode);

        SetObjectsData(lcSet.featuredCells, lcSet.overlays, gMode);
        if (gMode == GameMode.Play) MainObject.Reserve(ReservedBubbles, BubleRadius);
        // Set last, so code running during construction still sees the previous grid, or null, in
        // Instance.
        Instance = this;
    }

    /// <summary>The grid built last.</summary>
    public static BubbleGrid? Instance { get; private set; }

    /// <summary>Every cell, row by row, appended rows at the end.</summary>
    public List<GridCell>? Cells { get; private set; }

    /// <summary>The rows; the list index is the row index.</summary>
    public List<Row<GridCell>> Rows { get; private set; }

    public float BubleRadius { get; }

    /// <summary>True when the last indexer access was out of range.</summary>
    public bool ErrFlag { get; private set; }

    public GameObjectsSet? ObjectsSet { get; private set; }

    public LevelConstructSet ConstructSet { get; private set; }

    public int BaseSortingOrder { get; }

    public int VertSize => vertSize;

    public int HorSize => horSize;

    public float YStart => yStart;

    public float YStep => yStep;

    public Transform Holder => parent;

    /// <summary>Only the layout's rows: appended rows are reached through <see cref="Rows"/>.</summary>
    public GridCell? this[int row, int column]
    {
        get
        {
            if (!IsInside(row, column))
            {
                ErrFlag = true;
                return null;
            }
            ErrFlag = false;
            return Rows[row][column];
        }
        set
        {
            if (!IsInside(row, column))
            {
                ErrFlag = true;
                return;
            }
            ErrFlag = false;
            Rows[row][column] = value;
        }
    }

    /// <summary>
    /// Odd rows are one cell shorter, which row &amp; 1 subtracts: with 11 columns, column 10 is
    /// inside row 2 but outside row 3. The test against Rows.Count keeps the indexer from reaching
    /// past the rows built so far.
    /// </summary>
    public bool IsInside(int row, int column) =>
        row >= 0 && row < vertSize && row < Rows.Count && column >= 0 && column < horSize - (row & 1);

    public static bool IsInside(int row, int column, int vertGridSize, int horGridSize) =>
        row >= 0 && row < vertGridSize && column >= 0 && column < horGridSize - (row & 1);

    /// <summary>The ceiling row; none under four rows.</summary>
    public Row<GridCell>? TopObjectRow => Rows == null || Rows.Count < 4 ? null : Rows[serviceRowsCount];

    /// <summary>
    /// Needs at least one row; on an empty list the index from the end throws.
    /// </summary>
    public Row<GridCell> GetBottomRow() => Rows[^1];

    /// <summary>
    /// Makes a throwaway instance to read its collider and destroys it at once, so it never joins
    /// the board. A missing collider and a radius of zero or less both end in the default.
    /// </summary>
    private static float MeasureRadius(Template? template)
    {
        if (template == null) return DefaultRadius;
        var probe = template.Instantiate();
        var radius = probe.GetComponent<CircleCollider2D>()?.Radius;
        EngineObject.DestroyImmediate(probe);
        if (radius is > 0) return radius.Value;
        Log.Error($"Grid cell template '{template.Name}' has no circle collider; bubble radius {DefaultRadius} used.");
        return DefaultRadius;
    }

    /// <summary>
    /// Returns null when there is no template or the clone has no GridCell; that clone is destroyed
    /// rather than left under the holder. Callers then leave the slot null, so readers of a row
    /// must expect gaps.
    /// </summary>
    private GridCell? NewCell(string name)
    {
        if (cellTemplate == null) return null;
        var go = cellTemplate.Instantiate(null, parent);
        go.Name = name;
        var cell = go.GetComponent<GridCell>();
        if (cell == null)
        {
            Log.Error($"Grid cell template '{cellTemplate.Name}' carries no GridCell.");
            EngineObject.DestroyImmediate(go);
        }
        return cell;
    }

    /// <summary>
    /// Appends one row below the last. The row count before the append is the new index, and its
    /// parity decides both the length and the sideways shift.
    /// </summary>
    public void AddRow()
    {
        int r = Rows.Count;
        var row = new Row<GridCell>(horSize - (r & 1));
        for (int c = 0; c < row.Length; c++)
        {
            var cell = NewCell($"cell {r},{c}");
            if (cell == null) continue;
            // The position is local to the holder, so a row appended after a slide still lines up
            // with the others.
            cell.Transform.LocalPosition = new Vector3(cOffset + ((r & 1) == 1 ? BubleRadius : 0f) + xStep * c, yStart + yStep * yOffset, 0f);
            cell.Transform.LocalScale = Vector3.One;
            Cells?.Add(cell);
            row[c] = cell;
            var sr = cell.GetComponent<SpriteRenderer>();
            // Appended rows are below the authored board and show no cell picture.
            if (sr != null) sr.Enabled = r < vertSize;
        }
        row.IsServiceRow = r < serviceRowsCount;
        row.isTopObjectRow = r == serviceRowsCount;
        Rows.Add(row);
        // Runs after Rows.Add, so the list passed to Init already contains this row at index r.
        for (int c = 0; c < row.Length; c++) row[c]?.Init(r, c, Rows, gMode);
        yOffset--;
    }

    /// <summary>Tops the grid up so that at least two empty rows close it.</summary>
    public void AddEmptyRow()
    {
        // The count is taken again after the first addition: from no closing empty row both lines
        // add one, from one only the second does, from two neither.
        if (GetEmptyRowsCount() < 1) AddRow();
        if (GetEmptyRowsCount() <= 1) AddRow();
    }

    /// <summary>
    /// Counts upwards from the bottom and stops at the first occupied row, so an empty row higher
    /// up between occupied ones is not included.
    /// </summary>
    public int GetEmptyRowsCount()
    {
        int count = 0;
        for (int i = Rows.Count - 1; i >= serviceRowsCount; i--)
        {
            if (!Rows[i].RowIsEmpty()) break;
            count++;
        }
        return count;
    }

    /// <summary>
    /// Searches downwards from the ceiling row, unlike GetEmptyRowsCount, and gives -1 when every
    /// row there holds something.
    /// </summary>
    public int GetFirstEmptyRowNumber()
    {
        for (int i = serviceRowsCount; i < Rows.Count; i++)
            if (Rows[i].RowIsEmpty()) return i;
        return -1;
    }

    /// <summary>
    /// Entries that are null, lie outside the authored rows or point at a null slot are skipped
    /// without a message. Main objects are placed before overlays.
    /// </summary>
    public void SetObjectsData(List<CellData>? mainObjects, List<CellData>? overlayObjects, GameMode gMode)
    {
        if (mainObjects is { Count: > 0 })
        {
            foreach (var cd in mainObjects)
            {
                if (cd == null || !IsInside(cd.Row, cd.Column)) continue;
                var cell = Rows[cd.Row][cd.Column];
                if (cell == null) continue;
                cell.SetMainObject(ObjectsSet?.GetMainObject(cd.ID), BubleRadius, gMode);
            }
        }
        if (overlayObjects is { Count: > 0 })
        {
            foreach (var cd in overlayObjects)
            {
                if (cd == null || !IsInside(cd.Row, cd.Column)) continue;
                var cell = Rows[cd.Row][cd.Column];
                if (cell == null) continue;
                SetOverlayObject(cell, ObjectsSet?.GetOverlayObject(cd.ID));
            }
        }
    }

    /// <summary>
    /// Null data leaves the cell's present object in place; it does not clear the cell.
    /// </summary>
    public void SetMainObject(GridCell cell, MainObjectData? data)
    {
        if (data == null || !cell.IsAlive()) return;
        cell.SetMainObject(data, BubleRadius, gMode);
    }

    public void SetMainObject(GridCell cell, int id) => SetMainObject(cell, ObjectsSet?.GetMainObject(id));

    public void SetOverlayObject(GridCell cell, OverlayObjectData? data)
    {
        if (data == null || !cell.IsAlive()) return;
        // An overlay already on the cell is given the new data, so a cell does not collect a
        // second one.
        if (cell.Overlay != null) cell.Overlay.SetData(data);
        else cell.Overlay = OverlayObject.Create(cell, data);
    }

    public void SetOverlayObject(GridCell cell, int id) => SetOverlayObject(cell, ObjectsSet?.GetOverlayObject(id));

    /// <summary>Slides the board over <see cref="slideTime"/> so that at most eleven rows stand above the first empty row.</summary>
    public void MoveToVisible(Action? completeCallback)
    {
        int r = GetFirstEmptyRowNumber();
        // With no empty row the last row stands in for it; on an empty board r stays -1 and the
        // next line turns it into 0.
        if (r == -1) r = Rows.Count - 1;
        // Index of the row to bring to the top: with the first empty row at 15, k is 4 and rows 4
        // to 14 are the eleven shown. Up to 11 it is 0, which returns the board to its starting
        // height.
        int k = Math.Max(r - visibleRowsCount, 0);
        var pos = parent.Position;
        var first = k < Rows.Count ? Rows[k][0] : null;
        // World height, so it includes earlier slides and the difference from yStart is just the
        // distance still to go. Without a live first cell the distance is zero, yet the tween
        // still runs and carries the callback.
        float h = first.IsAlive() ? first.Transform.Position.Y : yStart;
        SimpleTween.Move(parent.GameObject, pos, new Vector3(pos.X, pos.Y + (yStart - h), pos.Z), slideTime)
            .AddCompleteCallback(completeCallback);
    }

    /// <summary>Slides the board by one row pitch, never past the top or the bottom row.</summary>
    public void MoveStep(bool up, float time, Action? completeCallback)
    {
        // Must come before the heights are read, so the limits and the step are measured from
        // where the cancelled slide leaves the holder.
        SimpleTween.Cancel(parent.GameObject, true, CancelCondition.SetEndValue);
        float step;
        if (!up)
        {
            var top = Rows.Count > 0 ? Rows[0][0] : null;
            // Row 0 is already at or below its starting height, so nothing moves and
            // completeCallback is not called.
            if (!top.IsAlive() || top.Transform.Position.Y <= yStart) return;
            step = -yStep;
        }
        else
        {
            var bottom = Rows.Count > 0 ? Rows[^1][0] : null;
            // The last row has reached the top position; this too returns without calling
            // completeCallback.
            if (!bottom.IsAlive() || bottom.Transform.Position.Y >= yStart) return;
            step = yStep;
        }
        var pos = parent.Position;
        SimpleTween.Move(parent.GameObject, pos, pos + new Vector3(0, step, 0), time)
            .AddCompleteCallback(completeCallback);
    }

    /// <summary>Reuses the existing cells for another layout (authoring).</summary>
    public void Rebuild(LevelConstructSet lcSet, int sortingOrder, GameMode gMode)
    {
        ConstructSet = lcSet;
        vertSize = Math.Max(lcSet.VertSize, 0);
        horSize = Math.Max(lcSet.HorSize, 1);
        ObjectsSet = lcSet.Matchset;

        var old = Cells ?? new List<GridCell>();
        // Old cells are emptied before they are dealt out again, so no object of the former layout
        // shows up in the new one.
        foreach (var cell in old)
            if (cell.IsAlive()) cell.DestroyGridObjects();

        Cells = new List<GridCell>(vertSize * horSize);
        Rows = new List<Row<GridCell>>(vertSize);
        int reuse = 0;
        for (int r = 0; r < vertSize; r++)
        {
            var row = new Row<GridCell>(horSize - (r & 1));
            for (int c = 0; c < row.Length; c++)
            {
                GridCell? cell = null;
                // Takes the next living old cell in list order, passing over dead ones. reuse only
                // moves forward, so no list position is used twice; a new cell is made once the
                // old ones run out.
                while (cell == null && reuse < old.Count)
                {
                    var candidate = old[reuse++];
                    if (candidate.IsAlive()) cell = candidate;
                }
                cell ??= NewCell($"cell {r},{c}");
                if (cell == null) continue;
                // Gives the same place AddRow would, with -r standing for yOffset, since reused
                // cells still sit where the former layout put them.
                var lp = new Vector3(BubleRadius * (1 - horSize) + ((r & 1) == 1 ? BubleRadius : 0f) + xStep * c, yStart - yStep * r, 0f);
                cell.Transform.LocalPosition = lp;
                cell.Transform.LocalScale = Vector3.One;
                Cells.Add(cell);
                row[c] = cell;
                var sr = cell.GetComponent<SpriteRenderer>();
                if (sr != null) sr.Enabled = true;
            }
            Rows.Add(row);
        }
        // Cells beyond the new layout's need are left over from reuse onwards and are removed
        // here.
        for (int i = reuse; i < old.Count; i++) EngineObject.Destroy(old[i].IsAlive() ? old[i].GameObject : null);

        // Init waits until all rows stand, because a reused cell may have a new row and column and
        // gets the new list.
        for (int r = 0; r < Rows.Count; r++)
        {
            Rows[r].IsServiceRow = r < serviceRowsCount;
            Rows[r].isTopObjectRow = r == serviceRowsCount;
            for (int c = 0; c < Rows[r].Length; c++) Rows[r][c]?.Init(r, c, Rows, gMode);
        }
        // Rows appended after a rebuild go under the new board, not under the old one's columns and rows.
        cOffset = BubleRadius * (1 - horSize);
        yOffset = -Rows.Count;
        SetObjectsData(lcSet.featuredCells, lcSet.overlays, gMode);
    }

    public void DestroyGrid()
    {
        // Cells becomes null after the destruction, so a second call returns here. Rows still
        // lists the destroyed cells, which IsAlive tells apart.
        if (Cells == null || Cells.Count == 0) return;
        foreach (var cell in Cells)
            if (cell.IsAlive()) EngineObject.DestroyImmediate(cell.GameObject);
        Cells = null;
    }
}
