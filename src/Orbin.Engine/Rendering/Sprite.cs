using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A picture: a region of a PNG texture in content/sprites, with a pivot, a pixels-per-world-unit
/// density and nine-slice borders (pixels: left, bottom, right, top).
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, string texture, int width, int height, float pixelsPerUnit = 100f,
        Vector2? pivot = null, Vector4 border = default, int x = 0, int y = 0)
    {
        Name = name;
        Texture = texture;
        Width = width;
        Height = height;
        X = x;
        Y = y;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        Border = border;
    }

    public string Name { get; }

    /// <summary>Texture file stem under content/sprites.</summary>
    public string Texture { get; }

    /// <summary>Region of the texture in pixels, origin top-left of the file.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Pivot in 0..1 of the region, (0, 0) bottom-left.</summary>
    public Vector2 Pivot { get; }

    public Vector4 Border { get; }

    /// <summary>Size in world units when drawn by a sprite renderer at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
