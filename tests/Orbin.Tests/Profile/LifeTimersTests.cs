/*
 * Follows the two timers behind the player's lives: one gives a life back every fifteen minutes up
 * to five, the other counts down infinite life and halts the first meanwhile. Tests change lives
 * through the player profile and run frames one second apart, then read the lives and the rest
 * each timer shows. Profile and timers are reached through static instances, while progress is
 * kept in the store, so a test can destroy the objects and start them again to play a restart. A
 * refill takes its start at the frame after it is set going, which is why many runs last one
 * second longer than the period.
 */
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Profile;

public class LifeTimersTests
{
    /// <summary>
    /// In seconds, and so also the number of frames RunFor needs, as it steps once a second.
    /// </summary>
    private const int Period = 15 * 60;
    private readonly ProfileWorld world = new();

    /// <summary>
    /// Looked up anew at each use, because some tests destroy the profile midway and a kept
    /// reference would point at the old one.
    /// </summary>
    private static BubblesPlayer P => BubblesPlayer.Instance;
    private static LifeIncTimer Refill => LifeIncTimer.Instance!;
    private static InfiniteLifeTimer Infinite => InfiniteLifeTimer.Instance!;

    /// <summary>Starts both timers as a scene does and runs the first frame.</summary>
    private void StartTimers()
    {
        LifeTimers.InitStart();
        // The timers take their start in this frame; without it the first second of a run would be
        // spent on that.
        world.Host.Step();
    }

    [Fact]
    public void A_life_comes_back_every_fifteen_minutes_until_five()
    {
        P.SetLivesCount(3);
        StartTimers();
        Assert.True(Refill.IsWork);
        Assert.Equal((15f, 0f), (Refill.RestMinutes, Refill.RestSeconds));

        world.RunFor(Period - 1);
        Assert.Equal(3, P.Life);
        Assert.Equal((0f, 1f), (Refill.RestMinutes, Refill.RestSeconds));
        world.RunFor(1);
        Assert.Equal(4, P.Life);

        // The next period starts at the next frame.
        world.RunFor(Period - 1);
        Assert.Equal(4, P.Life);
        world.RunFor(2);
        Assert.Equal(5, P.Life);
        Assert.False(Refill.IsWork);
        Assert.Equal((0f, 0f), (Refill.RestMinutes, Refill.RestSeconds));

        world.RunFor(2 * Period);
        Assert.Equal(5, P.Life);
    }

    /// <summary>Two lives, five minutes into a refill when the game is closed, started again after <paramref name="closedMinutes"/>.</summary>
    [Theory]
    [InlineData(5, 2, 5f)]     // the period goes on: 5 + 5 of its 15 minutes gone
    [InlineData(12, 3, 13f)]   // one period ended while closed, the next is 2 minutes in
    [InlineData(35, 4, 5f)]
    [InlineData(600, 5, 0f)]   // full, no period left running
    public void Lives_go_on_refilling_while_the_game_is_closed(int closedMinutes, int lives, float restMinutes)
    {
        P.SetLivesCount(2);
        StartTimers();
        world.RunFor(5 * 60);

        // Quit: the kept timers and the profile go; the store stays.
        EngineObject.Destroy(LifeTimers.Ensure());
        BubblesPlayer.Destroy();
        // This frame runs before the clock moves, so the old timers cannot see the time that
        // passes while closed; only the ones started below may account for it.
        world.Host.Step();
        world.Clock.Advance(TimeSpan.FromMinutes(closedMinutes));
        StartTimers();

        Assert.Equal(lives, P.Life);
        Assert.Equal(lives < 5, Refill.IsWork);
        Assert.Equal((restMinutes, 0f), (Refill.RestMinutes, Refill.RestSeconds));
    }

    [Fact]
    public void Losing_a_life_at_five_starts_a_refill_at_once()
    {
        StartTimers();
        Assert.False(Refill.IsWork);

        P.AddLives(-1);
        // No frame has run since the loss, so the refill is set going by the change of lives
        // itself.
        Assert.True(Refill.IsWork);
        world.RunFor(Period + 1);
        Assert.Equal(5, P.Life);
        Assert.False(Refill.IsWork);
    }

    [Fact]
    public void Losing_more_lives_does_not_restart_a_running_period()
    {
        P.SetLivesCount(4);
        StartTimers();
        world.RunFor(10 * 60);
        // Two lives are left with 10 of 15 minutes gone. Five more minutes must bring the third;
        // had the loss restarted the period, there would still be two.
        P.AddLives(-2);
        world.RunFor(5 * 60 + 1);
        Assert.Equal(3, P.Life);
    }

