/*
 * Follows the tips through the first level: aiming, then swapping, then a booster in stock. Each
 * tip is checked in two places, on screen through the line and hand of TipsController, and in
 * Prefs, where its key becomes 1 once the player has done what it shows. Those keys are what a
 * test sets beforehand to skip a tip.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI.Header;

namespace Orbin.Tests.Flows;

/// <summary>The first-minutes tips as a new player meets them, each once.</summary>
public sealed class TipsFlowTests
{
    /// <summary>
    /// Fetched anew at each use, so it follows the controller of the current game.
    /// </summary>
    private static TipsController Tips => TipsController.Instance!;

    /// <summary>
    /// The text alone is not enough: line and hand must both be active in the hierarchy, since a
    /// hidden line can still hold its text.
    /// </summary>
    private static bool Showing(FlowWorld game, string text) =>
        Tips.line!.Value == text && Tips.line.GameObject.ActiveInHierarchy && Tips.hand!.GameObject.ActiveInHierarchy;

    [Fact]
    public void Level_1_shows_how_to_aim_then_how_to_swap_and_neither_comes_again_once_done()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        game.Host.Step(2);
        Assert.True(Showing(game, Texts.Get(TipsController.AimTextKey)));
        Assert.Equal(TipsController.AimKey, Tips.Shown);
        // Two positions 0.4 seconds apart show that the hand is animated and not merely placed.
        var handAt = Tips.hand!.RectTransform!.AnchoredPosition;
        game.Host.StepSeconds(0.4f);
        Assert.NotEqual(handAt, Tips.hand.RectTransform!.AnchoredPosition);

        Assert.True(game.ShootToClearTheTop());
        game.WaitForBoard();
        game.Host.Step(2);
        Assert.Equal(1, Prefs.GetInt(TipsController.AimKey));
        Assert.True(Showing(game, Texts.Get(TipsController.SwapTextKey)));

        // The tap on the waiting bubble is the swap.
        game.Host.Click(game.Host.WorldToScreen(BubblesShooter.NextBubble!.Transform.Position));
        game.Host.StepSeconds(0.5f);
        Assert.Equal(1, Prefs.GetInt(TipsController.SwapKey));
        Assert.Null(Tips.Shown);
        Assert.False(Tips.line!.GameObject.ActiveInHierarchy);

        using var next = game.Restart(ads: false);
        next.Play(next.OpenLevel(1));
        next.Host.StepSeconds(0.5f);
        Assert.Null(TipsController.Instance!.Shown);
    }

    [Fact]
    public void A_player_with_a_booster_in_stock_is_shown_it_once_and_arming_it_is_the_tip_done()
    {
        // With aiming and swapping already marked as done, the booster tip is the one left to
        // show.
        using var game = new FlowWorld(ads: false, beforeStart: () =>
        {
            Prefs.SetInt(TipsController.AimKey, 1);
            Prefs.SetInt(TipsController.SwapKey, 1);
            Prefs.SetInt(BubblesPlayer.savePrefix + "booster300000", 2);
        });
        game.Play(game.OpenLevel(1));
        game.Host.Step(2);
        Assert.True(Showing(game, Texts.Get(TipsController.BoosterTextKey)));

        // Chosen by stock and not by place, as an empty booster could not be armed.
        var button = EngineObject.FindObjectsOfType<FooterBoosterHelper>().First(b => b.booster!.Count > 0);
        game.Press(button.boosterButton!.GameObject);
        game.Host.Step(2);
        Assert.Equal(1, Prefs.GetInt(TipsController.BoosterKey));
        Assert.Null(Tips.Shown);
    }
}
