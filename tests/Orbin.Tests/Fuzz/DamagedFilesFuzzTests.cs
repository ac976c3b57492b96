/*
 * Feeds mutated JSON to the level, catalogue and profile loaders and checks what comes out. The
 * theory loads each damaged text directly and tests the limits of the result, while the second
 * test starts a whole level from damaged files and watches for errors, lost lives and a missing
 * warning. Mutator supplies the damage from a fixed seed, and TempContent holds the files being
 * overwritten, so nothing shipped is changed. Loading nothing is an accepted outcome for a level
 * or a catalogue; throwing is not.
 */
using System.Diagnostics;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Tests.Data;

namespace Orbin.Tests.Fuzz;

/// <summary>
/// Damaged copies of a shipped level, the shipped catalogue and a saved profile go through the real loaders:
/// whatever the damage, a load ends quickly, throws nothing and leaves the game something usable.
/// ORBIN_FUZZ_RUNS raises the number of mutations for a longer hunt; the seed of a failing case is in its message.
/// </summary>
public sealed class DamagedFilesFuzzTests : IDisposable
{
    /// <summary>
    /// A missing or non-numeric variable gives 300. The level start test divides this by three, so
    /// a value below 3 leaves it without runs and its closing assertion fails.
    /// </summary>
    private static readonly int Runs = int.TryParse(Environment.GetEnvironmentVariable("ORBIN_FUZZ_RUNS"), out var n) ? n : 300;
    private static readonly TimeSpan Slow = TimeSpan.FromSeconds(2);

    private readonly TempContent content = new(levels: 1);

    public DamagedFilesFuzzTests()
    {
        Log.ToConsole = false;
        // Created for its effect on the engine's shared state; the loaders and the player below
        // run on it, so the reference is not kept.
        _ = new HeadlessHost();
    }

    public void Dispose() => content.Dispose();

    [Theory]
    [InlineData("level", 1)]
    [InlineData("catalogue", 2)]
    [InlineData("profile", 3)]
    public void Damaged_files_load_without_an_exception_or_a_hang(string kind, int seed)
    {
        var original = kind switch
        {
            "level" => File.ReadAllText(content.PathOf("levels/level_001.json")),
            "catalogue" => File.ReadAllText(content.PathOf("catalogue.json")),
            _ => Profile,
        };
        // One mutator serves the whole loop, so replaying run 7 means drawing runs 0 to 6 first
        // from the same seed.
        var mutator = new Mutator(seed);
        for (int run = 0; run < Runs; run++)
        {
            // Damage starts from the intact text each time and does not pile up from run to run.
            var damaged = mutator.Mutate(original);
            var watch = Stopwatch.StartNew();
            try
            {
                Load(kind, damaged);
            }
            catch (Exception e)
            {
                Assert.Fail($"{kind} seed {seed} run {run}: {e.GetType().Name}: {e.Message}\n{Shorten(damaged)}\n{e.StackTrace}");
            }
            Assert.True(watch.Elapsed < Slow, $"{kind} seed {seed} run {run} took {watch.Elapsed.TotalSeconds:0.0} s\n{Shorten(damaged)}");
        }
    }

