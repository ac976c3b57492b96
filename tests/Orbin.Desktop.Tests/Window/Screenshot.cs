using Orbin.Engine;
using Orbin.Engine.Desktop;
using StbImageSharp;

namespace Orbin.Desktop.Tests.Window;

/// <summary>A PNG written by the game, read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly ImageResult image;

    /// <summary>
    /// Runs the game until it has written the screenshot and reads it back; skips the test without a display (fails on CI) and fails,
    /// with the game's output, when it did not write one.
    /// </summary>
    public static Screenshot Take(DisplayServer display, string path, IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        WindowNeeds.Require(display.Display != null, display.SkipReason);
        var (exitCode, output) = GameProcess.Run(display.Display!, ["--screenshot", path, .. args], environment);
        Assert.True(exitCode == 0, $"exit code {exitCode}:\n{output}");
        Assert.True(File.Exists(path), $"no screenshot written:\n{output}");
        return new Screenshot(path) { Output = output };
    }

    /// <summary>
    /// The whole screen of a display as it is now, or the part <paramref name="crop"/> names (screen pixels), through
    /// ImageMagick's import; skips the test without it.
    /// </summary>
    public static Screenshot OfScreen(string display, string path, (int X, int Y, int Width, int Height)? crop = null)
    {
        WindowNeeds.Require((Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => d.Length > 0 && File.Exists(Path.Combine(d, "import"))),
            "ImageMagick's import is not installed");
        string[] part = crop is { } c ? ["-crop", FormattableString.Invariant($"{c.Width}x{c.Height}+{c.X}+{c.Y}"), "+repage"] : [];
        var info = new System.Diagnostics.ProcessStartInfo("import", ["-window", "root", .. part, path]) { UseShellExecute = false, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display;
        using var p = System.Diagnostics.Process.Start(info)!;
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(30_000) && p.ExitCode == 0, $"import failed: {error.Result}");
        return new Screenshot(path);
    }

    public Screenshot(string path)
    {
        image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Area = PlayArea.Fit(Width, Height);
    }

    /// <summary>What the game wrote while taking it, when it was taken by <see cref="Take"/>.</summary>
    public string Output { get; private init; } = "";

    public int Width => image.Width;
    public int Height => image.Height;

    public PlayArea Area { get; }

    /// <summary>Pixel at window coordinates (origin top-left).</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Pixel at reference canvas coordinates (1080 × 1920, origin bottom-left).</summary>
    public (int R, int G, int B) AtCanvas(float x, float y) =>
        At(Area.X + (int)(x / 1080f * Area.Width), Area.Y + Area.Height - 1 - (int)(y / 1920f * Area.Height));

    /// <summary>Pixel at a world point seen by a camera of the given half-height at the origin.</summary>
    public (int R, int G, int B) AtWorld(float x, float y, float orthographicSize)
    {
        float ppu = Area.Height / (2 * orthographicSize);
        return At(Area.X + (int)(Area.Width / 2f + x * ppu), Area.Y + (int)(Area.Height / 2f - y * ppu));
    }

    /// <summary>Pixels inside a canvas rectangle matching a test.</summary>
    public int CountInCanvas(RectF rect, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (float y = rect.Y; y < rect.YMax; y += 1920f / Area.Height)
            for (float x = rect.X; x < rect.XMax; x += 1080f / Area.Width)
                if (match(AtCanvas(x, y))) count++;
        return count;
    }
}
