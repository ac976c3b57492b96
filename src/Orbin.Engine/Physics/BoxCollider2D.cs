/*
 * Supplies the rectangle shape for the shared collider logic, which is told through
 * MarkShapeChanged when the size really changes.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Orbin.Engine;

/// <summary>A rectangle of <see cref="Size"/> in local units, scaled and turned with its object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

    public Vector2 Size
    {
        get => size;
        set { if (size != value) { size = value; MarkShapeChanged(); } }
    }

    internal override Fixture CreateFixture(Body body, Vector2 scale, Vector2 center)
    {
        // Abs accepts mirrored objects (size 2 at scale -0.5 gives 1), and the floor keeps a zero
        // scale from producing a degenerate polygon.
        var w = MathF.Max(MathF.Abs(size.X * scale.X), 1e-4f);
        var h = MathF.Max(MathF.Abs(size.Y * scale.Y), 1e-4f);
        return body.CreateRectangle(w, h, 1f, new AVector2(center.X, center.Y));
    }
}
