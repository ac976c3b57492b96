using Orbin.Bot;

namespace Orbin.Desktop;

/// <summary>
/// The game started to prove a level file: the bot plays it headless once per seed and writes one line per play,
/// for the level editor that started this process to read. Nothing of the player's data is touched.
/// </summary>
public static class ProofRun
{
    public static int Run(string file, int seeds, TextWriter output)
    {
        for (int seed = 1; seed <= seeds; seed++)
        {
            var result = LevelBot.Fresh(LevelBot.DefaultFrameTime).PlayFile(Path.GetFullPath(file), seed);
            output.WriteLine(result.Encode());
            output.Flush();
        }
        return 0;
    }

    /// <summary>How this executable starts itself with <paramref name="args"/>: through the dotnet host when it runs in one.</summary>
    public static System.Diagnostics.ProcessStartInfo Self(IEnumerable<string> args)
    {
        var path = Environment.ProcessPath ?? "dotnet";
        var start = new System.Diagnostics.ProcessStartInfo(path);
        if (Path.GetFileNameWithoutExtension(path) == "dotnet") start.ArgumentList.Add(typeof(ProofRun).Assembly.Location);
        foreach (var a in args) start.ArgumentList.Add(a);
        return start;
    }
}
