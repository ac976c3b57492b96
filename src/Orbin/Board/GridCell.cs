using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shared;

namespace Orbin.Board;

/// <summary>
/// One slot of the board: knows its row and column, holds at most one bubble and one overlay,
/// and carries a collider the aim can attach to in the ceiling row.
/// </summary>
public class GridCell : Component, ICustomMessageTarget
{
    public bool debug;

    /// <summary>The anchor path finder's node for this cell, set by its map.</summary>
    public PathCell? pfCell;

    /// <summary>The mark of the last board search that reached this cell.</summary>
    internal int searchMark;

    private MainObject? mainobject;
    private OverlayObject? overlay;
    private GameObject? targetSelector;
    private GameMode gMode;

    public Row<GridCell>? GRow { get; private set; }

    public int Row { get; private set; }

    public int Column { get; private set; }

    /// <summary>The grid's own row list, so rows appended later are seen through it.</summary>
    public List<Row<GridCell>>? GridRows { get; private set; }

    public bool IsEvenRow { get; private set; }

    public MainObject? Mainobject
    {
        get => mainobject.IsAlive() ? mainobject : null;
        set
        {
            mainobject = value;
            // In play an empty ceiling cell is a place to shoot into, however it was emptied (a pop, a fall, a broken stone).
            if (gMode == GameMode.Play && IsTopObjectGridcell && Collider.IsAlive()) Collider.Enabled = value == null;
        }
    }

    public OverlayObject? Overlay
    {
        get => overlay.IsAlive() ? overlay : null;
        set => overlay = value;
    }

    public CircleCollider2D? Collider { get; private set; }

    public SpriteRenderer? Renderer { get; private set; }

    /// <summary>The target marker while it shows; a hidden one is kept for the next aim.</summary>
    public GameObject? TargetSelector => targetSelector.IsAlive() && targetSelector.ActiveSelf ? targetSelector : null;

    /// <summary>Level-authoring hooks; raised only in <see cref="GameMode.Edit"/>.</summary>
    public event Action<GridCell>? PointerDownEvent;

    public event Action<GridCell>? DragEnterEvent;

    public bool IsEmpty => Mainobject == null;

    public bool IsMatchable => Mainobject is { MOData: { } d } && d.match == Match.ById;

    public bool IsTopGridcell => Row == 0;

    public bool IsTopObjectGridcell => GRow is { isTopObjectRow: true };

    public bool IsExploidable => Mainobject is { IsExploidable: true };

    public void Init(int row, int column, List<Row<GridCell>> rows, GameMode gMode)
    {
        Row = row;
        Column = column;
        GRow = rows[row];
        GridRows = rows;
        IsEvenRow = row % 2 == 0;
        this.gMode = gMode;

        Renderer = GetComponent<SpriteRenderer>();
        if (Renderer != null) Renderer.SortingOrder = SortingOrder.Base;
        Collider = GetComponent<CircleCollider2D>();

        if (gMode != GameMode.Play) return;
        // In play only the ceiling cells are attach targets, and the cell marker is an editor aid.
        if (!IsTopObjectGridcell && Collider != null)
        {
            DestroyImmediate(Collider);
            Collider = null;
        }
        if (Renderer != null)
        {
            DestroyImmediate(Renderer);
            Renderer = null;
        }
    }

    public void SetMainObject(MainObjectData? mData, float radius, GameMode gMode)
    {
        if (mData == null) return;
        if (Mainobject != null)
        {
            Mainobject.SetData(mData);
            return;
        }
        Mainobject = MainObject.Create(this, mData, gMode == GameMode.Play, radius, true);
        if (gMode == GameMode.Edit)
        {
            if (Collider.IsAlive()) Collider.Enabled = true;
        }
        else if (IsTopObjectGridcell && Collider.IsAlive())
        {
            Collider.Enabled = Mainobject == null;
        }
    }

    public void SetOverlay(OverlayObjectData? oData)
    {
        if (oData == null) return;
        if (Overlay != null) Overlay.SetData(oData);
        else Overlay = OverlayObject.Create(this, oData);
    }

    public bool IsMainObjectEquals(GridCell? other)
    {
        if (other == null) return false;
        var a = Mainobject;
        var b = other.Mainobject;
        if (a == null || b == null) return false;
        return a.ID == b.ID;
    }

    public void ShootHit(Action? completeCallback)
    {
        var mo = Mainobject;
        if (mo == null)
        {
            completeCallback?.Invoke();
            return;
        }
        mo.ShootHit(completeCallback);
        // A broken bubble finishes its own destruction; the cell lets go at once.
        if (Mainobject != null && Mainobject.Protection < 1) Mainobject = null;
        Overlay?.ShootHit(null);
    }

