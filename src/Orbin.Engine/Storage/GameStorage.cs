using System.Diagnostics.CodeAnalysis;

namespace Orbin.Engine;

/// <summary>
/// The folder where the player's data lives: $XDG_DATA_HOME/orbin, else ~/.local/share/orbin (the platform's
/// local application data folder off Linux). Tests point it at a temporary folder.
/// </summary>
public static class GameStorage
{
    private static string? folder;

    static GameStorage() => StaticState.Register(() => folder = null);

    /// <summary>Set to null to go back to the default folder.</summary>
    [AllowNull]
    public static string Folder
    {
        get => folder ??= DefaultFolder();
        set => folder = value;
    }

    public static string PrefsPath => Path.Combine(Folder, "prefs.json");

    public static string LogPath => Path.Combine(Folder, "orbin.log");

    /// <summary>
    /// Opens the log file and the saved preferences; a broken store is set aside and the game starts with an empty one.
    /// Call it after <see cref="World.CreateFresh"/>, which puts an empty in-memory store in place.
    /// </summary>
    public static void Open()
    {
        Log.OpenFile(LogPath);
        Prefs.Store = new FilePrefsStore(PrefsPath);
    }

    public static string DefaultFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is invalid by the XDG rules and is ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "orbin");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "share", "orbin");
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "orbin");
    }
}
