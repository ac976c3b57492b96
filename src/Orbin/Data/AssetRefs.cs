using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// Turns the picture and template names stored in records into engine objects when they are used.
/// Templates are registered by code after the data loads, so a name is only checked at use,
/// and an unknown one is reported once.
/// </summary>
internal static class AssetRefs
{
    private static readonly HashSet<string> reportedTemplates = new();

    static AssetRefs() => StaticState.Register(() => { lock (reportedTemplates) reportedTemplates.Clear(); });

    public static Sprite? Sprite(string? name) => SpriteLibrary.Get(name);

    public static Sprite?[] Sprites(string[]? names) =>
        names == null ? [] : Array.ConvertAll(names, n => SpriteLibrary.Get(n));

    public static Template? Template(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        var t = Templates.Get(name);
        if (t == null)
        {
            lock (reportedTemplates)
                if (reportedTemplates.Add(name)) Log.Error($"Template '{name}' named in the catalogue is not registered.");
        }
        return t;
    }
}
