using System.Diagnostics;
using System.Globalization;
using Orbin.Data;
using Orbin.Level;

namespace Orbin.Editor;

/// <summary>
/// "Prove": the autoplay bot plays the edited level for a handful of seeds in a process of its own, so the game's
/// class-wide state stays the editor's and the editor stays usable. Results arrive line by line as each seed ends.
/// </summary>
public sealed class LevelProof : IDisposable
{
    public const int Seeds = 5;

    private readonly List<PlayResult> results = new();
    private readonly List<string> errors = new();
    private readonly string file;
    private Process? process;
    private volatile bool ended;

    /// <summary>How the game starts itself with the given arguments; none where no executable can prove (then Prove says so).</summary>
    public static Func<IEnumerable<string>, ProcessStartInfo>? Start;

    private LevelProof(string file) => this.file = file;

    /// <summary>Plays so far, in the order they ended.</summary>
    public IReadOnlyList<PlayResult> Results
    {
        get
        {
            lock (results) return results.ToList();
        }
    }

    /// <summary>The process ended, with every seed played or not.</summary>
    public bool Ended => ended;

    /// <summary>What went wrong, when the proof could not start or the process gave no result.</summary>
    public string? Error { get; private set; }

    /// <summary>Writes the layout to a scratch file and starts the bot on it; none (with the reason) when it cannot start.</summary>
    public static LevelProof? Begin(LevelConstructSet layout, GameDataLoader loader, out string error)
    {
        error = "";
        if (Start == null)
        {
            error = "proving needs the game's executable";
            return null;
        }
        var file = Path.Combine(Path.GetTempPath(), "orbin-proof-" + Guid.NewGuid().ToString("N") + ".json");
        // The edited layout itself is not written: its saved state stays what the author saved.
        if (!loader.SaveLevel(LayoutSnapshot.Copy(layout), file))
        {
            error = "the level cannot be written for the bot";
            return null;
        }
        var proof = new LevelProof(file);
        var start = Start(["--prove", file, "--seeds", Seeds.ToString(CultureInfo.InvariantCulture), "--content", loader.Root]);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        try
        {
            proof.process = Process.Start(start) ?? throw new InvalidOperationException("no process");
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            proof.Dispose();
            error = "the bot did not start: " + e.Message;
            return null;
        }
        var p = proof.process;
        p.OutputDataReceived += (_, e) => proof.Line(e.Data);
        p.ErrorDataReceived += (_, e) =>
        {
            if (!string.IsNullOrWhiteSpace(e.Data)) lock (proof.errors) proof.errors.Add(e.Data);
        };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // Last: a process that has already ended raises Exited as soon as events are switched on.
        p.Exited += (_, _) => proof.Finish();
        p.EnableRaisingEvents = true;
        return proof;
    }

    /// <summary>What the panel shows: progress while the bot plays, then won and lost, shots and the difficulty.</summary>
    public string Summary()
    {
        // Ended first: every result line is in before the end is marked.
        bool ended = Ended;
        var done = Results;
        if (!ended) return $"Proving: {done.Count}/{Seeds} seeds played";
        if (done.Count == 0) return "Prove failed: " + (Error ?? "no result");
        int won = done.Count(r => r.Won);
        var wins = done.Where(r => r.Won).ToList();
        string used = wins.Count == 0 ? "" : wins[0].Timed
            ? $", {wins.Average(r => r.Seconds):0} s on average"
            : $", {wins.Average(r => r.Shots):0.#} shots on average";
        float difficulty = Difficulty.Of(done);
        return $"Proved: won {won}/{done.Count}{used}, difficulty {difficulty:0.0} {Difficulty.Label(difficulty)}";
    }

    public void Dispose()
    {
        try
        {
            if (process is { HasExited: false }) process.Kill();
        }
        catch (InvalidOperationException)
        {
            // Ended in between.
        }
        process?.Dispose();
        process = null;
        Delete();
    }

    private void Line(string? line)
    {
        if (line == null) return;
        try
        {
            if (PlayResult.Decode(line) is { } r) lock (results) results.Add(r);
        }
        catch (FormatException)
        {
            // Not a result line.
        }
    }

    private void Finish()
    {
        try
        {
            // The last lines may still be on their way: wait for the reader to drain them.
            process?.WaitForExit();
        }
        catch (Exception e) when (e is InvalidOperationException or ObjectDisposedException)
        {
            // Disposed meanwhile: the editor closed and nobody waits for the results.
        }
        lock (errors) Error = errors.LastOrDefault();
        Delete();
        ended = true;
    }

    private void Delete()
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A scratch file in the temporary folder; the system clears it.
        }
    }
}