    /// <summary>
    /// Writes the damaged text where the real loader looks for it, loads it, and asserts only what
    /// the game needs from the result. Exceptions go up to the caller, which adds the seed and the
    /// run.
    /// </summary>
    private void Load(string kind, string damaged)
    {
        switch (kind)
        {
            case "level":
                content.Write("levels/level_001.json", damaged);
                var levels = content.Loader().LoadLevels();
                Assert.NotNull(levels);
                // A level too damaged to use may come back as null; one that does come back must
                // fit the board's limits and have a limit of moves or time.
                if (levels.GetLevelConstructSet(0) is { } layout)
                {
                    Assert.InRange(layout.VertSize, 1, DataLimits.MaxRows);
                    Assert.InRange(layout.HorSize, 1, DataLimits.MaxColumns);
                    Assert.NotNull(layout.levelMission);
                    Assert.True(layout.levelMission.MovesConstrain > 0 || layout.levelMission.TimeConstrain > 0);
                }
                break;
            case "catalogue":
                content.Write("catalogue.json", damaged);
                var loader = content.Loader();
                if (loader.LoadCatalogue() is { } set)
                {
                    Assert.True(set.RegularLength > 0);
                    // Drawing a bubble and listing the templates reach into the set's contents, so
                    // damage that loading let through shows up here.
                    _ = set.GetMainRandomObjectsShootBubble();
                    _ = set.TemplateNames().ToList();
                }
                // Intact levels are loaded after the damaged catalogue too, and must not throw
                // either.
                _ = loader.LoadLevels();
                break;
            default:
                var path = content.PathOf("prefs.json");
                File.WriteAllText(path, damaged);
                Prefs.Store = new FilePrefsStore(path);
                // Drops the current player, so that the next Instance is built from the store just
                // put in place.
                BubblesPlayer.Destroy();
                var p = BubblesPlayer.Instance;
                Assert.InRange(p.Life, 0, p.maxLifeCount);
                Assert.True(p.Coins >= 0);
                Assert.InRange(p.TopPassedLevel, -1, DataLimits.MaxLevels - 1);
                _ = p.HasInfiniteLife();
                _ = p.GetInfLifeTimeRest();
                // Added to any positive balance this exceeds the int range, for example 740 coins
                // plus int.MaxValue; the call has to get through without throwing.
                p.AddCoins(int.MaxValue);
                p.AddLives(-1);
                File.Delete(path);
                break;
        }
    }

    [Fact]
    public void A_damaged_level_starts_or_says_it_could_not_be_loaded_and_never_takes_a_life()
    {
        var original = File.ReadAllText(content.PathOf("levels/level_001.json"));
        var mutator = new Mutator(4);
        int brokenRuns = 0, playedRuns = 0;
        using (content.AsGameContent())
        {
            // A third of the runs, 100 by default, because each one starts a whole level.
            for (int run = 0; run < Runs / 3; run++)
            {
                var damaged = mutator.Mutate(original);
                content.Write("levels/level_001.json", damaged);
                var play = new Level.LevelPlay(1, waitForStart: false);
                play.Host.StepSeconds(0.5f);

                var errors = play.Host.World.Errors;
                Assert.True(errors.Count == 0, $"level start run {run}: {(errors.Count > 0 ? errors[0] : null)}\n{Shorten(damaged)}");
                Assert.True(BubblesPlayer.Instance.Life == BubblesPlayer.defaultLivesCount, $"level start run {run} took a life\n{Shorten(damaged)}");
                // Levels, layout or match set may be the missing piece; a null anywhere along the
                // chain counts as broken.
                bool broken = GameData.Levels?.GetLevelConstructSet(0)?.Matchset == null;
                bool told = EngineObject.FindObjectsOfType<Orbin.UI.WarningMessageController>().Any(w => w.Message == Texts.Get(Orbin.Level.GameBoard.UnplayableTextKey));
                // Checked both ways: a broken level must show the warning, and a playable one must
                // not.
                Assert.True(broken == told, $"level start run {run}: broken {broken}, told {told}\n{Shorten(damaged)}");
                if (broken) brokenRuns++;
                else if (play.Board.grid != null) playedRuns++;
            }
            // Both ways were taken, or the run proved nothing.
            Assert.True(brokenRuns > 0 && playedRuns > 0, $"{brokenRuns} broken, {playedRuns} played");
        }
    }

    /// <summary>
    /// A filled-in profile with ints, floats and strings, so mutations can hit each kind of stored
    /// value, dates kept as text included.
    /// </summary>
    private const string Profile = """
        {
          "ints": { "obbubbles_coins": 740, "obbubbles_life": 3, "obbubbles_toppassedlevel": 4, "0obbubbles_levelstars": 3, "1obbubbles_levelscores": 1200, "obbubbles_coinsfb": 1 },
          "floats": { "ob_volume": 0.75 },
          "strings": { "obbubbles_inflifetsend": "2026-03-14T10:00:00.0000000", "lifeinc_startTick": "2026-03-14T08:55:00.0000000", "lifeinc_initTime": "900", "ob_soundon": "1" }
        }
        """;

    /// <summary>
    /// Keeps failure messages readable when a mutation has blown a list up to thousands of entries.
    /// </summary>
    private static string Shorten(string text) => text.Length <= 600 ? text : text[..600] + $"… ({text.Length} characters)";
}
