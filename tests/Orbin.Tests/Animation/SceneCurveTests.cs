/*
 * Checks a curve component that gets default handles when created from a template, and that can
 * move an object along its path. Templates are used where creation itself matters, since the
 * component is set up by the time Instantiate returns. The movement cases add the component
 * directly and step the host in quarter-second frames to follow delay, arrival and callback.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class SceneCurveTests
{
    private readonly HeadlessHost host = new(frameTime: 0.25f);

    [Fact]
    public void A_new_curve_gets_the_default_handles_once()
    {
        var events = 0;
        var go = new Template("curve", () =>
        {
            var g = new GameObject("curve");
            // The listener has to be attached inside the factory: the default curve is made during
            // Instantiate, and a later listener would miss the event.
            g.AddComponent<SceneCurve>().ChangeCurveEvent = () => events++;
            return g;
        }).Instantiate();
        var curve = go.GetComponent<SceneCurve>()!;

        Assert.True(curve.Created);
        Assert.Equal(3, curve.HandlesCount);
        Assert.Equal(2 * MathF.Sqrt(2), curve.Length, 1e-5);
        Assert.Equal(new Vector3(0, -1, 0), curve.GetHandlePosition(1));
        Assert.Equal(1, events);
    }

    [Fact]
    public void On_an_interface_rectangle_the_default_runs_up_its_vertical_centre_line()
    {
        var go = new Template("curve", () =>
        {
            var g = GameObject.CreateUI("curve");
            // The height of 300 sets the handles: four of them from -150 to 150, 100 apart. The
            // width plays no part in the result.
            g.RectTransform!.SizeDelta = new Vector2(50, 300);
            g.AddComponent<SceneCurve>();
            return g;
        }).Instantiate();
        var curve = go.GetComponent<SceneCurve>()!;

        Assert.Equal(4, curve.HandlesCount);
        Assert.Equal([-150f, -50f, 50f, 150f], Enumerable.Range(0, 4).Select(i => curve.GetHandlePosition(i).Y));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(0f, curve.GetHandlePosition(i).X));
        Assert.Equal(300f, curve.Length, 1e-3);
    }

    [Fact]
    public void An_authored_curve_is_used_unchanged()
    {
        var go = new Template("curve", () =>
        {
            var g = new GameObject("curve");
            var c = g.AddComponent<SceneCurve>();
            c.curve = new CatmullRomCurve([Vector3.Zero, new Vector3(5, 0, 0)]);
            // Marks the curve as already made, so creation keeps its length of 5 and does not put
            // in the default handles.
            c.created = true;
            return g;
        }).Instantiate();
        Assert.Equal(5f, go.GetComponent<SceneCurve>()!.Length);
    }

    [Fact]
    public void Move_along_path_ends_exactly_on_the_last_handle_then_calls_back_once()
    {
        var curve = new GameObject("curve").AddComponent<SceneCurve>();
        curve.curve = new CatmullRomCurve([new Vector3(0, 0, 0), new Vector3(0, 3, 0), new Vector3(4, 3, 0)]);
        var frame = new GameObject("cell");
        frame.Transform.Position = new Vector3(10, 0, 0);
        frame.Transform.LocalScale = new Vector3(2, 2, 1);
        var fish = new GameObject("fish");
        fish.Transform.Position = new Vector3(100, 100, 0);
        var calls = 0;
        var positions = new List<Vector3>();

        // The move lasts 1 s after a delay of 0.25 s, so the first frame leaves the object alone
        // and the second moves it. The callback records the position to show that the object has
        // already arrived when it runs.
        curve.MoveAlongPath(fish, frame.Transform, 1, 0.25f, EaseAnim.EaseOutBounce, () =>
        {
            calls++;
            positions.Add(fish.Transform.Position);
        });
        host.Step();
        Assert.Equal(new Vector3(100, 100, 0), fish.Transform.Position);
        host.Step();
        Assert.NotEqual(new Vector3(100, 100, 0), fish.Transform.Position);
        host.Step(10);

        Assert.Equal(1, calls);
        // Handles are read in the frame's space: (4, 3) doubled and shifted by 10 gives (18, 6).
        Assert.Equal([new Vector3(18, 6, 0)], positions);
    }

    [Fact]
    public void A_moved_object_that_disappears_still_lets_the_move_complete()
    {
        var curve = new GameObject("curve").AddComponent<SceneCurve>();
        var fish = new GameObject("fish");
        var calls = 0;
        curve.MoveAlongPath(fish, null, 1, 0, EaseAnim.EaseLinear, () => calls++);
        host.Step();
        // Destroyed with the move under way; the remaining frames take the time to 1.25 s, past
        // the duration of 1 s, and completion must still come.
        EngineObject.DestroyImmediate(fish);
        host.Step(4);
        Assert.Equal(1, calls);
    }
}
