namespace Orbin.Engine;

/// <summary>
/// The persistent key-value store as game code sees it: integer, float and text values by key.
/// Every change is written through to the current <see cref="PrefsStore"/> at once.
/// </summary>
public static class Prefs
{
    static Prefs() => StaticState.Register(() => Store = new PrefsStore());

    /// <summary>The store in use; a fresh engine starts with an empty in-memory one.</summary>
    public static PrefsStore Store { get; set; } = new PrefsStore();

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Store.SetInt(key, value);
    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public static void SetString(string key, string value) => Store.SetString(key, value);
    public static void SetMoment(string key, DateTime moment) => Store.SetMoment(key, moment);
    public static bool HasKey(string key) => Store.HasKey(key);
    public static void DeleteKey(string key) => Store.DeleteKey(key);
    public static void DeleteAll() => Store.DeleteAll();
}
