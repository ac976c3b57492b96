namespace Orbin.Engine;

/// <summary>Registry of templates by name, so authored data can refer to them as text.</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> byName = new(StringComparer.Ordinal);

    public static Template Register(string name, Func<GameObject> build)
    {
        var t = new Template(name, build);
        byName[name] = t;
        return t;
    }

    public static Template? Get(string? name) =>
        name != null && byName.TryGetValue(name, out var t) ? t : null;

    public static bool Contains(string name) => byName.ContainsKey(name);

    public static IEnumerable<string> Names => byName.Keys;

    internal static void Clear() => byName.Clear();
}
