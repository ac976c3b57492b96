using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>The F3 panel over the top-left of the frame: the frame figures, refreshed twice a second so reading them costs little.</summary>
internal sealed class StatsOverlay(FrameStats stats)
{
    private const int RefreshFrames = 30;
    private const float LineHeight = 44;
    private string[] lines = [];
    private int shownAt = int.MinValue;

    public bool Visible { get; private set; }

    public void Toggle() => Visible = !Visible;

    public void AddTo(DrawList list)
    {
        if (!Visible) return;
        if (stats.Frames - shownAt >= RefreshFrames || lines.Length == 0)
        {
            // Writing the figures out costs bytes of its own; they are not the game's.
            long before = GC.GetAllocatedBytesForCurrentThread();
            lines = stats.Lines();
            stats.LeaveOut(GC.GetAllocatedBytesForCurrentThread() - before);
            shownAt = stats.Frames;
        }
        float height = LineHeight * lines.Length + 24;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Solid, Space = DrawSpace.Canvas, Transform = Matrix4x4.Identity,
            Rect = new RectF(12, Canvas.ReferenceHeight - 12 - height, 760, height), Color = new Color(0, 0, 0, 0.7f),
        });
        for (int i = 0; i < lines.Length; i++)
            list.Add(new DrawItem
            {
                Kind = DrawKind.Text, Space = DrawSpace.Canvas, Transform = Matrix4x4.Identity,
                Rect = new RectF(28, Canvas.ReferenceHeight - 24 - LineHeight * (i + 1), 740, LineHeight),
                Color = new Color(0.6f, 1f, 0.6f, 1f), Text = lines[i], FontSize = 32, Alignment = 3,
            });
    }
}
