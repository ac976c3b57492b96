using System.Globalization;
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Editor;

/// <summary>
/// The player's own levels: files in the shipped format in a levels folder beside the player's data, read with
/// the shipped catalogue. The shipped files are never written unless a developer edits a content folder itself.
/// </summary>
public static class UserLevels
{
    public const string NewLevelPrefix = "user_";
    public const int NewLevelShots = 25;
    public const int NewLevelRows = LevelConstructSet.DefaultVertSize;
    public const int NewLevelColumns = LevelConstructSet.DefaultHorSize;

    public static string Folder => Path.Combine(GameStorage.Folder, GameDataLoader.LevelsFolder);

    public static string PathOf(string name) => Path.Combine(Folder, name + ".json");

    /// <summary>The player's levels, by file name.</summary>
    public static IReadOnlyList<string> Files() =>
        Directory.Exists(Folder) ? Directory.GetFiles(Folder, "*.json").Select(f => Path.GetFileName(f)).Order(StringComparer.Ordinal).ToList() : [];

    /// <summary>
    /// Opens level <paramref name="level"/> (from 1) of the level list for editing: the player's own copy when there is
    /// one, else a fresh read of the shipped file. With <paramref name="inContent"/> the content folder itself is edited.
    /// None (with the reason) when the level does not exist or cannot be read.
    /// </summary>
    public static LevelEditor? OpenLevel(int level, bool inContent, out string error)
    {
        error = "";
        var loader = GameData.Loader;
        var list = GameData.LevelList;
        if (list == null || level < 1 || level > list.LevelCount)
        {
            error = $"there is no level {level} (the game has {list?.LevelCount ?? 0})";
            return null;
        }
        var name = list.GetLevelConstructSet(level - 1)?.Name;
        if (string.IsNullOrEmpty(name))
        {
            error = $"level {level} cannot be read; see the log";
            return null;
        }
        var own = PathOf(name);
        var file = !inContent && File.Exists(own) ? own : loader.LevelPath(name + ".json");
        var layout = loader.LoadLevelFile(file);
        if (layout == null)
        {
            error = $"{Path.GetFileName(file)} cannot be read; see the log";
            return null;
        }
        return EditorSession.Open(new LevelEditor(layout, loader), inContent ? loader.LevelPath(name + ".json") : own);
    }

    /// <summary>Opens one of the player's own level files (a name from <see cref="Files"/>) for editing.</summary>
    public static LevelEditor? OpenFile(string fileName, out string error)
    {
        error = "";
        var path = PathOf(Path.GetFileNameWithoutExtension(fileName));
        var layout = File.Exists(path) ? GameData.Loader.LoadLevelFile(path) : null;
        if (layout == null)
        {
            error = $"{Path.GetFileName(path)} cannot be read; see the log";
            return null;
        }
        return EditorSession.Open(new LevelEditor(layout, GameData.Loader), path);
    }

    /// <summary>An empty board of the given size under the next free name of the player's levels.</summary>
    public static LevelEditor NewLevel(int rows, int columns)
    {
        var taken = Files().ToHashSet(StringComparer.Ordinal);
        int n = 1;
        while (taken.Contains(Name(n) + ".json")) n++;
        // The shipped levels' legend, so a new level is written in rows like them.
        var legend = ShippedLegend();
        var layout = new LevelConstructSet { Name = Name(n), Matchset = GameData.Catalogue, CellLegend = legend };
        layout.VertSize = Math.Clamp(rows, LevelEditor.MinRows, LevelEditor.MaxRows);
        layout.HorSize = Math.Clamp(columns, LevelEditor.MinColumns, LevelEditor.MaxColumns);
        layout.levelMission!.SetMovesCount(NewLevelShots);
        layout.featuredCells = new();
        layout.overlays = new();
        return EditorSession.Open(new LevelEditor(layout, GameData.Loader), PathOf(layout.Name));
    }

    /// <summary>Writes the edited level through the records' writer (a temporary file, then a rename); says how it went.</summary>
    public static bool Save(LevelEditor editor, string path, out string message)
    {
        var loader = GameData.Loader;
        int errorsBefore = loader.Errors.Count;
        if (loader.SaveLevel(editor.Layout, path))
        {
            editor.MarkSaved();
            message = "Saved " + Path.GetFileName(path);
            return true;
        }
        message = loader.Errors.Count > errorsBefore ? loader.Errors[^1].Message : "not saved";
        return false;
    }

    /// <summary>The legend of the first shipped level that has one; usually the first level, so one file is read.</summary>
    private static IReadOnlyDictionary<string, int>? ShippedLegend()
    {
        var list = GameData.LevelList;
        for (int i = 0; i < (list?.LevelCount ?? 0); i++)
            if (list!.GetLevelConstructSet(i)?.CellLegend is { } legend) return legend;
        return null;
    }

    private static string Name(int n) => NewLevelPrefix + n.ToString("000", CultureInfo.InvariantCulture);
}
