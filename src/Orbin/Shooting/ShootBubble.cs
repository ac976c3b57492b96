using Orbin.Animation;
using Orbin.Board;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.PlayerInput;

namespace Orbin.Shooting;

/// <summary>
/// A bubble waiting in the shooter's slots or in flight: a regular bubble of one colour, or a booster bubble whose
/// <see cref="BoosterFunc"/> on the same object decides what the shot does. Touch messages go to its handlers.
/// </summary>
public class ShootBubble : CustomMessageTarget
{
    public bool debug;
    public bool showHitTargetSelector = true;
    public bool showFreeTargetSelector = true;
    public bool showShootAreaSelector = true;

    /// <summary>The aim line runs through every bounce to the landing cell, not only a stub of its last leg (the eye).</summary>
    public bool showWholeAimLine;

    public Booster? booster;

    // A regular bubble lands every shot and the next one comes: the landed one waits here, hidden under the
    // shooter, for the queue. The scene's end destroys the waiting ones with the shooter (they are skipped), and a
    // new world empties the pool.
    private const int PoolKeep = 8;
    private static readonly TemplatePool<ShootBubble> idle = new(PoolKeep);

    static ShootBubble() => StaticState.Register(idle.Clear);

    private Template? source;
    private Action? onClick;
    private Action<TouchPadEventArgs>? tapped;

    /// <summary>A bubble of <paramref name="template"/>: a landed one again when one waits, else a new one; null (logged) when the template has none.</summary>
    public static ShootBubble? Take(Template template)
    {
        var sb = idle.Take(template);
        if (sb == null)
        {
            Log.Error($"Template '{template.Name}' carries no ShootBubble.");
            return null;
        }
        sb.source = template;
        // What a landed one may have changed; a new one has these already.
        sb.GameObject.Layer = 0;
        if (sb.GetComponent<SpriteRenderer>() is { } sr)
        {
            sr.Color = Color.White;
            sr.Enabled = true;
        }
        return sb;
    }

    /// <summary>The colour of a regular bubble; none for a booster bubble.</summary>
    public MainObjectData? MData { get; private set; }

    /// <summary>The picture the bubble shows, in the palette of the moment.</summary>
    public Sprite? Sprite => ColourBlindMode.Body((BaseObjectData?)MData ?? booster?.bData);

    public bool ShowHitTargetSelector => showHitTargetSelector;

    public bool ShowFreeTargetSelector => showFreeTargetSelector;

    public bool ShowShootAreaSelector => showShootAreaSelector;

    public void SetData(MainObjectData? mData, Booster? booster, Material mat, int sortingOrder, bool enableCollider, Action? onClick)
    {
        MData = mData;
        this.booster = booster;
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null)
        {
            sr.Material = mat;
            sr.Sprite = Sprite;
            sr.SortingOrder = sortingOrder;
            BubbleSymbol.Show(GameObject, (BaseObjectData?)mData ?? booster?.bData);
        }
        var coll = GetComponent<CircleCollider2D>();
        if (coll != null)
        {
            coll.Enabled = enableCollider;
            coll.IsTrigger = true;
        }
        // Set afresh, so a reused bubble answers a tap once.
        this.onClick = onClick;
        PointerDownDel -= tapped;
        if (onClick != null) PointerDownDel += tapped ??= _ => this.onClick?.Invoke();
    }

    public void ActivateCollider(bool activate)
    {
        var coll = GetComponent<CircleCollider2D>();
        if (coll != null) coll.Enabled = activate;
    }

    /// <summary>The cells a shot landing in <paramref name="freeGCell"/> would collect; the free cell itself is never among them.</summary>
    public CellsGroup GetShootArea(GridCell? hitGCell, GridCell? freeGCell, BubbleGrid grid) => GetShootArea(hitGCell, freeGCell, grid, new MatchGroup());

    /// <summary>As above; a plain bubble's area is found into <paramref name="reuse"/>, a booster's is its own.</summary>
    public CellsGroup GetShootArea(GridCell? hitGCell, GridCell? freeGCell, BubbleGrid grid, MatchGroup reuse)
    {
        if (debug) Log.Info("shootbubble get shoot area");
        var func = GetComponent<BoosterFunc>();
        if (func != null) return func.GetShootArea(hitGCell, freeGCell, grid);
        grid.GetIdArea(freeGCell, MData?.ID ?? GameObjectsSet.EmptyId, reuse);
        return reuse;
    }

    /// <summary>The end of the flight: stick into the free cell unless the area pops, or let the booster act.</summary>
    public void ApplyShootBubbleToGrid(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? shootGridCellsArea)
    {
        if (debug) Log.Info("apply shoot bubble");
        if (MData != null)
        {
            var grid = BubbleGrid.Instance;
            if ((shootGridCellsArea?.Length ?? 0) <= 1 && grid != null && freeGridCell.IsAlive())
                grid.SetMainObject(freeGridCell, MData);
            Landed();
        }
        else
        {
            GetComponent<BoosterFunc>()?.ApplyBooster(hitGridCell, freeGridCell, shootGridCellsArea);
        }
        if (hitGridCell.IsAlive()) hitGridCell.ShootHit(null);
    }

    // The board shows the landed colour now; this one waits for the queue.
    private void Landed()
    {
        SimpleTween.Cancel(GameObject, false);
        if (source == null)
        {
            DestroyImmediate(GameObject);
            return;
        }
        idle.Return(this, source);
    }

    public void ApplyToTarget(GridCell? hitGCell, GridCell? freeGCell, CellsGroup? group)
    {
        if (debug) Log.Info("apply");
    }
}
