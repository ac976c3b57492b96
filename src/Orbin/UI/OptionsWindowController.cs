/*
 * Each click writes its setting straight to the shared state and then runs RefreshWindow, which
 * reads the settings back and picks the sprites from them. The window keeps no copy of its own, so
 * it shows what the settings hold rather than what was clicked.
 */
using Orbin.Board;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>The options window: colour-blind symbols, reduced motion and the language, each taking effect at once.</summary>
public sealed class OptionsWindowController : PopUpsController
{
    public Image? colourBlindSwitch;
    public Image? reducedMotionSwitch;
    public Sprite? switchOnSprite;
    public Sprite? switchOffSprite;
    public Sprite? languageSprite;
    public Sprite? chosenLanguageSprite;

    /// <summary>The button of each language, by its code.</summary>
    public readonly Dictionary<string, Image> languageButtons = new(StringComparer.Ordinal);

    public override void RefreshWindow()
    {
        Show(colourBlindSwitch, ColourBlindMode.On);
        Show(reducedMotionSwitch, PlayerSettings.ReducedMotion);
        // The button whose key equals the current language gets the chosen sprite; if no key
        // matches, every live button shows the plain one.
        foreach (var (language, button) in languageButtons)
            if (button.IsAlive()) button.Sprite = language == Texts.Language ? chosenLanguageSprite : languageSprite;
        base.RefreshWindow();
    }

    public void ColourBlind_Click()
    {
        ColourBlindMode.On = !ColourBlindMode.On;
        RefreshWindow();
    }

    public void ReducedMotion_Click()
    {
        PlayerSettings.ReducedMotion = !PlayerSettings.ReducedMotion;
        RefreshWindow();
    }

    public void Language_Click(string language)
    {
        Texts.Language = language;
        RefreshWindow();
    }

    private void Show(Image? toggle, bool on)
    {
        if (toggle.IsAlive()) toggle.Sprite = on ? switchOnSprite : switchOffSprite;
    }
}
