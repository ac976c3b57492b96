using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Base of every drawn interface element. Drawn by its canvas in hierarchy order; hit by the pointer
/// (even when fully transparent) while <see cref="RaycastTarget"/> is set.
/// </summary>
public abstract class Graphic : Component
{
    [ThreadStatic] private static List<UIVertex>? vertices;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this element; false lets it through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The root canvas that draws this element, or none.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>()?.RootCanvas;

    /// <summary>Tint of control states (pressed, disabled) multiplied into <see cref="Color"/>.</summary>
    internal Color StateTint { get; private set; } = Color.White;

    internal void SetStateTint(Color tint) => StateTint = tint;

    /// <summary>Visibility set by controls (a toggle's checkmark), multiplied into the alpha.</summary>
    internal float StateAlpha { get; set; } = 1f;

    /// <summary>Meshes are rebuilt on every draw, so this only exists for code that asks for it.</summary>
    public void SetVerticesDirty() { }

    /// <summary>True when <paramref name="world"/> (canvas units) lies inside the element's rectangle.</summary>
    public bool Contains(Vector2 world)
    {
        if (RectTransform is not { } rt) return false;
        var m = rt.LocalToWorld;
        if (MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-9f) return false;
        var local = Vector3.Transform(new Vector3(world, 0), rt.WorldToLocal);
        return rt.Rect.Contains(new Vector2(local.X, local.Y));
    }

    internal abstract void Emit(DrawList list, in CanvasDrawState state);

    /// <summary>An item with the shared canvas fields filled in, or none when nothing would show.</summary>
    internal bool TryBeginItem(DrawKind kind, RectF rect, in CanvasDrawState state, out DrawItem item)
    {
        var color = Color * StateTint;
        color = color with { A = color.A * StateAlpha * state.Alpha };
        item = default;
        if (color.A <= 0f || rect.Width == 0 || rect.Height == 0) return false;
        var m = Transform.LocalToWorld;
        if (MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21) < 1e-9f) return false;
        item = new DrawItem
        {
            Kind = kind,
            Space = DrawSpace.Canvas,
            Transform = m,
            Rect = rect,
            Color = color,
            Layer = state.Layer,
            CanvasScale = state.Scale,
            ClipRect = state.Clip,
        };
        return true;
    }

    /// <summary>Lets mesh modifiers beside this graphic recolour the corners, then adds the item.</summary>
    internal void FinishItem(DrawList list, ref DrawItem item)
    {
        var comps = GameObject.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not IMeshModifier mod || !comps[i].Enabled || comps[i].IsDestroyed) continue;
            var v = vertices ??= new List<UIVertex>(4);
            v.Clear();
            var r = item.Rect;
            var c = item.CornerColors;
            v.Add(new UIVertex(new Vector3(r.X, r.Y, 0), c?[0] ?? item.Color));
            v.Add(new UIVertex(new Vector3(r.XMax, r.Y, 0), c?[1] ?? item.Color));
            v.Add(new UIVertex(new Vector3(r.XMax, r.YMax, 0), c?[2] ?? item.Color));
            v.Add(new UIVertex(new Vector3(r.X, r.YMax, 0), c?[3] ?? item.Color));
            try { mod.ModifyMesh(v); }
            catch (Exception e)
            {
                Log.Error($"Mesh modifier {mod.GetType().Name} on '{Name}': {e.Message}");
                continue;
            }
            if (v.Count < 4) continue;
            item.CornerColors = new[] { v[0].Color, v[1].Color, v[2].Color, v[3].Color };
        }
        list.Add(item);
    }
}
