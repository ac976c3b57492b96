using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// An ordered set of board cells (insertion order, no repeats) and the two ways of collecting them:
/// popping one after another or together, and dropping them under physics.
/// </summary>
public class CellsGroup
{
    // The list keeps the order; the set makes membership tests constant-time on large boards.
    private readonly List<GridCell> cells = new();
    private readonly HashSet<GridCell> members = new(ReferenceEqualityComparer.Instance);

    public IReadOnlyList<GridCell> Cells => cells;

    public GridCell? LastAddedCell { get; private set; }

    public int Length => cells.Count;

    public bool Contain(GridCell? cell) => cell != null && members.Contains(cell);

    public void Add(GridCell? cell)
    {
        if (cell == null || !members.Add(cell)) return;
        cells.Add(cell);
        LastAddedCell = cell;
    }

    public void AddRange(IEnumerable<GridCell>? list)
    {
        if (list == null) return;
        foreach (var c in list) Add(c);
    }

    public void Clear()
    {
        cells.Clear();
        members.Clear();
        LastAddedCell = null;
    }

    public bool Remove(GridCell? cell)
    {
        if (cell == null || !members.Remove(cell)) return false;
        cells.Remove(cell);
        return true;
    }

    public void Remove(IEnumerable<GridCell>? list)
    {
        if (list == null) return;
        foreach (var c in list)
        {
            if (c != null && members.Remove(c)) cells.Remove(c);
        }
    }

    public void CancelTween()
    {
        foreach (var c in cells)
            if (c.IsAlive()) c.CancelTween();
    }

    public void ShowTargetSelector(bool select, Sprite? picture)
    {
        foreach (var c in cells)
            if (c.IsAlive()) c.ShowTargetSelector(select, picture);
    }

    public void ShowTargetSelector(bool select) => ShowTargetSelector(select, BubbleGrid.Instance?.ObjectsSet?.Selector);

    /// <summary>
    /// Pops the cells' objects, in group order one after another when <paramref name="sequenced"/>, else all at once.
    /// The labels show <paramref name="privateScore"/>; the shot's total is added by the shooter.
    /// </summary>
    public void ShootCollect(int privateScore, bool sequenced, Action? completeCallback)
    {
        if (cells.Count == 0)
        {
            completeCallback?.Invoke();
            return;
        }
        if (sequenced)
        {
            // The shot's group pops with every shot, so its run is kept; one still running gets a fresh one.
            var run = keptRun is { Busy: false } ? keptRun : new PopRun();
            keptRun ??= run;
            run.Start(cells, privateScore, completeCallback);
            return;
        }
        var snapshot = cells.ToArray();
        var par = new ParallelTween();
        foreach (var c in snapshot)
            par.Add(next => CollectOne(c, next, privateScore));
        par.Start(completeCallback);
    }

    private PopRun? keptRun;

    /// <summary>Pops a snapshot of cells one after another: the next starts when the last one's pop has ended.</summary>
    private sealed class PopRun
    {
        private readonly List<GridCell> popping = new();
        private readonly Action next;
        private int index;
        private int score;
        private Action? done;

        public PopRun() => next = Next;

        public bool Busy { get; private set; }

        public void Start(List<GridCell> cells, int privateScore, Action? completeCallback)
        {
            popping.Clear();
            popping.AddRange(cells);
            index = 0;
            score = privateScore;
            done = completeCallback;
            Busy = true;
            Next();
        }

        private void Next()
        {
            if (index < popping.Count)
            {
                CollectOne(popping[index++], next, score);
                return;
            }
            var then = done;
            done = null;
            popping.Clear();
            Busy = false;
            then?.Invoke();
        }
    }

    private static void CollectOne(GridCell c, Action next, int privateScore)
    {
        if (!c.IsAlive())
        {
            next();
            return;
        }
        c.CollectShootAreaObject(next, true, false, true, privateScore);
    }

    /// <summary>Drops the cells' objects together; the completion runs once every one has fallen out of view.</summary>
    public void FallDownCollect(int privateScore, Action? completeCallback)
    {
        if (cells.Count == 0)
        {
            completeCallback?.Invoke();
            return;
        }
        if (completeCallback == null)
        {
            // Nobody waits for the landing (the shot's own falls): nothing to count, so nothing is made.
            for (int i = 0; i < cells.Count; i++)
                if (cells[i] is var cell && cell.IsAlive()) cell.CollectFalledDown(null, true, true, privateScore);
            return;
        }
        var par = new ParallelTween();
        foreach (var c in cells.ToArray())
        {
            par.Add(next =>
            {
                if (!c.IsAlive()) next();
                else c.CollectFalledDown(next, true, true, privateScore);
            });
        }
        par.Start(completeCallback);
    }

    public override string ToString() => string.Concat(cells);
}
