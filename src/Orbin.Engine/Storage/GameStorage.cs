using System.Diagnostics.CodeAnalysis;

namespace Orbin.Engine;

/// <summary>
/// The folder where the player's data lives: $XDG_DATA_HOME/orbin, else ~/.local/share/orbin (the platform's
/// local application data folder off Linux); without a usable home, a temporary folder of the user's own, with a
/// warning. The log lives apart, where the desktop keeps state that is not the player's: $XDG_STATE_HOME/orbin, else
/// ~/.local/state/orbin (~/Library/Logs/Orbin on macOS, a logs folder in the data folder elsewhere). Tests point both
/// at a temporary folder by setting <see cref="Folder"/>.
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
        Warning = null;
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
        // Only the player may read or change a folder under the shared temporary one.
        if (Warning != null && !OperatingSystem.IsWindows())
        {
            try { Directory.CreateDirectory(Folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        Log.OpenFile(LogPath, LogsKept);
        if (Warning != null) Log.Error(Warning);
        Prefs.Store = new FilePrefsStore(PrefsPath);
    }

    /// <summary>Why the data lives in a temporary folder, when it does; said in the log at <see cref="Open"/>.</summary>
    public static string? Warning { get; private set; }

    public static string DefaultLogFolder()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_STATE_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "orbin");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        bool usable = !string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home);
        if (usable && OperatingSystem.IsLinux()) return Path.Combine(home, ".local", "state", "orbin");
        if (usable && OperatingSystem.IsMacOS()) return Path.Combine(home, "Library", "Logs", "Orbin");
        return Path.Combine(Folder, "logs");
    }

    public static string DefaultFolder()
    {
        var home = OperatingSystem.IsLinux()
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        var folder = ChooseFolder(Environment.GetEnvironmentVariable("XDG_DATA_HOME"), home, OperatingSystem.IsLinux(), out var warning);
        Warning = warning;
        return folder;
    }

    /// <summary>
    /// The data folder for the given XDG_DATA_HOME and home folder. Never a relative one, which would put saves
    /// wherever the game was started from: without a usable home it is a temporary folder, with a warning.
    /// </summary>
    public static string ChooseFolder(string? xdgDataHome, string? home, bool linux, out string? warning)
    {
        warning = null;
        // A relative value is invalid by the XDG rules and is ignored.
        if (!string.IsNullOrEmpty(xdgDataHome) && Path.IsPathRooted(xdgDataHome)) return Path.Combine(xdgDataHome, "orbin");
        if (!string.IsNullOrEmpty(home) && Path.IsPathRooted(home) && Directory.Exists(home))
            return linux ? Path.Combine(home, ".local", "share", "orbin") : Path.Combine(home, "orbin");
        var temp = Path.Combine(Path.GetTempPath(), "orbin-" + Environment.UserName);
        warning = $"No usable home folder ('{home}') and no XDG_DATA_HOME: progress is kept in {temp}, which the system may clear. " +
                  "Set XDG_DATA_HOME to a folder of your own to keep it.";
        return temp;
    }
}
