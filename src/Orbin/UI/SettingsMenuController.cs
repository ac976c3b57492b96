/*
 * Shows and changes the sound, volume and relaxed settings, and opens the about box and the store
 * page. RefreshWindow copies the current values into the controls; the click and slider handlers
 * write to SoundMasterController or PlayerSettings and then redraw the part concerned. Volumes are
 * fractions in the sound controller and percents on the sliders and labels, with Percent and the
 * division by 100 converting between them. The sound handlers do nothing while there is no live
 * sound controller.
 */
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;

namespace Orbin.UI;

/// <summary>
/// The settings window: music and sound switches, the music and effects volumes on sliders (0–100 %), the
/// controls page, the about box and the product's page in the store. The live window is the class-wide instance.
/// </summary>
public sealed class SettingsMenuController : PopUpsController
{
    public Button? musicButton;
    public Sprite? musicButtonOnSprite;
    public Sprite? musicButtonOffSprite;
    public Image? musicIcon;
    public Sprite? musicIconOnSprite;
    public Sprite? musicIconOffSprite;
    public Button? soundButton;
    public Sprite? soundButtonOnSprite;
    public Sprite? soundButtonOffSprite;
    public Image? soundIcon;
    public Sprite? soundIconOnSprite;
    public Sprite? soundIconOffSprite;
    public Button? relaxedButton;
    public Text? facebookButtonText;
    public Text? getCoinsText;
    public string SUPPORT_URL = "";
    public Slider? musicVolume;
    public Slider? effectsVolume;
    public Text? musicVolumeText;
    public Text? effectsVolumeText;

    /// <summary>The application's settings: the store page the rate button opens.</summary>
    public AppSettings? appSettings;

    static SettingsMenuController() => StaticState.Register(() => Instance = null);

    public static SettingsMenuController? Instance { get; private set; }

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void OnDestroy()
    {
        // A duplicate that is destroyed must not clear the instance that holds the place.
        if (Instance == this) Instance = null;
    }

    public override void RefreshWindow()
    {
        // With no live sound controller the switches, sliders and percents keep what they showed;
        // the rest is still refreshed.
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive())
        {
            SetMusicButtSprite(sound.MusicOn);
            SetSoundButtSprite(sound.SoundOn);
            // Set without notifying: a change event here could write the rounded percent back,
            // turning a volume of 0.333 into 0.33.
            musicVolume?.SetValueWithoutNotify(Percent(sound.MusicVolume));
            effectsVolume?.SetValueWithoutNotify(Percent(sound.EffectsVolume));
            ShowPercents(sound);
        }
        SetRelaxedButtSprite(PlayerSettings.Relaxed);
        if (getCoinsText.IsAlive())
            getCoinsText.Value = Texts.Format("settings.getcoins", Texts.Number(BubblesPlayer.Instance.facebookCoins));
        base.RefreshWindow();
    }

    public void MusikButton_Click()
    {
        var sound = SoundMasterController.Instance;
        if (!sound.IsAlive()) return;
        sound.MusicOn = !sound.MusicOn;
        // Read back from the controller, so the picture follows the state it holds after the
        // write.
        SetMusicButtSprite(sound.MusicOn);
    }

    public void SoundButton_Click()
    {
        var sound = SoundMasterController.Instance;
        if (!sound.IsAlive()) return;
        sound.SoundOn = !sound.SoundOn;
        SetSoundButtSprite(sound.SoundOn);
    }

    /// <summary>"Relaxed": more shots and time from the next level on.</summary>
    public void RelaxedButton_Click()
    {
        PlayerSettings.Relaxed = !PlayerSettings.Relaxed;
        SetRelaxedButtSprite(PlayerSettings.Relaxed);
    }

    /// <summary>
    /// Uses the music button's on and off sprites, so changing those changes this button too.
    /// </summary>
    public void SetRelaxedButtSprite(bool relaxed)
    {
        if (relaxedButton.IsAlive() && relaxedButton.GetComponent<Image>() is { } picture)
            picture.Sprite = relaxed ? musicButtonOnSprite : musicButtonOffSprite;
    }

    /// <summary>A slider moved: <paramref name="percent"/> of full volume.</summary>
    public void MusicVolume_Changed(float percent) => SetVolume(s => s.MusicVolume = percent / 100f);

    /// <summary>
    /// A slider value of 80 stores a volume of 0.8.
    /// </summary>
    public void EffectsVolume_Changed(float percent) => SetVolume(s => s.EffectsVolume = percent / 100f);

    public void AboutButton_Click()
    {
        var gui = GuiController.Instance;
        if (!gui.IsAlive()) return;
        // Copied now, so the box opens the address as it stood when it was shown, even if the
        // field changes later.
        var support = SUPPORT_URL;
        gui.ShowMessageAbout("", "", () =>
        {
            if (!string.IsNullOrEmpty(support)) UrlOpener.Open(support);
        }, () => { }, null);
    }

    /// <summary>The product's page in the store, through its web address: a desktop has no store app to hand it to.</summary>
    public void RateButton_Click()
    {
        // The assigned settings win; AppSettings.Current steps in only when none are set.
        var page = (appSettings ?? AppSettings.Current).StorePage;
        if (page.Length > 0) UrlOpener.Open(page);
        else Log.Error("No store page set in the application settings.");
    }

    public void FacebookButton_Click() { }

    /// <summary>
    /// Button and icon are checked apart, so a layout may have either one alone.
    /// </summary>
    public void SetMusicButtSprite(bool musicOn)
    {
        if (musicButton.IsAlive() && musicButton.GetComponent<Image>() is { } picture)
            picture.Sprite = musicOn ? musicButtonOnSprite : musicButtonOffSprite;
        if (musicIcon.IsAlive()) musicIcon.Sprite = musicOn ? musicIconOnSprite : musicIconOffSprite;
    }

    public void SetSoundButtSprite(bool soundOn)
    {
        if (soundButton.IsAlive() && soundButton.GetComponent<Image>() is { } picture)
            picture.Sprite = soundOn ? soundButtonOnSprite : soundButtonOffSprite;
        if (soundIcon.IsAlive()) soundIcon.Sprite = soundOn ? soundIconOnSprite : soundIconOffSprite;
    }

    /// <summary>
    /// Runs the given write on the live sound controller, then refreshes both labels from the
    /// controller's values, not from the slider's.
    /// </summary>
    private void SetVolume(Action<SoundMasterController> set)
    {
        var sound = SoundMasterController.Instance;
        if (!sound.IsAlive()) return;
        set(sound);
        ShowPercents(sound);
    }

    private void ShowPercents(SoundMasterController sound)
    {
        if (musicVolumeText.IsAlive()) musicVolumeText.Value = PercentText(sound.MusicVolume);
        if (effectsVolumeText.IsAlive()) effectsVolumeText.Value = PercentText(sound.EffectsVolume);
    }

    /// <summary>
    /// Turns a volume into whole percents: 0.456 gives 46. A tie goes to the even number, so 0.125
    /// gives 12.
    /// </summary>
    private static float Percent(float volume) => MathF.Round(volume * 100f);

    private static string PercentText(float volume) => Percent(volume).ToString(Texts.Culture) + " %";
}
