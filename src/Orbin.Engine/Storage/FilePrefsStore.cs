using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Orbin.Engine;

/// <summary>
/// Preferences kept in one JSON file. Every change rewrites the whole file through a temporary file in the same
/// folder that is flushed to disk and then moved over the old one, so the file on disk is always either the old
/// or the new store, never a half-written one. A file that cannot be read is renamed aside
/// (prefs.json.corrupt-&lt;time&gt;), reported once, and the store starts empty.
/// </summary>
public class FilePrefsStore : PrefsStore
{
    private bool writeFailing;
    private bool folderMade;

    // Kept between writes: the fair clock stores a moment every few seconds, and a write should leave no garbage behind.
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

    /// <summary>
    /// Writes <paramref name="bytes"/> as a fresh file at <paramref name="path"/>, on disk when it returns (written
    /// through); tests replace it to break a write midway.
    /// </summary>
    protected virtual void WriteTempFile(string path, ReadOnlySpan<byte> bytes)
    {
        using var handle = File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None, FileOptions.WriteThrough);
        RandomAccess.Write(handle, bytes, 0);
    }

    protected override void Persist()
    {
        try
        {
            if (!folderMade)
            {
                Directory.CreateDirectory(folder);
                folderMade = true;
            }
            WriteFile();
            try
            {
                WriteTempFile(TempPath, buffer.WrittenSpan);
            }
            catch (DirectoryNotFoundException)
            {
                // The folder went while the game ran: made again, and the write tried once more.
                Directory.CreateDirectory(folder);
                WriteTempFile(TempPath, buffer.WrittenSpan);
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

    /// <summary>
    /// The store as the file holds it, into the kept buffer: a section per kind ("ints", "floats", "strings"), each
    /// value under its key. Written by hand rather than serialised, which would box the enumerators of every write.
    /// </summary>
    private void WriteFile()
    {
        buffer.ResetWrittenCount();
        writer.Reset(buffer);
        writer.WriteStartObject();
        foreach (var kind in Kinds)
        {
            writer.WriteStartObject(SectionName(kind));
            foreach (var (key, v) in values)
            {
                if (v.Kind != kind) continue;
                switch (kind)
                {
                    case PrefKind.Int: writer.WriteNumber(key, v.Int); break;
                    case PrefKind.Float: WriteFloat(key, v.Float); break;
                    default: WriteText(key, v); break;
                }
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
    }

    private static readonly PrefKind[] Kinds = [PrefKind.Int, PrefKind.Float, PrefKind.String];

    private static string SectionName(PrefKind kind) => kind switch
    {
        PrefKind.Int => "ints",
        PrefKind.Float => "floats",
        _ => "strings",
    };

    // Infinity and NaN have no number form in JSON; they go by name, as the reader takes them.
    private void WriteFloat(string key, float f)
    {
        if (float.IsFinite(f)) writer.WriteNumber(key, f);
        else writer.WriteString(key, float.IsNaN(f) ? "NaN" : f > 0 ? "Infinity" : "-Infinity");
    }

    private void WriteText(string key, PrefValue v)
    {
        if (v.Text == null && v.Moment is { } moment)
        {
            Span<char> text = stackalloc char[40];
            moment.TryFormat(text, out int length, "O", CultureInfo.InvariantCulture);
            writer.WriteString(key, text[..length]);
        }
        else writer.WriteString(key, v.Text ?? "");
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
