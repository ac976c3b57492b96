/*
 * Picks a font path in two steps: the file named by the environment variable, then whatever
 * fontconfig matches for a bold sans-serif. Either candidate must exist on disk, and Find answers
 * null when neither does. AskFontconfig runs fc-match as a child process with a time limit.
 */
using System.Diagnostics;

namespace Orbin.Engine.Desktop;

/// <summary>Finds the TrueType font for text: ORBIN_FONT when it names a file, else the system's bold sans-serif via fontconfig.</summary>
public static class FontLocator
{
    public const string Variable = "ORBIN_FONT";

    public static string? Find()
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            if (File.Exists(chosen)) return chosen;
            Log.Error($"{Variable} names '{chosen}', which does not exist; looking for a system font instead.");
        }
        var found = AskFontconfig("sans-serif:bold");
        return found != null && File.Exists(found) ? found : null;
    }

    /// <summary>Runs fc-match; none when it is not installed, fails or hangs.</summary>
    public static string? AskFontconfig(string pattern, int timeoutMs = 3000)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", pattern])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            });
            if (p == null) return null;
            // Reading starts before the wait, so fc-match cannot block on a full output pipe while
            // this waits for it to exit.
            var output = p.StandardOutput.ReadToEndAsync();
            if (!p.WaitForExit(timeoutMs))
            {
                p.Kill(entireProcessTree: true);
                return null;
            }
            var file = output.Result.Trim();
            return p.ExitCode == 0 && file.Length > 0 ? file : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            // Process.Start throws Win32Exception when fc-match cannot be started, which counts as
            // no match.
            return null;
        }
    }
}
