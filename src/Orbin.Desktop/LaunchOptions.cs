using System.CommandLine;
using System.CommandLine.Invocation;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;

namespace Orbin.Desktop;

/// <summary>The command line of the game: what a launch asks for, read by System.CommandLine.</summary>
public sealed record LaunchOptions
{
    /// <summary>Most seeds one proof plays.</summary>
    public const int MaxSeeds = 100;

    public int? Scene { get; init; }
    public int? Level { get; init; }

    /// <summary>The window size asked for; none lets the window fit the display (or take the remembered size).</summary>
    public (int Width, int Height)? Size { get; init; }

    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 1;

    /// <summary>Frame figures (fps, frame times, draw calls, allocation, objects, memory) are written to this JSON file at the end.</summary>
    public string? Stats { get; init; }

    /// <summary>How many frames a stats run lasts: --frames when given, else until the window closes.</summary>
    public int? StatsFrames { get; init; }

    /// <summary>A finger held down from the first frame at this point of the 1080 × 1920 canvas (origin bottom-left).</summary>
    public Vector2? Aim { get; init; }

    /// <summary>A level window opened over the level when it starts (with <see cref="Level"/>).</summary>
    public string? Window { get; init; }

    /// <summary>Stars reached in the victory window.</summary>
    public int Stars { get; init; }

    /// <summary>Start in the host's own test scene instead of the game.</summary>
    public bool TestScene { get; init; }

    /// <summary>The seed of the play random; none seeds it from the clock.</summary>
    public int? Seed { get; init; }

    /// <summary>Information lines on standard error too, not only in the log file.</summary>
    public bool Verbose { get; init; }

    /// <summary>Level to open in the level editor (from 1).</summary>
    public int? Edit { get; init; }

    /// <summary>A content folder to read instead of the shipped one; with <see cref="Edit"/> its level files are edited in place.</summary>
    public string? Content { get; init; }

    /// <summary>A level file for the bot to play headless, one line per seed: the level editor's proof.</summary>
    public string? Prove { get; init; }

    /// <summary>Seeds 1 to this many for <see cref="Prove"/>.</summary>
    public int Seeds { get; init; } = 1;

    /// <summary>
    /// The game's command: --help and --version answer and end; a mistake is reported with the usage and ends
    /// non-zero; otherwise <paramref name="run"/> gets the options and its answer is the exit code.
    /// <paramref name="levelCount"/> tells how many levels there are in a content folder (none: the shipped one),
    /// asked only when --level or --edit is given.
    /// </summary>
    public static ParseResult Parse(IReadOnlyList<string> args, Func<string?, int> levelCount, Func<LaunchOptions, int> run)
    {
        var result = Command(levelCount, run).Parse(args);
        // The mistake and a pointer to --help, not the whole page.
        if (result.Action is ParseErrorAction error) error.ShowHelp = false;
        return result;
    }

