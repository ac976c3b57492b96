using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// The game-wide tween host. Every tween is a pooled record advanced once per frame by the scaled frame time,
/// so a time scale of 0 freezes them all. The host lives on its own object that survives scene loads, which
/// is why owners cancel their tweens by object when they are torn down.
/// </summary>
public sealed class SimpleTween : Component
{
    public const float PI = 3.14159274f;
    public const float PId2 = PI * 0.5f;

    // Above this many records the pool gives one free record back per frame.
    private const int PoolKeep = 50;

    internal static List<SimpleTweenObject>? tweenObjects;
    private static int lastID;

    static SimpleTween() => StaticState.Register(Reset);

    public static SimpleTween? Instance { get; private set; }

    private static void Reset()
    {
        Instance = null;
        tweenObjects = null;
        lastID = 0;
    }

    /// <summary>Makes the host when there is none (or it was destroyed).</summary>
    public static void Create()
    {
        if (Instance.IsAlive()) return;
        var host = new GameObject("SimpleTween");
        Instance = host.AddComponent<SimpleTween>();
        tweenObjects = new List<SimpleTweenObject>();
        DontDestroyOnLoad(host);
    }

    public static SimpleTweenObject Value(GameObject? gameObject, float start, float end, float time)
    {
        var record = Take();
        record.Init(++lastID, gameObject, start, end, time);
        return record;
    }

    public static SimpleTweenObject Value(GameObject? gameObject, Vector3 start, Vector3 end, float time)
    {
        var record = Take();
        record.Init(++lastID, gameObject, start, end, time, TweenKind.Vector3Tween);
        return record;
    }

    /// <summary>Tweens the world position of <paramref name="gameObject"/>.</summary>
    public static SimpleTweenObject Move(GameObject? gameObject, Vector3 start, Vector3 end, float time)
    {
        var record = Take();
        record.Init(++lastID, gameObject, start, end, time, TweenKind.Vector3TweenMove);
        return record;
    }

    public static void Cancel(GameObject? gameObject, bool OnComplete) =>
        Cancel(gameObject, OnComplete, CancelCondition.AsIs);

    public static void Cancel(GameObject? gameObject, bool OnComplete, CancelCondition condition)
    {
        if (gameObject == null || tweenObjects == null) return;
        foreach (var r in tweenObjects)
            if (r.targetObject == gameObject) r.Cancel(OnComplete, condition);
    }

    public static void Cancel(GameObject? gameObject, bool OnComplete, float val)
    {
        if (gameObject == null || tweenObjects == null) return;
        foreach (var r in tweenObjects)
            if (r.targetObject == gameObject) r.Cancel(OnComplete, val);
    }

    public static void Cancel(GameObject? gameObject, bool OnComplete, Vector3 val)
    {
        if (gameObject == null || tweenObjects == null) return;
        foreach (var r in tweenObjects)
            if (r.targetObject == gameObject) r.Cancel(OnComplete, val);
    }

    public static void Cancel(int id, bool OnComplete) => Cancel(id, OnComplete, CancelCondition.AsIs);

    public static void Cancel(int id, bool OnComplete, CancelCondition condition)
    {
        if (tweenObjects == null) return;
        foreach (var r in tweenObjects)
            if (r.id == id) r.Cancel(OnComplete, condition);
    }

    /// <summary>Drops the record at once. Not for use from a tween callback: the frame pass walks the list.</summary>
    public static void Remove(int id)
    {
        if (tweenObjects == null) return;
        for (int i = tweenObjects.Count - 1; i >= 0; i--)
        {
            if (tweenObjects[i].id != id) continue;
            tweenObjects.RemoveAt(i);
            return;
        }
    }

    protected override void Update()
    {
        if (Instance == this) AdvanceAll(Time.DeltaTime);
    }

    private static SimpleTweenObject Take()
    {
        Create();
        var list = tweenObjects!;
        foreach (var r in list)
            if (r.isFree) return r;
        var record = new SimpleTweenObject();
        list.Add(record);
        return record;
    }

    /// <summary>One frame pass over the pool.</summary>
    internal static void AdvanceAll(float dt)
    {
        var list = tweenObjects;
        if (list == null) return;
        int length = list.Count;
        if (length == 0) return;
        int freeInd = -1;
        // Records appended by callbacks wait for the next frame.
        for (int i = 0; i < length && i < list.Count; i++)
        {
            var r = list[i];
            r.Update(dt);
            if (r.isFree) freeInd = i;
        }
        if (length > PoolKeep && freeInd >= 0 && freeInd < list.Count) list.RemoveAt(freeInd);
    }
}
