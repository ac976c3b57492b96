namespace Orbin.Engine;

/// <summary>
/// The world the game runs in: every live object and component, time, routines, scenes, physics and input.
///
/// One frame (<see cref="Step"/>):
///   time advances → pointer events are dispatched → pending Starts → Update → routines resume →
///   physics steps (contact callbacks) → LateUpdate → end-of-frame routines → destroys → scene switch.
/// Components added during a frame start in the next frame; destroys requested during a frame happen at its end.
/// </summary>
public sealed class World
{
    private static World? current;

    private readonly List<GameObject> objects = new();
    private readonly List<Component> components = new();
    private readonly List<Component> pendingStart = new();
    private readonly List<Component> startBatch = new();
    private readonly List<Component> pendingAwake = new();
    private readonly List<(EngineObject obj, float at)> destroyQueue = new();
    private readonly List<EngineObject> dueDestroys = new();
    private int buildDepth;
    private bool needsCompaction;

    public World()
    {
        Time = new TimeState();
        Coroutines = new CoroutineRunner(this);
        Scenes = new SceneRunner(this);
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Screen = new ScreenState();
        Audio = new HeadlessMixer(this);
    }

    /// <summary>The engine the running code belongs to. Hosts and tests create it with <see cref="CreateFresh"/>.</summary>
    public static World Current => current ??= new World();

    public static bool HasCurrent => current != null;

    /// <summary>Makes a new empty world current and clears every registered class-wide value.</summary>
    public static World CreateFresh()
    {
        StaticState.ResetAll();
        current = new World();
        return current;
    }

