using Orbin.Engine;

namespace Orbin.Data;

/// <summary>
/// The game's authored data, read from the content folder on first use and kept. A fresh engine forgets it,
/// so every test reads the files again; <see cref="Reload"/> does the same on demand.
/// </summary>
public static class GameData
{
    private static GameDataLoader? loader;
    private static bool levelsRead;
    private static GameConstructSet? levels;
    private static int? listCount;

    static GameData() => StaticState.Register(Reload);

    /// <summary>The catalogue content/catalogue.json; none when it cannot be used (the error is logged).</summary>
    public static GameObjectsSet? Catalogue => Loader.LoadCatalogue();

    /// <summary>The level list content/levels.json with its layouts; none when the list cannot be used.</summary>
    public static GameConstructSet? Levels
    {
        get
        {
            if (!levelsRead)
            {
                levels = Loader.LoadLevels();
                levelsRead = true;
            }
            return levels;
        }
    }

    /// <summary>How many levels the list names, read without their layouts; 0 when the list cannot be used.</summary>
    public static int LevelListCount => levelsRead ? levels?.LevelCount ?? 0 : listCount ??= Loader.CountLevels();

    /// <summary>Every fault found in the data read so far.</summary>
    public static IReadOnlyList<DataError> Errors => Loader.Errors;

    public static GameDataLoader Loader => loader ??= new GameDataLoader();

    /// <summary>Plays this list instead of the content's until the next reload: a level proved on its own.</summary>
    public static void UseLevels(GameConstructSet list)
    {
        levels = list;
        levelsRead = true;
    }

    public static void Reload()
    {
        loader = null;
        levels = null;
        levelsRead = false;
        listCount = null;
    }
}
