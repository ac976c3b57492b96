/*
 * Reads advertising settings from a JSON content file and keeps them in one process-wide instance.
 * The first use of Current calls Load, which starts from the defaults and lets Read overwrite one
 * field at a time, so a field of the wrong type costs only itself. The reset registered with
 * StaticState drops the instance, and the next use reads the file again.
 */
using System.Text.Json;
using Orbin.Engine;

namespace Orbin;

/// <summary>
/// The "ads" section of content/app.json: whether advertisements show at all, and the identifiers the
/// two providers are started with. A missing file or section leaves ads on with empty identifiers.
/// </summary>
public sealed class AdSettings
{
    public const string FileName = "app.json";
    public const string Section = "ads";

    private static AdSettings? current;

    static AdSettings() => StaticState.Register(() => current = null);

    public bool enabled = true;
    public string videoGameId = "";
    public string interstitialAdUnitId = "";

    /// <summary>The settings in force; read from content on first use.</summary>
    public static AdSettings Current
    {
        // Defaults from a missing or malformed file are cached as well, so a file corrected later
        // is not seen until a reset or an assignment.
        get => current ??= Load(ContentPaths.Combine(FileName));
        set => current = value;
    }

    public static AdSettings Load(string path)
    {
        var s = new AdSettings();
        if (!File.Exists(path)) return s;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            // The kind is tested first because TryGetProperty throws on an element that is not an
            // object.
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty(Section, out var ads)) return s;
            if (ads.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{path}: '{Section}' is not an object; advertising defaults used.");
                return s;
            }
            Read(path, ads, "enabled", JsonValueKind.True, e => s.enabled = e.GetBoolean());
            Read(path, ads, "videoGameId", JsonValueKind.String, e => s.videoGameId = e.GetString() ?? "");
            Read(path, ads, "interstitialAdUnitId", JsonValueKind.String, e => s.interstitialAdUnitId = e.GetString() ?? "");
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"{path}: unreadable ({e.Message}); advertising defaults used.");
        }
        return s;
    }

    private static void Read(string path, JsonElement section, string field, JsonValueKind kind, Action<JsonElement> set)
    {
        if (!section.TryGetProperty(field, out var e)) return;
        // JSON gives true and false separate kinds, so True here asks for either: false is
        // accepted, while the string "false" is logged and the default kept.
        var ok = kind == JsonValueKind.True ? e.ValueKind is JsonValueKind.True or JsonValueKind.False : e.ValueKind == kind;
        if (ok) set(e);
        else Log.Error($"{path}: '{Section}.{field}' has the wrong type; its default is used.");
    }
}
