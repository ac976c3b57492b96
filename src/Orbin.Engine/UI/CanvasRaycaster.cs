/*
 * Walks the tree in the same order as drawing, so the last hit is the one on top. The clip narrows
 * on the way down and is passed by value, leaving siblings unaffected.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>Finds the raycast-target elements of a canvas under a point, in drawing order.</summary>
internal static class CanvasRaycaster
{
    /// <summary>Appends every element hit at <paramref name="point"/> (canvas units), bottom-most first.</summary>
    public static void HitAll(Canvas canvas, Vector2 point, List<GameObject> hits) => Walk(canvas.Transform, point, null, hits);

    private static void Walk(Transform t, Vector2 point, RectF? clip, List<GameObject> hits)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        // Checked before any graphic, since either case drops the object with its whole subtree: a
        // group that lets the pointer through, or a mask whose narrowed clip misses the point.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.Enabled && !g.BlocksRaycasts:
                    return;
                case RectMask2D m when m.Enabled && t is RectTransform rt:
                    clip = CanvasClip.Intersect(clip, rt.WorldRect);
                    if (!clip.Value.Contains(point)) return;
                    break;
            }
        }
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed && g.RaycastTarget && g.Contains(point))
            {
                hits.Add(go);
                // An object is listed once, even if several of its graphics contain the point.
                break;
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), point, clip, hits);
    }
}
