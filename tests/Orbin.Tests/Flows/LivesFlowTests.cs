/*
 * Plays losing the last life through whole sessions, checking the map's life count and refill
 * timer against the store behind them. Both tests begin with one life written before the game
 * starts, lose level 1, then move the game's clock by hand instead of waiting. The first stays in
 * one session and expects the refill period already running to carry on; the second restarts at
 * the loss window and expects a full new period.
 */
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.UI;
using Orbin.UI.LevelWindows;
using Orbin.UI.Shop;

namespace Orbin.Tests.Flows;

public sealed class LivesFlowTests
{
    /// <summary>
    /// Has to run as beforeStart, so that the stored count is there when the game first reads the
    /// player.
    /// </summary>
    private static void LastLife() => Prefs.SetInt(BubblesPlayer.savePrefix + "life", 1);

    [Fact]
    public void With_the_last_life_lost_the_player_waits_on_the_map_for_the_refill_that_began_before_the_level()
    {
        using var game = new FlowWorld(ads: false, beforeStart: LastLife);
        Assert.Equal("1", game.Label("Lives").Value);
        Assert.Equal("15:00", game.Label("Timer").Value);

        game.Play(game.OpenLevel(1));
        // Ten minutes of the refill go by while the level is played.
        game.Clock.Advance(TimeSpan.FromMinutes(10));
        // A wasted shot is tried first; clearing the top is the fallback when no shot can be
        // wasted.
        Assert.Equal(GameResult.Loss, game.PlayUntilResult(() => game.ShootToWaste() || game.ShootToClearTheTop()));
        var loss = game.WaitForWindow<LossWindowController>();
        game.Host.StepSeconds(1f);
        Assert.Equal(0, BubblesPlayer.Instance.Life);

        game.Press(loss, "RetryButton");
        game.WaitForLoad(GameInfo.MapScene);
        Assert.Equal("0", game.Label("Lives").Value);
        // The period showed 15:00 before the level and ten minutes have passed, so 05:00 remains;
        // losing the life did not restart it.
        Assert.Equal("05:00", game.Label("Timer").Value);

        game.Press(game.Button(1).GameObject);
        var sorry = game.WaitForWindow<WarningMessageController>();
        Assert.Equal(("Sorry!", "You have no lives left."), (sorry.Caption, sorry.Message));
        var shop = game.WaitForWindow<ShopWindowController>(3f);
        Assert.Equal(RealShopType.Life, shop.shopType);
        game.Host.StepSeconds(1f);
        Assert.Equal(GameInfo.MapScene, game.ActiveScene);
        game.Press(shop, "CloseButton");
        game.StepUntil(() => !shop.IsAlive(), 2f);

        // These five minutes complete the fifteen, and the frames stepped next let the game notice
        // it.
        game.Clock.Advance(TimeSpan.FromMinutes(5));
        game.Host.StepSeconds(1.5f);
        Assert.Equal("1", game.Label("Lives").Value);
        Assert.Equal(1, Prefs.GetInt(BubblesPlayer.savePrefix + "life"));

        game.Play(game.OpenLevel(1));
        Assert.True(game.BoardIdle);
    }

    [Fact]
    public void A_life_lost_before_quitting_is_still_lost_at_the_next_start_and_refills_from_then()
    {
        using var first = new FlowWorld(ads: false, beforeStart: LastLife);
        first.Play(first.OpenLevel(1));
        Assert.Equal(GameResult.Loss, first.PlayUntilResult(() => first.ShootToWaste() || first.ShootToClearTheTop()));
        first.WaitForWindow<LossWindowController>();
        first.Host.StepSeconds(0.5f);

        // Quit at the loss window; the next start finds no life and a fresh refill period.
        using var second = first.Restart(ads: false);
        Assert.Equal("0", second.Label("Lives").Value);
        Assert.Equal("15:00", second.Label("Timer").Value);
        second.Clock.Advance(TimeSpan.FromMinutes(15));
        second.Host.StepSeconds(1.5f);
        Assert.Equal("1", second.Label("Lives").Value);

        // Another start proves that the refilled life was stored and not just shown.
        using var third = second.Restart(ads: false);
        Assert.Equal("1", third.Label("Lives").Value);
    }
}
