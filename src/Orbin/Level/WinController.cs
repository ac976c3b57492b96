/*
 * Judges a level by comparing the board with a snapshot taken at construction. The constructor
 * picks the one budget that can lose the level: seconds when the mission's time budget is above
 * zero, shots otherwise. CheckResult then recounts targets and ceiling, notifies listeners and
 * tests the goal of the level's type before the budget. Nothing here watches the board, so verdict
 * and progress are only as fresh as the last check. The owner must also pass frame time to Update,
 * or a timed level never runs out.
 */
using System.Globalization;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.Sound;

namespace Orbin.Level;

/// <summary>
/// The rules that decide whether the level is won, lost or still running, re-evaluated on request, and the two
/// budgets: shots counted down on the moves label, seconds run by the level timer on the time label.
/// </summary>
public class WinController
{
    public const string TimeLeftCaptionKey = "level.timeleft.caption";
    public const string TimeLeftTextKey = "level.timeleft.text";

    /// <summary>
    /// Compared by equality with the shots left, so one countdown starts the warning once: with 6
    /// shots, the first one leaves 5 and starts it.
    /// </summary>
    private const int WarnMovesLeft = 5;
    private const int WarnSecondsLeft = 30;
    public const int TickSecondsLeft = 10;

    /// <summary>
    /// Falls only on levels without a timer; on timed ones it keeps the full shot budget and has no
    /// part in the verdict.
    /// </summary>
    public int movesRest;
    /// <summary>
    /// Whole seconds left as of the last timer tick, not a live reading.
    /// </summary>
    public int timeRest;
    public int timeCostrain;
    public int movesCostrain;
    public bool loopTopRow;
    public int topRowBubblesCountAtStart;
    public int topRowBubblesCountAtCheckTime;

    // Ceiling columns that held a bubble at the start, and those of them found empty at a check since: the goal
    // counts bubbles cleared from the top row, so a later shot landing in a cleared cell never takes one back.
    private readonly HashSet<int> topRowFilledAtStart = new();
    private readonly HashSet<int> topRowCleared = new();
    public bool raiseAnchor;
    public ObjectSetCollection targets;
    public Dictionary<int, int> onBoardTargetsAtStart = new();
    public Dictionary<int, int> onBoardTargetsAtCheckTime = new();
    /// <summary>
    /// Holds at most one entry, the first target of the mission. It stays empty when none of that
    /// target is on the board or none is asked for.
    /// </summary>
    public Dictionary<int, int> targetsToCollect = new();
    public PathAnchor? anchor;
    public bool useObjectTargets;
    public BubbleGrid? boardGrid;
    public int targetID;
    public int counterTweenID;
    /// <summary>
    /// Latch that keeps the time-left warning to one showing per level.
    /// </summary>
    public bool timeLeftShowed;

    private readonly Text? movesText;
    private readonly Text? timerText;

    /// <summary>Where the time-left warning is shown; none in a level without screens.</summary>
    public ILevelScreens? Screens { get; init; }

    /// <param name="shooter">Counts the shots of a moves level through its shot notification; none counts nothing by itself.</param>

    public WinController(MissionConstruct mission, BubbleGrid? grid, PathAnchor? anchor, BubblesShooter? shooter, Action? LevelWin,
        Action? LevelLost, Action? CheckTargetResult, Text? outTimerText, Text? outMovesText)
    {
        boardGrid = grid;
        this.anchor = anchor;
        if (LevelWin != null) LevelWinEvent += LevelWin;
        if (LevelLost != null) LevelLostEvent += LevelLost;
        if (CheckTargetResult != null) CheckTargetResultEvent += CheckTargetResult;
        timerText = outTimerText;
        movesText = outMovesText;

        timeCostrain = PlayerSettings.Budget(mission.TimeConstrain);
        movesCostrain = PlayerSettings.Budget(mission.MovesConstrain);
        movesRest = movesCostrain;
        loopTopRow = mission.LoopTopRow;
        raiseAnchor = mission.RaiseAnchor;
        targets = mission.Targets;
        GameLevelType = mission.GetLevelType();
        topRowBubblesCountAtStart = TopRowCount();
        if (boardGrid?.TopObjectRow is { } ceiling)
            foreach (var c in ceiling.GetNotEmptyCells()) topRowFilledAtStart.Add(c.Column);
        // Capped by what the ceiling holds, so the goal stays reachable: 12 asked with 9 present
        // makes 9.
        TopRowBubblesCountToCollect = Math.Min(mission.BubblesCount, topRowBubblesCountAtStart);

        useObjectTargets = targets.Count > 0;
        if (useObjectTargets)
        {
            // Only the first entry is a goal.
            var first = targets.ObjectsList[0];
            targetID = first.ID;
            int onBoard = boardGrid?.GetObjectsCountByID(targetID) ?? 0;
            // The same cap for objects: 5 asked with 3 on the board makes 3.
            int count = Math.Min(first.Count, onBoard);
            if (count > 0 && !targetsToCollect.ContainsKey(targetID))
            {
                targetsToCollect[targetID] = count;
                onBoardTargetsAtStart[targetID] = onBoard;
            }
        }

        GameResult = GameResult.None;
        // The time budget alone chooses the mode. UseTimer and Timer are set together in the other
        // branch, which is why later code may dereference Timer once UseTimer is true.
        if (timeCostrain <= 0)
        {
            SetShown(timerText, false);
            SetShown(movesText, true);
            ShowMoves();
            if (shooter != null) shooter.ShootEvent += ShootEventHandler;
        }
        else
        {
            Timer = new SessionTimer(timeCostrain);
            UseTimer = true;
            Timer.OnTickRestSeconds += TimeWarningHandler;
            Timer.OnTimePassed += TimePassedHandler;
            SetShown(movesText, false);
            if (timerText != null)
            {
                SetShown(timerText, true);
                timerText.Value = timeCostrain.ToString(CultureInfo.InvariantCulture);
                Timer.OnTickRestSeconds += TimerTextHandler;
            }
        }
        // Fills the check-time counts now, so progress can be read before the first CheckResult.
        // Without them GetCurrTarget would report 0 of 0 for an object target.
        CheckTopRow();
        CheckTargetsOnBoard();
    }

