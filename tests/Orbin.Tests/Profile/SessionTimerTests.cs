/*
 * Checks a countdown that lives only in memory and is told the time by its caller. Each Update
 * passes a running time in seconds, and the timer adds the difference from the previous call if it
 * is started. Unlike the wall-clock timer, it waits for Start and raises its end event on each
 * update past its length.
 */
using Orbin.Profile;

namespace Orbin.Tests.Profile;

public class SessionTimerTests
{
    /// <summary>
    /// Built only for the fresh world its constructor sets up; no test moves its clock, as time
    /// comes in through Update.
    /// </summary>
    public SessionTimerTests() => _ = new ProfileWorld();

    [Theory]
    [InlineData(0, 0, 0, 90f, 90f)]
    [InlineData(0, 0, 2, 5f, 125f)]
    [InlineData(0, 1, 0, 0f, 3600f)]
    [InlineData(1, 0, 0, 1f, 86401f)]
    [InlineData(-1, -2, 3, -4f, 180f)]
    public void The_length_is_the_sum_of_its_parts_with_negative_parts_as_zero(int d, int h, int m, float s, float expected)
    {
        Assert.Equal(expected, new SessionTimer(d, h, m, s).InitTime);
    }

    [Fact]
    public void It_counts_only_after_start_and_ticks_whole_seconds()
    {
        var timer = new SessionTimer(60f);
        var rest = new List<float>();
        timer.OnTickRestSeconds += rest.Add;

        // The first update only takes the time; paused updates add nothing.
        timer.Update(100f);
        // Paused, so these 30 seconds are not added, but the time is still noted. The update at
        // 130.5 therefore adds only 0.5, too little for a tick.
        timer.Update(130f);
        timer.Start();
        timer.Update(130.5f);
        Assert.Empty(rest);
        timer.Update(131f);
        Assert.Equal(new[] { 59f }, rest);

        timer.RestTime(out var d, out var h, out var m, out var s);
        Assert.Equal((0, 0, 0, 59f), (d, h, m, s));
        timer.PassedTime(out _, out _, out _, out var passed);
        Assert.Equal(1f, passed);
    }

    [Fact]
    public void After_its_length_it_reports_the_end_on_every_update_and_keeps_counting()
    {
        var timer = new SessionTimer(1, 0f);
        int ended = 0;
        timer.OnTimePassed += () => ended++;
        timer.Update(0f);
        timer.Start();
        timer.Update(59.5f);
        Assert.Equal(0, ended);
        Assert.False(timer.IsTimePassed);
        timer.Update(60f);
        timer.Update(61f);
        timer.Update(62.5f);
        Assert.Equal(3, ended);
        Assert.True(timer.IsTimePassed);
        timer.PassedTime(out _, out _, out var m, out var s);
        // Passed time goes on beyond the one-minute length, while the rest below stays at zero
        // instead of turning negative.
        Assert.Equal((1, 2f), (m, s));
        timer.RestTime(out _, out _, out m, out s);
        Assert.Equal((0, 0f), (m, s));
    }

    [Fact]
    public void Start_does_not_resume_a_timer_that_has_run_out_but_restart_does()
    {
        var timer = new SessionTimer(2f);
        timer.Update(0f);
        timer.Start();
        timer.Update(3f);
        timer.Pause();
        timer.Start();
        // Start was refused, so passed time stays at 3, but the update still notes 4 as the last
        // time. After Restart, which also sets the timer running, the update at 5 adds just 1.
        timer.Update(4f);
        timer.PassedTime(out _, out _, out _, out var passed);
        Assert.Equal(3f, passed);

        timer.Restart();
        Assert.False(timer.IsTimePassed);
        timer.Update(5f);
        timer.PassedTime(out _, out _, out _, out passed);
        Assert.Equal(1f, passed);
    }

    [Fact]
    public void Long_spans_split_into_days_hours_minutes_and_seconds()
    {
        var timer = new SessionTimer(1, 2, 3, 4f);
        var splits = new List<(int, int, int, float)>();
        timer.OnTickRestDaysHourMinSec += (d, h, m, s) => splits.Add((d, h, m, s));
        timer.Update(0f);
        timer.Start();
        timer.Update(1f);
        // Single also proves that the first update, which only takes the time, raised no tick.
        Assert.Equal((1, 2, 3, 3f), splits.Single());
    }
}
