using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting.Geometry;
using Orbin.Sound;

namespace Orbin.Shooting;

/// <summary>
/// The shooter at the bottom of the board: traces the aim while the finger is down, draws the dotted line and
/// the target markers, flies the bubble along the traced path and scores the group it pops. The level's turn
/// loop drives it. The queue of coming bubbles is in the other half of this class. The first shooter wins.
/// </summary>
public sealed partial class BubblesShooter : Component
{
    public const int MaxStreak = 8;
    public const int DotSortingOrder = 25;

    // The trace uses a bubble half as wide as the real one, so the aim slips past near misses.
    private const float TraceScale = 0.5f;

    private static BubblesShooter? instance;
    private static ShootBubble? shootBubbleRef;
    private static ShootBubble? shootBubbleNextRef;
    private static ShootBubble? hiddenShootBubbleRef;
    private static GridCell? hitTargetGridCellRef;
    private static GridCell? freeTargetGridCellRef;
    private static CellsGroup? shootGridCellsAreaRef;

    static BubblesShooter() => StaticState.Register(() =>
    {
        instance = null;
        shootBubbleRef = shootBubbleNextRef = hiddenShootBubbleRef = null;
        hitTargetGridCellRef = freeTargetGridCellRef = null;
        shootGridCellsAreaRef = null;
    });

    public bool debug;
    public bool showDebugLines;
    public bool debugSwapPath;
    public Transform? bubblePosition;
    public Transform? nextBubblePosition;
    public Transform? instantiateBubblePosition;
    public bool destroyHiddenAfterShoot;
    public int minBubbleScore;
    public int maxBubbleScore;
    public GetShootBubbleMode getShootBubbleMode = GetShootBubbleMode.FromBoardAtStart;
    public float speed = 5f;
    public EaseAnim ease = EaseAnim.EaseLinear;
    public List<MainObjectData>? shootBubblesOnBoartAtStart;
    public List<MainObjectData>? shootBubblesOnBoartAtCurrTime;
    public GameObject? shootLine;
    public int multiRaysCount = 4;
    public Vector3 startScale;
    public Vector3 endScale;
    public int nReflections = 10;
    public float lastRayLength = 0.2f;
    public float swapArcHeight = 1f;
    public bool comleteShootLine;
    public List<GameObject> shootLineObjects = new();
    public MultiRaySelector<MainObject>? raySelector;

    // The flight and the queue moves still running, cancelled with the shooter.
    private readonly List<int> tweenIds = new();
    public float swapSpeed = 30f;
    public PolyLine? swapPath;
    public PolyLine? swapPathReverse;
    public PolyLine? initPath;
    public Vector2 leftBound = new(-1f, 0.7f);
    public Vector2 rightBound = new(1f, 0.7f);
    public float sqDist = 4f;

    /// <summary>Raised once per shot, before the bubble flies.</summary>
    public event Action? ShootEvent;

    /// <summary>The two waiting bubbles changed places.</summary>
    public event Action? SwapEvent;

    public static BubblesShooter? Instance => instance.IsAlive() ? instance : null;

    /// <summary>The bubble in the shooting slot.</summary>
    public static ShootBubble? LoadedBubble
    {
        get => shootBubbleRef.IsAlive() ? shootBubbleRef : null;
        set => shootBubbleRef = value;
    }

    /// <summary>The bubble in the next slot.</summary>
    public static ShootBubble? NextBubble
    {
        get => shootBubbleNextRef.IsAlive() ? shootBubbleNextRef : null;
        set => shootBubbleNextRef = value;
    }

    /// <summary>The regular bubble set aside while a booster bubble holds the shooting slot.</summary>
    public static ShootBubble? HiddenBubble
    {
        get => hiddenShootBubbleRef.IsAlive() ? hiddenShootBubbleRef : null;
        set => hiddenShootBubbleRef = value;
    }

