using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Shooting;

namespace Orbin.Level;

// The turn loop: aim while the finger is down in the sector (or while keys or a stick turn the aim), and when it
// lifts over a free cell (or the shoot key is pressed) play one shot
// as a fixed sequence with input off.
public partial class GameBoard
{
    /// <summary>How far from the shooter the keys' aim point lies: well inside the sector's reach test.</summary>
    private const float KeyAimReach = 6f;

    private readonly AimSteering aim = new();

    /// <summary>The aim that keys, sticks and the pointer share.</summary>
    public AimSteering Aim => aim;

    /// <summary>A fall of at least this many bubbles is cheered.</summary>
    public const int BigFallCount = 8;

    /// <summary>A shot brought down at least <see cref="BigFallCount"/> bubbles; the count.</summary>
    public static event Action<int>? BigFall;

    /// <summary>One poll of the turn loop.</summary>
    public void Shooting()
    {
        var shooter = BubblesShooter.Instance;
        if (shooter == null || grid == null || WController == null) return;
        var p = shooter.Transform.Position;
        var origin = new Vector2(p.X, p.Y);
        if (TouchManager.IsTouched)
        {
            if (shooter.TouchInRange())
            {
                // Out of the sector the finger aims nowhere, and the keys' aim stays where it was last aimed.
                var w = TouchPad.Instance?.GetWorldTouchPos() ?? Vector3.Zero;
                aim.Follow(origin, new Vector2(w.X, w.Y));
                shooter.ShowShootLine();
                return;
            }
            shooter.HideShootLine();
            shooter.CleanTargets();
            return;
        }
        if (Screens?.WindowOpen == true)
        {
            // A window over the board takes the keys; an aim the keys held is dropped, not fired.
            if (!aim.Steered) return;
            aim.Release();
            shooter.HideShootLine();
            shooter.CleanTargets();
            return;
        }
        if (PlayerActions.Pressed(GameAction.Swap)) shooter.ShootBubbleClickEventHandler();
        ArmBoosterByKey();
        aim.Step(PlayerActions.AimTurn, PlayerActions.FineAim, Time.DeltaTime);
        bool fire = PlayerActions.Pressed(GameAction.Shoot);
        if (aim.Steered || fire)
        {
            var point = aim.Point(origin, KeyAimReach);
            if (shooter.TouchInRange(point)) shooter.ShowShootLine(point);
            else
            {
                shooter.HideShootLine();
                shooter.CleanTargets();
            }
            if (!fire) return;
            aim.Release();
        }

        bool blocked = shooter.AimBlocked;
        shooter.HideShootLine();
        if (!shooter.CanShoot)
        {
            // A release over a grey line says no, rather than nothing happening.
            if (blocked) shooter.RefuseShot();
            return;
        }
        PlayShot(shooter, grid, WController);
    }

    // Apart from the poll: the sequence's closures would otherwise be allocated on every aiming frame.
    private void PlayShot(BubblesShooter shooter, BubbleGrid grid, WinController rules)
    {
        GoToDTMode();
        bool anchorLevel = rules.GameLevelType == LevelType.AnchorLevel;
        mainSeq = new TweenSequence();
        mainSeq.Add(next => shooter.Shoot(next));
        mainSeq.Add(next => shooter.ShootCollect(next));
        mainSeq.Add(next =>
        {
            shooter.CleanTargets();
            detachedCells = new CellsGroup();
            detachedCells.AddRange(grid.GetDetachedCells());
            detachedCells.FallDownCollect(shooter.BubbleScore, null);
            if (detachedCells.Length >= BigFallCount) BigFall?.Invoke(detachedCells.Length);
            rules.CheckResult(false, false);
            grid.AddEmptyRow();
            next();
        });
        if (anchorLevel)
        {
            mainSeq.Add(next =>
            {
                if (anchor.IsAlive() && anchor.GameObject.ActiveInHierarchy) anchor.UpdatePath();
                rules.CheckResult(false, false);
                next();
            });
        }
        mainSeq.Add(next => grid.MoveToVisible(() =>
        {
            // The slide tween outlives a board whose scene was left mid-shot.
            if (!this.IsAlive()) return;
            if (rules.GameResult == GameResult.Win)
            {
                // What is left on a won board falls as a bonus.
                detachedCells = new CellsGroup();
                detachedCells.AddRange(grid.GetNotEmptyCells());
                detachedCells.FallDownCollect(shooter.BubbleScore, null);
            }
            rules.CheckResult(false, false);
            GoToShootMode();
            next();
        }));
        mainSeq.Start();
    }

    /// <summary>Booster keys count the footer's buttons from the left, as the player sees them.</summary>
    private static void ArmBoosterByKey()
    {
        int n = PlayerActions.Pressed(GameAction.Booster1) ? 0 : PlayerActions.Pressed(GameAction.Booster2) ? 1
            : PlayerActions.Pressed(GameAction.Booster3) ? 2 : -1;
        if (n < 0) return;
        var shown = BubblesPlayer.Instance.BoosterHolder?.Boosters.Where(b => b.Use).ToList();
        if (shown != null && n < shown.Count) shown[n].OnFooterClickEvent();
    }
}
