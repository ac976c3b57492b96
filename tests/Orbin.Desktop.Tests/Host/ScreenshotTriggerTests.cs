/*
 * Checks that a screenshot falls due on exactly one frame.
 */
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

public class ScreenshotTriggerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void The_picture_is_written_once_from_the_chosen_frame_on(int frame)
    {
        var trigger = new ScreenshotTrigger(frame);
        // Frames are asked in order, three past the chosen one, so a second picture would show up.
        var due = Enumerable.Range(1, frame + 3).Where(trigger.Due).ToList();
        Assert.Equal([frame], due);
    }

    [Fact]
    public void No_frame_count_means_the_first_frame() => Assert.True(new ScreenshotTrigger(0).Due(1));
}