    public void CollectShootAreaObject(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, bool decProtection, int privateScore)
    {
        var mo = Mainobject;
        if (mo == null)
        {
            completeCallback?.Invoke();
            return;
        }
        mo.ShootAreaCollect(completeCallback, showPrivateScore, addPrivateScore, decProtection, privateScore);
        Mainobject = null;

        var ov = Overlay;
        if (ov != null)
        {
            ov.ShootAreaCollect(null, showPrivateScore, addPrivateScore, decProtection, privateScore);
            Overlay = null;
        }
    }

    public void CollectFalledDown(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, int privateScore)
    {
        var mo = Mainobject;
        if (mo == null)
        {
            completeCallback?.Invoke();
            return;
        }
        // Falling objects go to the layer the aim's rays do not see.
        mo.GameObject.Layer = 2;
        mo.FallDownCollect(completeCallback, showPrivateScore, addPrivateScore, privateScore);
        Mainobject = null;

        var ov = Overlay;
        if (ov != null)
        {
            ov.GameObject.Layer = 2;
            ov.FallDownCollect(null, showPrivateScore, addPrivateScore, privateScore);
            Overlay = null;
        }
    }

    public void CancelTween()
    {
        Mainobject?.CancellTweensAndSequences();
        Overlay?.CancellTweensAndSequences();
    }

    public void DestroyGridObjects()
    {
        if (Mainobject != null) DestroyImmediate(Mainobject.GameObject);
        if (Overlay != null) DestroyImmediate(Overlay.GameObject);
        Mainobject = null;
        Overlay = null;
    }

    public void ShowTargetSelector(bool show, Sprite? picture)
    {
        if (show && TargetSelector == null && picture != null)
        {
            // The aim sweeps markers from cell to cell every frame: a hidden one waits for whichever cell shows one next.
            var marker = markers.Take();
            if (marker != null) Adopt(marker, picture);
            else marker = Creator.CreateSpriteAtPosition(Transform, picture, Transform.Position, 0, SortingOrder.TargetSelector);
            targetSelector = marker.GameObject;
        }
        else if (!show && TargetSelector != null)
        {
            var shown = targetSelector!;
            targetSelector = null;
            if (shown.GetComponent<SpriteRenderer>() is { } marker) markers.Return(marker);
            else Destroy(shown);
        }
    }

    // At most this many hidden markers wait; the aim rarely marks more cells at once.
    private const int MarkersKept = 64;
    private static readonly ComponentPool<SpriteRenderer> markers = new(MarkersKept);

    static GridCell() => StaticState.Register(markers.Clear);

    /// <summary>Sets a waiting marker up as a new one on this cell: under it, at its centre and scale, with the picture.</summary>
    private void Adopt(SpriteRenderer marker, Sprite picture)
    {
        var t = marker.Transform;
        t.SetParent(null, false);
        t.Rotation = 0f;
        t.Position = Transform.Position;
        t.LocalScale = Transform.LossyScale;
        t.SetParent(Transform, true);
        marker.GameObject.Name = picture.Name;
        marker.Sprite = picture;
        marker.SortingLayer = 0;
        marker.SortingOrder = SortingOrder.TargetSelector;
        // A symbol is the free cell's alone; the shooter shows it again there.
        if (marker.GetComponent<BubbleSymbol>() != null) BubbleSymbol.Show(marker.GameObject, null, swapBody: false);
    }

    public void ShowTargetSelector(bool show) => ShowTargetSelector(show, BubbleGrid.Instance?.ObjectsSet?.Selector);

    public void PointerDown(TouchPadEventArgs? eventData = null)
    {
        if (gMode != GameMode.Edit) return;
        PointerDownEvent?.Invoke(this);
    }

    public void DragEnter(TouchPadEventArgs? eventData = null)
    {
        if (gMode != GameMode.Edit) return;
        DragEnterEvent?.Invoke(this);
    }

    public void DragBegin(TouchPadEventArgs? eventData = null) { }

    public void DragExit(TouchPadEventArgs? eventData = null) { }

    public void DragDrop(TouchPadEventArgs? eventData = null) { }

    public void PointerUp(TouchPadEventArgs? eventData = null) { }

    public void Drag(TouchPadEventArgs? eventData = null) { }

    public GameObject GetDataIcon() => GameObject;

    public GameObject GetSceneObject() => GameObject;

    public override string ToString() => "cell : [ row: " + Row + " , col: " + Column + "]";
}
