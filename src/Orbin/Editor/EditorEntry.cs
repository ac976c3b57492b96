using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.Editor;

/// <summary>
/// The settings window's way into the level editor: a "Level editor" switch, off until the player turns it on
/// (remembered), that shows the "Edit" button (the current level) and the "New" button (an empty board).
/// </summary>
public sealed class EditorEntry : Component
{
    public const string PrefsKey = "level_editor";

    public Image? switchImage;
    public Sprite? onSprite;
    public Sprite? offSprite;
    public GameObject? buttons;

    /// <summary>The switch's caption, hidden while the buttons take its place.</summary>
    public GameObject? caption;

    /// <summary>What stops the editor from opening, for the window to show; empty when it opened.</summary>
    public string Refusal { get; private set; } = "";

    public static bool IsOn
    {
        get => Prefs.GetInt(PrefsKey, 0) == 1;
        set => Prefs.SetInt(PrefsKey, value ? 1 : 0);
    }

    protected override void Start() => Show();

    public void Switch()
    {
        IsOn = !IsOn;
        Show();
    }

    /// <summary>Opens the level the player is on in the editor.</summary>
    public void Edit()
    {
        if (UserLevels.OpenLevel(BubblesPlayer.CurrentLevel + 1, inContent: false, out var error) == null)
        {
            Refusal = error;
            Log.Error("The level editor cannot open: " + error);
            return;
        }
        SceneManager.LoadScene(GameInfo.BoardScene);
    }

    public void New()
    {
        UserLevels.NewLevel(UserLevels.NewLevelRows, UserLevels.NewLevelColumns);
        SceneManager.LoadScene(GameInfo.BoardScene);
    }

    private void Show()
    {
        bool on = IsOn;
        if (switchImage.IsAlive()) switchImage!.Sprite = on ? onSprite : offSprite;
        if (buttons.IsAlive()) buttons!.SetActive(on);
        if (caption.IsAlive()) caption!.SetActive(!on);
    }
}
