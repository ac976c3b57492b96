using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>What the window shows over the game while it is in the background: the frame dimmed and the paused caption.</summary>
internal static class PauseCurtain
{
    /// <summary>Above every canvas of the game, the popups' included.</summary>
    private const int OverEverything = int.MaxValue;

    public static void AddTo(DrawList list)
    {
        list.Add(new DrawItem
        {
            Kind = DrawKind.Solid, Space = DrawSpace.Canvas, Layer = OverEverything, Transform = Matrix4x4.Identity,
            Rect = new RectF(0, 0, Canvas.ReferenceWidth, Canvas.ReferenceHeight), Color = new Color(0, 0, 0, 0.55f),
        });
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text, Space = DrawSpace.Canvas, Layer = OverEverything, Transform = Matrix4x4.Identity, Rect = new RectF(140, 900, 800, 120),
            Color = Color.White, Text = Application.PausedCaption, FontSize = 96, Alignment = 4,
        });
    }
}
