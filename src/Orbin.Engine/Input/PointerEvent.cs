using System.Numerics;

namespace Orbin.Engine;

/// <summary>A raw pointer event from the host, in screen pixels (origin bottom-left).</summary>
public readonly record struct PointerEvent(PointerEventKind Kind, int PointerId, Vector2 Position, float WheelDelta = 0f)
{
    /// <summary>The mouse's right button, a pointer of its own: interface events carry it as the right button, so it clicks nothing.</summary>
    public const int RightMouse = -1;
}
