using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Board;

/// <summary>The bubble of a cell: pops with its group, falls when detached, and a destroyable kind breaks after its hits.</summary>
public class MainObject : GridObject
{
    /// <summary>Seconds between the start of a pop and the bubble's removal.</summary>
    public const float CollectTime = 0.04f;

    public MainObjectData? MOData;
    public bool IsExploidable;
    private int hits;

    public int Hits => hits;

    public int ID => MOData?.ID ?? int.MinValue;

    public bool IsMatchedById => MOData != null && MOData.match == Match.ById;

    public bool IsDestroyable => MOData?.isDestroyable ?? false;

    public bool WithScore => MOData?.withScore ?? false;

    /// <summary>Hits still to withstand before breaking; 1 for a kind that hits cannot break.</summary>
    public int Protection => MOData == null || !MOData.isDestroyable ? 1 : MOData.ProtectionStateImages.Length + 1 - hits;

    // Bubbles come and go with every shot: a popped, fallen or broken one waits here, hidden, with its picture,
    // symbol and physics body, for the next landing. A scene's end destroys the waiting ones (they are skipped),
    // and a new world empties the pool.
    private const int PoolKeep = 256;
    private static readonly ComponentPool<MainObject> pool = new(PoolKeep);
    private static readonly Dictionary<int, string> names = new();

    static MainObject() => StaticState.Register(() =>
    {
        pool.Clear();
        names.Clear();
    });

    public static MainObject? Create(GridCell? parent, MainObjectData? mData, bool addCollider, float radius, bool isTrigger)
    {
        if (mData == null || !parent.IsAlive()) return null;
        var mo = pool.Take() ?? New();
        mo.Place(parent, mData, addCollider, radius, isTrigger);
        return mo;
    }

    /// <summary>Makes <paramref name="count"/> bubbles ahead, hidden, with their physics bodies, so the first landings of a level make none.</summary>
    public static void Reserve(int count, float radius)
    {
        for (int i = pool.Count; i < count; i++)
        {
            var mo = New();
            var coll = mo.GameObject.AddComponent<CircleCollider2D>();
            coll.Radius = radius;
            coll.IsTrigger = true;
            // Asking for the bounds builds the body now, while the object is in the world.
            _ = coll.Bounds;
            BubbleSymbol.Show(mo.GameObject, null);
            pool.Return(mo);
        }
    }

    private static MainObject New()
    {
        var go = new GameObject("MainObject");
        go.AddComponent<SpriteRenderer>();
        return go.AddComponent<MainObject>();
    }

