using System.Numerics;
using Orbin.Engine;

namespace Orbin.Animation;

/// <summary>
/// A pool of spare scene objects that gives one back to its discard action for every call to <see cref="Update"/>
/// once it has not been refilled for <c>saveTime</c> seconds of game time.
/// </summary>
public sealed class TimeStack
{
    private readonly List<GameObject> todel = new();
    private readonly float saveTime;
    private readonly GameObject? source;
    private readonly Action<GameObject>? destroy;
    private float lastTime;

    public TimeStack(float saveTime, GameObject? source, Action<GameObject>? destroy)
    {
        this.saveTime = saveTime;
        this.source = source;
        this.destroy = destroy;
    }

    public int Length => todel.Count;

    public void Add(GameObject obj)
    {
        if (todel.Contains(obj)) return;
        todel.Add(obj);
        lastTime = Time.GameTime;
    }

    /// <summary>The oldest spare object, moved to <paramref name="position"/>; none when the pool is empty.</summary>
    public GameObject? GetAtPos(Vector3 position)
    {
        if (todel.Count == 0) return null;
        var obj = todel[0];
        todel.RemoveAt(0);
        obj.Transform.Position = position;
        return obj;
    }

    /// <summary>Called by the owner every frame.</summary>
    public void Update()
    {
        if (!source.IsAlive() || todel.Count == 0) return;
        if (Time.GameTime - lastTime <= saveTime) return;
        var obj = todel[0];
        todel.RemoveAt(0);
        destroy?.Invoke(obj);
    }

    /// <summary>Hands every pooled object to <paramref name="action"/> and empties the pool.</summary>
    public void Destroy(Action<GameObject>? action)
    {
        if (action != null)
            foreach (var obj in todel) action(obj);
        todel.Clear();
    }
}
