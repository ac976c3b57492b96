namespace Orbin.UI;

/// <summary>The keys of the settings window's texts that the volumes added, in one place.</summary>
public static class SettingsTexts
{
    public const string MusicVolume = "settings.musicvolume";
    public const string EffectsVolume = "settings.effectsvolume";
}
