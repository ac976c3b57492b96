using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>
/// What the player asked for this frame, whatever key or pad button asked it. Play actions go through the
/// <see cref="ActionMap"/>; moving between buttons and pressing one keep their keys (arrows, Tab, Enter, the d-pad, A).
/// While a control is being rebound every action is silent, so the key pressed for it does nothing else.
/// </summary>
public static class PlayerActions
{
    private const float StickDeadZone = 0.2f;

    static PlayerActions() => StaticState.Register(() => Suspended = false);

    /// <summary>Set while the controls page waits for the key or button of a binding.</summary>
    public static bool Suspended { get; set; }

    /// <summary>Back: close what is on top, leave the level, or on the map ask whether to quit.</summary>
    public static bool Back => Pressed(GameAction.Back);

    /// <summary>Press the selected button (or yes to the question on top).</summary>
    public static bool Confirm => !Suspended && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.A));

    /// <summary>On a slider: left (-1) or right (1) steps it; the up and down arrows and Tab still move on.</summary>
    public static int SliderStep => Suspended ? 0 :
        (Input.GetKeyDown(Key.Right) || Input.GetPadDown(PadButton.DPadRight) ? 1 : 0) - (Input.GetKeyDown(Key.Left) || Input.GetPadDown(PadButton.DPadLeft) ? 1 : 0);

    /// <summary>Select the next button: Tab, down or right.</summary>
    public static bool MenuNext => !Suspended &&
        ((Input.GetKeyDown(Key.Tab) && !Input.GetKey(Key.Shift)) || Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Right)
         || Input.GetPadDown(PadButton.DPadDown) || Input.GetPadDown(PadButton.DPadRight));

    /// <summary>Select the previous button: Shift+Tab, up or left.</summary>
    public static bool MenuPrevious => !Suspended &&
        ((Input.GetKeyDown(Key.Tab) && Input.GetKey(Key.Shift)) || Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.Left)
         || Input.GetPadDown(PadButton.DPadUp) || Input.GetPadDown(PadButton.DPadLeft));

    /// <summary>Scrolling a page of the map: -1 down, 1 up, 0 neither (arrows, d-pad or stick held).</summary>
    public static float Scroll => Suspended ? 0f :
        (Input.GetKey(Key.Up) || Input.GetPad(PadButton.DPadUp) ? 1f : 0f) - (Input.GetKey(Key.Down) || Input.GetPad(PadButton.DPadDown) ? 1f : 0f);

    /// <summary>
    /// How hard the aim is turned this frame: -1 full left to 1 full right. A stick out of its dead zone turns by how
    /// far it is pushed (the host also reports it as the d-pad, which would turn at full rate); else the keys and d-pad.
    /// </summary>
    public static float AimTurn
    {
        get
        {
            if (Suspended) return 0f;
            float x = Input.LeftStick.X;
            if (MathF.Abs(x) >= StickDeadZone) return Math.Clamp(x, -1f, 1f);
            return (ActionMap.Held(GameAction.AimRight) ? 1f : 0f) - (ActionMap.Held(GameAction.AimLeft) ? 1f : 0f);
        }
    }

    public static bool FineAim => Held(GameAction.FineAim);

    public static bool Pressed(GameAction action) => !Suspended && ActionMap.Pressed(action);

    public static bool Held(GameAction action) => !Suspended && ActionMap.Held(action);
}
