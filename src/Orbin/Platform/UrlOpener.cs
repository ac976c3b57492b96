using System.Diagnostics;
using Orbin.Engine;

namespace Orbin.Platform;

/// <summary>
/// Opens web addresses with the desktop's browser. Only absolute http and https addresses are opened, and the
/// address reaches xdg-open as one argument, never through a shell, so no authored or typed text can run a command.
/// </summary>
public static class UrlOpener
{
    static UrlOpener() => StaticState.Register(() => Launcher = Launch);

    /// <summary>Starts the system opener for a checked address; tests put a recorder here.</summary>
    public static Action<string> Launcher { get; set; } = Launch;

    /// <summary>
    /// Whether the address, once trimmed, is an absolute http or https address. The address parser forgives leading
    /// and trailing spaces itself, so the check and the opener both get the trimmed form, never the one with spaces.
    /// </summary>
    public static bool IsOpenable(string? address) =>
        address?.Trim() is { Length: > 0 } trimmed
        && Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && !string.IsNullOrEmpty(uri.Host);

    /// <summary>Opens <paramref name="address"/>; false (with a log line) when it is not a web address or cannot be opened.</summary>
    public static bool Open(string? address)
    {
        if (!IsOpenable(address))
        {
            Log.Error($"Not opened: '{address}' is not a web address.");
            return false;
        }
        var trimmed = address!.Trim();
        try
        {
            Launcher(trimmed);
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Error($"Could not open {trimmed}: {e.Message}");
            return false;
        }
    }

    private static void Launch(string address)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
    }
}
