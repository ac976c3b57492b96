namespace Orbin.Engine;

/// <summary>Where authored content is read from: the content folder next to the executable unless set.</summary>
public static class ContentPaths
{
    private static string? root;

    public static string Root
    {
        get => root ??= FindDefault();
        set => root = value;
    }

    public static string Sprites => Path.Combine(Root, "sprites");
    public static string Sounds => Path.Combine(Root, "sounds");

    public static string Combine(params string[] parts) => Path.Combine([Root, .. parts]);

    private static string FindDefault()
    {
        var here = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(here)) return here;
        // Running from a source tree without a copy: walk up to the repository's content folder.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var c = Path.Combine(d.FullName, "content");
            if (Directory.Exists(c) && File.Exists(Path.Combine(d.FullName, "Orbin.sln"))) return c;
        }
        return here;
    }
}
