/*
 * Writes player and timer state under one culture and reads it back under another, so a
 * culture-dependent text format in the stored preferences shows up as a wrong date or number. A
 * ProfileWorld supplies the clock, which the tests advance by hand, and InCulture runs each half
 * under its own settings. The last test goes the other way and plants culture-formatted texts
 * directly, to prove that reading also accepts those.
 */
using System.Globalization;
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Profile;

/// <summary>Stored moments and lengths survive a change of the region settings.</summary>
public class StoredDatesTests
{
    private readonly ProfileWorld world = new();

    public static TheoryData<string, string> CulturePairs => new()
    {
        { "de-DE", "en-US" },
        { "en-US", "de-DE" },
        { "th-TH", "en-GB" },   // Buddhist-era years
        { "fa-IR", "fr-FR" },   // Persian calendar and digits
    };

    [Theory]
    [MemberData(nameof(CulturePairs))]
    public void The_end_of_infinite_life_reads_back_the_same_under_other_settings(string written, string read)
    {
        ProfileWorld.InCulture(written, () => BubblesPlayer.Instance.StartInfiniteLife(2));
        // Dropping the instance makes the next access to Instance build the player again, so the
        // end time has to come from the stored text and not from memory.
        BubblesPlayer.Destroy();

        ProfileWorld.InCulture(read, () =>
        {
            Assert.True(BubblesPlayer.Instance.HasInfiniteLife());
            Assert.Equal(TimeSpan.FromHours(2), BubblesPlayer.Instance.GetInfLifeTimeRest());
            world.Clock.Advance(TimeSpan.FromHours(2));
            Assert.False(BubblesPlayer.Instance.HasInfiniteLife());
        });
    }

    [Theory]
    [MemberData(nameof(CulturePairs))]
    public void A_countdown_continues_under_other_settings(string written, string read)
    {
        ProfileWorld.InCulture(written, () => new GlobalTimer("t", 0, 0, 0, 90, true).Update());
        world.Clock.Advance(TimeSpan.FromSeconds(30.5));

        ProfileWorld.InCulture(read, () =>
        {
            // The length passed here is 0 seconds, so the 90 expected below can only come from
            // what the first timer stored.
            var timer = new GlobalTimer("t", 0, 0, 0, 0, false);
            Assert.Equal(90, timer.InitTime);
            double rest = -1;
            timer.OnTickRestSeconds += r => rest = r;
            timer.Update();
            // 90 seconds less the 30.5 that passed between the two cultures leaves 59.5.
            Assert.Equal(59.5, rest, 6);
        });
    }

    [Fact]
    public void Texts_in_the_cultures_own_form_are_still_understood()
    {
        var end = ProfileWorld.Start.AddHours(3);
        ProfileWorld.InCulture("de-DE", () =>
        {
            Prefs.SetString("obbubbles_inflifetsend", end.ToString(CultureInfo.CurrentCulture));
            Assert.Equal(TimeSpan.FromHours(3), BubblesPlayer.Instance.GetInfLifeTimeRest());

            Prefs.SetString("t", "t");
            Prefs.SetString("t_startTick", ProfileWorld.Start.ToString(CultureInfo.CurrentCulture));
            Prefs.SetString("t_lastTick", ProfileWorld.Start.ToString(CultureInfo.CurrentCulture));
            // German settings write this as 90,5, which an invariant parse would take for 905
            // because it reads the comma as a group separator.
            Prefs.SetString("t_initTime", 90.5.ToString(CultureInfo.CurrentCulture));
            Assert.Equal(90.5, new GlobalTimer("t", 0, 0, 0, 0, false).InitTime);
            Assert.Equal(ProfileWorld.Start, GlobalTimer.DTFromSring(Prefs.GetString("t_startTick")));
        });
    }
}
