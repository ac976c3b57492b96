/*
 * Runs level proofs through child processes of the built game, and checks both what the editor
 * shows and what the command line prints. LevelProof.Start is a static hook that decides how the
 * bot process is started; the first two tests set it and put it back to null in a finally block.
 * The last two launch Orbin.Desktop.dll directly and read its output and exit code. Each test has
 * its own temporary folder, which Dispose deletes, and uses it for saved data.
 */
using System.Diagnostics;
using Orbin.Data;
using Orbin.Desktop.Tests.Window;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Desktop.Tests.Editor;

public sealed class ProveTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-prove").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Runs the game's dll from the test output through dotnet, with the proof's own arguments
    /// after the dll path.
    /// </summary>
    private static ProcessStartInfo Game(IEnumerable<string> args) =>
        new(GameProcess.DotnetPath(), [Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll"), .. args]);

    [Fact]
    public void Prove_plays_the_edited_level_in_the_games_own_executable_while_the_editor_goes_on()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        GameStorage.Folder = folder;
        GameEntry.RegisterScenes();
        // The hook is static, so it outlives this test unless the finally block clears it.
        LevelProof.Start = Game;
        try
        {
            Assert.NotNull(GameEntry.OpenEditor(1, inContent: false, out _));
            host.LoadScene(GameInfo.BoardScene);
            host.Step(3);
            var controller = EditorController.Instance!;

            controller.Prove();
            Assert.StartsWith("Proving: 0/5", EditorSession.ProofStatus);
            // The editor takes edits while the bot plays.
            controller.Editor!.SetShots(30);
            // The bot plays in real time in its own process; the editor's frames go on meanwhile.
            var waited = Stopwatch.StartNew();
            // Stepping the host lets the editor notice that the bot has ended, which clears Proof.
            // The time limit turns a bot that hangs into a failed match below instead of an
            // endless loop.
            while (EditorSession.Proof != null && waited.Elapsed < GameProcess.Patience)
            {
                host.Step();
                Thread.Sleep(5);
            }

            // Four or five wins out of five pass, so one lost play is tolerated.
            Assert.Matches(@"^Proved: won [45]/5, [\d.]+ shots on average, difficulty [\d.]+ easy$", EditorSession.ProofStatus);
            // The edit made during the proof is still in the layout after the result has arrived.
            Assert.Equal(30, controller.Editor.Layout.levelMission!.MovesConstrain);
            // Only proof files written within the last minute count, so leftovers of older runs in
            // the shared temporary folder do not fail the test.
            Assert.DoesNotContain(Directory.GetFiles(Path.GetTempPath(), "orbin-proof-*.json"), f => File.GetLastWriteTimeUtc(f) > DateTime.UtcNow.AddMinutes(-1));
        }
        finally
        {
            LevelProof.Start = null;
        }
    }

    [Fact]
    public void A_bot_that_gives_no_result_or_cannot_start_is_told_on_the_panel()
    {
        Log.ToConsole = false;
        _ = new HeadlessHost();
        GameStorage.Folder = folder;
        var layout = GameData.Levels!.GetLevelConstructSet(0)!;
        try
        {
            // Here dotnet itself starts and then fails on the missing assembly, so Begin returns a
            // proof and the failure shows only once it has ended.
            LevelProof.Start = _ => new ProcessStartInfo(GameProcess.DotnetPath(), ["no-such-assembly.dll"]);
            var proof = LevelProof.Begin(layout, GameData.Loader, out var error)!;
            var waited = Stopwatch.StartNew();
            while (!proof.Ended && waited.Elapsed < GameProcess.Patience) Thread.Sleep(10);
            Assert.StartsWith("Prove failed: ", proof.Summary());
            proof.Dispose();

            // Here there is no program to start, so Begin returns null at once and gives the
            // reason through its out argument.
            LevelProof.Start = _ => new ProcessStartInfo(Path.Combine(folder, "no-such-program"));
            Assert.Null(LevelProof.Begin(layout, GameData.Loader, out error));
            Assert.StartsWith("the bot did not start", error);
        }
        finally
        {
            LevelProof.Start = null;
        }
    }

    [Theory]
    [InlineData(new[] { "--edit", "999" }, "--edit 999: there is no level 999")]
    [InlineData(new[] { "--edit", "1", "--content", "no/such/folder" }, "--content: no folder 'no/such/folder'")]
    public void An_editor_launch_that_cannot_open_says_why_and_opens_no_window(string[] args, string message)
    {
        // XDG_DATA_HOME points the child's saved data into the test folder, and the empty DISPLAY
        // leaves it no X display to open a window on.
        var run = Process.Start(new ProcessStartInfo(GameProcess.DotnetPath(), [Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll"), .. args])
        { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false, Environment = { ["XDG_DATA_HOME"] = folder, ["DISPLAY"] = "" } })!;
        var error = run.StandardError.ReadToEnd();
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();

        Assert.NotEqual(0, run.ExitCode);
        Assert.Contains(message, error);
    }

    [Fact]
    public void A_proof_line_is_one_play_per_seed_and_a_broken_file_is_an_error_line_not_a_crash()
    {
        var broken = Path.Combine(folder, "broken.json");
        File.WriteAllText(broken, "{ not json");
        var good = Path.Combine(folder, "good.json");
        File.Copy(Path.Combine(AppContext.BaseDirectory, "content", "levels", "level_003.json"), good);

        // Both files must give exit code 0 and two lines, for seeds 1 and 2. A broken file shows
        // only in the lines, as plays that are not won and carry an Error.
        foreach (var (file, won) in new[] { (good, true), (broken, false) })
        {
            var run = Process.Start(new ProcessStartInfo(GameProcess.DotnetPath(), [Path.Combine(AppContext.BaseDirectory, "Orbin.Desktop.dll"), "--prove", file, "--seeds", "2"])
            { RedirectStandardOutput = true, UseShellExecute = false, Environment = { ["XDG_DATA_HOME"] = folder } })!;
            var lines = run.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
            run.WaitForExit();

            Assert.Equal(0, run.ExitCode);
            Assert.Equal(2, lines.Length);
            var plays = lines.Select(l => Orbin.Level.PlayResult.Decode(l)!).ToList();
            Assert.Equal([1, 2], plays.Select(p => p.Seed));
            Assert.All(plays, p => Assert.Equal(won, p.Won));
            Assert.All(plays, p => Assert.Equal(won, p.Error == null));
        }
        // This is where the children would have put their preferences under the redirected data
        // folder, so proving must not save any.
        Assert.False(File.Exists(Path.Combine(folder, "orbin", "prefs.json")));
    }
}
