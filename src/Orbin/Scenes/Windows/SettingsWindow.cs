using System.Numerics;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The settings window: it scales in from its centre.</summary>
internal static class SettingsWindow
{
    public const int VolumeSteps = 5;

    // Tall enough for the level editor's switch and its two buttons under the others.
    private const float PanelHeight = 1700;

    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.25f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<SettingsMenuController>(WindowTemplates.SettingsWindow,
            new Vector2(WindowBuilder.PanelWidth, PanelHeight), options, out var settings, out _);
        UiKit.Label(panel, "Title", "Settings", 76, new Vector2(0, 730), new Vector2(600, 120));
        WindowBuilder.CloseCross(panel, settings.CloseButton_click);

        settings.musicButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.musicButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.musicIconOnSprite = SpriteLibrary.Get("ui_music");
        settings.musicIconOffSprite = SpriteLibrary.Get("ui_music_off");
        settings.musicIcon = UiKit.Picture(panel, "MusicIcon", "ui_music", new Vector2(-300, 550), new Vector2(120, 120));
        UiKit.Label(panel, "MusicLabel", "Music", 56, new Vector2(-60, 550), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.musicButton = UiKit.IconButton(panel, "MusicButton", "ui_toggle_on", new Vector2(270, 550), new Vector2(240, 132), settings.MusikButton_Click);

        settings.soundButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.soundButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.soundIconOnSprite = SpriteLibrary.Get("ui_sound");
        settings.soundIconOffSprite = SpriteLibrary.Get("ui_sound_off");
        settings.soundIcon = UiKit.Picture(panel, "SoundIcon", "ui_sound", new Vector2(-300, 380), new Vector2(120, 120));
        UiKit.Label(panel, "SoundLabel", "Sound", 56, new Vector2(-60, 380), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.soundButton = UiKit.IconButton(panel, "SoundButton", "ui_toggle_on", new Vector2(270, 380), new Vector2(240, 132), settings.SoundButton_Click);

        UiKit.Label(panel, "VolumeLabel", "Volume", 48, new Vector2(0, 260), new Vector2(600, 70));
        UiKit.IconButton(panel, "MinusButton", "ui_minus", new Vector2(-330, 160), new Vector2(130, 130), settings.SoundMinusButton_Click);
        UiKit.IconButton(panel, "PlusButton", "ui_plus", new Vector2(330, 160), new Vector2(130, 130), settings.SoundPlusButton_Click);
        settings.volume = new List<Image>();
        for (int i = 0; i < VolumeSteps; i++)
        {
            var bar = UiKit.Rect(panel, "Volume" + i, new Vector2(-180 + 90 * i, 160), new Vector2(70, 60 + 14 * i));
            var image = bar.GameObject.AddComponent<Image>();
            image.Sprite = SpriteLibrary.Get("ui_white");
            image.Color = new Color(0.3f, 0.75f, 0.35f);
            image.RaycastTarget = false;
            settings.volume.Add(image);
        }

        UiKit.Label(panel, "RelaxedLabel", "Relaxed", 56, new Vector2(-140, 0), new Vector2(480, 80), TextAnchor.MiddleLeft);
        UiKit.Label(panel, "RelaxedNote", "+50 % shots and time", 36, new Vector2(-140, -65), new Vector2(480, 50), TextAnchor.MiddleLeft);
        settings.relaxedButton = UiKit.IconButton(panel, "RelaxedButton", "ui_toggle_off", new Vector2(270, -20), new Vector2(240, 132), settings.RelaxedButton_Click);

        var wide = new Vector2(600, WindowBuilder.ButtonHeight);
        UiKit.Button(panel, "AboutButton", "ui_button", "About", new Vector2(0, -220), wide, settings.AboutButton_Click);
        UiKit.Button(panel, "RateButton", "ui_button_green", "Rate us", new Vector2(0, -390), wide, settings.RateButton_Click);
        settings.SUPPORT_URL = AppSettings.Current.supportUrl;

        var entry = panel.GameObject.AddComponent<EditorEntry>();
        entry.onSprite = SpriteLibrary.Get("ui_toggle_on");
        entry.offSprite = SpriteLibrary.Get("ui_toggle_off");
        UiKit.Label(panel, "EditorLabel", "Level editor", 56, new Vector2(-120, -560), new Vector2(440, 120), TextAnchor.MiddleLeft);
        var editorSwitch = UiKit.IconButton(panel, "EditorSwitch", "ui_toggle_off", new Vector2(270, -560), new Vector2(240, 132), entry.Switch);
        entry.switchImage = editorSwitch.GetComponent<Image>();
        var buttons = UiKit.Rect(panel, "EditorButtons", new Vector2(0, -720), new Vector2(600, WindowBuilder.ButtonHeight));
        var half = new Vector2(290, WindowBuilder.ButtonHeight);
        UiKit.Button(buttons, "EditButton", "ui_button", "Edit", new Vector2(-155, 0), half, entry.Edit);
        UiKit.Button(buttons, "NewButton", "ui_button", "New", new Vector2(155, 0), half, entry.New);
        entry.buttons = buttons.GameObject;
        return settings.GameObject;
    }
}