    /// <summary>The cell of the bubble the aim hits, or the empty ceiling cell it reaches.</summary>
    public static GridCell? HitTargetCell
    {
        get => hitTargetGridCellRef.IsAlive() ? hitTargetGridCellRef : null;
        set => hitTargetGridCellRef = value;
    }

    /// <summary>The empty cell the shot bubble will occupy.</summary>
    public static GridCell? FreeTargetCell
    {
        get => freeTargetGridCellRef.IsAlive() ? freeTargetGridCellRef : null;
        set => freeTargetGridCellRef = value;
    }

    /// <summary>The cells the shot would collect.</summary>
    public static CellsGroup? ShootCellsArea
    {
        get => shootGridCellsAreaRef;
        set => shootGridCellsAreaRef = value;
    }

    public int GoodShoots { get; set; }

    public bool CanShoot => FreeTargetCell != null;

    /// <summary>The aim line is shown but leads to no free cell: it is drawn grey and a release says no.</summary>
    public bool AimBlocked { get; private set; }

    /// <summary>The dots' tint while <see cref="AimBlocked"/>.</summary>
    public static readonly Color BlockedAimColor = new(0.55f, 0.55f, 0.55f, 0.8f);

    public int ShootAreaLength => ShootCellsArea?.Length ?? 0;

    public int BubbleScore => minBubbleScore + 5 * Math.Min(GoodShoots, MaxStreak);

    public int AdditScore => 15 + 5 * Math.Min(GoodShoots, MaxStreak);

    public int ShootScore => (BubbleScore + AdditScore) * ShootAreaLength;

    protected override void Awake()
    {
        if (SoleInstance.Claims(instance, this)) instance = this;
    }

    /// <summary>Prepares the shooter for a level that has just been built, and fills the queue.</summary>
    public void InitStart(int minBubbleScore, int maxBubbleScore, IEnumerable<Booster>? boosters = null, BubbleGrid? grid = null,
        Material? bubbleMaterial = null)
    {
        boardGrid = grid;
        boardMaterial = bubbleMaterial;
        Booster.StandInReady = () => LoadedBubble != null;
        this.minBubbleScore = minBubbleScore;
        this.maxBubbleScore = maxBubbleScore;
        GoodShoots = 0;
        BubblesPlayer.Instance.SetScore(0);
        // The shared targets may still point into the last level's board.
        CleanTargets();

        GetShootBubblesFromBoard();
        shootBubblesOnBoartAtStart = shootBubblesOnBoartAtCurrTime;

        shootLineObjects = new List<GameObject>();
        if (shootLine.IsAlive()) DestroyImmediate(shootLine);
        shootLine = new GameObject("ShootLine");
        shootLine.Transform.SetParent(Transform, false);

        raySelector = new MultiRaySelector<MainObject>(showDebugLines, multiRaysCount, nReflections);
        BuildPaths();

        SubscribeBoosters(boosters);
        // A second set-up must not count a shot twice.
        ShootEvent -= ShootEventHandler;
        ShootEvent -= Booster.ShootEventHandler;
        ShootEvent += ShootEventHandler;
        ShootEvent += Booster.ShootEventHandler;

        SetNextBubble(null);
    }

    public void OnShootEvent() => ShootEvent?.Invoke();

    public bool TouchInRange()
    {
        var pad = TouchPad.Instance;
        if (pad == null) return false;
        var w = pad.GetWorldTouchPos();
        return TouchInRange(new Vector2(w.X, w.Y));
    }

    /// <summary>Whether a world point may be aimed at: far enough from the shooter and inside the upward cone (its right edge included).</summary>
    public bool TouchInRange(Vector2 wTouch)
    {
        var p = Transform.Position;
        var v = wTouch - new Vector2(p.X, p.Y);
        return v.LengthSquared() >= sqDist && VectorMath.Cross(leftBound, v) < 0f && VectorMath.Cross(rightBound, v) >= 0f;
    }

