/*
 * Turns the command line into the settings for one run. Parse walks the words from left to right
 * and fills an object that starts with the defaults, so a later option overrides an earlier one.
 * It keeps the raw words in Args, which With extends and parses again to derive a changed run. The
 * setters are private, so outside code gets other values only by parsing. Bad input ends in an
 * exception, not in a fallback value.
 */
using System.Globalization;
using Orbin.Bot;

namespace Orbin.Autoplay;

/// <summary>The command line of the tool.</summary>
internal sealed class AutoplayOptions
{
    /// <summary>
    /// Parse also accepts --seed-list, which takes the same list form as --levels, and --worker,
    /// which selects one worker's share; neither is listed here.
    /// </summary>
    public const string Usage = """
        Orbin.Autoplay: a bot that plays the shipped levels headless.

          --levels 1-120       levels to play (ranges and lists: 1-5,9,12; default all)
          --seeds N            play each level with seeds 1..N (default 1)
          --seed S             play each level with seed S only
          --jobs N             worker processes (default: one per core, at most 16)
          --frame-time T       seconds per frame (default 0.05)
          --bot perfect|person the perfect bot (proves a level can be won) or the person-like one (default perfect)
          --skill STEP,SPREAD,SWAP  the person-like bot with another look (degrees between aims), hand (spread in
                               degrees) and share of shots that weigh the swap; for calibrating it
          --open-budgets       play with 90 shots or 400 s instead of the level's budget, to see what a level takes
          --table FILE         also write the results as a markdown table
          --fit-budgets        play both bots with open budgets, fit each level's budget to the target curve
                               and write the budgets into the recipes
          --curve FILE         play both bots (perfect on the seeds, person on twice as many), write the curve
                               picture to FILE (.svg) and, with --table, the table of both
          --soak N             play N levels one after another in one host and check for leaks
          --write-levels       write the level files from the recipes into content/levels
          --verbose            the bot's own notes on each level
        """;

    /// <summary>
    /// Stays empty without --levels, which the usage text describes as all levels.
    /// </summary>
    public List<int> Levels { get; private set; } = [];
    public List<int> Seeds { get; private set; } = [1];
    /// <summary>
    /// The cap of 16 applies to this default only; --jobs may ask for more, and values below 1
    /// become 1.
    /// </summary>
    public int Jobs { get; private set; } = Math.Clamp(Environment.ProcessorCount, 1, 16);
    public const float DefaultFrameTime = LevelBot.DefaultFrameTime;

    public float FrameTime { get; private set; } = DefaultFrameTime;
    public string? TableFile { get; private set; }
    public int Soak { get; private set; }
    public bool WriteLevels { get; private set; }
    public BotSkill Bot { get; private set; } = BotSkill.Perfect;
    public bool OpenBudgets { get; private set; }
    public bool FitBudgets { get; private set; }
    public string? CurveFile { get; private set; }

    /// <summary>The arguments these options were read from, so a run can play again with a few changed.</summary>
    public IReadOnlyList<string> Args { get; private set; } = [];

    /// <summary>These options with <paramref name="more"/> read after them; later options win.</summary>
    public AutoplayOptions With(params string[] more) => Parse([.. Args, .. more]);
    public bool Verbose { get; private set; }

    /// <summary>Set in a worker process: play only every <see cref="WorkerCount"/>-th item, starting at this one.</summary>
    public int WorkerIndex { get; private set; } = -1;
    /// <summary>
    /// With --worker 1/4 the index is 1 and the count 4, so that worker plays items 1, 5, 9 and so
    /// on.
    /// </summary>
    public int WorkerCount { get; private set; } = 1;

    /// <summary>
    /// Index 0 is a real worker, which is why the unset value is -1.
    /// </summary>
    public bool IsWorker => WorkerIndex >= 0;

    /// <summary>
    /// Throws ArgumentException for an unknown option or a missing value, and lets the number
    /// parser's own exceptions through. --seeds 3 followed by --seed 7 leaves just seed 7, and
    /// --bot and --skill likewise overwrite each other.
    /// </summary>
    public static AutoplayOptions Parse(string[] args)
    {
        var o = new AutoplayOptions { Args = args };
        for (int i = 0; i < args.Length; i++)
        {
            // Moves i onto the value, so the loop does not read it as an option. If no word
            // follows, i has not moved and the message names the option itself.
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--levels": o.Levels = ParseList(Next()); break;
                // 3 gives seeds 1, 2, 3 and 0 gives none; a negative count makes Range throw.
                case "--seeds": o.Seeds = Enumerable.Range(1, Int(Next())).ToList(); break;
                case "--seed": o.Seeds = [Int(Next())]; break;
                case "--seed-list": o.Seeds = ParseList(Next()); break;
                case "--jobs": o.Jobs = Math.Max(1, Int(Next())); break;
                // The invariant culture keeps 0.05 readable on systems that write decimals with a
                // comma.
                case "--frame-time": o.FrameTime = float.Parse(Next(), CultureInfo.InvariantCulture); break;
                case "--table": o.TableFile = Next(); break;
                case "--soak": o.Soak = Int(Next()); break;
                case "--write-levels": o.WriteLevels = true; break;
                case "--bot": o.Bot = BotSkill.Named(Next()); break;
                case "--skill": o.Bot = BotSkill.Parse(Next()); break;
                case "--open-budgets": o.OpenBudgets = true; break;
                case "--fit-budgets": o.FitBudgets = true; break;
                case "--curve": o.CurveFile = Next(); break;
                case "--verbose": o.Verbose = true; break;
                case "--worker":
                    var parts = Next().Split('/');
                    o.WorkerIndex = Int(parts[0]);
                    o.WorkerCount = Int(parts[1]);
                    break;
                default: throw new ArgumentException($"unknown option {args[i]}");
            }
        }
        // Written as a negated range because comparisons with NaN are false: this form rejects
        // NaN, while testing for values outside the range would let it pass.
        if (!(o.FrameTime > 0f && o.FrameTime <= 0.2f)) throw new ArgumentException("--frame-time must lie in (0, 0.2]");
        return o;
    }

    /// <summary>"1-5,9" → 1, 2, 3, 4, 5, 9.</summary>
    public static List<int> ParseList(string text)
    {
        // Order and duplicates are kept, so "3,1-3" gives 3, 1, 2, 3.
        var list = new List<int>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            // A single number is a range with equal ends. A reversed range such as 5-1 adds
            // nothing, and an open one such as 3- throws because its end is empty text.
            var ends = part.Split('-');
            int a = Int(ends[0]), b = ends.Length > 1 ? Int(ends[1]) : a;
            for (int n = a; n <= b; n++) list.Add(n);
        }
        return list;
    }

    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);
}
