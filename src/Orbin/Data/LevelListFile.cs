namespace Orbin.Data;

/// <summary>The level list as written in content/levels.json: layout file names under content/levels, in play order.</summary>
internal sealed class LevelListFile
{
    public List<string>? levelSets;
    public GiftConstruct? gift;
}
