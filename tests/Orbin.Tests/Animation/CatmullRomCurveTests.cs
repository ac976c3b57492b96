/*
 * Checks curves built from handles, which are addressed by distance along the straight chords
 * between those handles. Most cases share one corner-shaped path, so lengths and positions can be
 * worked out by hand. The editing case is a single sequence in which each step builds on the
 * handles left by the one before.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class CatmullRomCurveTests
{
    /// <summary>
    /// The chords are 3 and 4 long, so the path measures 7 and the corner lies at distance 3.
    /// </summary>
    private static CatmullRomCurve Corner() => new([new Vector3(0, 0, 0), new Vector3(0, 3, 0), new Vector3(4, 3, 0)]);

    [Fact]
    public void Length_is_the_chord_length_through_the_handles()
    {
        Assert.Equal(7f, Corner().Length);
        Assert.Equal(0f, new CatmullRomCurve().Length);
    }

    /// <summary>
    /// Half way along a segment the curve is (-a + 9b + 9c - d) / 16, with the end handle repeated
    /// where a neighbour is lacking. At 1.5 that gives x = -4 / 16 = -0.25. Distance 10 wraps to 10
    /// - 7 = 3 and -4 to 3, while 7 itself stays at the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, 0f, 3f)]
    [InlineData(7f, 4f, 3f)]
    // Half way along each segment, from the uniform Catmull-Rom polynomial.
    [InlineData(1.5f, -0.25f, 1.5f)]
    [InlineData(5f, 2f, 3.1875f)]
    // Outside the path the distance wraps round.
    [InlineData(10f, 0f, 3f)]
    [InlineData(-4f, 0f, 3f)]
    [InlineData(14f, 0f, 0f)]
    public void Positions_along_the_path(float dist, float x, float y)
    {
        var p = Corner().GetPosition(dist);
        Assert.Equal(x, p.X, 1e-5);
        Assert.Equal(y, p.Y, 1e-5);
    }

    [Fact]
    public void Evenly_spaced_points_include_both_ends()
    {
        var curve = Corner();
        // Three points fall at distances 0, 3.5 and 7; a count of one gives just the start.
        var points = curve.GetPositions(3);
        Assert.Equal([new Vector3(0, 0, 0), curve.GetPosition(3.5f), new Vector3(4, 3, 0)], points);
        Assert.Equal([Vector3.Zero], curve.GetPositions(1));
        Assert.Empty(curve.GetPositions(0));
    }

    [Fact]
    public void A_single_handle_or_none_gives_a_point()
    {
        var single = new CatmullRomCurve([new Vector3(2, 5, 0)]);
        Assert.Equal(new Vector3(2, 5, 0), single.GetPosition(3));
        Assert.Equal(Vector3.Zero, new CatmullRomCurve().GetPosition(1));
    }

    [Fact]
    public void Editing_handles_rebuilds_the_curve()
    {
        // The log is compared whole further down, so earlier entries have to go first.
        Log.ClearRecent();
        var curve = Corner();
        // Adding at index 0 inserts a handle midway between handles 0 and 1, at (0, 1.5, 0).
        curve.AddPoint(0);
        Assert.Equal(4, curve.HandlesCount);
        Assert.Equal(new Vector3(0, 1.5f, 0), curve.GetHandlePosition(1));
        Assert.Equal(new Vector3(0, 1.5f, 0), curve.GetPosition(1.5f));

        curve.RemovePoint(1);
        // The last chord becomes (3, 4), 5 long, so the length is 3 + 5 = 8; the handle appended
        // next adds 2.
        curve.ChangePoint(2, new Vector3(3, 7, 0));
        Assert.Equal(8f, curve.Length);
        curve.AddPoint(new Vector3(3, 9, 0));
        Assert.Equal(10f, curve.Length);
        Assert.Equal(new Vector3(3, 9, 0), curve.GetPosition(10));
        Assert.Equal(["[info] Add point: 0", "[info] Remove point: 1"], Log.Recent);

        // Out of range: nothing changes.
        curve.AddPoint(3);
        // The call above names the last of four handles, which has no following chord to split;
        // index 4 is one past the end.
        curve.RemovePoint(4);
        curve.ChangePoint(-1, Vector3.One);
        Assert.Equal(4, curve.HandlesCount);
        Assert.Equal(10f, curve.Length);
    }

    [Fact]
    public void A_multi_line_measures_its_segments_but_positions_at_the_origin()
    {
        var line = new MultiLine();
        line.AddPoint(new Vector3(0, 0, 0));
        line.AddPoint(new Vector3(0, 3, 0));
        line.AddPoint(new Vector3(4, 3, 0));
        Assert.Equal(7f, line.Length);
        Assert.Equal(Vector3.Zero, line.GetPosition(3));
    }
}
