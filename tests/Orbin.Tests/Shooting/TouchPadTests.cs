/*
 * Checks how pointer input turns into touch messages, touch state and touch coordinates. Each test
 * builds a ShootingField, feeds its Host pointer events at screen points converted from world
 * ones, and steps the Host so they are handled before the asserts. Recorder puts named colliders
 * under the finger and logs what each one is told into a single list, so order across objects is
 * checked too. The remaining tests read the touched flag, the event arguments or the shooter's
 * state directly.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shooting;

namespace Orbin.Tests.Shooting;

public class TouchPadTests
{
    private sealed class Recorder
    {
        public readonly List<string> Messages = new();

        /// <summary>
        /// Makes a circle of radius 0.5 around the given world point, so A at x = -2 spans -2.5 to
        /// -1.5 and stays well clear of B at x = 2. The delegates of every target append to the
        /// same Messages list, prefixed with the target's name.
        /// </summary>
        public CustomMessageTarget At(string name, float x, float y)
        {
            var go = new GameObject(name);
            go.Transform.Position = new Vector3(x, y, 0);
            go.AddComponent<CircleCollider2D>().Radius = 0.5f;
            var t = go.AddComponent<CustomMessageTarget>();
            t.PointerDownDel = _ => Messages.Add(name + " down");
            t.DragBeginDel = _ => Messages.Add(name + " begin");
            t.DragEnterDel = _ => Messages.Add(name + " enter");
            t.DragExitDel = _ => Messages.Add(name + " exit");
            t.DragDel = _ => Messages.Add(name + " drag");
            t.PointerUpDel = _ => Messages.Add(name + " up");
            t.DragDropDel = _ => Messages.Add(name + " drop");
            return t;
        }
    }

    [Fact]
    public void Messages_follow_the_finger_from_one_collider_to_another()
    {
        var f = new ShootingField(".", ".");
        var rec = new Recorder();
        rec.At("A", -2, 0);
        rec.At("B", 2, 0);

        f.Press(-2, 0);
        f.Host.PointerMove(f.Screen(-1.9f, 0.1f));   // past the drag threshold, still on A
        f.Host.Step();
        // The finger jumps from A to B in one move, so A's exit must come before B's enter. Two
        // moves end on B, yet the expected list holds a single B drag. The drop goes to B, where
        // the finger lifts, not to A, where the drag began.
        f.Host.PointerMove(f.Screen(2, 0));
        f.Host.Step();
        f.Host.PointerMove(f.Screen(2.1f, 0));
        f.Host.Step();
        f.Host.PointerUp(f.Screen(2.1f, 0));
        f.Host.Step();

        // A lifted finger still over the last collider tells it twice that it was released.
        Assert.Equal(new[] { "A down", "A begin", "A drag", "A exit", "B enter", "B drag", "B up", "B up", "B drop" }, rec.Messages);
        Assert.False(TouchPad.IsTouched);
    }

    [Fact]
    public void A_new_press_starts_from_a_fresh_touch_and_hits_only_what_is_under_it_now()
    {
        var f = new ShootingField(".", ".");
        var rec = new Recorder();
        var a = rec.At("A", -2, 0);
        var b = rec.At("B", 2, 0);
        var seen = new List<(Vector2 Drag, int Hits, Vector3 At)>();
        // Replaces the recorder's own down delegates. The values are read out of e during the
        // press, so later changes to the event object cannot alter what was seen.
        a.PointerDownDel = b.PointerDownDel = e => seen.Add((e.LastDragDirection, e.hits.Count, e.WorldPos));

        f.Press(-2, 0);
        f.Host.PointerMove(f.Screen(-1.5f, 0.4f));
        f.Host.Step();
        f.Host.PointerUp(f.Screen(-1.5f, 0.4f));
        f.Host.Step();
        f.Press(2, 0);

        Assert.Equal(2, seen.Count);
        // The first touch moved by (0.5, 0.4) before lifting, so a drag direction left over from
        // it would not be zero here, and a leftover hit on A would raise the count to 2.
        Assert.Equal((Vector2.Zero, 1), (seen[1].Drag, seen[1].Hits));
        Assert.Equal(2f, seen[1].At.X, 3);
    }

    [Fact]
    public void Leaving_the_play_area_lifts_the_finger_once()
    {
        var f = new ShootingField(".", ".");
        var rec = new Recorder();
        rec.At("A", 0, 0);

        f.Press(0, 0);
        // No PointerUp is ever sent: leaving the area has to end the touch by itself. The later
        // move and second exit then belong to no touch and must add nothing.
        f.Host.PointerExit(f.Screen(0, 0));
        f.Host.Step();
        f.Host.PointerMove(f.Screen(0.1f, 0));
        f.Host.Step();
        f.Host.PointerExit(f.Screen(0.1f, 0));
        f.Host.Step();

        Assert.False(TouchManager.IsTouched);
        Assert.Equal(new[] { "A down", "A up", "A up", "A drop" }, rec.Messages);
    }

    [Fact]
    public void A_second_finger_is_ignored()
    {
        var f = ShootingField.OnBoard(".", ".", "r r r r r r r r r r r");
        var shooting = BubblesShooter.LoadedBubble;
        var next = BubblesShooter.NextBubble!;
        f.Press(-2f, 0f);
        // The aim point and shoot line are captured while only the first finger is down, as the
        // baseline that the second finger must not shift.
        var aim = f.Parts.TouchPad.GetScreenTouchPos();
        var end = f.Shooter.raySelector!.ShootLinePoints[1];

        // The second finger lands on the next bubble, moves and lifts.
        f.Press(next.Transform.Position.X, next.Transform.Position.Y, pointerId: 1);
        f.Host.PointerMove(f.Screen(3f, 1f), 1);
        f.Host.Step();
        f.Host.PointerUp(f.Screen(3f, 1f), 1);
        // Twenty steps give any delayed effect of the second finger's lift time to show before the
        // asserts.
        f.Host.Step(20);

        Assert.True(TouchManager.IsTouched);
        Assert.Equal(aim, f.Parts.TouchPad.GetScreenTouchPos());
        Assert.Equal(end, f.Shooter.raySelector.ShootLinePoints[1]);
        Assert.Same(shooting, BubblesShooter.LoadedBubble);
        Assert.Same(next, BubblesShooter.NextBubble);

        f.Host.PointerUp(f.Screen(-2f, 0f));
        f.Host.Step();
        Assert.Null(BubblesShooter.LoadedBubble);     // the first finger's lift fires
    }

    [Fact]
    public void An_inactive_pad_ignores_presses_and_keeps_its_state()
    {
        var f = new ShootingField(".", ".");
        var rec = new Recorder();
        rec.At("A", 0, 0);
        TouchManager.SetTouchActivity(false);

        f.Press(0, 0);
        Assert.False(TouchManager.IsTouched);
        Assert.Empty(rec.Messages);

        TouchManager.SetTouchActivity(true);
        // Ends the press that was ignored, so that the next one starts a new touch with the pad
        // on. This lift has no touch to end and logs nothing, as the final list shows.
        f.Host.PointerUp(f.Screen(0, 0));
        f.Host.Step();
        f.Press(0, 0);
        TouchManager.SetTouchActivity(false);
        f.Host.PointerUp(f.Screen(0, 0));
        f.Host.Step();
        // Switched off with the finger down: it stays down until a release arrives while on.
        Assert.True(TouchManager.IsTouched);
        Assert.Equal(new[] { "A down" }, rec.Messages);
    }

    /// <summary>
    /// The expected axis carries no sign: (-5, 4) gives (1, 0), because 5 is greater than 4 in
    /// size, not (-1, 0).
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 1f)]
    [InlineData(-4f, 4f, 0f, 1f)]    // a tie counts as vertical
    [InlineData(-5f, 4f, 1f, 0f)]
    public void The_dominant_axis_of_a_move(float dx, float dy, float ax, float ay)
    {
        var args = new TouchPadEventArgs();
        // Built for its side effects alone; SetTouch is called directly on the arguments, without
        // going through the pad.
        _ = new ShootingField(".", ".");
        args.SetTouch(new Vector2(500, 500), new Vector2(dx, dy), TouchPhase.Moved);
        Assert.Equal(new Vector2(ax, ay), args.PriorAxe);
        Assert.Equal(new Vector2(dx, dy), args.LastDragDirection);
    }

    [Fact]
    public void The_touch_world_position_comes_from_the_main_camera()
    {
        var f = new ShootingField(".", ".");
        f.Press(-1.5f, 2.5f);
        // The point has gone from world to screen and back, so x and y are compared to three
        // decimals, while z must be exactly 0.
        var w = f.Parts.TouchPad.GetWorldTouchPos();
        Assert.Equal(-1.5f, w.X, 3);
        Assert.Equal(2.5f, w.Y, 3);
        Assert.Equal(0f, w.Z);
    }
}