    /// <summary>The aim line towards the finger.</summary>
    public void ShowShootLine()
    {
        var w = TouchPad.Instance?.GetWorldTouchPos() ?? Vector3.Zero;
        ShowShootLine(new Vector2(w.X, w.Y));
    }

    /// <summary>The aim line towards a world point, whatever aims at it.</summary>
    public void ShowShootLine(Vector2 aimPoint)
    {
        if (LoadedBubble == null || raySelector == null) return;
        if (shootLine.IsAlive()) shootLine.SetActive(true);
        CreateShootLine(aimPoint);
    }

    private void CreateShootLine(Vector2 aimPoint)
    {
        var sB = LoadedBubble!;
        var tracer = raySelector!;
        sB.ActivateCollider(false);
        GridCell? topCell = null;
        var target = tracer.SelectTarget(sB.GameObject, aimPoint, lastRayLength, comleteShootLine || sB.showWholeAimLine, TraceScale, ref topCell);
        var hitCell = target != null ? target.ParentCell : topCell;
        if (!hitCell.IsAlive()) hitCell = null;
        var contact = hitCell != null ? tracer.HitPoint : Vector2.Zero;
        SetShootTargets(hitCell, contact, sB);
        AimBlocked = hitCell != null && FreeTargetCell == null;
        if (hitCell == null)
        {
            DisableShootLine();
            return;
        }
        var tint = AimBlocked ? BlockedAimColor : Color.White;

        int n = (int)tracer.RayLength;
        startScale = 0.5f * sB.Transform.LocalScale;
        endScale = 0.2f * startScale;
        var step = n > 1 ? (endScale - startScale) / (n - 1) : Vector3.Zero;
        if (shootLineObjects.Count < n && shootLine.IsAlive())
            shootLineObjects.AddRange(CreateSpritesArray(n - shootLineObjects.Count, shootLine.Transform, DotSortingOrder));
        float spacing = n > 0 ? tracer.RayLength / n : 0f;
        for (int i = 0; i < shootLineObjects.Count; i++)
        {
            var dot = shootLineObjects[i];
            if (!dot.IsAlive()) continue;
            if (i >= n)
            {
                dot.SetActive(false);
                continue;
            }
            var sr = dot.GetComponent<SpriteRenderer>();
            if (sr != null)
            {
                sr.Sprite = sB.Sprite;
                sr.Color = tint;
            }
            var pos = GetMultiLinePosition((i + 1) * spacing, tracer.ShootLinePoints, tracer.ShootLineLengths, tracer.LastRayIndex + 1);
            dot.Transform.Position = new Vector3(pos, 0);
            dot.Transform.LocalScale = startScale + i * step;
            dot.SetActive(true);
        }
    }

    public void HideShootLine()
    {
        AimBlocked = false;
        if (shootLine.IsAlive()) shootLine.SetActive(false);
        HideTargetSelectors();
        LoadedBubble?.ActivateCollider(true);
    }

    public void HideTargetSelectors()
    {
        HitTargetCell?.ShowTargetSelector(false);
        FreeTargetCell?.ShowTargetSelector(false);
        ShootCellsArea?.ShowTargetSelector(false);
    }

    public void DisableShootLine()
    {
        foreach (var dot in shootLineObjects)
            if (dot.IsAlive()) dot.SetActive(false);
    }

    /// <summary>Forgets the targets; the markers stay as they are.</summary>
    public void CleanTargets()
    {
        HitTargetCell = null;
        FreeTargetCell = null;
        ShootCellsArea = null;
    }

    public static List<GameObject> CreateSpritesArray(int count, Transform parent, int renderOrder)
    {
        var list = new List<GameObject>(Math.Max(count, 0));
        for (int i = 0; i < count; i++)
        {
            var go = new GameObject("dot");
            go.Transform.SetParent(parent, false);
            go.AddComponent<SpriteRenderer>().SortingOrder = renderOrder;
            list.Add(go);
        }
        return list;
    }

