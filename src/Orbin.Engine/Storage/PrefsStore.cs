namespace Orbin.Engine;

/// <summary>Values by key, each of one kind (integer, float or text). In memory unless backed by a file.</summary>
public class PrefsStore
{
    protected readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    protected readonly List<string> repairs = new();

    public IReadOnlyDictionary<string, PrefValue> Values => values;

    /// <summary>What had to be repaired in the stored values since the store was opened, for the player to be told once.</summary>
    public IReadOnlyList<string> Repairs => repairs;

    /// <summary>Whether the player has been told about <see cref="Repairs"/>.</summary>
    public bool RepairsShown { get; set; }

    /// <summary>Records a stored value that was out of its range and has been put right.</summary>
    public void NoteRepair(string what) => repairs.Add(what);

    /// <summary>
    /// Kinds are not converted: a key last set with SetFloat makes GetInt return the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.TextOrMoment ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, new PrefValue(PrefKind.Int, value, 0, null));
    public void SetFloat(string key, float value) => Set(key, new PrefValue(PrefKind.Float, 0, value, null));
    public void SetString(string key, string value) => Set(key, new PrefValue(PrefKind.String, 0, 0, value ?? ""));

    /// <summary>Stores a moment as text in its round-trip form ("O"), read back with <see cref="GetString"/>; no string is made for it.</summary>
    public void SetMoment(string key, DateTime moment) => Set(key, new PrefValue(PrefKind.String, 0, 0, null, moment));

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Persist();
    }

    public void DeleteAll()
    {
        values.Clear();
        Persist();
    }

    private void Set(string key, PrefValue v)
    {
        // Record equality covers the kind too, so SetInt 1 followed by SetFloat 1 on the same key
        // counts as a change.
        if (values.TryGetValue(key, out var old) && old == v) return;
        values[key] = v;
        Persist();
    }

    /// <summary>Writes the whole store out; the in-memory store keeps nothing.</summary>
    protected virtual void Persist() { }
}
