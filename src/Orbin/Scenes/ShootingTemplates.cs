using Orbin.Engine;
using Orbin.Shared;
using Orbin.Shooting;

namespace Orbin.Scenes;

/// <summary>The shooter's templates that the catalogue names: the queue bubble.</summary>
public static class ShootingTemplates
{
    public const string ShootBubble = "ShootBubble";

    /// <summary>Registers (or re-registers) the shooter's templates; calling it again changes nothing.</summary>
    public static void Register()
    {
        Templates.Register(ShootBubble, BuildShootBubble);
    }

    private static GameObject BuildShootBubble()
    {
        var go = new GameObject(ShootBubble);
        go.AddComponent<SpriteRenderer>().SortingOrder = SortingOrder.MainToFront;
        var coll = go.AddComponent<CircleCollider2D>();
        coll.Radius = BoardTemplates.BubbleRadius;
        coll.IsTrigger = true;
        go.AddComponent<ShootBubble>();
        return go;
    }
}
