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

    public FilePrefsStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Load();
    }

    public string Path { get; }

    private string TempPath => Path + ".tmp";

    /// <summary>Opens the temporary file a write goes to; tests replace it to break a write midway.</summary>
    protected virtual Stream OpenTempFile(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 4096, FileOptions.WriteThrough);

    protected override void Persist()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var bytes = JsonSerializer.SerializeToUtf8Bytes(ToFile(), PrefsJson.Default.PrefsFile);
            using (var stream = OpenTempFile(TempPath))
            {
                stream.Write(bytes);
                if (stream is FileStream fs) fs.Flush(flushToDisk: true);
                else stream.Flush();
            }
            File.Move(TempPath, Path, overwrite: true);
            if (writeFailing) Log.Info($"Preferences saved again to {Path}.");
            writeFailing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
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
        if (!File.Exists(Path)) return;
        try
        {
            var file = JsonSerializer.Deserialize(File.ReadAllBytes(Path), PrefsJson.Default.PrefsFile)
                       ?? throw new JsonException("the file holds no preferences");
            FromFile(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or NotSupportedException)
        {
            values.Clear();
            SetAside(e.Message);
        }
    }

    private void SetAside(string reason)
    {
        var aside = $"{Path}.corrupt-{Clock.Now:yyyyMMdd-HHmmss}";
        for (int i = 1; File.Exists(aside); i++) aside = $"{Path}.corrupt-{Clock.Now:yyyyMMdd-HHmmss}-{i}";
        try
        {
            File.Move(Path, aside);
            Log.Error($"Preferences in {Path} could not be read ({reason}); kept as {aside}, starting with empty preferences.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences in {Path} could not be read ({reason}) nor set aside ({e.Message}); starting with empty preferences.");
        }
    }

    private PrefsFile ToFile()
    {
        var file = new PrefsFile();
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

    private void FromFile(PrefsFile file)
    {
        // A section written as null reads as empty.
        foreach (var (k, v) in file.Ints ?? new()) values[k] = new PrefValue(PrefKind.Int, v, 0, null);
        foreach (var (k, v) in file.Floats ?? new()) values[k] = new PrefValue(PrefKind.Float, 0, v, null);
        foreach (var (k, v) in file.Strings ?? new()) values[k] = new PrefValue(PrefKind.String, 0, 0, v ?? "");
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
