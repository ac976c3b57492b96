/*
 * Finds a time's colour by scanning the sorted keys for the first one not before it.
 */
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>Colour keys at times 0..1, blended linearly between neighbours; times outside take the end colours.</summary>
public sealed class ColorGradient
{
    public readonly List<(float time, Color color)> keys = new();

    public ColorGradient() { }

    public ColorGradient(params (float time, Color color)[] keys)
    {
        this.keys.AddRange(keys);
        // Evaluate relies on ascending times, so keys added to the list later must keep that
        // order.
        this.keys.Sort((a, b) => a.time.CompareTo(b.time));
    }

    public Color Evaluate(float t)
    {
        if (keys.Count == 0) return Color.White;
        // NaN fails every comparison, so unchecked it would reach the blend.
        if (float.IsNaN(t) || t <= keys[0].time) return keys[0].color;
        for (int i = 1; i < keys.Count; i++)
        {
            var (t1, c1) = keys[i];
            if (t > t1) continue;
            var (t0, c0) = keys[i - 1];
            // Keys at 0.2 and 0.6 with t 0.3 blend by 0.25.
            return t1 > t0 ? Color.Lerp(c0, c1, (t - t0) / (t1 - t0)) : c1;
        }
        return keys[^1].color;
    }
}
