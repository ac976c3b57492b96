/*
 * Runs the game on a chosen level, takes one picture per run through Shoot, and judges it by
 * single pixels or by counting pixels of a kind inside canvas rectangles. Coordinates are canvas
 * units with y growing upwards, so the header lies near 1800 and the footer near 100, whatever the
 * window's size. The colour tests are loose ranges, and the counts are thresholds rather than
 * exact values.
 */
using Orbin.Engine;

using Color = (int R, int G, int B);

namespace Orbin.Desktop.Tests.Window;

/// <summary>A level's header and footer, and its mission and victory windows, as a real window shows them.</summary>
[Collection(DisplayCollection.Name)]
public sealed class LevelScreensWindowTests(DisplayServer display) : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-level-screens").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    /// <summary>
    /// Extra arguments go last and choose what stands over the level, such as "--window",
    /// "mission"; name must differ between two shots of one test, as it becomes the file name in
    /// the shared folder.
    /// </summary>
    private Screenshot Shoot(string name, int level, params string[] extra) =>
        Screenshot.Take(display, Path.Combine(folder, name + ".png"), ["--level", level.ToString(), "--size", "540x960", "--frames", "150", .. extra]);

    private static bool White(Color c) => c.R > 220 && c.G > 220 && c.B > 220;

    /// <summary>
    /// Blue must lie well below green, which keeps white out: (255, 200, 60) passes, while (255,
    /// 255, 255) fails because 255 is not under 215.
    /// </summary>
    private static bool Gold(Color c) => c.R > 200 && c.G > 130 && c.B < c.G - 40;

    /// <summary>
    /// Blue may go higher than red and green, so dark navy lettering counts as well as black.
    /// </summary>
    private static bool Dark(Color c) => c.R < 80 && c.G < 80 && c.B < 110;

    private static int Brightness(Color c) => c.R + c.G + c.B;

    [SkippableFact]
    public void A_fish_level_shows_its_moves_its_fish_counter_the_boosters_and_the_settings()
    {
        var shot = Shoot("fish-level", 2);

        Assert.True(shot.CountInCanvas(new RectF(40, 1770, 150, 130), White) > 200, "moves \"25\" in its badge, top left");
        Assert.True(shot.CountInCanvas(new RectF(330, 1770, 170, 110), White) > 150, "\"0/3\" beside the fish");
        Assert.True(shot.CountInCanvas(new RectF(257, 1780, 80, 80), c => c.R > 150 && c.R > c.B + 60) > 100, "the fish picture in the counter");

        // The bar right of the shooter: three booster pictures, then the settings gear at the edge.
        var bar = shot.AtCanvas(1000, 170);
        foreach (var x in new[] { 654f, 776f, 898f })
        {
            // The bar's own colour is sampled from this same picture, and a pixel stands out when
            // its three channel differences add up to more than 90, so no booster's colours need
            // to be known here.
            int differ = shot.CountInCanvas(new RectF(x - 40, 50, 80, 80),
                c => Math.Abs(c.R - bar.R) + Math.Abs(c.G - bar.G) + Math.Abs(c.B - bar.B) > 90);
            Assert.True(differ > 300, $"booster picture at {x}: {differ} pixels stand out from the bar {bar}");
        }
        Assert.True(shot.CountInCanvas(new RectF(976, 44, 90, 90), White) > 300, "settings gear");
    }

    [SkippableFact]
    public void The_mission_window_stands_centred_over_the_darkened_level()
    {
        // The same level without the window is the yardstick for the darkening checked below.
        var level = Shoot("time-level", 4);
        var shot = Shoot("mission", 4, "--window", "mission");

        foreach (var (x, y) in new[] { (120f, 960f), (960f, 960f), (540f, 1500f) })
            Assert.True(Brightness(shot.AtCanvas(x, y)) > 500, $"light panel at {x},{y}: {shot.AtCanvas(x, y)}");
        // Each point is compared with itself in the plain picture, since the background differs
        // from place to place: a sum of 600 there must fall below 420 here.
        foreach (var (x, y) in new[] { (40f, 960f), (1040f, 700f), (540f, 200f) })
            Assert.True(Brightness(shot.AtCanvas(x, y)) < Brightness(level.AtCanvas(x, y)) * 0.7f,
                $"darkened outside the panel at {x},{y}: {shot.AtCanvas(x, y)} against {level.AtCanvas(x, y)}");
        var play = shot.AtCanvas(540, 560);
        Assert.True(play.G > play.R + 50 && play.G > play.B + 50, $"green Play button: {play}");
        Assert.True(shot.CountInCanvas(new RectF(440, 1190, 200, 150), Dark) > 300, "the level number \"4\"");
        Assert.True(shot.CountInCanvas(new RectF(600, 840, 300, 120), Dark) > 300, "\"x 150\"");
    }

    [SkippableFact]
    public void The_victory_window_shows_two_stars_in_their_slots_and_the_third_empty()
    {
        var shot = Shoot("victory", 1, "--window", "victory", "--stars", "2");

        Assert.True(shot.CountInCanvas(new RectF(250, 1200, 100, 100), Gold) > 800, "left star in its slot");
        Assert.True(shot.CountInCanvas(new RectF(490, 1250, 100, 100), Gold) > 800, "middle star in its slot");
        // An upper bound this time: a third star drawn by mistake would bring far more gold than
        // the few stray pixels allowed.
        Assert.True(shot.CountInCanvas(new RectF(730, 1200, 100, 100), Gold) < 20, "the right slot stays empty");
        Assert.True(shot.CountInCanvas(new RectF(390, 740, 300, 120), Dark) > 300, "the score \"2000\"");
        var next = shot.AtCanvas(735, 510); // beside the label, not on it
        Assert.True(next.G > next.R + 50, $"green Next button: {next}");
    }
}
