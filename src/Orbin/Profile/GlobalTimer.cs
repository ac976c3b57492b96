using System.Globalization;
using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>
/// A countdown on the wall clock. Its start and last tick are kept in the store, so a countdown of the same name
/// can be continued after the program was closed.
/// </summary>
public sealed class GlobalTimer
{
    private readonly string name = "timer_default";
    private readonly string lastTickSaveKey;
    private readonly string startTickSaveKey;
    private readonly string initTimeSaveKey;
    private double initTime;
    private bool cancel;
    private DateTime startDT;
    private DateTime lastDT;
    private DateTime endDt;
    private DateTime currentDT;
    private bool startTickCreated;
    private bool lastTickCreated;

    // Made once: a method group passed on makes a new delegate every second the timer ticks.
    private TimeSplit.Splitter? passedTime;
    private TimeSplit.Splitter? restTime;

    public GlobalTimer(string timerName, int daySpan, int hoursSpan, int minutesSpan, int secondsSpan, bool removeOld)
    {
        name = timerName;
        lastTickSaveKey = name + "_lastTick";
        startTickSaveKey = name + "_startTick";
        initTimeSaveKey = name + "_initTime";
        double length = Math.Max(0, daySpan) * 86400.0 + Math.Max(0, hoursSpan) * 3600.0
                        + Math.Max(0, minutesSpan) * 60.0 + Math.Max(0, secondsSpan);

        if (removeOld)
        {
            foreach (var key in new[] { name, lastTickSaveKey, startTickSaveKey, initTimeSaveKey })
                if (Prefs.HasKey(key)) Prefs.DeleteKey(key);
            BeginFresh(length);
        }
        else if (Prefs.HasKey(name) && Prefs.HasKey(lastTickSaveKey) && Prefs.HasKey(startTickSaveKey) && Prefs.HasKey(initTimeSaveKey))
        {
            startDT = DTFromSring(Prefs.GetString(startTickSaveKey));
            lastDT = DTFromSring(Prefs.GetString(lastTickSaveKey));
            initTime = length;
            if (length == 0 && !DateText.TryReadSeconds(Prefs.GetString(initTimeSaveKey), out initTime))
                Log.Info($"The stored length of timer '{name}' is unreadable; it runs as {initTime.ToString(CultureInfo.InvariantCulture)} s.");
            endDt = DateText.Plus(startDT, initTime);
            startTickCreated = true;
            // The first update ticks from now, so a display shows the rest at once.
            lastTickCreated = false;
        }
        else
        {
            BeginFresh(length);
        }
    }

    public event Action<double>? OnTickPassedSeconds;
    public event Action<double>? OnTickRestSeconds;
    public event Action<int, int, int, float>? OnTickPassedDaysHourMinSec;
    public event Action<int, int, int, float>? OnTickRestDaysHourMinSec;
    public event Action? OnTimePassed;

    /// <summary>The length in seconds.</summary>
    public double InitTime => initTime;

    public bool IsTimePassed => cancel;

    public string Name => name;

    private void BeginFresh(double length)
    {
        initTime = length;
        Prefs.SetString(initTimeSaveKey, DateText.WriteSeconds(length));
        Prefs.SetString(name, name);
    }

    public void Update()
    {
        if (cancel) return;
        currentDT = FairClock.Now;
        bool firstTick = false;
        if (!startTickCreated)
        {
            startDT = currentDT;
            Prefs.SetString(startTickSaveKey, DateText.Write(startDT));
            startTickCreated = true;
            endDt = DateText.Plus(startDT, initTime);
        }
        if (!lastTickCreated)
        {
            lastDT = currentDT;
            Prefs.SetString(lastTickSaveKey, DateText.Write(lastDT));
            lastTickCreated = true;
            firstTick = true;
        }

        double passed = (currentDT - startDT).TotalSeconds;
        bool finished = false;
        if (passed >= initTime)
        {
            passed = initTime;
            cancel = true;
            finished = true;
            OnTimePassed?.Invoke();
        }

        // The first update ticks too, so a display shows the full length at once rather than a stale value.
        if (firstTick || finished || (currentDT - lastDT).TotalSeconds >= 1)
        {
            // Not stored each second: a continued timer ticks afresh from its start, so only the key's presence is read back.
            lastDT = currentDT;
            OnTickPassedSeconds?.Invoke(passed);
            OnTickRestSeconds?.Invoke(initTime - passed);
            TimeSplit.Raise(OnTickPassedDaysHourMinSec, passedTime ??= PassedTime);
            TimeSplit.Raise(OnTickRestDaysHourMinSec, restTime ??= RestTime);
        }
    }

    /// <summary>The next update starts a new period of the same length from that moment.</summary>
    public void Restart()
    {
        startTickCreated = false;
        lastTickCreated = false;
        cancel = false;
    }

    public void PassedTime(out int days, out int hours, out int minutes, out float seconds) =>
        SplitRounded(Shown - startDT, out days, out hours, out minutes, out seconds);

    public void RestTime(out int days, out int hours, out int minutes, out float seconds) =>
        SplitRounded(endDt - Shown, out days, out hours, out minutes, out seconds);

    private DateTime Shown => cancel ? endDt : lastDT;

    // Rounded to whole seconds before splitting, so 59.6 s shows as 1:00 and never as 0:60.
    private static void SplitRounded(TimeSpan span, out int days, out int hours, out int minutes, out float seconds)
    {
        double total = Math.Floor(span.TotalSeconds);
        if (span.TotalSeconds - total > 0.5) total += 1;
        TimeSplit.Split(total, out days, out hours, out minutes, out seconds);
    }

    /// <summary>A stored moment; an empty or unreadable text counts as now.</summary>
    public static DateTime DTFromSring(string text)
    {
        if (DateText.TryRead(text, out var moment)) return moment;
        Log.Info("Unreadable date and time: " + text + "; taken as now");
        return FairClock.Now;
    }

    public static double GetTimeSpanSeconds(DateTime dtStart, DateTime dtEnd) => (dtEnd - dtStart).TotalSeconds;

    public static double GetTimeSpanSeconds(string dtStart, string dtEnd) =>
        GetTimeSpanSeconds(DTFromSring(dtStart), DTFromSring(dtEnd));
}
