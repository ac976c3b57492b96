using System.Numerics;

namespace Orbin.Shooting;

/// <summary>A start point and a unit direction in the world plane.</summary>
public readonly struct Ray2D
{
    public Ray2D(Vector2 origin, Vector2 direction)
    {
        this.origin = origin;
        this.direction = direction;
    }

    public readonly Vector2 origin;

    public readonly Vector2 direction;
}
