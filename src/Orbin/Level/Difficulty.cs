namespace Orbin.Level;

/// <summary>How hard a level played over several seeds is, on the scale of the level notes.</summary>
public static class Difficulty
{
    /// <summary>
    /// 0 (trivial) to 10 (never won): lost seeds weigh most, then how much of the budget a win needed.
    /// </summary>
    public static float Of(IEnumerable<PlayResult> plays)
    {
        var list = plays.ToList();
        float lossRate = 1f - list.Count(r => r.Won) / (float)list.Count;
        var wins = list.Where(r => r.Won).ToList();
        float used = wins.Count > 0 ? wins.Average(r => Math.Min(r.BudgetUsed, 1f)) : 1f;
        return MathF.Round(6f * lossRate + 4f * used, 1);
    }

    public static string Label(float difficulty) => difficulty switch
    {
        < 2.5f => "easy",
        < 4f => "medium",
        < 6f => "hard",
        < 10f => "very hard",
        _ => "unbeaten",
    };
}
