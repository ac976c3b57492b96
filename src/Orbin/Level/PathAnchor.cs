using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.Shooting.Geometry;

namespace Orbin.Level;

/// <summary>
/// The anchor of anchor levels: stands on a free cell below the bubbles, finds after every shot the shortest
/// two-wide way up through the empty cells and walks it. A new way interrupts a running walk.
/// </summary>
public class PathAnchor : Component
{
    private const float EntryTime = 2.5f;

    public bool debug;

    /// <summary>The grid's holder; the anchor joins it after its entry move.</summary>
    public Transform? gridParent;

    public Sprite? pathSelector;

    public GridCell? target;

    /// <summary>The cell the anchor stands on, or is moving into while walking.</summary>
    public GridCell? anchored;

    public List<GameObject> pathMarkers = new();
    public Row<GridCell>? topRow;
    public BubbleGrid? grid;
    public IReadOnlyList<PathCell>? path;
    public PathFinder? pathFinder;
    public PathMap? map;
    public Vector2[]? pathPoints;

    /// <summary>Walking speed in the holder's local units per second.</summary>
    public float speed = 4f;

    public bool moving;
    public bool canUpdate;
    public bool pathChanged;
    public int tweenID;

    public void InitStart(BubbleGrid? grid, GridCell? gCell)
    {
        if (grid == null || gCell == null) return;
        map = new PathMap(grid);
        GameObject.SetActive(true);
        this.grid = grid;
        target = gCell;
        anchored = gCell;
        topRow = grid.Rows.Count > 0 ? grid.Rows[0] : null;
        pathFinder = new PathFinder();
        Transform.LocalScale = gCell.Transform.LossyScale;
        SimpleTween.Move(GameObject, Transform.Position, gCell.Transform.Position, EntryTime)
            .AddCompleteCallback(() =>
            {
                moving = false;
                canUpdate = true;
                if (gridParent.IsAlive()) Transform.SetParent(gridParent, true);
                UpdatePath();
            });
    }

    public void UpdatePath()
    {
        path = GetPathToTop();
        pathChanged = true;
        if (path is { Count: > 0 }) target = path[^1].gCell;
        if (debug) Log.Info("update path: " + (path?.Count ?? 0));
    }

    /// <summary>True when the newest way ends in a service row, even while the anchor is still walking it.</summary>
    public bool HavePathToTop() => target.IsAlive() && target.Row < BubbleGrid.serviceRowsCount;

    public IReadOnlyList<PathCell>? GetPathToTop()
    {
        if (!anchored.IsAlive() || grid == null || map == null || pathFinder == null) return null;
        map.UpdateMap(grid);
        if (anchored.pfCell == null) return null;
        pathFinder.CreatePathToTop(map, anchored.pfCell);
        return pathFinder.FullPath;
    }

    protected override void Update()
    {
        if (!canUpdate || !pathChanged) return;
        if (moving)
        {
            SimpleTween.Cancel(tweenID, true);
            return;
        }
        pathChanged = false;
        SimpleMoveAlongPath(0, EaseAnim.EaseLinear, null);
    }

    public void SimpleMoveAlongPath(float delay, EaseAnim easeAnim, Action? completeCallback)
    {
        var walk = path;
        if (walk == null || walk.Count == 0)
        {
            completeCallback?.Invoke();
            return;
        }
        int n = walk.Count;
        pathPoints = new Vector2[n + 1];
        pathPoints[0] = Transform.LocalPosition.XY();
        for (int i = 0; i < n; i++) pathPoints[i + 1] = walk[i].gCell.Transform.LocalPosition.XY();
        moving = true;
        var line = new PolyLine(pathPoints);
        float length = line.Length;
        var tween = SimpleTween.Value(GameObject, 0, length, speed > 0 ? length / speed : 0)
            .SetEase(easeAnim)
            .SetDelay(delay)
            .SetOnUpdate(d =>
            {
                if (!this.IsAlive()) return;
                int seg = 0;
                var p = line.GetPolyLinePosition(d, ref seg);
                Transform.LocalPosition = new Vector3(p, 0);
                if (seg < n) anchored = walk[seg].gCell;
            })
            .AddCompleteCallback(() =>
            {
                moving = false;
                completeCallback?.Invoke();
            });
        tweenID = tween.ID;
    }

    /// <summary>Both none, or the same nodes in the same order.</summary>
    public bool PathEqual(IReadOnlyList<PathCell>? other)
    {
        if (path == null || other == null) return path == null && other == null;
        if (path.Count != other.Count) return false;
        for (int i = 0; i < path.Count; i++)
            if (path[i] != other[i]) return false;
        return true;
    }

    /// <summary>Marks the current way's cells with the selector picture (a developer aid).</summary>
    public void DebugPath()
    {
        if (pathFinder != null) Log.Info(pathFinder.DebugPath());
        UpdatePath();
        foreach (var s in pathMarkers) Destroy(s);
        pathMarkers.Clear();
        if (path == null) return;
        foreach (var node in path)
        {
            var sr = Creator.CreateSpriteAtPosition(node.gCell.Transform, pathSelector, node.gCell.Transform.Position, 0, SortingOrder.TargetSelector);
            pathMarkers.Add(sr.GameObject);
        }
    }

    protected override void OnDisable() => SimpleTween.Cancel(GameObject, false);

    protected override void OnDestroy() => SimpleTween.Cancel(GameObject, false);
}
