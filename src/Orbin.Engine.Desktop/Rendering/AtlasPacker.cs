namespace Orbin.Engine.Desktop;

/// <summary>
/// Places small pictures side by side on shared atlas pages as they load, row by row, so a frame's many small
/// sprites share a texture and draw in a few calls. Each picture gets a <see cref="Gutter"/> of its own edge pixels
/// around it: linear filtering at its edge then reads what clamping would have read from a texture of its own.
/// </summary>
public sealed class AtlasPacker
{
    /// <summary>Edge pixels repeated around each picture.</summary>
    public const int Gutter = 2;

    private int shelfY, shelfX, shelfHeight;

    public AtlasPacker(int pageSize, int largestSide)
    {
        PageSize = pageSize;
        LargestSide = largestSide;
    }

    public int PageSize { get; }

    /// <summary>Pictures wider or taller than this keep a texture of their own (backgrounds, biomes).</summary>
    public int LargestSide { get; }

    /// <summary>Pages opened so far; the newest one is being filled.</summary>
    public int Pages { get; private set; }

    /// <summary>Where the picture's own pixels go (page, top-left without the gutter); none when it is too large to share.</summary>
    public (int Page, int X, int Y)? Place(int width, int height)
    {
        if (width > LargestSide || height > LargestSide || width <= 0 || height <= 0) return null;
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        if (Pages == 0 || shelfX + w > PageSize) { shelfY += shelfHeight; shelfX = 0; shelfHeight = 0; }
        if (Pages == 0 || shelfY + h > PageSize) { Pages++; shelfX = 0; shelfY = 0; shelfHeight = 0; }
        var at = (Pages - 1, shelfX + Gutter, shelfY + Gutter);
        shelfX += w;
        shelfHeight = Math.Max(shelfHeight, h);
        return at;
    }

    /// <summary>The picture (RGBA rows) with its edge pixels repeated <see cref="Gutter"/> times on every side.</summary>
    public static byte[] WithGutter(byte[] rgba, int width, int height)
    {
        int w = width + 2 * Gutter, h = height + 2 * Gutter;
        var padded = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - Gutter, 0, height - 1);
            for (int x = 0; x < w; x++)
            {
                int sx = Math.Clamp(x - Gutter, 0, width - 1);
                Buffer.BlockCopy(rgba, (sy * width + sx) * 4, padded, (y * w + x) * 4, 4);
            }
        }
        return padded;
    }
}
