using Orbin.Engine;
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

public sealed class FrameStatsTests
{
    [Fact]
    public void The_bytes_the_overlay_spends_writing_its_figures_are_not_counted_as_the_frames()
    {
        var stats = new FrameStats();
        var overlay = new StatsOverlay(stats);
        overlay.Toggle();
        var list = new DrawList();
        overlay.AddTo(list);   // the list's room and the first figures, before the first frame counts
        list.Clear();
        stats.FrameDrawn();

        // Three refreshes of the figures, each a few strings and the memory readings.
        for (int frame = 0; frame < 90; frame++)
        {
            overlay.AddTo(list);
            list.Clear();
            stats.FrameDrawn();
        }

        Assert.True(stats.AllocatedBytesPerFrame < 1, $"{stats.AllocatedBytesPerFrame:F1} B a frame");
    }
}
