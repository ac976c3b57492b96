namespace Orbin.Data;

/// <summary>Levels in play order, as the board asks for them: how many there are, and one layout by index.</summary>
public interface ILevelList
{
    int LevelCount { get; }

    /// <summary>The layout at <paramref name="level"/> (0 is the first); an index outside the list gives the last layout; none when it cannot be read.</summary>
    LevelConstructSet? GetLevelConstructSet(int level);
}
