/*
 * Changes keys and pad buttons on the controls page and checks that captions, ActionMap and the
 * running game agree. A press on a row starts a wait, and the next key or button tapped is taken,
 * refused or, for Escape, ends the wait. Both tests restart the game at the end to see that the
 * outcome was stored.
 */
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI;

namespace Orbin.Tests.Flows;

public sealed class ControlsFlowTests
{
    /// <summary>
    /// Reaches the page as a player does, through the header's settings, so a scene with the Header
    /// must be showing.
    /// </summary>
    private static ControlsWindowController OpenControls(FlowWorld game)
    {
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        var settings = game.WaitForWindow<SettingsMenuController>();
        game.Press(settings, "ControlsButton");
        return game.WaitForWindow<ControlsWindowController>();
    }

    private static string Caption(ControlsWindowController page, string button) =>
        FlowWorld.Find(FlowWorld.Find(page.GameObject, button), "Label").GetComponent<Text>()!.Value;

    [Fact]
    public void A_key_or_button_another_action_has_is_refused_with_a_message_and_new_ones_survive_a_restart_and_work()
    {
        using var game = new FlowWorld(ads: false);
        var page = OpenControls(game);
        Assert.Equal("Space / Enter", Caption(page, "ShootKey"));
        Assert.Equal("A", Caption(page, "ShootPad"));

        game.Press(page, "ShootKey");
        Assert.Equal(Texts.Get(ControlsTexts.PressKey), Caption(page, "ShootKey"));
        game.Tap(Key.Tab);
        Assert.Equal("Tab is already used by Swap.", page.message!.Value);
        // The refused Tab leaves the whole binding as it was: both keys and the pad button.
        Assert.Equal(new Binding(Key.Space, Key.Enter, PadButton.A), ActionMap.Get(GameAction.Shoot));
        Assert.True(page.IsVisible(), "the key pressed while waiting does nothing else");

        // A refusal ends the wait, so the row is pressed again before each new try.
        game.Press(page, "ShootKey");
        game.Tap(Key.W);
        game.Press(page, "ShootPad");
        game.Tap(PadButton.X);
        Assert.Equal("X is already used by Swap.", page.message.Value);
        game.Press(page, "ShootPad");
        game.Tap(PadButton.Y);
        Assert.Equal(("W", "Y"), (Caption(page, "ShootKey"), Caption(page, "ShootPad")));

        using var next = game.Restart(ads: false);
        // The new key replaces both old ones, so Enter becomes None, while the pad button is
        // changed by its own row.
        Assert.Equal(new Binding(Key.W, Key.None, PadButton.Y), ActionMap.Get(GameAction.Shoot));
        next.Play(next.OpenLevel(1));
        int shots = 0;
        // Counts real shots: the old Space must give none within a second, and W must give one.
        BubblesShooter.Instance!.ShootEvent += () => shots++;
        next.Tap(Key.Space);
        next.Host.StepSeconds(1f);
        Assert.Equal(0, shots);
        next.Tap(Key.W);
        next.StepUntil(() => shots == 1, 2f);
    }

    [Fact]
    public void The_page_works_by_keys_alone_and_Reset_brings_the_defaults_back()
    {
        using var game = new FlowWorld(ads: false);
        var page = OpenControls(game);
        var focus = EngineObject.FindObjectsOfType<Orbin.Scenes.MenuFocus>().Single();
        // One step lets the focus settle on the first row before it is read.
        game.Host.Step();
        Assert.Equal("AimLeftKey", focus.Focused!.Name);

        // Enter on the row waits for a key; that Enter is not the key.
        game.Tap(Key.Enter);
        Assert.Equal(GameAction.AimLeft, page.WaitingFor);
        game.Tap(Key.J);
        // Only the keys change; the pad button keeps its default.
        Assert.Equal(new Binding(Key.J, Key.None, PadButton.DPadLeft), ActionMap.Get(GameAction.AimLeft));

        // Escape while waiting gives up the wait and leaves the page open.
        game.Tap(Key.Enter);
        // Without a wait Escape means back, so here it must be used up by the wait alone, leaving
        // J bound.
        game.Tap(Key.Escape);
        Assert.Null(page.WaitingFor);
        Assert.True(page.IsVisible());
        Assert.Equal(Key.J, ActionMap.Get(GameAction.AimLeft).Key);

        game.Press(page, "ResetButton");
        Assert.Equal(ActionMap.Defaults[GameAction.AimLeft], ActionMap.Get(GameAction.AimLeft));
        Assert.Equal(Texts.Get(ControlsTexts.ResetDone), page.message!.Value);
        using var next = game.Restart(ads: false);
        Assert.Equal(ActionMap.Defaults[GameAction.AimLeft], ActionMap.Get(GameAction.AimLeft));
    }
}
