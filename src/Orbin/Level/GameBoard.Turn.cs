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
        shooter.HideShootLine();
        if (shooter.CanShoot) PlayShot(shooter, grid, WController);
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
            detCells = new CellsGroup();
            detCells.AddRange(grid.GetDetachedCells());
            detCells.FallDownCollect(shooter.BubbleScore, null);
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
                detCells = new CellsGroup();
                detCells.AddRange(grid.GetNotEmptyCells());
                detCells.FallDownCollect(shooter.BubbleScore, null);
            }
            rules.CheckResult(false, false);
            GoToShootMode();
            next();
        }));
        mainSeq.Start();
    }
}
