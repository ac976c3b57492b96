/*
 * Covers PolyLine, a chain of vertices joined by segments: cumulative lengths, the position at a
 * given distance, reversal, neighbours, self-intersection and sideways offsets. Most tests use
 * small lines whose lengths can be added up by hand. Lines with no vertex, one vertex or a
 * repeated vertex are included because they have few or no usable segments, yet queries must still
 * answer.
 */
using System.Numerics;
using Orbin.Shooting.Geometry;

namespace Orbin.Tests.Shooting.Geometry;

public class PolyLineTests
{
    /// <summary>
    /// Two segments of length 2 meeting at a right angle, which makes the cumulative lengths 0, 2
    /// and 4.
    /// </summary>
    private static PolyLine Corner() => new(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2) });

    /// <summary>
    /// For distance 3, the first segment uses up 2 and the remaining 1 goes up the second, giving
    /// (2,1) in segment 1. Past the end the index is 0 although the point is the last vertex, so
    /// the index alone does not tell where the point lies.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 1, 1)]
    [InlineData(2, 2, 0, 0)]     // a vertex's length resolves in the segment ending there
    [InlineData(0, 0, 0, 0)]
    [InlineData(-1, -1, 0, 0)]   // runs backwards along the first segment
    [InlineData(5, 2, 2, 0)]     // past the end: last vertex, segment left at 0
    [InlineData(4, 2, 2, 1)]
    public void Position_along_the_line(float dist, float x, float y, int seg)
    {
        var line = Corner();
        // An impossible starting index shows that the call overwrites it in every case, past the
        // end included.
        int s = -7;
        var p = line.GetPolyLinePosition(dist, ref s);
        Assert.Equal(x, p.X, 5);
        Assert.Equal(y, p.Y, 5);
        Assert.Equal(seg, s);
        Assert.Equal(p, line.GetPolyLinePosition(dist));
    }

    [Fact]
    public void Lengths_are_cumulative()
    {
        var line = Corner();
        Assert.Equal(new[] { 0f, 2f, 4f }, line.Lengths);
        Assert.Equal(4f, line.Length);
        Assert.Equal(2, line.LineSegments.Count);
        // Direction is the plain difference between last and first vertex, (2,2,0), while
        // DirectionOne is its unit form.
        Assert.Equal(new Vector3(2, 2, 0), line.Direction);
        Assert.Equal(1f, line.DirectionOne.Length(), 5);
    }

    [Fact]
    public void A_single_vertex_line_answers_its_vertex()
    {
        var line = new PolyLine(new[] { new Vector3(3, 4, 9) });
        Assert.Empty(line.LineSegments);
        Assert.Equal(new[] { 0f }, line.Lengths);
        Assert.Equal(0f, line.Length);
        Assert.Equal(Vector3.Zero, line.Direction);
        Assert.Equal(Vector3.Zero, line.DirectionOne);
        Assert.False(line.IsSelfIntersected());
        // Each distance, negative ones included, gives the vertex, with its z of 9 dropped.
        foreach (var d in new[] { -5f, 0f, 5f }) Assert.Equal(new Vector2(3, 4), line.GetPolyLinePosition(d));
    }

    [Fact]
    public void An_empty_line_has_no_length_and_does_not_fail_queries()
    {
        var line = new PolyLine(Array.Empty<Vector2>());
        Assert.Equal(0f, line.Length);
        Assert.Equal(Vector2.Zero, line.GetPolyLinePosition(1));
        Assert.False(line.IsSelfIntersected());
    }

    [Fact]
    public void Zero_length_segment_holds_the_position_only_at_its_vertex()
    {
        // The cumulative lengths are 0, 1, 1 and 2. Distance 1 is already met by segment 0, and
        // 1.5 passes over the empty segment 1 to halfway up segment 2.
        var line = new PolyLine(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(1, 0), new Vector2(1, 1) });
        int s = 0;
        Assert.Equal(new Vector2(1, 0), line.GetPolyLinePosition(1, ref s));
        Assert.Equal(0, s);
        Assert.Equal(new Vector2(1, 0.5f), line.GetPolyLinePosition(1.5f, ref s));
        Assert.Equal(2, s);
    }

    [Fact]
    public void Reverse_keeps_length_and_z_and_twice_restores_the_order()
    {
        var src = new PolyLine(new[] { new Vector3(0, 0, 1), new Vector3(3, 0, 2), new Vector3(3, 4, 3) });
        var r = src.Reverse();
        Assert.Equal(src.Length, r.Length);
        Assert.Equal(new Vector3(3, 4, 3), r.LinePoints[0]);
        Assert.Equal(src.LinePoints, r.Reverse().LinePoints);
        // Reversing builds a separate line, so the source still starts at its own first vertex.
        Assert.Equal(new Vector3(0, 0, 1), src.LinePoints[0]);
    }

    [Fact]
    public void Neighbour_segments_by_identity()
    {
        var line = new PolyLine(new[] { new Vector2(0, 0), new Vector2(1, 0), new Vector2(2, 0), new Vector2(3, 0) });
        Assert.Equal(new[] { 1 }, line.GetNeighbourSegments(line.LineSegments[0]));
        Assert.Equal(new[] { 0, 2 }, line.GetNeighbourSegments(line.LineSegments[1]));
        Assert.Equal(new[] { 1 }, line.GetNeighbourSegments(line.LineSegments[2]));
        // Segments are matched by reference: a copy with the same points is not part of the line
        // and has no neighbours.
        Assert.Empty(line.GetNeighbourSegments(new LineSegment(line.LineSegments[1], true)));
    }

    /// <summary>
    /// Neighbouring segments share a vertex, which the inclusive intersection test would report, so
    /// they have to be left out. In the loop, the last segment cuts the first near (1.33,0).
    /// </summary>
    [Fact]
    public void Self_intersection_ignores_neighbours_but_finds_a_crossing()
    {
        var zigzag = new PolyLine(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(4, 2) });
        Assert.False(zigzag.IsSelfIntersected());
        var loop = new PolyLine(new[] { new Vector2(0, 0), new Vector2(2, 0), new Vector2(2, 2), new Vector2(1, -1) });
        Assert.True(loop.IsSelfIntersected());
    }

    [Fact]
    public void OffsetSegments_offsets_every_segment_in_order()
    {
        // Each segment shifts on its own, so the corner opens up: the first now ends at (2,-1)
        // while the second starts at (3,0).
        var o = Corner().OffsetSegments(1);
        Assert.Equal(new Vector2(0, -1), o[0].P1);
        Assert.Equal(new Vector2(3, 0), o[1].P1);
        Assert.Equal(new Vector2(3, 2), o[1].P2);
    }
}
