/*
 * Turns a sprite name into a Sprite carrying its pixel size, pivot, border and pixels per unit,
 * reading only the head of the PNG and never its pixels. Get answers from the cache, and on a miss
 * Load resolves the path, checks the file, reads its size and merges in the optional settings. The
 * settings file is read at the first load that needs it and then kept. Failures are cached as null
 * too, so a picture added or repaired later shows up only after Clear.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbin.Engine;

/// <summary>
/// Finds sprites by name in content/sprites: NAME.png, with optional settings in sprites.json
/// ({ "NAME": { "ppu": 128, "pivot": [0.5, 0.5], "border": [l, b, r, t] } }).
/// A missing picture is reported once and answers none.
/// </summary>
public static partial class SpriteLibrary
{
    // The settings' contract is made at build time: no reflection at start, and a trimmed build keeps it.
    [JsonSerializable(typeof(Dictionary<string, SpriteSettings>))]
    private sealed partial class SettingsJson : JsonSerializerContext;

    /// <summary>
    /// Also the lock for settings and reported: Load and Settings run only inside Get's lock, and
    /// Clear takes the same one.
    /// </summary>
    private static readonly Dictionary<string, Sprite?> cache = new(StringComparer.Ordinal);
    private static Dictionary<string, SpriteSettings>? settings;
    private static readonly HashSet<string> reported = new();

    public static Sprite? Get(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        lock (cache)
        {
            if (cache.TryGetValue(name, out var s)) return s;
            s = Load(name);
            cache[name] = s;
            return s;
        }
    }

    /// <summary>
    /// Checks the file but not its PNG header, so a name can exist here while Get still answers
    /// null.
    /// </summary>
    public static bool Exists(string name) =>
        ContentFile.Resolve(ContentPaths.Sprites, name + ".png", out _) is { } path && ContentFile.Exists(path, MaxFileBytes);

    public static string PathOf(string texture) => Path.Combine(ContentPaths.Sprites, texture + ".png");

    /// <summary>Forgets loaded sprites (content root changed).</summary>
    public static void Clear()
    {
        lock (cache)
        {
            cache.Clear();
            settings = null;
            reported.Clear();
        }
    }

    /// <summary>A picture file holds far less; a bigger one is not a sprite of ours.</summary>
    public const long MaxFileBytes = 32 << 20;

    private static Sprite? Load(string name)
    {
        if (ContentFile.Resolve(ContentPaths.Sprites, name + ".png", out var problem) is not { } path)
        {
            if (reported.Add(name)) Log.Error($"Sprite '{ContentFile.Printable(name)}' not loaded: {problem}");
            return null;
        }
        if (!ContentFile.Exists(path, MaxFileBytes) || !TryReadPngSize(path, out int w, out int h))
        {
            if (reported.Add(name)) Log.Error($"Sprite '{name}' not found or unreadable: {path}");
            return null;
        }
        var st = Settings().GetValueOrDefault(name) ?? new SpriteSettings();
        // An array of any other length counts as missing: the pivot falls back to the centre, the
        // border to zero.
        var pivot = st.Pivot is { Length: 2 } p ? new Vector2(p[0], p[1]) : new Vector2(0.5f, 0.5f);
        var border = st.Border is { Length: 4 } b ? new Vector4(b[0], b[1], b[2], b[3]) : Vector4.Zero;
        // An entry without ppu leaves 0 here, so 0 and negative values become 100, while 128 stays
        // 128.
        return new Sprite(name, name, w, h, st.PixelsPerUnit > 0 ? st.PixelsPerUnit : 100f, pivot, border);
    }

    private static Dictionary<string, SpriteSettings> Settings()
    {
        if (settings != null) return settings;
        var path = Path.Combine(ContentPaths.Sprites, "sprites.json");
        // Set before the file is read, so a missing or unreadable file leaves an empty table and
        // is not tried again until Clear.
        settings = new();
        if (!File.Exists(path)) return settings;
        try
        {
            settings = JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.DictionaryStringSpriteSettings) ?? new();
        }
        catch (Exception e) when (e is JsonException or IOException)
        {
            Log.Error($"{path}: sprite settings unreadable ({e.Message}); defaults used.");
        }
        return settings;
    }

    /// <summary>Reads width and height from a PNG header without decoding it.</summary>
    public static bool TryReadPngSize(string path, out int width, out int height)
    {
        width = height = 0;
        try
        {
            Span<byte> head = stackalloc byte[24];
            using var f = File.OpenRead(path);
            // The size sits at fixed places: 8 bytes of signature, 4 of chunk length, 4 of chunk
            // type, then width at 16 and height at 20, both big-endian. Bytes 00 00 01 00 at 16
            // thus give a width of 256.
            if (f.Read(head) != 24) return false;
            if (head[0] != 0x89 || head[1] != (byte)'P' || head[2] != (byte)'N' || head[3] != (byte)'G') return false;
            width = BinaryPrimitives.ReadInt32BigEndian(head[16..]);
            height = BinaryPrimitives.ReadInt32BigEndian(head[20..]);
            return width > 0 && height > 0;
        }
        catch (IOException) { return false; }
        catch (UnauthorizedAccessException) { return false; }
        catch (ArgumentException) { return false; }
    }

    private sealed class SpriteSettings
    {
        [JsonPropertyName("ppu")] public float PixelsPerUnit { get; set; }
        [JsonPropertyName("pivot")] public float[]? Pivot { get; set; }
        [JsonPropertyName("border")] public float[]? Border { get; set; }
    }
}
