using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.Shooting.Geometry;

namespace Orbin.Shooting;

// The queue: which colours come, the hops between the spawn point and the two slots, the swap on a tap,
// and the booster bubble that takes the shooting slot while its regular bubble waits aside.
public sealed partial class BubblesShooter
{
    private readonly List<Booster> subscribedBoosters = new();

    private Vector2 ShootSlot => XY(bubblePosition);

    private Vector2 NextSlot => XY(nextBubblePosition);

    private Vector2 SpawnPoint => XY(instantiateBubblePosition);

    private Vector2 XY(Transform? t)
    {
        var p = t.IsAlive() ? t.Position : Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void BuildPaths()
    {
        swapPath = new PolyLine(CurvePoints.ArcCurve2D(ShootSlot, NextSlot, 3, -swapArcHeight));
        swapPathReverse = swapPath.Reverse();
        initPath = new PolyLine(CurvePoints.ArcCurve2D(SpawnPoint, NextSlot, 3, swapArcHeight));
    }

    private void SubscribeBoosters(IEnumerable<Booster>? boosters)
    {
        UnsubscribeBoosters();
        if (boosters == null) return;
        foreach (var b in boosters)
        {
            b.ActivateEvent += BoosterActivateEventHandler;
            b.DeActivateEvent += BoosterDeActivateEventHandler;
            subscribedBoosters.Add(b);
        }
    }

    private void UnsubscribeBoosters()
    {
        foreach (var b in subscribedBoosters)
        {
            b.ActivateEvent -= BoosterActivateEventHandler;
            b.DeActivateEvent -= BoosterDeActivateEventHandler;
        }
        subscribedBoosters.Clear();
    }

    /// <summary>Rescans the board: each usable kind once, in the order first met.</summary>
    public void GetShootBubblesFromBoard()
    {
        // Asked at every landing, so the list is refilled; the level's start list may be this very list, and stays.
        var list = shootBubblesOnBoartAtCurrTime;
        if (list == null || ReferenceEquals(list, shootBubblesOnBoartAtStart)) list = new List<MainObjectData>();
        else list.Clear();
        var grid = Grid;
        if (grid?.ObjectsSet is { } set)
        {
            grid.GetMainObjectsDataDict(boardCounts);
            foreach (var id in boardCounts.Keys)
                if (set.GetMainObject(id) is { canUseAsShootBubbles: true } data) list.Add(data);
        }
        shootBubblesOnBoartAtCurrTime = list;
    }

    private readonly Dictionary<int, int> boardCounts = new();

    /// <summary>Fills the empty slots; the action runs once both are full again, or at once when nothing can be done.</summary>
    public void SetNextBubble(Action? completeCallback)
    {
        if (debug) Log.Info("SetNextBubble");
        var template = Grid?.ObjectsSet?.ShootBubbleTemplate;
        if (template == null)
        {
            if (debug) Log.Info("no shoot bubble template");
            completeCallback?.Invoke();
            return;
        }
        var candidates = shootBubblesOnBoartAtStart;
        if (getShootBubbleMode == GetShootBubbleMode.FromCurrentBoard)
        {
            GetShootBubblesFromBoard();
            candidates = shootBubblesOnBoartAtCurrTime;
        }
        if (candidates == null || candidates.Count == 0)
        {
            completeCallback?.Invoke();
            return;
        }

        if (HiddenBubble is { } hidden)
        {
            LoadedBubble = hidden;
            HiddenBubble = null;
            hidden.GameObject.SetActive(true);
        }

        TakeRefill().Start(template, candidates, NextBubble == null, LoadedBubble == null, completeCallback);
    }

    private static MainObjectData Draw(List<MainObjectData> candidates) => candidates[GameRandom.Range(0, candidates.Count)];

    public ShootBubble? InstantiateShootBubble(Template template, Vector3 position, MainObjectData? mData)
    {
        if (mData == null)
        {
            if (debug) Log.Info("mData == null");
            return null;
        }
        return Place(template, position, mData, null);
    }

    public ShootBubble? InstantiateShootBubbleBooster(Vector3 position, Booster? booster)
    {
        var template = booster?.bData.ObjectTemplate;
        if (booster == null || template == null)
        {
            if (debug) Log.Info("booster == null");
            return null;
        }
        return Place(template, position, null, booster);
    }

    private static BubbleGrid? boardGrid;
    private static Material? boardMaterial;
    private Action? bubbleTapped;

    private static Material BubbleMaterial => boardMaterial ?? Material.Default;

    private ShootBubble? Place(Template template, Vector3 position, MainObjectData? mData, Booster? booster)
    {
        var sb = ShootBubble.Take(template);
        if (sb == null) return null;
        sb.SetData(mData, booster, BubbleMaterial, SortingOrder.MainToFront, true, bubbleTapped ??= ShootBubbleClickEventHandler);
        var t = sb.Transform;
        // A reused bubble is placed as a new one is: from the root, upright, at the shooter's scale.
        t.SetParent(null, false);
        t.Rotation = 0f;
        t.Position = position;
        t.LocalScale = Transform.LossyScale;
        t.SetParent(Transform, true);
        return sb;
    }

    /// <summary>Moves an object along a path at its length over <paramref name="time"/>; the action runs on arrival.</summary>
    public void MoveAlongPath(GameObject? gObject, PolyLine path, float time, float delay, EaseAnim easeAnim, Action? completeCallback)
    {
        var tween = TakeMove().Start(gObject, path, null, null, path.Length, time, completeCallback)
            .SetDelay(delay)
            .SetEase(easeAnim);
        Started(tween);
    }

    /// <summary>Exchanges the two waiting bubbles along the swap arc; needs both slots filled.</summary>
    public void Swap(Action? completeCallback)
    {
        var leaving = LoadedBubble;
        var entering = NextBubble;
        // A slot is empty while the queue is still filling: swapping then would lose a bubble mid-hop.
        if (leaving == null || entering == null || swapPath == null || swapPathReverse == null)
        {
            completeCallback?.Invoke();
            return;
        }
        LoadedBubble = entering;
        NextBubble = leaving;
        SwapEvent?.Invoke();
        var par = new ParallelTween();
        par.Add(next => MoveAlongPath(leaving.GameObject, swapPath, swapPath.Length / swapSpeed, 0f, EaseAnim.EaseLinear, next));
        par.Add(next => MoveAlongPath(entering.GameObject, swapPathReverse, swapPathReverse.Length / swapSpeed, 0f, EaseAnim.EaseLinear, next));
        par.Start(completeCallback);
    }

    public void ShowSwapPath()
    {
        if (!debugSwapPath) return;
        swapPath?.Display();
        initPath?.Display();
    }

    /// <summary>A tap on a waiting bubble: cancels an active booster, then swaps.</summary>
    public void ShootBubbleClickEventHandler()
    {
        Booster.ActiveBooster?.DeActivateBooster();
        Swap(null);
    }

    public void BoosterActivateEventHandler(Booster b)
    {
        destroyHiddenAfterShoot = false;
        var boosterBubble = InstantiateShootBubbleBooster(ShootSlot.ToVector3(), b);
        if (HiddenBubble != null)
        {
            if (LoadedBubble != null) DestroyImmediate(LoadedBubble.GameObject);
        }
        else
        {
            HiddenBubble = LoadedBubble;
            HiddenBubble?.GameObject.SetActive(false);
        }
        var setAside = HiddenBubble is { } hidden ? new SetAsideBubble(hidden.MData, hidden.Sprite, hidden.GetComponent<SpriteRenderer>()) : (SetAsideBubble?)null;
        boosterBubble?.GetComponent<BoosterFunc>()?.InitStart(setAside, ref destroyHiddenAfterShoot);
        LoadedBubble = boosterBubble;
    }

    public void BoosterDeActivateEventHandler(Booster b)
    {
        if (LoadedBubble != null) DestroyImmediate(LoadedBubble.GameObject);
        LoadedBubble = HiddenBubble;
        LoadedBubble?.GameObject.SetActive(true);
        HiddenBubble = null;
    }

    /// <summary>First to hear of a shot: a set-aside bubble that the booster uses up goes now.</summary>
    public void ShootEventHandler()
    {
        if (!destroyHiddenAfterShoot) return;
        if (debug) Log.Info("Destroy hidden shootbubble");
        if (HiddenBubble != null) DestroyImmediate(HiddenBubble.GameObject);
        HiddenBubble = null;
    }
}
