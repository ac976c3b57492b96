using Orbin.Bot;
using Orbin.Engine;

namespace Orbin.Autoplay;

/// <summary>
/// Many level plays one after another in one host, as a long session would have them. After each level the
/// host goes to an empty scene; what is still alive there (objects, components, running tweens) must come back
/// to what the first level left, and no play may raise an error or write an error line.
/// </summary>
internal static class SoakRun
{
    private const int IdleScene = 90;
    private const int SettleFrames = 10;

    public static int Run(AutoplayOptions options, TextWriter o)
    {
        var bot = LevelBot.Fresh(options.FrameTime);
        SceneRunner.Register(IdleScene, "Idle", () => { });
        var host = bot.Host;
        var levels = options.Levels;
        (int objects, int components, int tweens)? baseline = null;
        int problems = 0, won = 0;
        for (int i = 0; i < options.Soak; i++)
        {
            int level = levels[i % levels.Count];
            int seed = options.Seeds[i / levels.Count % options.Seeds.Count];
            int errorsBefore = Log.ErrorCount;
            var r = bot.Play(level, seed);
            if (r.Won) won++;
            host.LoadScene(IdleScene);
            host.Step(SettleFrames);
            var now = (host.World.LiveObjectCount, host.World.LiveComponents.Count(), Tweens.Running);
            baseline ??= now;
            var notes = new List<string>();
            if (r.Error != null) notes.Add(r.Error);
            if (Log.ErrorCount > errorsBefore) notes.Add($"{Log.ErrorCount - errorsBefore} error lines: " + LastError());
            if (now != baseline) notes.Add($"left alive {now} against {baseline} (objects, components, tweens)");
            if (notes.Count > 0) problems++;
            if (options.Verbose || notes.Count > 0)
                o.WriteLine($"play {i + 1,3}  {r.Line()}  alive {now}" + (notes.Count > 0 ? "  PROBLEM: " + string.Join("; ", notes) : ""));
        }
        o.WriteLine($"soak: {options.Soak} plays in one host, {won} won; baseline after each level {baseline} (objects, components, tweens); "
            + (problems == 0 ? "no errors, nothing left over" : $"{problems} plays with problems"));
        return problems == 0 ? 0 : 1;
    }

    private static string LastError() => Log.Recent.LastOrDefault(l => l.Contains("error", StringComparison.OrdinalIgnoreCase)) ?? "";
}