    /// <summary>Sets a new or reused bubble up exactly as a new one in <paramref name="cell"/>: nothing of its last use is left.</summary>
    private void Place(GridCell cell, MainObjectData mData, bool addCollider, float radius, bool isTrigger)
    {
        var go = GameObject;
        var t = Transform;
        t.SetParent(null, false);
        t.Rotation = 0f;
        t.Position = cell.Transform.Position;
        t.LocalScale = cell.Transform.LossyScale;
        t.SetParent(cell.Transform, true);
        go.Layer = 0;
        if (!names.TryGetValue(mData.ID, out var name)) names[mData.ID] = name = "MainObject " + mData.ID;
        go.Name = name;

        var sr = GetComponent<SpriteRenderer>()!;
        sr.Sprite = ColourBlindMode.Body(mData);
        sr.Color = Color.White;
        sr.Material = Material.Default;
        sr.SortingLayer = 0;
        sr.Enabled = true;

        IsExploidable = false;
        hits = 0;
        collectSequence = null;
        popData = null;
        popDone = null;
        hitDestroySeq = null;
        Init(cell.Row, cell.Column, cell);

        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            // A fallen bubble keeps its body; on the board it stands still again, as one that never fell.
            rb.BodyType = RigidbodyType2D.Static;
            rb.Velocity = System.Numerics.Vector2.Zero;
            rb.AngularVelocity = 0f;
        }
        var coll = GetComponent<CircleCollider2D>();
        if (addCollider)
        {
            coll ??= go.AddComponent<CircleCollider2D>();
            coll.Enabled = true;
            coll.Radius = radius;
            coll.IsTrigger = isTrigger;
        }
        else if (coll != null) coll.Enabled = false;
        MOData = mData;
        baseObjectData = mData;
        SetToFront(false);
        BubbleSymbol.Show(go, mData);
    }

    /// <summary>Done on the board (popped, fallen out, broken): hidden until the next landing takes it.</summary>
    protected override void Finished()
    {
        SimpleTween.Cancel(GameObject, false);
        ParentCell = null;
        pool.Return(this);
    }

    /// <summary>Takes another kind; the picture stays as it is, and so does the symbol.</summary>
    public void SetData(MainObjectData mData)
    {
        MOData = mData;
        baseObjectData = mData;
        SetToFront(false);
    }

    public override void SetToFront(bool set)
    {
        if (spriteRenderer.IsAlive()) spriteRenderer.SortingOrder = set ? SortingOrder.MainToFront : SortingOrder.Main;
    }

    public override void ShootAreaCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, bool decProtection, int privateScore)
    {
        SetToFront(true);
        popData = MOData;
        popDone = completeCallback;
        popShowsScore = showPrivateScore;
        popAddsScore = addPrivateScore;
        popScore = privateScore;
        // A pop comes with every bubble of a group, so its end is a method kept on the bubble rather than a
        // sequence of closures; cancelling the bubble's tweens cancels the pop as before.
        SimpleTween.Value(GameObject, 0f, 1f, CollectTime).AddCompleteCallback(popped ??= Popped);
    }

    private MainObjectData? popData;
    private Action? popDone;
    private Action? popped;
    private bool popShowsScore, popAddsScore;
    private int popScore;

    private void Popped()
    {
        var data = popData;
        var then = popDone;
        popData = null;
        popDone = null;
        if (data?.CollectAnimTemplate is { } anim && GameObject.IsAlive()) SpawnCollectEffect(anim);
        PlayClip(data?.PrivateClip);
        SetToFront(true);
        var pos = Transform.Position;
        if (data != null && data.withScore)
        {
            if (popShowsScore && data.ScoreFlyerTemplate is { } flyer) InstantiateScoreFlyerAtPosition(flyer, popScore, pos);
            if (popAddsScore) AddPlayerScore(popScore);
        }
        then?.Invoke();
        Finished();
    }

    public override void FallDownCollect(Action? completeCallback, bool showPrivateScore, bool addPrivateScore, int privateScore)
    {
        SetToFront(true);
        // A root object, so later slides of the board leave it alone.
        Transform.SetParent(null, true);
        fallData = MOData;
        fallDone = completeCallback;
        fallShowsScore = showPrivateScore;
        fallAddsScore = addPrivateScore;
        fallScore = privateScore;
        FallDown(fell ??= Fell);
    }

    // A fall's landing, kept on the bubble like its pop.
    private MainObjectData? fallData;
    private Action? fallDone;
    private Action? fell;
    private bool fallShowsScore, fallAddsScore;
    private int fallScore;

    private void Fell()
    {
        var data = fallData;
        var then = fallDone;
        fallData = null;
        fallDone = null;
        var pos = Transform.Position;
        if (data?.CollectAnimTemplate is { } anim)
        {
            PlayClip(data.PrivateClip);
            SpawnCollectEffect(anim);
        }
        if (data != null && data.withScore)
        {
            if (fallShowsScore && data.ScoreFlyerTemplate is { } flyer) InstantiateScoreFlyerAtPosition(flyer, fallScore, pos);
            if (fallAddsScore) AddPlayerScore(fallScore);
        }
        then?.Invoke();
    }

    public override void ShootHit(Action? completeCallback)
    {
        var data = MOData;
        if (data == null || !data.isDestroyable)
        {
            completeCallback?.Invoke();
            return;
        }
        hits++;
        var pictures = data.ProtectionStateImages;
        if (pictures.Length > 0 && spriteRenderer.IsAlive())
            spriteRenderer.Sprite = pictures[Math.Min(hits - 1, pictures.Length - 1)];
        if (data.HitAnimTemplate is { } hitAnim)
            Creator.InstantiateAnimTemplateAtPosition(hitAnim, ParentCell.IsAlive() ? ParentCell.Transform : null, Transform.Position, SortingOrder.MainExplode, true, null);
        if (Protection > 0) return;

        hitDestroySeq = new TweenSequence();
        SetToFront(true);
        hitDestroySeq.Add(next => SimpleTween.Value(GameObject, 0f, 1f, CollectTime).AddCompleteCallback(next));
        hitDestroySeq.Add(next =>
        {
            PlayClip(data.PrivateClip);
            next();
        });
        hitDestroySeq.Add(next =>
        {
            completeCallback?.Invoke();
            Finished();
            next();
        });
        hitDestroySeq.Start();
    }

    private void SpawnCollectEffect(Template anim)
    {
        OneShotEffect.Take(anim, Transform.Position).Transform.LocalScale = Transform.LossyScale;
        // The burst turns with the cell, so neighbours' bursts do not line up.
        float turn = ((Row * 7 + Column * 3) % 10) / 10f;
        PopBurst.Spawn(spriteRenderer.IsAlive() ? spriteRenderer.Sprite : MOData?.ObjectImage, Transform.Position, Transform.LossyScale.X, turn);
    }

    public void InstantiateScoreFlyerAtPosition(Template template, int score, System.Numerics.Vector3 position)
    {
        var flyer = ScoreFlyer.Take(template);
        if (flyer == null) return;
        flyer.StartFly(score.ToString(System.Globalization.CultureInfo.InvariantCulture), position);
        flyer.Transform.LocalScale = Transform.LossyScale;
    }

    public bool Equals(MainObject? other) => other != null && ID == other.ID;

    public override string ToString() => "MainObject: " + ID;
}
