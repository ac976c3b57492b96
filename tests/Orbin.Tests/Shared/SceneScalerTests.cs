/*
 * Checks the scale that SceneScaler gives its object for a given screen size, and that it follows
 * a later change of that size. The scaler acts only as the host steps, so each test steps a frame
 * before it reads the transform.
 */
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Tests.Shared;

public class SceneScalerTests
{
    /// <summary>
    /// The factor is the screen's width over height divided by 9/16, capped at 1: 1080/2340 is
    /// 0.4615, and 0.4615/0.5625 gives 0.8205. A height of zero must also end at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0.8205128f)]
    [InlineData(1440, 1920, 1f)]
    [InlineData(1080, 1920, 1f)]
    [InlineData(720, 0, 1f)]
    public void A_background_shrinks_only_on_screens_narrower_than_the_layout(int width, int height, float expected)
    {
        var host = new HeadlessHost(width: width, height: height);
        var background = new GameObject("background");
        background.AddComponent<SceneScaler>();

        host.Step();

        var s = background.Transform.LocalScale;
        Assert.Equal(expected, s.X, 5);
        Assert.Equal(s.X, s.Y);
        Assert.Equal(s.X, s.Z);
    }

    [Fact]
    public void A_changed_screen_is_fitted_again_in_the_next_frame()
    {
        var host = new HeadlessHost();
        var scaler = new GameObject("background").AddComponent<SceneScaler>();
        host.Step();

        host.World.Screen.Height = 2340;
        host.Step();

        Assert.Equal(0.8205128f, scaler.Transform.LocalScale.X, 5);
        Assert.Equal(2340, scaler.height);
    }
}