    public TimeState Time { get; }
    public CoroutineRunner Coroutines { get; }
    public SceneRunner Scenes { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public ScreenState Screen { get; }

    /// <summary>Where audio sources play; silent and exact until a host with a sound device sets its own.</summary>
    public IAudioMixer Audio { get; set; }

    /// <summary>Optional dispatcher of pointer events to interface elements and the world (set by the interface toolkit).</summary>
    public IPointerDispatcher? PointerDispatcher { get; set; }

    /// <summary>Errors raised by component callbacks this run; they are logged and the frame goes on.</summary>
    public List<Exception> Errors { get; } = new();

    public IReadOnlyList<GameObject> Objects => objects;

    public int LiveObjectCount => objects.Count;

    public IEnumerable<Component> LiveComponents
    {
        get { foreach (var c in components) if (!c.IsDestroyed) yield return c; }
    }

    /// <summary>Advances one frame by <paramref name="unscaledDelta"/> seconds of real time.</summary>
    public void Step(float unscaledDelta)
    {
        var prev = current;
        current = this;
        try
        {
            Time.Advance(Application.HasFocus ? unscaledDelta : 0f);
            Input.BeginFrame();
            PointerDispatcher?.Dispatch(this);
            RunStarts();
            RunUpdates(late: false);
            Coroutines.Resume(CoroutinePhase.Normal);
            Physics.Step(Time.DeltaTime);
            RunUpdates(late: true);
            Coroutines.Resume(CoroutinePhase.EndOfFrame);
            RunDestroys();
            Scenes.EndOfFrame();
            Compact();
        }
        finally
        {
            current = prev ?? this;
        }
    }

    internal void BeginBuild() => buildDepth++;

    internal void EndBuild()
    {
        if (--buildDepth > 0) return;
        // Wake everything the build made, in the order it was made, once it is fully assembled.
        while (pendingAwake.Count > 0)
        {
            var batch = pendingAwake.ToArray();
            pendingAwake.Clear();
            foreach (var c in batch) WakeIfActive(c);
        }
    }

    public bool IsBuilding => buildDepth > 0;

    /// <summary>Bumped whenever any transform of this world changes; lets physics skip syncing when nothing moved.</summary>
    internal int TransformEpoch { get; set; }

    internal void RegisterObject(GameObject go)
    {
        objects.Add(go);
        go.SceneIndex = Scenes.BuildingSceneIndex;
    }

    internal void UnregisterObject(GameObject go)
    {
        objects.Remove(go);
    }

    internal int RootIndexOf(Transform t)
    {
        int i = 0;
        foreach (var o in objects)
        {
            if (o.Transform.Parent != null) continue;
            if (o.Transform == t) return i;
            i++;
        }
        return -1;
    }

    internal void RegisterComponent(Component c)
    {
        components.Add(c);
        if (c is Transform) return;
        if (buildDepth > 0) pendingAwake.Add(c);
        else WakeIfActive(c);
    }

    internal void UnregisterComponent(Component c)
    {
        needsCompaction = true;
    }

    private enum Lifecycle { Awake, OnEnable, OnDisable, Start }

    // Called directly, not through a delegate made per call: markers and dots switch on and off every aiming frame.
    private void Call(Component c, Lifecycle step)
    {
        try
        {
            switch (step)
            {
                case Lifecycle.Awake: c.Awake(); break;
                case Lifecycle.OnEnable: c.OnEnable(); break;
                case Lifecycle.OnDisable: c.OnDisable(); break;
                case Lifecycle.Start: c.Start(); break;
            }
        }
        catch (Exception e)
        {
            Report(c, e);
        }
    }

    private void WakeIfActive(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        if (!c.Awoken)
        {
            c.Awoken = true;
            Call(c, Lifecycle.Awake);
        }
        if (!c.IsDestroyed && c.Enabled && !c.EnabledCalled && c.GameObject.ActiveInHierarchy)
        {
            c.EnabledCalled = true;
            if (!c.Started && !c.StartQueued)
            {
                c.StartQueued = true;
                pendingStart.Add(c);
            }
            Call(c, Lifecycle.OnEnable);
        }
    }

    internal void OnHierarchyActiveChanged(GameObject root, bool nowActive)
    {
        if (buildDepth > 0 && nowActive)
        {
            foreach (var c in root.GetComponentsInChildren<Component>(includeInactive: true))
                if (!c.Awoken || !c.EnabledCalled) pendingAwake.Add(c);
            return;
        }
        Walk(root.Transform, nowActive);
    }

    private void Walk(Transform t, bool nowActive)
    {
        var go = t.GameObject;
        if (go.IsDestroyed) return;
        if (nowActive && !go.ActiveInHierarchy) return;
        var list = go.Components;
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is Transform || c.IsDestroyed) continue;
            if (nowActive) WakeIfActive(c);
            else if (c.EnabledCalled)
            {
                c.EnabledCalled = false;
                Call(c, Lifecycle.OnDisable);
                Coroutines.StopAll(c);
            }
        }
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i);
            if (!nowActive && !child.GameObject.ActiveSelf) continue;
            Walk(child, nowActive);
        }
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy || buildDepth > 0 && !c.Awoken) return;
        if (c.Enabled) WakeIfActive(c);
        else if (c.EnabledCalled)
        {
            c.EnabledCalled = false;
            Call(c, Lifecycle.OnDisable);
        }
    }

    internal void OnParentChanged(Transform t) { }

    private void RunStarts()
    {
        if (pendingStart.Count == 0) return;
        // Starts queued by these Starts wait for the next frame, as components added during a frame do.
        // Into a kept list rather than a copy: a frame in which objects come would otherwise make garbage.
        startBatch.Clear();
        startBatch.AddRange(pendingStart);
        pendingStart.Clear();
        foreach (var c in startBatch)
        {
            c.StartQueued = false;
            // One that went inactive since it was enabled is queued again by its next OnEnable.
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Call(c, Lifecycle.Start);
        }
        startBatch.Clear();
    }

    private void RunUpdates(bool late)
    {
        int count = components.Count;
        for (int i = 0; i < count; i++)
        {
            var c = components[i];
            if (!c.Started || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            // Called directly, not through Guard: a delegate per component per frame is garbage in the hottest loop.
            try
            {
                if (late) c.LateUpdate();
                else c.Update();
            }
            catch (Exception e)
            {
                Report(c, e);
            }
        }
    }

    internal void ScheduleDestroy(EngineObject obj, float delay)
    {
        destroyQueue.Add((obj, delay <= 0 ? float.NegativeInfinity : Time.Time + delay));
    }

    private void RunDestroys()
    {
        // Destroys requested by OnDestroy callbacks still happen in this frame; the bound stops a chain that never ends.
        for (int pass = 0; pass < 16 && destroyQueue.Count > 0; pass++)
        {
            var now = Time.Time;
            dueDestroys.Clear();
            for (int i = 0; i < destroyQueue.Count; i++)
            {
                if (destroyQueue[i].at > now) continue;
                dueDestroys.Add(destroyQueue[i].obj);
                destroyQueue.RemoveAt(i--);
            }
            if (dueDestroys.Count == 0) return;
            foreach (var o in dueDestroys) EngineObject.DestroyImmediate(o);
        }
    }

    /// <summary>Destroys every root object not kept across loads; used when a scene replaces another.</summary>
    internal void DestroySceneObjects()
    {
        foreach (var go in objects.ToArray())
        {
            if (go.IsDestroyed || go.Transform.Parent != null || go.KeepOnLoad) continue;
            go.DestroyNow();
        }
        destroyQueue.RemoveAll(d => !d.obj.IsAlive());
    }

    private void Compact()
    {
        if (!needsCompaction) return;
        components.RemoveAll(c => c.IsDestroyed);
        needsCompaction = false;
    }

    /// <summary>Runs a callback; an exception is logged and recorded instead of ending the frame.</summary>
    internal void Guard(Component c, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(c, e);
        }
    }

    /// <summary>As <see cref="Guard(Component, Action)"/>, without a closure per call (contact callbacks come in numbers).</summary>
    internal void Guard<T>(Component c, Action<Component, T> action, T arg)
    {
        try
        {
            action(c, arg);
        }
        catch (Exception e)
        {
            Report(c, e);
        }
    }

    private void Report(Component c, Exception e)
    {
        Errors.Add(e);
        Log.Error($"{c.GetType().Name} on '{c.GameObject.Name}': {e}");
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Name == name && o.ActiveInHierarchy) return o;
        return null;
    }

    internal T? FindObjectOfType<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t && c.GameObject.ActiveInHierarchy) return t;
        return null;
    }

    /// <summary>The first enabled camera tagged MainCamera, else the first enabled one; found without a list, as it is asked for several times a frame.</summary>
    internal Camera? FindMainCamera()
    {
        Camera? first = null;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Camera c || c.IsDestroyed || !c.Enabled || !c.GameObject.ActiveInHierarchy) continue;
            if (c.GameObject.Tag == "MainCamera") return c;
            first ??= c;
        }
        return first;
    }

    internal List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t && c.GameObject.ActiveInHierarchy) list.Add(t);
        return list;
    }

    /// <summary>Refills <paramref name="into"/> with the live, active components of type <typeparamref name="T"/>, for callers that ask every frame.</summary>
    internal void FindObjectsOfType<T>(List<T> into) where T : class
    {
        into.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is { IsDestroyed: false } c && c is T t && c.GameObject.ActiveInHierarchy) into.Add(t);
    }

    /// <summary>Fills <paramref name="list"/> with this frame's draw items, sorted for drawing.</summary>
    public void BuildDrawList(DrawList list)
    {
        list.Clear();
        foreach (var c in components)
        {
            if (c is Renderer r && r.IsActiveAndEnabled)
            {
                try { r.Emit(list); }
                catch (Exception e) { Log.Error($"Drawing '{r.GameObject.Name}': {e.Message}"); }
            }
        }
        list.Sort();
    }

    /// <summary>Every live component of type <typeparamref name="T"/>, active or not, in creation order.</summary>
    public void CollectComponents<T>(List<T> into, bool activeOnly) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t && (!activeOnly || c.IsActiveAndEnabled)) into.Add(t);
    }
}
