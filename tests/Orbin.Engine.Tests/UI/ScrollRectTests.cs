/*
 * Checks scrolling by drag, wheel and normalized position. The constructor builds a masked
 * viewport from y = 210 to 1710 with 4000 units of content hanging from its top edge, which leaves
 * 4000 - 1500 = 2500 to scroll. Each test then sends input through the host, steps it, and reads
 * the content's anchored position or the scroll rect's own values.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class ScrollRectTests
{
    private readonly UiFixture ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button item;
    private int itemClicks;

    // A 1500-tall viewport in the middle of the screen over 4000 of content that starts at its top.
    public ScrollRectTests()
    {
        var viewport = ui.ImageAt("viewport", new(540, 960), new(1080, 1500));
        // Draws nothing but still takes the pointer, so drags and the wheel also work where the
        // content has no element.
        viewport.Color = Color.Clear;
        viewport.GameObject.AddComponent<RectMask2D>();
        content = ui.Rect("content", Vector2.Zero, new Vector2(0, 4000), viewport.Transform,
            anchorMin: new(0, 1), anchorMax: new(1, 1), pivot: new(0.5f, 1));
        item = ui.ButtonAt("level", new(540, 3800), new(140, 140), content);
        item.OnClick.AddListener(() => itemClicks++);
        scroll = viewport.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        ui.Host.Step();
    }

    /// <summary>
    /// How far the content has been scrolled: 0 at its top, 2500 at its end, and negative when
    /// pulled down past the top.
    /// </summary>
    private float Y => content.AnchoredPosition.Y;

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_it_glides_on_slowing_down()
    {
        ui.Host.PointerDown(new Vector2(540, 600));
        ui.Host.Step();
        for (int i = 1; i <= 5; i++)
        {
            ui.Host.PointerMove(new Vector2(540, 600 + 60 * i));
            ui.Host.Step();
        }
        // Five moves of 60 give the full 300, so the distance covered before the drag was
        // recognised is not lost.
        Assert.Equal(300, Y, 1);
        ui.Host.PointerUp(new Vector2(540, 900));
        ui.Host.Step();

        float speed = scroll.Velocity.Y;
        Assert.True(speed > 1000, $"released at {speed} units/s");
        ui.Host.StepSeconds(0.5f);
        Assert.True(scroll.Velocity.Y < speed / 2 && Y > 400, $"{scroll.Velocity.Y} units/s at {Y}");
        ui.Host.StepUntil(() => scroll.Velocity == Vector2.Zero, 600);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 0.99f);
        Assert.Equal(0, itemClicks);
    }

    [Fact]
    public void Elastic_edges_resist_and_spring_back_clamped_edges_stop()
    {
        ui.Host.Drag(new Vector2(540, 900), new Vector2(540, 500));   // pulls the top of the content down into view
        float pulled = -Y;
        // The pointer went 400 down, and an elastic edge follows by less than that, but by
        // something.
        Assert.InRange(pulled, 1, 399);
        ui.Host.StepSeconds(1f);
        Assert.Equal(0, Y, 1);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);

        scroll.MovementType = ScrollRectMovement.Clamped;
        ui.Host.Drag(new Vector2(540, 900), new Vector2(540, 500));
        Assert.Equal(0, Y, 3);
    }

    [Fact]
    public void The_wheel_scrolls_by_notches_and_clamps_at_the_ends()
    {
        scroll.MovementType = ScrollRectMovement.Clamped;
        ui.Host.Wheel(new Vector2(540, 960), -2);   // towards the user: further down the content
        ui.Host.Step();
        // Two notches move the content by 100 units, so one notch is worth 50.
        Assert.Equal(100, Y, 3);
        Assert.Equal(1 - 100f / 2500, scroll.VerticalNormalizedPosition, 4);

        // Asks for 10000 units, far more than there are, and has to stop at 2500.
        ui.Host.Wheel(new Vector2(540, 960), -200);
        ui.Host.Step();
        Assert.Equal(2500, Y, 3);
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 4);

        ui.Host.Wheel(new Vector2(540, 960), 500);
        ui.Host.Step();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 4);

        // The viewport's lower edge is at 210. The content is at its top, so a wheel turn that did
        // get through would lower the position.
        ui.Host.Wheel(new Vector2(540, 100), -2);   // outside the viewport
        ui.Host.Step();
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 4);
    }

    /// <summary>
    /// The normalized position runs against the content's movement, 1 at the top and 0 at the end:
    /// 0.375 gives (1 - 0.375) × 2500 = 1562.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 2500f)]
    [InlineData(0.375f, 1562.5f)]
    [InlineData(1f, 0f)]
    public void The_normalized_position_places_the_content(float normalized, float expectedY)
    {
        scroll.VerticalNormalizedPosition = normalized;
        Assert.Equal(expectedY, Y, 2);
        Assert.Equal(normalized, scroll.VerticalNormalizedPosition, 4);
        // Later frames must leave the position alone and not pull it back or let it glide.
        ui.Host.Step(30);
        Assert.Equal(expectedY, Y, 2);
    }

    [Fact]
    public void Buttons_in_the_content_click_and_follow_it()
    {
        ui.Host.Click(new Vector2(540, 1510));   // the button sits 200 below the content's top
        Assert.Equal(1, itemClicks);

        scroll.VerticalNormalizedPosition = 0;
        ui.Host.Step();
        // The same point on the screen no longer hits the button, which has moved up with the
        // content by 2500.
        ui.Host.Click(new Vector2(540, 1510));
        Assert.Equal(1, itemClicks);
        Assert.Equal(1510 + 2500, ((RectTransform)item.Transform).WorldRect.Center.Y, 1);
    }

    [Fact]
    public void Content_smaller_than_the_view_stays_at_its_top()
    {
        // With 600 units in a view of 1500 there is nothing to scroll, so the content has to be
        // back at its top after the drag.
        content.SizeDelta = new Vector2(0, 600);
        ui.Host.Drag(new Vector2(540, 600), new Vector2(540, 1000));
        ui.Host.StepSeconds(1f);
        Assert.Equal(0, Y, 1);
    }
}
