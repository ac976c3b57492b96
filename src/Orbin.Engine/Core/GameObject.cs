using System.Buffers;
using System.Diagnostics.CodeAnalysis;
namespace Orbin.Engine;

/// <summary>A node of the scene: a name, a layer, an active flag, a transform and components.</summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private string name;
    private bool active = true;
    private bool destroying;

    public GameObject(string name = "GameObject") : this(name, rect: false) { }

    /// <summary>Creates an object whose transform is a <see cref="RectTransform"/> (interface elements).</summary>
    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, rect: true);
        if (parent != null) go.Transform.SetParent(parent, false);
        return go;
    }

    private GameObject(string name, bool rect)
    {
        this.name = name;
        World = World.Current;
        Transform = rect ? new RectTransform() : new Transform();
        Transform.Attach(this);
        components.Add(Transform);
        World.RegisterObject(this);
    }

    internal World World { get; }

    public override string Name { get => name; set => name = value; }

    public Transform Transform { get; }

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Physics layer; layer 2 is ignored by ray casts and point queries.</summary>
    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool KeepOnLoad { get; internal set; }

    /// <summary>The scene that built the object (-1 for objects made outside a scene build).</summary>
    public int SceneIndex { get; internal set; } = -1;

    public bool ActiveSelf => active;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject.active) return false;
            return !IsDestroyed;
        }
    }

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (active == value || IsDestroyed) return;
        var was = ActiveInHierarchy;
        active = value;
        var now = ActiveInHierarchy;
        if (was != now) World.OnHierarchyActiveChanged(this, now);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        var c = (Component)Activator.CreateInstance(type)!;
        AddComponent(c);
        return c;
    }

    private void AddComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
        World.RegisterComponent(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T? result) where T : class
    {
        result = GetComponent<T>();
        return result != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
            if (!c.IsDestroyed && c is T t) into.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.SearchInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        Transform.CollectInChildren<T>(includeInactive);

    /// <summary>Refills <paramref name="into"/> (cleared first) with what <see cref="GetComponentsInChildren{T}(bool)"/> returns.</summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        into.Clear();
        Transform.CollectInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class => Transform.SearchInParents<T>();

    /// <summary>
    /// Calls <paramref name="call"/> with <paramref name="arg"/> on every live component of this object that implements
    /// <typeparamref name="T"/>. Over a rented snapshot (a call may add or remove components), so a message every frame makes no garbage.
    /// </summary>
    public void SendToComponents<T, TArg>(Action<T, TArg> call, TArg arg) where T : class
    {
        int count = components.Count;
        var snapshot = ArrayPool<Component>.Shared.Rent(count);
        try
        {
            components.CopyTo(snapshot);
            for (int i = 0; i < count; i++)
                if (!snapshot[i].IsDestroyed && snapshot[i] is T t && (t is not EngineObject eo || eo.IsAlive())) call(t, arg);
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Component>.Shared.Return(snapshot);
        }
    }

    /// <summary>The first active object with this name, searched in creation order.</summary>
    public static GameObject? Find(string name) => World.Current.FindObject(name);

    /// <summary>This object or the first below it with this name, depth first, active or not.</summary>
    public GameObject? FindInChildren(string name)
    {
        if (Name == name) return this;
        foreach (var child in Transform.Children)
            if (child.GameObject.FindInChildren(name) is { } found) return found;
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    internal void DestroyNow()
    {
        // A callback that destroys its own object again while it comes down is a no-op.
        if (IsDestroyed || destroying) return;
        destroying = true;
        var wasActive = ActiveInHierarchy;
        // Children first, as a tree comes down from the leaves.
        for (int i = Transform.ChildCount - 1; i >= 0; i--)
            Transform.GetChild(i).GameObject.DestroyNow();
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            if (c.IsDestroyed || c.Destroying) continue;
            c.Destroying = true;
            c.RunDestroyCallbacks(wasActive);
        }
        foreach (var c in components) c.IsDestroyed = true;
        Transform.DetachFromParentForDestroy();
        IsDestroyed = true;
        World.UnregisterObject(this);
    }
}
