using Microsoft.Xna.Framework.Input;
using PlayerIndex = Microsoft.Xna.Framework.PlayerIndex;
using Vector2 = System.Numerics.Vector2;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The first gamepad, polled once a frame: button changes become presses and releases, the left stick its position.
/// The stick pushed past half way also counts as the d-pad, so menus move with either. No pad, no events.
/// </summary>
internal sealed class PadInput
{
    private static readonly (Buttons Pad, PadButton Game)[] buttons =
    {
        (Buttons.A, PadButton.A), (Buttons.B, PadButton.B), (Buttons.X, PadButton.X), (Buttons.Y, PadButton.Y),
        (Buttons.LeftShoulder, PadButton.LeftShoulder), (Buttons.RightShoulder, PadButton.RightShoulder),
        (Buttons.LeftTrigger, PadButton.LeftTrigger), (Buttons.RightTrigger, PadButton.RightTrigger),
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.LeftStick, PadButton.LeftStick), (Buttons.RightStick, PadButton.RightStick),
    };

    private static readonly (Buttons Pad, Buttons Stick, PadButton Game)[] directions =
    {
        (Buttons.DPadUp, Buttons.LeftThumbstickUp, PadButton.DPadUp),
        (Buttons.DPadDown, Buttons.LeftThumbstickDown, PadButton.DPadDown),
        (Buttons.DPadLeft, Buttons.LeftThumbstickLeft, PadButton.DPadLeft),
        (Buttons.DPadRight, Buttons.LeftThumbstickRight, PadButton.DPadRight),
    };

    private readonly HashSet<PadButton> held = new();

    public void Poll(InputState input, bool active)
    {
        var state = active ? GamePad.GetState(PlayerIndex.One) : default;
        bool connected = active && state.IsConnected;
        foreach (var (pad, game) in buttons) Set(input, game, connected && state.IsButtonDown(pad));
        foreach (var (pad, stick, game) in directions)
            Set(input, game, connected && (state.IsButtonDown(pad) || state.IsButtonDown(stick)));
        var s = connected ? state.ThumbSticks.Left : Microsoft.Xna.Framework.Vector2.Zero;
        input.QueueLeftStick(new Vector2(s.X, s.Y));
    }

    private void Set(InputState input, PadButton button, bool down)
    {
        if (down && held.Add(button)) input.QueuePadDown(button);
        else if (!down && held.Remove(button)) input.QueuePadUp(button);
    }
}
