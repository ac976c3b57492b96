/*
 * Checks how the 9:16 play area is fitted into a window and how mouse positions are converted to
 * it.
 */
using System.Numerics;
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

public class PlayAreaTests
{
    /// <summary>
    /// Sides are whole pixels: 1080 × 9 / 16 = 607.5 becomes 608. An empty window gives an empty
    /// area.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    [InlineData(800, 900, 147, 0, 506, 900)]
    [InlineData(1920, 1080, 656, 0, 608, 1080)]
    [InlineData(600, 1400, 0, 166, 600, 1067)]
    [InlineData(0, 900, 0, 0, 0, 0)]
    public void The_play_area_is_the_largest_centred_9_to_16_rectangle(int w, int h, int x, int y, int pw, int ph)
    {
        Assert.Equal(new PlayArea(x, y, pw, ph), PlayArea.Fit(w, h));
    }

    [Theory]
    [InlineData(147, 900, 0, 0)]
    [InlineData(653, 0, 506, 900)]
    [InlineData(400, 450, 253, 450)]
    [InlineData(10, 10, -137, 890)]
    public void Window_pixels_become_play_area_pixels_with_y_up(float wx, float wy, float px, float py)
    {
        // At (10, 10) this is 10 − 147 and 900 − 10: points in the side bars are not clamped.
        Assert.Equal(new Vector2(px, py), PlayArea.Fit(800, 900).ToPlay(wx, wy));
    }
}
