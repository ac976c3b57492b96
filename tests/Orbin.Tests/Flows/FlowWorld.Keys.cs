using System.Numerics;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shooting;

namespace Orbin.Tests.Flows;

// Playing without the mouse: a device turns the aim, fires and presses buttons.
internal sealed partial class FlowWorld
{
    /// <summary>What the player holds or presses on one device.</summary>
    public sealed record Device(Action<int> Turn, Action Fire, Action Confirm);

    public Device Keyboard => new(
        turn =>
        {
            Host.KeyRelease(Key.Left);
            Host.KeyRelease(Key.Right);
            Host.Step();
            if (turn != 0) Host.KeyDown(turn < 0 ? Key.Left : Key.Right);
        },
        () => Tap(Key.Space),
        () => Tap(Key.Enter));

    public Device Gamepad => new(
        turn => Host.Stick(new Vector2(turn, 0)),
        () => Tap(PadButton.A),
        () => Tap(PadButton.A));

    public void Tap(Key key)
    {
        Host.KeyDown(key);
        Host.Step();
        Host.KeyRelease(key);
        Host.Step();
    }

    public void Tap(PadButton button)
    {
        Host.PadDown(button);
        Host.Step();
        Host.PadUp(button);
        Host.Step();
    }

    /// <summary>
    /// Turns the aim fully left, sweeps it right across the sector noting where <paramref name="value"/> of the shown
    /// target is highest, comes back to there and fires. Waits until the board takes input again.
    /// </summary>
    public bool ShootWith(Device device, Func<IReadOnlyList<GridCell>, float> value)
    {
        var aim = Board.Aim;
        device.Turn(-1);
        StepUntil(() => aim.Angle <= -aim.MaxAngle, 3f);
        float best = float.NegativeInfinity, bestAngle = 0;
        device.Turn(1);
        while (aim.Angle < aim.MaxAngle)
        {
            Host.Step();
            if (BubblesShooter.FreeTargetCell == null) continue;
            float v = value(BubblesShooter.ShootCellsArea?.Cells ?? Array.Empty<GridCell>());
            if (v > best)
            {
                best = v;
                bestAngle = aim.Angle;
            }
        }
        if (float.IsNegativeInfinity(best)) return false;
        device.Turn(-1);
        StepUntil(() => aim.Angle <= bestAngle + 1e-3f, 3f);
        device.Turn(0);
        Host.Step();
        device.Fire();
        StepUntil(() => BoardIdle || Rules.GameResult != GameResult.None, 20f);
        return true;
    }
}
