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
        (Buttons.Start, PadButton.Start), (Buttons.Back, PadButton.Back),
        (Buttons.LeftStick, PadButton.LeftStick), (Buttons.RightStick, PadButton.RightStick),
    };

    /// <summary>How far a trigger is pulled, or the stick pushed, before it counts as a press.</summary>
    private const float Half = 0.5f;

    private readonly HashSet<PadButton> held = new();

    /// <summary>In the background the pad is let go, as the mouse is.</summary>
    public void Poll(InputState input, bool active) => Apply(input, active ? GamePad.GetState(PlayerIndex.One) : default);

    internal void Apply(InputState input, GamePadState state)
    {
        bool connected = state.IsConnected;
        foreach (var (pad, game) in buttons) Set(input, game, connected && state.IsButtonDown(pad));
        var s = connected ? state.ThumbSticks.Left : Microsoft.Xna.Framework.Vector2.Zero;
        Set(input, PadButton.LeftTrigger, connected && state.Triggers.Left >= Half);
        Set(input, PadButton.RightTrigger, connected && state.Triggers.Right >= Half);
        Set(input, PadButton.DPadUp, connected && (state.IsButtonDown(Buttons.DPadUp) || s.Y >= Half));
        Set(input, PadButton.DPadDown, connected && (state.IsButtonDown(Buttons.DPadDown) || s.Y <= -Half));
        Set(input, PadButton.DPadLeft, connected && (state.IsButtonDown(Buttons.DPadLeft) || s.X <= -Half));
        Set(input, PadButton.DPadRight, connected && (state.IsButtonDown(Buttons.DPadRight) || s.X >= Half));
        input.QueueLeftStick(new Vector2(s.X, s.Y));
    }

    private void Set(InputState input, PadButton button, bool down)
    {
        if (down && held.Add(button)) input.QueuePadDown(button);
        else if (!down && held.Remove(button)) input.QueuePadUp(button);
    }
}
