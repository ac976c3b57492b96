using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Tests.Level;

/// <summary>
/// A real level in the real board scene, played through the pointer as a player would: the finger goes down in
/// the aiming sector, sweeps across it while the markers show where the bubble would land and what would pop,
/// and lifts at the most promising place.
/// </summary>
internal sealed class LevelPlay : GameWorld
{
    private const float SweepRadius = 6f;
    private const int SweepSteps = 36;

    /// <param name="level">The level as a player numbers it, from 1.</param>
    public LevelPlay(int level, Action? beforeLoad = null, bool waitForStart = true)
    {
        GameEntry.RegisterScenes();
        GameEntry.OpenLevel(level);
        beforeLoad?.Invoke();
        Host.LoadScene(GameInfo.BoardScene);
        if (waitForStart) WaitForStart();
    }

    /// <summary>Until the grid has slid in and the first bubble sits in the shooting slot.</summary>
    public void WaitForStart()
    {
        StepUntil(() => BubblesShooter.LoadedBubble != null && Board.WController != null && !Sliding, 5f);
    }

    public GameBoard Board => GameBoard.Instance!;

    public BubbleGrid Grid => Board.grid!;

    public WinController Rules => Board.WController!;

    public BubblesPlayer Player => BubblesPlayer.Instance;

    public int Shots { get; private set; }

    /// <summary>A label of the scene, shown or hidden.</summary>
    public Text Label(string name) => Host.World.Objects.First(o => o.Name == name && o.IsAlive()).GetComponent<Text>()!;

    public bool Sliding => SimpleTween.tweenObjects?.Any(t => !t.IsFree && t.targetObject == Grid.Holder.GameObject) == true;

    public bool Idle => GameBoard.gState == GameState.Shooting && BubblesShooter.LoadedBubble != null;

    public Vector2 Screen(Vector3 world) => Host.WorldToScreen(world);

    /// <summary>A point of the sweep: angle 0 is straight right of the shooter, 180 straight left.</summary>
    public static Vector3 AimPoint(float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return BoardSceneParts.ShooterPosition + new Vector3(MathF.Cos(a), MathF.Sin(a), 0) * SweepRadius;
    }

    /// <summary>
    /// Puts the finger down, sweeps the sector and lifts where <paramref name="value"/> of the shown targets is
    /// highest (free cell, area that would pop); none fires when no place has a free cell. Waits for the shot to end.
    /// </summary>
    public bool ShootBest(Func<GridCell, IReadOnlyList<GridCell>, float> value)
    {
        float bestValue = float.NegativeInfinity, bestAngle = 0;
        var first = AimPoint(38);
        Host.PointerDown(Screen(first));
        Host.Step();
        for (int i = 0; i <= SweepSteps; i++)
        {
            float angle = 38 + (180 - 2 * 38) * i / (float)SweepSteps;
            Host.PointerMove(Screen(AimPoint(angle)));
            Host.Step();
            var free = BubblesShooter.FreeTargetCell;
            if (free == null) continue;
            float v = value(free, BubblesShooter.ShootCellsArea?.Cells ?? Array.Empty<GridCell>());
            if (v > bestValue)
            {
                bestValue = v;
                bestAngle = angle;
            }
        }
        if (float.IsNegativeInfinity(bestValue))
        {
            Host.PointerMove(Screen(BoardSceneParts.ShooterPosition + new Vector3(0, -1, 0)));
            Host.Step();
            Host.PointerUp(Screen(BoardSceneParts.ShooterPosition));
            Host.Step();
            return false;
        }
        return ShootAt(AimPoint(bestAngle), pressed: true);
    }

    /// <summary>Aims at a world point, lifts the finger there and waits until the board takes input again.</summary>
    public bool ShootAt(Vector3 world, bool pressed = false)
    {
        if (!pressed)
        {
            Host.PointerDown(Screen(world));
            Host.Step();
        }
        Host.PointerMove(Screen(world));
        Host.Step();
        bool canShoot = BubblesShooter.Instance!.CanShoot;
        Host.PointerUp(Screen(world));
        Host.Step();
        if (!canShoot) return false;
        Shots++;
        StepUntil(() => Idle && !Sliding, 15f);
        return true;
    }

    /// <summary>Greedy play: the biggest pop, cells of <paramref name="wanted"/> counted a hundred times over.</summary>
    public bool ShootGreedy(Func<GridCell, bool> wanted) =>
        ShootBest((_, area) => area.Count < 2 ? -1 : area.Count + 100 * area.Count(wanted));

    /// <summary>Plays until the result stands or the shots run out.</summary>
    public void PlayGreedy(Func<GridCell, bool> wanted, int maxShots = 60)
    {
        for (int i = 0; i < maxShots && Rules.GameResult == GameResult.None; i++)
            if (!ShootGreedy(wanted)) break;
    }
}
