using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Where the frame lands in the target (window or screenshot): target pixels with the origin at the bottom-left,
/// y up. World units go through the main camera into the play area; canvas pixels (1080 × 1920) are scaled onto it.
/// </summary>
public readonly struct FrameSpace
{
    public const float CanvasWidth = 1080f;
    public const float CanvasHeight = 1920f;

    /// <summary>Play area in target pixels, bottom-left origin.</summary>
    public RectF Area { get; init; }

    /// <summary>None without a camera: then world items are not drawn.</summary>
    public Matrix4x4? WorldToTarget { get; init; }

    public Matrix4x4 CanvasToTarget { get; init; }

    public static FrameSpace For(PlayArea area, int targetHeight, Vector3? cameraPosition, float orthographicSize)
    {
        var rect = new RectF(area.X, targetHeight - area.Y - area.Height, area.Width, area.Height);
        Matrix4x4? world = null;
        if (cameraPosition is { } cam && orthographicSize > 0)
        {
            float s = rect.Height / (2 * orthographicSize);
            world = Matrix4x4.CreateScale(s, s, 1)
                    * Matrix4x4.CreateTranslation(rect.X + rect.Width / 2 - cam.X * s, rect.Y + rect.Height / 2 - cam.Y * s, 0);
        }
        var canvas = Matrix4x4.CreateScale(rect.Width / CanvasWidth, rect.Height / CanvasHeight, 1)
                     * Matrix4x4.CreateTranslation(rect.X, rect.Y, 0);
        return new FrameSpace { Area = rect, WorldToTarget = world, CanvasToTarget = canvas };
    }
}
