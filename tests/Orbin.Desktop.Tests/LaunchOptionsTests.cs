namespace Orbin.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_mean_the_default_window_and_the_game()
    {
        var o = LaunchOptions.Parse([], out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions(), o);
        Assert.Equal((540, 960, 1, null, null, null, false), (o!.Width, o.Height, o.Frames, o.Screenshot, o.Scene, o.Level, o.TestScene));
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(["--screenshot", "out/a.png", "--frames", "30", "--scene", "0", "--level", "12", "--size", "800x900", "--aim", "684.5,960", "--window", "victory", "--stars", "2", "--edit", "4", "--content", "dev/content", "--test-scene"], out _);
        Assert.Equal(new LaunchOptions
        {
            Screenshot = "out/a.png", Frames = 30, Scene = 0, Level = 12, Width = 800, Height = 900, Aim = new(684.5f, 960),
            Window = "victory", Stars = 2, Edit = 4, Content = "dev/content", TestScene = true
        }, o);
    }

    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "x", "--frames")]
    [InlineData("--level", "0", "--level")]
    [InlineData("--level", "-3", "--level")]
    [InlineData("--scene", "one", "--scene")]
    [InlineData("--size", "800", "--size")]
    [InlineData("--size", "10x10", "--size")]
    [InlineData("--size", "800x", "--size")]
    [InlineData("--screenshot", "--frames", "--screenshot")]
    [InlineData("--aim", "540", "--aim")]
    [InlineData("--aim", "540,2000", "--aim")]
    [InlineData("--window", "shop", "--window")]
    [InlineData("--stars", "4", "--stars")]
    [InlineData("--edit", "0", "--edit")]
    [InlineData("--content", "--edit", "--content")]
    [InlineData("--bogus", null, "unknown argument '--bogus'")]
    public void A_mistake_is_named(string option, string? value, string message)
    {
        string[] args = value == null ? [option] : [option, value];
        Assert.Null(LaunchOptions.Parse(args, out var error));
        Assert.Contains(message, error);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--screenshot")]
    [InlineData("--size")]
    public void An_option_without_its_value_is_a_mistake(string option)
    {
        Assert.Null(LaunchOptions.Parse([option], out var error));
        Assert.Contains(option, error);
    }
}