    /// <summary>
    /// The point <paramref name="dist"/> along a line whose cumulative lengths are <paramref name="lengths"/>
    /// (entry j ends at point j + 1); past the end, point <paramref name="lastPointPosition"/>.
    /// </summary>
    public static Vector2 GetMultiLinePosition(float dist, Vector2[] linePoints, float[] lengths, int lastPointPosition)
    {
        for (int j = 0; j < lastPointPosition && j < lengths.Length; j++)
        {
            if (lengths[j] < dist) continue;
            var a = linePoints[j];
            return a + VectorMath.Normalise(linePoints[j + 1] - a) * (dist - (j > 0 ? lengths[j - 1] : 0f));
        }
        return linePoints[lastPointPosition];
    }

    private readonly MatchGroup[] aimAreas = [new(), new()];

    public void SetShootTargets(GridCell? newHitGCell, Vector2 hitPoint, ShootBubble sB)
    {
        var oldHit = HitTargetCell;
        var oldFree = FreeTargetCell;
        var oldArea = ShootCellsArea;
        HitTargetCell = newHitGCell;
        var grid = Grid;
        if (newHitGCell == null || grid == null)
        {
            if (debug) Log.Info("set shoot targets null");
            FreeTargetCell = null;
            ShootCellsArea = null;
        }
        else
        {
            var centre = newHitGCell.Transform.Position;
            FreeTargetCell = newHitGCell.IsEmpty && newHitGCell.IsTopObjectGridcell
                ? newHitGCell
                : new NeighbourCells(newHitGCell).GetEmpty(hitPoint.X < centre.X, hitPoint.Y < centre.Y);
            // The area is found into whichever of two groups the old targets do not hold, so aiming makes no garbage.
            var spare = ReferenceEquals(oldArea, aimAreas[0]) ? aimAreas[1] : aimAreas[0];
            ShootCellsArea = sB.GetShootArea(newHitGCell, FreeTargetCell, grid, spare);
            if (debug) Log.Info("shoot area: " + ShootCellsArea.Length);
        }
        SelectShootArea(sB, oldHit, oldFree, oldArea);
    }

    /// <summary>
    /// Brings the markers in line with the targets. Cells marked before and still marked are left alone, so an
    /// aim resting on one target creates and destroys nothing.
    /// </summary>
    public void SelectShootArea(ShootBubble sB, GridCell? oldHitGCell, GridCell? oldFreeTargetGridCell, CellsGroup? oldShootArea)
    {
        var hit = HitTargetCell;
        var free = FreeTargetCell;
        var area = ShootCellsArea;
        bool Marked(GridCell c) =>
            hit != null && ((c == hit && sB.ShowHitTargetSelector) || (c == free && sB.ShowFreeTargetSelector) || (sB.ShowShootAreaSelector && area != null && area.Contain(c)));

        if (oldHitGCell != null && !Marked(oldHitGCell)) oldHitGCell.ShowTargetSelector(false);
        if (oldFreeTargetGridCell != null && !Marked(oldFreeTargetGridCell)) oldFreeTargetGridCell.ShowTargetSelector(false);
        // Indexed: a foreach over the read-only list would box its enumerator every aiming frame.
        if (oldShootArea != null)
            for (int i = 0; i < oldShootArea.Length; i++)
                if (oldShootArea.Cells[i] is var c && c.IsAlive() && !Marked(c)) c.ShowTargetSelector(false);
        if (hit == null) return;

        hit.ShowTargetSelector(Marked(hit));
        if (area != null)
            for (int i = 0; i < area.Length; i++)
                if (area.Cells[i] is var c && c.IsAlive()) c.ShowTargetSelector(Marked(c));
        free?.ShowTargetSelector(Marked(free));
        // The landing cell says which colour is coming, by symbol as well as by the aim dots' colour.
        if (free?.TargetSelector is { } marker) BubbleSymbol.Show(marker, (BaseObjectData?)sB.MData ?? sB.booster?.bData, swapBody: false);
    }

