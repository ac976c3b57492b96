/*
 * Checks the points ArcCurve2D lays along a parabola between two ends: how many there are, which
 * side they bulge to, and what happens when the ends coincide.
 */
using System.Numerics;
using Orbin.Shooting.Geometry;

namespace Orbin.Tests.Shooting.Geometry;

public class ArcCurveTests
{
    [Fact]
    public void Arc_points_follow_the_parabola_to_the_right_of_travel()
    {
        var pts = CurvePoints.ArcCurve2D(new Vector2(0, 0), new Vector2(4, 0), 2, 1);
        // Two side points give 2 * 2 + 1 = 5 points. A quarter of the way along, the offset is 4 *
        // 1 * 0.25 * 0.75 = 0.75, downwards because right of +x travel is -y.
        var expected = new[] { new Vector2(0, 0), new Vector2(1, -0.75f), new Vector2(2, -1), new Vector2(3, -0.75f), new Vector2(4, 0) };
        Assert.Equal(expected.Length, pts.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            Assert.Equal(expected[i].X, pts[i].X, 5);
            Assert.Equal(expected[i].Y, pts[i].Y, 5);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-4)]
    public void Fewer_than_two_side_points_give_start_apex_end(int side)
    {
        var pts = CurvePoints.ArcCurve2D(new Vector2(0, 0), new Vector2(0, 2), side, -1);
        Assert.Equal(3, pts.Count);
        Assert.Equal(new Vector2(-1, 1), pts[1]); // negative height bulges left of upward travel
    }

    [Fact]
    public void A_point_arc_collapses_to_its_start_whatever_the_height()
    {
        var p = new Vector2(2, 3);
        // With no chord there is no direction to offset in, so height 5 has no effect, yet the
        // count stays 2 * 3 + 1 = 7.
        var pts = CurvePoints.ArcCurve2D(p, p, 3, 5);
        Assert.Equal(7, pts.Count);
        Assert.All(pts, q => Assert.Equal(p, q));
    }
}
