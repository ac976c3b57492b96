using System.Numerics;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>Where a panel's centre goes for each placement: "Out" just beyond a screen edge, "In" just inside it.</summary>
internal static class WindowPlacement
{
    /// <summary>The centre for <paramref name="position"/>, or none for the placements that are not in the table.</summary>
    public static Vector2? Centre(Position position, RectF root, float w, float h)
    {
        float l = root.X, r = root.XMax, b = root.Y, t = root.YMax;
        float cx = (l + r) / 2, cy = (b + t) / 2;
        return position switch
        {
            Position.LeftMiddleOut => new Vector2(l - w / 2, cy),
            Position.RightMiddleOut => new Vector2(r + w / 2, cy),
            Position.MiddleBottomOut => new Vector2(cx, b - h / 2),
            Position.MiddleTopOut => new Vector2(cx, t + h / 2),
            Position.LeftMiddleIn => new Vector2(l + w / 2, cy),
            Position.RightMiddleIn => new Vector2(r - w / 2, cy),
            Position.MiddleBottomIn => new Vector2(cx, b + h / 2),
            Position.MiddleTopIn => new Vector2(cx, t - h / 2),
            Position.Center => new Vector2(cx, cy),
            _ => null,
        };
    }

    /// <summary>World position of the panel's pivot when its centre is at <paramref name="centre"/>.</summary>
    public static Vector3 PivotAt(RectTransform panel, Vector2 centre, float z)
    {
        var rect = panel.WorldRect;
        var offset = panel.Position - new Vector3(rect.Center, panel.Position.Z);
        return new Vector3(centre.X + offset.X, centre.Y + offset.Y, z);
    }

    public static RectF WorldRectOf(GameObject root) =>
        root.RectTransform?.WorldRect ?? new RectF(0, 0, 0, 0);
}
