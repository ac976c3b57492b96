using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shooting;
using Orbin.Tests.Board;

namespace Orbin.Tests.Shooting;

/// <summary>
/// The board scene's shooting parts in the headless host with the real catalogue, and a board drawn as text:
/// one string per row, cells separated by spaces, '.' empty, r o y g b p colours, S stone, X blocker.
/// The grid hangs from y = 9.5 (row 2, the ceiling, at 7.77); column c of an even row is at x = c − 5.
/// </summary>
internal sealed class ShootingField : GameWorld
{
    private readonly BubbleGrid? ownGrid;

    public const int Red = BoardFixture.Red, Orange = BoardFixture.Orange, Yellow = BoardFixture.Yellow, Green = BoardFixture.Green,
        Blue = BoardFixture.Blue, Purple = BoardFixture.Purple, Stone = BoardFixture.Stone, Blocker = BoardFixture.Blocker;

    public ShootingField(params string[] rows) : this(rows, onBoard: false) { }

    private ShootingField(string[] rows, bool onBoard)
    {
        BoardTemplates.Register();
        ShootingTemplates.Register();
        Parts = BoardSceneParts.Build();
        Catalogue = new GameDataLoader().LoadCatalogue() ?? throw new InvalidOperationException("catalogue missing");
        if (!onBoard)
        {
            ownGrid = new BubbleGrid(Layout(rows), Parts.GridContainer, 0, GameMode.Play);
            ownGrid.AddEmptyRow();
            return;
        }
        var level = Layout(rows);
        var mission = new MissionConstruct();
        mission.SetMovesCount(99);
        level.levelMission = mission;
        BubblesPlayer.CurrentLevel = 0;
        Board = new GameObject("GameBoard").AddComponent<GameBoard>();
        Board.levelList = new GameConstructSet { levelSets = [level] };
        Board.GridContainer = Parts.GridContainer;
        StepUntil(() => Idle && Board.WController != null);
        Host.StepSeconds(0.5f);
    }

    /// <summary>
    /// The field played by the real game board from the start of its level: its turn loop aims while the finger is
    /// down, shoots when it lifts, pops, drops what hangs loose, tops up the rows and gives the input back.
    /// </summary>
    public static ShootingField OnBoard(params string[] rows) => new(rows, onBoard: true);

    public BoardSceneParts Parts { get; }
    public GameObjectsSet Catalogue { get; }
    public GameBoard? Board { get; }
    public BubbleGrid Grid => Board?.grid ?? ownGrid!;

    /// <summary>The board takes a shot: both waiting bubbles are in place and the input is on.</summary>
    public bool Idle => GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null && BubblesShooter.NextBubble != null;
    public BubblesShooter Shooter => Parts.Shooter;

    public LevelConstructSet Layout(string[] rows)
    {
        var lc = new LevelConstructSet { Name = "shooting test" };
        lc.VertSize = 15;
        lc.HorSize = 11;
        lc.Matchset = Catalogue;
        lc.featuredCells = BoardText.Cells(rows, BoardText.Legend);
        // Shooting boards carry no fish: a trailing 'f' adds nothing here.
        lc.overlays = new List<CellData>();
        return lc;
    }

    /// <summary>What the board does when the level starts: set the shooter up and let the queue fill.</summary>
    public void Start()
    {
        Shooter.InitStart(10, 40);
        Host.StepSeconds(0.5f);
    }

    public GridCell Cell(int row, int column) => Grid.Rows[row][column]!;

    public Vector2 Screen(float x, float y) => Host.WorldToScreen(new Vector3(x, y, 0));

    public Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    /// <summary>Puts a finger down at a world point, one frame.</summary>
    public void Press(float x, float y, int pointerId = 0)
    {
        Host.PointerDown(Screen(x, y), pointerId);
        Host.Step();
    }

    public static Vector2 XY(Vector3 v) => new(v.X, v.Y);
}
