/*
 * Checks where the log file is placed and how older logs are rotated, using a temporary folder
 * that is removed after each test. Log and GameStorage are static, so each test sets the state it
 * needs.
 */
namespace Orbin.Engine.Tests.Storage;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-log").FullName;

    public void Dispose()
    {
        // Must come before the delete, since an open file can block the removal of its folder on
        // Windows.
        Log.CloseFile();
        Directory.Delete(folder, true);
    }

    [Fact]
    public void The_log_lives_under_xdg_state_home_apart_from_the_saves()
    {
        var old = (Environment.GetEnvironmentVariable("XDG_STATE_HOME"), Environment.GetEnvironmentVariable("XDG_DATA_HOME"));
        try
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", Path.Combine(folder, "state"));
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", Path.Combine(folder, "data"));
            // An explicit folder would take the place of the environment, so it is cleared before
            // the paths are read.
            GameStorage.Folder = null;
            Assert.Equal(Path.Combine(folder, "state", "orbin", "orbin.log"), GameStorage.LogPath);
            Assert.Equal(Path.Combine(folder, "data", "orbin", "prefs.json"), GameStorage.PrefsPath);
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", "relative/dir");
            Assert.DoesNotContain("relative", GameStorage.LogPath);
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_STATE_HOME", old.Item1);
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", old.Item2);
        }
    }

    [Fact]
    public void Each_launch_starts_a_fresh_log_and_the_last_few_are_kept_newest_first()
    {
        var path = Path.Combine(folder, "orbin.log");
        for (int launch = 1; launch <= 8; launch++)
        {
            Log.OpenFile(path, GameStorage.LogsKept);
            Log.Info($"launch {launch}");
            Log.CloseFile();
        }
        Assert.Contains("launch 8", File.ReadAllText(path));
        Assert.DoesNotContain("launch 7", File.ReadAllText(path));
        // The current log has no suffix and higher suffixes are older: .1 holds launch 7, .2
        // launch 6, and so on. The current file counts towards LogsKept, so the loop stops one
        // short of it.
        for (int older = 1; older < GameStorage.LogsKept; older++)
            Assert.Contains($"launch {8 - older}", File.ReadAllText($"{path}.{older}"));
        Assert.Equal(GameStorage.LogsKept, Directory.GetFiles(folder).Length);
    }
}
