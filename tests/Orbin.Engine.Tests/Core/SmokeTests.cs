/*
 * Confirms that a new HeadlessHost can step frames and that Time.FrameCount follows them from
 * zero.
 */
using Orbin.Engine;

namespace Orbin.Engine.Tests.Core;

public class SmokeTests
{
    [Fact]
    public void A_fresh_host_steps_frames()
    {
        var host = new HeadlessHost();
        host.Step(3);
        Assert.Equal(3, Time.FrameCount);
    }
}
