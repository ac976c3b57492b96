/*
 * Checks the score of a shot against the streak of good shots before it, first through the score
 * properties and then through a complete ShootCollect. Both tests put the popped area straight
 * into the static ShootCellsArea, so no bubble has to fly.
 */
using Orbin.Board;
using Orbin.Profile;
using Orbin.Shooting;

namespace Orbin.Tests.Shooting;

public class ShootScoreTests
{
    /// <summary>
    /// Each streak step adds 5 to both parts. A streak of 1 gives 10 + 5 = 15 and 15 + 5 = 20, so
    /// three cells score 35 * 3 = 105. From 8 on, the parts stay at 50 and 55.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 10, 15, 75)]
    [InlineData(1, 3, 15, 20, 105)]
    [InlineData(8, 3, 50, 55, 315)]
    [InlineData(9, 3, 50, 55, 315)]      // the streak counts up to eight
    [InlineData(40, 2, 50, 55, 210)]
    public void The_streak_raises_both_parts_of_the_score_up_to_a_cap(int streak, int areaCells, int bubble, int addit, int shot)
    {
        var f = new ShootingField(".", ".", "r r r r");
        f.Start();
        f.Shooter.GoodShoots = streak;
        var area = new CellsGroup();
        for (int c = 0; c < areaCells; c++) area.Add(f.Cell(2, c));
        BubblesShooter.ShootCellsArea = area;

        Assert.Equal(bubble, f.Shooter.BubbleScore);
        Assert.Equal(addit, f.Shooter.AdditScore);
        Assert.Equal(shot, f.Shooter.ShootScore);
    }

    [Fact]
    public void The_shot_is_scored_before_the_streak_grows()
    {
        var f = new ShootingField(".", ".", "r r r r");
        f.Start();
        f.Shooter.GoodShoots = 2;
        var area = new CellsGroup();
        for (int c = 0; c < 3; c++) area.Add(f.Cell(2, c));
        BubblesShooter.ShootCellsArea = area;
        bool done = false;

        f.Shooter.ShootCollect(() => done = true);
        // Collecting runs over several frames, so the score, streak and cells are read once its
        // callback has come.
        f.StepUntil(() => done, 2f);

        // A streak of 2 gives 20 + 25 per cell, 135 in all. Raising the streak first would give
        // (25 + 30) * 3 = 165.
        Assert.Equal((20 + 25) * 3, BubblesPlayer.Instance.LevelScore);
        Assert.Equal(3, f.Shooter.GoodShoots);
        Assert.All(area.Cells, c => Assert.True(c.IsEmpty));
    }
}
