/*
 * Checks the bar above the level map: coins, lives, the life timer, the infinite life state and
 * the buttons that open windows. The labels follow the BubblesPlayer profile, and time comes from
 * MapWorld's clock, which RunFor moves on together with the host. The profile can be changed
 * before Open or while the map is showing; in the second case a frame has to pass before the
 * labels are read.
 */
using Orbin.Engine;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Tests.Map;

public sealed class MapHeaderTests
{
    /// <summary>
    /// Moves the clock by one second per frame, so that the timer ticks at each second on the way.
    /// One long jump would skip the ticks these tests count.
    /// </summary>
    private static void RunFor(MapWorld world, int seconds)
    {
        for (int i = 0; i < seconds; i++)
        {
            world.Clock.Advance(TimeSpan.FromSeconds(1));
            world.Host.Step();
        }
    }

    [Fact]
    public void The_map_shows_through_the_headers_shadow_and_ends_under_its_rim()
    {
        var world = new MapWorld().Open();
        var view = world.Scroll.GameObject.RectTransform!.WorldRect;
        var header = GameObject.Find("Header")!.RectTransform!.WorldRect;
        // Header sizes are given for a height of 1920 units; on a screen 960 high one unit would
        // be 0.5.
        float perUnit = world.Host.World.Screen.Height / 1920f;
        // The view's top edge must lie between the rim, which is HeaderShadow above the header's
        // lower edge, and the header's top.
        Assert.True(view.YMax >= header.Y + MapScene.HeaderShadow * perUnit, $"view ends at {view.YMax}, header's rim at {header.Y + MapScene.HeaderShadow * perUnit}");
        Assert.True(view.YMax < header.YMax, "the view ends under the header");
    }

    [Fact]
    public void With_the_lives_full_the_header_says_so_and_counts_down_once_one_is_lost()
    {
        var world = new MapWorld().Open();
        RunFor(world, 1);
        Assert.Equal(Texts.Get(MapGuiController.FullTextKey), world.Label("Timer").Value);

        BubblesPlayer.Instance.AddLives(-1);
        // The first tick starts the 15 minute period and the second takes one second off it, hence
        // 14:59.
        RunFor(world, 2);
        Assert.Equal("14:59", world.Label("Timer").Value);
    }

    [Fact]
    public void With_lives_missing_the_header_counts_down_to_the_next_life()
    {
        var world = new MapWorld().Lives(3).Open();
        RunFor(world, 1);
        Assert.Equal("3", world.Label("Lives").Value);
        Assert.Equal("14:59", world.Label("Timer").Value);

        // 14 * 60 + 59 = 899 seconds, which with the one already run make 900, the 15 minutes a
        // life takes.
        RunFor(world, 14 * 60 + 59);
        Assert.Equal("4", world.Label("Lives").Value);
        // The next period starts from the tick after the life came.
        RunFor(world, 2);
        Assert.Equal("14:59", world.Label("Timer").Value);
    }

    [Fact]
    public void During_infinite_life_the_header_shows_hours_minutes_seconds_and_the_infinite_icon()
    {
        var world = new MapWorld();
        BubblesPlayer.Instance.StartInfiniteLife(2);
        world.Open();
        // Two hours less 61 seconds: 7200 - 61 = 7139 seconds, or 1 hour, 58 minutes and 59
        // seconds.
        RunFor(world, 61);

        Assert.Equal("01:58:59", world.Label("Timer").Value);
        Assert.NotNull(GameObject.Find("InfiniteIcon"));
        Assert.Null(GameObject.Find("Lives"));
    }

    [Fact]
    public void When_infinite_life_ends_the_lives_count_comes_back()
    {
        var world = new MapWorld();
        BubblesPlayer.Instance.StartInfiniteLife(1);
        world.Open();
        // One second more than the hour, so that a tick falls after the end.
        RunFor(world, 3601);

        Assert.Null(GameObject.Find("InfiniteIcon"));
        Assert.Equal("5", world.Label("Lives").Value);
    }

    [Fact]
    public void Coins_and_lives_follow_the_profile()
    {
        var world = new MapWorld().Open();
        BubblesPlayer.Instance.AddCoins(250);
        BubblesPlayer.Instance.AddLives(-2);
        world.Host.Step();
        // 500 + 250 coins, and 5 - 2 lives.
        Assert.Equal("750", world.Label("Coins").Value);
        Assert.Equal("3", world.Label("Lives").Value);
    }

    [Theory]
    [InlineData("CoinShop", "CoinsShop")]
    [InlineData("LifeShop", "LifeShop")]
    [InlineData("Settings", "SettingsWindow")]
    public void Header_buttons_open_their_windows_unless_the_header_is_switched_off(string button, string window)
    {
        var world = new MapWorld().Open();
        MapGuiController.Instance!.SetControlActivity(false);
        world.Host.ClickOn(GameObject.Find(button)!);
        // Thirty frames leave time for a window to open, so an empty list shows that the click was
        // ignored.
        world.Host.Step(30);
        Assert.Empty(world.OpenWindows);

        MapGuiController.Instance!.SetControlActivity(true);
        world.Host.ClickOn(GameObject.Find(button)!);
        world.Host.StepUntil(() => world.OpenWindows.Any(), maxFrames: 60);
        Assert.Equal(window, Assert.Single(world.OpenWindows).Name);
    }

    [Fact]
    public void A_new_header_replaces_the_old_one()
    {
        var world = new MapWorld().Open();
        var old = MapGuiController.Instance!;
        // Adding the component makes it the static Instance, and one frame later the older
        // controller is gone.
        var second = GameObject.CreateUI("SecondHeader").AddComponent<MapGuiController>();
        world.Host.Step();
        Assert.Same(second, MapGuiController.Instance);
        Assert.False(old.IsAlive());
    }
}
