/*
 * Checks how advertising settings are read, first from the shipped content folder and then from
 * small files written to a temporary folder. Both tests go through AppSettings.Load and look at
 * the resulting object, and the second also looks at the log.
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

    /// <summary>
    /// A null section is reported in the log, while null values inside a section fall back to their
    /// defaults and the row expects no message.
    /// </summary>
    [Theory]
    [InlineData("""{ "packageId": "a.b", "ads": null }""", "app.json: ads: null instead of a section")]
    [InlineData("""{ "packageId": null, "storePageUrl": null, "ads": { "videoGameId": null } }""", null)]
    public void Nulls_in_the_settings_stand_for_the_defaults(string json, string? message)
    {
        _ = new HeadlessHost();
        var root = Directory.CreateTempSubdirectory("orbin-app-").FullName;
        try
        {
            File.WriteAllText(Path.Combine(root, AppSettings.FileName), json);
            // Emptied just before loading, so a matching line can only come from this load.
            Log.ClearRecent();

            var app = AppSettings.Load(root);

            Assert.True(app.ads.enabled);
            Assert.Equal("", app.ads.videoGameId);
            Assert.Equal("", app.StorePage);
            if (message != null) Assert.Contains(Log.Recent, l => l.Contains(message));
        }
        finally { Directory.Delete(root, recursive: true); }
    }
}
