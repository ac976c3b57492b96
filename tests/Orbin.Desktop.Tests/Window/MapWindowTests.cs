using Orbin.Scenes;
using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

/// <summary>The level map in a real window on a fresh profile.</summary>
[Collection(DisplayCollection.Name)]
public sealed class MapWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-map").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    // Levels 1 and 2 on the path near the bottom of the first biome, and a stretch of bare path between them.
    private static readonly (float X, float Y) Button1 = MapButtons.Centre(1);
    private static readonly (float X, float Y) Button2 = MapButtons.Centre(2);
    private static readonly float PathY = (Button1.Y + Button2.Y) / 2;

    private static bool Gold(Color c) => c.R > 170 && c.G > 110 && c.B < 110 && c.R > c.B + 90;
    private static bool Grey(Color c) => Math.Abs(c.R - c.G) < 25 && Math.Abs(c.G - c.B) < 30 && c.R > 60;
    private static bool Sand(Color c) => c.R > 200 && c.G > 180 && c.B > 110 && c.R > c.B + 30;
    private static bool ReefWater(Color c) => c.G > c.R + 50 && c.B > c.R + 50 && c.B > 150;
    private static bool HeaderBlue(Color c) => c.B > c.R + 50 && c.B > c.G + 20 && c.R < 60;
    private static bool Pink(Color c) => c.R > 140 && c.G < 120 && c.B > 60 && c.B < 180;

    [SkippableFact]
    public void A_fresh_map_shows_the_reef_the_path_level_1_open_with_the_marker_and_level_2_locked()
    {
        var shot = Screenshot.Take(display, Path.Combine(folder, "map.png"), ["--scene", "0", "--size", "540x960", "--frames", "30"]);
        Assert.Contains("topPassedLevel -1", shot.Output);

        void Is(Func<Color, bool> test, float x, float y, string what)
        {
            var c = shot.AtCanvas(x, y);
            Assert.True(test(c), $"{what} at canvas ({x}, {y}): {c}");
        }

        Is(ReefWater, 30, 60, "reef water, bottom left");
        Is(ReefWater, 1050, 1300, "reef water, right");
        Is(Sand, MapScene.PathX(PathY), PathY, "sand path");
        Is(Gold, Button1.X - 45, Button1.Y, "level 1, open and next to play");
        Is(Grey, Button2.X - 45, Button2.Y, "level 2, locked");
        Is(Pink, Button1.X, Button1.Y + 85, "the marker above level 1");
        Is(HeaderBlue, 540, 1900, "header");
        Is(HeaderBlue, 700, 1780, "header");
        int white = shot.CountInCanvas(new(130, 1770, 120, 100), c => c.R > 220 && c.G > 220 && c.B > 220);
        Assert.True(white > 100, $"the coins label draws: {white} white pixels");
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clicking_level_1_with_the_mouse_starts_it(bool tap)
    {
        using var w = GameWindow.Open(display, 540, 960, "--scene", "0");
        w.WaitFor("Map gui controller started");

        // Half the reference size; window y counts down from the top.
        int x = (int)(Button1.X / 2), y = 960 - (int)(Button1.Y / 2);
        if (tap)
        {
            // Press and release with no wait between: a touchpad tap, often inside one frame.
            w.MoveTo(x, y);
            w.X.Run("click", "1");
        }
        else w.Click(x, y);

        w.WaitFor("load scene : 1 ;CurrentLevel: 0");
        w.WaitFor("curr level: 0");
    }

    [SkippableFact]
    public void Escape_on_the_map_asks_before_quitting_No_keeps_the_game_and_Enter_quits()
    {
        using var w = GameWindow.Open(display, 540, 960, "--scene", "0");
        w.WaitFor("Map gui controller started");
        w.Key("Escape");
        w.WaitFor("Asking whether to quit");
        // The question's No, pressed with the mouse once it has opened, keeps the game.
        var no = MapButtons.QuitNo;
        int asked = w.Game.Lines.Count;
        // Its buttons take clicks once it has opened: click until it answers (under it lies bare path).
        for (int i = 0; i < 20 && !w.Game.Lines.Skip(asked).Any(l => l.Contains("Staying in the game")); i++)
        {
            w.Click((int)(no.X / 2), 960 - (int)(no.Y / 2));
            Thread.Sleep(500);
        }
        w.WaitFor("Staying in the game", asked);
        Assert.False(w.Game.HasExited, "No must not quit");
        int again = w.Game.Lines.Count;
        w.Key("Escape");
        w.WaitFor("Asking whether to quit", again);
        // The question takes Enter once it has opened.
        for (int i = 0; i < 40 && !w.Game.HasExited; i++)
        {
            w.Key("Return");
            Thread.Sleep(250);
        }
        Assert.Equal(0, w.Game.WaitForExit(60_000));
    }

    [SkippableFact]
    public void A_save_that_had_to_be_repaired_is_told_on_the_map_once()
    {
        var data = Path.Combine(folder, "data");
        Directory.CreateDirectory(Path.Combine(data, "orbin"));
        File.WriteAllText(Path.Combine(data, "orbin", "prefs.json"), """{ "ints": { "obbubbles_life": "3", "obbubbles_coins": 740 } }""");
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        // The notice's light panel, below its text and beside its button, where the map shows reef and path.
        var panel = new Orbin.Engine.RectF(140, 720, 160, 200);
        static bool Light(Color c) => c.R > 200 && c.G > 225 && c.B > 235;

        var first = Screenshot.Take(display, Path.Combine(folder, "repaired.png"), ["--scene", "0", "--size", "540x960", "--frames", "60"], environment);
        var again = Screenshot.Take(display, Path.Combine(folder, "again.png"), ["--scene", "0", "--size", "540x960", "--frames", "60"], environment);

        Assert.Contains("were damaged", first.Output);
        int lit = first.CountInCanvas(panel, Light), litAgain = again.CountInCanvas(panel, Light);
        Assert.True(lit > 3000, $"the notice's panel shows: {lit} light pixels");
        Assert.True(litAgain < 300, $"the healed save opens without it: {litAgain} light pixels");
        Assert.DoesNotContain("were damaged", again.Output);
    }
}
