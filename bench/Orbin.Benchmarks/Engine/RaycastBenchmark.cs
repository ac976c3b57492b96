using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orbin.Engine;

namespace Orbin.Benchmarks.Engine;

/// <summary>
/// One frame of aiming: 11 legs of 9 parallel rays against a full board of trigger bubbles between two walls.
/// Target: under 0.3 ms per batch of 99 casts, no allocation per cast.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class RaycastBenchmark
{
    private const int Rays = 99;
    private const float Radius = 0.5f;

    private readonly Vector2[] origins = new Vector2[Rays];
    private readonly Vector2[] directions = new Vector2[Rays];
    private Transform grid = null!;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        Orbin.Engine.World.CreateFresh();
        grid = new GameObject("grid").Transform;
        var rowHeight = Radius * MathF.Sqrt(3f);
        for (int i = 0, row = 0; i < 250; row++)
        {
            int perRow = row % 2 == 0 ? 11 : 10;
            for (int col = 0; col < perRow && i < 250; col++, i++)
            {
                var cell = new GameObject("cell");
                cell.Transform.SetParent(grid, false);
                cell.Transform.LocalPosition = new Vector3(-5f + col * 2 * Radius + (row % 2) * Radius, 9f - row * rowHeight, 0);
                var c = cell.AddComponent<CircleCollider2D>();
                c.Radius = Radius;
                c.IsTrigger = true;
            }
        }
        foreach (var x in new[] { -5.75f, 5.75f })
        {
            var wall = new GameObject("wall");
            wall.Transform.Position = new Vector3(x, 0, 0);
            wall.AddComponent<BoxCollider2D>().Size = new Vector2(0.5f, 40f);
        }
        // A fan of bundles from the shooter, steep enough that many bounce off a wall first.
        for (int leg = 0; leg < 11; leg++)
        {
            var angle = (20f + leg * 14f) * MathF.PI / 180f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var side = new Vector2(-dir.Y, dir.X);
            for (int k = 0; k < 9; k++)
            {
                origins[leg * 9 + k] = new Vector2(0, -8) + side * ((k - 4) * Radius / 4);
                directions[leg * 9 + k] = dir;
            }
        }
        Physics2D.Raycast(Vector2.Zero, Vector2.UnitY);
    }

    [Benchmark]
    public float Cast99()
    {
        float sum = 0;
        for (int i = 0; i < Rays; i++) sum += Physics2D.Raycast(origins[i], directions[i]).Distance;
        return sum;
    }

    /// <summary>As in play while the board slides: the grid moves, so the first cast re-syncs every collider.</summary>
    [Benchmark]
    public float SlideThenCast99()
    {
        frame++;
        grid.LocalPosition = new Vector3(0, (frame & 1) * 0.01f, 0);
        return Cast99();
    }
}
