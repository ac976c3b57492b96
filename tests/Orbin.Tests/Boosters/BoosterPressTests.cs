/*
 * Clicks footer buttons in a running level and follows what lands in the shooter's loaded, next
 * and hidden slots and in Booster.ActiveBooster. Stock is written to Prefs before the level opens,
 * and counts are compared both in memory and in the store where a cost could slip in. The regular
 * bubble is captured before a press, since arming puts another bubble in the loaded slot. Arming
 * shows at once, while shops and queue swaps need stepped time before they can be checked.
 */
using Orbin.Boosters;
using Orbin.Engine;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI.Shop;
using static Orbin.Tests.Boosters.BoosterLevel;

namespace Orbin.Tests.Boosters;

/// <summary>Presses of the booster buttons during a level, what stays armed across levels, and packs bought in play.</summary>
public class BoosterPressTests
{
    [Fact]
    public void A_press_arms_and_a_second_press_disarms_giving_the_slot_back_without_any_shop()
    {
        var w = new BoosterLevel(new() { [Multicolor] = 1 });
        var regular = BubblesShooter.LoadedBubble!;

        var multi = w.Press(Multicolor);
        Assert.True(multi.IsActive);
        Assert.Same(multi, BubblesShooter.LoadedBubble!.booster);
        var boosterBubble = BubblesShooter.LoadedBubble!;

        w.Press(Multicolor);
        Assert.Null(Booster.ActiveBooster);
        Assert.False(boosterBubble.IsAlive());
        Assert.Same(regular, BubblesShooter.LoadedBubble);
        Assert.True(regular.GameObject.ActiveSelf);
        // Arming does not spend a unit, so disarming has nothing to refund and the count is still
        // 1.
        Assert.Equal(1, multi.Count);
        // The shop needs time to open, so looking straight after the press could miss one that was
        // on its way.
        w.Play.Host.StepSeconds(0.6f);
        Assert.Null(w.OpenShop);
    }

    [Fact]
    public void A_press_on_an_empty_booster_opens_its_shop_and_disarms_the_armed_one()
    {
        // Only the fireball is stocked. The eye therefore has a count of 0, which sends its press
        // to the shop instead of arming it.
        var w = new BoosterLevel(new() { [Fireball] = 2 });
        var regular = BubblesShooter.LoadedBubble!;
        var fire = w.Press(Fireball);

        var eye = w.Press(Eye);
        w.Play.Host.StepSeconds(0.6f);

        Assert.Equal(InGameShopType.BoosterEyeBall, w.OpenShop?.shopType);
        Assert.False(eye.IsActive);
        Assert.Null(Booster.ActiveBooster);
        Assert.Same(regular, BubblesShooter.LoadedBubble);
        Assert.True(regular.GameObject.ActiveSelf);
        // The regular bubble must leave the hidden slot when it returns to the loaded one;
        // otherwise it would sit in both.
        Assert.Null(BubblesShooter.HiddenBubble);
        Assert.Equal((2, 0), (fire.Count, eye.Count));
    }

    [Fact]
    public void A_tap_on_the_queue_disarms_the_booster_and_swaps_and_costs_nothing()
    {
        var w = new BoosterLevel(new() { [Eye] = 1 });
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;
        var eye = w.Press(Eye);

        // The tap lands on the waiting bubble while the eye is armed. The swap must exchange the
        // two regular bubbles, not the eye's bubble with the next one.
        w.Play.Host.Click(w.Play.Screen(next.Transform.Position));
        w.Play.Host.StepSeconds(0.5f);

        Assert.Null(Booster.ActiveBooster);
        Assert.Same(next, BubblesShooter.LoadedBubble);
        Assert.Same(regular, BubblesShooter.NextBubble);
        Assert.True(regular.GameObject.ActiveSelf);
        Assert.Equal((1, 1), (eye.Count, Prefs.GetInt(Key(Eye))));
    }

    [Fact]
    public void A_press_before_the_first_bubble_reaches_the_shooting_slot_arms_nothing()
    {
        var w = new BoosterLevel(new() { [Fireball] = 2 }, waitForStart: false);
        var play = w.Play;
        // One frame is enough for the footer to take a click while the shooting slot is still
        // empty.
        play.Host.Step();
        Assert.Null(BubblesShooter.LoadedBubble);

        var fire = w.Press(Fireball);
        play.WaitForStart();

        Assert.Null(Booster.ActiveBooster);
        // Passing true includes inactive children, so a booster bubble that was made and then
        // hidden would be found too.
        Assert.DoesNotContain(BubblesShooter.Instance!.GetComponentsInChildren<ShootBubble>(true), b => b.booster != null);
        Assert.True(w.ShootUp());
        Assert.Equal((2, 2), (fire.Count, Prefs.GetInt(Key(Fireball))));

        // Once a bubble is loaded the same button works, so the early press has left nothing
        // behind that blocks it.
        w.Press(Fireball);
        Assert.Same(fire, BubblesShooter.LoadedBubble!.booster);
    }

    [Fact]
    public void A_booster_left_armed_when_the_level_ends_costs_nothing_in_the_next()
    {
        var w = new BoosterLevel(new() { [Fireball] = 2 });
        w.Press(Fireball);

        // ActiveBooster and LoadedBubble are static and could outlive the scene, so the reload
        // must clear the armed fireball. The regular shot that follows would otherwise be charged
        // to it.
        w.Play.Host.LoadScene(GameInfo.BoardScene);
        w.Play.WaitForStart();
        Assert.Null(Booster.ActiveBooster);
        Assert.Null(BubblesShooter.LoadedBubble!.booster);
        Assert.True(w.ShootUp());

        Assert.Equal((2, 2), (w.Booster(Fireball).Count, Prefs.GetInt(Key(Fireball))));
    }

    [Fact]
    public void A_pack_bought_from_the_shop_an_empty_button_opens_arrives_on_that_button_and_in_the_store()
    {
        var w = new BoosterLevel(new());
        w.Press(Fireball);
        // The shop opens over several frames, and its buy button is clicked only after the window
        // reports itself visible.
        w.Play.Host.StepUntil(() => w.OpenShop?.IsVisible() == true, maxFrames: 120);
        w.Play.Host.Step();
        var shop = w.OpenShop!;
        Assert.Equal(InGameShopType.BoosterFireBall, shop.shopType);

        w.Play.Host.ClickOn(shop.shopThings![0].thingBuyButton!.GameObject);

        var fire = w.Booster(Fireball);
        // The first offer adds three units to an empty stock and costs 100 of the 500 coins.
        // Buying does not arm the booster.
        Assert.Equal((3, 3), (fire.Count, Prefs.GetInt(Key(Fireball))));
        Assert.Equal("3", w.Button(Fireball).boosterCounter!.Value);
        Assert.Equal(500 - 100, w.Play.Player.Coins);
        Assert.False(fire.IsActive);
    }
}
