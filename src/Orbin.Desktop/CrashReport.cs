using System.Reflection;
using Orbin.Engine;

namespace Orbin.Desktop;

/// <summary>
/// What the log says when the game dies of an exception nobody caught: enough to replay the game that crashed.
/// The profile needs nothing here: every change was written, whole, when it was made.
/// </summary>
public static class CrashReport
{
    /// <summary>The game's version, from the build.</summary>
    public static string Version { get; } =
        typeof(CrashReport).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>The play random's seed of this launch.</summary>
    public static int Seed { get; set; }

    /// <summary>The lines of the report.</summary>
    public static string Describe(Exception e)
    {
        string scene;
        try { scene = SceneManager.ActiveScene is { } s ? $"{s.BuildIndex} ({s.Name})" : "none"; }
        catch (Exception) { scene = "unknown"; }
        return $"The game stopped on an error it did not expect. Version {Version}, seed {Seed} (replay with --seed {Seed}), scene {scene}.\n{e}";
    }

    /// <summary>Reports an exception that is ending the process.</summary>
    public static void Write(Exception e)
    {
        Log.Error(Describe(e));
        Log.CloseFile();
    }
}
