using System.Collections;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;
using Orbin.UI.LevelWindows;

namespace Orbin.Editor;

/// <summary>
/// In a play-test from the editor: the result is told on the editor's panel instead of booked (no life lost, no
/// stars), and the board scene goes back to the editor when the level ends or F5 is pressed again.
/// </summary>
public sealed class PlayTestWatch : Component
{
    /// <summary>Seconds the end of the level stays in view before the editor comes back.</summary>
    public const float ShowEndSeconds = 1.5f;

    private bool leaving;

    protected override void Awake()
    {
        GameBoard.ResultTaker = Ended;
        // The header's way to the map leads back to the editor, so no edit is dropped on the way.
        LevelExits.MapExit = Back;
    }

    protected override void OnDestroy()
    {
        if (GameBoard.ResultTaker == Ended) GameBoard.ResultTaker = null;
        if (LevelExits.MapExit == Back) LevelExits.MapExit = null;
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F5)) Back();
    }

    private void Ended(GameResult result)
    {
        var rules = GameBoard.Instance?.WController;
        int shots = rules == null ? 0 : rules.movesCostrain - rules.movesRest;
        EditorSession.Status = $"Play-test {(result == GameResult.Win ? "won" : "lost")} after {shots} shots";
        StartCoroutine(BackSoon());
    }

    private IEnumerator BackSoon()
    {
        yield return new WaitForSeconds(ShowEndSeconds);
        Back();
    }

    private void Back()
    {
        if (leaving) return;
        leaving = true;
        EditorSession.PlayTesting = false;
        SceneManager.LoadScene(GameInfo.BoardScene);
    }
}
