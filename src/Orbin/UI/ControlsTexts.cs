using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>Every text of the controls page, in one place: keys of the string tables, and the names of keys and buttons.</summary>
public static class ControlsTexts
{
    public const string Title = "controls.title";
    public const string OpenButton = "controls.open";
    public const string ActionHeading = "controls.action";
    public const string KeyHeading = "controls.key";
    public const string PadHeading = "controls.pad";
    public const string Reset = "controls.reset";
    public const string PressKey = "controls.presskey";
    public const string PressButton = "controls.pressbutton";
    public const string ResetDone = "controls.resetdone";
    public const string Unbound = "-";

    /// <summary>{0} the key or button, {1} the action that has it.</summary>
    public const string Clash = "controls.clash";

    public const string Reserved = "controls.reserved";

    /// <summary>The key of the action's name.</summary>
    public static string Name(GameAction action) => "controls.action." + action.ToString().ToLowerInvariant();

    public static string Name(Key key) => key switch
    {
        Key.None => Unbound,
        >= Key.D0 and <= Key.D9 => ((int)(key - Key.D0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        _ => Texts.Has("key." + key) ? Texts.Get("key." + key) : key.ToString(),
    };

    public static string Name(PadButton pad) => pad switch
    {
        PadButton.None => Unbound,
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.LeftTrigger => "LT",
        PadButton.RightTrigger => "RT",
        PadButton.DPadUp => Texts.Get("pad.dpadup"),
        PadButton.DPadDown => Texts.Get("pad.dpaddown"),
        PadButton.DPadLeft => Texts.Get("pad.dpadleft"),
        PadButton.DPadRight => Texts.Get("pad.dpadright"),
        PadButton.LeftStick => Texts.Get("pad.leftstick"),
        PadButton.RightStick => Texts.Get("pad.rightstick"),
        _ => pad.ToString(),
    };

    /// <summary>What a key row shows: its key, and the default's second key after a slash.</summary>
    public static string Keys(Binding b) => b.AltKey == Key.None ? Name(b.Key) : Name(b.Key) + " / " + Name(b.AltKey);
}
