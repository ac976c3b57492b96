using System.Numerics;

namespace Orbin.Engine;

/// <summary>Draws a sprite at its object's world placement.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    internal override void Emit(DrawList list)
    {
        if (Sprite == null || Color.A <= 0f) return;
        var world = Transform.LocalToWorld;
        var size = Sprite.WorldSize;
        // Quad from the sprite's pivot, in world units, carried by the object's transform.
        var origin = new Vector2(-Sprite.Pivot.X * size.X, -Sprite.Pivot.Y * size.Y);
        list.Add(new DrawItem
        {
            Kind = DrawKind.Sprite,
            Space = DrawSpace.World,
            Sprite = Sprite,
            Transform = world,
            Rect = new RectF(origin.X, origin.Y, size.X, size.Y),
            Color = Color,
            Material = Material,
            Layer = SortingLayer,
            Order = SortingOrder,
            FlipX = FlipX,
            FlipY = FlipY,
        });
    }
}
