/*
 * Checks the tween engine frame by frame: timing, delays, cancelling, looping and reuse of pooled
 * records. Value and Move hand out a record, and a host object made on demand advances the records
 * as the engine steps. Callbacks write the frame number and value to a shared log, so one
 * comparison covers order, timing and values. The record pool and its host are static, and several
 * cases count on starting with neither, such as those expecting a first ID of 1 or a null
 * Instance.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class SimpleTweenTests
{
    // A frame time that adds up exactly in binary floats.
    private readonly HeadlessHost host = new(frameTime: 0.25f);
    /// <summary>
    /// Field initialisers run in textual order, so the engine host exists before this object is
    /// created.
    /// </summary>
    private readonly GameObject owner = new("owner");
    private readonly List<string> log = new();

    /// <summary>
    /// Starts a tween that logs entries such as "2:5" for an update and "4:done" for completion.
    /// The explicit float parameter picks the right SetOnUpdate overload, as there is one for
    /// vectors too.
    /// </summary>
    private SimpleTweenObject LoggedValue(float start, float end, float time) =>
        SimpleTween.Value(owner, start, end, time)
            .SetOnUpdate((float v) => log.Add($"{Time.FrameCount}:{v}"))
            .AddCompleteCallback(() => log.Add($"{Time.FrameCount}:done"));

    [Fact]
    public void Last_update_carries_the_end_value_just_before_the_completion()
    {
        LoggedValue(0, 10, 1);
        // Four frames fill the duration, 2.5 per frame; the two extra ones show that nothing
        // follows completion.
        host.Step(6);
        Assert.Equal(["1:2.5", "2:5", "3:7.5", "4:10", "4:done"], log);
    }

    /// <summary>
    /// A delay of 0.3 s takes two frames, and the 0.2 s left over from the second is not passed on,
    /// so frame 3 shows 2.5 and not 4.5. With no duration, or a negative one, the first frame after
    /// the delay goes straight to the end value.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 1, 10f)]
    [InlineData(-1f, 0f, 1, 10f)]
    [InlineData(0f, 0.5f, 3, 10f)]
    [InlineData(1f, 0.3f, 3, 2.5f)]
    [InlineData(1f, 0.25f, 2, 2.5f)]
    public void Delay_holds_the_start_and_its_remainder_is_dropped(float duration, float delay, int firstFrame, float firstValue)
    {
        LoggedValue(0, 10, duration).SetDelay(delay);
        host.Step(firstFrame - 1);
        // The delay frames make no update calls, not even with the start value.
        Assert.Empty(log);
        host.Step();
        Assert.Equal($"{firstFrame}:{firstValue}", log[0]);
        if (duration <= 0) Assert.Equal([$"{firstFrame}:10", $"{firstFrame}:done"], log);
    }

    [Fact]
    public void Vector_tweens_ease_each_component_and_move_writes_the_world_position()
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(100, 0, 0);
        owner.Transform.SetParent(parent.Transform, false);
        var reported = new List<Vector3>();
        SimpleTween.Move(owner, Vector3.Zero, new Vector3(4, -8, 2), 1).SetEase(EaseAnim.EaseInQuad).SetOnUpdate(reported.Add);
        host.Step();
        // A quarter of the way, the quadratic ease gives 0.0625, and 0.0625 * (4, -8, 2) = (0.25,
        // -0.5, 0.125). The parent sits at x = 100, so the next check would fail if the local
        // position were written instead.
        Assert.Equal(new Vector3(0.25f, -0.5f, 0.125f), reported[0]);
        Assert.Equal(reported[0], owner.Transform.Position);
        host.Step(3);
        Assert.Equal(new Vector3(4, -8, 2), owner.Transform.Position);

        var plain = new GameObject("plain");
        // Value only reports its vector; the object it belongs to must stay where it is.
        SimpleTween.Value(plain, Vector3.Zero, Vector3.One, 1).SetOnUpdate(reported.Add);
        host.Step();
        Assert.Equal(new Vector3(0.25f), reported[^1]);
        Assert.Equal(Vector3.Zero, plain.Transform.Position);
    }

    [Fact]
    public void A_moved_object_that_is_destroyed_stops_being_placed_but_the_tween_completes()
    {
        var done = 0;
        SimpleTween.Move(owner, Vector3.Zero, Vector3.One, 0.5f).AddCompleteCallback(() => done++);
        host.Step();
        // One of the two frames has run. The next one fills the duration and must complete without
        // touching the destroyed object.
        EngineObject.DestroyImmediate(owner);
        host.Step(2);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Tweens_stand_still_while_the_time_scale_is_zero()
    {
        LoggedValue(0, 10, 1);
        host.Step();
        Time.TimeScale = 0;
        host.Step(10);
        Time.TimeScale = 1;
        host.Step();
        // Paused frames may repeat an update with the same value, so repeats are dropped before
        // comparing. The frame count does go on while paused: 1 + 10 + 1 gives frame 12.
        Assert.Equal(["2.5", "5"], log.Select(e => e.Split(':')[1]).Distinct());
        Assert.Equal("12:5", log[^1]);
    }

    /// <summary>
    /// One member for each way to call Cancel, so that the theory below holds them all to the same
    /// rules.
    /// </summary>
    public enum CancelForm { ByObject, ByObjectCondition, ByObjectFloat, ByObjectVector, ById, ByIdCondition, Record, RecordCondition, RecordFloat, RecordVector }

    private static void CancelWith(CancelForm form, GameObject target, SimpleTweenObject record, bool onComplete)
    {
        switch (form)
        {
            case CancelForm.ByObject: SimpleTween.Cancel(target, onComplete); break;
            case CancelForm.ByObjectCondition: SimpleTween.Cancel(target, onComplete, CancelCondition.SetEndValue); break;
            case CancelForm.ByObjectFloat: SimpleTween.Cancel(target, onComplete, 7f); break;
            case CancelForm.ByObjectVector: SimpleTween.Cancel(target, onComplete, Vector3.One); break;
            case CancelForm.ById: SimpleTween.Cancel(record.ID, onComplete); break;
            case CancelForm.ByIdCondition: SimpleTween.Cancel(record.ID, onComplete, CancelCondition.SetStartValue); break;
            case CancelForm.Record: record.Cancel(onComplete); break;
            case CancelForm.RecordCondition: record.Cancel(onComplete, CancelCondition.SetEndValue); break;
            case CancelForm.RecordFloat: record.Cancel(onComplete, 7f); break;
            case CancelForm.RecordVector: record.Cancel(onComplete, Vector3.One); break;
        }
    }

    /// <summary>
    /// Ten forms, with and without completion, inside and outside the delay, make 40 cases.
    /// </summary>
    public static TheoryData<CancelForm, bool, bool> CancelCases()
    {
        var data = new TheoryData<CancelForm, bool, bool>();
        foreach (var form in Enum.GetValues<CancelForm>())
            foreach (var onComplete in new[] { false, true })
                foreach (var inDelay in new[] { false, true })
                    data.Add(form, onComplete, inDelay);
        return data;
    }

    [Theory]
    [MemberData(nameof(CancelCases))]
    public void Cancel_stops_updates_and_completes_only_when_asked_outside_the_delay(CancelForm form, bool onComplete, bool inDelay)
    {
        // With a delay of 1 s the tween is still waiting after the first frame; without one it has
        // already logged an update, which is cleared below. The second tween, on another object,
        // shows that a cancel reaches only its target.
        var record = LoggedValue(0, 10, 2).SetDelay(inDelay ? 1 : 0);
        var other = new GameObject("other");
        var untouched = SimpleTween.Value(other, 0, 1, 100);
        host.Step();
        log.Clear();

        CancelWith(form, owner, record, onComplete);
        // Cancel only marks the record; it is released when the host next steps.
        Assert.False(record.IsFree);
        host.Step(12);

        Assert.True(record.IsFree);
        // A requested completion comes in the frame after the cancel, with no update before it.
        // During the delay it is dropped even when asked for.
        Assert.Equal(onComplete && !inDelay ? ["2:done"] : [], log);
        Assert.False(untouched.IsFree);
    }

    /// <summary>
    /// The tween needs two frames and is cancelled after the first. Frame 2 uses up the duration,
    /// so completion is reported despite the false argument, but the update with the end value is
    /// not.
    /// </summary>
    [Fact]
    public void Cancel_in_the_frame_that_uses_up_the_duration_completes_anyway()
    {
        LoggedValue(0, 10, 0.5f);
        host.Step();
        SimpleTween.Cancel(owner, false);
        host.Step(2);
        Assert.Equal(["1:5", "2:done"], log);
    }

    [Fact]
    public void Cancel_conditions_set_the_record_values_but_never_move_the_object()
    {
        var move = SimpleTween.Move(owner, Vector3.Zero, new Vector3(8, 0, 0), 1);
        var value = SimpleTween.Value(owner, 2, 4, 1);
        host.Step();
        // The records jump to their end values, while the object stays at x = 2, a quarter of the
        // way to 8, where the last frame put it.
        SimpleTween.Cancel(owner, true, CancelCondition.SetEndValue);
        host.Step();
        Assert.Equal(new Vector3(8, 0, 0), move.currPosition);
        Assert.Equal(4f, value.currValue);
        Assert.Equal(new Vector3(2, 0, 0), owner.Transform.Position);

        var back = SimpleTween.Value(owner, 2, 4, 1);
        host.Step();
        back.Cancel(false, CancelCondition.SetStartValue);
        host.Step();
        Assert.Equal(2f, back.currValue);

        var forced = SimpleTween.Value(owner, 2, 4, 1);
        // Cancelling with a number overwrites the start, end and current values together, even for
        // a tween that has not yet run a frame.
        SimpleTween.Cancel(owner, false, 9f);
        host.Step();
        Assert.Equal((9f, 9f, 9f), (forced.startValue, forced.endValue, forced.currValue));
    }

    [Fact]
    public void Cancel_without_an_object_or_before_the_host_exists_does_nothing()
    {
        // These calls must not create the tween host as a side effect, hence the null check after
        // them.
        SimpleTween.Cancel(owner, true);
        SimpleTween.Cancel(3, true);
        SimpleTween.Remove(3);
        Assert.Null(SimpleTween.Instance);

        var record = LoggedValue(0, 1, 1);
        // With the host in place, a null object or an unknown ID must not reach the running tween.
        SimpleTween.Cancel((GameObject?)null, true);
        SimpleTween.Cancel(record.ID + 1, true);
        host.Step();
        Assert.False(record.IsFree);
    }

    [Fact]
    public void A_cycled_tween_completes_every_loop_from_the_start_value_until_cancelled()
    {
        LoggedValue(0, 10, 0.5f).SetCycled();
        host.Step(4);
        // Each loop takes two frames and ends with its own completion; frame 3 starts again from 0
        // and so shows 5.
        Assert.Equal(["1:5", "2:10", "2:done", "3:5", "4:10", "4:done"], log);

        log.Clear();
        host.Step();
        SimpleTween.Cancel(owner, false);
        host.Step(4);
        // The cancel falls before the frame that ends the loop, so that loop still reports
        // completion, and no new one begins.
        Assert.Equal(["5:5", "6:done"], log);
    }

    [Fact]
    public void A_reused_record_starts_with_a_new_id_and_no_callbacks()
    {
        var first = LoggedValue(0, 1, 0.25f);
        Assert.Equal(1, first.ID);
        host.Step();
        Assert.True(first.IsFree);
        log.Clear();

        // The freed record is handed out again under a new ID. Had its old callbacks survived,
        // they would write to the log that was just cleared.
        var second = SimpleTween.Value(owner, 5, 6, 0.5f);
        Assert.Same(first, second);
        Assert.Equal(2, second.ID);
        Assert.False(second.IsCycled);
        host.Step(3);
        Assert.Empty(log);
        Assert.Equal(6f, second.currValue);
    }

    /// <summary>
    /// A record is still taken while its own completion runs, so the new tween gets a different
    /// one. It is first advanced in the next frame, which is why nothing is logged in frame 1.
    /// </summary>
    [Fact]
    public void A_tween_made_in_a_completion_callback_gets_another_record_and_waits_a_frame()
    {
        SimpleTweenObject? next = null;
        var first = SimpleTween.Value(owner, 0, 1, 0.25f).AddCompleteCallback(() =>
            next = SimpleTween.Value(owner, 0, 1, 0.25f).SetOnUpdate((float v) => log.Add($"{Time.FrameCount}:{v}")));
        host.Step();
        Assert.NotSame(first, next);
        Assert.Empty(log);
        host.Step();
        Assert.Equal(["2:1"], log);
    }

    /// <summary>
    /// A cancelled record, unlike one that ran to its end, is already free when its completion
    /// runs, so the callback gets the same record back. The clean-up after the callback must not
    /// then release the new tween, which finishes two frames later.
    /// </summary>
    [Fact]
    public void A_cancelled_record_reused_by_its_own_completion_keeps_the_new_tween()
    {
        SimpleTweenObject? next = null;
        var first = SimpleTween.Value(owner, 0, 1, 0.25f).AddCompleteCallback(() =>
            next = SimpleTween.Value(owner, 0, 1, 0.5f).AddCompleteCallback(() => log.Add("next done")));
        first.Cancel(true);
        host.Step();
        Assert.Same(first, next);
        Assert.False(next!.IsFree);
        host.Step(2);
        Assert.Equal(["next done"], log);
    }

    /// <summary>
    /// Zero-duration tweens finish in frame 1, and the others outlast the test. With 15 free
    /// records the pool shrinks by one a frame and stops at 50 after ten frames; with 5 it runs out
    /// of free records at 55; with none it stays at 60.
    /// </summary>
    [Theory]
    [InlineData(15, 50)]
    [InlineData(5, 55)]
    [InlineData(0, 60)]
    public void The_pool_gives_back_one_free_record_per_frame_while_above_fifty(int finishing, int settled)
    {
        for (int i = 0; i < 60; i++) SimpleTween.Value(owner, 0, 1, i < finishing ? 0 : 100);
        for (int frame = 1; frame <= 20; frame++)
        {
            host.Step();
            Assert.Equal(Math.Max(60 - frame, settled), SimpleTween.tweenObjects!.Count);
        }
    }

    [Fact]
    public void Remove_takes_the_record_out_at_once()
    {
        var a = SimpleTween.Value(owner, 0, 1, 1);
        var b = SimpleTween.Value(owner, 0, 1, 1);
        // Unlike Cancel, this needs no step: the record has left the pool when the call returns.
        SimpleTween.Remove(a.ID);
        Assert.Equal([b], SimpleTween.tweenObjects!);
    }

    /// <summary>
    /// These values lie outside the enum on either side; they must neither throw nor stop the
    /// tween.
    /// </summary>
    [Theory]
    [InlineData(31)]
    [InlineData(-1)]
    public void An_unknown_ease_is_linear(int ease)
    {
        LoggedValue(0, 10, 1).SetEase((EaseAnim)ease);
        host.Step(2);
        Assert.Equal(["1:2.5", "2:5"], log);
    }

    [Fact]
    public void The_host_is_made_on_demand_kept_across_loads_and_remade_after_destruction()
    {
        Assert.Null(GameObject.Find("SimpleTween"));
        SimpleTween.Value(owner, 0, 1, 1);
        var hostObject = GameObject.Find("SimpleTween");
        Assert.NotNull(hostObject);
        Assert.True(hostObject.KeepOnLoad);
        Assert.Same(SimpleTween.Instance, hostObject.GetComponent<SimpleTween>());

        // Destroying the host takes its records with it, so the pool then holds only the new
        // tween, which runs under a new host.
        EngineObject.DestroyImmediate(hostObject);
        var fresh = LoggedValue(0, 10, 1);
        Assert.Equal([fresh], SimpleTween.tweenObjects!);
        host.Step();
        Assert.Equal(["1:2.5"], log);
    }
}
