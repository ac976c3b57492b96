using System.Numerics;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;

namespace Orbin.Tests.Board;

/// <summary>
/// A headless board scene with the real catalogue: a camera of half-height 10 and a holder at the origin.
/// Layouts are drawn as text, one string per row, cells separated by spaces:
/// '.' empty, r o y g b p bubble colours, S stone, X blocker, and a trailing 'f' for a fish overlay ("rf").
/// A lone 'f' is a fish on an empty cell.
/// </summary>
internal sealed class BoardFixture : GameWorld
{
    public const int Red = 10, Orange = 11, Yellow = 12, Green = 13, Blue = 14, Purple = 15, Stone = 16, Blocker = 17;
    public const int Fish = 100000;

    public BoardFixture()
    {
        BoardTemplates.Register();
        var camGo = new GameObject("Main Camera") { Tag = "MainCamera" };
        Camera = camGo.AddComponent<Camera>();
        Camera.OrthographicSize = 10f;
        var canvasGo = GameObject.CreateUI(ScoreFlyer.CanvasName);
        Canvas = canvasGo.AddComponent<Canvas>();
        Catalogue = new GameDataLoader().LoadCatalogue() ?? throw new InvalidOperationException("catalogue missing");
        Holder = new GameObject("GridHolder");
    }

    public Camera Camera { get; }
    public Canvas Canvas { get; }
    public GameObjectsSet Catalogue { get; }
    public GameObject Holder { get; }

    public LevelConstructSet Layout(params string[] rows) => Layout(15, 11, rows);

    public LevelConstructSet Layout(int vertSize, int horSize, params string[] rows)
    {
        var lc = new LevelConstructSet { Name = "test" };
        lc.VertSize = vertSize;
        lc.HorSize = horSize;
        lc.Matchset = Catalogue;
        lc.featuredCells = BoardText.Cells(rows, BoardText.Legend);
        lc.overlays = BoardText.Fish(rows);
        return lc;
    }

    public BubbleGrid Build(params string[] rows) => Build(GameMode.Play, rows);

    public BubbleGrid Build(GameMode mode, params string[] rows) =>
        new(Layout(rows), Holder.Transform, 0, mode);

    /// <summary>The cell at (row, column) of the grid's row list, appended rows included.</summary>
    public static GridCell At(BubbleGrid grid, int row, int column) => grid.Rows[row][column]!;

    public static Vector3 Pos(GridCell cell) => cell.Transform.Position;

    public static float Now => Orbin.Engine.Time.GameTime;

    /// <summary>Off the player's screen: destroyed, or hidden in its pool for the next landing.</summary>
    public static bool Gone(Component o) => !o.IsAlive() || !o.GameObject.ActiveInHierarchy;
}
