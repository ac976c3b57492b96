namespace Orbin.UI;

/// <summary>The settings window's texts that the volumes added, in one place.</summary>
public static class SettingsTexts
{
    public const string MusicVolume = "Music volume";
    public const string EffectsVolume = "Effects volume";
}
