/*
 * Checks the footer of a level: its settings button and its row of booster buttons. Each test
 * starts a LevelPlay, which provides the level and the footer that FooterGuiController.Instance
 * returns. WithBoosters fills the footer with known counts and hands back the buttons, which the
 * tests press through the host. Windows opened that way are found with Open among the popups of
 * the GUI controller.
 */
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Tests.Level;
using Orbin.UI;
using Orbin.UI.Header;
using Orbin.UI.Shop;

namespace Orbin.Tests.UI.LevelWindows;

public class FooterTests
{
    private static FooterGuiController Footer => FooterGuiController.Instance!;

    /// <summary>
    /// The newest living window with the component, or null when there is none. Windows of other
    /// types yield no component and drop out in the IsAlive check.
    /// </summary>
    private static T? Open<T>() where T : PopUpsController =>
        GuiController.Instance!.PopupsList.Select(w => w.GetComponent<T>()).LastOrDefault(c => c.IsAlive());

    /// <summary>The footer rebuilt with the catalogue's boosters, holding the given counts.</summary>
    private static List<FooterBoosterHelper> WithBoosters(LevelPlay play, params int[] counts)
    {
        var boosters = GameData.Catalogue!.BoosterObjects.Select(d => new Booster(d)).ToList();
        // Counts go by position in the catalogue; boosters without a count get nothing added. More
        // counts than boosters would throw.
        for (int i = 0; i < counts.Length; i++) boosters[i].AddCount(counts[i]);
        Footer.InitStart(boosters);
        play.Host.Step();
        return Footer.BoostersParent!.GameObject.GetComponentsInChildren<FooterBoosterHelper>().ToList();
    }

    [Fact]
    public void The_settings_button_opens_the_settings_but_not_while_a_shot_is_under_way()
    {
        var play = new LevelPlay(1);
        var settings = PopupWorld.Find(Footer.GameObject, "SettingsButton");

        // Press and release get a frame each, so the level sees a whole shot. The state check that
        // follows proves the shot is under way before the button is tried.
        var aim = LevelPlay.AimPoint(90);
        play.Host.PointerDown(play.Screen(aim));
        play.Host.Step();
        play.Host.PointerUp(play.Screen(aim));
        play.Host.Step();
        Assert.Equal(GameState.DisableTouch, GameBoard.gState);
        play.Host.ClickOn(settings);
        // Waits as long as the successful case below, so finding no window means the press was
        // refused and not that the window was late.
        play.Host.StepSeconds(0.5f);
        Assert.Null(Open<SettingsMenuController>());

        // Both conditions are needed: the level must be idle and nothing may still be sliding. The
        // wait is limited to 15 s.
        play.StepUntil(() => play.Idle && !play.Sliding, 15f);
        play.Host.ClickOn(settings);
        play.Host.StepSeconds(0.5f);
        Assert.NotNull(Open<SettingsMenuController>());
    }

    [Fact]
    public void Each_booster_has_a_button_with_its_picture_and_count()
    {
        var play = new LevelPlay(1);
        // Three different counts, one of them zero, show that each button reads its own booster
        // and that a used up booster keeps its button.
        var buttons = WithBoosters(play, 3, 0, 7);

        Assert.Equal(GameData.Catalogue!.BoosterObjects.Count, buttons.Count);
        Assert.Equal(new[] { "3", "0", "7" }, buttons.Select(b => b.boosterCounter!.Value));
        Assert.All(buttons, b => Assert.Same(b.booster!.bData.GuiImage, b.boosterImage!.Sprite));
        Assert.All(buttons, b => Assert.True(b.GameObject.RectTransform!.Rect.Height >= 120));

        // No frame runs before the check, so the counter has to follow the change itself: 3 + 2 =
        // 5.
        buttons[0].booster!.AddCount(2);
        Assert.Equal("5", buttons[0].boosterCounter!.Value);

        // Built again: the old buttons go.
        Footer.CreateBoostersPanel();
        // Counted directly after the rebuild; buttons left over from the first panel would double
        // the number.
        Assert.Equal(buttons.Count, Footer.BoostersParent!.GameObject.GetComponentsInChildren<FooterBoosterHelper>().Count);
    }

    [Fact]
    public void Pressing_a_used_up_booster_opens_its_shop()
    {
        var play = new LevelPlay(1);
        var buttons = WithBoosters(play, 0, 0, 0);
        var booster = buttons[1].booster!;
        // The booster's id, written as text, is the key to its product, whose shop type tells
        // which shop must open.
        var product = InGamePurchaser.Instance!.GetProductById(booster.bData.ID.ToString())!;

        play.Host.ClickOn(buttons[1].GameObject);
        play.Host.StepSeconds(0.6f);

        var shop = Open<ShopBoosterWindowController>();
        Assert.NotNull(shop);
        Assert.Equal(product.shopType, shop.shopType);
        // A press with nothing in stock must lead to the shop without arming the booster.
        Assert.False(booster.IsActive);
    }

    [Fact]
    public void An_armed_booster_pulses_red_until_pressed_again()
    {
        var play = new LevelPlay(1);
        var button = WithBoosters(play, 3)[0];
        var picture = button.boosterImage!;

        play.Host.ClickOn(button.GameObject);
        Assert.True(button.booster!.IsActive);
        // Only green is sampled: a pulse towards red keeps red at 1 and lowers the other channels,
        // so green shows how deep it goes.
        var greens = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            play.Host.Step();
            greens.Add(picture.Color.G);
        }
        Assert.All(greens, g => Assert.InRange(g, 0.5f, 1f));
        // The range check alone would pass for a picture that stays white; this demands that it
        // really swings both ways.
        Assert.True(greens.Min() < 0.6f && greens.Max() > 0.9f, "red pulse from white down to half and back");
        Assert.Equal(1f, picture.Color.R);

        play.Host.ClickOn(button.GameObject);
        Assert.False(button.booster.IsActive);
        // Gives the pulse time to end; the picture must come to rest at pure white and not at some
        // tint in between.
        play.Host.StepSeconds(0.6f);
        Assert.Equal(Color.White, picture.Color);
        Assert.Null(Open<ShopBoosterWindowController>());
    }
}
