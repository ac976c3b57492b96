/*
 * Parses the options, points the content root at the repository when it is found, then runs one
 * mode and returns an exit code. Writing levels comes before the modes that play them; soak,
 * budget fitting and the curve each return early. Otherwise a worker plays its share and prints
 * encoded results, while a normal run gathers them through Plays and prints a ResultTable.
 */
using Orbin.Autoplay;
using Orbin.Bot;
using Orbin.Data;
using Orbin.Engine;

AutoplayOptions options;
try
{
    options = AutoplayOptions.Parse(args);
}
catch (Exception e) when (e is ArgumentException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(AutoplayOptions.Usage);
    return 2;
}

if (RepoContent.Find() is { } content) ContentPaths.Root = content;

if (options.WriteLevels)
{
    int written = LevelGenerator.WriteAll(ContentPaths.Root, Console.Out);
    if (options.Levels.Count == 0 && options.Soak == 0) return written > 0 ? 0 : 1;
}

// The count needs a started host, so it is taken only when no levels were named, and after the
// content root is set.
if (options.Levels.Count == 0) options = AutoplayOptions.Parse([.. args, "--levels", $"1-{LevelCount()}"]);

if (options.Soak > 0) return SoakRun.Run(options, Console.Out);
if (options.FitBudgets) return BudgetFit.Run(options, Console.Out);
if (options.CurveFile != null) return CurveRun.Run(options, Console.Out);

var plays = Plays.Of(options);
if (options.IsWorker)
{
    LevelBot? bot = null;
    // With three workers, worker 1 takes plays 1, 4, 7 and so on.
    for (int i = options.WorkerIndex; i < plays.Count; i += options.WorkerCount)
    {
        bot = LevelBot.Fresh(options.FrameTime, options.Bot, options.OpenBudgets);
        var r = bot.Play(plays[i].level, plays[i].seed);
        Console.Out.WriteLine(r.Encode());
        Console.Out.Flush();
        if (options.Verbose && bot.Mismatches > 0) Console.Out.WriteLine($"level {r.Level} seed {r.Seed}: {bot.Mismatches} aims landed elsewhere than traced");
    }
    return 0;
}

var started = DateTime.UtcNow;
var results = Plays.Run(options);

var table = new ResultTable(results);
table.Print(Console.Out);
Console.Out.WriteLine($"{plays.Count} plays in {(DateTime.UtcNow - started).TotalSeconds:0} s");
if (options.TableFile != null) File.WriteAllText(options.TableFile, table.Markdown());
if (results.Count < plays.Count) Console.Out.WriteLine($"{plays.Count - results.Count} plays gave no result");
// The perfect bot's run is the proof that every level can be won; a level it never wins fails the run.
bool proven = options.Bot != BotSkill.Perfect || table.LevelsWon == table.Levels;
// A worker that died leaves fewer results than plays, and that alone gives exit code 1.
return table.Errors == 0 && results.Count == plays.Count && proven ? 0 : 1;

static int LevelCount()
{
    Log.ToConsole = false;
    _ = new HeadlessHost();
    return GameData.LevelListCount;
}
