using System.Diagnostics.CodeAnalysis;

namespace Orbin.Engine;

/// <summary>
/// The folder where the player's data lives: $XDG_DATA_HOME/orbin, else ~/.local/share/orbin (the platform's
/// local application data folder off Linux). The log lives apart, where the desktop keeps state that is not the
/// player's: $XDG_STATE_HOME/orbin, else ~/.local/state/orbin (~/Library/Logs/Orbin on macOS, a logs folder beside
/// the data on Windows). Tests point both at a temporary folder by setting <see cref="Folder"/>.
/// </summary>
public static class GameStorage
{
    /// <summary>Log files kept: this launch's and the ones before it.</summary>
    public const int LogsKept = 5;

    private static string? folder;
    private static bool folderChosen;

    static GameStorage() => StaticState.Register(() =>
    {
        folder = null;
        folderChosen = false;
    });

    /// <summary>Set to null to go back to the default folder. A folder set here holds the log too.</summary>
    [AllowNull]
    public static string Folder
    {
        get => folder ??= DefaultFolder();
        set
        {
            folder = value;
            folderChosen = value != null;
        }
    }

    public static string PrefsPath => Path.Combine(Folder, "prefs.json");

    public static string LogPath => Path.Combine(folderChosen ? Folder : DefaultLogFolder(), "orbin.log");

    /// <summary>
    /// Opens the log file and the saved preferences; a broken store is set aside and the game starts with an empty one.
    /// Call it after <see cref="World.CreateFresh"/>, which puts an empty in-memory store in place.
    /// </summary>
    public static void Open()
    {
        Log.OpenFile(LogPath, LogsKept);
        Prefs.Store = new FilePrefsStore(PrefsPath);
    }

    public static string DefaultLogFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "orbin");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsLinux() && !string.IsNullOrEmpty(home)) return Path.Combine(home, ".local", "state", "orbin");
        if (OperatingSystem.IsMacOS() && !string.IsNullOrEmpty(home)) return Path.Combine(home, "Library", "Logs", "Orbin");
        return Path.Combine(DefaultFolder(), "logs");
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
