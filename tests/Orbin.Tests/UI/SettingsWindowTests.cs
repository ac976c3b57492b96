/*
 * Opens the settings window in a PopupWorld and clicks its controls by object name. A click must
 * reach three places: the live setting, the value stored in Prefs, and the text or picture in the
 * window. Pages are not really visited; w.Opened collects the addresses, so tests compare that
 * list. Every test builds its own world first, because the settings and the window's Instance are
 * reached through static members.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class SettingsWindowTests
{
    /// <summary>
    /// Instance is read straight after ShowSettings, so the window has to register itself within
    /// that call, before w.Opens receives it.
    /// </summary>
    private static SettingsMenuController Open(PopupWorld w)
    {
        w.Gui.ShowSettings();
        return w.Opens(SettingsMenuController.Instance);
    }

    [Fact]
    public void The_volume_sliders_show_the_stored_volumes_in_percent_and_a_press_sets_and_saves_one_volume()
    {
        var w = new PopupWorld();
        // The two volumes differ and are set before the window opens, so swapped sliders or
        // built-in defaults would show.
        w.Sound.MusicVolume = 0.8f;
        w.Sound.EffectsVolume = 0.3f;
        var settings = Open(w);
        // Sliders count in percent while the sound settings run from 0 to 1, so 0.8 reads as 80.
        Assert.Equal((80f, 30f), (settings.musicVolume!.Value, settings.effectsVolume!.Value));
        Assert.Equal(("80 %", "30 %"), (settings.musicVolumeText!.Value, settings.effectsVolumeText!.Value));

        // The middle of the bar is half volume.
        w.Click(settings, "MusicVolume");
        Assert.Equal(0.5f, w.Sound.MusicVolume, 3);
        Assert.Equal(0.5f, Prefs.GetFloat("ob_musicvolume"), 3);
        Assert.Equal("50 %", settings.musicVolumeText.Value);
        // The effects volume must keep its 0.3, which shows that a press on one slider leaves the
        // other alone.
        Assert.Equal(0.3f, w.Sound.EffectsVolume, 3);

        w.Click(settings, "EffectsVolume");
        // The effects volume is stored under "ob_volume", not under a name like that of the music;
        // changing either key would lose what players have saved.
        Assert.Equal(0.5f, Prefs.GetFloat("ob_volume"), 3);
        Assert.Equal("50 %", settings.effectsVolumeText.Value);
    }

    [Fact]
    public void The_music_and_sound_switches_flip_the_settings_and_their_pictures()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        var musicPicture = settings.musicButton!.GetComponent<Image>()!;
        Assert.Equal("ui_toggle_on", musicPicture.Sprite!.Name);

        w.Click(settings, "MusicButton");
        Assert.False(w.Sound.MusicOn);
        // Switches are stored as whole numbers, 0 for off and 1 for on.
        Assert.Equal(0, Prefs.GetInt("ob_musicon"));
        Assert.Equal("ui_toggle_off", musicPicture.Sprite!.Name);
        Assert.Equal("ui_music_off", settings.musicIcon!.Sprite!.Name);

        w.Click(settings, "SoundButton");
        Assert.False(w.Sound.SoundOn);
        Assert.Equal("ui_sound_off", settings.soundIcon!.Sprite!.Name);
        // The second click has to bring back both the setting and the picture, so the switch is
        // tested in both directions.
        w.Click(settings, "SoundButton");
        Assert.True(w.Sound.SoundOn);
        Assert.Equal("ui_toggle_on", settings.soundButton!.GetComponent<Image>()!.Sprite!.Name);
    }

    [Fact]
    public void The_relaxed_switch_is_off_by_default_and_flips_the_saved_setting()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        var picture = settings.relaxedButton!.GetComponent<Image>()!;
        Assert.False(PlayerSettings.Relaxed);
        Assert.Equal("ui_toggle_off", picture.Sprite!.Name);

        w.Click(settings, "RelaxedButton");
        Assert.True(PlayerSettings.Relaxed);
        Assert.Equal(1, Prefs.GetInt(PlayerSettings.RelaxedKey));
        Assert.Equal("ui_toggle_on", picture.Sprite!.Name);
    }

    [Fact]
    public void The_about_box_offers_support_and_close_and_support_opens_the_support_page()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        w.Click(settings, "AboutButton");
        // Picked by name among the message boxes under the popup; Single also fails if the box was
        // opened twice.
        var about = w.Opens(w.Gui.popup!.GetComponentsInChildren<WarningMessageController>().Single(b => b.Name == WindowTemplates.AboutBox));
        Assert.True(PopupWorld.Shown(about, "YesButton"));
        Assert.True(PopupWorld.Shown(about, "CancelButton"));
        Assert.False(PopupWorld.Shown(about, "NoButton"));

        w.Click(about, "YesButton");
        w.Closes(about);
        w.Host.Step(3);
        // Comparing the whole list shows that the page was opened exactly once, and that closing
        // the box opened nothing else.
        Assert.Equal(new[] { AppSettings.Current.supportUrl }, w.Opened);
        Assert.StartsWith("https://", w.Opened[0]);
        Assert.True(settings.IsVisible());
    }

    [Fact]
    public void Rate_opens_the_products_store_page_on_the_web_and_the_cross_closes_the_window()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        w.Click(settings, "RateButton");
        var page = Assert.Single(w.Opened);
        Assert.StartsWith("https://", page);
        Assert.EndsWith("id=" + AppSettings.Current.packageId, page);

        w.Click(settings, "CloseButton");
        w.Closes(settings);
        // Closing must clear the static Instance, or later code would reach a window that is gone.
        Assert.Null(SettingsMenuController.Instance);
    }

    [Fact]
    public void Without_a_store_page_or_with_a_store_scheme_rate_opens_nothing()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        // The settings are swapped while the window is open, so they have to be read at the click.
        // The first pair has a package id but a store scheme, the second a web address but no id;
        // either lack alone must stop the opening.
        settings.appSettings = new AppSettings { packageId = "com.orbin.bubbles", storePageUrl = "market://details?id=" };
        w.Click(settings, "RateButton");
        settings.appSettings = new AppSettings { packageId = "", storePageUrl = "https://orbin.example/?id=" };
        w.Click(settings, "RateButton");
        Assert.Empty(w.Opened);
    }
}
