using System.Collections;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Scenes;

/// <summary>What the executable asks of the game at start-up: its scenes, where to begin, and opening a level directly.</summary>
public static class GameEntry
{
    /// <summary>Build index the game starts in.</summary>
    public static int StartScene => GameInfo.MapScene;

    /// <summary>Registers every scene of the game by build index, and the screen house ads show on.</summary>
    public static void RegisterScenes()
    {
        AdCardScreen.Current = new AdCardViewScreen();
        Texts.Changed -= ShowPausedInLanguage;
        Texts.Changed += ShowPausedInLanguage;
        ShowPausedInLanguage();
        MapScene.Register();
        BoardScene.Register();
    }

    private static void ShowPausedInLanguage() => Application.PausedCaption = Texts.Get(PausedKey);

    public const string PausedKey = "window.paused";

    /// <summary>Prepares level <paramref name="level"/> (1-based) to open at start; answers the scene to start in.</summary>
    public static int OpenLevel(int level)
    {
        BubblesPlayer.CurrentLevel = Math.Max(level, 1) - 1;
        return GameInfo.BoardScene;
    }

    /// <summary>
    /// Opens level <paramref name="level"/> (1-based) in the level editor; answers the scene to start in, or none with
    /// the reason. With <paramref name="inContent"/> the content folder's own file is edited.
    /// </summary>
    public static int? OpenEditor(int level, bool inContent, out string error) =>
        UserLevels.OpenLevel(level, inContent, out error) == null ? null : GameInfo.BoardScene;

    /// <summary>The level windows a launch can open over the level: previews and window tests.</summary>
    public static readonly IReadOnlyList<string> PreviewWindows = ["mission", "victory", "loss"];

    /// <summary>
    /// Right after the board scene is built: "mission" opens the mission window as a start from the map does,
    /// "victory" shows a win with <paramref name="stars"/> reached, "loss" a lost level.
    /// </summary>
    public static void PreviewWindow(string window, int stars)
    {
        if (window == "mission") GameBoard.showLevelMission = true;
        else GuiController.Instance?.StartCoroutine(AfterLevelStart(window, stars));
    }

    // The level's start resets the score, so the result is shown a frame later.
    private static IEnumerator AfterLevelStart(string window, int stars)
    {
        yield return null;
        var gui = GuiController.Instance;
        if (gui == null) yield break;
        if (window == "loss")
        {
            gui.ShowLoss();
            yield break;
        }
        var player = BubblesPlayer.Instance;
        player.SetScore(stars * 1000);
        player.SetStarsCount(stars);
        gui.ShowVictory();
    }
}
