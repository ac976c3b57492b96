/*
 * Measures running time against a fixed length from the clock value passed to Update, and reports
 * whole seconds and the end through events. Update turns two successive clock values into a step
 * and adds it to passedTime only while the timer is not paused. passedTimeOld holds the last whole
 * second reported; PassedTime and RestTime split that value, so readers see the same second as the
 * tick events.
 */
namespace Orbin.Profile;

/// <summary>
/// Counts game time fed by its owner every frame; runs the time budget of time levels. Created paused, and keeps
/// counting past its length, reporting the end on every update from then on.
/// </summary>
public sealed class SessionTimer
{
    private float lastTime;
    private float passedTime;
    private float passedTimeOld;
    private bool pause = true;
    private bool firstUpdate = true;

    // Made once: a method group passed on makes a new delegate every tick.
    private TimeSplit.Splitter? passedSplit;
    private TimeSplit.Splitter? restSplit;

    public SessionTimer(float seconds) : this(0, 0, 0, seconds) { }

    public SessionTimer(int minutes, float seconds) : this(0, 0, minutes, seconds) { }

    public SessionTimer(int hours, int minutes, float seconds) : this(0, hours, minutes, seconds) { }

    public SessionTimer(int days, int hours, int minutes, float seconds)
    {
        InitTime = Math.Max(0, days) * 86400f + Math.Max(0, hours) * 3600f + Math.Max(0, minutes) * 60f + Math.Max(0f, seconds);
    }

    public event Action<float>? OnTickPassedSeconds;
    public event Action<float>? OnTickRestSeconds;
    public event Action<int, int, int, float>? OnTickPassedDaysHourMinSec;
    public event Action<int, int, int, float>? OnTickRestDaysHourMinSec;
    public event Action? OnTimePassed;

    /// <summary>The length in seconds.</summary>
    public float InitTime { get; }

    public bool IsTimePassed => passedTime >= InitTime;

    public void Start()
    {
        // At or past its length the timer ignores Start; Restart has to clear the passed time
        // first.
        if (passedTime < InitTime) pause = false;
    }

    public void Pause() => pause = true;

    public void Restart()
    {
        pause = false;
        passedTime = 0;
        passedTimeOld = 0;
    }

    public void Update(float gameTime)
    {
        // The first clock value only sets the baseline: a clock already at 50 gives a step of 0,
        // not 50.
        if (firstUpdate)
        {
            firstUpdate = false;
            lastTime = gameTime;
        }
        float step = gameTime - lastTime;
        // Moved on even while paused, so the paused stretch is not added after Start.
        lastTime = gameTime;
        if (pause) return;

        passedTime += step;
        if (passedTime >= InitTime) OnTimePassed?.Invoke();
        if (passedTime - passedTimeOld >= 1)
        {
            // Dropping the fraction keeps ticks on whole seconds. A long frame gives one tick: 0.9
            // plus 2.3 reports 3 once.
            passedTimeOld = MathF.Truncate(passedTime);
            OnTickPassedSeconds?.Invoke(passedTimeOld);
            OnTickRestSeconds?.Invoke(InitTime - passedTimeOld);
            TimeSplit.Raise(OnTickPassedDaysHourMinSec, passedSplit ??= PassedTime);
            TimeSplit.Raise(OnTickRestDaysHourMinSec, restSplit ??= RestTime);
        }
    }

    public void PassedTime(out int days, out int hours, out int minutes, out float seconds) =>
        TimeSplit.Split(passedTimeOld, out days, out hours, out minutes, out seconds);

    /// <summary>
    /// Counting goes on past the length, so the rest is held at zero. With 25 of 90 seconds passed
    /// it gives 0, 0, 1 and 5.
    /// </summary>
    public void RestTime(out int days, out int hours, out int minutes, out float seconds) =>
        TimeSplit.Split(Math.Max(0, InitTime - passedTimeOld), out days, out hours, out minutes, out seconds);
}
