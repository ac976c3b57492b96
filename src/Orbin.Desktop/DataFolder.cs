namespace Orbin.Desktop;

/// <summary>Where the game keeps the player's data and its log: $XDG_DATA_HOME/orbin, else ~/.local/share/orbin.</summary>
public static class DataFolder
{
    public static string Path
    {
        get
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            var root = !string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)
                ? xdg
                : System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            return System.IO.Path.Combine(root, "orbin");
        }
    }
}
