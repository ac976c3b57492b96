using Orbin.Autoplay;
using Orbin.Bot;
using Orbin.Data;
using Orbin.Level;

namespace Orbin.Tests.Autoplay;

public class BudgetFitTests
{
    private static PlayResult Open(int shots, bool won = true) =>
        new(70, 1, LevelType.FishLevel, won, shots, LevelBot.OpenShots, 0, 0, 0f, null);

    [Fact]
    public void The_target_climbs_through_each_chapter_rests_after_it_and_ends_between_six_and_seven()
    {
        var starts = LevelRecipes.ChapterStarts;
        for (int k = 1; k + 1 < starts.Length; k++)
        {
            Assert.True(TargetCurve.At(starts[k]) < TargetCurve.At(starts[k] - 1) - 0.5f, $"a rest opens chapter {k + 1}");
            for (int l = starts[k] + 1; l < starts[k + 1]; l++) Assert.True(TargetCurve.At(l) > TargetCurve.At(l - 1));
        }
        Assert.InRange(TargetCurve.At(TargetCurve.LastLevel), 6f, 7f);
    }

    [Theory]
    // The person needs 20 to 29 shots and loses one seed in any case: even the largest budget gives 3.0.
    [InlineData(2f, 40)]
    // Half the person's seeds lost.
    [InlineData(7f, 24)]
    // No person's win at all would come nearest, but the perfect bot needs 18 shots on its fourth seed;
    // of the budgets that give the same figure (18 and 19) the kinder one.
    [InlineData(10f, 19)]
    public void The_budget_is_the_nearest_to_the_target_that_the_perfect_bot_wins_on_four_seeds_in_five(float target, int budget)
    {
        var perfect = new[] { 12, 14, 16, 18, 30 }.Select(s => Open(s)).ToList();
        var person = Enumerable.Range(20, 10).Select(s => Open(s)).Append(Open(LevelBot.OpenShots, won: false)).ToList();

        var (chosen, difficulty) = BudgetFit.Fit(false, perfect, person, target);

        Assert.Equal(budget, chosen);
        Assert.Equal(BudgetFit.Difficulty(person, chosen), difficulty);
        Assert.True(perfect.Count(r => r.Shots <= chosen) >= 4);
    }

    [Fact]
    public void A_play_lost_with_an_open_budget_stays_lost_under_any_budget()
    {
        var lost = new List<PlayResult> { Open(LevelBot.OpenShots, won: false) };
        Assert.All(BudgetFit.Candidates(false), b => Assert.Equal(10f, BudgetFit.Difficulty(lost, b)));
    }

    [Fact]
    public void Fitted_budgets_are_written_into_their_own_recipe_lines_of_the_source()
    {
        var file = Path.Combine(Path.GetDirectoryName(RepoContent.Find()!)!, RecipeBudgets.RelativePath);
        var source = File.ReadAllText(file);
        var current = Enumerable.Range(1, LevelRecipes.All.Length).Where(n => !LevelRecipes.All[n - 1].Keep)
            .ToDictionary(n => n, n => LevelRecipes.All[n - 1].Budget);

        Assert.Equal(source, RecipeBudgets.Rewrite(source, current, out int none));
        Assert.Equal(0, none);

        var rewritten = RecipeBudgets.Rewrite(source, new Dictionary<int, int> { [4] = 99, [61] = current[61] + 1 }, out int changed);
        // Level 4 is kept as drawn: its line carries no budget.
        Assert.Equal(1, changed);
        var before = source.Split('\n');
        var after = rewritten.Split('\n');
        var line = Assert.Single(Enumerable.Range(0, before.Length), i => before[i] != after[i]);
        Assert.EndsWith($", {current[61] + 1}),", after[line].TrimEnd('\r'));
    }
}