    /// <summary>Flies the bubble in the shooting slot to the free cell along the traced path; the action runs once it has landed.</summary>
    public void Shoot(Action? completeCallback)
    {
        var flying = LoadedBubble;
        var free = FreeTargetCell;
        if (flying == null || free == null || raySelector == null || raySelector.LastRayIndex < 0)
        {
            completeCallback?.Invoke();
            return;
        }
        LoadedBubble = null;
        var centre = free.Transform.Position;
        raySelector.CachePathToFreeTarget(new Vector2(centre.X, centre.Y));
        OnShootEvent();

        var points = raySelector.ShootLinePointsFT;
        var lengths = raySelector.ShootLineLengthsFT;
        float length = lengths[^1];
        // One flight at a time: the turn waits for the landing before it lets the player aim again.
        flyingBubble = flying;
        flightDone = completeCallback;
        landed ??= Landed;
        var flight = TakeMove().Start(flying.GameObject, null, points, lengths, length, length / speed, landed).SetEase(ease);
        Started(flight);
    }

    private ShootBubble? flyingBubble;
    private Action? flightDone;
    private Action? landed;

    private void Landed()
    {
        var flying = flyingBubble;
        var then = flightDone;
        flyingBubble = null;
        flightDone = null;
        if (flying.IsAlive()) flying.ApplyShootBubbleToGrid(HitTargetCell, FreeTargetCell, ShootCellsArea);
        SetNextBubble(null);
        if (debug) Log.Info("shoot area: " + ShootCellsArea + " ; " + ShootAreaLength);
        then?.Invoke();
    }

    /// <summary>Pops and scores the group the shot joined (two cells or more besides the shot bubble); otherwise the streak ends.</summary>
    public void ShootCollect(Action? completeCallback)
    {
        var area = ShootCellsArea;
        if (area == null || area.Length < 2)
        {
            GoodShoots = 0;
            completeCallback?.Invoke();
            return;
        }
        int score = ShootScore;
        area.ShootCollect(BubbleScore, true, completeCallback);
        PlayPopSound();
        BubblesPlayer.Instance.AddScore(score);
        GoodShoots++;
    }

    /// <summary>The finger lifted over a grey aim line: nothing flies, and the player hears why.</summary>
    public void RefuseShot()
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.SoundPlayRefuse();
    }

    private void PlayPopSound()
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive()) sound.SoundPlayPop(Transform.Position, GoodShoots);
    }

    /// <summary>The level's grid; the grid built last when the shooter was set up without one (tests, tools).</summary>
    private static BubbleGrid? Grid => boardGrid ?? BubbleGrid.Instance;

    protected override void OnDestroy()
    {
        UnsubscribeBoosters();
        // Tweens outlive the scene: a flight or a queue move ending after the level was left would fill the
        // class-wide slots of the next board, or leave a bubble in the next scene.
        foreach (var id in tweenIds) SimpleTween.Cancel(id, false);
        tweenIds.Clear();
        if (instance != this) return;
        instance = null;
        boardGrid = null;
        boardMaterial = null;
        Booster.StandInReady = () => true;
    }

    private void Started(SimpleTweenObject tween)
    {
        // Ids of finished tweens are never reused, so only the running ones need keeping.
        for (int i = tweenIds.Count - 1; i >= 0; i--)
            if (!IsRunning(tweenIds[i])) tweenIds.RemoveAt(i);
        tweenIds.Add(tween.ID);
    }

    private static bool IsRunning(int id)
    {
        var tweens = SimpleTween.tweenObjects;
        if (tweens == null) return false;
        foreach (var t in tweens)
            if (t.ID == id && !t.IsFree) return true;
        return false;
    }
}
