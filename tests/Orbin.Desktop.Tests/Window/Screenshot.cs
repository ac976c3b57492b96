using Orbin.Engine;
using Orbin.Engine.Desktop;
using StbImageSharp;

namespace Orbin.Desktop.Tests.Window;

/// <summary>A PNG written by the game, read back for pixel checks.</summary>
public sealed class Screenshot
{
    private readonly ImageResult image;

    public Screenshot(string path)
    {
        image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        Area = PlayArea.Fit(Width, Height);
    }

    public int Width => image.Width;
    public int Height => image.Height;

    public PlayArea Area { get; }

    /// <summary>Pixel at window coordinates (origin top-left).</summary>
    public (int R, int G, int B) At(int x, int y)
    {
        int i = (y * image.Width + x) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    /// <summary>Pixel at reference canvas coordinates (1080 × 1920, origin bottom-left).</summary>
    public (int R, int G, int B) AtCanvas(float x, float y) =>
        At(Area.X + (int)(x / 1080f * Area.Width), Area.Y + Area.Height - 1 - (int)(y / 1920f * Area.Height));

    /// <summary>Pixel at a world point seen by a camera of the given half-height at the origin.</summary>
    public (int R, int G, int B) AtWorld(float x, float y, float orthographicSize)
    {
        float ppu = Area.Height / (2 * orthographicSize);
        return At(Area.X + (int)(Area.Width / 2f + x * ppu), Area.Y + (int)(Area.Height / 2f - y * ppu));
    }

    /// <summary>Pixels inside a canvas rectangle matching a test.</summary>
    public int CountInCanvas(RectF rect, Func<(int R, int G, int B), bool> match)
    {
        int count = 0;
        for (float y = rect.Y; y < rect.YMax; y += 1920f / Area.Height)
        for (float x = rect.X; x < rect.XMax; x += 1080f / Area.Width)
            if (match(AtCanvas(x, y))) count++;
        return count;
    }
}
