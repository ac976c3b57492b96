using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shooting;

namespace Orbin.Tests.Shooting;

/// <summary>
/// Stands in for the board's turn loop: aims while the finger is down in range, and when it lifts over a free
/// cell, shoots, collects, drops what hangs loose, tops up the empty rows and gives the input back.
/// </summary>
internal sealed class ShotLoop : Component
{
    public bool Busy { get; private set; }

    public int Shots { get; private set; }

    protected override void Update()
    {
        var shooter = BubblesShooter.Instance;
        var grid = BubbleGrid.Instance;
        if (Busy || shooter == null || grid == null) return;
        if (TouchManager.IsTouched)
        {
            if (shooter.TouchInRange()) shooter.ShowShootLine();
            else
            {
                shooter.HideShootLine();
                shooter.CleanTargets();
            }
            return;
        }
        shooter.HideShootLine();
        if (!shooter.CanShoot) return;

        Busy = true;
        Shots++;
        TouchManager.SetTouchActivity(false);
        var seq = new TweenSequence();
        seq.Add(next => shooter.Shoot(next));
        seq.Add(next => shooter.ShootCollect(next));
        seq.Add(next =>
        {
            shooter.CleanTargets();
            var loose = new CellsGroup();
            loose.AddRange(grid.GetDetachedCells());
            loose.FallDownCollect(shooter.BubbleScore, null);
            grid.AddEmptyRow();
            next();
        });
        seq.Add(next =>
        {
            TouchManager.SetTouchActivity(true);
            Busy = false;
            next();
        });
        seq.Start();
    }
}