    [Fact]
    public void Infinite_life_halts_the_refill_and_its_end_starts_one()
    {
        P.SetLivesCount(2);
        StartTimers();
        world.RunFor(60);

        P.StartInfiniteLife(1);
        Assert.Equal(5, P.Life);
        Assert.False(Refill.IsWork);
        Assert.True(Infinite.IsWork);
        world.Host.Step();
        Assert.Equal((1f, 0f, 0f), (Infinite.RestHours, Infinite.RestMinutes, Infinite.RestSeconds));

        // Infinite life swallows the loss: lives stay at the five it filled them to.
        P.AddLives(-1);
        Assert.Equal(5, P.Life);
        world.RunFor(3600 - 1);
        Assert.True(Infinite.IsWork);
        Assert.Equal((0f, 0f, 1f), (Infinite.RestHours, Infinite.RestMinutes, Infinite.RestSeconds));
        world.RunFor(1);
        Assert.False(Infinite.IsWork);
        Assert.False(P.HasInfiniteLife());
        // The refill starts here although the lives are already full, so it runs one whole period
        // that gives nothing.
        Assert.True(Refill.IsWork);

        // The life it gives with the lives full is lost, and then it rests rather than counting forever.
        world.RunFor(Period + 1);
        Assert.Equal(5, P.Life);
        Assert.False(Refill.IsWork);
        P.AddLives(-1);
        Assert.Equal(4, P.Life);
        Assert.True(Refill.IsWork);
    }

    [Fact]
    public void An_infinite_life_started_before_the_program_ran_is_counted_from_its_stored_end()
    {
        // No timer exists yet, so only the stored end carries over: 2 hours less 90 minutes leaves
        // 30.
        P.StartInfiniteLife(2);
        world.Clock.Advance(TimeSpan.FromMinutes(90));
        BubblesPlayer.Destroy();

        StartTimers();
        Assert.True(Infinite.IsWork);
        Assert.Equal((0f, 30f), (Infinite.RestHours, Infinite.RestMinutes));
        Assert.False(Refill.IsWork);
        world.RunFor(30 * 60);
        Assert.False(P.HasInfiniteLife());
        Assert.False(Infinite.IsWork);
    }

    [Fact]
    public void Ending_infinite_life_early_stops_its_countdown()
    {
        StartTimers();
        P.StartInfiniteLife(3);
        world.RunFor(5);
        P.CleanInfiniteLife();
        Assert.False(Infinite.IsWork);
        Assert.Equal((0f, 0f, 0f), (Infinite.RestHours, Infinite.RestMinutes, Infinite.RestSeconds));
        // Ending early takes the same way as running out: the refill starts even with five lives.
        Assert.True(Refill.IsWork);
    }

    [Fact]
    public void Going_from_the_map_to_a_level_and_back_keeps_the_running_period()
    {
        SceneRunner.Register(MapScene, "profile-test-map", () => new GameObject("map").AddComponent<SceneStart>());
        SceneRunner.Register(BoardScene, "profile-test-board", () => new GameObject("board").AddComponent<SceneStart>().reloadsProfile = true);
        P.SetLivesCount(4);

        world.Host.LoadScene(MapScene);
        world.Host.Step();
        world.RunFor(5 * 60);
        world.Host.LoadScene(BoardScene);
        world.RunFor(5 * 60);
        // Lost on the board, after which the profile is dropped and read again, so the three lives
        // seen on the map come from the store.
        P.AddLives(-1);
        world.Host.LoadScene(MapScene);
        // The three stretches add up to 300 + 300 + 298 = 898 seconds, just short of a period; 3
        // more pass it. A period restarted by either scene change would not be over by then.
        world.RunFor(5 * 60 - 2);
        Assert.Equal(3, P.Life);
        world.RunFor(3);
        Assert.Equal(4, P.Life);

        // Each scene calls InitStart, yet there must be one timer of each kind, or lives would be
        // counted twice.
        Assert.Single(EngineObject.FindObjectsOfType<LifeIncTimer>());
        Assert.Single(EngineObject.FindObjectsOfType<InfiniteLifeTimer>());
    }

    [Fact]
    public void A_second_refill_timer_removes_its_own_object()
    {
        // The kept timer must exist first, since the later one is the one that gives way, taking
        // its whole object with it.
        LifeTimers.Ensure();
        var extra = new GameObject("extra");
        extra.AddComponent<LifeIncTimer>();
        world.Host.Step();
        Assert.False(extra.IsAlive());
        Assert.True(LifeTimers.Ensure().IsAlive());
        Assert.Same(LifeTimers.Ensure().GetComponent<LifeIncTimer>(), LifeIncTimer.Instance);
    }

    private const int MapScene = 90;
    private const int BoardScene = 91;

    /// <summary>What the map header and the board do for the timers when their scene starts.</summary>
    private sealed class SceneStart : Component
    {
        public bool reloadsProfile;

        protected override void Awake()
        {
            if (reloadsProfile) BubblesPlayer.Destroy();
        }

        protected override void Start() => LifeTimers.InitStart();

        protected override void OnDestroy()
        {
            if (reloadsProfile) BubblesPlayer.Destroy();
        }
    }
}
