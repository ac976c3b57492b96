using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>
/// The time the life timers count in: the wall clock, carried on from the last moment seen when it is set back,
/// so a period neither stalls nor comes back. What was carried over is paid back when the clock jumps forward
/// again (it is being put right), so a period started meanwhile does not pay out at once either. The last moment
/// seen and the carry are kept in the store, which makes a jump between two runs count as well.
/// </summary>
public static class FairClock
{
    public const string LastSeenKey = BubblesPlayer.savePrefix + "lastseen";
    public const string CarryKey = BubblesPlayer.savePrefix + "clockcarry";

    // Frames come well within this; a wall clock further ahead of the frames' own time was moved.
    private const double ForwardJumpSeconds = 2;
    private const double StoreEverySeconds = 10;

    private static bool loaded;
    private static double carry;
    private static double storedCarry;
    private static DateTime lastSeen;
    private static DateTime lastStored;
    private static float? lastFrameTime;

    static FairClock() => StaticState.Register(() =>
    {
        loaded = false;
        lastFrameTime = null;
    });

    /// <summary>Seconds added to the wall clock for the jumps back seen so far and not yet put right.</summary>
    public static double Carry
    {
        get
        {
            _ = Now;
            return carry;
        }
    }

    public static DateTime Now
    {
        get
        {
            if (!loaded) Load();
            var fair = DateText.Plus(Clock.Now, carry);
            // Time the frames saw pass since the last read; none between two runs.
            float? frameTime = World.HasCurrent ? World.Current.Time.UnscaledTime : null;
            double? ran = frameTime is float t && lastFrameTime is float l && t >= l ? t - l : null;
            lastFrameTime = frameTime;

            if (fair < lastSeen)
            {
                var back = (lastSeen - fair).TotalSeconds + (ran ?? 0);
                carry += back;
                Log.Info($"The clock went back {back:0} s; the life timers carry on from where they were.");
                fair = DateText.Plus(Clock.Now, carry);
                Store(fair);
            }
            else if (carry > 0)
            {
                var ahead = (fair - lastSeen).TotalSeconds - (ran ?? 0);
                if (ahead > (ran == null ? 0 : ForwardJumpSeconds))
                {
                    var repaid = Math.Min(carry, ahead);
                    carry -= repaid;
                    Log.Info($"The clock went forward; {repaid:0} s of an earlier jump back are put right.");
                    fair = DateText.Plus(Clock.Now, carry);
                    Store(fair);
                }
            }
            if (fair > lastSeen) lastSeen = fair;
            if ((lastSeen - lastStored).TotalSeconds >= StoreEverySeconds) Store(lastSeen);
            return fair;
        }
    }

    private static void Load()
    {
        loaded = true;
        carry = DateText.TryReadSeconds(Prefs.GetString(CarryKey, "0"), out var c) ? c : 0;
        storedCarry = carry;
        lastSeen = Prefs.GetString(LastSeenKey) is { Length: > 0 } text && DateText.TryRead(text, out var seen) ? seen : DateTime.MinValue;
        lastStored = lastSeen;
    }

    private static void Store(DateTime seen)
    {
        lastSeen = seen;
        lastStored = seen;
        // The moment goes in as it is (no text made every few seconds); the carry only when it changed.
        Prefs.SetMoment(LastSeenKey, seen);
        if (carry == storedCarry && Prefs.HasKey(CarryKey)) return;
        Prefs.SetString(CarryKey, DateText.WriteSeconds(carry));
        storedCarry = carry;
    }
}
