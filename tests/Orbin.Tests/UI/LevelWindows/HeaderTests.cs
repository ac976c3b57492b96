/*
 * Checks the header of a level: mission counter, score, score strip and stars. Each test starts a
 * LevelPlay and changes the state through its Player or Rules, or sets a counter directly; the
 * header found through HeaderGuiController.Instance is then compared with it. Score and stars are
 * animated, so the tests step the host by chosen times and look both in the middle of an animation
 * and after its end.
 */
using System.Globalization;
using Orbin.Engine;
using Orbin.Tests.Level;
using Orbin.UI.Header;

namespace Orbin.Tests.UI.LevelWindows;

public class HeaderTests
{
    /// <summary>
    /// The objects of all four mission counters, so a test can check that the other three are
    /// hidden.
    /// </summary>
    private static readonly string[] Targets = ["TargetTopRow", "TargetFish", "TargetAnchor", "TargetClock"];

    private static HeaderGuiController Header => HeaderGuiController.Instance!;

    /// <summary>
    /// The first text below the counter's object, which must exist or this throws.
    /// </summary>
    private static string CountOf(string target) => PopupWorld.Find(Header.GameObject, target).GetComponentInChildren<Text>()!.Value;

    /// <summary>
    /// Levels 1, 2, 4 and 5 stand for one mission kind each. Goals read as collected of needed,
    /// while the clock of level 4 shows a plain number.
    /// </summary>
    [Theory]
    [InlineData(1, "TargetTopRow", "0/6")]
    [InlineData(2, "TargetFish", "0/3")]
    [InlineData(4, "TargetClock", "150")]
    [InlineData(5, "TargetAnchor", "0/1")]
    public void The_header_shows_only_the_counter_of_the_levels_mission_kind(int level, string shown, string text)
    {
        var play = new LevelPlay(level);

        foreach (var t in Targets) Assert.Equal(t == shown, PopupWorld.Shown(Header, t));
        Assert.Equal(text, CountOf(shown));
    }

    [Fact]
    public void The_header_band_ends_above_the_ceiling_row_so_its_bubbles_show_whole()
    {
        var play = new LevelPlay(1);
        var ceiling = play.Grid.Cells!.First(c => c.IsTopObjectGridcell).Transform.Position;
        // Half a unit above the centre of a ceiling cell is taken as the top of its bubble,
        // converted to screen pixels like the band.
        var top = play.Screen(ceiling + new System.Numerics.Vector3(0, 0.5f, 0)).Y;
        var band = Header.GameObject.RectTransform!.WorldRect;
        // Pixels per canvas unit, with 1920 units for the full height: on a screen 960 high it is
        // 0.5, and a shadow of 20 units covers 10 pixels.
        float perUnit = play.Host.World.Screen.Height / 1920f;
        // The band's picture ends in a soft shadow this deep; only that may lie over the bubbles.
        const float shadow = 20f;
        // Y grows upwards and band.Y is the lower edge, so the picture without its shadow must end
        // at or above the top of the bubbles.
        Assert.True(band.Y + shadow * perUnit >= top, $"band ends at {band.Y + shadow * perUnit}, ceiling bubbles start at {top}");
    }

    [Theory]
    [InlineData(0, 6, "0/6")]
    [InlineData(3, 5, "3/5")]
    [InlineData(7, 5, "5/5")]   // more gone than needed still reads as done
    public void A_goal_counter_reads_collected_of_needed(int collected, int needed, string text)
    {
        var play = new LevelPlay(1);
        Header.targetLopTopRow!.SetData(collected, needed);
        Assert.Equal(text, CountOf("TargetTopRow"));
    }

    [Fact]
    public void The_top_row_counter_follows_the_bubbles_cleared_by_play()
    {
        var play = new LevelPlay(1);
        // Shoots until the top row count differs from the start, at most ten times, so the test
        // does not depend on the first shot clearing anything.
        for (int i = 0; i < 10 && play.Rules.topRowBubblesCountAtCheckTime == play.Rules.topRowBubblesCountAtStart; i++)
            play.ShootGreedy(c => c.IsTopObjectGridcell);

        play.Rules.GetCurrTarget(out int cleared, out int needed);
        Assert.True(cleared > 0, "greedy play clears the top row within ten shots");
        // The collected number is capped at the needed one, as the counter does it, because a
        // single shot may clear more than the goal asks for.
        Assert.Equal($"{Math.Min(cleared, needed)}/{needed}", CountOf("TargetTopRow"));
    }

