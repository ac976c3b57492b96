/*
 * Checks which addresses UrlOpener.Open passes to its launcher, and that its result tells whether
 * it did. The static Launcher is replaced by a recorder or by one that throws, so no browser
 * starts.
 */
using Orbin.Platform;

namespace Orbin.Tests.UI;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://orbin.example/support", true)]
    [InlineData("http://orbin.example/a?b=c&d=e", true)]
    [InlineData("https://orbin.example/x;rm -rf ~", true)]
    [InlineData("market://details?id=com.orbin.bubbles", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("orbin.example/support", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData("   https://orbin.example/support", true)]
    [InlineData("\thttps://orbin.example/support \n", true)]
    [InlineData("   ", false)]
    [InlineData("  javascript:alert(1)", false)]
    [InlineData(" file:///etc/passwd", false)]
    public void Only_web_addresses_are_opened_and_each_goes_out_trimmed_as_one_argument(string? address, bool opened)
    {
        _ = new PopupWorld();
        var seen = new List<string>();
        UrlOpener.Launcher = seen.Add;
        Assert.Equal(opened, UrlOpener.Open(address));
        // A refused address must leave the list empty. An accepted one arrives once as a single
        // string, so "x;rm -rf ~" stays part of the address.
        Assert.Equal(opened ? new[] { address!.Trim() } : [], seen);
    }

    [Fact]
    public void A_launcher_that_cannot_start_is_reported_not_thrown()
    {
        _ = new PopupWorld();
        // Process.Start throws this exception type when a program cannot be started; Open has to
        // turn it into false.
        UrlOpener.Launcher = _ => throw new System.ComponentModel.Win32Exception("no xdg-open");
        Assert.False(UrlOpener.Open("https://orbin.example/"));
    }
}
