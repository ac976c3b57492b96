/*
 * Loads the shipped application settings and checks that advertising is enabled, both ad
 * identifiers hold text and the store page is not an empty string.
 */
using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Tests.Platform;

public class AdSettingsTests
{
    [Fact]
    public void The_shipped_settings_turn_advertising_on_with_both_identifiers_beside_the_store_addresses()
    {
        Log.ToConsole = false;
        var app = AppSettings.Load(ContentPaths.Root);

        Assert.True(app.ads.enabled);
        Assert.False(string.IsNullOrWhiteSpace(app.ads.videoGameId));
        Assert.False(string.IsNullOrWhiteSpace(app.ads.interstitialAdUnitId));
        Assert.NotEqual("", app.StorePage);
    }
}
