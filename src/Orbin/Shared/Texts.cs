using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.Shared;

/// <summary>
/// Every text the game shows, by key, from the string tables content/texts/LANGUAGE.json. English is the first
/// table and stands in for a key another table lacks; a key in no table shows as itself and is reported once.
/// The language is the player's choice, or on the first start the system's when the game has a table for it.
/// </summary>
public static partial class Texts
{
    // The tables' contract is made at build time: no reflection at start, and a trimmed build keeps it.
    [JsonSerializable(typeof(Dictionary<string, string>))]
    private sealed partial class StringTableJson : JsonSerializerContext;

    public const string English = "en";
    public const string German = "de";
    public const string PrefsKey = "ob_language";
    public const string Folder = "texts";
    public const string AuthoredPrefix = "authored.";

    /// <summary>The languages there are tables for, in the order the settings offer them.</summary>
    public static readonly IReadOnlyList<string> Languages = [English, German];

    private static Dictionary<string, string>? english;
    private static Dictionary<string, string>? chosen;
    private static string? language;
    private static readonly HashSet<string> missing = new(StringComparer.Ordinal);

    static Texts() => StaticState.Register(() =>
    {
        english = chosen = null;
        language = null;
        lock (missing) missing.Clear();
        Changed = null;
    });

    /// <summary>After the language changes, so labels can show the new texts.</summary>
    public static event Action? Changed;

    /// <summary>The language in use: the stored choice, else the system's.</summary>
    public static string Language
    {
        get
        {
            language ??= Chosen(Prefs.GetString(PrefsKey), CultureInfo.CurrentUICulture);
            return language;
        }
        set
        {
            var next = Languages.Contains(value) ? value : English;
            Prefs.SetString(PrefsKey, next);
            if (next == language && chosen != null) return;
            language = next;
            chosen = null;
            Changed?.Invoke();
        }
    }

    /// <summary>Numbers and times are written the language's way; without the system's culture data, the plain way.</summary>
    public static CultureInfo Culture
    {
        get
        {
            // Looked up once per language: a climbing score asks for it every frame.
            var lang = Language;
            if (culture is { } known && ReferenceEquals(cultureOf, lang)) return known;
            try
            {
                culture = CultureInfo.GetCultureInfo(lang);
            }
            catch (CultureNotFoundException)
            {
                culture = CultureInfo.InvariantCulture;
            }
            cultureOf = lang;
            return culture;
        }
    }

    private static CultureInfo? culture;
    private static string? cultureOf;

    /// <summary>Keys asked for that no table has, since the start.</summary>
    public static IReadOnlyCollection<string> Missing
    {
        get { lock (missing) return missing.ToArray(); }
    }

    /// <summary>The stored choice when it names a table, else the system's language when there is a table for it, else English.</summary>
    public static string Chosen(string stored, CultureInfo system)
    {
        if (Languages.Contains(stored)) return stored;
        for (var c = system; c != CultureInfo.InvariantCulture && c.Name.Length > 0; c = c.Parent)
            if (Languages.Contains(c.TwoLetterISOLanguageName)) return c.TwoLetterISOLanguageName;
        return English;
    }

    public static string Get(string key)
    {
        if (ChosenTable().TryGetValue(key, out var text)) return text;
        if (EnglishTable().TryGetValue(key, out text)) return text;
        bool first;
        lock (missing) first = missing.Add(key);
        if (first) Log.Error($"No text for '{key}' in {Language} or {English}.");
        return key;
    }

    public static bool Has(string key) => ChosenTable().ContainsKey(key) || EnglishTable().ContainsKey(key);

    private static Dictionary<string, string> ChosenTable() => chosen ??= Load(Language);

    // With English chosen the fallback is the same table, read once.
    private static Dictionary<string, string> EnglishTable() => english ??= Language == English ? ChosenTable() : Load(English);

    /// <summary>
    /// A text written in the content (a level's mission, a shop offer) in the language, looked up by its English
    /// wording under "authored."; as written when no table has it, so a home-made level still shows its own words.
    /// </summary>
    public static string Authored(string text) =>
        text.Length > 0 && Has(AuthoredPrefix + text) ? Get(AuthoredPrefix + text) : text;

    /// <summary>The text of <paramref name="key"/> with its {0}, {1}… filled in the language's way.</summary>
    public static string Format(string key, params object[] values) => string.Format(Culture, Get(key), values);

    /// <summary>A count with the language's group separator.</summary>
    public static string Number(long value) => value.ToString("N0", Culture);

    /// <summary>Shows a count the way <see cref="Number"/> writes it, without a new string for every value (a climbing score).</summary>
    public static void ShowNumber(Text label, long value) => label.SetNumber(value, "N0", Culture);

    /// <summary>The table of <paramref name="lang"/> as read from the content folder; empty (reported) when unreadable.</summary>
    public static Dictionary<string, string> Load(string lang, string? contentRoot = null)
    {
        var path = Path.Combine(contentRoot ?? ContentPaths.Root, Folder, lang + ".json");
        try
        {
            using var stream = File.OpenRead(path);
            var table = JsonSerializer.Deserialize(stream, StringTableJson.Default.DictionaryStringString);
            if (table != null) return new Dictionary<string, string>(table, StringComparer.Ordinal);
            Log.Error($"{path}: the string table is empty (null).");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"{path}: the string table could not be read ({e.Message}); texts fall back to English or their keys.");
        }
        return new Dictionary<string, string>(StringComparer.Ordinal);
    }
}
