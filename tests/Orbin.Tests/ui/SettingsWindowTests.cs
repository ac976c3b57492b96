/*
 * Operates the settings window by clicking its buttons and checks three things together: the live
 * setting, the value saved in Prefs and the picture on screen. Open shows the window through the
 * manager and returns the current SettingsMenuController. PopupWorld supplies the sound settings
 * and records in Opened the pages that the rate and support buttons ask for.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes.Windows;
using Orbin.UI;

namespace Orbin.Tests.ui;

public class SettingsWindowTests
{
    private static SettingsMenuController Open(PopupWorld w)
    {
        w.Gui.ShowSettings();
        return w.Opens(SettingsMenuController.Instance);
    }

    /// <summary>
    /// The volume display is a row of objects switched on one by one, so the active ones are the
    /// bar's length, from 0 to 5.
    /// </summary>
    private static int BarsShown(SettingsMenuController s) => s.volume!.Count(v => v.GameObject.ActiveSelf);

    /// <summary>
    /// Each press moves the volume by 0.1, half of one bar. Going up, 0.1 shows 0 bars and 0.3
    /// shows 2. The directions are not mirror images: 0.7 shows 4 bars on the way up and 3 on the
    /// way down, so each needs its own row.
    /// </summary>
    [Theory]
    [InlineData(0f, "PlusButton", "0,1,2,2,2,3,4,4,5,5")]
    [InlineData(1f, "MinusButton", "4,4,3,3,2,2,1,1,0,0")]
    public void Ten_presses_step_the_volume_bar_rounding_halves_to_even(float startVolume, string button, string bars)
    {
        var w = new PopupWorld();
        w.Sound.Volume = startVolume;
        var settings = Open(w);
        var seen = new List<int>();
        for (int i = 0; i < 10; i++)
        {
            w.Click(settings, button);
            seen.Add(BarsShown(settings));
        }
        Assert.Equal(bars.Split(',').Select(int.Parse), seen);
        // Ten steps reach the opposite end, so 0 becomes 1 and 1 becomes 0. Four decimals of
        // tolerance absorb the rounding of repeated float steps.
        Assert.Equal(1f - startVolume, w.Sound.Volume, 4);
        Assert.Equal(1f - startVolume, Prefs.GetFloat("ob_volume"), 4);
    }

    [Fact]
    public void Plus_at_full_volume_keeps_it_full_and_the_bar_shows_the_volume_from_the_start()
    {
        var w = new PopupWorld();
        // Set before the window opens, so the 3 bars (0.6 of 5) come from opening and not from a
        // press.
        w.Sound.Volume = 0.6f;
        var settings = Open(w);
        Assert.Equal(3, BarsShown(settings));
        // Changed behind the window's back, so the press starts at full volume. It must stay at
        // exactly 1 and redraw the bar at 5.
        w.Sound.Volume = 1f;
        w.Click(settings, "PlusButton");
        Assert.Equal(1f, w.Sound.Volume);
        Assert.Equal(5, BarsShown(settings));
    }

    [Fact]
    public void The_music_and_sound_switches_flip_the_settings_and_their_pictures()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        // The image component is fetched once and read again after the click: the sprite on it is
        // exchanged, not the component.
        var musicPicture = settings.musicButton!.GetComponent<Image>()!;
        Assert.Equal("ui_toggle_on", musicPicture.Sprite!.Name);

        w.Click(settings, "MusicButton");
        Assert.False(w.Sound.MusicOn);
        // Switches are saved as integers, 0 for off and 1 for on.
        Assert.Equal(0, Prefs.GetInt("ob_musicon"));
        Assert.Equal("ui_toggle_off", musicPicture.Sprite!.Name);
        Assert.Equal("ui_music_off", settings.musicIcon!.Sprite!.Name);

        w.Click(settings, "SoundButton");
        Assert.False(w.Sound.SoundOn);
        Assert.Equal("ui_sound_off", settings.soundIcon!.Sprite!.Name);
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
        // Nothing has been saved in this new world, so this is the default value.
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
        // The about box is a WarningMessageController, found by its object name below the popup
        // parent. Single fails if it is absent or opened twice.
        var about = w.Opens(w.Gui.popup!.GetComponentsInChildren<WarningMessageController>().Single(b => b.Name == WindowTemplates.AboutBox));
        Assert.True(PopupWorld.Shown(about, "YesButton"));
        Assert.True(PopupWorld.Shown(about, "CancelButton"));
        // Yes serves as the support button and Cancel as close, so No has to stay hidden.
        Assert.False(PopupWorld.Shown(about, "NoButton"));

        w.Click(about, "YesButton");
        w.Closes(about);
        w.Host.Step(3);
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
        // Assert.Null looks at the reference itself, so closing has to clear Instance and not
        // merely destroy the window.
        Assert.Null(SettingsMenuController.Instance);
    }

    [Fact]
    public void Without_a_store_page_or_with_a_store_scheme_rate_opens_nothing()
    {
        var w = new PopupWorld();
        var settings = Open(w);
        // Two separate reasons to open nothing: first a package id with an address that is not a
        // web page, then a web address with an empty package id.
        settings.appSettings = new AppSettings { packageId = "com.orbin.bubbles", storePageUrl = "market://details?id=" };
        w.Click(settings, "RateButton");
        settings.appSettings = new AppSettings { packageId = "", storePageUrl = "https://orbin.example/?id=" };
        w.Click(settings, "RateButton");
        Assert.Empty(w.Opened);
    }
}