    /// <summary>
    /// A count takes 0.5 s from the value on show to the new score, so 0.6 s is enough to see it
    /// finished. The expected texts use the English comma.
    /// </summary>
    [Fact]
    public void The_score_counts_up_in_whole_steps_and_a_new_score_restarts_from_the_last_shown_value()
    {
        var play = new LevelPlay(1);
        var label = Header.ScoreCount!;
        play.Player.SetScore(1200);
        play.Host.StepSeconds(0.6f);
        Assert.Equal("1,200", label.Value);

        play.Player.SetScore(1500);
        var shown = new List<int>();
        // One reading per frame. From 1200 to 1500 in about 30 frames is some 10 points a frame,
        // which leaves well over 20 different values.
        for (int i = 0; i < 40; i++)
        {
            play.Host.Step();
            shown.Add(int.Parse(label.Value, NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en")));
        }
        Assert.All(shown, v => Assert.InRange(v, 1200, 1500));
        // Equal to its own sorted copy, so the number never falls back on the way up.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.True(shown.Distinct().Count() > 20, "the count climbs through many values");
        // 0.5 s at 60 frames a second.
        Assert.Equal(1500, shown[30]);

        play.Player.SetScore(2500);
        // Half of the 0.5 s: the label is near 2000, between 1500 and 2500.
        play.Host.StepSeconds(0.25f);
        int midway = int.Parse(label.Value, NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en"));
        Assert.InRange(midway, 1600, 2400);
        play.Player.SetScore(1000);
        play.Host.Step();
        int after = int.Parse(label.Value, NumberStyles.AllowThousands, CultureInfo.GetCultureInfo("en"));
        // The new count must start from the number on show. From about 2000 down to 1000 in 30
        // frames is some 33 a frame, within the allowed 60. A restart from the old target 2500 or
        // the old start 1500 would fall outside.
        Assert.InRange(after, midway - 60, midway);
        play.Host.StepSeconds(0.6f);
        Assert.Equal("1,000", label.Value);
    }

    /// <summary>
    /// The fill is score divided by average: 500 / 1000 = 0.5, and 2000 / 1000 = 2 is capped at 1.
    /// The light follows the fill but stops at 0.93 of the width. An average of 0 gives an empty
    /// strip instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 500, 0f, 0f)]
    [InlineData(1000, 500, 0.5f, 0.5f)]
    [InlineData(1000, 2000, 1f, 0.93f)]   // past the average: a full strip
    public void The_strip_fills_towards_the_average_and_its_light_stops_short_of_the_end(int average, int score, float fill, float light)
    {
        var play = new LevelPlay(1);
        // Set before the score, so the strip is worked out with the new average.
        play.Player.AverageScore = average;
        play.Player.SetScore(score);
        play.Host.StepSeconds(0.4f);

        var strip = Header.ScoreStrip!;
        Assert.Equal(fill, strip.FillAmount, 3);
        Assert.Equal(light * strip.RectTransform!.Rect.Width, Header.yellowLight!.AnchoredPosition.X, 1);
        // Compared in world coordinates as well, which also proves that the light is measured from
        // the strip's left end.
        var lightX = Header.yellowLight.WorldRect.Center.X;
        Assert.Equal(strip.RectTransform.WorldRect.X + light * strip.RectTransform.WorldRect.Width, lightX, 1);
    }

    /// <summary>
    /// The times follow the sequence: at 0.25 s the first star exists alone, at 0.6 s it flashes
    /// while the second is still growing, and at 1.4 s both rest at their normal size.
    /// </summary>
    [Fact]
    public void Stars_pop_into_their_slots_one_after_another_flash_and_vanish_when_the_count_drops()
    {
        var play = new LevelPlay(1);
        play.Player.SetStarsCount(2);
        play.Host.StepSeconds(0.25f);
        Assert.True(Header.fullStar_1.IsAlive());
        Assert.Null(Header.fullStar_2);
        var first = Header.fullStar_1!;
        // The star hangs below its slot, so it moves along with the header.
        Assert.Same(Header.star1!.Transform, first.Transform.Parent);

        play.Host.StepSeconds(0.35f);
        Assert.True(first.Transform.LocalScale.X > 1.1f, "the first star flashes once it is in");
        Assert.True(Header.fullStar_2.IsAlive());
        Assert.True(Header.fullStar_2!.Transform.LocalScale.X < 1f, "the second star is still popping");
        play.Host.StepSeconds(0.8f);
        Assert.Equal(1f, first.Transform.LocalScale.X, 3);
        Assert.Equal(1f, Header.fullStar_2.Transform.LocalScale.X, 3);
        Assert.Null(Header.fullStar_3);

        // Keeps hold of the star objects themselves, so the check after the drop looks at these
        // two and not at what the header's fields then contain.
        var second = Header.fullStar_2;
        play.Player.SetStarsCount(0);
        play.Host.Step();
        Assert.False(first.IsAlive());
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void With_changing_pictures_the_slots_themselves_show_the_stars()
    {
        var play = new LevelPlay(1);
        // Must be set before the count changes. The header then swaps the slots' pictures and
        // creates no star objects, which is why fullStar_1 stays null.
        Header.changeImage = true;
        play.Player.SetStarsCount(2);
        play.Host.StepSeconds(1.2f);
        Assert.Equal(new[] { Header.starFull, Header.starFull, Header.starEmpty }, new[] { Header.star1!.Sprite, Header.star2!.Sprite, Header.star3!.Sprite });
        Assert.Null(Header.fullStar_1);
    }

    /// <summary>
    /// The drop comes at 0.2 s, while the first star is popping and the others are still to come.
    /// The 2 s afterwards would be enough for them to appear if the sequence went on.
    /// </summary>
    [Fact]
    public void A_count_that_drops_while_stars_are_popping_pops_no_more()
    {
        var play = new LevelPlay(1);
        play.Player.SetStarsCount(3);
        play.Host.StepSeconds(0.2f);
        play.Player.SetStarsCount(0);
        play.Host.StepSeconds(2f);
        // IsAlive is false both for a star that was never created and for one that was destroyed,
        // so either outcome is accepted.
        Assert.All(new[] { Header.fullStar_1, Header.fullStar_2, Header.fullStar_3 }, s => Assert.False(s.IsAlive()));
    }

    /// <summary>
    /// Header and footer each exist once. A newer one becomes Instance and the older is destroyed,
    /// which is complete after one frame.
    /// </summary>
    [Fact]
    public void The_newest_header_and_footer_take_over()
    {
        var play = new LevelPlay(1);
        var oldHeader = Header;
        var oldFooter = FooterGuiController.Instance!;
        var header = new GameObject("Header2").AddComponent<HeaderGuiController>();
        var footer = new GameObject("Footer2").AddComponent<FooterGuiController>();
        play.Host.Step();

        Assert.Same(header, HeaderGuiController.Instance);
        Assert.Same(footer, FooterGuiController.Instance);
        Assert.False(oldHeader.IsAlive());
        Assert.False(oldFooter.IsAlive());
    }
}
