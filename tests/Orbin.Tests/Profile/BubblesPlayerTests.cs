/*
 * Exercises the player profile: coins, lives, stars, scores, passed levels and timed infinite
 * life, with their limits, events and stored keys. A ProfileWorld is made for each test and
 * supplies the clock that the timed tests advance. The profile is reached through a static
 * instance backed by Prefs, so calling Destroy and touching it again forces a new read from the
 * store. Current level is static as well and outlives Destroy, so tests set it before storing
 * anything per level.
 */
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Profile;

public class BubblesPlayerTests
{
    private readonly ProfileWorld world = new();

    /// <summary>
    /// Looks up the instance on each use, so code after Destroy gets a newly read profile instead
    /// of the old object.
    /// </summary>
    private static BubblesPlayer P => BubblesPlayer.Instance;

    [Fact]
    public void A_fresh_profile_has_the_defaults_and_stores_nothing_until_a_change()
    {
        Assert.Equal(500, P.Coins);
        Assert.Equal(5, P.Life);
        Assert.Equal(-1, P.TopPassedLevel);
        Assert.Equal(0, P.GetLevelStars(7));
        Assert.Equal(0, P.GetLevelScore(7));
        Assert.Empty(P.LevelsStarsStore);
        Assert.Empty(P.LevelsScoresStore);
        Assert.False(P.HasInfiniteLife());
        Assert.Equal(TimeSpan.Zero, P.GetInfLifeTimeRest());
        // Reading the defaults must not write them, or a stored value could no longer be told from
        // one that was never set.
        Assert.Empty(Prefs.Store.Values);
    }

    [Fact]
    public void Values_are_stored_under_the_profile_keys()
    {
        BubblesPlayer.CurrentLevel = 12;
        P.AddCoins(1);
        P.AddLives(-1);
        P.SetScore(700);
        P.SetStarsCount(2);
        P.PassLevel();
        P.AddFbCoins();
        P.StartInfiniteLife(1);

        // 500 to start with, plus 1, plus the one-time reward of 100.
        Assert.Equal(601, Prefs.GetInt("obbubbles_coins"));
        // The life taken away above is given back when infinite life starts, so 5 is stored and
        // not 4.
        Assert.Equal(5, Prefs.GetInt("obbubbles_life"));
        Assert.Equal(12, Prefs.GetInt("obbubbles_toppassedlevel"));
        Assert.Equal(1, Prefs.GetInt("obbubbles_coinsfb"));
        Assert.True(Prefs.HasKey("obbubbles_inflifetsend"));
        Assert.Equal(2, Prefs.GetInt("12obbubbles_levelstars"));
        Assert.Equal(700, Prefs.GetInt("12obbubbles_levelscores"));
        Assert.Equal("12obbubbles_levelstars", P.SaveLevelStarsKey);
        Assert.Equal("12obbubbles_levelscores", P.SaveLevelScoresKey);
    }

    /// <summary>
    /// A score must exceed 45, 75 or 100 percent of the average for one, two or three stars. With
    /// an average of 1000, a score of 750 still earns one star and 1000 earns two. An average of
    /// zero gives all three stars for any positive score.
    /// </summary>
    [Theory]
    [InlineData(1000, 1001, 3)]
    [InlineData(1000, 1000, 2)]
    [InlineData(1000, 750, 1)]
    [InlineData(1000, 451, 1)]
    [InlineData(1000, 450, 0)]
    [InlineData(1000, 0, 0)]
    [InlineData(0, 1, 3)]
    [InlineData(0, 0, 0)]
    public void Stars_follow_the_score_with_strict_thresholds(int average, int score, int stars)
    {
        P.AverageScore = average;
        P.SetScore(score);
        Assert.Equal(stars, P.StarCount);
    }

    /// <summary>
    /// The lowest score is the first whole number above the threshold: for 1025, 45 percent is
    /// 461.25, which gives 462, and 75 percent is 768.75, which gives 769. The loop also checks
    /// that one point less falls short, tying StarScores to StarsFor.
    /// </summary>
    [Theory]
    [InlineData(1000, new[] { 451, 751, 1001 })]
    [InlineData(1025, new[] { 462, 769, 1026 })]
    [InlineData(0, new[] { 1, 1, 1 })]
    public void The_lowest_scores_for_each_star_are_the_first_that_earn_it(int average, int[] lowest)
    {
        Assert.Equal(lowest, BubblesPlayer.StarScores(average));
        for (int stars = 1; stars <= 3; stars++)
        {
            Assert.True(BubblesPlayer.StarsFor(lowest[stars - 1], average) >= stars);
            Assert.True(BubblesPlayer.StarsFor(lowest[stars - 1] - 1, average) < stars);
        }
    }

