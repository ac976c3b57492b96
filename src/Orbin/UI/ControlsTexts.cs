using Orbin.Engine;
using Orbin.PlayerInput;

namespace Orbin.UI;

/// <summary>Every text of the controls page, in one place.</summary>
public static class ControlsTexts
{
    public const string Title = "Controls";
    public const string OpenButton = "Controls";
    public const string ActionHeading = "Action";
    public const string KeyHeading = "Key";
    public const string PadHeading = "Pad";
    public const string Reset = "Reset";
    public const string PressKey = "Press a key";
    public const string PressButton = "Press a button";
    public const string ResetDone = "The default controls are back.";
    public const string Unbound = "-";

    /// <summary>{0} the key or button, {1} the action that has it.</summary>
    public const string Clash = "{0} is already used by {1}.";

    public const string Reserved = "{0} cannot be bound.";

    public static string Name(GameAction action) => action switch
    {
        GameAction.AimLeft => "Aim left",
        GameAction.AimRight => "Aim right",
        GameAction.FineAim => "Fine aim",
        GameAction.Shoot => "Shoot",
        GameAction.Swap => "Swap",
        GameAction.Booster1 => "Booster 1",
        GameAction.Booster2 => "Booster 2",
        GameAction.Booster3 => "Booster 3",
        GameAction.Back => "Back / pause",
        GameAction.Mute => "Mute",
        _ => action.ToString(),
    };

    public static string Name(Key key) => key switch
    {
        Key.None => Unbound,
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        _ => key.ToString(),
    };

    public static string Name(PadButton pad) => pad switch
    {
        PadButton.None => Unbound,
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => "D-pad up",
        PadButton.DPadDown => "D-pad down",
        PadButton.DPadLeft => "D-pad left",
        PadButton.DPadRight => "D-pad right",
        PadButton.LeftStick => "L stick",
        PadButton.RightStick => "R stick",
        _ => pad.ToString(),
    };

    /// <summary>What a key row shows: its key, and the default's second key after a slash.</summary>
    public static string Keys(Binding b) => b.AltKey == Key.None ? Name(b.Key) : Name(b.Key) + " / " + Name(b.AltKey);
}
