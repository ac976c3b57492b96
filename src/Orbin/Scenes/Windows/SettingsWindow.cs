/*
 * Builds the settings popup in code: Build gets the frame and a SettingsMenuController from
 * WindowBuilder, fills the panel with labels, switches, sliders and buttons, and hands the
 * controller those it has to update. Handlers are wired as the widgets are made, so the controller
 * and the EditorEntry must exist before the buttons that call them. VolumeSlider makes the two
 * volume rows. Positions count from the panel's centre, so with a height of 1560 y runs from 780
 * down to -780.
 */
using System.Numerics;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The settings window: it scales in from its centre.</summary>
internal static class SettingsWindow
{
    // The level editor's row, in the room under About and Rate us.
    private const float EditorRow = -690;
    /// <summary>
    /// Shared by the row's container and its two buttons, so they stay equally tall. Centred on
    /// -690 the row spans -740 to -640, 20 units below the About and Rate us buttons, which end at
    /// -620.
    /// </summary>
    private const float EditorButtonHeight = 100;

    /// <summary>
    /// Returns the window's root rather than the panel, because the controller, the fader and the
    /// dark background belong to the root.
    /// </summary>
    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.25f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<SettingsMenuController>(WindowTemplates.SettingsWindow,
            new Vector2(WindowBuilder.PanelWidth, 1560), options, out var settings, out _);
        UiKit.Label(panel, "Title", "settings.title", 76, new Vector2(0, 660), new Vector2(600, 120));
        WindowBuilder.CloseCross(panel, settings.CloseButton_click);

