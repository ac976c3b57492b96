/*
 * Checks when coroutines resume, against game time, real time, points in the frame and other
 * routines, and that they end with their owner. Routines are started on a bare component and moved
 * on by host.Step in frames of 0.1 s. They leave their marks in captured locals, which the
 * assertions read between steps.
 */
using System.Collections;

namespace Orbin.Engine.Tests.Core;

public class CoroutineTests
{
    private readonly HeadlessHost host = new(frameTime: 0.1f);
    private readonly Component owner = new GameObject("owner").AddComponent<Holder>();

    private sealed class Holder : Component { }

    /// <summary>
    /// Runs done only once the given wait is over; null waits for the next frame.
    /// </summary>
    private static IEnumerator Then(object? wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void Game_time_waits_freeze_at_time_scale_0_and_unscaled_waits_do_not()
    {
        bool scaled = false, unscaled = false, frame = false;
        owner.StartCoroutine(Then(new WaitForSeconds(0.5f), () => scaled = true));
        owner.StartCoroutine(Then(new WaitForSecondsRealtime(0.5f), () => unscaled = true));
        owner.StartCoroutine(Then(null, () => frame = true));
        Time.TimeScale = 0f;

        // One second of real time, twice what the unscaled wait needs, while the scaled one gets
        // nothing.
        host.Step(10);

        Assert.True(unscaled);
        Assert.True(frame);
        Assert.False(scaled);
        Time.TimeScale = 1f;
        // Five frames make the 0.5 s; the sixth leaves room for float rounding, as 0.1 has no
        // exact binary form.
        host.Step(6);
        Assert.True(scaled);
    }

    [Fact]
    public void Waits_resume_at_their_point_in_the_frame()
    {
        var order = new List<string>();
        IEnumerator Routine()
        {
            order.Add("start " + Time.FrameCount);
            yield return null;
            order.Add("next frame " + Time.FrameCount);
            yield return new WaitForEndOfFrame();
            order.Add("end of frame " + Time.FrameCount);
            yield return Nested();
            order.Add("after nested " + Time.FrameCount);
        }
        IEnumerator Nested()
        {
            yield return new WaitUntil(() => Time.FrameCount >= 4);
        }

        owner.StartCoroutine(Routine());
        host.Step(5);

        // StartCoroutine runs the body up to its first yield at once, hence frame 0. The
        // end-of-frame wait resumes within frame 1, and the outer routine goes on in the same
        // frame 4 in which the nested one finishes.
        Assert.Equal(new[] { "start 0", "next frame 1", "end of frame 1", "after nested 4" }, order);
    }

    [Fact]
    public void Waiting_on_another_routine_resumes_when_it_finishes()
    {
        bool done = false;
        IEnumerator Inner() { yield return new WaitForSeconds(0.3f); }
        IEnumerator Outer() { yield return owner.StartCoroutine(Inner()); done = true; }

        owner.StartCoroutine(Outer());
        // The outer routine must be unfinished after three frames and finished after five; the
        // exact frame in between is left open.
        host.Step(3);
        Assert.False(done);
        host.Step(2);
        Assert.True(done);
    }

    [Fact]
    public void Routines_end_with_their_owner()
    {
        int ticks = 0;
        IEnumerator Tick() { while (true) { ticks++; yield return null; } }
        owner.StartCoroutine(Tick());

        EngineObject.DestroyImmediate(owner.GameObject);
        host.Step(3);

        // The single tick comes from StartCoroutine itself, before the owner was destroyed.
        Assert.Equal(1, ticks);
        Assert.Equal(0, host.World.Coroutines.Count);
    }
}
