namespace Orbin.Engine;

/// <summary>
/// A <see cref="ComponentPool{T}"/> for each template: a finished object waits for the next take of the template it
/// was made from, and a take with none waiting makes a new instance. Cleared and torn down as the component pool is.
/// </summary>
public sealed class TemplatePool<T> where T : Component
{
    private readonly Dictionary<Template, ComponentPool<T>> pools = new();
    private readonly int keepEach;

    /// <param name="keepEach">The most that wait for one template.</param>
    public TemplatePool(int keepEach) => this.keepEach = keepEach;

    /// <summary>
    /// A waiting object of <paramref name="template"/>, active again, else a new instance; null when the template's
    /// object carries no <typeparamref name="T"/> (that instance is destroyed at once).
    /// </summary>
    public T? Take(Template template)
    {
        if (pools.TryGetValue(template, out var waiting) && waiting.Take() is { } again) return again;
        var go = template.Instantiate();
        if (go.GetComponent<T>() is { } made) return made;
        EngineObject.DestroyImmediate(go);
        return null;
    }

    /// <summary>Hides <paramref name="item"/> until <paramref name="template"/>, which made it, is taken again.</summary>
    public void Return(T item, Template template)
    {
        if (!pools.TryGetValue(template, out var waiting)) pools[template] = waiting = new ComponentPool<T>(keepEach);
        waiting.Return(item);
    }

    public void Clear() => pools.Clear();
}
