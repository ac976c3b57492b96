using System.Runtime.InteropServices;

namespace Orbin.Engine;

/// <summary>
/// Under a file-size limit (ulimit -f) the system ends a process whose write goes past it (SIGXFSZ). Ignored, the
/// write fails instead, and the save handles it as it handles a full disk: the old file stays whole.
/// </summary>
public static class FileSizeLimit
{
    // The same number on Linux and macOS.
    private const int FileSizeSignal = 25;

    private static PosixSignalRegistration? registration;

    public static void IgnoreSignal()
    {
        if (registration != null || !(OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())) return;
        try
        {
            registration = PosixSignalRegistration.Create((PosixSignal)FileSizeSignal, context => context.Cancel = true);
        }
        catch (Exception e) when (e is PlatformNotSupportedException or IOException)
        {
            Log.Info($"The file-size signal cannot be ignored ({e.Message}); a write past a size limit ends the game.");
        }
    }
}
