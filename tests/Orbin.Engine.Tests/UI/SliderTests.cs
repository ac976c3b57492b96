/*
 * Drives a slider through a headless host, pressing and dragging on its bar, then checks the
 * value, the stretched fill and the listener calls.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.UI;

public class SliderTests
{
    [Fact]
    public void Pressing_and_dragging_the_bar_sets_the_value_and_moves_the_fill()
    {
        var ui = new UiFixture();
        var bar = ui.ImageAt("volume", new(540, 960), new(1000, 60));
        var fill = ui.Rect("fill", Vector2.Zero, Vector2.Zero, bar.Transform, anchorMin: Vector2.Zero, anchorMax: Vector2.One);
        // The fill covers part of the bar, so it must not take the pointer events meant for the
        // slider.
        fill.GameObject.AddComponent<Image>().RaycastTarget = false;
        var slider = bar.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        ui.Host.PointerDown(new Vector2(340, 960));   // 30 % along the bar
        ui.Host.Step();
        Assert.Equal(3, slider.Value);
        // The bar is 1000 wide around 540, so its left edge is at 40 and 30 % ends at 340.
        Assert.Equal(40 + 300, fill.WorldRect.XMax, 2);
        ui.Host.PointerMove(new Vector2(1500, 960));   // past the end: clamped
        ui.Host.Step();
        ui.Host.PointerUp(new Vector2(1500, 960));
        ui.Host.Step();
        // NaN must leave the value, the fill and the listener untouched.
        slider.Value = float.NaN;

        Assert.Equal(new[] { 3f, 10f }, seen);
        Assert.Equal(1040, fill.WorldRect.XMax, 2);
    }
}
