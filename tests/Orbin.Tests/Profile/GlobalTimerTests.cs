/*
 * Checks a countdown that lives on the wall clock and in stored keys, so it survives a restart.
 * Each test builds a timer from a name, a length in days, hours, minutes and seconds, and a flag
 * that says whether to drop what was stored under that name. Time passes only when the test
 * advances the world's clock, and the timer notices it only in Update, which records the start and
 * raises the tick and end events. A second timer built on the same name stands for the program
 * being started again.
 */
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Profile;

public class GlobalTimerTests
{
    /// <summary>
    /// Not used by some tests directly, but building it gives each test case its own stopped clock
    /// and empty store, so keys named "t" do not leak between cases.
    /// </summary>
    private readonly ProfileWorld world = new();

    /// <summary>
    /// Writes the keys a timer leaves behind, with the last tick equal to the start, as if the
    /// program closed right after the first update. The length is text so that tests can store
    /// values that are not numbers.
    /// </summary>
    private static void StoreEarlier(string name, DateTime start, string length)
    {
        Prefs.SetString(name, name);
        Prefs.SetString(name + "_startTick", start.ToString("O"));
        Prefs.SetString(name + "_lastTick", start.ToString("O"));
        Prefs.SetString(name + "_initTime", length);
    }

    [Fact]
    public void It_counts_the_wall_clock_from_its_first_update_and_ends_once()
    {
        var timer = new GlobalTimer("t", 0, 0, 1, 0, true);
        var rest = new List<double>();
        int ended = 0;
        timer.OnTickRestSeconds += rest.Add;
        timer.OnTimePassed += () => ended++;

        // This hour comes before the first update and must not count: the rest reported next is
        // still the full 60.
        world.Clock.Advance(TimeSpan.FromHours(1));
        timer.Update();
        world.Clock.Advance(TimeSpan.FromMilliseconds(500));
        // Only half a second has gone since the last tick, so nothing is added to the list; the
        // next half completes the second and gives 59.
        timer.Update();
        world.Clock.Advance(TimeSpan.FromMilliseconds(500));
        timer.Update();
        world.Clock.Advance(TimeSpan.FromSeconds(59));
        timer.Update();
        // The 60 seconds are already over, so this repeated update must raise neither a tick nor a
        // second end.
        timer.Update();

        Assert.Equal(new[] { 60.0, 59.0, 0.0 }, rest);
        Assert.Equal(1, ended);
        Assert.True(timer.IsTimePassed);
    }

    [Fact]
    public void Removing_old_resets_the_keys_and_records_the_new_length()
    {
        // The stored start is a day old, far beyond 900 seconds. If the constructor kept it, the
        // new timer would be over at its first update.
        StoreEarlier("lifeinc", ProfileWorld.Start.AddDays(-1), "42");
        var timer = new GlobalTimer("lifeinc", 0, 0, 15, 0, true);
        Assert.Equal(900, timer.InitTime);
        Assert.False(Prefs.HasKey("lifeinc_startTick"));
        Assert.False(Prefs.HasKey("lifeinc_lastTick"));
        Assert.Equal("900", Prefs.GetString("lifeinc_initTime"));
        Assert.Equal("lifeinc", Prefs.GetString("lifeinc"));

        timer.Update();
        Assert.Equal(ProfileWorld.Start, GlobalTimer.DTFromSring(Prefs.GetString("lifeinc_startTick")));
        Assert.False(timer.IsTimePassed);
    }

    [Fact]
    public void A_timer_continues_from_the_stored_start_including_time_the_program_was_closed()
    {
        var first = new GlobalTimer("t", 0, 0, 1, 0, true);
        first.Update();
        world.Clock.Advance(TimeSpan.FromSeconds(25));

        // Passing false keeps the stored start, so the 25 seconds without any update count: 60 -
        // 25 = 35.
        var again = new GlobalTimer("t", 0, 0, 1, 0, false);
        double rest = -1;
        again.OnTickRestSeconds += r => rest = r;
        again.Update();
        Assert.Equal(35, rest);

        // Without a length of its own it takes the stored one.
        var stored = new GlobalTimer("t", 0, 0, 0, 0, false);
        Assert.Equal(60, stored.InitTime);
        world.Clock.Advance(TimeSpan.FromSeconds(35));
        // Measured from the start the first timer stored, 25 + 35 = 60 seconds have now gone,
        // exactly the stored length.
        stored.Update();
        Assert.True(stored.IsTimePassed);
    }

