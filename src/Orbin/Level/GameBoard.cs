using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Level;

/// <summary>
/// The controller of the board scene: picks the layout of the current level, builds the grid and slides it into
/// view, prepares the shooter, the mission rules, the anchor and the timers, then runs the turn loop every frame.
/// </summary>
public partial class GameBoard : Component
{
    public const int AnchorStartColumn = 5;
    public const string UnplayableCaptionKey = "level.unplayable.caption";
    public const string UnplayableTextKey = "level.unplayable.text";

    static GameBoard() => StaticState.Register(() =>
    {
        Instance = null;
        gMode = GameMode.Play;
        gState = GameState.Shooting;
        showLevelMission = false;
        ResultTaker = null;
        BigFall = null;
    });

    public Text? movesCounter;
    public Text? timeCounter;
    public Transform? GridContainer;

    /// <summary>Handed to every queue and booster bubble the shooter makes.</summary>
    public Material? animatedMaterial;

    public static GameMode gMode = GameMode.Play;

    /// <summary>Turn state, class-wide; every board starts it afresh in <see cref="GameState.Shooting"/>.</summary>
    public static GameState gState = GameState.Shooting;

    public PathAnchor? anchor;
    public SpriteRenderer? backGround;
    public GameObject? editorConstructor;
    public BubbleGrid? grid;
    public ILevelList? levelList;
    public int minBubbleScore = 10;
    public int maxBubbleScore = 40;

    /// <summary>Open the mission window when a level starts; the map sets it.</summary>
    public static bool showLevelMission;

    public bool resultShowed;
    public TweenSequence? mainSeq;
    public CellsGroup? detachedCells;

    private bool stopped;

    // A time level's clock waits for both the first slide and the mission window's Play: reading the goal is free.
    private bool clockHeld;
    private bool setUpDone;

    public static GameBoard? Instance { get; private set; }

    /// <summary>
    /// Takes a standing result instead of the profile and the level windows when set: a play-test from the
    /// level editor costs no life and books no stars.
    /// </summary>
    public static Action<GameResult>? ResultTaker;

    /// <summary>The layout of the profile's current level; past the end of the list, the last one.</summary>
    public static LevelConstructSet? LcSet => Live?.levelList?.GetLevelConstructSet(BubblesPlayer.CurrentLevel);

    public static GameObjectsSet? GameObjSet => LcSet?.Matchset;

    public static int MaxLevelsCount => Live?.levelList?.LevelCount ?? 0;

    public Sprite? BackGround
    {
        get => backGround.IsAlive() ? backGround.Sprite : null;
        set
        {
            if (backGround.IsAlive()) backGround.Sprite = value;
        }
    }

    public WinController? WController { get; private set; }

    private static GameBoard? Live => Instance.IsAlive() ? Instance : null;

    protected override void Awake()
    {
        if (!SoleInstance.Claims(Live, this)) return;
        Instance = this;
        BubblesPlayer.Destroy();
        GridObject.ScoreEarned -= EarnScore;
        GridObject.ScoreEarned += EarnScore;
        if (levelList != null && GameObjSet is { } catalogue) BubblesPlayer.Instance.CreateBoosterHolder(catalogue);
    }

    protected override void Start()
    {
        if (Instance != this) return;
        if (levelList == null)
        {
            Stop("Game construct set not found!!!");
            return;
        }
        if (LcSet == null)
        {
            Stop("Level construct set not found!!! - " + BubblesPlayer.CurrentLevel);
            return;
        }
        if (GameObjSet == null)
        {
            Stop("MatcSet not found!!! - " + BubblesPlayer.CurrentLevel);
            return;
        }
        // A scene left in the middle of a shot leaves the class-wide state off.
        GoToShootMode();

        if (gMode == GameMode.Edit)
        {
            Log.Info("start edit mode");
        }
        else
        {
            CreateGameBoard(true);
            if (editorConstructor.IsAlive()) Destroy(editorConstructor);
            PrepareShooter();
            var player = BubblesPlayer.Instance;
            player.AverageScore = AverageScoreOf(grid!);
            StartLevelMusic();
            WController = new WinController(LcSet.levelMission ?? new MissionConstruct(), grid, anchor, BubblesShooter.Instance,
                () => { }, () => { }, RefreshTargets, timeCounter, movesCounter)
            { Screens = Screens };
            clockHeld = showLevelMission;
            if (showLevelMission) ShowMission();
            LifeTimers.InitStart();
            RefreshHeader();
        }
        InitFooter();
        resultShowed = false;
    }

