using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Profile;

/// <summary>
/// Counts down the profile's infinite-life period and ends it. The stored end is the authority: every start
/// derives the countdown from it, so the period also runs out while the program is closed.
/// </summary>
public sealed class InfiniteLifeTimer : Component
{
    static InfiniteLifeTimer() => StaticState.Register(() => Instance = null);

    public static InfiniteLifeTimer? Instance { get; private set; }

    public string lifeIncTimerName = "lifeinfinite";

    private readonly LifeCountdown countdown = new();
    private BubblesPlayer? player;

    /// <summary>The countdown runs.</summary>
    public bool IsWork => countdown.IsWork;

    public float RestDays => countdown.RestDays;
    public float RestHours => countdown.RestHours;
    public float RestMinutes => countdown.RestMinutes;
    public float RestSeconds => countdown.RestSeconds;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Update()
    {
        if (player != null && BubblesPlayer.Current is { } current && current != player) InitStart();
        countdown.Update();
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
        countdown.Start(lifeIncTimerName, rest.Days, rest.Hours, rest.Minutes, seconds, TickRestDaysHourMinSecHandler, TimePassed, resume: false);
    }

    public void TimePassed()
    {
        Stop();
        BubblesPlayer.Instance.EndInfiniteLife();
    }

    public void EndInfiniteLifeHandler() => Stop();

    public void TickRestDaysHourMinSecHandler(int days, int hours, int minutes, float seconds) =>
        countdown.Show(days, hours, minutes, seconds);

    private void Stop() => countdown.Stop();

    private void Unsubscribe()
    {
        if (player == null) return;
        player.StartInfiniteLifeEvent -= StartInfiniteLifeHandler;
        player.EndInfiniteLifeEvent -= EndInfiniteLifeHandler;
        player = null;
    }
}
