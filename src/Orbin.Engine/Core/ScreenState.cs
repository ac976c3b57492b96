namespace Orbin.Engine;

/// <summary>Pixel size of the play area (the letterboxed 9:16 view, not the whole window).</summary>
public sealed class ScreenState
{
    public int Width { get; set; } = (int)Canvas.ReferenceWidth;
    public int Height { get; set; } = (int)Canvas.ReferenceHeight;
}
