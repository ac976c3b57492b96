using Orbin.Engine;
using Orbin.Level;
using Orbin.PlayerInput;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI.LevelWindows;
using Orbin.UI.Shop;

namespace Orbin.Tests.Flows;

public sealed class NoMouseFlowTests
{
    public static TheoryData<string> Devices => new() { "keyboard", "gamepad" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Level_1_is_opened_from_the_map_played_and_won_without_touching_the_mouse(string device)
    {
        using var game = new FlowWorld(ads: false);
        var input = device == "keyboard" ? game.Keyboard : game.Gamepad;

        // Confirm on the map opens the level to play next; in the mission window it presses Play.
        input.Confirm();
        game.WaitForLoad(GameInfo.BoardScene);
        game.WaitForMission(1);
        input.Confirm();
        game.WaitForBoard();

        int shots = 0;
        while (game.Rules.GameResult == GameResult.None && shots++ < 60)
            Assert.True(game.ShootWith(input, area => area.Count < 2 ? -1 : area.Count + 100 * area.Count(c => c.IsTopObjectGridcell)));

        Assert.Equal(GameResult.Win, game.Rules.GameResult);
        game.WaitForWindow<VictoryWindowController>();
        Assert.Equal(1, BubblesPlayer.Instance.TopPassedLevel + 1);
    }

    [Fact]
    public void Keys_and_pad_swap_the_waiting_bubbles_arm_boosters_and_back_leaves_a_window_in_a_level()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        var player = BubblesPlayer.Instance;
        var boosters = player.BoosterHolder!.Boosters.Where(b => b.Use).ToList();
        boosters[0].AddCount(1);

        var loaded = BubblesShooter.LoadedBubble;
        game.Tap(Key.Tab);
        game.StepUntil(() => game.BoardIdle, 2f);
        Assert.Same(loaded, BubblesShooter.NextBubble);
        game.Tap(PadButton.X);
        game.StepUntil(() => game.BoardIdle, 2f);
        Assert.Same(loaded, BubblesShooter.LoadedBubble);

        // 1 arms the first booster in the footer, LB the same one; one with none left opens its shop, B closes it.
        game.Tap(Key.D1);
        Assert.True(boosters[0].IsActive);
        game.Tap(PadButton.LeftShoulder);
        Assert.False(boosters[0].IsActive);
        game.Tap(PadButton.RightShoulder);
        var shop = game.WaitForWindow<ShopBoosterWindowController>();
        game.Tap(PadButton.B);
        game.StepUntil(() => !shop.IsAlive(), 2f);
        Assert.Equal(GameResult.None, game.Rules.GameResult);
    }

    [Fact]
    public void Mouse_and_keys_turn_one_aim_the_keys_go_on_from_where_the_mouse_pointed()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        var aim = game.Board.Aim;

        // The finger down at 30 degrees right of straight up, then lifted out of the sector: no shot.
        game.Host.PointerDown(game.Host.WorldToScreen(FlowWorld.AimPoint(60)));
        game.Host.Step();
        Assert.Equal(30f, aim.Angle, 1);
        game.Host.PointerMove(game.Host.WorldToScreen(BoardSceneParts.ShooterPosition + new System.Numerics.Vector3(0, -1, 0)));
        game.Host.Step();
        game.Host.PointerUp(game.Host.WorldToScreen(BoardSceneParts.ShooterPosition + new System.Numerics.Vector3(0, -1, 0)));
        game.Host.Step();

        game.Host.KeyDown(Key.Shift);
        game.Host.KeyDown(Key.Left);
        game.Host.StepSeconds(0.5f);
        game.Host.KeyRelease(Key.Left);
        game.Host.KeyRelease(Key.Shift);
        game.Host.Step();
        // Fine aim: half a second at the fine rate, on from the mouse's 30 degrees.
        Assert.Equal(30f - AimSteering.FineTurnRate * 0.5f, aim.Angle, 0);
        Assert.True(BubblesShooter.Instance!.CanShoot, "the keys' aim line shows a target");
    }
}
