/*
 * Feeds made-up pad states through PadInput into a headless world's input, so no real pad is
 * needed. Frame applies one state and then steps the host once; the assertions after it read the
 * input as that step left it. The host and the pad are fields kept between calls, so a press is
 * judged against the frame before.
 */
using Microsoft.Xna.Framework.Input;
using Orbin.Engine;
using Orbin.Engine.Desktop;
using XnaVector = Microsoft.Xna.Framework.Vector2;

namespace Orbin.Desktop.Tests.Host;

public class PadInputTests
{
    private readonly HeadlessHost host = new();
    private readonly PadInput pad = new();

    private void Frame(XnaVector stick, float leftTrigger = 0f, params Buttons[] buttons)
    {
        // The flags are joined with a bitwise or starting from 0, so a call without buttons gives
        // a pad with nothing pressed.
        var b = buttons.Aggregate((Buttons)0, (all, x) => all | x);
        pad.Apply(host.World.Input, new GamePadState(new GamePadThumbSticks(stick, XnaVector.Zero), new GamePadTriggers(leftTrigger, 0f),
            new GamePadButtons(b), new GamePadDPad()));
        host.Step();
    }

    [Fact]
    public void Buttons_give_one_press_while_held_and_the_stick_and_triggers_count_past_half_way()
    {
        Frame(new XnaVector(0.3f, 0f), 0.3f, Buttons.A);
        var input = host.World.Input;
        Assert.True(input.GetPadDown(PadButton.A));
        Assert.Equal(0.3f, input.LeftStick.X, 3);
        Assert.False(input.GetPad(PadButton.DPadRight), "a small push only aims");
        Assert.False(input.GetPad(PadButton.LeftTrigger));

        // A was down in the previous frame, so it is held but no longer newly pressed. The stick
        // (0.3 to 0.8) and the trigger (0.3 to 0.7) both cross half way here, so each counts as a
        // new press.
        Frame(new XnaVector(0.8f, 0f), 0.7f, Buttons.A);
        Assert.False(input.GetPadDown(PadButton.A));
        Assert.True(input.GetPad(PadButton.A));
        Assert.True(input.GetPadDown(PadButton.DPadRight), "pushed far, the stick moves through menus");
        Assert.True(input.GetPadDown(PadButton.LeftTrigger));

        // A pad pulled out, or the window in the background, lets everything go.
        pad.Apply(input, default);
        host.Step();
        Assert.False(input.GetPad(PadButton.A));
        Assert.False(input.GetPad(PadButton.DPadRight));
        Assert.Equal(System.Numerics.Vector2.Zero, input.LeftStick);
    }
}
