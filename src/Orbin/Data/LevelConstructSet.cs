using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// The layout of one level: grid size, background, mission, and the bubbles and overlays placed by id.
/// Play only reads it; the editing operations keep it consistent for level authoring.
/// </summary>
public class LevelConstructSet : BaseScriptable
{
    public const int DefaultVertSize = 15;
    public const int DefaultHorSize = 11;

    private GameObjectsSet? mSet;
    private int vertSize = DefaultVertSize;
    private int horSize = DefaultHorSize;
    private float distX = 0.15f;
    private float distY = 0.15f;
    private float scale = 1f;

    public int backGroundNumber;
    public MissionConstruct? levelMission;
    public List<CellData>? featuredCells;
    public List<CellData>? overlays;

    public LevelConstructSet() => Enable();

    /// <summary>Legend the layout's file writes its cells with; none when the file lists cells one by one.</summary>
    public IReadOnlyDictionary<string, int>? CellLegend { get; set; }

    public GameObjectsSet? Matchset
    {
        get => mSet;
        set
        {
            mSet = value;
            SetAsDirty();
        }
    }

    public int VertSize
    {
        get => vertSize;
        set
        {
            vertSize = Math.Max(1, value);
            Clean();
            SetAsDirty();
        }
    }

    public int HorSize
    {
        get => horSize;
        set
        {
            horSize = Math.Max(1, value);
            Clean();
            SetAsDirty();
        }
    }

    public float DistX
    {
        get => distX;
        set
        {
            distX = value;
            SetAsDirty();
        }
    }

    public float DistY
    {
        get => distY;
        set
        {
            distY = value;
            SetAsDirty();
        }
    }

    public float Scale
    {
        get => scale;
        set
        {
            scale = Math.Max(0, value);
            SetAsDirty();
        }
    }

    public Sprite? BackGround => mSet?.BackGround(backGroundNumber);

    /// <summary>Gives the layout a mission if it has none and routes every mission edit to <see cref="BaseScriptable.SetAsDirty"/>.</summary>
    public void Enable()
    {
        levelMission ??= new MissionConstruct();
        levelMission.SaveEvent -= SetAsDirty;
        levelMission.SaveEvent += SetAsDirty;
    }

    /// <summary>Whether (row, column) is a cell of a layout of the given size; odd rows hold one cell fewer.</summary>
    public static bool InLayout(int row, int column, int vertSize, int horSize) =>
        row >= 0 && row < vertSize && column >= 0 && column < horSize - (row & 1);

    public bool InLayout(int row, int column) => InLayout(row, column, vertSize, horSize);

    /// <summary>Places a bubble; the empty kind clears both the bubble and the overlay at that position.</summary>
    public void AddFeaturedCell(CellData cell)
    {
        Place(ref featuredCells, cell);
        if (cell.ID == GameObjectsSet.EmptyId) Place(ref overlays, cell);
    }

    public void AddOverlay(CellData cell)
    {
        Place(ref overlays, cell);
    }

    public void Clean()
    {
        CleanMainObjects(featuredCells);
        CleanOveralyObjects(overlays);
    }

    public void CleanMainObjects(List<CellData>? list)
    {
        if (list == null || mSet == null) return;
        list.RemoveAll(c => !InLayout(c.Row, c.Column) || !mSet.ContainMainID(c.ID));
    }

    public void CleanOveralyObjects(List<CellData>? list)
    {
        if (list == null || mSet == null) return;
        list.RemoveAll(c => !InLayout(c.Row, c.Column) || !mSet.ContainOverlayID(c.ID));
    }

    public void CleanShootBubbles(List<int>? list)
    {
        if (list == null || mSet == null) return;
        list.RemoveAll(id => !mSet.ContainMainID(id));
    }

    public void IncBackGround()
    {
        int count = mSet?.BackGroundsCount ?? 0;
        int n = backGroundNumber + 1;
        if (n >= count || n < 0) n = 0;
        backGroundNumber = n;
        SetAsDirty();
    }

    public void DecBackGround()
    {
        int count = mSet?.BackGroundsCount ?? 0;
        int n = backGroundNumber - 1;
        if (n < 0) n = count - 1;
        // Without backgrounds the wrap above lands at -1; 0 is the only sound index then.
        if (n >= count || n < 0) n = 0;
        backGroundNumber = n;
        SetAsDirty();
    }

    private void Place(ref List<CellData>? list, CellData cell)
    {
        list ??= new List<CellData>();
        list.RemoveAll(c => c.Row == cell.Row && c.Column == cell.Column);
        if (cell.ID != GameObjectsSet.EmptyId) list.Add(cell);
        SetAsDirty();
    }
}
