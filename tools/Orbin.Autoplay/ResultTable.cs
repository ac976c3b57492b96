/*
 * Sorts the plays once and derives all its figures from that list. The constructor's order carries
 * through: the groups of ByLevel keep it, so Print and Markdown list levels in rising order and
 * take the lowest seed's play as the source of a level's goal and budget. Program uses LevelsWon,
 * Levels and Errors for its exit code.
 */
using System.Text;
using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>
/// The results of a run: one line per play, a line per level over its seeds with the difficulty the plays
/// imply, and a summary. The same per-level table can be written as markdown for the level notes.
/// </summary>
internal sealed class ResultTable
{
    private readonly List<PlayResult> results;

    /// <summary>
    /// Worker results arrive in any order, so they are sorted here.
    /// </summary>
    public ResultTable(IEnumerable<PlayResult> results) =>
        this.results = results.OrderBy(r => r.Level).ThenBy(r => r.Seed).ToList();

    public IReadOnlyList<PlayResult> Results => results;

    /// <summary>
    /// Grouped afresh on each use; a level without results forms no group and is missing from
    /// Levels too.
    /// </summary>
    public IEnumerable<IGrouping<int, PlayResult>> ByLevel => results.GroupBy(r => r.Level);

    public int Levels => ByLevel.Count();

    public int LevelsWon => ByLevel.Count(g => g.Any(r => r.Won));

    public int Errors => results.Count(r => r.Error != null);

    public void Print(TextWriter o)
    {
        foreach (var r in results) o.WriteLine(r.Line());
        o.WriteLine();
        foreach (var g in ByLevel) o.WriteLine(LevelLine(g));
        o.WriteLine();
        o.WriteLine(Summary());
    }

    public string Summary()
    {
        int plays = results.Count, won = results.Count(r => r.Won);
        var s = $"{plays} plays of {Levels} levels: {won} won, {plays - won} lost; {LevelsWon} of {Levels} levels won at least once";
        if (Errors > 0) s += $"; {Errors} plays ended in an error";
        return s;
    }

    private static string LevelLine(IGrouping<int, PlayResult> g)
    {
        var first = g.First();
        // Difficulty is computed from wins and losses together, while the used figure below takes
        // wins only.
        float d = Difficulty.Of(g);
        var wins = g.Where(r => r.Won).ToList();
        // Average throws on an empty list, so a level without wins gets a dash. Timed levels show
        // mean seconds, others mean shots: wins of 12 and 15 shots give 13.5.
        string used = wins.Count == 0 ? "-" : first.Timed ? $"{wins.Average(r => r.Seconds):0} s" : $"{wins.Average(r => r.Shots):0.0}";
        return $"level {g.Key,2}  {PlayResult.KindName(first.Kind),-7}  won {wins.Count}/{g.Count()}  used {used,6} of {first.Budget,3}{(first.Timed ? " s" : "  ")}  difficulty {d,4:0.0} {Difficulty.Label(d)}";
    }

    /// <summary>The per-level table in markdown.</summary>
    public string Markdown()
    {
        var sb = new StringBuilder();
        sb.AppendLine("| level | goal | budget | won | used by a win (mean) | best score | stars (best) | difficulty |");
        sb.AppendLine("|---:|---|---:|---:|---:|---:|---:|---|");
        foreach (var g in ByLevel)
        {
            var first = g.First();
            var wins = g.Where(r => r.Won).ToList();
            string budget = first.Timed ? $"{first.Budget} s" : $"{first.Budget} shots";
            string used = wins.Count == 0 ? "-" : first.Timed ? $"{wins.Average(r => r.Seconds):0} s" : $"{wins.Average(r => r.Shots):0.0} shots";
            // Max would throw without wins as well.
            string score = wins.Count == 0 ? "-" : wins.Max(r => r.Score).ToString();
            // The best stars may come from another win than the best score.
            string stars = wins.Count == 0 ? "-" : wins.Max(r => r.Stars).ToString();
            float d = Difficulty.Of(g);
            sb.AppendLine($"| {g.Key} | {PlayResult.KindName(first.Kind)} | {budget} | {wins.Count}/{g.Count()} | {used} | {score} | {stars} | {d:0.0} {Difficulty.Label(d)} |");
        }
        return sb.ToString();
    }
}
