/*
 * Runs LaunchOptions.Parse on command lines and checks both of its results: the options, and the
 * error text handed back through the out parameter. A good line gives options that compare equal
 * by value to an expected set; a mistake gives null and a message naming what was wrong.
 */
namespace Orbin.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void No_arguments_mean_the_default_window_and_the_game()
    {
        var o = LaunchOptions.Parse([], out var error);
        Assert.Null(error);
        Assert.Equal(new LaunchOptions(), o);
        // The comparison with a new LaunchOptions would hold whatever the defaults were, so this
        // one pins the values themselves, such as a single frame.
        Assert.Equal((null, 1, null, null, null, false, null, false), (o!.Size, o.Frames, o.Screenshot, o.Scene, o.Level, o.TestScene, o.Seed, o.Verbose));
    }

    [Fact]
    public void Every_option_is_read()
    {
        var o = LaunchOptions.Parse(["--screenshot", "out/a.png", "--stats", "out/s.json", "--frames", "30", "--scene", "0", "--level", "12", "--size", "800x900", "--aim", "684.5,960", "--window", "victory", "--stars", "2", "--test-scene", "--seed", "-77", "--verbose", "--edit", "4", "--content", ".", "--prove", "Orbin.Desktop.dll", "--seeds", "5"], out _);
        // StatsFrames has no option in the list: it is 30 because --frames is 30 and --stats is
        // given. The content folder and the file to prove must exist, as a missing one is a
        // mistake.
        Assert.Equal(new LaunchOptions
        {
            Screenshot = "out/a.png", Stats = "out/s.json", Frames = 30, StatsFrames = 30, Scene = 0, Level = 12, Size = (800, 900), Aim = new(684.5f, 960),
            Window = "victory", Stars = 2, TestScene = true, Seed = -77, Verbose = true, Edit = 4, Content = ".", Prove = "Orbin.Desktop.dll", Seeds = 5
        }, o);
    }

    /// <summary>
    /// A well-formed value can still be refused, as 10x10 is, and the name of another option does
    /// not pass as a value: --screenshot followed by --frames is a mistake in --screenshot.
    /// </summary>
    [Theory]
    [InlineData("--frames", "0", "--frames")]
    [InlineData("--frames", "x", "--frames")]
    [InlineData("--level", "0", "there is no level 0")]
    [InlineData("--level", "-3", "there is no level -3")]
    [InlineData("--level", "61", "the levels are 1 to 60")]
    [InlineData("--scene", "one", "--scene")]
    [InlineData("--size", "800", "--size")]
    [InlineData("--size", "10x10", "--size")]
    [InlineData("--size", "800x", "--size")]
    [InlineData("--screenshot", "--frames", "--screenshot")]
    [InlineData("--stats", null, "--stats")]
    [InlineData("--aim", "540", "--aim")]
    [InlineData("--aim", "540,2000", "--aim")]
    [InlineData("--window", "shop", "'shop'")]
    [InlineData("--stars", "4", "--stars")]
    [InlineData("--seed", "soon", "--seed")]
    [InlineData("--bogus", null, "'--bogus'")]
    [InlineData("--edit", "0", "--edit 0: there is no level 0")]
    [InlineData("--edit", "61", "the levels are 1 to 60")]
    [InlineData("--content", "no/such/folder", "--content: no folder 'no/such/folder'")]
    [InlineData("--prove", "no-such-level.json", "--prove: no file 'no-such-level.json'")]
    [InlineData("--seeds", "0", "--seeds")]
    public void A_mistake_is_named(string option, string? value, string message)
    {
        string[] args = value == null ? [option] : [option, value];
        // The last argument supplies the number of levels, 60 here, which makes 61 the first
        // number past the end.
        Assert.Null(LaunchOptions.Parse(args, out var error, () => 60));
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
