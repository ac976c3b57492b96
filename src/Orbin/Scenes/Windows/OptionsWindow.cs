/*
 * Builds the options window template: switches for colour blindness and reduced motion, and one
 * button per entry of Texts.Languages. Build gives the OptionsWindowController both the images and
 * the sprites to swap on them, so the controller can show the current choice without building
 * anything. The images start in a neutral look that does not reflect the saved settings.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The options window, opened from the settings: two switches and the language buttons.</summary>
internal static class OptionsWindow
{
    private const float LabelFont = 50;
    private static readonly Vector2 LabelSize = new(500, 120);
    private static readonly Vector2 SwitchSize = new(240, 132);

    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.25f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<OptionsWindowController>(WindowTemplates.OptionsWindow,
            new Vector2(WindowBuilder.PanelWidth, 900), options, out var window, out _);
        UiKit.Label(panel, "Title", "options.title", 76, new Vector2(0, 330), new Vector2(600, 120));
        WindowBuilder.CloseCross(panel, window.CloseButton_click);

        window.switchOnSprite = SpriteLibrary.Get("ui_toggle_on");
        window.switchOffSprite = SpriteLibrary.Get("ui_toggle_off");
        window.colourBlindSwitch = Switch(panel, "ColourBlind", "options.colourblind", 160, window.ColourBlind_Click);
        window.reducedMotionSwitch = Switch(panel, "ReducedMotion", "options.reducedmotion", 10, window.ReducedMotion_Click);

        UiKit.Label(panel, "LanguageLabel", "options.language", 48, new Vector2(0, -140), new Vector2(600, 80));
        window.languageSprite = SpriteLibrary.Get("ui_button");
        window.chosenLanguageSprite = SpriteLibrary.Get("ui_button_green");
        // Two 340-wide buttons fit in the 800-unit row with 120 to spare; a third would need 1020,
        // so adding a language means changing these widths.
        var row = UiKit.ButtonRow(panel, new Vector2(0, -260), new Vector2(800, WindowBuilder.ButtonHeight));
        foreach (var language in Texts.Languages)
        {
            var lang = language;
            // The caption key is built from the language entry, so each entry needs a matching
            // "language." text.
            var button = UiKit.Button(row, "Language_" + lang, "ui_button", "language." + lang, Vector2.Zero,
                new Vector2(340, WindowBuilder.ButtonHeight), () => window.Language_Click(lang));
            // The button's own image is stored under its language, so the controller can swap in
            // the chosen sprite.
            window.languageButtons[lang] = button.GetComponent<Image>()!;
        }
        return window.GameObject;
    }

    /// <summary>
    /// Adds a label and its toggle at the same height and returns the toggle's image. It starts
    /// with the off sprite whatever the setting is, so the controller has to set the real state.
    /// </summary>
    private static Image Switch(RectTransform panel, string name, string labelKey, float y, Action onClick)
    {
        UiKit.Label(panel, name + "Label", labelKey, LabelFont, new Vector2(-130, y), LabelSize, TextAnchor.MiddleLeft);
        var button = UiKit.IconButton(panel, name + "Switch", "ui_toggle_off", new Vector2(290, y), SwitchSize, onClick);
        return button.GetComponent<Image>()!;
    }
}
