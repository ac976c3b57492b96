using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>What the player asked for this frame, whatever key (or later, button) asked it.</summary>
public static class PlayerActions
{
    /// <summary>Back: close what is on top, leave the level, or on the map ask whether to quit.</summary>
    public static bool Back => Input.GetKeyDown(Key.Escape);

    /// <summary>Yes to the question on top.</summary>
    public static bool Confirm => Input.GetKeyDown(Key.Enter);
}