        // The controller gets both sprites of each switch and icon so it can swap them; the
        // pictures made here start as on without reading the player's setting.
        settings.musicButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.musicButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.musicIconOnSprite = SpriteLibrary.Get("ui_music");
        settings.musicIconOffSprite = SpriteLibrary.Get("ui_music_off");
        settings.musicIcon = UiKit.Picture(panel, "MusicIcon", "ui_music", new Vector2(-300, 490), new Vector2(120, 120));
        UiKit.Label(panel, "MusicLabel", "settings.music", 56, new Vector2(-60, 490), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.musicButton = UiKit.IconButton(panel, "MusicButton", "ui_toggle_on", new Vector2(270, 490), new Vector2(240, 132), settings.MusikButton_Click);

        settings.soundButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.soundButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.soundIconOnSprite = SpriteLibrary.Get("ui_sound");
        settings.soundIconOffSprite = SpriteLibrary.Get("ui_sound_off");
        settings.soundIcon = UiKit.Picture(panel, "SoundIcon", "ui_sound", new Vector2(-300, 330), new Vector2(120, 120));
        UiKit.Label(panel, "SoundLabel", "settings.sound", 56, new Vector2(-60, 330), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.soundButton = UiKit.IconButton(panel, "SoundButton", "ui_toggle_on", new Vector2(270, 330), new Vector2(240, 132), settings.SoundButton_Click);

        // The caption argument is a text key, since VolumeSlider passes it on to Label. The
        // percentage text goes through the out parameter straight into the controller's field.
        settings.musicVolume = VolumeSlider(panel, "MusicVolume", SettingsTexts.MusicVolume, 180, out settings.musicVolumeText, settings.MusicVolume_Changed);
        settings.effectsVolume = VolumeSlider(panel, "EffectsVolume", SettingsTexts.EffectsVolume, -10, out settings.effectsVolumeText, settings.EffectsVolume_Changed);

        UiKit.Label(panel, "RelaxedLabel", "settings.relaxed", 56, new Vector2(-140, -160), new Vector2(480, 80), TextAnchor.MiddleLeft);
        UiKit.Label(panel, "RelaxedNote", "settings.relaxednote", 36, new Vector2(-140, -225), new Vector2(480, 50), TextAnchor.MiddleLeft);
        settings.relaxedButton = UiKit.IconButton(panel, "RelaxedButton", "ui_toggle_off", new Vector2(270, -180), new Vector2(240, 132), settings.RelaxedButton_Click);

        // At x -185 and 185 these 340-wide buttons end 15 units from the middle, which leaves a
        // gap of 30.
        var half = new Vector2(340, WindowBuilder.ButtonHeight);
        ControlsWindow.OpenButton(panel, new Vector2(-185, -380), half);
        UiKit.Button(panel, "OptionsButton", "ui_button", "settings.options", new Vector2(185, -380), half, OpenOptions);
        UiKit.Button(panel, "AboutButton", "ui_button", "settings.about", new Vector2(-185, -550), half, settings.AboutButton_Click);
        UiKit.Button(panel, "RateButton", "ui_button_green", "settings.rate", new Vector2(185, -550), half, settings.RateButton_Click);
        settings.SUPPORT_URL = AppSettings.Current.supportUrl;

        // One row at the foot: the caption while the editor is off, its two buttons once it is on.
        var entry = panel.GameObject.AddComponent<EditorEntry>();
        // The entry is added before its widgets because the switch and both buttons take its
        // methods as handlers; its fields are filled as those widgets come to exist.
        entry.onSprite = SpriteLibrary.Get("ui_toggle_on");
        entry.offSprite = SpriteLibrary.Get("ui_toggle_off");
        entry.caption = UiKit.Label(panel, "EditorLabel", "settings.editor", 48, new Vector2(-120, EditorRow), new Vector2(440, 100), TextAnchor.MiddleLeft).GameObject;
        var editorSwitch = UiKit.IconButton(panel, "EditorSwitch", "ui_toggle_off", new Vector2(270, EditorRow), new Vector2(200, 100), entry.Switch);
        entry.switchImage = editorSwitch.GetComponent<Image>();
        // One parent lets both buttons be shown or hidden together. It spans x -410 to 110, over
        // the caption's place but 60 units short of the switch.
        var buttons = UiKit.Rect(panel, "EditorButtons", new Vector2(-150, EditorRow), new Vector2(520, EditorButtonHeight));
        var third = new Vector2(250, EditorButtonHeight);
        UiKit.Button(buttons, "EditButton", "ui_button", "settings.edit", new Vector2(-135, 0), third, entry.Edit);
        UiKit.Button(buttons, "NewButton", "ui_button", "settings.new", new Vector2(135, 0), third, entry.New);
        entry.buttons = buttons.GameObject;
        return settings.GameObject;
    }

    private static void OpenOptions()
    {
        var gui = GuiController.Instance;
        // Without a living GuiController the click does nothing.
        if (gui.IsAlive()) gui.ShowPopup(Templates.Get(WindowTemplates.OptionsWindow), gui.popup, null);
    }

    /// <summary>A volume's caption and percentage over a 0–100 slider that the pointer drags and the arrows step.</summary>
    private static Slider VolumeSlider(RectTransform panel, string name, string caption, float y, out Text percent, Action<float> changed)
    {
        UiKit.Label(panel, name + "Label", caption, 48, new Vector2(-100, y + 50), new Vector2(560, 70), TextAnchor.MiddleLeft);
        // The empty key binds no translation, so the text stays blank until it is written from
        // outside.
        percent = UiKit.Label(panel, name + "Percent", "", 48, new Vector2(290, y + 50), new Vector2(200, 70), TextAnchor.MiddleRight);
        var track = UiKit.Panel(panel, name, SpriteLibrary.Get("ui_loading_bar"), new Vector2(0, y - 40), new Vector2(700, 60));
        var fill = UiKit.Panel(track.Transform, "Fill", SpriteLibrary.Get("ui_loading_fill"), Vector2.Zero, Vector2.Zero);
        fill.RectTransform!.Stretch();
        // Lets the pointer through to the track, which carries the Slider.
        fill.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        slider.MaxValue = 100f;
        slider.WholeNumbers = true;
        // Added last, so setting the range above cannot call the handler before the controller has
        // received its slider.
        slider.OnValueChanged.AddListener(v => changed(v));
        return slider;
    }
}
