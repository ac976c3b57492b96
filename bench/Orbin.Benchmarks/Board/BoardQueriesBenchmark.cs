using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;

namespace Orbin.Benchmarks.Board;

/// <summary>
/// The per-shot board queries on a full board of 15 × 11 cells and on boards 4 and 8 times as tall and as wide,
/// each with ten appended empty rows. "mixed" is a seeded random board of the six colours; "one colour" is the
/// worst case, where the area is the whole board. The baselines are the searches as they were, with a visited set
/// and fresh neighbour lists per cell; the game's searches fill a group the caller keeps and allocate nothing.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
public class BoardQueriesBenchmark
{
    private BubbleGrid grid = null!;
    private GridCell free = null!;
    private int id;
    private readonly MatchGroup area = new();
    private readonly List<GridCell> detached = new();

    [Params("mixed", "one colour")]
    public string Board { get; set; } = "mixed";

    [Params(1, 4, 8)]
    public int Scale { get; set; } = 1;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _ = new HeadlessHost();
        BoardTemplates.Register();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 10f;
        var catalogue = new GameDataLoader().LoadCatalogue() ?? throw new InvalidOperationException("catalogue not found");
        var colours = catalogue.MainObjects.Where(m => m.match == Match.ById).Select(m => m.ID).ToArray();

        int rows = 15 * Scale, columns = 11 * Scale;
        var lc = new LevelConstructSet { Name = "bench", VertSize = rows, HorSize = columns, Matchset = catalogue };
        lc.featuredCells = new List<CellData>();
        GameRandom.Seed(7);
        for (int r = 2; r < rows; r++)
            for (int c = 0; c < columns - (r & 1); c++)
                lc.featuredCells.Add(new CellData(Board == "mixed" ? colours[GameRandom.Range(0, colours.Length)] : colours[0], r, c));

        grid = new BubbleGrid(lc, new GameObject("holder").Transform, 0, GameMode.Play);
        for (int i = 0; i < 10; i++) grid.AddRow();

        // The landing cell just under the middle of the mass, matching the bubble above it.
        free = grid.Rows[rows][columns / 2]!;
        id = new CellNeighbours(free).NotEmptyCells[0].Mainobject!.ID;
        GetIdArea();
        GetDetachedCells();
    }

    [Benchmark(Baseline = true), BenchmarkCategory("area")]
    public int GetIdAreaWithVisitedSet() => ListSearches.IdArea(free, id).Length;

    [Benchmark, BenchmarkCategory("area")]
    public int GetIdArea()
    {
        grid.GetIdArea(free, id, area);
        return area.Length;
    }

    [Benchmark(Baseline = true), BenchmarkCategory("detached")]
    public int GetDetachedCellsWithVisitedSet() => ListSearches.DetachedCells(grid).Count;

    [Benchmark, BenchmarkCategory("detached")]
    public int GetDetachedCells()
    {
        grid.GetDetachedCells(detached);
        return detached.Count;
    }
}