    [Fact]
    public void Score_never_goes_negative_and_notifies_only_on_a_change()
    {
        int changes = 0;
        P.ChangeScoreEvent += () => changes++;
        // The score is already 0, so this changes nothing and must not notify.
        P.AddScore(-50);
        Assert.Equal(0, P.LevelScore);
        P.AddScore(int.MaxValue);
        // The sum would overflow, so the score stays at the maximum; with no change there is no
        // second event.
        P.AddScore(10);
        Assert.Equal(int.MaxValue, P.LevelScore);
        Assert.Equal(1, changes);
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(2, 5, 3)]
    [InlineData(3, -1, 2)]
    [InlineData(0, -1, 0)]
    public void Stars_are_clamped_to_three(int start, int add, int expected)
    {
        P.SetStarsCount(start);
        P.AddStars(add);
        Assert.Equal(expected, P.StarCount);
        P.SetStarsCount(9);
        Assert.Equal(3, P.StarCount);
    }

    [Fact]
    public void Passing_a_level_stores_only_improvements()
    {
        BubblesPlayer.CurrentLevel = 4;
        P.SetScore(900);
        P.SetStarsCount(3);
        P.PassLevel();

        // Dropping the instance clears the running score and stars, and makes the next comparison
        // rely on the stored results.
        BubblesPlayer.Destroy();
        // Better score, fewer stars: the two records are judged separately, so the score rises to
        // 1200 while the three stars stay.
        P.SetScore(1200);
        P.SetStarsCount(2);
        P.PassLevel();
        Assert.Equal(3, P.GetLevelStars(4));
        Assert.Equal(1200, P.GetLevelScore(4));

        BubblesPlayer.Destroy();
        P.SetScore(100);
        P.SetStarsCount(1);
        P.PassLevel();
        Assert.Equal(3, P.GetLevelStars(4));
        Assert.Equal(1200, P.GetLevelScore(4));
        Assert.Equal(4, P.TopPassedLevel);
        Assert.Equal(3, P.LevelsStarsStore[4]);
        Assert.Equal(1200, P.LevelsScoresStore[4]);

        // Replaying an earlier level does not lower the highest one passed.
        BubblesPlayer.CurrentLevel = 1;
        P.PassLevel();
        Assert.Equal(4, P.TopPassedLevel);
        Assert.Equal(4, Prefs.GetInt("obbubbles_toppassedlevel"));
    }

    [Fact]
    public void The_in_memory_lists_grow_to_the_current_level_and_keep_the_best()
    {
        BubblesPlayer.CurrentLevel = 2;
        P.SetScore(300);
        P.StoreScoresTemporary();
        // Level numbers index the list directly, so the score for level 2 sits in the third place
        // and levels not yet played hold 0.
        Assert.Equal(new[] { 0, 0, 300, 0, 0, 0, 0, 0, 0, 0, 0, 0 }, P.LevelsScoresStore);
        P.SetScore(200);
        P.StoreScoresTemporary();
        Assert.Equal(300, P.LevelsScoresStore[2]);
    }

    [Theory]
    [InlineData(0, -1, 0, false)]
    [InlineData(4, 3, 5, true)]
    [InlineData(5, 1, 5, false)]
    [InlineData(5, -1, 4, true)]
    [InlineData(2, -9, 0, true)]
    [InlineData(2, int.MaxValue, 5, true)]
    [InlineData(2, int.MinValue, 0, true)]
    public void Lives_stay_within_zero_to_five_and_only_a_change_is_stored(int start, int add, int expected, bool changes)
    {
        P.SetLivesCount(start);
        // SetLivesCount may have stored a value, so the key is removed to make its presence
        // afterwards show whether AddLives wrote. The event is likewise subscribed to only after
        // the starting count is set.
        Prefs.DeleteKey("obbubbles_life");
        int notified = 0;
        P.ChangeLifeEvent += () => notified++;

        // The rows with the extreme integers would wrap in plain int addition or run far out of
        // range; they must end at 5 and 0.
        P.AddLives(add);

        Assert.Equal(expected, P.Life);
        Assert.Equal(changes, Prefs.HasKey("obbubbles_life"));
        Assert.Equal(changes ? 1 : 0, notified);
    }

    /// <summary>
    /// The last row would pass int.MaxValue by 95 and turn negative if it wrapped, wiping out the
    /// player's coins.
    /// </summary>
    [Theory]
    [InlineData(500, -600, 0)]
    [InlineData(0, 250, 250)]
    [InlineData(int.MaxValue - 5, 100, int.MaxValue)]
    public void Coins_never_go_below_zero_nor_wrap_around(int start, int add, int expected)
    {
        P.SetCoinsCount(start);
        P.AddCoins(add);
        Assert.Equal(expected, P.Coins);
        Assert.Equal(expected, Prefs.GetInt("obbubbles_coins"));
    }

