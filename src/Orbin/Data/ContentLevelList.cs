namespace Orbin.Data;

/// <summary>
/// The content's level list: the file names are read at once, each layout only when it is first asked for and
/// then kept, so opening a level reads that level's file alone. A layout that cannot be read is reported then,
/// and its slot stays empty without moving the levels after it.
/// </summary>
public sealed class ContentLevelList : ILevelList
{
    private readonly GameDataLoader loader;
    private readonly IReadOnlyList<string?> files;
    private readonly LevelConstructSet?[] layouts;
    private readonly bool[] read;

    internal ContentLevelList(GameDataLoader loader, string name, IReadOnlyList<string?> files, GiftConstruct gift)
    {
        this.loader = loader;
        this.files = files;
        Name = name;
        Gift = gift;
        layouts = new LevelConstructSet?[files.Count];
        read = new bool[files.Count];
    }

    /// <summary>The stem of the list's file.</summary>
    public string Name { get; }

    public GiftConstruct Gift { get; }

    public int LevelCount => files.Count;

    public LevelConstructSet? GetLevelConstructSet(int level)
    {
        if (files.Count == 0) return null;
        int i = level >= 0 && level < files.Count ? level : files.Count - 1;
        if (!read[i])
        {
            layouts[i] = loader.LoadListed(files[i], i);
            read[i] = true;
        }
        return layouts[i];
    }

    /// <summary>Every layout, read now where not yet read, as one set: the editor's and the tools' view of the whole list.</summary>
    public GameConstructSet ReadAll()
    {
        var set = new GameConstructSet { Name = Name, gift = Gift };
        for (int i = 0; i < files.Count; i++) set.levelSets!.Add(GetLevelConstructSet(i));
        set.MarkClean();
        return set;
    }
}
