using System.Globalization;
using Orbin.Profile;
using Orbin.Scenes;

namespace Orbin.Desktop;

/// <summary>The command line of the game.</summary>
public sealed record LaunchOptions
{
    public const string Usage =
        "usage: Orbin.Desktop [--scene N] [--level N] [--size WxH] [--screenshot FILE [--frames N]] [--aim X,Y] [--window mission|victory|loss [--stars N]] [--edit N [--content DIR]] [--prove FILE [--seeds N]] [--test-scene]";

    public int? Scene { get; init; }
    public int? Level { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string? Screenshot { get; init; }
    public int Frames { get; init; } = 1;

    /// <summary>A finger held down from the first frame at this point of the 1080 × 1920 canvas (origin bottom-left).</summary>
    public System.Numerics.Vector2? Aim { get; init; }

    /// <summary>A level window opened over the level when it starts (with <see cref="Level"/>).</summary>
    public string? Window { get; init; }

    /// <summary>Stars reached in the victory window.</summary>
    public int Stars { get; init; }

    /// <summary>Level to open in the level editor (from 1).</summary>
    public int? Edit { get; init; }

    /// <summary>A content folder to read instead of the shipped one; with <see cref="Edit"/> its level files are edited in place.</summary>
    public string? Content { get; init; }

    /// <summary>A level file for the bot to play headless, one line per seed: the level editor's proof.</summary>
    public string? Prove { get; init; }

    /// <summary>Seeds 1 to this many for <see cref="Prove"/>.</summary>
    public int Seeds { get; init; } = 1;

    /// <summary>Start in the host's own test scene instead of the game.</summary>
    public bool TestScene { get; init; }

    /// <summary>Reads the arguments; on a mistake answers none and says what is wrong.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var o = new LaunchOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            string? Value()
            {
                if (i + 1 < args.Count) return args[++i];
                return null;
            }
            switch (a)
            {
                case "--test-scene":
                    o = o with { TestScene = true };
                    break;
                case "--scene" or "--level" or "--frames" or "--edit" or "--seeds":
                    var text = Value();
                    if (!int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || (a != "--scene" && n < 1))
                    {
                        error = $"{a} needs {(a == "--scene" ? "a scene number" : "a whole number from 1")}, not '{text}'";
                        return null;
                    }
                    o = a switch
                    {
                        "--scene" => o with { Scene = n },
                        "--level" => o with { Level = n },
                        "--edit" => o with { Edit = n },
                        "--seeds" => o with { Seeds = n },
                        _ => o with { Frames = n },
                    };
                    break;
                case "--screenshot":
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file) || file.StartsWith("--"))
                    {
                        error = "--screenshot needs a file name";
                        return null;
                    }
                    o = o with { Screenshot = file };
                    break;
                case "--content" or "--prove":
                    var path = Value();
                    if (string.IsNullOrWhiteSpace(path) || path.StartsWith("--"))
                    {
                        error = a == "--content" ? "--content needs a folder" : "--prove needs a level file";
                        return null;
                    }
                    o = a == "--content" ? o with { Content = path } : o with { Prove = path };
                    break;
                case "--aim":
                    var at = Value() ?? "";
                    var xy = at.Split(',');
                    if (xy.Length != 2
                        || !float.TryParse(xy[0], NumberStyles.Float, CultureInfo.InvariantCulture, out float ax)
                        || !float.TryParse(xy[1], NumberStyles.Float, CultureInfo.InvariantCulture, out float ay)
                        || !(ax is >= 0 and <= 1080) || !(ay is >= 0 and <= 1920))
                    {
                        error = $"--aim needs X,Y on the 1080 x 1920 canvas, not '{at}'";
                        return null;
                    }
                    o = o with { Aim = new System.Numerics.Vector2(ax, ay) };
                    break;
                case "--window":
                    var window = Value();
                    if (window == null || !GameEntry.PreviewWindows.Contains(window))
                    {
                        error = $"--window needs one of {string.Join(", ", GameEntry.PreviewWindows)}, not '{window}'";
                        return null;
                    }
                    o = o with { Window = window };
                    break;
                case "--stars":
                    var stars = Value();
                    if (!int.TryParse(stars, NumberStyles.None, CultureInfo.InvariantCulture, out int st) || st > BubblesPlayer.maxStarsCount)
                    {
                        error = $"--stars needs 0 to {BubblesPlayer.maxStarsCount}, not '{stars}'";
                        return null;
                    }
                    o = o with { Stars = st };
                    break;
                case "--size":
                    var size = Value() ?? "";
                    var parts = size.Split('x', 'X');
                    if (parts.Length != 2
                        || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
                        || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h)
                        || w < 64 || h < 64 || w > 8192 || h > 8192)
                    {
                        error = $"--size needs WIDTHxHEIGHT in pixels (64 to 8192), not '{size}'";
                        return null;
                    }
                    o = o with { Width = w, Height = h };
                    break;
                default:
                    error = $"unknown argument '{a}'";
                    return null;
            }
        }
        return o;
    }
}
