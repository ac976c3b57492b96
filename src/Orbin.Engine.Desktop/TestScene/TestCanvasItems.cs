/*
 * Adds the same five canvas items to the draw list on each Emit call, taking their rectangles and
 * sprites from HostTestScene, so moving an item means changing it there.
 */
using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>The test scene's canvas: fixed items, emitted as the interface toolkit would.</summary>
internal sealed class TestCanvasItems : Renderer
{
    internal override void Emit(DrawList list)
    {
        list.Add(Item(DrawKind.Sliced, HostTestScene.Panel, HostTestScene.PanelSprite));
        // Shares its rectangle with the filled item after it, so this backing has to enter the
        // list first.
        list.Add(Item(DrawKind.Solid, HostTestScene.Bar, null) with { Color = HostTestScene.BarBack });
        list.Add(Item(DrawKind.Filled, HostTestScene.Bar, HostTestScene.BarSprite) with { Fill = HostTestScene.BarFill });
        list.Add(Item(DrawKind.Text, HostTestScene.Label, null) with
        {
            Text = HostTestScene.LabelText,
            FontSize = 120,
            Alignment = 4,
            OutlineColor = Color.Black,
            OutlineWidth = 3,
            Wrap = true,
        });
        list.Add(Item(DrawKind.Solid, HostTestScene.Gradient, null) with
        {
            CornerColors = [Color.Red, Color.Blue, Color.Blue, Color.Red],
        });
    }

    /// <summary>
    /// Starts white; callers replace that through with. Solid and text items pass no sprite, and
    /// TextureCache.Prepare skips them.
    /// </summary>
    private static DrawItem Item(DrawKind kind, RectF rect, Sprite? sprite) => new()
    {
        Kind = kind, Space = DrawSpace.Canvas, Sprite = sprite, Transform = Matrix4x4.Identity, Rect = rect, Color = Color.White,
    };
}
