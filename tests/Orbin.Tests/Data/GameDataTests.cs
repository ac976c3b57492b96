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
            GameData.Reload();

            Assert.Null(GameData.Catalogue);
            Assert.Null(GameData.Levels!.GetLevelConstructSet(0)!.Matchset);
            Assert.Equal("catalogue.json: file not found", Assert.Single(GameData.Errors).ToString());
        }
        finally
        {
            ContentPaths.Root = null!;
            GameData.Reload();
        }
    }
}
