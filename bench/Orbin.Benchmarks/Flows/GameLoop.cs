/*
 * Drives the real game through simulated pointer input and fixed time steps, so that whole level
 * plays can be timed and watched for growth. The constructor opens storage in a fresh temporary
 * folder and loads the start scene; each play then begins and ends on the map, which lets plays be
 * repeated on one instance. A play clicks through the windows, shoots until the rules give a
 * result, and counts it. Waiting goes through one helper that steps the host until a condition
 * holds and throws on timeout, with the screen's state in the message.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Benchmarks.Flows;

/// <summary>
/// The whole game loop in one headless engine, as a player goes round it: from the map the next open level,
/// its mission, the advertisement closed, the level played to its result by a finger that sweeps the sector
/// and lifts over the biggest pop, the result window, back to the map behind the loading bar. The player's
/// data is a real file in a folder of its own.
/// </summary>
internal sealed class GameLoop : IDisposable
{
    public const float FrameTime = 1f / 60f;
    /// <summary>
    /// Degrees from the horizontal: the sweep runs from 38 to 180 - 38 = 142, in 24 steps of about
    /// 4.3 degrees, which makes 25 angles with both ends included.
    /// </summary>
    private const float SweepFrom = 38f;
    private const int SweepSteps = 24;
    private const int MaxShots = 120;

    private readonly string folder;

    public GameLoop()
    {
        Log.ToConsole = false;
        folder = Path.Combine(Path.GetTempPath(), "orbin-bench-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(FrameTime);
        // The folder is set before the storage opens, so the player's data lands in this
        // instance's own directory, and the scenes are registered before one is loaded.
        GameStorage.Folder = folder;
        GameStorage.Open();
        GameEntry.RegisterScenes();
        Host.LoadScene(GameEntry.StartScene);
        Host.StepSeconds(0.5f);
    }

    public HeadlessHost Host { get; }

    public int Wins { get; private set; }

    public int Losses { get; private set; }

    public int Shots { get; private set; }

    /// <summary>Running tweens in the shared pool, and the pool's size.</summary>
    public static (int running, int pool) Tweens =>
        SimpleTween.tweenObjects is { } list ? (list.Count(t => !t.IsFree), list.Count) : (0, 0);

    /// <summary>One level from the map and back to it.</summary>
    public void PlayOne()
    {
        // Lives are not what is measured: the player never runs out.
        if (BubblesPlayer.Instance.Life < 1) BubblesPlayer.Instance.SetLivesCount(BubblesPlayer.defaultLivesCount);
        var map = MapController.Instance ?? throw new InvalidOperationException("not on the map");
        // With no active button on the map, the first level is played instead.
        var button = map.ActiveButton ?? map.mapLevelButtons[0];
        Host.ClickOn(button.GameObject);
        WaitForScene(GameInfo.BoardScene);

        var mission = WaitFor(() => Window<MissionWindowController>(), 5f);
        Host.ClickOn(Find(mission.GameObject, "PlayButton"));
        Host.Step();
        if (AdCardView.IsShowing) CloseAd();
        // Shooting starts only when a bubble is loaded and no popup is left that could take the
        // finger's input.
        Until(() => Idle && !EngineObject.FindObjectsOfType<PopUpsController>().Any(), 10f);

        var rules = GameBoard.Instance!.WController!;
        for (int i = 0; i < MaxShots && rules.GameResult == GameResult.None; i++)
            if (!ShootBiggest()) break;

        // A time level the finger cannot finish runs out of time.
        if (rules.GameResult == GameResult.None) Until(() => rules.GameResult != GameResult.None, 300f);
        PopUpsController window;
        if (rules.GameResult == GameResult.Win)
        {
            Wins++;
            window = WaitFor(() => Window<VictoryWindowController>(), 10f);
        }
        else
        {
            Losses++;
            window = WaitFor(() => (PopUpsController?)Window<LossWindowController>(), 10f);
        }
        Host.ClickOn(Find(window.GameObject, "MapButton"));
        WaitForScene(GameInfo.MapScene);
    }

    public void Dispose()
    {
        // The log file is closed first, as an open file in the folder could make the delete fail.
        Log.CloseFile();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private static bool Idle =>
        GameBoard.Instance.IsAlive() && GameBoard.Instance.WController != null && GameBoard.gState == GameState.Shooting
        && BubblesShooter.LoadedBubble != null;

    private void WaitForScene(int scene)
    {
        // The scene's index alone is not enough: the loading group must be hidden too, or it could
        // still cover what is clicked next.
        Until(() => SceneManager.ActiveScene?.BuildIndex == scene && SceneLoader.Instance.IsAlive()
                    && !SceneLoader.Instance.LoadGroup!.GameObject.ActiveInHierarchy, 10f);
        Host.StepSeconds(0.2f);
    }

    private void CloseAd()
    {
        var card = AdCardView.Current!;
        Until(() => card.closeButton!.GameObject.ActiveInHierarchy, 10f);
        Host.ClickOn(card.closeButton!.GameObject);
        Host.Step();
    }

    /// <summary>
    /// Presses, sweeps all the angles while remembering the best, then lifts over it. Answers false
    /// when no shot was fired, which ends the caller's shooting loop.
    /// </summary>
    private bool ShootBiggest()
    {
        float best = -1, bestAngle = -1;
        Host.PointerDown(Screen(Aim(SweepFrom)));
        Host.Step();
        for (int i = 0; i <= SweepSteps; i++)
        {
            // Step 0 gives 38 degrees, step 12 gives 38 + 104 * 12 / 24 = 90, straight up, and
            // step 24 gives 142.
            float angle = SweepFrom + (180 - 2 * SweepFrom) * i / SweepSteps;
            Host.PointerMove(Screen(Aim(angle)));
            Host.Step();
            if (BubblesShooter.FreeTargetCell == null) continue;
            var area = BubblesShooter.ShootCellsArea?.Cells ?? Array.Empty<GridCell>();
            // Five matching cells score 5, or 105 if one of them is a top object cell; a lone cell
            // scores only for being one. A target with no match still scores 0, which beats the
            // starting -1, so a shot is possible without a pop. Ties keep the earlier angle.
            float value = (area.Count >= 2 ? area.Count : 0) + 100 * area.Count(c => c.IsTopObjectGridcell);
            if (value > best) (best, bestAngle) = (value, angle);
        }
        // With no target at any angle the finger lifts one unit below the shooter instead of along
        // an aim.
        var at = Screen(bestAngle >= 0 ? Aim(bestAngle) : BoardSceneParts.ShooterPosition - Vector3.UnitY);
        Host.PointerMove(at);
        Host.Step();
        // Read while the finger is still down, since lifting it may change whether the shooter can
        // shoot.
        bool fires = bestAngle >= 0 && BubblesShooter.Instance!.CanShoot;
        Host.PointerUp(at);
        Host.Step();
        if (!fires) return false;
        Shots++;
        var rules = GameBoard.Instance!.WController!;
        // A shot is over when the next bubble is ready or the level is decided; after a deciding
        // shot the board may never be idle again.
        Until(() => Idle || rules.GameResult != GameResult.None, 30f);
        return true;
    }

    /// <summary>
    /// A world point 6 units from the shooter, with 0 degrees to the right and 90 straight up.
    /// </summary>
    private static Vector3 Aim(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return BoardSceneParts.ShooterPosition + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 6f;
    }

    private Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    /// <summary>
    /// Takes the last match in the popup list that is alive and visible, or null when there is
    /// none, so it can be polled while a window is still opening.
    /// </summary>
    private static T? Window<T>() where T : PopUpsController =>
        GuiController.Instance.IsAlive()
            ? GuiController.Instance.PopupsList.Where(w => w.IsAlive()).Select(w => w.GetComponent<T>()).LastOrDefault(c => c.IsAlive() && c.IsVisible())
            : null;

    /// <summary>
    /// The search runs once more after the wait, so it must give the same answer when repeated
    /// without a step between.
    /// </summary>
    private T WaitFor<T>(Func<T?> find, float seconds) where T : class
    {
        Until(() => find() != null, seconds);
        return find()!;
    }

    /// <summary>
    /// The limit is simulated time, not wall-clock time: 10 seconds become 600 steps of 1/60
    /// second, rounded up to whole frames.
    /// </summary>
    private void Until(Func<bool> done, float seconds)
    {
        try
        {
            Host.StepUntil(done, (int)MathF.Ceiling(seconds / FrameTime));
        }
        catch (TimeoutException e)
        {
            throw new TimeoutException($"{e.Message} {State}", e);
        }
    }

    /// <summary>What stands on screen, for a play that got stuck.</summary>
    private static string State
    {
        get
        {
            var board = GameBoard.Instance.IsAlive() ? GameBoard.Instance : null;
            var windows = GuiController.Instance.IsAlive() ? string.Join(",", GuiController.Instance.PopupsList.Where(w => w.IsAlive()).Select(w => w.Name)) : "";
            var open = string.Join(",", EngineObject.FindObjectsOfType<PopUpsController>().Select(p => p.GameObject.Name));
            return $"scene {SceneManager.ActiveScene?.BuildIndex}, level {BubblesPlayer.CurrentLevel + 1}, state {GameBoard.gState}, " +
                   $"shooting bubble {BubblesShooter.LoadedBubble != null}, next {BubblesShooter.NextBubble != null}, result {board?.WController?.GameResult}, " +
                   $"windows [{windows}] open [{open}], ad {AdCardView.IsShowing}, time scale {Time.TimeScale}";
        }
    }

    private static GameObject Find(GameObject root, string name) =>
        root.FindInChildren(name) ?? throw new InvalidOperationException($"No '{name}' under '{root.Name}'.");
}
