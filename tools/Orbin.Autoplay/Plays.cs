/*
 * Orders the level and seed pairs with Of and plays them, either here one by one or through
 * WorkerPool, whose worker processes build the same list from the same options.
 */
using Orbin.Bot;
using Orbin.Level;

namespace Orbin.Autoplay;

/// <summary>Plays every level and seed the options name, in worker processes when there are several jobs.</summary>
internal static class Plays
{
    /// <summary>
    /// Seeds run fastest: levels 1, 2 with seeds 5, 6 give (1,5), (1,6), (2,5), (2,6).
    /// </summary>
    public static List<(int level, int seed)> Of(AutoplayOptions o) =>
        o.Levels.SelectMany(l => o.Seeds.Select(s => (l, s))).ToList();

    public static List<PlayResult> Run(AutoplayOptions o)
    {
        var plays = Of(o);
        if (o.Jobs > 1 && plays.Count > 1) return WorkerPool.Run(o, plays.Count);
        var results = new List<PlayResult>();
        foreach (var (level, seed) in plays)
        {
            var bot = LevelBot.Fresh(o.FrameTime, o.Bot, o.OpenBudgets);
            var r = bot.Play(level, seed);
            results.Add(r);
            if (o.Verbose) Console.Error.WriteLine(r.Line() + (bot.Mismatches > 0 ? $"  ({bot.Mismatches} aims landed elsewhere)" : ""));
        }
        return results;
    }
}
