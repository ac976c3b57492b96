/*
 * Puts one collider on a new game object and returns the collider, so a test can place a circle or
 * a box in a single call.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Physics;

/// <summary>Small builders for physics scenes.</summary>
internal static class Shapes
{
    public static CircleCollider2D Circle(float x, float y, float radius = 0.5f, bool trigger = true, Transform? parent = null, string name = "circle")
    {
        var go = new GameObject(name);
        // The parent comes first, so that the local position set next counts from the parent.
        if (parent != null) go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = new Vector3(x, y, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.Radius = radius;
        c.IsTrigger = trigger;
        return c;
    }

    public static BoxCollider2D Box(float x, float y, float width, float height, string name = "wall")
    {
        var go = new GameObject(name);
        go.Transform.Position = new Vector3(x, y, 0);
        var b = go.AddComponent<BoxCollider2D>();
        b.Size = new Vector2(width, height);
        return b;
    }
}