    /// <summary>The score the star thresholds are fractions of: the scoring objects at the mean bubble score.</summary>
    public int AverageScoreOf(BubbleGrid board) => board.GetObjectCountWithScore() * (minBubbleScore + maxBubbleScore) / 2;

    /// <summary>Broken or missing content: the board stays idle, and the player is told rather than left at an empty board.</summary>
    private void Stop(string message)
    {
        stopped = true;
        Log.Error(message);
        Screens?.ShowMessage(Texts.Get(UnplayableCaptionKey), Texts.Get(UnplayableTextKey), () =>
        {
            if (SceneRunner.Get(GameInfo.MapScene) != null) SceneManager.LoadScene(GameInfo.MapScene);
        });
    }

    /// <summary>Builds (or, authoring, rebuilds) the grid for the current layout; with <paramref name="move"/> slides it in and finishes the set-up.</summary>
    public void CreateGameBoard(bool move)
    {
        var lc = LcSet;
        if (lc == null) return;
        Log.Info("level set: " + lc.Name + " curr level: " + BubblesPlayer.CurrentLevel);
        BackGround = lc.BackGround;
        var container = GridContainer.IsAlive() ? GridContainer : Transform;
        if (gMode == GameMode.Play)
        {
            grid?.DestroyGrid();
            grid = new BubbleGrid(lc, container, 0, gMode);
            grid.AddEmptyRow();
        }
        else if (grid != null) grid.Rebuild(lc, 0, gMode);
        else grid = new BubbleGrid(lc, container, 0, gMode);
        if (move) grid.MoveToVisible(LevelSetUp);
    }

    /// <summary>Runs when the first slide ends: the anchor takes its place and a time level's clock starts.</summary>
    private void LevelSetUp()
    {
        if (gMode != GameMode.Play || !this.IsAlive() || grid == null || WController == null) return;
        if (anchor.IsAlive())
        {
            if (WController.GameLevelType == LevelType.AnchorLevel)
            {
                anchor.GameObject.SetActive(true);
                var bottom = grid.GetBottomRow();
                anchor.InitStart(grid, bottom[Math.Min(AnchorStartColumn, bottom.Length - 1)]);
            }
            else anchor.GameObject.SetActive(false);
        }
        setUpDone = true;
        StartClockWhenFree();
    }

    /// <summary>The player has read the mission and pressed Play: a time level's clock may run.</summary>
    public void ReleaseClock()
    {
        clockHeld = false;
        StartClockWhenFree();
    }

    private void StartClockWhenFree()
    {
        if (setUpDone && !clockHeld && WController?.GameLevelType == LevelType.TimeLevel) WController.Timer?.Start();
    }

    protected override void Update()
    {
        if (gMode == GameMode.Edit || WController == null || stopped) return;
        if (ResultTaker != null && WController.GameResult != GameResult.None && !resultShowed)
        {
            resultShowed = true;
            ResultTaker(WController.GameResult);
            return;
        }
        if (WController.GameResult == GameResult.Loss && !resultShowed)
        {
            resultShowed = true;
            BubblesPlayer.Instance.AddLives(-1);
            ShowLoss();
            return;
        }
        if (WController.GameResult == GameResult.Win && !resultShowed)
        {
            resultShowed = true;
            BubblesPlayer.Instance.PassLevel();
            ShowVictory();
            return;
        }
        // The clock stops with the level, so the header never counts on behind the result window.
        if (WController.GameResult == GameResult.None) WController.Update(Time.GameTime);
        if (gState == GameState.Shooting) Shooting();
    }

    /// <summary>The player leaves a level still in play: it counts as lost, so a losing try cannot be dropped for free.</summary>
    public void Forfeit()
    {
        if (gMode == GameMode.Edit || stopped || resultShowed || WController == null) return;
        resultShowed = true;
        BubblesPlayer.Instance.AddLives(-1);
    }

    public void GoToShootMode()
    {
        SetControlActivity(true, true);
        gState = GameState.Shooting;
    }

    public void GoToDTMode()
    {
        SetControlActivity(false, false);
        gState = GameState.DisableTouch;
    }

    protected override void OnDestroy()
    {
        if (Instance != this) return;
        GridObject.ScoreEarned -= EarnScore;
        BubblesPlayer.Destroy();
        mainSeq?.Break();
    }

    private static void EarnScore(int score) => BubblesPlayer.Instance.AddScore(score);
}
