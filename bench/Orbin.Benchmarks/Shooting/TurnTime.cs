using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Benchmarks.Shooting;

/// <summary>
/// How long a turn feels, in game seconds: release to the bubble landing, and release to the next bubble ready,
/// for a shot straight up the whole board (level 1 cut down to its ceiling row), once onto stones (nothing pops)
/// and once onto three reds (four pop). The baseline, in the same run, is the shooter's component default speed
/// and the old 0.7 s slide.
/// <code>dotnet run -c Release --project bench/Orbin.Benchmarks -- --turn-time</code>
/// </summary>
public static class TurnTime
{
    public const string Argument = "--turn-time";
    private const float FrameTime = 1f / 60f;
    private const float BaselineSpeed = 5f;
    private const float BaselineSlide = 0.7f;
    private const int Red = 10, Stone = 16;

    public static int Run()
    {
        Log.ToConsole = false;
        Console.WriteLine("shot                 setting     landing s  ready s");
        foreach (var (name, ceiling) in new[] { ("onto stones", "r S S S S S S S S S S"), ("pop of four", "S S S S r r r S S S S") })
        {
            var baseline = Time(ceiling, BaselineSpeed, BaselineSlide);
            var shipped = Time(ceiling, BoardSceneParts.FlightSpeed, BubbleGrid.SlideTime);
            Console.WriteLine($"{name,-20} {"baseline",-10} {baseline.Landing,9:F3} {baseline.Ready,8:F3}");
            Console.WriteLine($"{name,-20} {"shipped",-10} {shipped.Landing,9:F3} {shipped.Ready,8:F3}");
            Console.WriteLine($"{name,-20} {"ratio",-10} {shipped.Landing / baseline.Landing,9:F2} {shipped.Ready / baseline.Ready,8:F2}");
        }
        return 0;
    }

    private static (float Landing, float Ready) Time(string ceiling, float speed, float slide)
    {
        var host = new HeadlessHost(FrameTime);
        GameEntry.RegisterScenes();
        GameEntry.OpenLevel(1);
        var tokens = ceiling.Split(' ');
        GameData.Levels!.levelSets![0]!.featuredCells = tokens
            .Select((t, c) => new CellData(t == "r" ? Red : Stone, 2, c)).ToList();
        host.LoadScene(GameInfo.BoardScene);
        host.StepUntil(Ready, 600);
        host.StepSeconds(1f);
        BubblesShooter.Instance!.speed = speed;
        GameBoard.Instance!.grid!.slideTime = slide;

        var at = host.WorldToScreen(BoardSceneParts.ShooterPosition + new System.Numerics.Vector3(0, 6, 0));
        host.PointerDown(at);
        host.Step(2);
        var flying = BubblesShooter.LoadedBubble!.GameObject;
        var clock = host.World.Time;
        float released = clock.Time;
        host.PointerUp(at);
        // A landed bubble goes, hidden, back to the queue's pool.
        host.StepUntil(() => !flying.IsAlive() || !flying.ActiveInHierarchy, 600);
        float landing = clock.Time - released;
        host.StepUntil(Ready, 600);
        return (landing, clock.Time - released);
    }

    private static bool Ready() => GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null;
}
