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

    /// <summary>What the last play-test ended with, for the panel to tell.</summary>
    public static string LastPlayTest { get; set; } = "";

    /// <summary>A level list of the edited layout alone, so the board plays and shows it whatever the current level.</summary>
    public static GameConstructSet? LevelList => Current == null ? null : new GameConstructSet { Name = "editor", levelSets = [Current.Layout] };

    public static LevelEditor Open(LevelEditor editor, string savePath)
    {
        Current = editor;
        SavePath = savePath;
        PlayTesting = false;
        LastPlayTest = "";
        return editor;
    }

    public static void Close()
    {
        Current = null;
        SavePath = "";
        PlayTesting = false;
        LastPlayTest = "";
    }
}
