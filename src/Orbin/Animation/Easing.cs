/*
 * Maps progress through a tween to an offset from its start value. Get picks a curve from one
 * fixed table by enum value, and Evaluate does the lookup and the call together. The curves keep
 * no state, so calls need no order. Apart from the sine one, the in-out curves switch formula at
 * half time and meet at half the change. No curve clamps t, so keeping it between 0 and d is up to
 * the caller.
 */
namespace Orbin.Animation;

/// <summary>
/// The easing curves. Each takes elapsed time t, total change c and duration d and returns the offset from the
/// start value. All in 32-bit floats so a tween lands on the same values on every machine.
/// </summary>
public static class Easing
{
    /// <summary>
    /// A const can only be built from constant expressions, so SimpleTween must keep both of these
    /// as const too.
    /// </summary>
    private const float PI = SimpleTween.PI;
    private const float PId2 = SimpleTween.PId2;

    // One cached delegate per curve, so choosing an ease never allocates.
    private static readonly Func<float, float, float, float>[] functions =
    [
        EaseLinear, EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        EaseInBack, EaseOutBack, EaseInOutBack,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
        EaseInBounce, EaseOutBounce, EaseInOutBounce,
    ];

    /// <summary>The curve of <paramref name="ease"/>; a value outside the known kinds gives the linear one.</summary>
    public static Func<float, float, float, float> Get(EaseAnim ease)
    {
        // The enum's number is the table index, so the order of the table and the values of
        // EaseAnim must change together. The lower bound is checked because a cast enum can be
        // negative.
        var i = (int)ease;
        return i >= 0 && i < functions.Length ? functions[i] : functions[0];
    }

    /// <summary>
    /// Looks the curve up on each call; code that runs one ease repeatedly can hold the delegate
    /// from Get instead.
    /// </summary>
    public static float Evaluate(EaseAnim ease, float t, float c, float d) => Get(ease)(t, c, d);

    public static float EaseLinear(float t, float c, float d) => t * c / d;

    public static float EaseInSine(float t, float c, float d)
    {
        if (d == 0) return 1;
        return c * (1 - MathF.Cos(t / d * PId2));
    }

    public static float EaseOutSine(float t, float c, float d)
    {
        if (d == 0) return 1;
        return c * MathF.Sin(t / d * PId2);
    }

    public static float EaseInOutSine(float t, float c, float d)
    {
        if (d == 0) return 1;
        return 0.5f * c * (1 - MathF.Cos(t / d * PI));
    }

    public static float EaseInQuad(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        return c * x * x;
    }

    public static float EaseOutQuad(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        return c * x * (2 - x);
    }

    public static float EaseInOutQuad(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // The second half is a downward parabola: at x = 0.5 it gives 0.5 * 3 - 1 = 0.5, matching
        // 2 * 0.25, and at x = 1 it gives 1.
        return x < 0.5f ? 2 * c * x * x : c * (x * (4 - 2 * x) - 1);
    }

    public static float EaseInCubic(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        return c * x * x * x;
    }

    public static float EaseOutCubic(float t, float c, float d)
    {
        if (d == 0) return 1;
        // y runs from -1 to 0, so the cube plus one runs from 0 to 1; halfway, y = -0.5 gives
        // 0.875 of the change.
        var y = t / d - 1;
        return c * (y * y * y + 1);
    }

    public static float EaseInOutCubic(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        if (x < 0.5f) return 4 * c * x * x * x;
        var y = x - 1;
        return c * (4 * y * y * y + 1);
    }

    public static float EaseInQuart(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        return c * x * x * x * x;
    }

    public static float EaseOutQuart(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = t / d - 1;
        // An even power loses the sign of y, so it is subtracted from 1 here, where the cubic and
        // quintic versions add.
        return c * (1 - y * y * y * y);
    }

    public static float EaseInOutQuart(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        if (x < 0.5f) return 8 * c * x * x * x * x;
        var y = x - 1;
        return c * (1 - 8 * y * y * y * y);
    }

    public static float EaseInQuint(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        return c * x * x * x * x * x;
    }

    public static float EaseOutQuint(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = t / d - 1;
        return c * (y * y * y * y * y + 1);
    }

    public static float EaseInOutQuint(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // The factor 16 makes the halves meet: 16 * 0.5^5 = 0.5.
        if (x < 0.5f) return 16 * c * x * x * x * x * x;
        var y = x - 1;
        return c * (16 * y * y * y * y * y + 1);
    }

    public static float EaseInExpo(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // The power alone would start at 2^-10, about 0.001 of the change, so the start is
        // returned exactly.
        return x == 0 ? 0 : c * Exp2(10 * (x - 1));
    }

