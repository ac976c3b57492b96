/*
 * Checks that purchases, settings and level results survive a restart. Each test changes something
 * through the windows or the player, calls Restart to get a second game on the same stored
 * profile, and reads the values back from the new game's labels, buttons and singletons. Static
 * instances such as BubblesPlayer.Instance must be fetched again after Restart, since those held
 * from before belong to the earlier game.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI;
using Orbin.UI.Header;
using Orbin.UI.LevelWindows;
using Orbin.UI.Shop;

namespace Orbin.Tests.Flows;

/// <summary>What the player did is there again at the next start: a fresh engine reading the same file.</summary>
public sealed class RememberedFlowTests
{
    /// <summary>
    /// Looks the buttons up through the current footer at each call, so it needs a level on screen
    /// and gives the new game's buttons after a restart.
    /// </summary>
    private static List<FooterBoosterHelper> FooterButtons() =>
        FooterGuiController.Instance!.BoostersParent!.GameObject.GetComponentsInChildren<FooterBoosterHelper>().ToList();

    [Fact]
    public void A_booster_pack_bought_in_a_level_reaches_the_footer_is_used_there_and_the_rest_is_kept()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        var button = FooterButtons()[0];
        var booster = button.booster!;
        Assert.Equal("0", button.boosterCounter!.Value);

        game.Press(button.GameObject);
        var shop = game.WaitForWindow<ShopBoosterWindowController>();
        var pack = shop.shopThings!.First(c => c.thingTextCount!.Value == "x 3");
        game.Press(pack.thingBuyButton!.GameObject);
        var message = game.WaitForWindow<WarningMessageController>();
        Assert.Equal("Done!", message.Caption);
        // The footer counter has to follow the purchase while the shop is still open, without the
        // level being reloaded.
        Assert.Equal("3", button.boosterCounter.Value);
        Assert.Equal("400", shop.coinsText!.Value);
        // The message closes by itself after MessageTime; the extra second is slack for it to
        // disappear. The shop's own button is pressed only then.
        game.StepUntil(() => !message.IsAlive(), InGamePurchaser.MessageTime + 1f);
        game.Press(shop, "CloseButton");
        game.WaitForBoard();

        // Armed, it goes with the next shot.
        game.Press(button.GameObject);
        Assert.True(booster.IsActive);
        // Every target gets the same score, because where the shot lands does not matter here;
        // firing it is what takes one booster from the three.
        Assert.True(game.Shoot(_ => 0));
        Assert.Equal("2", button.boosterCounter.Value);

        using var next = game.Restart(ads: false);
        Assert.Equal("400", next.Label("Coins").Value);
        next.Play(next.OpenLevel(1));
        Assert.Equal("2", FooterButtons()[0].boosterCounter!.Value);
    }

    [Fact]
    public void Music_sound_and_volume_set_on_the_map_hold_in_the_level_and_at_the_next_start()
    {
        using var game = new FlowWorld(ads: false);
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        var settings = game.WaitForWindow<SettingsMenuController>();
        game.Press(settings, "MusicButton");
        game.Press(settings, "SoundButton");
        // Half way along the bar.
        game.Press(settings, "EffectsVolume");
        // Kept as the slider's own reading, so that both later windows can be compared with it.
        int bars = (int)settings.effectsVolume!.Value;
        Assert.Equal(50, bars);
        game.Press(settings, "CloseButton");
        game.StepUntil(() => !settings.IsAlive(), 2f);

        game.Play(game.OpenLevel(1));
        game.Press(FlowWorld.Find(FooterGuiController.Instance!.GameObject, "SettingsButton"));
        // The level has its own settings window, opened from the footer, and it must show what was
        // set on the map.
        AssertShown(game.WaitForWindow<SettingsMenuController>(), music: false, sound: false, bars);
        Assert.False(SoundMasterController.Instance!.musicChannel!.IsPlaying, "no level music with the music off");

        using var next = game.Restart(ads: false);
        var sound = SoundMasterController.Instance!;
        Assert.Equal((false, false), (sound.MusicOn, sound.SoundOn));
        // The slider's 50 comes back as an effects volume of 0.5, while the music volume, which
        // was not touched, stays at 1.
        Assert.Equal((0.5f, 1f), (sound.EffectsVolume, sound.MusicVolume));
        next.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        AssertShown(next.WaitForWindow<SettingsMenuController>(), music: false, sound: false, bars);
    }

    /// <summary>
    /// Compares sprites by reference, so the button must carry the very on or off sprite that the
    /// window holds, not one that looks like it.
    /// </summary>
    private static void AssertShown(SettingsMenuController settings, bool music, bool sound, int bars)
    {
        Assert.Same(music ? settings.musicButtonOnSprite : settings.musicButtonOffSprite, settings.musicButton!.GetComponent<Image>()!.Sprite);
        Assert.Same(sound ? settings.soundButtonOnSprite : settings.soundButtonOffSprite, settings.soundButton!.GetComponent<Image>()!.Sprite);
        Assert.Equal(bars, Bars(settings));
    }

    private static int Bars(SettingsMenuController settings) => (int)settings.effectsVolume!.Value;

    [Fact]
    public void After_levels_1_to_5_are_passed_the_next_start_shows_their_stars_opens_6_and_scrolls_to_it()
    {
        int[] stars = [3, 1, 2, 3, 2];
        using var game = new FlowWorld(ads: false);
        var player = BubblesPlayer.Instance;
        // Levels count from 0 here and map buttons from 1: level 0 gets 3 stars, which button 1
        // must show after the restart.
        for (int level = 0; level < stars.Length; level++)
        {
            BubblesPlayer.CurrentLevel = level;
            player.SetScore(1000 * stars[level]);
            player.SetStarsCount(stars[level]);
            // Passing comes last, once the level's score and stars are set on the player.
            player.PassLevel();
        }

        using var next = game.Restart(ads: false);
        for (int n = 1; n <= 5; n++) Assert.Equal(stars[n - 1], FlowWorld.FullStars(next.Button(n)));
        var six = next.Button(6);
        Assert.Same(six, next.Map.ActiveButton);
        Assert.True(six.Interactable);
        // An open level that has not been passed gives -1, which keeps it apart from a passed
        // level with no stars.
        Assert.Equal(-1, FlowWorld.FullStars(six));
        // Skipping six buttons leaves level 7 and onward, all of which must stay locked.
        Assert.All(next.Map.mapLevelButtons.Skip(6), b => Assert.False(b.Interactable));
        Assert.True(next.OnScreen(six.GameObject));

        // A passed level can be played again.
        next.Play(next.OpenLevel(3));
        // Button 3 stands for level index 2.
        Assert.Equal(2, BubblesPlayer.CurrentLevel);
    }

    [Fact]
    public void The_profile_lives_in_one_file_that_a_fresh_engine_reads_back()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        game.PlayUntilResult(game.ShootToClearTheTop);
        var victory = game.WaitForWindow<VictoryWindowController>();
        // Read while the level's result is still live, to compare with both the map and the
        // profile read after the restart.
        int stars = BubblesPlayer.Instance.StarCount, score = BubblesPlayer.Instance.LevelScore;
        game.Press(victory, "MapButton");
        Assert.True(game.WaitForLoad(GameInfo.MapScene) >= FlowWorld.BarClimbed);
        Assert.Equal(stars, FlowWorld.FullStars(game.Button(1)));
        Assert.True(File.Exists(GameStorage.PrefsPath));
        // The store must lie in this test's own folder, so that a run cannot touch another
        // profile.
        Assert.StartsWith(game.Folder, GameStorage.PrefsPath);

        using var next = game.Restart(ads: false);
        var player = BubblesPlayer.Instance;
        // Index 0 is level 1, so passing the first level makes this 0 and opens button 2.
        Assert.Equal(0, player.TopPassedLevel);
        Assert.Equal(stars, player.GetLevelStars(0));
        Assert.Equal(score, player.GetLevelScore(0));
        Assert.Equal(stars, FlowWorld.FullStars(next.Button(1)));
        Assert.Same(next.Button(2), next.Map.ActiveButton);
    }
}
