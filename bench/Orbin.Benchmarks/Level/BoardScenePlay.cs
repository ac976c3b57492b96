using System.Numerics;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Benchmarks.Level;

/// <summary>The real board scene in the headless host, and a finger that aims and shoots in it.</summary>
internal static class BoardScenePlay
{
    public const float FrameTime = 1f / 60f;

    /// <summary>
    /// Loads level 1 with every authored row filled with seeded random colours and a large shot budget;
    /// <paramref name="prepare"/> runs on the fresh host before anything is read.
    /// </summary>
    public static HeadlessHost LoadFullBoard(Action<HeadlessHost>? prepare = null)
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(FrameTime);
        prepare?.Invoke(host);
        GameEntry.RegisterScenes();
        GameEntry.OpenLevel(1);
        var layout = GameData.Levels!.levelSets![0]!;
        var colours = layout.Matchset!.MainObjects.Where(m => m.match == Match.ById).Select(m => m.ID).ToArray();
        layout.featuredCells = new List<CellData>();
        GameRandom.Seed(7);
        for (int r = 2; r < layout.VertSize; r++)
            for (int c = 0; c < layout.HorSize - (r & 1); c++)
                layout.featuredCells.Add(new CellData(colours[GameRandom.Range(0, colours.Length)], r, c));
        layout.levelMission!.SetMovesCount(100);
        host.LoadScene(GameInfo.BoardScene);
        host.StepUntil(() => GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null && host.World.Time.Time > 1f, 600);
        return host;
    }

    /// <summary>A point of the aiming sector: angle 90 is straight up from the shooter.</summary>
    public static Vector2 Aim(HeadlessHost host, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return host.WorldToScreen(BoardSceneParts.ShooterPosition + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * 6f);
    }

    /// <summary>Aims, lifts the finger and steps until the board takes input again; false when nothing was fired.</summary>
    public static bool Shoot(HeadlessHost host, float degrees)
    {
        var at = Aim(host, degrees);
        host.PointerDown(at);
        host.Step();
        host.PointerMove(at + new Vector2(1, 0));
        host.Step();
        bool fires = BubblesShooter.Instance!.CanShoot;
        host.PointerUp(at);
        host.Step();
        if (!fires) return false;
        host.StepUntil(() => GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null, 1200);
        return true;
    }
}
