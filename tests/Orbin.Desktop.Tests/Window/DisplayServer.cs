using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// An X display for the window tests: the one in DISPLAY when set, else a private Xvfb on a free display
/// number, stopped when the tests end. None (with the reason) when neither is available.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private Process? xvfb;

    public DisplayServer()
    {
        var given = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(given))
        {
            Display = given;
            return;
        }
        for (int n = 91; n < 140 && Display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            try
            {
                xvfb = Process.Start(new ProcessStartInfo("Xvfb", [$":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
                {
                    RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
                });
            }
            catch (System.ComponentModel.Win32Exception)
            {
                SkipReason = "no DISPLAY is set and Xvfb is not installed";
                return;
            }
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !xvfb!.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (!xvfb!.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) Display = $":{n}";
            else Stop();
        }
        if (Display == null) SkipReason = "no DISPLAY is set and Xvfb could not start on any free display";
    }

    public string? Display { get; }

    public string? SkipReason { get; }

    private void Stop()
    {
        if (xvfb == null) return;
        try { if (!xvfb.HasExited) { xvfb.Kill(); xvfb.WaitForExit(5000); } }
        catch (InvalidOperationException) { }
        xvfb.Dispose();
        xvfb = null;
    }

    public void Dispose() => Stop();
}
