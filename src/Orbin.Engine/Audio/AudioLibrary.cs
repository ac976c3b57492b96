namespace Orbin.Engine;

/// <summary>
/// Finds sounds by name in content/sounds: NAME.wav, else NAME.ogg. A missing or unreadable sound is
/// reported once and answers none.
/// </summary>
public static class AudioLibrary
{
    private static readonly Dictionary<string, AudioClip?> cache = new(StringComparer.Ordinal);
    private static readonly string[] extensions = [".wav", ".ogg"];

    /// <summary>A sound file of ours is a few megabytes at most.</summary>
    public const long MaxFileBytes = 64 << 20;

    public static AudioClip? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (cache)
        {
            if (cache.TryGetValue(name, out var clip)) return clip;
            clip = Load(name);
            cache[name] = clip;
            return clip;
        }
    }

    /// <summary>Forgets loaded clips (content root changed).</summary>
    public static void Clear()
    {
        lock (cache) cache.Clear();
    }

    private static AudioClip? Load(string name)
    {
        foreach (var ext in extensions)
        {
            if (ContentFile.Resolve(ContentPaths.Sounds, name + ext, out var problem) is not { } path)
            {
                Log.Error($"Sound '{ContentFile.Printable(name)}' not loaded: {problem}");
                return null;
            }
            if (!ContentFile.Exists(path, MaxFileBytes)) continue;
            var clip = AudioClip.Load(name, path, out var error);
            if (clip == null) Log.Error($"Sound '{name}' unreadable ({error}): {path}");
            return clip;
        }
        Log.Error($"Sound '{ContentFile.Printable(name)}' not found: no {name}.wav or {name}.ogg in {ContentPaths.Sounds}");
        return null;
    }
}
