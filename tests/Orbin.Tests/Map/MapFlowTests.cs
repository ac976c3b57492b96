/*
 * Follows the level map from the profile to the board: which buttons are open, what stars they
 * carry, where the map scrolls and what a click leads to. MapWorld takes the lives and passed
 * levels first, and Open then shows the map built from them. After a click the host has to be
 * stepped, since windows and scenes appear over later frames. Button numbers start at 1, while
 * BubblesPlayer.CurrentLevel starts at 0.
 */
using Orbin.Engine;
using Orbin.Level;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.UI;
using Orbin.UI.Shop;

namespace Orbin.Tests.Map;

public sealed class MapFlowTests
{
    /// <summary>
    /// The middle star stands for the whole group: it is active on a passed level, even one passed
    /// with 0 stars.
    /// </summary>
    private static bool ShowsStars(LevelButton b) => b.MiddleStar!.GameObject.ActiveSelf;

    /// <summary>
    /// A star counts when it is active and drawn with the full sprite, so a hidden star or one with
    /// another picture adds nothing.
    /// </summary>
    private static int FullStars(LevelButton b) =>
        new[] { b.LeftStar!, b.MiddleStar!, b.RightStar! }.Count(s => s.GameObject.ActiveSelf && s.Sprite == b.FullStarSprite);

    private static Sprite? Picture(LevelButton b) => b.GetComponent<Image>()!.Sprite;

    [Fact]
    public void A_fresh_profile_opens_level_1_locks_the_rest_and_scrolls_to_it()
    {
        var world = new MapWorld().Open();
        var map = world.Map;

        Assert.Equal(world.LevelCount, map.mapLevelButtons.Count);
        Assert.Equal(Enumerable.Range(1, world.LevelCount).Select(n => n.ToString()), map.mapLevelButtons.Select(b => b.numberText!.Value));
        var first = world.Button(1);
        // The level's own flag and that of its UI button are separate and have to agree.
        Assert.True(first.Interactable && first.button!.Interactable);
        Assert.Same(first.CurrentButtonSprite, Picture(first));
        Assert.False(ShowsStars(first));
        Assert.Same(first, map.ActiveButton);
        foreach (var locked in map.mapLevelButtons.Skip(1))
        {
            Assert.False(locked.Interactable || locked.button!.Interactable);
            Assert.Same(locked.LockedButtonSprite, Picture(locked));
            Assert.False(ShowsStars(locked));
        }

        // Level 1 lies at the bottom of the map, so scrolling to it leaves the position at the
        // lower end, 0.
        Assert.Equal(0f, world.Scroll.VerticalNormalizedPosition, 3);
        Assert.True(world.OnScreen(first.GameObject));
        Assert.Equal("500", world.Label("Coins").Value);
        Assert.Equal("5", world.Label("Lives").Value);
        Assert.Null(GameObject.Find("InfiniteIcon"));
    }

    [Fact]
    public void After_passing_levels_1_to_20_the_map_shows_their_stars_opens_21_and_scrolls_there()
    {
        // Far enough up the map that the first button has scrolled out of view.
        int[] stars = Enumerable.Range(0, 20).Select(i => new[] { 3, 2, 1, 0 }[i % 4]).ToArray();
        // The pattern 3, 2, 1, 0 runs five times over the 20 levels, so a level passed with 0
        // stars is covered as well.
        var world = new MapWorld().Passed(stars).Open();

        for (int n = 1; n <= stars.Length; n++)
        {
            var b = world.Button(n);
            Assert.True(ShowsStars(b), $"button {n} shows its stars");
            Assert.Equal(stars[n - 1], FullStars(b));
            Assert.Same(b.ActiveButtonSprite, Picture(b));
            Assert.True(b.Interactable, $"passed level {n} can be replayed");
        }
        // Button 21, the first level not yet passed: 20 + 1.
        var six = world.Button(stars.Length + 1);
        Assert.Same(six, world.Map.ActiveButton);
        Assert.Same(six.CurrentButtonSprite, Picture(six));
        Assert.True(six.Interactable);
        Assert.False(ShowsStars(six));
        // Skips the 20 passed buttons and the open one; what remains must be locked.
        Assert.All(world.Map.mapLevelButtons.Skip(stars.Length + 1), b => Assert.False(b.Interactable));

        Assert.True(world.OnScreen(six.GameObject), "the map scrolled to the next button");
        Assert.False(world.OnScreen(world.Button(1).GameObject));
        // Canvas positions make the avatar and the button comparable whatever their parents are.
        var avatar = world.CanvasPosition(GameObject.Find("Avatar")!);
        Assert.Equal(world.CanvasPosition(six.GameObject).X, avatar.X, 1);
        Assert.Equal(world.CanvasPosition(six.GameObject).Y, avatar.Y, 1);
    }