    [Fact]
    public void The_one_time_reward_is_granted_once()
    {
        P.AddFbCoins();
        P.AddFbCoins();
        // The third attempt runs on a profile read again from the store, so the reward has to be
        // remembered there and not only in the object. One grant makes 500 into 600.
        BubblesPlayer.Destroy();
        P.AddFbCoins();
        Assert.Equal(600, P.Coins);
    }

    [Fact]
    public void Infinite_life_fills_the_lives_and_freezes_them_until_its_end()
    {
        P.SetLivesCount(1);
        P.StartInfiniteLife(2);
        Assert.Equal(5, P.Life);
        Assert.True(P.HasInfiniteLife());
        Assert.Equal(TimeSpan.FromHours(2), P.GetInfLifeTimeRest());

        // While the period runs, both ways of lowering the count are ignored, the relative one and
        // the absolute one.
        P.AddLives(-1);
        P.SetLivesCount(0);
        Assert.Equal(5, P.Life);

        // Lands exactly on the end: with zero time left the period counts as over and lives can be
        // lost again.
        world.Clock.Advance(TimeSpan.FromHours(2));
        Assert.False(P.HasInfiniteLife());
        Assert.True(P.GetInfLifeTimeRest() <= TimeSpan.Zero);
        P.AddLives(-1);
        Assert.Equal(4, P.Life);
    }

    [Fact]
    public void A_second_infinite_life_adds_to_the_time_left()
    {
        P.StartInfiniteLife(2);
        world.Clock.Advance(TimeSpan.FromMinutes(30));
        P.StartInfiniteLife(1);
        Assert.Equal(5, P.Life);
        // 120 minutes less the 30 that passed, plus 60 for the new period, makes 150.
        Assert.Equal(TimeSpan.FromMinutes(150), P.GetInfLifeTimeRest());

        // Once a period is over, a new one counts from now.
        world.Clock.Advance(TimeSpan.FromHours(5));
        P.StartInfiniteLife(1);
        Assert.Equal(TimeSpan.FromHours(1), P.GetInfLifeTimeRest());
    }

    [Fact]
    public void Cleaning_infinite_life_ends_it_at_once()
    {
        P.StartInfiniteLife(3);
        int ended = 0;
        P.EndInfiniteLifeEvent += () => ended++;
        P.CleanInfiniteLife();
        Assert.False(P.HasInfiniteLife());
        Assert.Equal(1, ended);
        // Losing two lives shows that the freeze is lifted, not merely that the flag reads false.
        P.AddLives(-2);
        Assert.Equal(3, P.Life);
    }

    /// <summary>
    /// Covers empty text, plain words and something shaped like a date with impossible parts. None
    /// may throw, and lives must go down as usual.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a date")]
    [InlineData("31/31/31 99:99")]
    public void An_unreadable_end_counts_as_no_infinite_life(string stored)
    {
        Prefs.SetString("obbubbles_inflifetsend", stored);
        Assert.False(P.HasInfiniteLife());
        Assert.True(P.GetInfLifeTimeRest() <= TimeSpan.Zero);
        P.AddLives(-1);
        Assert.Equal(4, P.Life);
    }

    /// <summary>
    /// Adding 0 coins or 0 points is silent. The 200 points beat the average of 100, so the score
    /// event is followed by the stars event. Starting infinite life first refills the lost life,
    /// which is why a second life event comes before inf-start.
    /// </summary>
    [Fact]
    public void Notifications_fire_in_subscription_order_once_per_change()
    {
        var seen = new List<string>();
        void Watch(BubblesPlayer p)
        {
            p.ChangeCoinsEvent += () => seen.Add("coins");
            p.ChangeCoinsEvent += () => seen.Add("coins2");
            p.ChangeLifeEvent += () => seen.Add("life");
            p.ChangeStarsEvent += () => seen.Add("stars");
            p.ChangeScoreEvent += () => seen.Add("score");
            p.PassLevelEvent += () => seen.Add("passed");
            p.StartInfiniteLifeEvent += () => seen.Add("inf-start");
            p.EndInfiniteLifeEvent += () => seen.Add("inf-end");
        }
        // Handlers belong to this one instance, so the test must not call Destroy after
        // subscribing.
        Watch(P);
        P.AverageScore = 100;

        P.AddCoins(5);
        P.AddCoins(0);
        P.AddLives(-1);
        P.AddScore(200);
        P.AddScore(0);
        P.PassLevel();
        P.StartInfiniteLife(1);
        P.EndInfiniteLife();

        Assert.Equal(new[] { "coins", "coins2", "life", "score", "stars", "passed", "life", "inf-start", "inf-end" }, seen);
    }

