using Orbin.Engine;

namespace Orbin.Platform;

/// <summary>The house advertisement pictures in content/ads, handed out in turn.</summary>
public static class AdCards
{
    public static readonly string[] Names = ["ad_card_0", "ad_card_1"];

    private static int next;
    private static readonly HashSet<string> reported = new();

    static AdCards() => StaticState.Register(() =>
    {
        next = 0;
        lock (reported) reported.Clear();
    });

    /// <summary>The next card, or none (reported once) when its picture is missing.</summary>
    public static Sprite? Next()
    {
        var name = Names[next];
        next = (next + 1) % Names.Length;
        return Get(name);
    }

    public static Sprite? Get(string name)
    {
        var path = ContentPaths.Combine("ads", name + ".png");
        if (!SpriteLibrary.TryReadPngSize(path, out var w, out var h))
        {
            lock (reported)
                if (reported.Add(name)) Log.Error($"Advertisement picture '{name}' not found or unreadable: {path}");
            return null;
        }
        // Textures are named relative to the sprites folder.
        return new Sprite(name, Path.Combine("..", "ads", name), w, h);
    }

    /// <summary>Whether every card picture is there, so a provider can tell it has something to show.</summary>
    public static bool Available() => Names.All(n => File.Exists(ContentPaths.Combine("ads", n + ".png")));
}
