using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Profile;

/// <summary>The wall clock set back and put right, while the game runs and while it is closed: the life timers stay fair.</summary>
public sealed class ClockJumpTests : IDisposable
{
    private const int Period = 15 * 60;
    private ProfileWorld world = new();
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-clock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>The save in a real file, so a restart reads back what was written.</summary>
    private void SaveInFile() => Prefs.Store = new FilePrefsStore(Path.Combine(folder, "prefs.json"));

    private static BubblesPlayer P => BubblesPlayer.Instance;

    private void StartTimers()
    {
        LifeTimers.InitStart();
        world.Host.Step();
    }

    /// <summary>Moves the wall clock as a player setting it would; the game sees it at the next frame.</summary>
    private void SetClock(TimeSpan by, bool whileClosed)
    {
        if (!whileClosed)
        {
            world.Clock.Advance(by);
            world.Host.Step();
            return;
        }
        // Closed and started again: a fresh engine over the same save, read again from its file when it has one.
        var store = Prefs.Store is FilePrefsStore file ? new FilePrefsStore(file.Path) : Prefs.Store;
        var at = world.Clock.Now + by;
        world = new ProfileWorld();
        Prefs.Store = store;
        world.Clock.Now = at;
        StartTimers();
    }

    private static TimeSpan Minutes(double m) => TimeSpan.FromMinutes(m);

    // (case, whether the clock is moved while the game is closed, whether the last moment seen is lost with it)
    public static TheoryData<string, bool, bool> Ways => new()
    {
        { "while running", false, false },
        { "while closed", true, false },
        { "while closed, saved in a file", true, false },
        { "while closed, last seen lost", true, true },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void An_hour_of_infinite_life_stays_an_hour_when_the_clock_is_set_back_30_days(string way, bool whileClosed, bool lastSeenLost)
    {
        if (way.EndsWith("in a file", StringComparison.Ordinal)) SaveInFile();
        StartTimers();
        P.StartInfiniteLife(1);
        world.RunFor(60);
        if (lastSeenLost)
        {
            Prefs.DeleteKey(FairClock.LastSeenKey);
            Prefs.DeleteKey(FairClock.CarryKey);
        }

        SetClock(-TimeSpan.FromDays(30), whileClosed);

        Assert.True(P.HasInfiniteLife());
        // Without the last moment seen, the jump is not known: what was granted is the most left.
        Assert.InRange(P.GetInfLifeTimeRest(), Minutes(58), Minutes(lastSeenLost ? 60 : 59));
        world.RunFor((lastSeenLost ? 60 : 59) * 60);
        Assert.False(P.HasInfiniteLife());
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_spent_infinite_life_never_comes_back_when_the_clock_is_set_back(string way, bool whileClosed, bool lastSeenLost)
    {
        if (way.EndsWith("in a file", StringComparison.Ordinal)) SaveInFile();
        StartTimers();
        P.StartInfiniteLife(1);
        world.RunFor(61 * 60);
        Assert.False(P.HasInfiniteLife());
        if (lastSeenLost)
        {
            Prefs.DeleteKey(FairClock.LastSeenKey);
            Prefs.DeleteKey(FairClock.CarryKey);
        }

        SetClock(-Minutes(45), whileClosed);

        Assert.False(P.HasInfiniteLife());
        Assert.False(InfiniteLifeTimer.Instance!.IsWork);
        P.SetLivesCount(2);
        Assert.Equal(2, P.Life); // no infinite life to swallow the change
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_refill_carries_on_when_the_clock_is_set_back_instead_of_standing_still(bool whileClosed)
    {
        P.SetLivesCount(3);
        StartTimers();
        world.RunFor(5 * 60);

        SetClock(-TimeSpan.FromDays(1), whileClosed);
        if (whileClosed) world.RunFor(10 * 60 - 1); // a fresh run starts a fresh period
        else world.RunFor(10 * 60 - 2);

        Assert.Equal(3, P.Life);
        world.RunFor(whileClosed ? Period - 10 * 60 + 2 : 3);
        Assert.Equal(4, P.Life);
    }

    // (case, the clock set back while closed, the clock put right while closed)
    public static TheoryData<string, bool, bool> PutRight => new()
    {
        { "all while running", false, false },
        { "set back while closed, put right while running", true, false },
        { "set back while running, put right while closed", false, true },
        { "all while closed", true, true },
    };

    [Theory]
    [MemberData(nameof(PutRight))]
    public void A_refill_started_while_the_clock_was_set_back_pays_nothing_when_it_is_put_right(string _, bool backClosed, bool rightClosed)
    {
        StartTimers();
        world.RunFor(60);
        SetClock(-TimeSpan.FromDays(1), backClosed);
        P.AddLives(-1); // a level lost: the refill starts now, on the clock that is a day behind
        world.RunFor(60);

        SetClock(TimeSpan.FromDays(1), rightClosed);

        Assert.Equal(4, P.Life);
        Assert.True(LifeIncTimer.Instance!.IsWork);
        world.RunFor(Period + 1);
        Assert.Equal(5, P.Life);
    }

    [Fact]
    public void Time_that_really_passed_while_closed_still_counts()
    {
        P.SetLivesCount(4);
        P.StartInfiniteLife(1);
        StartTimers();

        SetClock(TimeSpan.FromHours(3), whileClosed: true);

        Assert.False(P.HasInfiniteLife());
        Assert.Equal(0, FairClock.Carry);
    }
}