    public static float EaseOutExpo(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // The formula stops about 0.001 short of the full change at x = 1, hence the exact end
        // value.
        return x == 1 ? c : c * (1 - Exp2(-10 * x));
    }

    public static float EaseInOutExpo(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        if (x == 0) return 0;
        if (x == 1) return c;
        var y = 2 * x;
        return y < 1 ? 0.5f * c * Exp2(10 * (y - 1)) : 0.5f * c * (2 - Exp2(-10 * (y - 1)));
    }

    public static float EaseInCirc(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // With t past d the root's argument turns negative and the result is NaN.
        return c * (1 - MathF.Sqrt(1 - x * x));
    }

    public static float EaseOutCirc(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = t / d - 1;
        return c * MathF.Sqrt(1 - y * y);
    }

    public static float EaseInOutCirc(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = 2 * t / d;
        if (y < 1) return 0.5f * c * (1 - MathF.Sqrt(1 - y * y));
        var z = y - 2;
        return 0.5f * c * (MathF.Sqrt(1 - z * z) + 1);
    }

    public static float EaseInBack(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // The bracket is negative until x is about 0.63, so the value first moves backwards, by up
        // to about a tenth of the change near x = 0.42.
        return c * x * x * (2.70158f * x - 1.70158f);
    }

    public static float EaseOutBack(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = t / d - 1;
        return c * (y * y * (2.70158f * y + 1.70158f) + 1);
    }

    public static float EaseInOutBack(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = 2 * t / d;
        // The two constants differ by 1, so the bracket is 1 at y = 1 and this half ends at
        // exactly half the change.
        if (y < 1) return 0.5f * c * y * y * (3.5949094f * y - 2.5949094f);
        var z = y - 2;
        return 0.5f * c * (z * z * (3.5949094f * z + 2.5949094f) + 2);
    }

    public static float EaseInElastic(float t, float c, float d)
    {
        if (d == 0) return 1;
        // The formula divides by x, so the start needs its own answer; 0 is also the limit there,
        // as 0.04 / x * sin(25x) tends to 1.
        if (t == 0) return 0;
        var x = t / d;
        // Rises quickly, then swings around the full change with a shrinking amplitude that
        // reaches zero at x = 1.
        return c * ((0.04f - 0.04f / x) * MathF.Sin(25 * x) + 1);
    }

    public static float EaseOutElastic(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        var y = x - 1;
        // At the very end the damped sine tends to the full change; dividing there would give nothing useful.
        if (y == 0) return c;
        // The factor x / y keeps the early swings around zero small and lets them grow towards the
        // end.
        return c * (0.04f * x / y) * MathF.Sin(25 * y);
    }

    public static float EaseInOutElastic(float t, float c, float d)
    {
        if (d == 0) return 1;
        var y = t / d - 0.5f;
        // Both halves meet at half the change in the middle.
        if (y == 0) return 0.5f * c;
        if (y < 0) return c * (0.02f + 0.01f / y) * MathF.Sin(50 * y);
        return c * ((0.02f - 0.01f / y) * MathF.Sin(50 * y) + 1);
    }

    public static float EaseInBounce(float t, float c, float d)
    {
        if (d == 0) return 1;
        // The out curve run backwards in time and subtracted from the full change, so edits to
        // EaseOutBounce show here too.
        return c - EaseOutBounce(d - t, c, d);
    }

    public static float EaseOutBounce(float t, float c, float d)
    {
        if (d == 0) return 1;
        var x = t / d;
        // 7.5625 is 2.75 squared, so this first parabola reaches the full change exactly at x = 1
        // / 2.75.
        if (x < 1 / 2.75f) return c * (7.5625f * x * x);
        if (x < 2 / 2.75f)
        {
            // Shifts x so that zero is the middle of this arc, its lowest point at 0.75. At either
            // edge x is 0.5 / 2.75 away, adding 0.25 to reach 1 again, so neighbouring arcs join.
            x -= 1.5f / 2.75f;
            return c * (7.5625f * x * x + 0.75f);
        }
        if (x < 2.5f / 2.75f)
        {
            x -= 2.25f / 2.75f;
            return c * (7.5625f * x * x + 0.9375f);
        }
        x -= 2.625f / 2.75f;
        return c * (7.5625f * x * x + 0.984375f);
    }

    public static float EaseInOutBounce(float t, float c, float d)
    {
        if (d == 0) return 1;
        // The in bounce at double speed and half height; at t = d / 4 it uses EaseOutBounce at d /
        // 2.
        if (t < d / 2) return 0.5f * (c - EaseOutBounce(d - 2 * t, c, d));
        return 0.5f * EaseOutBounce(2 * t - d, c, d) + 0.5f * c;
    }

    private static float Exp2(float y) => MathF.Pow(2, y);
}
