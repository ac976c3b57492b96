using System.Numerics;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The settings window: it scales in from its centre.</summary>
internal static class SettingsWindow
{
    public const int VolumeSteps = 5;

    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.25f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<SettingsMenuController>(WindowTemplates.SettingsWindow,
            new Vector2(WindowBuilder.PanelWidth, 1200), options, out var settings, out _);
        UiKit.Label(panel, "Title", "Settings", 76, new Vector2(0, 480), new Vector2(600, 120));
        WindowBuilder.CloseCross(panel, settings.CloseButton_click);

        settings.musicButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.musicButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.musicIconOnSprite = SpriteLibrary.Get("ui_music");
        settings.musicIconOffSprite = SpriteLibrary.Get("ui_music_off");
        settings.musicIcon = UiKit.Picture(panel, "MusicIcon", "ui_music", new Vector2(-300, 300), new Vector2(120, 120));
        UiKit.Label(panel, "MusicLabel", "Music", 56, new Vector2(-60, 300), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.musicButton = UiKit.IconButton(panel, "MusicButton", "ui_toggle_on", new Vector2(270, 300), new Vector2(240, 132), settings.MusikButton_Click);

        settings.soundButtonOnSprite = SpriteLibrary.Get("ui_toggle_on");
        settings.soundButtonOffSprite = SpriteLibrary.Get("ui_toggle_off");
        settings.soundIconOnSprite = SpriteLibrary.Get("ui_sound");
        settings.soundIconOffSprite = SpriteLibrary.Get("ui_sound_off");
        settings.soundIcon = UiKit.Picture(panel, "SoundIcon", "ui_sound", new Vector2(-300, 130), new Vector2(120, 120));
        UiKit.Label(panel, "SoundLabel", "Sound", 56, new Vector2(-60, 130), new Vector2(320, 120), TextAnchor.MiddleLeft);
        settings.soundButton = UiKit.IconButton(panel, "SoundButton", "ui_toggle_on", new Vector2(270, 130), new Vector2(240, 132), settings.SoundButton_Click);

        UiKit.Label(panel, "VolumeLabel", "Volume", 48, new Vector2(0, 10), new Vector2(600, 70));
        UiKit.IconButton(panel, "MinusButton", "ui_minus", new Vector2(-330, -90), new Vector2(130, 130), settings.SoundMinusButton_Click);
        UiKit.IconButton(panel, "PlusButton", "ui_plus", new Vector2(330, -90), new Vector2(130, 130), settings.SoundPlusButton_Click);
        settings.volume = new List<Image>();
        for (int i = 0; i < VolumeSteps; i++)
        {
            var bar = UiKit.Rect(panel, "Volume" + i, new Vector2(-180 + 90 * i, -90), new Vector2(70, 60 + 14 * i));
            var image = bar.GameObject.AddComponent<Image>();
            image.Sprite = SpriteLibrary.Get("ui_white");
            image.Color = new Color(0.3f, 0.75f, 0.35f);
            image.RaycastTarget = false;
            settings.volume.Add(image);
        }

        var wide = new Vector2(600, WindowBuilder.ButtonHeight);
        UiKit.Button(panel, "AboutButton", "ui_button", "About", new Vector2(0, -270), wide, settings.AboutButton_Click);
        UiKit.Button(panel, "RateButton", "ui_button_green", "Rate us", new Vector2(0, -440), wide, settings.RateButton_Click);
        settings.SUPPORT_URL = AppSettings.Current.supportUrl;
        return settings.GameObject;
    }
}
