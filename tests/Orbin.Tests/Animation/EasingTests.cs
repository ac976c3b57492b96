/*
 * Checks the easing functions against a table of expected values and at the points where their
 * formulas are delicate. Samples flattens the table into one theory case per ease and fraction,
 * and Evaluate is then called with time, total change and duration. Separate cases cover both ends
 * of each enum member, the half-way point, and spots where a formula would divide by zero.
 */
using Orbin.Animation;

namespace Orbin.Tests.Animation;

public class EasingTests
{
    // Change 3 over a duration of 2, sampled at fractions 0.2, 0.6, 0.85 (and 0.95 for the bounce branches);
    // expected values worked out in double precision from the curve definitions.
    public static TheoryData<EaseAnim, float, float> Samples()
    {
        var data = new TheoryData<EaseAnim, float, float>();
        // Rows hold three or four values after the ease, and the loop follows the row length, so
        // 0.95 is used only by rows with a fourth value.
        float[] xs = [0.2f, 0.6f, 0.85f, 0.95f];
        foreach (var row in table)
        {
            var ease = (EaseAnim)row[0];
            // Column 0 is the ease, so column i belongs to fraction i - 1; column 2, for instance,
            // is the value at 0.6.
            for (int i = 1; i < row.Length; i++) data.Add(ease, xs[i - 1], (float)row[i]);
        }
        return data;
    }

    /// <summary>
    /// The ease is stored as a number to share an array with the samples, and is cast back when
    /// read. For example, EaseInQuad gives 3 * 0.2² = 0.12, 3 * 0.6² = 1.08 and 3 * 0.85² = 2.1675.
    /// Values below 0 or above 3, such as 3.298055 for EaseOutBack at 0.6, are overshoot that
    /// belongs to the curve.
    /// </summary>
    private static readonly double[][] table =
    [
        [(int)EaseAnim.EaseLinear, 0.6, 1.8, 2.55],
        [(int)EaseAnim.EaseInSine, 0.1468305, 1.236644, 2.299664],
        [(int)EaseAnim.EaseOutSine, 0.927051, 2.427051, 2.91711],
        [(int)EaseAnim.EaseInOutSine, 0.2864745, 1.963525, 2.83651],
        [(int)EaseAnim.EaseInQuad, 0.12, 1.08, 2.1675],
        [(int)EaseAnim.EaseOutQuad, 1.08, 2.52, 2.9325],
        [(int)EaseAnim.EaseInOutQuad, 0.24, 2.04, 2.865],
        [(int)EaseAnim.EaseInCubic, 0.024, 0.648, 1.842375],
        [(int)EaseAnim.EaseOutCubic, 1.464, 2.808, 2.989875],
        [(int)EaseAnim.EaseInOutCubic, 0.096, 2.232, 2.9595],
        [(int)EaseAnim.EaseInQuart, 0.0048, 0.3888, 1.566019],
        [(int)EaseAnim.EaseOutQuart, 1.7712, 2.9232, 2.998481],
        [(int)EaseAnim.EaseInOutQuart, 0.0384, 2.3856, 2.98785],
        [(int)EaseAnim.EaseInQuint, 0.00096, 0.23328, 1.331116],
        [(int)EaseAnim.EaseOutQuint, 2.01696, 2.96928, 2.999772],
        [(int)EaseAnim.EaseInOutQuint, 0.01536, 2.50848, 2.996355],
        [(int)EaseAnim.EaseInExpo, 0.01171875, 0.1875, 1.06066],
        [(int)EaseAnim.EaseOutExpo, 2.25, 2.953125, 2.991714],
        [(int)EaseAnim.EaseInOutExpo, 0.0234375, 2.625, 2.988281],
        [(int)EaseAnim.EaseInCirc, 0.06061231, 0.6, 1.419652],
        [(int)EaseAnim.EaseOutCirc, 1.8, 2.749545, 2.966058],
        [(int)EaseAnim.EaseInOutCirc, 0.1252273, 2.4, 2.930909],
        [(int)EaseAnim.EaseInBack, -0.1393517, -0.08708256, 1.289149],
        [(int)EaseAnim.EaseOutBack, 2.117407, 3.298055, 3.087503],
        [(int)EaseAnim.EaseInOutBack, -0.277667, 2.730223, 3.204719],
        [(int)EaseAnim.EaseInElastic, 3.460284, 2.947977, 2.985703],
        [(int)EaseAnim.EaseOutElastic, 0.02738836, -0.0979238, -0.3886617],
        [(int)EaseAnim.EaseInOutElastic, 0.02601151, 3.230142, 3.025088],
        [(int)EaseAnim.EaseInBounce, 0.18, 0.27, 2.489531, 2.943281],
        [(int)EaseAnim.EaseOutBounce, 0.9075, 2.3175, 2.835469, 2.953594],
        [(int)EaseAnim.EaseInOutBounce, 0.34125, 1.95375, 2.895938, 2.982187],
    ];

    [Theory]
    [MemberData(nameof(Samples))]
    public void Curves_match_their_definitions(EaseAnim ease, float x, float expected)
    {
        // The fraction is doubled to get a time, because the duration is 2. The tolerance allows
        // for single-precision arithmetic.
        Assert.Equal(expected, Easing.Evaluate(ease, x * 2, 3, 2), 2e-5);
    }

    /// <summary>
    /// Reads the enum itself, so a new ease gets the end-point check without an edit here, whereas
    /// the sampled values need a new table row.
    /// </summary>
    public static TheoryData<EaseAnim> AllEases() => new(Enum.GetValues<EaseAnim>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_starts_at_zero_and_ends_at_the_full_change(EaseAnim ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0, 3, 2), 1e-5);
        Assert.Equal(3f, Easing.Evaluate(ease, 2, 3, 2), 1e-5);
    }

    [Fact]
    public void Out_bounce_just_before_the_end_is_close_to_the_change()
    {
        // Just before the end the last bounce gives about 4.997, so the value must come close to 5
        // without passing it.
        Assert.Equal(5f, Easing.EaseOutBounce(0.999f, 5, 1), 0.01);
        Assert.True(Easing.EaseOutBounce(0.999f, 5, 1) <= 5f);
    }

    [Fact]
    public void In_out_expo_is_exactly_half_way_at_half_time()
    {
        // Compared without a tolerance, because the two halves of the curve meet here and the
        // value must be exact.
        Assert.Equal(2.5f, Easing.EaseInOutExpo(1, 5, 2));
    }

    [Theory]
    [InlineData(EaseAnim.EaseOutElastic, 1f, 3f)]
    [InlineData(EaseAnim.EaseInOutElastic, 0.5f, 1.5f)]
    public void Elastic_curves_are_continuous_where_their_formula_divides_by_zero(EaseAnim ease, float x, float expected)
    {
        // The fractions become times 2 and 1. The exact comparison rules out NaN at the point
        // itself, and the probe 0.001 earlier rules out a jump into it.
        Assert.Equal(expected, Easing.Evaluate(ease, x * 2, 3, 2));
        // The neighbourhood agrees with the value at the point itself.
        Assert.Equal(expected, Easing.Evaluate(ease, x * 2 - 1e-3f, 3, 2), 0.01);
    }
}
