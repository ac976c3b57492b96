using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

public class WindowFitTests
{
    [Theory]
    [InlineData(0, 0, 1366, 740, 0, 55, 354, 629)]     // a laptop, less its panel
    [InlineData(0, 27, 1920, 1053, 0, 106, 503, 895)]  // a full HD screen under a top bar
    [InlineData(1920, 0, 3840, 2160, 1920, 162, 1033, 1836)] // a second, 4K screen to the right
    [InlineData(0, 0, 600, 1920, 0, 506, 510, 907)]    // a screen on its side, narrower than the window would be
    public void A_first_window_is_portrait_about_85_percent_of_the_usable_height_and_centred(
        int ux, int uy, int uw, int uh, int _, int expectedY, int width, int height)
    {
        var usable = new WindowRect(ux, uy, uw, uh);
        var w = WindowFit.First(usable);
        Assert.Equal((width, height), (w.Width, w.Height));
        Assert.InRange(w.Width / (double)w.Height, 9 / 16.0 - 0.01, 9 / 16.0 + 0.01);
        Assert.Equal(expectedY, w.Y);
        Assert.Equal(ux + (uw - width) / 2, w.X);
        Assert.True(w.X >= usable.X && w.Right <= usable.Right && w.Y >= usable.Y && w.Bottom <= usable.Bottom, $"{w} off {usable}");
    }

    public static TheoryData<WindowRect, WindowRect> Remembered => new()
    {
        { new(100, 50, 350, 600), new(100, 50, 350, 600) },        // fits: as it was
        { new(1000, 500, 500, 900), new(866, 0, 500, 740) },       // off the bottom right, and too tall now
        { new(-3000, -40, 400, 700), new(0, 0, 400, 700) },        // on a display that is gone
        { new(10, 10, 5000, 4000), new(0, 0, 1366, 740) },         // bigger than the display
        { new(10, 10, 20, 20), new(10, 10, 180, 320) },            // too small to use
        { new(2000, 50, 600, 1000), new(2000, 50, 600, 1000) },    // on the second display
        { new(2000, 100, 600, 1000), new(2000, 80, 600, 1000) },   // half off its bottom
    };

    [Theory]
    [MemberData(nameof(Remembered))]
    public void A_remembered_window_comes_back_whole_on_a_display(WindowRect saved, WindowRect expected)
    {
        WindowRect[] displays = [new(0, 0, 1366, 740), new(1366, 0, 1920, 1080)];
        Assert.Equal(expected, WindowFit.Restore(saved, displays));
    }
}
