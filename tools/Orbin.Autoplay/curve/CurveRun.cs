using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>
/// Plays every level with both bots under its real budget: the perfect bot proves it can be won, the
/// person-like bot on twice as many seeds gives the difficulty. Writes the curve picture and the table.
/// </summary>
internal static class CurveRun
{
    public static int Run(AutoplayOptions o, TextWriter output)
    {
        var started = DateTime.UtcNow;
        var perfect = Plays.Run(o.With("--bot", "perfect"));
        var person = Plays.Run(o.With("--bot", "person", "--seeds", (2 * o.Seeds.Count).ToString()));
        var levels = o.Levels.Select(l => new CurveLevel(l, Contents(l), perfect.Where(r => r.Level == l).ToList(),
            person.Where(r => r.Level == l).ToList())).ToList();

        foreach (var l in levels) output.WriteLine(l.Line());
        var report = new CurveReport(levels);
        output.WriteLine(report.Summary());
        output.WriteLine($"{perfect.Count + person.Count} plays in {(DateTime.UtcNow - started).TotalSeconds:0} s");
        File.WriteAllText(o.CurveFile!, CurvePlot.Svg(levels));
        if (o.TableFile != null) File.WriteAllText(o.TableFile, report.Markdown());
        bool proven = levels.All(l => l.Perfect.Any(r => r.Won)) && perfect.Concat(person).All(r => r.Error == null);
        return proven ? 0 : 1;
    }

    /// <summary>Colours, stones, blockers and fish on the level's board, read from its file.</summary>
    private static LevelContents Contents(int level)
    {
        Log.ToConsole = false;
        _ = new HeadlessHost();
        var layout = new GameDataLoader().LoadLevel(LevelGenerator.FileName(level) + ".json");
        if (layout == null) return new LevelContents(0, 0, 0, 0);
        var ids = (layout.featuredCells ?? []).Select(c => c.ID).ToList();
        return new LevelContents(ids.Where(id => id <= 15).Distinct().Count(), ids.Count(id => id == 16), ids.Count(id => id == 17),
            (layout.overlays ?? []).Count);
    }
}

internal sealed record LevelContents(int Colours, int Stones, int Blockers, int Fish);

/// <summary>One level's plays by both bots, and the figures the table and the picture show.</summary>
internal sealed record CurveLevel(int Level, LevelContents Contents, List<PlayResult> Perfect, List<PlayResult> Person)
{
    public PlayResult First => Perfect.Concat(Person).First();

    public float Difficulty => Orbin.Level.Difficulty.Of(Person);

    public float PerfectDifficulty => Orbin.Level.Difficulty.Of(Perfect);

    public float Target => TargetCurve.At(Level);

    public string Used
    {
        get
        {
            var wins = Person.Where(r => r.Won).ToList();
            if (wins.Count == 0) return "-";
            return First.Timed ? $"{wins.Average(r => r.Seconds):0} s" : $"{wins.Average(r => r.Shots):0.0} shots";
        }
    }

    public string Budget => First.Timed ? $"{First.Budget} s" : $"{First.Budget} shots";

    public string Line() =>
        $"level {Level,3}  {PlayResult.KindName(First.Kind),-7}  budget {Budget,-9}  perfect won {Perfect.Count(r => r.Won)}/{Perfect.Count}" +
        $"  person won {Person.Count(r => r.Won),2}/{Person.Count}  difficulty {Difficulty,4:0.0} (target {Target:0.0})";
}
