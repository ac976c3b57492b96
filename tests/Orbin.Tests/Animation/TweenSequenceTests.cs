/*
 * Checks the order in which TweenSequence runs its steps, when it reports completion and what
 * Break stops. A step is an action that receives a continuation and must call it to let the next
 * step run. Sync and Tweened build steps that continue at once or when a tween ends, Seq assembles
 * them, and all of them write to one log whose order the tests compare. The host advances tweens
 * by 0.25 s a frame.
 */
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class TweenSequenceTests
{
    private readonly HeadlessHost host = new(frameTime: 0.25f);
    private readonly List<string> log = new();

    /// <summary>
    /// Each call returns a new delegate with its own closure, so two steps made with the same name
    /// are still not equal.
    /// </summary>
    private Action<Action> Sync(string name) => next =>
    {
        log.Add(name);
        next();
    };

    // A step that ends through a tween, like the game's own steps.
    private Action<Action> Tweened(string name, float seconds) => next =>
    {
        log.Add(name);
        SimpleTween.Value(null, 0, 1, seconds).AddCompleteCallback(() =>
        {
            log.Add(name + " end");
            next();
        });
    };

    private TweenSequence Seq(params Action<Action>[] steps)
    {
        var seq = new TweenSequence();
        foreach (var s in steps) seq.Add(s);
        seq.OnComplete(() => log.Add("complete"));
        return seq;
    }

    [Fact]
    public void An_empty_sequence_completes_inside_start()
    {
        var seq = Seq();
        seq.Start();
        Assert.True(seq.IsComplete);
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void Synchronous_steps_run_in_order_inside_start()
    {
        var seq = Seq(Sync("0"), Sync("1"), Sync("2"));
        seq.Start();
        Assert.True(seq.IsComplete);
        Assert.Equal(["0", "1", "2", "complete"], log);
    }

    [Fact]
    public void Tweened_steps_follow_each_other_in_the_frame_the_previous_one_ends()
    {
        var seq = Seq(Tweened("a", 0.5f), Sync("b"), Tweened("c", 0.25f));
        seq.Start();
        Assert.Equal(["a"], log);
        // Two frames make the 0.5 s of a. Its end then runs b and starts c within that same frame,
        // with no frame lost between steps.
        host.Step(2);
        Assert.Equal(["a", "a end", "b", "c"], log);
        Assert.False(seq.IsComplete);
        host.Step();
        Assert.Equal(["a", "a end", "b", "c", "c end", "complete"], log);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void Break_mid_way_stops_before_the_next_step_and_skips_the_completion()
    {
        var seq = Seq(Sync("0"), Tweened("1", 0.25f), Sync("2"));
        seq.Start();
        // Step 1 is waiting on its tween here. Break marks the sequence complete at once but
        // leaves the tween running, so "1 end" is still logged; the continuation it calls then
        // leads nowhere.
        seq.Break();
        Assert.True(seq.IsComplete);
        host.Step(3);
        Assert.Equal(["0", "1", "1 end"], log);
    }

    [Fact]
    public void Break_on_the_last_step_still_completes()
    {
        var seq = Seq(Sync("0"), Tweened("1", 0.25f));
        seq.Start();
        // No step is left to cut off, so the continuation of the running step still reaches the
        // completion callback.
        seq.Break();
        host.Step();
        Assert.Equal(["0", "1", "1 end", "complete"], log);
    }

    [Fact]
    public void A_broken_sequence_has_no_steps_left_and_completes_at_once_when_started()
    {
        var seq = Seq(Sync("0"));
        seq.Break();
        seq.Start();
        Assert.Equal(["complete"], log);
    }

    [Fact]
    public void Restarting_after_adding_a_step_runs_old_and_new_steps()
    {
        var seq = Seq(Sync("0"), Sync("1"));
        seq.Start();
        seq.Add(Sync("2"));
        seq.Start();
        Assert.Equal(["0", "1", "complete", "0", "1", "2", "complete"], log);
    }

    [Fact]
    public void Remove_and_clear_change_the_steps_of_the_next_start()
    {
        // Held in variables because Remove needs the very delegate that was added. The step named
        // "absent" below is a fresh one, so removing it has no effect.
        var keep = Sync("keep");
        var drop = Sync("drop");
        var seq = Seq(keep, drop);
        seq.Remove(drop);
        seq.Remove(Sync("absent"));
        seq.Start();
        seq.Clear();
        seq.Start();
        Assert.Equal(["keep", "complete", "complete"], log);
    }

    [Fact]
    public void A_cycle_repeats_its_steps_until_broken_and_never_completes()
    {
        var seq = Seq(Tweened("a", 0.25f));
        seq.StartCycle();
        host.Step(2);
        // The completion callback does run after each pass, but only once the next pass has
        // started its first step, hence "a" before "complete". IsComplete stays false throughout.
        Assert.Equal(["a", "a end", "a", "complete", "a end", "a", "complete"], log);
        Assert.False(seq.IsComplete);

        seq.Break();
        log.Clear();
        host.Step(3);
        // The pass under way when Break is called still ends and reports completion, but starts no
        // further "a".
        Assert.Equal(["a end", "complete"], log);
    }

    [Fact]
    public void A_cycle_without_steps_does_nothing()
    {
        var seq = Seq();
        seq.StartCycle();
        host.Step(8);
        Assert.Empty(log);
        Assert.False(seq.IsComplete);
    }
}
