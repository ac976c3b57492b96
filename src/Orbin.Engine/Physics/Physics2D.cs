using System.Numerics;

namespace Orbin.Engine;

/// <summary>2D physics queries and settings of the current engine, as game code uses them.</summary>
public static class Physics2D
{
    /// <summary>The layer that ray casts and point queries pass through by default.</summary>
    public const int IgnoreRaycastLayer = 2;

    /// <summary>Every layer except <see cref="IgnoreRaycastLayer"/>.</summary>
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    public const int AllLayers = -1;

    private static PhysicsWorld Active => World.Current.Physics;

    /// <summary>World gravity in units per second squared; (0, −9.81) in a fresh engine.</summary>
    public static Vector2 Gravity
    {
        get => Active.Gravity;
        set => Active.Gravity = value;
    }

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction) => Active.Raycast(origin, direction);

    /// <inheritdoc cref="PhysicsWorld.Raycast"/>
    public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance, int layerMask = DefaultRaycastLayers) =>
        Active.Raycast(origin, direction, distance, layerMask);

    /// <summary>Every collider containing the point, in creation order.</summary>
    public static Collider2D[] OverlapPointAll(Vector2 point, int layerMask = DefaultRaycastLayers) => Active.OverlapPointAll(point, layerMask);

    /// <summary>The first collider (in creation order) containing the point, or null.</summary>
    public static Collider2D? OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var all = Active.OverlapPointAll(point, layerMask);
        return all.Length > 0 ? all[0] : null;
    }

    /// <summary>Fills <paramref name="results"/> without allocating; returns the count.</summary>
    public static int OverlapPointNonAlloc(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers) =>
        Active.OverlapPoint(point, results, layerMask);

    /// <summary>Every collider overlapping the circle, in creation order.</summary>
    public static Collider2D[] OverlapCircleAll(Vector2 center, float radius, int layerMask = DefaultRaycastLayers) =>
        Active.OverlapCircleAll(center, radius, layerMask);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => Active.IgnoreLayerCollision(layerA, layerB, ignore);
}
