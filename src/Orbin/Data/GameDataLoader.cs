using System.Text.Json;
using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// Reads and writes the authored data under a content folder: the catalogue, the level list and the layouts.
/// Faults in a file are reported once each, with the file and the field, and never thrown: a catalogue or
/// level list that cannot be used comes back as none, a broken layout leaves its slot empty.
/// </summary>
public sealed class GameDataLoader
{
    public const string DefaultCatalogueName = "catalogue";
    public const string LevelListFileName = "levels.json";
    public const string LevelsFolder = "levels";

    private readonly Dictionary<string, GameObjectsSet?> catalogues = new(StringComparer.Ordinal);
    private readonly List<DataError> errors = new();
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private bool quiet;

    public GameDataLoader(string? contentRoot = null) => Root = contentRoot ?? ContentPaths.Root;

    public string Root { get; }

    /// <summary>Every fault reported by this loader, in the order found.</summary>
    public IReadOnlyList<DataError> Errors => errors;

    public string CataloguePath(string name) => Path.Combine(Root, name + ".json");

    public string LevelListPath => Path.Combine(Root, LevelListFileName);

    public string LevelPath(string fileName) => Path.Combine(Root, LevelsFolder, fileName);

    /// <summary>Entries in the level list, without reading the layouts; 0 when the list cannot be used.</summary>
    public int CountLevels() => OpenLevelList()?.LevelCount ?? 0;

    /// <summary>The catalogue content/NAME.json, read once per loader; none (with the error logged) when unusable.</summary>
    public GameObjectsSet? LoadCatalogue(string name = DefaultCatalogueName)
    {
        if (catalogues.TryGetValue(name, out var cached)) return cached;
        GameObjectsSet? set = null;
        if (IsCatalogueName(name)) set = ReadCatalogue(CataloguePath(name));
        else Report(name, "", "not a catalogue name: catalogues are named by their file stem in the content folder");
        catalogues[name] = set;
        return set;
    }

    /// <summary>The level list content/levels.json with every layout it names; none when the list is unusable.</summary>
    public GameConstructSet? LoadLevels() => OpenLevelList()?.ReadAll();

    /// <summary>The level list content/levels.json, its layouts read one by one as they are asked for; none when the list is unusable.</summary>
    public ContentLevelList? OpenLevelList()
    {
        var path = LevelListPath;
        var file = Display(path);
        var data = Read<LevelListFile>(path);
        if (data == null) return null;
        if (data.levelSets == null || data.levelSets.Count == 0)
        {
            Report(file, "levelSets", "the list holds no levels");
            return null;
        }
        if (DataLimits.TooLong(data.levelSets.Count, DataLimits.MaxLevels, "levels") is { } tooLong)
        {
            Report(file, "levelSets", tooLong);
            return null;
        }
        return new ContentLevelList(this, Path.GetFileNameWithoutExtension(path), data.levelSets, data.gift ?? new GiftConstruct());
    }

    /// <summary>Entry <paramref name="index"/> of the level list; none, with the reason logged, when it cannot be played.</summary>
    internal LevelConstructSet? LoadListed(string? fileName, int index)
    {
        var layout = LoadLevel(fileName, Display(LevelListPath), $"levelSets[{index}]");
        if (layout == null) Log.Info($"Level {index + 1} ({ContentFile.Printable(fileName ?? "")}) cannot be played; its slot stays empty.");
        return layout;
    }

    /// <summary>One layout from content/levels; none when the file cannot be read.</summary>
    public LevelConstructSet? LoadLevel(string fileName) => LoadLevel(fileName, LevelsFolder, "");

    private LevelConstructSet? LoadLevel(string? fileName, string listedIn, string field)
    {
        if (ContentFile.Resolve(Path.Combine(Root, LevelsFolder), fileName, out var problem) is not { } path)
        {
            Report(listedIn, field, $"'{ContentFile.Printable(fileName ?? "")}' is not a layout file name: {problem}");
            return null;
        }
        return new LevelReader(this, path).Read();
    }

    /// <summary>A layout file wherever it lies, read with this loader's catalogues: the player's own levels.</summary>
    public LevelConstructSet? LoadLevelFile(string path) => new LevelReader(this, path).Read();

    /// <summary>
    /// What loading the layout's file would report, without writing it: the level editor's checks as the author
    /// works. The layout is written and read back in memory, so the checks are the loader's own.
    /// </summary>
    public IReadOnlyList<DataError> CheckLevel(LevelConstructSet layout)
    {
        var check = new GameDataLoader(Root) { quiet = true };
        foreach (var (name, set) in catalogues) check.catalogues[name] = set;
        // Through the generated contract: the trimmed build has no reflection metadata for the layout's records.
        var contract = DataJson.Contract<LevelFile>(null);
        var text = JsonSerializer.Serialize(LevelWriter.ToFile(layout), contract);
        new LevelReader(check, LevelPath(layout.Name + ".json")).Read(JsonSerializer.Deserialize(text, contract)!);
        return check.Errors;
    }

    // Saving serves level authoring; a failed write is reported and leaves the old file in place.

