using Orbin.Engine;

namespace Orbin;

/// <summary>
/// Counts down the profile's infinite-life period and ends it. The stored end is the authority: every start
/// derives the countdown from it, so the period also runs out while the program is closed.
/// </summary>
public sealed class InfiniteLifeTimer : Component
{
    static InfiniteLifeTimer() => StaticState.Register(() => Instance = null);

    public static InfiniteLifeTimer? Instance { get; private set; }

    public string lifeIncTimerName = "lifeinfinite";

    private GlobalTimer? gTimer;
    private BubblesPlayer? player;
    private float restDays;
    private float restHours;
    private float restMinutes;
    private float restSeconds;

    /// <summary>The countdown runs.</summary>
    public bool IsWork { get; private set; }

    public float RestDays => restDays;
    public float RestHours => restHours;
    public float RestMinutes => restMinutes;
    public float RestSeconds => restSeconds;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Update()
    {
        if (player != null && BubblesPlayer.Current is { } current && current != player) InitStart();
        if (IsWork) gTimer?.Update();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Instance == this) Instance = null;
    }

    public void InitStart()
    {
        Unsubscribe();
        Stop();
        player = BubblesPlayer.Instance;
        player.StartInfiniteLifeEvent += StartInfiniteLifeHandler;
        // Also stop when the period is ended early, or the header would go on showing a countdown.
        player.EndInfiniteLifeEvent += EndInfiniteLifeHandler;
        if (player.HasInfiniteLife()) StartInfiniteLifeHandler();
    }

    public void StartInfiniteLifeHandler()
    {
        var rest = BubblesPlayer.Instance.GetInfLifeTimeRest();
        // Whole seconds rounded up, so the countdown never ends before the stored end.
        var seconds = rest.Seconds + (rest.Ticks % TimeSpan.TicksPerSecond > 0 ? 1 : 0);
        gTimer = new GlobalTimer(lifeIncTimerName, rest.Days, rest.Hours, rest.Minutes, seconds, true);
        gTimer.OnTickRestDaysHourMinSec += TickRestDaysHourMinSecHandler;
        gTimer.OnTimePassed += TimePassed;
        IsWork = true;
    }

    public void TimePassed()
    {
        Stop();
        BubblesPlayer.Instance.EndInfiniteLife();
    }

    public void EndInfiniteLifeHandler() => Stop();

    public void TickRestDaysHourMinSecHandler(int days, int hours, int minutes, float seconds)
    {
        restDays = days;
        restHours = hours;
        restMinutes = minutes;
        restSeconds = seconds;
    }

    private void Stop()
    {
        IsWork = false;
        TickRestDaysHourMinSecHandler(0, 0, 0, 0);
    }

    private void Unsubscribe()
    {
        if (player == null) return;
        player.StartInfiniteLifeEvent -= StartInfiniteLifeHandler;
        player.EndInfiniteLifeEvent -= EndInfiniteLifeHandler;
        player = null;
    }
}
