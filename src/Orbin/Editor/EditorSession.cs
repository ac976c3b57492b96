using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Editor;

/// <summary>
/// The level open in the editor, kept across the board scene's reloads so a play-test comes back to the same
/// board with its undo history. The board scene reads it to know whether it edits, play-tests or plays.
/// </summary>
public static class EditorSession
{
    static EditorSession() => StaticState.Register(Close);

    public static LevelEditor? Current { get; private set; }

    /// <summary>Where Ctrl+S writes the level.</summary>
    public static string SavePath { get; private set; } = "";

    /// <summary>The edited level is being played from the editor.</summary>
    public static bool PlayTesting { get; set; }

    /// <summary>What the panel tells last: a save, a play-test's end, a refusal.</summary>
    public static string Status { get; set; } = "";

    /// <summary>The bot's proof of the level, running or ended; it outlives a play-test's scene changes.</summary>
    public static LevelProof? Proof { get; set; }

    /// <summary>The proof's progress or its outcome, for the panel.</summary>
    public static string ProofStatus { get; set; } = "";

    /// <summary>The edited layout alone, as the level list the board edits.</summary>
    public static GameConstructSet? EditList => Current == null ? null : List(Current.Layout);

    /// <summary>A copy of the edited layout alone: a play-test cannot change the board the author comes back to.</summary>
    public static GameConstructSet? PlayList => Current == null ? null : List(LayoutSnapshot.Copy(Current.Layout));

    public static LevelEditor Open(LevelEditor editor, string savePath)
    {
        Proof?.Dispose();
        Proof = null;
        Current = editor;
        SavePath = savePath;
        PlayTesting = false;
        Status = "";
        ProofStatus = "";
        return editor;
    }

    public static void Close()
    {
        Proof?.Dispose();
        Proof = null;
        Current = null;
        SavePath = "";
        PlayTesting = false;
        Status = "";
        ProofStatus = "";
    }

    private static GameConstructSet List(LevelConstructSet layout) => new() { Name = "editor", levelSets = [layout] };
}
