/*
 * Forwards each query to the input state of World.Current, so answers follow whichever world is
 * current at the call. That state changes only in BeginFrame, so reads within one frame agree.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>Input queries for game code.</summary>
public static class Input
{
    public static bool GetKey(Key k) => World.Current.Input.GetKey(k);
    public static bool GetKeyDown(Key k) => World.Current.Input.GetKeyDown(k);
    public static bool GetKeyUp(Key k) => World.Current.Input.GetKeyUp(k);
    public static bool GetPad(PadButton b) => World.Current.Input.GetPad(b);
    public static bool GetPadDown(PadButton b) => World.Current.Input.GetPadDown(b);
    public static Vector2 LeftStick => World.Current.Input.LeftStick;
    /// <summary>
    /// A live view, cleared and refilled by the next BeginFrame; copy it to keep it.
    /// </summary>
    public static IReadOnlyCollection<Key> KeysPressed => World.Current.Input.KeysPressed;
    public static IReadOnlyCollection<PadButton> PadPressed => World.Current.Input.PadPressed;
    public static IReadOnlyList<PointerEvent> PointerEvents => World.Current.Input.PointerEvents;
    public static Vector2 PointerPosition => World.Current.Input.PointerPosition;
}
