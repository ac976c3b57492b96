/*
 * Tests the booster count against Prefs without playing a level. A stored booster reads its count
 * when it is constructed, so each test writes the starting value before that, and after the
 * headless host has set up the catalogue and an empty store. Changes are then compared in memory,
 * in the store and by the number of events.
 */
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using static Orbin.Tests.Boosters.BoosterLevel;

namespace Orbin.Tests.Boosters;

/// <summary>The stored booster stock: one count per kind under the player's keys, never below zero.</summary>
public class BoosterStockTests
{
    /// <summary>The catalogue's fireball kind, with an empty store.</summary>
    private static BoosterObjectData FireballKind()
    {
        // The host is created only for its side effects; the catalogue is read after it.
        new HeadlessHost();
        return GameData.Catalogue!.BoosterObjects[0];
    }

    /// <summary>
    /// Null leaves the key absent. The constructor writes the cleaned-up count back, so the key
    /// exists afterwards even when nothing was stored, and -3 becomes 0 in the store as well.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData(-3, 0)]
    [InlineData(7, 7)]
    public void A_booster_reads_its_stored_count_and_stores_zero_for_none_or_a_negative_one(int? stored, int expected)
    {
        var kind = FireballKind();
        if (stored is { } s) Prefs.SetInt(Key(Fireball), s);

        var b = new Booster(kind, true, BubblesPlayer.savePrefix);

        Assert.Equal(Key(Fireball), b.saveKey);
        Assert.Equal(expected, b.Count);
        Assert.True(Prefs.HasKey(Key(Fireball)));
        Assert.Equal(expected, Prefs.GetInt(Key(Fireball)));
    }

    /// <summary>
    /// Results are held between 0 and int.MaxValue: 3 minus 10 gives 0, and 3 plus 2147483647 stays
    /// at the maximum instead of wrapping to a negative number. Taking one from 0 changes nothing
    /// but still raises the event once.
    /// </summary>
    [Theory]
    [InlineData(3, "inc", 4)]
    [InlineData(3, "dec", 2)]
    [InlineData(0, "dec", 0)]
    [InlineData(3, "add 5", 8)]
    [InlineData(3, "add -10", 0)]
    [InlineData(3, "add 2147483647", int.MaxValue)]
    public void Every_count_change_is_stored_at_once_and_told_once(int start, string change, int expected)
    {
        var kind = FireballKind();
        Prefs.SetInt(Key(Fireball), start);
        var b = new Booster(kind, true, BubblesPlayer.savePrefix);
        int told = 0;
        b.ChangeCountEvent += () => told++;

        // The amount follows the four characters of "add ", so "add -10" parses as -10.
        if (change == "inc") b.IncCount();
        else if (change == "dec") b.DecCount();
        else b.AddCount(int.Parse(change[4..]));

        Assert.Equal(expected, b.Count);
        Assert.Equal(expected, Prefs.GetInt(Key(Fireball)));
        Assert.Equal(1, told);
    }

    [Fact]
    public void A_booster_that_is_not_stored_counts_without_touching_the_store()
    {
        var b = new Booster(FireballKind());
        b.AddCount(4);

        Assert.Equal(4, b.Count);
        Assert.False(Prefs.HasKey(Key(Fireball)));
        // Built without a prefix, the booster could only write under the bare key, so that one is
        // checked as well as the player's.
        Assert.False(Prefs.HasKey("booster" + Fireball));
    }

    [Fact]
    public void The_profile_keeps_one_stored_booster_per_catalogue_kind_and_its_first_stock()
    {
        new HeadlessHost();
        var catalogue = GameData.Catalogue!;
        Prefs.SetInt(Key(Eye), 4);
        var player = BubblesPlayer.Instance;

        player.CreateBoosterHolder(catalogue);
        var holder = player.BoosterHolder!;
        // A second call must keep the holder from the first, or references to its boosters would
        // go stale.
        player.CreateBoosterHolder(catalogue);

        Assert.Same(holder, player.BoosterHolder);
        Assert.Equal([Fireball, Multicolor, Eye], holder.Boosters.Select(b => b.bData.ID));
        Assert.Equal([0, 0, 4], holder.Boosters.Select(b => b.Count));
        Assert.All(holder.Boosters, b => Assert.Equal(Key(b.bData.ID), b.saveKey));
        Assert.Same(holder.Boosters[2], holder.GetBoosterById(Eye));
        // An id that belongs to a bubble kind and not to a booster gives null, not an exception.
        Assert.Null(holder.GetBoosterById(10));
    }
}
