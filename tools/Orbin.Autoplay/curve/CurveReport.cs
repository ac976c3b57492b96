/*
 * Adds up the plays that CurveRun grouped by level: Summary gives a line for the console, and
 * Markdown a table that is written only when a table file is named. Both read the same CurveLevel
 * list, whose difficulty and used figures come from the person-like bot's plays alone.
 */
using System.Text;
using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>The table of a curve run in markdown, and its summary line.</summary>
internal sealed class CurveReport(IReadOnlyList<CurveLevel> levels)
{
    public string Summary()
    {
        int perfectPlays = levels.Sum(l => l.Perfect.Count), perfectWon = levels.Sum(l => l.Perfect.Count(r => r.Won));
        int personPlays = levels.Sum(l => l.Person.Count), personWon = levels.Sum(l => l.Person.Count(r => r.Won));
        var first = levels.Where(l => l.Level <= TargetCurve.LastTaught).ToList();
        // "On most seeds" needs more than half: 3 wins of 6 do not count, 4 do.
        var s = $"perfect bot: {perfectWon} of {perfectPlays} plays won, {levels.Count(l => l.Perfect.Any(r => r.Won))} of {levels.Count} levels won at least once, " +
            $"{levels.Count(l => l.Perfect.Count(r => r.Won) * 2 > l.Perfect.Count)} on most seeds; " +
            $"person-like bot: {personWon} of {personPlays} plays won";
        // A run that names only levels above LastTaught has no such share, so the clause is left
        // out.
        if (first.Count > 0)
        {
            int plays = first.Sum(l => l.Person.Count), won = first.Sum(l => l.Person.Count(r => r.Won));
            // Max keeps levels without a person-like play from giving 0 / 0.
            s += $", {100f * won / Math.Max(1, plays):0}% on levels 1–{TargetCurve.LastTaught}";
        }
        return s;
    }

    public string Markdown()
    {
        var sb = new StringBuilder();
        sb.AppendLine("| level | goal | colours | stones, blockers, fish | budget | perfect bot won | person-like bot won | used by its wins (mean) | difficulty | target |");
        sb.AppendLine("|---:|---|---:|---|---:|---:|---:|---:|---|---:|");
        foreach (var l in levels)
        {
            var c = l.Contents;
            sb.AppendLine($"| {l.Level} | {PlayResult.KindName(l.First.Kind)} | {c.Colours} | {c.Stones}, {c.Blockers}, {c.Fish} | {l.Budget} | " +
                $"{l.Perfect.Count(r => r.Won)}/{l.Perfect.Count} | {l.Person.Count(r => r.Won)}/{l.Person.Count} | {l.Used} | " +
                $"{l.Difficulty:0.0} {Orbin.Level.Difficulty.Label(l.Difficulty)} | {l.Target:0.0} |");
        }
        return sb.ToString();
    }
}
