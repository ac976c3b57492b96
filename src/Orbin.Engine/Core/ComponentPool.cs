namespace Orbin.Engine;

/// <summary>
/// Finished objects of one kind wait here, hidden, to be taken again instead of made anew. One destroyed while it
/// waits (its scene ended with it) is skipped, so a pool never hands out an object of a torn-down scene; the owner
/// registers <see cref="Clear"/> with <see cref="StaticState"/>, so a fresh engine starts with an empty pool.
/// </summary>
public sealed class ComponentPool<T> where T : Component
{
    private readonly Stack<T> idle = new();
    private readonly int keep;

    /// <param name="keep">The most that wait; beyond it a returned object is destroyed.</param>
    public ComponentPool(int keep) => this.keep = keep;

    /// <summary>How many wait, the destroyed ones among them included.</summary>
    public int Count => idle.Count;

    /// <summary>A waiting object, active again, or null when none waits.</summary>
    public T? Take()
    {
        while (idle.Count > 0)
        {
            var item = idle.Pop();
            if (!item.IsAlive()) continue;
            item.GameObject.SetActive(true);
            return item;
        }
        return null;
    }

    /// <summary>Hides <paramref name="item"/>'s object until it is taken again; destroys it when the pool is full.</summary>
    public void Return(T item)
    {
        if (!item.IsAlive() || idle.Contains(item)) return;
        if (idle.Count >= keep)
        {
            EngineObject.Destroy(item.GameObject);
            return;
        }
        item.GameObject.SetActive(false);
        idle.Push(item);
    }

    public void Clear() => idle.Clear();

    /// <summary>Destroys the waiting objects, for an owner that goes while its scene stays.</summary>
    public void DestroyAll()
    {
        while (idle.Count > 0)
        {
            var item = idle.Pop();
            if (item.IsAlive()) EngineObject.Destroy(item.GameObject);
        }
    }
}
