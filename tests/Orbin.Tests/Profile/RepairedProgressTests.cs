/*
 * Opens the map over a save file with damaged values and checks that the player is told once and
 * sees usable numbers. Each test writes the file first, then builds a world, points Prefs at a
 * store over that file and opens the map, which puts up the notice. The folder belongs to one test
 * case and is deleted after it.
 */
using Orbin.Engine;
using Orbin.Map;
using Orbin.Shared;
using Orbin.Tests.Map;
using Orbin.Tests.UI;
using Orbin.UI;

namespace Orbin.Tests.Profile;

/// <summary>A save with a damaged value, opened as the game opens it, and the map the player then sees.</summary>
public sealed class RepairedProgressTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-repair-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private string PrefsPath => Path.Combine(folder, "prefs.json");

    /// <summary>
    /// Runs 30 frames before looking, so that null means no notice came up rather than that it was
    /// not up yet.
    /// </summary>
    private static WarningMessageController? Notice(MapWorld world)
    {
        world.Host.Step(30);
        return EngineObject.FindObjectOfType<WarningMessageController>();
    }

    [Theory]
    [InlineData("""{ "ints": { "obbubbles_life": "3", "obbubbles_coins": 740 } }""", 5, 740)]  // lives of the wrong type
    [InlineData("""{ "ints": { "obbubbles_life": 9627, "obbubbles_coins": -2147483648 } }""", 5, 0)]  // counts out of range
    public void The_map_tells_once_that_progress_was_repaired_and_shows_what_was_kept(string saved, int lives, int coins)
    {
        File.WriteAllText(PrefsPath, saved);
        var world = new MapWorld();
        // Must come before Open, so that the map reads this file's values.
        Prefs.Store = new FilePrefsStore(PrefsPath);
        world.Open();

        var notice = Notice(world);
        Assert.NotNull(notice);
        Assert.Equal(Texts.Get(MapGuiController.RepairedCaptionKey), notice.Caption);
        Assert.Equal(Texts.Get(MapGuiController.RepairedTextKey), notice.Message);
        Assert.Equal(lives.ToString(), world.Label("Lives").Value);
        Assert.Equal(coins.ToString(), world.Label("Coins").Value);

        Assert.True(PopupWorld.Shown(notice, "CancelButton"));
        world.Host.ClickOn(PopupWorld.Find(notice.GameObject, "CancelButton"));
        world.Host.StepSeconds(1);
        Assert.Null(EngineObject.FindObjectOfType<WarningMessageController>());
        world.Open();
        Assert.Null(Notice(world));

        // The healed file opens cleanly next time: nothing more to tell.
        Assert.Empty(new FilePrefsStore(PrefsPath).Repairs);
    }

    [Fact]
    public void A_sound_save_opens_the_map_without_a_notice()
    {
        // The first damaged save with its 3 written as a number: the type alone makes the
        // difference.
        File.WriteAllText(PrefsPath, """{ "ints": { "obbubbles_life": 3, "obbubbles_coins": 740 } }""");
        var world = new MapWorld();
        Prefs.Store = new FilePrefsStore(PrefsPath);
        world.Open();

        Assert.Null(Notice(world));
    }
}
