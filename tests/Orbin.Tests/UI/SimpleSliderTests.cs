/*
 * Checks that a SimpleSlider keeps its value as the fill of its image, limited to 0 through 1.
 */
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class SimpleSliderTests
{
    /// <summary>
    /// xUnit builds the class anew for each case, so a fresh host exists before any object is
    /// created.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Theory]
    [InlineData(0.35f, 0.35f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.7f, 1f)]
    public void The_value_is_the_fill_of_its_picture_clamped(float written, float read)
    {
        var go = GameObject.CreateUI("bar");
        var fill = go.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        var slider = go.AddComponent<SimpleSlider>();
        slider.fillImage = fill;

        slider.Value = written;

        Assert.Equal(read, slider.Value);
        Assert.Equal(read, fill.FillAmount);
    }
}