    [Fact]
    public void Without_stored_keys_a_timer_that_would_continue_starts_afresh()
    {
        // The name's own key is there but no start is, so there is nothing to continue from: the
        // first update becomes the start, and one hour later one of the two is left.
        Prefs.SetString("t", "t");
        var timer = new GlobalTimer("t", 0, 2, 0, 0, false);
        timer.Update();
        world.Clock.Advance(TimeSpan.FromHours(1));
        timer.Update();
        timer.RestTime(out _, out var h, out var m, out _);
        Assert.Equal((1, 0), (h, m));
    }

    [Theory]
    [InlineData("abc", true)]
    [InlineData("", true)]
    [InlineData("NaN", true)]
    [InlineData("-5", true)]
    [InlineData("Infinity", true)]
    [InlineData("1e300", false)]
    [InlineData("90", false)]
    public void A_stored_length_that_cannot_be_used_ends_the_countdown_at_its_first_update(string length, bool endsAtOnce)
    {
        // The start is the present moment, so no time has elapsed and only the length decides. 90
        // still has all its seconds left, and 1e300, though far more than a TimeSpan can hold,
        // simply keeps running.
        StoreEarlier("t", ProfileWorld.Start, length);
        var timer = new GlobalTimer("t", 0, 0, 0, 0, false);
        int ended = 0;
        timer.OnTimePassed += () => ended++;
        timer.Update();
        Assert.Equal(endsAtOnce, timer.IsTimePassed);
        Assert.Equal(endsAtOnce ? 1 : 0, ended);
    }

    [Fact]
    public void An_unreadable_stored_start_counts_as_now()
    {
        StoreEarlier("t", ProfileWorld.Start, "60");
        Prefs.SetString("t_startTick", "yesterday-ish");
        var timer = new GlobalTimer("t", 0, 0, 0, 0, false);
        // The clock moves between construction and the first update. Those 10 seconds count,
        // leaving 50 of 60; a start taken at the update would leave the full minute.
        world.Clock.Advance(TimeSpan.FromSeconds(10));
        timer.Update();
        timer.RestTime(out _, out _, out var m, out var s);
        Assert.Equal((0, 50f), (m, s));
    }

    [Theory]
    [InlineData(60_600, 0, 59f)]   // 59.4 s left
    [InlineData(60_400, 1, 0f)]    // 59.6 s left: one minute, never "0:60"
    [InlineData(1_400, 1, 59f)]    // 118.6 s left
    public void Shown_times_are_rounded_to_whole_seconds_before_splitting(int elapsedMs, int minutes, float seconds)
    {
        // Two minutes are 120 s, so 60.4 s elapsed leaves 59.6 s. Rounding first gives 60 and
        // splits into 1:00; splitting first would give 0 minutes and then round the seconds up to
        // 60.
        var timer = new GlobalTimer("t", 0, 0, 2, 0, true);
        var shown = (-1, -1f);
        timer.OnTickRestDaysHourMinSec += (_, _, m, s) => shown = (m, s);
        timer.Update();
        Assert.Equal((2, 0f), shown);
        world.Clock.Advance(TimeSpan.FromMilliseconds(elapsedMs));
        timer.Update();
        Assert.Equal((minutes, seconds), shown);
    }

    [Fact]
    public void Restart_begins_a_new_period_of_the_same_length_at_the_next_update()
    {
        var timer = new GlobalTimer("t", 0, 0, 1, 0, true);
        timer.Update();
        world.Clock.Advance(TimeSpan.FromMinutes(5));
        timer.Update();
        Assert.True(timer.IsTimePassed);

        timer.Restart();
        // These 3 seconds fall between Restart and the update that takes the new start, so they
        // are not counted: the end comes 59 + 1 seconds after that update.
        world.Clock.Advance(TimeSpan.FromSeconds(3));
        timer.Update();
        world.Clock.Advance(TimeSpan.FromSeconds(59));
        timer.Update();
        Assert.False(timer.IsTimePassed);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        timer.Update();
        Assert.True(timer.IsTimePassed);
    }

    [Fact]
    public void Spans_between_stored_texts_are_measured_in_seconds()
    {
        var a = ProfileWorld.Start.ToString("O");
        var b = ProfileWorld.Start.AddMinutes(2).ToString("O");
        Assert.Equal(120, GlobalTimer.GetTimeSpanSeconds(a, b));
        // The span runs from the first argument to the second, so swapped arguments give a
        // negative number, not an absolute one.
        Assert.Equal(-120, GlobalTimer.GetTimeSpanSeconds(ProfileWorld.Start.AddMinutes(2), ProfileWorld.Start));
        Assert.Equal(ProfileWorld.Start, GlobalTimer.DTFromSring(""));
    }
}
