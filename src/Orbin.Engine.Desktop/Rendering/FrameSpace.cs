using System.Numerics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Where the frame lands in the target (window or screenshot): target pixels with the origin at the bottom-left,
/// y up. World units go through the main camera into the play area; canvas pixels (1920 tall) are scaled onto it.
/// </summary>
public readonly struct FrameSpace
{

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
        // One canvas unit is the same on both axes: the play area's height over 1920, as the canvas lays out.
        float c = rect.Height / Canvas.ReferenceHeight;
        var canvas = Matrix4x4.CreateScale(c, c, 1)
                     * Matrix4x4.CreateTranslation(rect.X, rect.Y, 0);
        return new FrameSpace { Area = rect, WorldToTarget = world, CanvasToTarget = canvas };
    }
}
