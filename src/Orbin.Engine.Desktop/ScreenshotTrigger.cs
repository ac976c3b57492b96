namespace Orbin.Engine.Desktop;

/// <summary>
/// When a screenshot run writes its picture: once, on the chosen frame. Exit only takes effect after another
/// update, and that update must not write the file again.
/// </summary>
internal sealed class ScreenshotTrigger
{
    private readonly int frame;
    private bool written;

    public ScreenshotTrigger(int frame) => this.frame = Math.Max(1, frame);

    public bool Due(int frameCount)
    {
        if (written || frameCount < frame) return false;
        written = true;
        return true;
    }
}
