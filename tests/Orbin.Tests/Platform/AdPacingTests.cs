using Orbin.Platform;

namespace Orbin.Tests.Platform;

public class AdPacingTests
{
    private static readonly DateTime T0 = new(2026, 5, 2, 18, 0, 0);

    /// <summary>Plays given as (levels finished, minutes since the first play); answers which showed an advertisement.</summary>
    private static bool[] Run(params (int finished, double minutes)[] plays)
    {
        var pacing = new AdPacing();
        return plays.Select(p => pacing.LevelStarted(p.finished, T0.AddMinutes(p.minutes))).ToArray();
    }

    [Fact]
    public void A_new_player_sees_none_until_three_levels_are_finished()
    {
        Assert.Equal([false, false, false, false, true],
            Run((0, 0), (1, 2), (2, 4), (2, 6), (3, 8)));
    }

    [Fact]
    public void After_one_the_next_waits_for_three_plays_and_four_minutes_whichever_is_later()
    {
        // Quick plays: the third is too soon, the clock decides.
        Assert.Equal([true, false, false, false, true],
            Run((5, 0), (5, 1), (5, 2), (5, 3), (5, 4)));
        // Slow plays: the minutes pass before the plays do.
        Assert.Equal([true, false, false, true],
            Run((5, 0), (5, 10), (5, 20), (5, 30)));
    }
}