    public event Action? LevelWinEvent;
    public event Action? LevelLostEvent;
    public event Action? CheckTargetResultEvent;

    public GameResult GameResult { get; private set; }

    public LevelType GameLevelType { get; }

    /// <summary>The level timer of time levels; created paused, started by the board once the grid is in view.</summary>
    public SessionTimer? Timer { get; }

    public bool UseTimer { get; }

    public int TopRowBubblesCountToCollect { get; }

    /// <summary>Counts one shot of a moves level, as it leaves the shooter.</summary>
    public void ShootEventHandler()
    {
        if (UseTimer) return;
        movesRest--;
        ShowMoves();
        if (movesText == null) return;
        if (movesRest == WarnMovesLeft) StartMovesWarning(movesText);
        // Stops the endless warning through the label's object once the last shot has left.
        if (movesRest == 0 && movesText.IsAlive()) SimpleTween.Cancel(movesText.GameObject, false);
    }

    // Apart from the shot's handler: the warning's closure would otherwise be made at every shot.
    private void StartMovesWarning(Text label)
    {
        // The value swings between 1 and 0.5 and drives green and blue only, so the label pulses
        // from white to light red.
        counterTweenID = SimpleTween.Value(label.GameObject, 1f, 0.5f, 0.5f)
            .SetCycled()
            .SetOnUpdate(v =>
            {
                if (label.IsAlive()) label.Color = new Color(1f, v, v, 1f);
                else SimpleTween.Cancel(counterTweenID, false);
            }).ID;
    }

    /// <summary>
    /// Recomputes the verdict from scratch. The flags only silence the win and loss events;
    /// GameResult is set either way, and the target event is always raised.
    /// </summary>
    public void CheckResult(bool raiseLossEvent, bool raiseWinEvent)
    {
        GameResult = GameResult.None;
        CheckTargetsOnBoard();
        CheckTopRow();
        // Listeners see fresh counts here, but GameResult is still None because the verdict
        // follows.
        CheckTargetResultEvent?.Invoke();

        // Goals come before the budget, so a last shot that completes them wins even with no shots
        // left.
        if (ObjectTargetsIsCollected() && AnchorIsRaised() && TopRowIsCleaned())
        {
            GameResult = GameResult.Win;
            if (raiseWinEvent) LevelWinEvent?.Invoke();
            return;
        }
        if ((UseTimer && Timer!.IsTimePassed) || (!UseTimer && movesRest <= 0))
        {
            GameResult = GameResult.Loss;
            if (raiseLossEvent) LevelLostEvent?.Invoke();
        }
    }

    public void Update(float time)
    {
        if (UseTimer) Timer!.Update(time);
    }

    public void GetCurrTarget(out int collectedCount, out int toCollectCount)
    {
        collectedCount = 0;
        toCollectCount = 0;
        switch (GameLevelType)
        {
            case LevelType.AnchorLevel:
                toCollectCount = 1;
                collectedCount = AnchorIsRaised() ? 1 : 0;
                break;
            case LevelType.FishLevel:
                if (targetsToCollect.ContainsKey(targetID) && onBoardTargetsAtStart.TryGetValue(targetID, out var start)
                    && onBoardTargetsAtCheckTime.TryGetValue(targetID, out var now))
                {
                    // Progress is start minus now: 8 at the start and 5 now gives 3. It is not
                    // capped, so it can exceed the number asked for.
                    toCollectCount = GetTargetsCountToCollect(targetID);
                    collectedCount = start - now;
                }
                break;
            default:
                toCollectCount = TopRowBubblesCountToCollect;
                collectedCount = Math.Min(topRowCleared.Count, toCollectCount);
                break;
        }
    }

