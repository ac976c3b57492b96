namespace Orbin.Engine;

/// <summary>
/// Base of everything that lives in the engine's world: game objects and their components.
/// A destroyed object stays referenced by whoever held it but counts as absent (<see cref="ObjectPresence.IsAlive"/>).
/// </summary>
public abstract class EngineObject
{
    private static int nextInstanceId;

    protected EngineObject()
    {
        InstanceId = Interlocked.Increment(ref nextInstanceId);
    }

    public int InstanceId { get; }

    /// <summary>True once the object was really destroyed (not merely scheduled).</summary>
    public bool IsDestroyed { get; internal set; }

    public abstract string Name { get; set; }

    /// <summary>Destroys at the end of the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay = 0f)
    {
        if (!obj.IsAlive()) return;
        World.Current.ScheduleDestroy(obj, delay);
    }

    /// <summary>Destroys now: callbacks run and the object is absent from the next statement on.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (!obj.IsAlive()) return;
        switch (obj)
        {
            case GameObject go: go.DestroyNow(); break;
            case Component c: c.DestroyNow(); break;
        }
    }

    /// <summary>Keeps the root of this object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject? obj)
    {
        var go = obj switch { GameObject g => g, Component c => c.GameObject, _ => null };
        if (!go.IsAlive()) return;
        go.Transform.Root.GameObject.KeepOnLoad = true;
    }

    public static GameObject Instantiate(Template template, Transform? parent = null) =>
        template.Instantiate(null, parent);

    public static GameObject Instantiate(Template template, System.Numerics.Vector3 position, Transform? parent = null) =>
        template.Instantiate(position, parent);

    public static T? FindObjectOfType<T>() where T : class => World.Current.FindObjectOfType<T>();

    public static List<T> FindObjectsOfType<T>() where T : class => World.Current.FindObjectsOfType<T>();

    public override string ToString() => $"{Name} ({GetType().Name})";
}
