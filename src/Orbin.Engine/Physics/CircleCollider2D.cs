using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

/// <summary>A circle; its world radius is <see cref="Radius"/> times the larger of the object's world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set { if (radius != value) { radius = value; MarkShapeChanged(); } }
    }

    public float WorldRadius
    {
        get
        {
            var s = Transform.LossyScale;
            return radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        }
    }

    internal override Fixture CreateFixture(Body body, Vector2 scale, Vector2 center)
    {
        // A zero scale (a popping bubble) must not hand the solver a degenerate shape.
        var r = MathF.Max(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)), 1e-5f);
        return body.CreateCircle(r, 1f, new AVector2(center.X, center.Y));
    }
}
