/*
 * Checks where layout groups put their children, by comparing world rectangles on a 1080 × 1920
 * canvas with positions worked out by hand. One test asks for the layout directly, the other lets
 * a host step run it.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void A_horizontal_group_centres_its_active_cards_with_spacing()
    {
        var ui = new UiFixture();
        var row = ui.Rect("things", Vector2.Zero, new Vector2(900, 300));
        var group = row.GameObject.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 20;
        group.ChildAlignment = TextAnchor.MiddleCenter;
        var cards = Enumerable.Range(0, 4).Select(i => ui.Rect("card" + i, new(0, 0), new Vector2(200, 100 + 50 * i), row)).ToList();
        cards[1].GameObject.SetActive(false);

        group.SetLayoutNow();

        // The inactive card takes no space. Three cards of 200 with two gaps of 20 fill 640, so
        // the centres lie 200 + 20 = 220 apart around 540.
        Assert.Equal(new[] { 540 - 220f, 540, 540 + 220 }, new[] { 0, 2, 3 }.Select(i => cards[i].WorldRect.Center.X));
        Assert.All(new[] { 0, 2, 3 }, i => Assert.Equal(960, cards[i].WorldRect.Center.Y, 3));
    }

    [Fact]
    public void A_vertical_group_stacks_from_the_top_inside_its_padding_each_frame()
    {
        var ui = new UiFixture();
        var list = ui.Rect("list", Vector2.Zero, new Vector2(600, 1000));
        var group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.PaddingTop = 10;
        group.PaddingLeft = 30;
        group.PaddingRight = 30;
        group.Spacing = 5;
        group.ChildControlCrossSize = true;
        var a = ui.Rect("a", Vector2.Zero, new Vector2(100, 100), list);
        // The different pivot must not shift the result: the group places the rectangle, not the
        // pivot point.
        var b = ui.Rect("b", Vector2.Zero, new Vector2(100, 50), list, pivot: new(0, 0));
        ui.Host.Step();

        Assert.Equal(new RectF(270, 1460 - 10 - 100, 540, 100), a.WorldRect);
        Assert.Equal(new RectF(270, 1350 - 5 - 50, 540, 50), b.WorldRect);
    }
}
