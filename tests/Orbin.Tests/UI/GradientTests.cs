/*
 * Checks how UIGradient recolours the corners of an image. Corners builds a canvas with one tinted
 * image, lets the test adjust the gradient, draws a frame headlessly and returns the corner
 * colours of the drawn item. The tests compare single corners through Near, in the order
 * bottom-left, bottom-right, top-right, top-left.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class GradientTests
{
    /// <summary>
    /// Three different channel values, so a swapped or dropped channel changes the result.
    /// </summary>
    private static readonly Color Tint = new(0.8f, 0.6f, 0.4f);

    private static Color[] Corners(Action<UIGradient>? setUp = null, Color? colour = null)
    {
        Log.ToConsole = false;
        var host = new HeadlessHost();
        var canvas = GameObject.CreateUI("Canvas");
        canvas.AddComponent<Canvas>();
        var go = GameObject.CreateUI("Picture", canvas.Transform);
        go.RectTransform!.SizeDelta = new Vector2(400, 200);
        go.AddComponent<Image>().Color = colour ?? Tint;
        var gradient = go.AddComponent<UIGradient>();
        // Settings go in before the first frame, so the drawn corners already reflect them.
        setUp?.Invoke(gradient);
        host.Step();
        // Single throws unless exactly one canvas item is drawn, which guards against reading
        // another item's corners.
        var item = host.DrawFrame().Items.Single(i => i.Space == DrawSpace.Canvas);
        return item.CornerColors!;   // bottom-left, bottom-right, top-right, top-left
    }

    /// <summary>
    /// Compares to two decimals, enough to tell the expected colours apart while allowing for
    /// rounding.
    /// </summary>
    private static void Near(Color expected, Color actual)
    {
        Assert.Equal(expected.R, actual.R, 2);
        Assert.Equal(expected.G, actual.G, 2);
        Assert.Equal(expected.B, actual.B, 2);
        Assert.Equal(expected.A, actual.A, 2);
    }

    [Fact]
    public void The_default_gradient_blackens_the_left_corners_and_leaves_the_right_ones()
    {
        var c = Corners();
        Near(new Color(0, 0, 0, 1), c[0]);
        Near(new Color(0, 0, 0, 1), c[3]);
        Near(Tint, c[1]);
        Near(Tint, c[2]);
    }

    [Fact]
    public void An_offset_shifts_the_gradient_and_a_vertical_one_runs_bottom_to_top()
    {
        var c = Corners(g => g.Offset = 0.5f);
        Near(Color.Black, c[0]);
        // With an offset of 0.5 the right edge gets the middle of the black to white run, so the
        // tint is halved: 0.8, 0.6, 0.4 become 0.4, 0.3, 0.2.
        Near(new Color(0.4f, 0.3f, 0.2f), c[1]);

        var v = Corners(g => g.GradientType = UIGradient.Type.Vertical);
        Near(Color.Black, v[0]);
        Near(Color.Black, v[1]);
        Near(Tint, v[2]);
    }

    /// <summary>
    /// Red (1, 0, 0) meets the tint (0.8, 0.6, 0.4). Override gives plain red, Add gives 1.8 capped
    /// to 1 with 0.6 and 0.4 kept, Multiply gives 0.8, 0, 0.
    /// </summary>
    [Theory]
    [InlineData(UIGradient.Blend.Override, 1f, 0f, 0f, 1f)]
    [InlineData(UIGradient.Blend.Add, 1f, 0.6f, 0.4f, 1f)]
    [InlineData(UIGradient.Blend.Multiply, 0.8f, 0f, 0f, 1f)]
    public void Each_blend_mode_mixes_the_corner_with_the_gradient_colour(UIGradient.Blend blend, float r, float g, float b, float a)
    {
        var c = Corners(x =>
        {
            x.BlendMode = blend;
            // Red at both ends, so the corner's place in the gradient has no influence.
            x.EffectGradient = new ColorGradient((0f, Color.Red), (1f, Color.Red));
        });
        Near(new Color(r, g, b, a), c[1]);
    }

    [Fact]
    public void A_switched_off_gradient_leaves_the_colours_alone()
    {
        // A disabled gradient supplies no corner colours, so the result is null and not four
        // copies of the tint.
        var c = Corners(g => g.Enabled = false);
        Assert.Null(c);
    }
}
