using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

/// <summary>A scratch content folder holding a copy of the shipped catalogue and the first shipped levels.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent(int levels = 3)
    {
        Root = Path.Combine(Path.GetTempPath(), "orbin-data-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(Root, GameDataLoader.LevelsFolder));
        File.Copy(Shipped("catalogue.json"), Path.Combine(Root, "catalogue.json"));
        var names = Enumerable.Range(1, levels).Select(i => $"level_{i:000}.json").ToList();
        foreach (var n in names) File.Copy(Shipped("levels", n), Path.Combine(Root, "levels", n));
        WriteLevelList(names);
    }

    public string Root { get; }

    public static string Shipped(params string[] parts) => ContentPaths.Combine(parts);

    public string PathOf(string relative) => Path.Combine(Root, relative);

    public void Write(string relative, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(relative))!);
        File.WriteAllText(PathOf(relative), text);
    }

    public void Delete(string relative) => File.Delete(PathOf(relative));

    public void WriteLevelList(IEnumerable<string> names) =>
        Write("levels.json", "{ \"levelSets\": [" + string.Join(", ", names.Select(n => $"\"{n}\"")) + "] }");

    public GameDataLoader Loader() => new(Root);

    /// <summary>
    /// Makes this folder the game's content, with the shipped pictures, sounds, ads, settings and shop beside its
    /// catalogue and levels, until disposed; for starting its levels in the real scenes.
    /// </summary>
    public IDisposable AsGameContent()
    {
        var shipped = ContentPaths.Root;
        foreach (var folder in new[] { "sprites", "sounds", "ads", "texts", "fonts" })
            if (!Directory.Exists(PathOf(folder))) Directory.CreateSymbolicLink(PathOf(folder), Path.Combine(shipped, folder));
        foreach (var file in new[] { "app.json", "shop.json" }) File.Copy(Path.Combine(shipped, file), PathOf(file), overwrite: true);
        ContentPaths.Root = Root;
        return new Restore(() => ContentPaths.Root = shipped);
    }

    private sealed class Restore(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    public void Dispose()
    {
        try { Directory.Delete(Root, recursive: true); }
        catch (IOException) { }
    }
}
