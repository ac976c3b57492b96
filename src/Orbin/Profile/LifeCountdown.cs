namespace Orbin.Profile;

/// <summary>
/// The wall-clock countdown both life timers run: a fresh stored timer per period, ticked while it works, and the
/// rest it showed last (all zero once stopped, so a display never keeps an old countdown).
/// </summary>
internal sealed class LifeCountdown
{
    private GlobalTimer? gTimer;

    public bool IsWork { get; private set; }

    public float RestDays { get; private set; }
    public float RestHours { get; private set; }
    public float RestMinutes { get; private set; }
    public float RestSeconds { get; private set; }

    /// <summary>Runs a timer of the given length: a fresh one, or with <paramref name="resume"/> the stored one of that name.</summary>
    public void Start(string name, int days, int hours, int minutes, int seconds, Action<int, int, int, float> onTick, Action onPassed, bool resume)
    {
        gTimer = new GlobalTimer(name, days, hours, minutes, seconds, removeOld: !resume);
        gTimer.OnTickRestDaysHourMinSec += onTick;
        gTimer.OnTimePassed += onPassed;
        IsWork = true;
    }

    public void Update()
    {
        if (IsWork) gTimer?.Update();
    }

    /// <summary>The next update starts a new period of the same length.</summary>
    public void Restart() => gTimer?.Restart();

    public void Show(int days, int hours, int minutes, float seconds)
    {
        RestDays = days;
        RestHours = hours;
        RestMinutes = minutes;
        RestSeconds = seconds;
    }

    public void Stop()
    {
        IsWork = false;
        Show(0, 0, 0, 0);
    }
}