    [Fact]
    public void A_profile_read_afresh_from_the_prefs_file_sees_everything_stored()
    {
        var folder = Directory.CreateTempSubdirectory("orbin-profile-");
        try
        {
            var file = Path.Combine(folder.FullName, "prefs.json");
            Prefs.Store = new FilePrefsStore(file);
            BubblesPlayer.CurrentLevel = 3;
            P.AddCoins(-120);
            P.AddLives(-2);
            P.AverageScore = 100;
            P.SetScore(90);
            P.PassLevel();
            P.StartInfiniteLife(1);

            // As when the game starts again: a new store read from the file, a new profile read from the store.
            Prefs.Store = new FilePrefsStore(file);
            BubblesPlayer.Destroy();

            // 500 less 120 coins.
            Assert.Equal(380, P.Coins);
            // Two lives were lost, but starting infinite life filled them up again before the file
            // was read back.
            Assert.Equal(5, P.Life);
            Assert.Equal(3, P.TopPassedLevel);
            // 90 points against an average of 100 lie between 75 and 100 percent, hence two stars,
            // stored at index 3.
            Assert.Equal(new[] { 0, 0, 0, 2 }, P.LevelsStarsStore);
            Assert.Equal(new[] { 0, 0, 0, 90 }, P.LevelsScoresStore);
            Assert.Equal(TimeSpan.FromHours(1), P.GetInfLifeTimeRest());
            // The running score and stars belong to a single play and are not read back, unlike
            // the best results above.
            Assert.Equal(0, P.LevelScore);
            Assert.Equal(0, P.StarCount);
            // Held in a static and not in the instance, so it survives Destroy.
            Assert.Equal(3, BubblesPlayer.CurrentLevel);
        }
        finally
        {
            // The store is static, so it is replaced before the folder goes; otherwise later code
            // would keep using a store whose file has been deleted.
            Prefs.Store = new PrefsStore();
            folder.Delete(recursive: true);
        }
    }

    // (stored key, stored value, value the profile takes)
    public static TheoryData<string, int, int> OutOfRange => new()
    {
        { "obbubbles_life", 9627, 5 },
        { "obbubbles_life", -1, 0 },
        { "obbubbles_life", int.MinValue, 0 },
        { "obbubbles_coins", -1, 0 },
        { "obbubbles_coins", int.MinValue, 0 },
        { "obbubbles_toppassedlevel", -7, -1 },
        { "obbubbles_toppassedlevel", int.MaxValue, DataLimits.MaxLevels - 1 },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void A_stored_count_out_of_its_range_is_brought_into_it_written_back_and_noted(string key, int stored, int taken)
    {
        Prefs.SetInt(key, stored);

        // First use of the profile, which reads the stored count and repairs it; the preference
        // checked below is only right after this.
        var p = P;
        // The top level is read from the store because TopPassedLevel is also limited to the
        // length of the level list, which would hide the value taken here.
        int value = key.EndsWith("life") ? p.Life : key.EndsWith("coins") ? p.Coins : Prefs.GetInt(key);

        Assert.Equal(taken, value);
        Assert.Equal(taken, Prefs.GetInt(key));
        Assert.Single(Prefs.Store.Repairs);
    }

    /// <summary>
    /// Two limits apply. The stored number comes down to DataLimits.MaxLevels - 1, while the
    /// profile itself goes no further than the last level there is. The star list is therefore as
    /// long as the level list and not millions of entries, and a stored 7 stars is cut to the
    /// maximum.
    /// </summary>
    [Fact]
    public void A_top_level_past_the_list_starts_at_once_at_the_last_level_and_stays_stored()
    {
        Prefs.SetInt("obbubbles_toppassedlevel", 30_000_000);
        Prefs.SetInt(BubblesPlayer.LevelStarsKey(2), 7);

        var p = P;

        int levels = GameData.LevelListCount;
        // Keeps the test meaningful: level 2, whose stars are set above, must lie inside the list.
        Assert.True(levels > 3);
        Assert.Equal(levels - 1, p.TopPassedLevel);
        Assert.Equal(levels, p.LevelsStarsStore.Count);
        Assert.Equal(BubblesPlayer.maxStarsCount, p.LevelsStarsStore[2]);
        // The list may grow with a later version; only a count beyond any list is written back.
        Assert.Equal(DataLimits.MaxLevels - 1, Prefs.GetInt("obbubbles_toppassedlevel"));
    }

    [Fact]
    public void A_fresh_engine_forgets_the_current_level_and_the_profile()
    {
        BubblesPlayer.CurrentLevel = 8;
        P.AddCoins(10);
        // Making another world resets the static state and the store behind it, so one test's
        // level and coins do not reach the next.
        _ = new ProfileWorld();
        Assert.Equal(0, BubblesPlayer.CurrentLevel);
        Assert.Equal(500, P.Coins);
    }
}