    public static RootCommand Command(Func<string?, int> levelCount, Func<LaunchOptions, int> run)
    {
        var content = new Option<string?>("--content") { Description = "Read this content folder instead of the shipped one", HelpName = "DIR" };
        content.Validators.Add(r =>
        {
            var folder = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (!Directory.Exists(folder)) r.AddError($"--content: no folder '{folder}'");
        });
        int? LevelNumber(ArgumentResult r, string option)
        {
            if (Number(r, option) is not { } n) return null;
            int count = levelCount(r.GetValue(content));
            if (count == 0) r.AddError($"{option} {n}: no levels could be loaded");
            else if (n < 1 || n > count) r.AddError($"{option} {n}: there is no level {n}; the levels are 1 to {count}");
            return n;
        }
        var level = new Option<int?>("--level")
        {
            Description = "Open level N directly", HelpName = "N", CustomParser = r => LevelNumber(r, "--level"),
        };
        var edit = new Option<int?>("--edit")
        {
            Description = "Open level N in the level editor (with --content, that folder's own file is edited)", HelpName = "N",
            CustomParser = r => LevelNumber(r, "--edit"),
        };
        var prove = new Option<string?>("--prove") { Description = "Have the bot play a level file headless, one result line per seed", HelpName = "FILE" };
        prove.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && !File.Exists(r.Tokens[0].Value)) r.AddError($"--prove: no file '{r.Tokens[0].Value}'");
        });
        var seeds = new Option<int>("--seeds")
        {
            Description = "With --prove: play seeds 1 to N", HelpName = "N", DefaultValueFactory = _ => 1,
            CustomParser = r => Number(r, "--seeds", 1, MaxSeeds) ?? 1,
        };
        var scene = new Option<int?>("--scene")
        {
            Description = "Start in scene N (0 the map, 1 the board)", HelpName = "N", CustomParser = r => Number(r, "--scene", 0),
        };
        var size = new Option<(int, int)?>("--size")
        {
            Description = "Window size in pixels (64 to 8192 each)", HelpName = "WxH", CustomParser = ParseSize,
        };
        var screenshot = new Option<string?>("--screenshot") { Description = "Write frame N (see --frames) to a PNG file and exit", HelpName = "FILE" };
        screenshot.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && (string.IsNullOrWhiteSpace(r.Tokens[0].Value) || r.Tokens[0].Value.StartsWith('-')))
                r.AddError("--screenshot needs a file name");
        });
        var stats = new Option<string?>("--stats") { Description = "Write the frame statistics (F3) to a JSON file at the end; with --frames N, end after N frames", HelpName = "FILE" };
        stats.Validators.Add(r =>
        {
            if (r.Tokens.Count > 0 && (string.IsNullOrWhiteSpace(r.Tokens[0].Value) || r.Tokens[0].Value.StartsWith('-')))
                r.AddError("--stats needs a file name");
        });
        var frames = new Option<int>("--frames")
        {
            Description = "The frame --screenshot writes, or the frames a --stats run lasts (from 1)", HelpName = "N", DefaultValueFactory = _ => 1,
            CustomParser = r => Number(r, "--frames", 1) ?? 1,
        };
        var aim = new Option<Vector2?>("--aim")
        {
            Description = "Hold a finger down from the first frame at X,Y of the 1080 x 1920 canvas (origin bottom-left)",
            HelpName = "X,Y", CustomParser = ParseAim,
        };
        var window = new Option<string?>("--window") { Description = "With --level: open this window over the level", HelpName = "mission|victory|loss" };
        window.AcceptOnlyFromAmong([.. GameEntry.PreviewWindows]);
        var stars = new Option<int>("--stars")
        {
            Description = $"Stars reached in the victory window (0 to {BubblesPlayer.maxStarsCount})", HelpName = "N",
            CustomParser = r => Number(r, "--stars", 0, BubblesPlayer.maxStarsCount) ?? 0,
        };
        var testScene = new Option<bool>("--test-scene") { Description = "Show the window host's own test picture" };
        var seed = new Option<int?>("--seed")
        {
            Description = "Seed the play random, to replay a game (the log names each game's seed)", HelpName = "N",
            CustomParser = r => Number(r, "--seed", int.MinValue),
        };
        var verbose = new Option<bool>("--verbose") { Description = "Write information lines to standard error, not only to the log file" };

        var command = new RootCommand("Orbin: a bubble-shooter puzzle game. Walk the map, aim, pop groups of three.")
        {
            level, scene, size, screenshot, stats, frames, aim, window, stars, testScene, seed, verbose, edit, content, prove, seeds,
        };
        command.SetAction(result => run(new LaunchOptions
        {
            Level = result.GetValue(level),
            Scene = result.GetValue(scene),
            Size = result.GetValue(size),
            Screenshot = result.GetValue(screenshot),
            Frames = result.GetValue(frames),
            Stats = result.GetValue(stats),
            StatsFrames = result.GetResult(frames) is { Implicit: false } ? result.GetValue(frames) : null,
            Aim = result.GetValue(aim),
            Window = result.GetValue(window),
            Stars = result.GetValue(stars),
            TestScene = result.GetValue(testScene),
            Seed = result.GetValue(seed),
            Verbose = result.GetValue(verbose),
            Edit = result.GetValue(edit),
            Content = result.GetValue(content),
            Prove = result.GetValue(prove),
            Seeds = result.GetValue(seeds),
        }));
        return command;
    }

    /// <summary>Reads the arguments without running anything; on a mistake answers none and says what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error, Func<int>? levelCount = null)
    {
        LaunchOptions? read = null;
        var result = Command(_ => levelCount?.Invoke() ?? int.MaxValue, o =>
        {
            read = o;
            return 0;
        }).Parse(args);
        if (result.Errors.Count > 0)
        {
            error = string.Join("; ", result.Errors.Select(e => e.Message));
            return null;
        }
        result.Invoke();
        error = null;
        return read;
    }

    /// <summary>A whole number in range; none, with the mistake named, otherwise.</summary>
    private static int? Number(ArgumentResult r, string option, int min = int.MinValue, int max = int.MaxValue)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) && n >= min && n <= max) return n;
        r.AddError(min == int.MinValue ? $"{option} needs a whole number, not '{text}'"
            : max == int.MaxValue ? $"{option} needs a whole number from {min}, not '{text}'"
            : $"{option} needs {min} to {max}, not '{text}'");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
            && w is >= 64 and <= 8192 && h is >= 64 and <= 8192)
            return (w, h);
        r.AddError($"--size needs WIDTHxHEIGHT in pixels (64 to 8192), not '{text}'");
        return null;
    }

    private static Vector2? ParseAim(ArgumentResult r)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var xy = text.Split(',');
        if (xy.Length == 2
            && float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float x)
            && float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float y)
            && x >= 0 && x <= Canvas.ReferenceWidth && y >= 0 && y <= Canvas.ReferenceHeight)
            return new Vector2(x, y);
        r.AddError($"--aim needs X,Y on the 1080 x 1920 canvas, not '{text}'");
        return null;
    }
}
