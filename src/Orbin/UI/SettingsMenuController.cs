using System.Globalization;
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;

namespace Orbin.UI;

/// <summary>
/// The settings window: music and sound switches, the master volume in steps of 0.1 with a bar of pictures,
/// the about box and the product's page in the store. The live window is the class-wide instance.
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
    public List<Image>? volume;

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
        if (Instance == this) Instance = null;
    }

    public override void RefreshWindow()
    {
        var sound = SoundMasterController.Instance;
        if (sound.IsAlive())
        {
            SetMusicButtSprite(sound.MusicOn);
            SetSoundButtSprite(sound.SoundOn);
            // The bar shows the volume from the start, not only after plus or minus.
            SetSoundButtVolume(sound.Volume);
        }
        SetRelaxedButtSprite(PlayerSettings.Relaxed);
        if (getCoinsText.IsAlive())
            getCoinsText.Value = "get +" + BubblesPlayer.Instance.facebookCoins.ToString(CultureInfo.InvariantCulture);
        base.RefreshWindow();
    }

    public void MusikButton_Click()
    {
        var sound = SoundMasterController.Instance;
        if (!sound.IsAlive()) return;
        sound.MusicOn = !sound.MusicOn;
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

    public void SetRelaxedButtSprite(bool relaxed)
    {
        if (relaxedButton.IsAlive() && relaxedButton.GetComponent<Image>() is { } picture)
            picture.Sprite = relaxed ? musicButtonOnSprite : musicButtonOffSprite;
    }

    public void SoundPlusButton_Click() => StepVolume(0.1f);

    public void SoundMinusButton_Click() => StepVolume(-0.1f);

    public void AboutButton_Click()
    {
        var gui = GuiController.Instance;
        if (!gui.IsAlive()) return;
        var support = SUPPORT_URL;
        gui.ShowMessageAbout("", "", () =>
        {
            if (!string.IsNullOrEmpty(support)) UrlOpener.Open(support);
        }, () => { }, null);
    }

    /// <summary>The product's page in the store, through its web address: a desktop has no store app to hand it to.</summary>
    public void RateButton_Click()
    {
        var page = (appSettings ?? AppSettings.Current).StorePage;
        if (page.Length > 0) UrlOpener.Open(page);
        else Log.Error("No store page set in the application settings.");
    }

    public void FacebookButton_Click() { }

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

    /// <summary>Shows as many bar pictures as the volume fills, rounded half to even (0.5 of a picture rounds down to an even count).</summary>
    public void SetSoundButtVolume(float soundVolume)
    {
        if (volume == null) return;
        int n = volume.Count;
        if (n == 0) return;
        float step = 1f / n;
        SetVolume((int)Math.Round(soundVolume / step));
    }

    public void SetVolume(int count)
    {
        if (volume == null) return;
        for (int i = 0; i < volume.Count; i++)
            if (volume[i].IsAlive()) volume[i].GameObject.SetActive(i < count);
    }

    private void StepVolume(float delta)
    {
        var sound = SoundMasterController.Instance;
        if (!sound.IsAlive()) return;
        sound.Volume = sound.Volume + delta;
        SetSoundButtVolume(sound.Volume);
    }
}
