using System.Collections;

namespace Orbin.Engine;

/// <summary>
/// Base of every scene component.
///
/// Lifecycle, in order:
///   Awake      once, when the object is first active in the hierarchy (after a template or scene build completes)
///   OnEnable   each time the component becomes enabled and active
///   Start      once, before the component's first Update; components added during a frame start next frame
///   Update     every frame, while enabled and active
///   LateUpdate every frame, after all Updates, coroutines, tweens and physics
///   OnDisable  each time it stops being enabled and active (also before OnDestroy)
///   OnDestroy  once, when the component or its object is destroyed
/// Coroutines belong to the component; they stop when it is destroyed or its object is deactivated.
/// </summary>
public abstract class Component : EngineObject
{
    private bool enabled = true;

    public GameObject GameObject { get; private set; } = null!;

    public Transform Transform => GameObject.Transform;

    public override string Name { get => GameObject.Name; set => GameObject.Name = value; }

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }
    internal bool Destroying { get; set; }

    /// <summary>Whether the component takes part in the frame; turning it off calls OnDisable.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            GameObject?.World.OnComponentEnabledChanged(this);
        }
    }

    /// <summary>Enabled and its object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal void Attach(GameObject go) => GameObject = go;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Physics notifications, sent to every component of the object whose collider took part.
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerStay2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnCollisionEnter2D(Collision2D collision) { }
    protected internal virtual void OnCollisionStay2D(Collision2D collision) { }
    protected internal virtual void OnCollisionExit2D(Collision2D collision) { }

    /// <summary>Runs the routine's first step now; later steps resume between frames.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => GameObject.World.Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) GameObject.World.Coroutines.Stop(routine);
    }

    public void StopAllCoroutines() => GameObject.World.Coroutines.StopAll(this);

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren<T>(includeInactive);

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class => GameObject.GetComponentsInChildren(into, includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    internal void DestroyNow()
    {
        if (IsDestroyed || Destroying) return;
        if (this is Transform) { GameObject.DestroyNow(); return; }
        Destroying = true;
        RunDestroyCallbacks(GameObject.ActiveInHierarchy);
        IsDestroyed = true;
        GameObject.RemoveComponent(this);
    }

    internal void RunDestroyCallbacks(bool objectWasActive)
    {
        var engine = GameObject.World;
        if (EnabledCalled && objectWasActive)
        {
            EnabledCalled = false;
            engine.Guard(this, OnDisable);
        }
        engine.Coroutines.StopAll(this);
        if (Awoken) engine.Guard(this, OnDestroy);
        engine.UnregisterComponent(this);
    }
}