    /// <summary>
    /// Levels of another type pass at once, as in the two tests below, so CheckResult can join all
    /// three and only the level's own goal decides. A fish level with nothing to collect passes
    /// too.
    /// </summary>
    public bool ObjectTargetsIsCollected()
    {
        if (GameLevelType != LevelType.FishLevel) return true;
        foreach (var (id, toCollect) in targetsToCollect)
        {
            if (!onBoardTargetsAtStart.TryGetValue(id, out var start) || !onBoardTargetsAtCheckTime.TryGetValue(id, out var now)) continue;
            if (start - now < toCollect) return false;
        }
        return true;
    }

    public bool AnchorIsRaised()
    {
        if (GameLevelType != LevelType.AnchorLevel) return true;
        // Relies on the anchor's latest path. CheckResult does not refresh it, so the path must be
        // updated after the board changes and before the check.
        return anchor.IsAlive() && anchor.HavePathToTop();
    }

    /// <summary>
    /// Top-row levels count columns cleared at any check so far, while time levels need the ceiling
    /// empty right now: a bubble landing there again undoes the goal.
    /// </summary>
    public bool TopRowIsCleaned() => GameLevelType switch
    {
        LevelType.LoopTopRowLevel => !loopTopRow || topRowCleared.Count >= TopRowBubblesCountToCollect,
        LevelType.TimeLevel => TopRowCount() == 0,
        _ => true,
    };

    public void CheckTopRow()
    {
        topRowBubblesCountAtCheckTime = TopRowCount();
        if (boardGrid?.TopObjectRow is not { } ceiling) return;
        // Checked twice a shot: the ceiling's cells are walked as they are, not copied into a list.
        for (int i = 0; i < ceiling.Length; i++)
            if (ceiling[i] is { IsEmpty: true } c && topRowFilledAtStart.Contains(c.Column)) topRowCleared.Add(c.Column);
    }

    public void CheckTargetsOnBoard()
    {
        onBoardTargetsAtCheckTime.Clear();
        foreach (var id in targetsToCollect.Keys)
            onBoardTargetsAtCheckTime[id] = boardGrid?.GetObjectsCountByID(id) ?? 0;
    }

    /// <summary>
    /// Gives 0 for an ID that is not a goal.
    /// </summary>
    public int GetTargetsCountToCollect(int id) =>
        targetsToCollect.TryGetValue(id, out var need) && onBoardTargetsAtStart.TryGetValue(id, out var start) ? Math.Min(need, start) : 0;

    /// <summary>
    /// Count from the last check; an ID that is not a goal gives 0 even if such objects are on the
    /// board.
    /// </summary>
    public int GetTargetsCountOnBoard(int id) => onBoardTargetsAtCheckTime.GetValueOrDefault(id);

    public bool HasShoots() => GameLevelType == LevelType.TimeLevel || movesRest > 0;

    public bool HasTimeToShoot() => !(GameLevelType == LevelType.TimeLevel && timeRest <= 0);

    private int TopRowCount()
    {
        var row = boardGrid?.TopObjectRow;
        if (row == null) return 0;
        int count = 0;
        // Missing cells in the row are not counted as bubbles.
        for (int i = 0; i < row.Length; i++)
            if (row[i] is { IsEmpty: false }) count++;
        return count;
    }

    private void ShowMoves()
    {
        // A new number every shot: drawn from kept characters rather than a new string each time.
        if (movesText.IsAlive()) movesText.SetNumber(movesRest, "D", CultureInfo.InvariantCulture);
    }

    private static void SetShown(Text? label, bool shown)
    {
        if (label.IsAlive()) label.GameObject.SetActive(shown);
    }

    private void TimeWarningHandler(float restSeconds)
    {
        // Truncates, so 10.9 seconds already ticks as 10, and 0.8 becomes 0, which makes
        // HasTimeToShoot refuse a shot.
        timeRest = (int)restSeconds;
        // The last seconds tick.
        if (timeRest is > 0 and <= TickSecondsLeft && SoundMasterController.Instance is { } sound && sound.IsAlive()) sound.SoundPlayTick();
        if (timeLeftShowed || timeRest > WarnSecondsLeft) return;
        timeLeftShowed = true;
        Screens?.ShowTimeLeft(Texts.Get(TimeLeftCaptionKey), Texts.Get(TimeLeftTextKey), 1f);
    }

    private void TimerTextHandler(float restSeconds)
    {
        if (timerText.IsAlive()) timerText.Value = Math.Max(0f, restSeconds).ToString(CultureInfo.InvariantCulture);
    }

    private void TimePassedHandler()
    {
        // Records the verdict without raising win or loss; a later CheckResult with its flags on
        // announces it. A verdict already reached is left alone, since CheckResult would reset it.
        if (GameResult == GameResult.None) CheckResult(false, false);
    }
}
