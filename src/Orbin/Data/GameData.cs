using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// The game's authored data, read from the content folder on first use and kept. A fresh engine forgets it,
/// so every test reads the files again; <see cref="Reload"/> does the same on demand.
/// </summary>
public static class GameData
{
    private static GameDataLoader? loader;
    private static bool listRead;
    private static ContentLevelList? content;
    private static GameConstructSet? all;
    private static GameConstructSet? proven;

    static GameData() => StaticState.Register(Reload);

    /// <summary>The catalogue content/catalogue.json; none when it cannot be used (the error is logged).</summary>
    public static GameObjectsSet? Catalogue => Loader.LoadCatalogue();

    /// <summary>
    /// The levels being played: the content's list, each layout read when the board first asks for it (or the
    /// list <see cref="UseLevels"/> gave); none when the list cannot be used.
    /// </summary>
    public static ILevelList? LevelList => proven ?? (ILevelList?)Content;

    /// <summary>
    /// The level list with every layout read, the same layout objects the board plays: for the editor and the tools,
    /// never on the way into a level. None when the list cannot be used.
    /// </summary>
    public static GameConstructSet? Levels => proven ?? (all ??= Content?.ReadAll());

    /// <summary>How many levels the list names, read without their layouts; 0 when the list cannot be used.</summary>
    public static int LevelListCount => LevelList?.LevelCount ?? 0;

    /// <summary>Every fault found in the data read so far.</summary>
    public static IReadOnlyList<DataError> Errors => Loader.Errors;

    public static GameDataLoader Loader => loader ??= new GameDataLoader();

    /// <summary>Plays this list instead of the content's until the next reload: a level proved on its own.</summary>
    public static void UseLevels(GameConstructSet list) => proven = list;

    public static void Reload()
    {
        loader = null;
        listRead = false;
        content = null;
        all = null;
        proven = null;
    }

    private static ContentLevelList? Content
    {
        get
        {
            if (!listRead)
            {
                content = Loader.OpenLevelList();
                listRead = true;
            }
            return content;
        }
    }
}
