using System.Diagnostics;
using System.Numerics;
using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// Colour-blind symbols on a board and the settings in German, in a real window. With ORBIN_SAVE_SHOTS naming a folder
/// the pictures are kept there (the documentation's pictures are made that way).
/// </summary>
[Collection(DisplayCollection.Name)]
public sealed class LookWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-look").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    private static bool White(Color c) => c.R > 200 && c.G > 200 && c.B > 200;
    private static bool Dark(Color c) => c.R + c.G + c.B < 240;
    private static bool Green(Color c) => c.G > c.R + 40 && c.G > c.B + 20;

    [SkippableFact]
    public void In_colour_blind_mode_the_bubbles_of_a_board_wear_their_symbols()
    {
        string[] args = ["--level", "1", "--size", "540x960", "--frames", "120", "--aim", "621,1060"];
        var plain = Screenshot.Take(display, Path.Combine(folder, "plain.png"), args);
        var marked = Screenshot.Take(display, Path.Combine(folder, "colourblind.png"), args, Profile("\"ob_colourblind\": 1"));
        Keep("board-colourblind.png", Path.Combine(folder, "colourblind.png"));

        // Level 1's ceiling row starts red, red, red, yellow: a white circle on red, a dark triangle on yellow.
        var red = new Vector2(-5f, 7.77f);
        var yellow = new Vector2(-2f, 7.77f);
        var plainRed = plain.AtWorld(red.X, red.Y, 10f);
        Assert.True(plainRed.R > 150 && plainRed.G < 120, $"plain red bubble: {plainRed}");
        Assert.True(White(marked.AtWorld(red.X, red.Y, 10f)), $"red bubble's circle: {marked.AtWorld(red.X, red.Y, 10f)}");
        Assert.True(Dark(marked.AtWorld(yellow.X, yellow.Y + 0.05f, 10f)), $"yellow bubble's triangle: {marked.AtWorld(yellow.X, yellow.Y + 0.05f, 10f)}");
    }

    [SkippableFact]
    public void On_a_German_system_the_first_start_shows_the_settings_in_German()
    {
        using var w = GameWindow.Open(display, 540, 960, German, "--scene", "0");
        w.WaitFor("Map gui controller started");

        // The settings button at the header's right end; window pixels are half the canvas's, y from the top.
        w.Click(497, 38);
        var settings = Capture(w, "settings");
        Keep("settings-de.png", settings);
        var shot = new Screenshot(settings);
        Assert.True(shot.CountInCanvas(new(240, 1570, 600, 100), Dark) > 300, "the settings title draws");

        // Options, right of Controls.
        w.Click(362, 670);
        var options = Capture(w, "options");
        Keep("options-de.png", options);
        shot = new Screenshot(options);
        // Deutsch, the right one of the two language buttons, is the chosen one.
        Assert.True(Green(shot.AtCanvas(725 - 120, 700)), $"Deutsch is chosen: {shot.AtCanvas(725 - 120, 700)}");
        Assert.False(Green(shot.AtCanvas(355 - 120, 700)), $"English is not: {shot.AtCanvas(355 - 120, 700)}");
    }

    private static readonly Dictionary<string, string?> German = new() { ["LANG"] = "de_DE.UTF-8", ["LC_ALL"] = "de_DE.UTF-8" };

    /// <summary>A data folder whose store already holds <paramref name="ints"/>.</summary>
    private Dictionary<string, string?> Profile(string ints)
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "orbin"));
        File.WriteAllText(Path.Combine(data, "orbin", "prefs.json"), "{ \"ints\": { " + ints + " } }");
        return new() { ["XDG_DATA_HOME"] = data };
    }

    // What the window shows once the window just opened has settled, as the display has it.
    private string Capture(GameWindow w, string name)
    {
        Thread.Sleep(1500);
        var path = Path.Combine(folder, name + ".png");
        using var import = Process.Start(new ProcessStartInfo("import", ["-display", w.Display, "-window", w.Id, path]) { UseShellExecute = false })!;
        import.WaitForExit(30_000);
        Assert.True(File.Exists(path), "no capture of the window");
        return path;
    }

    private static void Keep(string name, string path)
    {
        if (Environment.GetEnvironmentVariable("ORBIN_SAVE_SHOTS") is { Length: > 0 } keep) File.Copy(path, Path.Combine(keep, name), true);
    }
}
