namespace Orbin.Data;

/// <summary>
/// The ordered list of levels; list index = level index (0 is the first level). An entry is none when its
/// layout could not be read, so the following levels keep their numbers.
/// </summary>
public class GameConstructSet : BaseScriptable, ILevelList
{
    public List<LevelConstructSet?>? levelSets = new();
    public GiftConstruct gift = new();

    public int LevelCount => levelSets?.Count ?? 0;

    public bool InRange(int level) => level >= 0 && level < LevelCount;

    /// <summary>The layout at <paramref name="level"/>; an index outside the list gives the last layout.</summary>
    public LevelConstructSet? GetLevelConstructSet(int level)
    {
        if (levelSets == null || levelSets.Count == 0) return null;
        return InRange(level) ? levelSets[level] : levelSets[^1];
    }

    public void AddLevel(LevelConstructSet layout)
    {
        Clean();
        levelSets!.Add(layout);
    }

    public void InsertBeforeLevel(int levelIndex, LevelConstructSet layout)
    {
        Clean();
        levelSets!.Insert(Math.Clamp(levelIndex, 0, levelSets.Count), layout);
    }

    public void InsertAfterLevel(int levelIndex, LevelConstructSet layout)
    {
        Clean();
        levelSets!.Insert(Math.Clamp(levelIndex + 1, 0, levelSets.Count), layout);
    }

    public void RemoveLevel(int levelIndex)
    {
        Clean();
        if (InRange(levelIndex)) levelSets!.RemoveAt(levelIndex);
    }

    /// <summary>Drops entries whose layout is missing.</summary>
    public void Clean()
    {
        if (levelSets == null)
        {
            levelSets = new();
            SetAsDirty();
            return;
        }
        if (levelSets.Contains(null))
        {
            levelSets = levelSets.Where(l => l != null).ToList();
            SetAsDirty();
        }
    }
}
