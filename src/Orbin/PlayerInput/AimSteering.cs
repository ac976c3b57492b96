using System.Numerics;

namespace Orbin.PlayerInput;

/// <summary>
/// The aim as keys and sticks turn it: a direction from the shooter, turned at a steady rate (slower for fine aim)
/// and kept inside the cone the shooter may aim in. A finger or the mouse sets it where it points, so the keys go on
/// from there: every device turns the one aim.
/// </summary>
public sealed class AimSteering
{
    /// <summary>Degrees a second at full turn.</summary>
    public const float TurnRate = 60f;

    public const float FineTurnRate = 12f;

    /// <summary>The widest angle from straight up, either side.</summary>
    public float MaxAngle { get; set; } = 54f;

    /// <summary>Degrees from straight up, positive to the right.</summary>
    public float Angle { get; private set; }

    /// <summary>Keys or a stick turned the aim last (not the pointer): the aim line stays up without a finger.</summary>
    public bool Steered { get; private set; }

    /// <summary>Turns by the frame's input; answers whether it turned.</summary>
    public bool Step(float turn, bool fine, float deltaTime)
    {
        if (turn == 0f) return false;
        Angle = Math.Clamp(Angle + turn * (fine ? FineTurnRate : TurnRate) * deltaTime, -MaxAngle, MaxAngle);
        Steered = true;
        return true;
    }

    /// <summary>The pointer aims: the angle follows it, and the keys' aim line gives way to it.</summary>
    public void Follow(Vector2 origin, Vector2 point)
    {
        var v = point - origin;
        if (v.LengthSquared() > 0f) Angle = Math.Clamp(MathF.Atan2(v.X, v.Y) * 180f / MathF.PI, -MaxAngle, MaxAngle);
        Steered = false;
    }

    /// <summary>A shot was fired: the line waits for the next turn or press.</summary>
    public void Release() => Steered = false;

    /// <summary>The point <paramref name="reach"/> away from <paramref name="origin"/> along the aim.</summary>
    public Vector2 Point(Vector2 origin, float reach)
    {
        float a = Angle * MathF.PI / 180f;
        return origin + new Vector2(MathF.Sin(a), MathF.Cos(a)) * reach;
    }
}
