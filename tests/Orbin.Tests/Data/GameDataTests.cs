/*
 * Checks the static GameData access point: what it caches, when it drops the cache and how it
 * reports faults. Levels and Catalogue are read on demand and shared until Reload or a new host.
 * LevelList reads single layouts as they are asked for, while Levels fills in the whole list from
 * the same objects. Tests that need other files point ContentPaths.Root at scratch content,
 * reload, and undo both in a finally block.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class GameDataTests
{
    public GameDataTests() => _ = new HeadlessHost();

    [Fact]
    public void Data_is_read_once_and_shared_until_reloaded()
    {
        var levels = GameData.Levels!;
        var catalogue = GameData.Catalogue!;

        Assert.Same(levels, GameData.Levels);
        Assert.All(levels.levelSets!, l => Assert.Same(catalogue, l!.Matchset));

        GameData.Reload();
        Assert.NotSame(levels, GameData.Levels);
        Assert.NotSame(catalogue, GameData.Catalogue);
    }

    /// <summary>
    /// Building a host is enough to drop the cached data; Reload is not called here.
    /// </summary>
    [Fact]
    public void A_fresh_engine_reads_the_files_again()
    {
        var before = GameData.Levels;

        _ = new HeadlessHost();

        Assert.NotSame(before, GameData.Levels);
    }

    [Fact]
    public void A_missing_catalogue_is_none_and_reported()
    {
        using var content = new TempContent();
        content.Delete("catalogue.json");
        ContentPaths.Root = content.Root;
        try
        {
            // The data is cached statically, so a changed root has no effect until the cache is
            // dropped.
            GameData.Reload();

            Assert.Null(GameData.Catalogue);
            Assert.Null(GameData.Levels!.GetLevelConstructSet(0)!.Matchset);
            Assert.Equal("catalogue.json: file not found", Assert.Single(GameData.Errors).ToString());
        }
        finally
        {
            // The root is static and would leak into later tests. It is reset before the reload,
            // and both happen before the scratch content is disposed, because the finally block
            // runs first.
            ContentPaths.Root = null!;
            GameData.Reload();
        }
    }

    [Fact]
    public void A_level_is_read_alone_when_asked_for_and_the_whole_list_shares_its_layouts()
    {
        using var content = new TempContent(levels: 3);
        // The text breaks off after the colon, so the second level cannot be parsed.
        content.Write("levels/level_002.json", "{ \"vertSize\": ");
        ContentPaths.Root = content.Root;
        try
        {
            GameData.Reload();

            Assert.Equal(3, GameData.LevelListCount);
            var third = GameData.LevelList!.GetLevelConstructSet(2);
            Assert.Equal("level_003", third?.Name);
            // The third level was read while the second is broken, and no error appeared: asking
            // for one level does not touch the others.
            Assert.Empty(GameData.Errors);
            // Past the end of the list: the last level, not read again.
            Assert.Same(third, GameData.LevelList.GetLevelConstructSet(7));

            // The editor's and the tools' view: every level, the broken one reported now and its slot kept.
            var all = GameData.Levels!;
            Assert.Equal(3, all.LevelCount);
            Assert.Equal("level_001", all.levelSets![0]?.Name);
            Assert.Null(all.levelSets[1]);
            Assert.Same(third, all.levelSets[2]);
            Assert.Same(all.levelSets[0], GameData.LevelList.GetLevelConstructSet(0));
            Assert.NotEmpty(GameData.Errors);
            Assert.All(GameData.Errors, e => Assert.Equal("levels/level_002.json", e.File));
        }
        finally
        {
            ContentPaths.Root = null!;
            GameData.Reload();
        }
    }
}
