using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Profile;

/// <summary>
/// Gives a life back every <see cref="lifeIncTime"/> minutes of wall-clock time while the player has fewer than
/// five. Lives on the kept object of <see cref="LifeTimers"/>, so a scene change does not restart a period.
/// </summary>
public sealed class LifeIncTimer : Component
{
    static LifeIncTimer() => StaticState.Register(() => Instance = null);

    public static LifeIncTimer? Instance { get; private set; }

    public string lifeIncTimerName = "lifeinc";

    /// <summary>Refill period in minutes.</summary>
    public int lifeIncTime = 15;

    public bool calcGlobalTime = true;

    /// <summary>Start the next period at once after a life was given.</summary>
    public bool restartAuto = true;

    private readonly LifeCountdown countdown = new();
    private BubblesPlayer? player;

    /// <summary>A refill period is running.</summary>
    public bool IsWork => countdown.IsWork;

    public float RestMinutes => countdown.RestMinutes;
    public float RestSeconds => countdown.RestSeconds;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Update()
    {
        // The board reads the profile afresh; follow the new one even if a scene forgot to call InitStart.
        if (player != null && BubblesPlayer.Current is { } current && current != player) InitStart();
        // Watched every frame, timer running or not, so a jump of the clock is seen when it happens.
        _ = FairClock.Now;
        countdown.Update();
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        if (Instance == this) Instance = null;
    }

    /// <summary>Binds to the current profile (each scene calls it, the profile may be a fresh one) and starts a period when one is due.</summary>
    public void InitStart()
    {
        Unsubscribe();
        player = BubblesPlayer.Instance;
        // Before subscribing: the lives earned while the game was closed must not start a fresh period.
        if (!player.HasInfiniteLife() && player.Life < player.maxLifeCount && !IsWork) ResumeOrStart(player);
        player.StartInfiniteLifeEvent += StartInfiniteLifeHandler;
        player.EndInfiniteLifeEvent += EndInfiniteLifeHandler;
        player.ChangeLifeEvent += ChangeLifeHandler;
    }

    public void CreateNewTimerAndStart()
    {
        countdown.Start(lifeIncTimerName, 0, 0, lifeIncTime, 0, TickRestDaysHourMinSecHandler, TimePassed, resume: false);
    }

    /// <summary>
    /// Lives go on refilling while the game is closed: the stored period is counted on from its start, every whole
    /// period since gives a life, and the one under way goes on where it is.
    /// </summary>
    private void ResumeOrStart(BubblesPlayer profile)
    {
        string startKey = lifeIncTimerName + "_startTick";
        double period = lifeIncTime * 60.0;
        if (!calcGlobalTime || period <= 0 || !Prefs.HasKey(startKey))
        {
            CreateNewTimerAndStart();
            return;
        }
        var start = GlobalTimer.DTFromSring(Prefs.GetString(startKey));
        double elapsed = (Clock.Now - start).TotalSeconds;
        // A clock set back gives nothing and starts over.
        if (elapsed < 0)
        {
            CreateNewTimerAndStart();
            return;
        }
        int earned = (int)Math.Min(profile.maxLifeCount, Math.Floor(elapsed / period));
        if (earned > 0) profile.AddLives(earned);
        if (profile.Life >= profile.maxLifeCount) return;
        var periodStart = DateText.Write(DateText.Plus(start, earned * period));
        Prefs.SetString(startKey, periodStart);
        Prefs.SetString(lifeIncTimerName + "_lastTick", periodStart);
        countdown.Start(lifeIncTimerName, 0, 0, lifeIncTime, 0, TickRestDaysHourMinSecHandler, TimePassed, resume: true);
    }

    public void TimePassed()
    {
        var profile = BubblesPlayer.Instance;
        profile.AddLives(1);
        // With the lives full (say after an infinite life ended) there is nothing to count down to.
        if (profile.Life >= profile.maxLifeCount)
        {
            Stop();
            return;
        }
        if (restartAuto) countdown.Restart();
    }

    public void ChangeLifeHandler()
    {
        var profile = BubblesPlayer.Instance;
        if (profile.Life >= profile.maxLifeCount && IsWork)
            Stop();
        else if (profile.Life < profile.maxLifeCount && !IsWork)
        {
            CreateNewTimerAndStart();
        }
    }

    public void StartInfiniteLifeHandler() => Stop();

    public void EndInfiniteLifeHandler() => CreateNewTimerAndStart();

    public void TickRestDaysHourMinSecHandler(int days, int hours, int minutes, float seconds) =>
        countdown.Show(days, hours, minutes, seconds);

    private void Stop() => countdown.Stop();

    private void Unsubscribe()
    {
        if (player == null) return;
        player.StartInfiniteLifeEvent -= StartInfiniteLifeHandler;
        player.EndInfiniteLifeEvent -= EndInfiniteLifeHandler;
        player.ChangeLifeEvent -= ChangeLifeHandler;
        player = null;
    }
}
