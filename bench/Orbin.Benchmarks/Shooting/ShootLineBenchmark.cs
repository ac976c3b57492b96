using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shooting;

namespace Orbin.Benchmarks.Shooting;

/// <summary>
/// One aiming frame of the shooter on a full board slid into view: trace, targets, markers and dots.
/// The worst case is a flat aim that bounces ten times, 11 legs of 9 rays, with a dot per unit of its line.
/// Target: median under 0.5 ms; no dot objects, legs or rays made once warm.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class ShootLineBenchmark
{
    private static readonly string[] Colours = ["r", "o", "y", "g", "b", "p"];

    private HeadlessHost host = null!;
    private BubblesShooter shooter = null!;

    [GlobalSetup(Target = nameof(FlatAimElevenLegs))]
    public void SetupFlat()
    {
        Build();
        Aim(FindTenBounceAim());
        shooter.ShowShootLine();
        if (shooter.raySelector!.LastRayIndex != 10) throw new InvalidOperationException("the flat aim does not take 11 legs");
    }

    [GlobalSetup(Target = nameof(DirectAim))]
    public void SetupDirect()
    {
        Build();
        Aim(host.WorldToScreen(new Vector3(0.5f, 0f, 0f)));
        shooter.ShowShootLine();
    }

    private void Build()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        BoardTemplates.Register();
        ShootingTemplates.Register();
        var parts = BoardSceneParts.Build();
        var catalogue = new GameDataLoader().LoadCatalogue() ?? throw new InvalidOperationException("no catalogue");
        var grid = new BubbleGrid(FullBoard(catalogue), parts.GridContainer, 0, GameMode.Play);
        grid.AddEmptyRow();
        grid.MoveToVisible(null);
        host.StepSeconds(1f);
        shooter = parts.Shooter;
        shooter.InitStart(10, 40);
        host.StepSeconds(0.5f);
    }

    /// <summary>15 rows of six colours in runs of two, so areas stay small as on a real board.</summary>
    private static LevelConstructSet FullBoard(GameObjectsSet catalogue)
    {
        var lc = new LevelConstructSet { Name = "full", VertSize = 15, HorSize = 11, Matchset = catalogue };
        lc.featuredCells = new List<CellData>();
        lc.overlays = new List<CellData>();
        for (int r = 2; r < 15; r++)
            for (int c = 0; c < 11 - (r & 1); c++)
                lc.featuredCells.Add(new CellData(catalogue.MainObjects[(r + c / 2) % Colours.Length].ID, r, c));
        return lc;
    }

    // The steepest flat aims that bounce ten times; the middle of the run, so pixel rounding cannot change it.
    private Vector2 FindTenBounceAim()
    {
        var mrs = new MultiRaySelector<MainObject>(false, shooter.multiRaysCount, shooter.nReflections);
        BubblesShooter.LoadedBubble!.ActivateCollider(false);
        var bubble = BubblesShooter.LoadedBubble.GameObject;
        var from = bubble.Transform.Position;
        var run = new List<float>();
        for (float deg = 1f; deg < 30f; deg += 0.02f)
        {
            var dir = new Vector2(MathF.Cos(deg * MathF.PI / 180f), MathF.Sin(deg * MathF.PI / 180f));
            GridCell? top = null;
            var target = new Vector2(from.X, from.Y) + dir * 5f;
            bool ten = mrs.SelectTarget(bubble, target, 0.2f, false, 0.5f, ref top) != null && mrs.LastRayIndex == 10;
            if (ten) run.Add(deg);
            else if (run.Count > 2) break;
            else run.Clear();
        }
        if (run.Count == 0) throw new InvalidOperationException("no aim bounces ten times");
        float a = run[run.Count / 2] * MathF.PI / 180f;
        var point = new Vector3(from.X + 5f * MathF.Cos(a), from.Y + 5f * MathF.Sin(a), 0);
        return host.WorldToScreen(point);
    }

    private void Aim(Vector2 screen)
    {
        host.PointerDown(screen);
        host.Step();
    }

    [Benchmark]
    public int FlatAimElevenLegs()
    {
        shooter.ShowShootLine();
        return shooter.shootLineObjects.Count;
    }

    [Benchmark]
    public int DirectAim()
    {
        shooter.ShowShootLine();
        return shooter.shootLineObjects.Count;
    }
}
