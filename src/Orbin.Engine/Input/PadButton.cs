namespace Orbin.Engine;

/// <summary>Gamepad buttons in a neutral layout (A bottom, B right, X left, Y top); the triggers count as buttons once pulled half way.</summary>
public enum PadButton
{
    None, A, B, X, Y, LeftShoulder, RightShoulder, LeftTrigger, RightTrigger, Start, Back,
    DPadUp, DPadDown, DPadLeft, DPadRight, LeftStick, RightStick,
}
