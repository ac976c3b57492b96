using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The host's own "quit?" question, opened by Escape: Enter or Y quits, Escape or N goes back to the game.
/// While it is open the game is paused and gets no input. It is drawn as canvas items over the frame.
/// </summary>
internal sealed class QuitPrompt
{
    public bool IsOpen { get; private set; }

    public bool QuitConfirmed { get; private set; }

    public void Open() => IsOpen = true;

    /// <summary>Answers a key while open; true when the key was the prompt's.</summary>
    public bool Handle(Key key)
    {
        if (!IsOpen) return false;
        switch (key)
        {
            case Key.Enter or Key.Y:
                QuitConfirmed = true;
                IsOpen = false;
                return true;
            case Key.Escape or Key.N:
                IsOpen = false;
                return true;
            default:
                return true;
        }
    }

    public void AddTo(DrawList list)
    {
        if (!IsOpen) return;
        list.Add(Solid(new RectF(0, 0, 1080, 1920), new Color(0, 0, 0, 0.65f)));
        list.Add(Solid(new RectF(120, 760, 840, 400), new Color(0.12f, 0.2f, 0.32f, 0.95f)));
        list.Add(Label(new RectF(160, 980, 760, 120), "Quit Orbin?", 72));
        list.Add(Label(new RectF(160, 800, 760, 120), "Enter: quit     Escape: keep playing", 40));
    }

    private static DrawItem Solid(RectF rect, Color color) => new()
    {
        Kind = DrawKind.Solid, Space = DrawSpace.Canvas, Transform = Matrix4x4.Identity, Rect = rect, Color = color,
    };

    private static DrawItem Label(RectF rect, string text, float size) => new()
    {
        Kind = DrawKind.Text, Space = DrawSpace.Canvas, Transform = Matrix4x4.Identity, Rect = rect, Color = Color.White,
        Text = text, FontSize = size, Alignment = 4,
    };
}
