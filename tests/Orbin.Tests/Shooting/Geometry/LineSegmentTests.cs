/*
 * Pins down the plane geometry of LineSegment: where a point lies relative to a directed segment,
 * how a segment shifts sideways, when two segments count as touching, and how the constructors set
 * end point and length. Left and right are always meant as seen when travelling from P1 to P2.
 * Zero-length segments are covered as well, since they have no direction to measure against.
 */
using System.Numerics;
using Orbin.Shooting.Geometry;
using static Orbin.Shooting.Geometry.LineSegment.PointPosition;

namespace Orbin.Tests.Shooting.Geometry;

public class LineSegmentTests
{
    /// <summary>
    /// Runs along +x with length 2, so positive y is its left side and x = 2 is its destination.
    /// </summary>
    private static readonly LineSegment Unit = new(new Vector2(0, 0), new Vector2(2, 0));

    [Theory]
    [InlineData(1, 1, LEFT)]
    [InlineData(1, -1, RIGHT)]
    [InlineData(-1, 0, BEHIND)]
    [InlineData(3, 0, BEYOND)]
    [InlineData(1, 0, BETWEEN)]
    [InlineData(0, 0, ORIGIN)]
    [InlineData(2, 0, DESTINATION)]
    public void Classify_places_points_against_the_directed_segment(float x, float y, LineSegment.PointPosition expected)
    {
        Assert.Equal(expected, Unit.Classify(new Vector2(x, y)));
    }

    /// <summary>
    /// Each point here has the same x as the segment, so comparing x cannot put them in order and y
    /// has to decide.
    /// </summary>
    [Fact]
    public void Classify_on_a_vertical_carrier_line_tells_behind_from_beyond()
    {
        var s = new LineSegment(new Vector2(1, 1), new Vector2(1, 3));
        Assert.Equal(BEHIND, s.Classify(new Vector2(1, 0)));
        Assert.Equal(BEYOND, s.Classify(new Vector2(1, 4)));
        Assert.Equal(BETWEEN, s.Classify(new Vector2(1, 2)));
    }

    /// <summary>
    /// Origin is answered before destination although both are the same point. Other points count
    /// as BEYOND on whichever side they lie, and an offset moves nothing for want of a direction.
    /// </summary>
    [Fact]
    public void A_zero_length_segment_has_only_its_origin()
    {
        var p = new Vector2(1, 1);
        var s = new LineSegment(p, p);
        Assert.Equal(0f, s.Magnitude);
        Assert.Equal(ORIGIN, s.Classify(p));
        Assert.Equal(BEYOND, s.Classify(new Vector2(3, 1)));
        Assert.Equal(BEYOND, s.Classify(new Vector2(-3, 7)));
        var o = s.OffsetSegment(5);
        Assert.Equal(p, o.P1);
        Assert.Equal(p, o.P2);
    }

    [Theory]
    [InlineData(1, 0, -1, 2, -1)]  // right of the direction of travel
    [InlineData(-1, 0, 1, 2, 1)]
    public void OffsetSegment_moves_right_for_positive_distances(float dist, float x1, float y1, float x2, float y2)
    {
        var s = new LineSegment(new Vector2(0, 0), new Vector2(2, 0)).OffsetSegment(dist);
        Assert.Equal(new Vector2(x1, y1), s.P1);
        Assert.Equal(new Vector2(x2, y2), s.P2);
    }

    /// <summary>
    /// The fixed segment runs from (-2,0) to (2,0). Note that disjoint segments on one carrier line
    /// count as intersecting, so a true result does not promise a common point.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0, 1, true)]     // crossing
    [InlineData(2, 0, 3, 5, true)]      // shared end point
    [InlineData(1, 0, 1, 4, true)]      // end point lying on the other segment
    [InlineData(5, 0, 9, 0, true)]      // same carrier line, disjoint
    [InlineData(0, 1, 2, 1, false)]     // parallel, apart
    [InlineData(3, -1, 3, 1, false)]    // would cross past the end
    public void IsIntersected_is_inclusive(float x1, float y1, float x2, float y2, bool expected)
    {
        var a = new LineSegment(new Vector2(-2, 0), new Vector2(2, 0));
        var b = new LineSegment(new Vector2(x1, y1), new Vector2(x2, y2));
        Assert.Equal(expected, a.IsIntersected(b));
        // The answer must not depend on which segment is asked.
        Assert.Equal(expected, b.IsIntersected(a));
    }

    [Fact]
    public void Direction_constructor_scales_the_unit_direction_and_copies_measure_afresh()
    {
        // The direction (0,10) is reduced to (0,1) and scaled by 3, so from (1,1) the end point is
        // (1,4).
        var s = new LineSegment(new Vector2(1, 1), new Vector2(0, 10), 3);
        Assert.Equal(new Vector2(1, 4), s.P2);
        Assert.Equal(3f, s.Magnitude);
        var copy = new LineSegment(s, false);
        Assert.Equal(s.P1, copy.P1);
        Assert.Equal(3f, copy.Magnitude);
    }
}
