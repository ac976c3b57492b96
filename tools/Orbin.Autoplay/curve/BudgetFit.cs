using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>
/// Finds each level's budget from plays with no real limit: the bots play the same whatever the budget, so
/// what a play needed tells whether it would have been won under any budget. The budget chosen brings the
/// person-like bot's difficulty nearest the target curve while the perfect bot still wins most seeds.
/// </summary>
internal static class BudgetFit
{
    // "Most seeds": the perfect bot must win four plays in five under the budget.
    private const float PerfectShare = 0.8f;

    public static int Run(AutoplayOptions o, TextWriter output)
    {
        var perfect = Plays.Run(o.With("--bot", "perfect", "--open-budgets")).ToLookup(r => r.Level);
        var person = Plays.Run(o.With("--bot", "person", "--open-budgets", "--seeds", (2 * o.Seeds.Count).ToString())).ToLookup(r => r.Level);
        var budgets = new Dictionary<int, int>();
        foreach (int level in o.Levels.Where(l => l > TargetCurve.LastTaught))
        {
            var kind = perfect[level].First();
            var (budget, difficulty) = Fit(kind.Timed, perfect[level].ToList(), person[level].ToList(), TargetCurve.At(level));
            budgets[level] = budget;
            output.WriteLine($"{level} {budget}  # person {difficulty:0.0}, target {TargetCurve.At(level):0.0}");
        }
        if (RepoContent.Find() is not { } content) return 0;
        var file = Path.Combine(Path.GetDirectoryName(content)!, RecipeBudgets.RelativePath);
        if (!File.Exists(file)) return 0;
        File.WriteAllText(file, RecipeBudgets.Rewrite(File.ReadAllText(file), budgets, out int changed));
        output.WriteLine($"{changed} budgets changed in {RecipeBudgets.RelativePath}; build and run --write-levels to write the levels");
        return 0;
    }

    /// <summary>Shot budgets run from 15 to 40, time budgets from 30 to 300 s in steps of 5 s.</summary>
    public static IEnumerable<int> Candidates(bool timed) =>
        timed ? Enumerable.Range(6, 55).Select(i => i * 5) : Enumerable.Range(15, 26);

    public static (int budget, float difficulty) Fit(bool timed, List<PlayResult> perfect, List<PlayResult> person, float target)
    {
        int needed = (int)MathF.Ceiling(PerfectShare * perfect.Count);
        var fair = Candidates(timed).Where(b => perfect.Count(r => WonUnder(r, b)) >= needed).ToList();
        if (fair.Count == 0) fair = [Candidates(timed).Last()];
        return fair.Select(b => (budget: b, difficulty: Difficulty(person, b)))
            .OrderBy(c => MathF.Abs(c.difficulty - target)).ThenByDescending(c => c.budget).First();
    }

    /// <summary>The difficulty these open plays would have shown under <paramref name="budget"/>.</summary>
    public static float Difficulty(List<PlayResult> open, int budget) =>
        Orbin.Level.Difficulty.Of(open.Select(r => r with { Won = WonUnder(r, budget), Budget = budget }));

    private static bool WonUnder(PlayResult r, int budget) => r.Won && (r.Timed ? r.Seconds : r.Shots) <= budget;
}
