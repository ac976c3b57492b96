using Orbin.Autoplay;
using Orbin.Bot;
using Orbin.Data;
using Orbin.Level;

namespace Orbin.Tests.Autoplay;

/// <summary>
/// The shipped levels stay playable: each one opens on the board, and the perfect bot still wins a sample of
/// them (the last of each chapter, its hardest, and a few between) on at least one of five seeds. The bench
/// runs the same proof over every level.
/// </summary>
public class ShippedLevelsTests
{
    [Fact]
    public void Every_shipped_level_opens_on_the_board_with_its_goal_and_bubbles()
    {
        var bot = LevelBot.Fresh(AutoplayOptions.DefaultFrameTime);
        int count = GameData.Levels!.LevelCount;
        Assert.Equal(LevelRecipes.All.Length, count);
        for (int level = 1; level <= count; level++)
        {
            var board = bot.Open(level);
            Assert.True(board != null, $"level {level} did not start");
            Assert.True(board.grid!.GetNotEmptyCells().Count > 0, $"level {level} shows no bubbles");
            Assert.Equal(LevelRecipes.All[level - 1].Kind, board.WController!.GameLevelType);
        }
    }

    [Theory]
    [InlineData(15)]
    [InlineData(30)]
    [InlineData(45)]
    [InlineData(60)]
    [InlineData(68)]
    [InlineData(90)]
    [InlineData(101)]
    [InlineData(120)]
    public void The_perfect_bot_still_wins_the_level_on_one_of_five_seeds(int level)
    {
        var plays = new List<PlayResult>();
        for (int seed = 1; seed <= 5 && !plays.Any(r => r.Won); seed++)
            plays.Add(LevelBot.Fresh(AutoplayOptions.DefaultFrameTime).Play(level, seed));

        Assert.All(plays, r => Assert.Null(r.Error));
        Assert.True(plays.Any(r => r.Won), $"level {level} is no longer won: " + string.Join("; ", plays.Select(r => r.Line())));
    }
}
