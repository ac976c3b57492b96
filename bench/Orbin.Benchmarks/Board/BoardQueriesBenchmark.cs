using BenchmarkDotNet.Attributes;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;

namespace Orbin.Benchmarks.Board;

/// <summary>
/// The per-shot board queries on a full 15 × 11 board with ten appended empty rows: target under 0.2 ms median each.
/// "mixed" is a seeded random board of the six colours; "one colour" is the worst case, where the area is the whole board.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class BoardQueriesBenchmark
{
    private BubbleGrid grid = null!;
    private GridCell free = null!;
    private int id;

    [Params("mixed", "one colour")]
    public string Board { get; set; } = "mixed";

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _ = new HeadlessHost();
        BoardTemplates.Register();
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent<Camera>().OrthographicSize = 10f;
        var catalogue = new GameDataLoader().LoadCatalogue() ?? throw new InvalidOperationException("catalogue not found");
        var colours = catalogue.MainObjects.Where(m => m.match == Match.ById).Select(m => m.ID).ToArray();

        var lc = new LevelConstructSet { Name = "bench", VertSize = 15, HorSize = 11, Matchset = catalogue };
        lc.featuredCells = new List<CellData>();
        GameRandom.Seed(7);
        for (int r = 2; r < 15; r++)
            for (int c = 0; c < 11 - (r & 1); c++)
                lc.featuredCells.Add(new CellData(Board == "mixed" ? colours[GameRandom.Range(0, colours.Length)] : colours[0], r, c));

        grid = new BubbleGrid(lc, new GameObject("holder").Transform, 0, GameMode.Play);
        for (int i = 0; i < 10; i++) grid.AddRow();

        // The landing cell just under the middle of the mass, matching the bubble above it.
        free = grid.Rows[15][5]!;
        id = new CellNeighbours(free).NotEmptyCells[0].Mainobject!.ID;
    }

    [Benchmark]
    public int GetIdArea() => grid.GetIdArea(free, id).Length;

    [Benchmark]
    public int GetDetachedCells() => grid.GetDetachedCells().Count;
}