    [Fact]
    public void The_scroll_waits_a_tenth_of_a_second_before_it_moves()
    {
        var world = new MapWorld().Passed(Enumerable.Repeat(3, 20).ToArray());
        // Loads the scene directly and not through Open, so that the test itself steps the first
        // frames.
        world.Host.LoadScene(GameInfo.MapScene);
        world.Host.StepSeconds(0.05f);
        Assert.Equal(0f, world.Scroll.VerticalNormalizedPosition, 3);
        // 0.05 + 0.1 = 0.15 seconds, past the delay of 0.1, so the scroll must have begun.
        world.Host.StepSeconds(0.1f);
        Assert.True(world.Scroll.VerticalNormalizedPosition > 0.1f);
    }

    [Fact]
    public void With_every_level_passed_nothing_is_open_to_play_and_the_map_stays_put()
    {
        var world = new MapWorld();
        // The star array needs LevelCount, so the world has to exist before Passed can be called.
        world.Passed(Enumerable.Repeat(2, world.LevelCount).ToArray()).Open();

        // With no level left to play there is no button to scroll to, and the position stays at 0.
        Assert.Null(world.Map.ActiveButton);
        Assert.All(world.Map.mapLevelButtons, b => Assert.Equal(2, FullStars(b)));
        Assert.Equal(0f, world.Scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Clicking_an_open_level_with_lives_loads_the_board_for_that_level_with_its_mission()
    {
        var world = new MapWorld().Passed(3, 1).Open();

        // Level 2 is already passed and level 3 is the next one, so this click is a replay. It
        // gives CurrentLevel 1.
        world.Click(world.Button(2));
        world.Host.Step();
        Assert.True(SceneLoader.Instance!.LoadGroup!.GameObject.ActiveInHierarchy, "the loading bar shows");
        world.Host.StepUntil(() => world.ActiveScene == GameInfo.BoardScene, maxFrames: 300);
        // The scene's name can change before its objects exist, so GameBoard is awaited on its
        // own.
        world.Host.StepUntil(() => GameObject.Find("GameBoard") != null, maxFrames: 60);

        Assert.Equal(1, BubblesPlayer.CurrentLevel);
        Assert.True(GameBoard.showLevelMission);
    }

    [Fact]
    public void A_locked_button_does_nothing()
    {
        var world = new MapWorld().Open();
        world.Click(world.Button(3));
        // Ten frames give a window or a scene load time to show itself if the click had been
        // accepted.
        world.Host.Step(10);
        Assert.Equal(GameInfo.MapScene, world.ActiveScene);
        Assert.Equal(0, BubblesPlayer.CurrentLevel);
    }

    [Fact]
    public void Clicking_with_no_lives_says_sorry_then_opens_the_life_shop()
    {
        var world = new MapWorld().Lives(0).Passed(3, 3).Open();

        world.Click(world.Button(3));
        world.Host.StepUntil(() => world.Window<WarningMessageController>() != null, maxFrames: 60);
        var message = world.Window<WarningMessageController>()!;
        Assert.Equal(("Sorry!", "You have no lives left."), (message.Caption, message.Message));
        // The level is selected although it cannot be played: button 3 gives index 2.
        Assert.Equal(2, BubblesPlayer.CurrentLevel);
        Assert.Null(world.Window<ShopWindowController>());

        // The shop must not open beside the message but after it has had its time, which 1.6
        // seconds covers.
        world.Host.StepSeconds(1.6f);
        world.Host.StepUntil(() => world.Window<ShopWindowController>() != null, maxFrames: 60);
        Assert.Equal(RealShopType.Life, world.Window<ShopWindowController>()!.shopType);
        world.Host.StepUntil(() => !message.IsAlive(), maxFrames: 60);
        Assert.Equal(GameInfo.MapScene, world.ActiveScene);
        Assert.False(GameBoard.showLevelMission);
    }
}
