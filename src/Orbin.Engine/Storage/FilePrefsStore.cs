using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orbin.Engine;

/// <summary>
/// Preferences kept in one JSON file. Every change rewrites the whole file through a temporary file in the same
/// folder that is flushed to disk and then moved over the old one, so the file on disk is always either the old
/// or the new store, never a half-written one. A file that cannot be read is renamed aside
/// (prefs.json.corrupt-&lt;time&gt;), reported once, and the store starts empty.
/// </summary>
public partial class FilePrefsStore : PrefsStore
{
    // The file's contract is made at build time: no reflection at start, and a trimmed build keeps it.
    [JsonSourceGenerationOptions(WriteIndented = true, NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals)]
    [JsonSerializable(typeof(PrefsFile))]
    private sealed partial class PrefsJson : JsonSerializerContext;

    private bool writeFailing;

    // Kept between writes: the life timers save every few seconds, and a write should leave no garbage behind.
    private readonly PrefsFile written = new();
    private readonly ArrayBufferWriter<byte> buffer = new();
    private readonly Utf8JsonWriter writer;
    private readonly string folder;
    private readonly string tempPath;

    public FilePrefsStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        folder = System.IO.Path.GetDirectoryName(Path)!;
        tempPath = Path + ".tmp";
        writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true });
        Load();
    }

    public string Path { get; }

    /// <summary>A store file beyond this is not ours: a save holds some hundred small values.</summary>
    public const long MaxFileBytes = 4 << 20;

    private string TempPath => tempPath;

    /// <summary>The copy of the file as it last read cleanly.</summary>
    public string LastGoodPath => Path + ".last-good";

    /// <summary>Opens the temporary file a write goes to; tests replace it to break a write midway.</summary>
    protected virtual Stream OpenTempFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0, FileOptions.WriteThrough);

    protected override void Persist()
    {
        try
        {
            Directory.CreateDirectory(folder);
            buffer.ResetWrittenCount();
            writer.Reset(buffer);
            JsonSerializer.Serialize(writer, ToFile(), PrefsJson.Default.PrefsFile);
            using (var stream = OpenTempFile(TempPath))
            {
                stream.Write(buffer.WrittenSpan);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(TempPath, Path, overwrite: true);
            if (writeFailing) Log.Info($"Preferences saved again to {Path}.");
            writeFailing = false;
        }
        // Past a file-size limit the system answers "too large", which comes as an argument error.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentOutOfRangeException)
        {
            // The old file stays whole; the values live on in memory and the next change tries again.
            if (!writeFailing) Log.Error($"Preferences could not be saved to {Path}: {e.Message}");
            writeFailing = true;
            TryDelete(TempPath);
        }
    }

    private void Load()
    {
        TryDelete(TempPath); // left over by a write that never finished; the main file is still the last good one
        var problems = new List<string>();
        var main = File.Exists(Path) ? ReadValues(Path, problems) : null;
        if (main != null && problems.Count == 0)
        {
            foreach (var (k, v) in main) values[k] = v;
            KeepLastGood();
            return;
        }
        if (main == null && problems.Count == 0) return; // a first start: nothing stored yet

        // Something could not be read: keep every value that did, take the rest from the last good copy.
        var lastGood = File.Exists(LastGoodPath) ? ReadValues(LastGoodPath, new List<string>()) : null;
        int restored = 0;
        foreach (var (k, v) in lastGood ?? new())
            if (main == null || !main.ContainsKey(k)) { values[k] = v; restored++; }
        foreach (var (k, v) in main ?? new()) values[k] = v;
        var reason = string.Join("; ", problems);
        var aside = SetAside();
        var kept = main == null ? "nothing of it could be used" : $"{main.Count} values kept";
        var from = lastGood == null ? "no last good copy to fall back to" : $"{restored} values taken from the last good copy";
        Log.Error($"Preferences in {Path} were damaged ({reason}); {kept}, {from}" + (aside != null ? $"; the damaged file is kept as {aside}." : "."));
        repairs.Add(reason);
        if (values.Count > 0) Persist(); // heal the file at once, so the next start reads it cleanly
    }

    /// <summary>Every value of the file that reads as its section's kind; the faults found go to <paramref name="problems"/>. None when the file is no store at all.</summary>
    private static Dictionary<string, PrefValue>? ReadValues(string path, List<string> problems)
    {
        JsonDocument doc;
        try
        {
            var info = new FileInfo(path);
            if (info.Length > MaxFileBytes)
            {
                problems.Add($"the file is {info.Length} bytes, more than a store ever holds");
                return null;
            }
            doc = JsonDocument.Parse(File.ReadAllBytes(path), new JsonDocumentOptions { MaxDepth = 8 });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problems.Add(e.Message);
            return null;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problems.Add("the file holds no preferences");
                return null;
            }
            var read = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            foreach (var section in doc.RootElement.EnumerateObject())
            {
                var kind = section.Name switch
                {
                    "ints" => PrefKind.Int,
                    "floats" => PrefKind.Float,
                    "strings" => PrefKind.String,
                    _ => (PrefKind?)null,
                };
                if (kind == null)
                {
                    problems.Add($"unknown section '{section.Name}'");
                    continue;
                }
                if (section.Value.ValueKind == JsonValueKind.Null) continue; // a section written as null reads as empty
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    problems.Add($"'{section.Name}' is not a list of values");
                    continue;
                }
                foreach (var entry in section.Value.EnumerateObject())
                {
                    if (ReadValue(kind.Value, entry.Value) is { } value) read[entry.Name] = value;
                    else problems.Add($"{section.Name}.{entry.Name} is not {KindName(kind.Value)}");
                }
            }
            return read;
        }
    }

    private static PrefValue? ReadValue(PrefKind kind, JsonElement e)
    {
        switch (kind)
        {
            case PrefKind.Int:
                return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? new PrefValue(PrefKind.Int, i, 0, null) : null;
            case PrefKind.Float:
                if (e.ValueKind == JsonValueKind.Number && e.TryGetSingle(out var f)) return new PrefValue(PrefKind.Float, 0, f, null);
                if (e.ValueKind == JsonValueKind.String && float.TryParse(e.GetString(), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out f)
                    && !float.IsFinite(f))
                    return new PrefValue(PrefKind.Float, 0, f, null); // Infinity and NaN are written as names
                return null;
            default:
                return e.ValueKind switch
                {
                    JsonValueKind.String => new PrefValue(PrefKind.String, 0, 0, e.GetString() ?? ""),
                    JsonValueKind.Null => new PrefValue(PrefKind.String, 0, 0, ""),
                    _ => null,
                };
        }
    }

    private static string KindName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "a whole number",
        PrefKind.Float => "a number",
        _ => "text",
    };

    /// <summary>Copies a file that read cleanly beside it, to fall back to when it is found damaged later.</summary>
    private void KeepLastGood()
    {
        try { File.Copy(Path, LastGoodPath, overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Log.Info($"No last good copy of the preferences kept: {e.Message}");
        }
    }

    private string? SetAside()
    {
        if (!File.Exists(Path)) return null;
        var aside = $"{Path}.corrupt-{Clock.Now:yyyyMMdd-HHmmss}";
        for (int i = 1; File.Exists(aside); i++) aside = $"{Path}.corrupt-{Clock.Now:yyyyMMdd-HHmmss}-{i}";
        try
        {
            File.Move(Path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Damaged preferences in {Path} could not be set aside: {e.Message}");
            return null;
        }
    }

    private PrefsFile ToFile()
    {
        var file = written;
        file.Ints!.Clear();
        file.Floats!.Clear();
        file.Strings!.Clear();
        foreach (var (key, v) in values)
        {
            switch (v.Kind)
            {
                case PrefKind.Int: file.Ints![key] = v.Int; break;
                case PrefKind.Float: file.Floats![key] = v.Float; break;
                default: file.Strings![key] = v.Text ?? ""; break;
            }
        }
        return file;
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private sealed class PrefsFile
    {
        [JsonPropertyName("ints")] public Dictionary<string, int>? Ints { get; set; } = new();
        [JsonPropertyName("floats")] public Dictionary<string, float>? Floats { get; set; } = new();
        [JsonPropertyName("strings")] public Dictionary<string, string?>? Strings { get; set; } = new();
    }
}
