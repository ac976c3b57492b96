using Orbin.Autoplay;
using Orbin.Bot;

namespace Orbin.Tests.Autoplay;

public class AutoplayTests
{
    private const int Seed = 3;

    /// <summary>
    /// The bot on a fixed seed plays a level the same way every time: a change here means the game plays
    /// differently (or the level changed), which the level notes' table then no longer describes.
    /// </summary>
    [Theory]
    [InlineData(1, true, 8, 3080)]
    [InlineData(10, true, 3, 2230)]
    [InlineData(30, true, 13, 2965)]
    public void The_bot_plays_a_level_the_same_way_every_time(int level, bool won, int shots, int score)
    {
        var bot = LevelBot.Fresh(AutoplayOptions.DefaultFrameTime);
        var r = bot.Play(level, Seed);

        Assert.Null(r.Error);
        Assert.True((won, shots, score) == (r.Won, r.Shots, r.Score),
            $"level {level} seed {Seed} now plays {(r.Won ? "won" : "lost")} in {r.Shots} shots for {r.Score}. If the game is meant to play " +
            "differently now, rerun the bot (docs/levels.md) to check the levels still hold, and update these values.");
        // The bot's own trace of every aim landed where the shooter put the bubble.
        Assert.Equal(0, bot.Mismatches);
    }
}
