/*
 * Checks how anchors, pivot, anchored position and size delta together give a rectangle, and that
 * the values stay consistent when one of them, the parent or the screen changes. The tests build
 * rectangles through the fixture and compare world rectangles, in canvas units from the
 * bottom-left corner, with numbers worked out by hand. Where a test gives only anchorMin, both
 * anchors lie at that point, so the size delta is the size itself.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class RectTransformLayoutTests
{
    /// <summary>
    /// Compares to two decimals, since scaling and anchor fractions leave small rounding errors
    /// that an exact comparison would reject.
    /// </summary>
    private static void AssertRect(RectF expected, RectF actual)
    {
        Assert.Equal(expected.X, actual.X, 2);
        Assert.Equal(expected.Y, actual.Y, 2);
        Assert.Equal(expected.Width, actual.Width, 2);
        Assert.Equal(expected.Height, actual.Height, 2);
    }

    /// <summary>
    /// The size is the span between the anchors plus the size delta, and the pivot lands at the
    /// anchor point plus the anchored position. For the header band the width is 1080 - 40 = 1040
    /// and the height 0 + 200. Its pivot is at the top middle, (540, 1920), so the rectangle starts
    /// at x = 540 - 520 = 20 and y = 1920 - 200 = 1720.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, RectF> Placements => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → world rectangle on the 1080 × 1920 canvas
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(200, 100), new(440, 910, 200, 100) },
        { new(1, 1), new(1, 1), new(1, 1), new(-10, -20), new(100, 50), new(970, 1850, 100, 50) },
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(30, 40), new(10, 10), new(30, 40, 10, 10) },
        // a header band stretched across the top, 200 tall, 20 in from each side
        { new(0, 1), new(1, 1), new(0.5f, 1), Vector2.Zero, new(-40, 200), new(20, 1720, 1040, 200) },
        // stretched both ways, pivot bottom-left: the size delta shrinks it from the top-right
        { Vector2.Zero, Vector2.One, new(0, 0), new(5, 5), new(-100, -100), new(5, 5, 980, 1820) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void World_corners_follow_anchors_pivot_and_size(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, RectF expected)
    {
        var ui = new UiFixture();
        var rt = ui.Rect("r", pos, size, anchorMin: aMin, anchorMax: aMax, pivot: pivot);

        AssertRect(expected, rt.WorldRect);
        var c = rt.GetWorldCorners();
        Assert.Equal(new Vector2(expected.X, expected.Y), new Vector2(c[0].X, c[0].Y));   // bottom-left
        Assert.Equal(new Vector2(expected.XMax, expected.YMax), new Vector2(c[2].X, c[2].Y)); // top-right
    }

    [Fact]
    public void Nested_layout_follows_a_resize_of_the_play_area()
    {
        var ui = new UiFixture();
        var header = ui.Rect("header", Vector2.Zero, new Vector2(0, 200), anchorMin: new(0, 1), anchorMax: new(1, 1), pivot: new(0.5f, 1));
        var coins = ui.Rect("coins", new Vector2(-20, 0), new Vector2(100, 80), header, anchorMin: new(1, 0.5f), pivot: new(1, 0.5f));
        var centred = ui.Rect("centred", Vector2.Zero, new Vector2(300, 300));
        ui.Host.Step();

        // A taller play area: the canvas stays 1920 units tall and gets narrower.
        ui.Host.World.Screen.Width = 1080;
        ui.Host.World.Screen.Height = 2340;
        ui.Host.Step();

        // The canvas is scaled by height, 2340 / 1920 = 1.21875, so its width becomes 1080 /
        // 1.21875, about 886.15 units.
        float w = 1080f * 1920f / 2340f;
        Assert.Equal(w, ui.Canvas.Size.X, 2);
        AssertRect(new RectF(0, 1720, w, 200), header.WorldRect);
        // Hangs from the middle of the header's right edge, (w, 1820). The right side is 20 in
        // from there and the width is 100, hence w - 120, and half the height below 1820 is 1780.
        AssertRect(new RectF(w - 120, 1780, 100, 80), coins.WorldRect);
        AssertRect(new RectF(w / 2 - 150, 810, 300, 300), centred.WorldRect);
        Assert.Equal(new Vector2(-20, 0), coins.AnchoredPosition);
    }

    [Fact]
    public void Writing_the_transform_moves_the_anchored_position_and_back()
    {
        var ui = new UiFixture();
        var panel = ui.Rect("panel", new Vector2(10, 20), new Vector2(100, 100), anchorMin: new(1, 1));
        // The local position counts from the canvas's centre and the anchored position from the
        // anchor, here the top-right corner. That corner is (540, 960) away from the centre, so
        // the two always differ by that much.
        Assert.Equal(new Vector3(550, 980, 0), panel.LocalPosition);

        panel.LocalPosition = new Vector3(500, 900, 0);
        Assert.Equal(new Vector2(-40, -60), panel.AnchoredPosition);

        panel.Position = new Vector3(540, 960, 0); // world = canvas units: the middle of the screen
        Assert.Equal(new Vector2(-540, -960), panel.AnchoredPosition);

        panel.LocalScale = new Vector3(0.5f, 2, 1);
        Assert.Equal(new Vector2(-540, -960), panel.AnchoredPosition);
        // Scaling works about the pivot, which stays at (540, 960): 100 × 100 becomes 50 × 200
        // around that point.
        AssertRect(new RectF(515, 860, 50, 200), panel.WorldRect);
    }

    [Fact]
    public void Reparenting_keeps_the_anchored_position_or_the_world_place()
    {
        var ui = new UiFixture();
        var a = ui.Rect("a", new Vector2(-200, 0), new Vector2(400, 400));
        var b = ui.Rect("b", new Vector2(300, 300), new Vector2(200, 200));
        // Anchored to its parent's bottom-left corner, so the same anchored position means a
        // different world place under each parent.
        var child = ui.Rect("child", new Vector2(10, 10), new Vector2(50, 50), a, anchorMin: Vector2.Zero);

        child.SetParent(b, worldPositionStays: false);
        Assert.Equal(new Vector2(10, 10), child.AnchoredPosition);
        AssertRect(new RectF(740 + 10 - 25, 1160 + 10 - 25, 50, 50), child.WorldRect);

        var world = child.Position;
        child.SetParent(a, worldPositionStays: true);
        Assert.Equal(world, child.Position);
        // Keeping the world place means the anchored position must change. The child stays at
        // (750, 1170) and the corner of a is at (140, 760), which gives (610, 410).
        Assert.Equal(new Vector2(world.X - 140, world.Y - 760), child.AnchoredPosition);
    }

    [Fact]
    public void Size_offsets_and_stretched_children_follow_a_parent_resize()
    {
        var ui = new UiFixture();
        var panel = ui.Rect("panel", Vector2.Zero, new Vector2(400, 300));
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.Zero, panel, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        fill.OffsetMin = new Vector2(10, 20);
        fill.OffsetMax = new Vector2(-30, -40);
        // The offsets are the distances of the corners from their anchors: 400 - 10 - 30 = 360
        // wide and 300 - 20 - 40 = 240 tall.
        Assert.Equal(new Vector2(360, 240), fill.Size);

        panel.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 600);
        Assert.Equal(new Vector2(600, 300), panel.Size);
        // The panel grows evenly about its centred pivot, so its left edge moves from 340 to 240.
        // The fill keeps its offsets and becomes 600 - 40 = 560 wide.
        AssertRect(new RectF(240 + 10, 810 + 20, 560, 240), fill.WorldRect);

        fill.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 100);
        Assert.Equal(100, fill.Rect.Height, 3);
    }

    /// <summary>
    /// A vector with one bad component is refused as a whole: neither the finite 5 nor the finite 0
    /// is taken over, and the old values stay.
    /// </summary>
    [Fact]
    public void Non_finite_layout_values_are_refused_with_a_log_line()
    {
        var ui = new UiFixture();
        var rt = ui.Rect("panel", new Vector2(10, 10), new Vector2(100, 100));

        rt.SizeDelta = new Vector2(float.NaN, 5);
        rt.AnchoredPosition = new Vector2(0, float.PositiveInfinity);

        Assert.Equal(new Vector2(100, 100), rt.SizeDelta);
        Assert.Equal(new Vector2(10, 10), rt.AnchoredPosition);
        Assert.Contains(Log.Recent, l => l.Contains("'panel': SizeDelta"));
    }
}
