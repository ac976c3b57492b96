using System.Diagnostics;

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// An X display for the window tests: a private Xvfb that picks a free display number itself (so runs side by side
/// never share one) and is stopped when disposed; the one in DISPLAY when Xvfb is not installed. None (with the
/// reason) when neither is available.
/// </summary>
public sealed class DisplayServer : IDisposable
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromSeconds(60);

    private Process? xvfb;

    public DisplayServer()
    {
        try
        {
            // -displayfd: Xvfb chooses a free number and writes it to our pipe once it accepts clients.
            xvfb = Process.Start(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            var given = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(given))
                Display = given;
            else
                SkipReason = "no DISPLAY is set and Xvfb is not installed";
            return;
        }
        xvfb!.ErrorDataReceived += (_, _) => { };
        xvfb.BeginErrorReadLine();
        var line = xvfb.StandardOutput.ReadLineAsync();
        if (line.Wait(StartLimit) && int.TryParse(line.Result, out int n))
        {
            Display = $":{n}";
            return;
        }
        Stop();
        SkipReason = "Xvfb did not start";
    }

    public string? Display { get; }

    public string? SkipReason { get; }

    /// <summary>True when this is an Xvfb of our own rather than a display we were given.</summary>
    public bool IsPrivate => xvfb != null;

    /// <summary>Ends Xvfb politely so it removes its lock and socket; forcibly only if it will not go.</summary>
    private void Stop()
    {
        if (xvfb == null) return;
        try
        {
            if (!xvfb.HasExited)
            {
                using (var term = Process.Start("kill", ["-TERM", xvfb.Id.ToString()])) term.WaitForExit(5000);
                if (!xvfb.WaitForExit(5000)) xvfb.Kill();
                xvfb.WaitForExit(5000);
            }
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            if (!xvfb.HasExited) xvfb.Kill();
        }
        xvfb.Dispose();
        xvfb = null;
    }

    public void Dispose() => Stop();
}