    /// <summary>Numbers the catalogue (its before-save hook) and writes it.</summary>
    public bool SaveCatalogue(GameObjectsSet set, string path)
    {
        set.Enumerate();
        return Write(path, set, set);
    }

    /// <summary>Writes a layout; in rows when its legend names every kind it holds, else as cell lists.</summary>
    public bool SaveLevel(LevelConstructSet layout, string path) => Write(path, LevelWriter.ToFile(layout), layout);

    /// <summary>Writes the level list; each layout is named by its file, NAME.json under content/levels.</summary>
    public bool SaveLevels(GameConstructSet set, string path)
    {
        var file = new LevelListFile { levelSets = new(), gift = set.gift };
        foreach (var layout in set.levelSets ?? [])
            if (layout != null) file.levelSets.Add(layout.Name + ".json");
            else Report(Display(path), "levelSets", "an entry without a layout is left out");
        return Write(path, file, set);
    }

    /// <summary>A catalogue is named by its file stem in the content folder, never by a path.</summary>
    internal static bool IsCatalogueName(string name) =>
        name.Length > 0 && name.Length <= 100 && name.IndexOfAny(['/', '\\', '.', ':']) < 0 && !name.Any(char.IsControl);

    /// <summary>A record from a file; a room above passes the <see cref="DataJson.For"/> setup of its own context for its records.</summary>
    internal T? Read<T>(string path, JsonSerializerOptions? options = null) where T : class
    {
        var file = Display(path);
        try
        {
            var text = ContentFile.ReadText(path, DataLimits.MaxFileBytes, out var problem);
            if (text == null)
            {
                Report(file, "", problem);
                return null;
            }
            if (string.IsNullOrWhiteSpace(text))
            {
                Report(file, "", "the file is empty");
                return null;
            }
            var value = JsonSerializer.Deserialize(text, DataJson.Contract<T>(options));
            if (value == null) Report(file, "", "the file holds null instead of a record");
            return value;
        }
        catch (JsonException e)
        {
            Report(file, e.Path ?? "", Describe(e), e.LineNumber + 1);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            Report(file, "", "cannot be read as a record: " + e.Message);
        }
        return null;
    }

    internal void Report(string file, string field, string message, long? line = null)
    {
        var error = new DataError(file, field, message, line);
        if (!reported.Add(error.ToString())) return;
        errors.Add(error);
        if (!quiet) Log.Error(error.ToString());
    }

    /// <summary>A file named relative to the content folder, the way a designer knows it.</summary>
    internal string Display(string path)
    {
        var rel = Path.GetRelativePath(Root, path);
        return rel.StartsWith("..", StringComparison.Ordinal) ? Path.GetFileName(path) : rel.Replace('\\', '/');
    }

    internal bool HasPicture(string name) => HasFile("sprites", name + ".png");

    internal bool HasSound(string name) => HasFile("sounds", name + ".wav") || HasFile("sounds", name + ".ogg");

    private bool HasFile(string folder, string name) =>
        ContentFile.Resolve(Path.Combine(Root, folder), name, out _) is { } path && File.Exists(path);

    internal bool HasFolder(string name) => Directory.Exists(Path.Combine(Root, name));

    private GameObjectsSet? ReadCatalogue(string path)
    {
        var set = Read<GameObjectsSet>(path);
        if (set == null) return null;
        set.Name = Path.GetFileNameWithoutExtension(path);
        if (!new CatalogueChecker(this, Display(path)).Check(set)) return null;
        set.MarkClean();
        return set;
    }

    private static string Describe(JsonException e)
    {
        var m = e.Message;
        int cut = m.IndexOf(" Path:", StringComparison.Ordinal);
        if (cut >= 0) m = m[..cut];
        if (m.Contains("could not be mapped", StringComparison.Ordinal))
        {
            int a = m.IndexOf('\''), b = a >= 0 ? m.IndexOf('\'', a + 1) : -1;
            return b > a ? $"unknown field '{m[(a + 1)..b]}'" : "unknown field";
        }
        if (m.Contains("could not be converted to", StringComparison.Ordinal))
        {
            var type = m[(m.LastIndexOf(' ') + 1)..].TrimEnd('.');
            return "wrong type of value, expected " + type switch
            {
                "System.Int32" => "a whole number",
                "System.Single" => "a number",
                "System.Boolean" => "true or false",
                "System.String" => "text",
                _ when type == typeof(Match).FullName => string.Join(" or ", Enum.GetNames<Match>().Select(n => $"\"{n}\"")),
                _ when type.Contains("List") || type.EndsWith("[]") => "a list",
                _ => type[(type.LastIndexOf('.') + 1)..],
            };
        }
        return m;
    }

    private bool Write<T>(string path, T value, BaseScriptable asset)
    {
        var tmp = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            File.WriteAllText(tmp, JsonSerializer.Serialize(value, DataJson.Contract<T>(null)) + "\n");
            File.Move(tmp, path, overwrite: true);
        }
        // Past a file-size limit the system answers "too large", which comes as an argument error.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            Report(Display(path), "", "cannot be written: " + e.Message);
            // File.Delete does nothing when the file is absent; it only fails where the write failed too.
            try { File.Delete(tmp); }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException) { }
            return false;
        }
        asset.MarkClean();
        return true;
    }
}
