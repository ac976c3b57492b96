/*
 * Starts from the canvas's own layer and scale with full alpha and no clip, then recurses through
 * the active objects. The draw state is passed by value, so what an object changes reaches its
 * subtree but not its siblings.
 */
namespace Orbin.Engine;

/// <summary>Walks a canvas tree in drawing order: parents before children, siblings by index.</summary>
internal sealed class CanvasEmitter
{
    public void Emit(Canvas canvas, DrawList list)
    {
        var state = new CanvasDrawState(1f, null, canvas.SortingOrder, canvas.ScaleFactor);
        Walk(canvas.Transform, list, state);
    }

    private static void Walk(Transform t, DrawList list, CanvasDrawState state)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || go.IsDestroyed) return;
        var comps = go.Components;
        // Groups and masks are applied before any drawing, so they affect this object's own
        // graphics whatever the component order. Nested alphas of 0.5 and 0.5 give 0.25.
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case CanvasGroup g when g.Enabled:
                    state = state with { Alpha = (g.IgnoreParentGroups ? 1f : state.Alpha) * g.Alpha };
                    break;
                case RectMask2D m when m.Enabled && t is RectTransform rt:
                    state = state with { Clip = CanvasClip.Intersect(state.Clip, rt.WorldRect) };
                    break;
            }
        }
        if (state.Alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Graphic g && g.Enabled && !g.IsDestroyed)
            {
                // Caught per graphic, so one that throws is logged and the rest still draw.
                try { g.Emit(list, state); }
                catch (Exception e) { Log.Error($"Drawing '{go.Name}': {e.Message}"); }
            }
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(t.GetChild(i), list, state);
    }
}
