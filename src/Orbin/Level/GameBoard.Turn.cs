using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shooting;

namespace Orbin.Level;

// The turn loop: aim while the finger is down in the sector, and when it lifts over a free cell play one shot
// as a fixed sequence with input off.
public partial class GameBoard
{
    /// <summary>A fall of at least this many bubbles is cheered.</summary>
    public const int BigFallCount = 8;

    /// <summary>A shot brought down at least <see cref="BigFallCount"/> bubbles; the count.</summary>
    public static event Action<int>? BigFall;

    /// <summary>One poll of the turn loop.</summary>
    public void Shooting()
    {
        var shooter = BubblesShooter.Instance;
        if (shooter == null || grid == null || WController == null) return;
        if (TouchManager.IsTouched)
        {
            if (shooter.TouchInRange())
            {
                shooter.ShowShootLine();
                return;
            }
            shooter.HideShootLine();
            shooter.CleanTargets();
            return;
        }
        bool blocked = shooter.AimBlocked;
        shooter.HideShootLine();
        if (!shooter.CanShoot)
        {
            // A release over a grey line says no, rather than nothing happening.
            if (blocked) shooter.RefuseShot();
            return;
        }

        GoToDTMode();
        bool anchorLevel = WController.GameLevelType == LevelType.AnchorLevel;
        mainSeq = new TweenSequence();
        mainSeq.Add(next => shooter.Shoot(next));
        mainSeq.Add(next => shooter.ShootCollect(next));
        mainSeq.Add(next =>
        {
            shooter.CleanTargets();
            detCells = new CellsGroup();
            detCells.AddRange(grid.GetDetachedCells());
            detCells.FallDownCollect(shooter.BubbleScore, null);
            if (detCells.Length >= BigFallCount) BigFall?.Invoke(detCells.Length);
            WController.CheckResult(false, false);
            grid.AddEmptyRow();
            next();
        });
        if (anchorLevel)
        {
            mainSeq.Add(next =>
            {
                if (anchor.IsAlive() && anchor.GameObject.ActiveInHierarchy) anchor.UpdatePath();
                WController.CheckResult(false, false);
                next();
            });
        }
        mainSeq.Add(next => grid.MoveToVisible(() =>
        {
            // The slide tween outlives a board whose scene was left mid-shot.
            if (!this.IsAlive()) return;
            if (WController.GameResult == GameResult.Win)
            {
                // What is left on a won board falls as a bonus.
                detCells = new CellsGroup();
                detCells.AddRange(grid.GetNotEmptyCells());
                detCells.FallDownCollect(shooter.BubbleScore, null);
            }
            WController.CheckResult(false, false);
            GoToShootMode();
            next();
        }));
        mainSeq.Start();
    }
}
