/*
 * Recolours vertices by where each lies along one axis. ModifyMesh first finds the lowest and
 * highest coordinate, then turns each vertex's place between them into a gradient position,
 * samples the colour there and blends it with the vertex's own.
 */
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>Lays a colour gradient across an interface graphic's corners, blended with their colours.</summary>
public sealed class UIGradient : Component, IMeshModifier
{
    public enum Type
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Blend
    {
        Override = 0,
        Add = 1,
        Multiply = 2,
    }

    public Type _gradientType = Type.Horizontal;
    public Blend _blendMode = Blend.Multiply;
    public float _offset;
    public ColorGradient _effectGradient = new((0f, Color.Black), (1f, Color.White));

    public Type GradientType { get => _gradientType; set => _gradientType = value; }
    public Blend BlendMode { get => _blendMode; set => _blendMode = value; }
    public float Offset { get => _offset; set => _offset = value; }
    public ColorGradient EffectGradient { get => _effectGradient; set => _effectGradient = value; }

    public void ModifyMesh(List<UIVertex> vertices)
    {
        if (!IsActiveAndEnabled || vertices.Count == 0) return;
        float min = float.MaxValue, max = float.MinValue;
        foreach (var v in vertices)
        {
            var p = Along(v);
            if (p < min) min = p;
            if (p > max) max = p;
        }
        // A graphic with no extent along the gradient takes its start colour.
        float span = max - min;
        for (int i = 0; i < vertices.Count; i++)
        {
            var v = vertices[i];
            // With X from 100 to 300 and an offset of 0.25, a vertex at 200 samples at 0.5 - 0.25
            // = 0.25, and one at 100 at -0.25, so t can leave 0..1.
            float t = (span > 0 ? (Along(v) - min) / span : 0f) - _offset;
            v.Color = To8Bit(BlendColor(To8Bit(v.Color), _effectGradient.Evaluate(t)));
            vertices[i] = v;
        }
    }

    /// <summary>
    /// Add does not limit its sums here; ModifyMesh clamps them afterwards through To8Bit.
    /// </summary>
    public Color BlendColor(Color colorA, Color colorB) => _blendMode switch
    {
        Blend.Override => colorB,
        Blend.Add => new Color(colorA.R + colorB.R, colorA.G + colorB.G, colorA.B + colorB.B, colorA.A + colorB.A),
        _ => colorA * colorB,
    };

    private float Along(UIVertex v) => _gradientType == Type.Horizontal ? v.Position.X : v.Position.Y;

    private static Color To8Bit(Color c) => new(Q(c.R), Q(c.G), Q(c.B), Q(c.A));

    /// <summary>
    /// Clamps, then snaps to the nearest of 256 levels: 1.3 becomes 1, and 0.5 becomes 128/255.
    /// </summary>
    private static float Q(float x) => MathF.Round(Math.Clamp(x, 0f, 1f) * 255f) / 255f;
}
