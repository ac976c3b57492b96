using Orbin.Engine;

namespace Orbin.Tests.Platform;

public class AdSettingsTests : IDisposable
{
    private readonly string file = Path.Combine(Path.GetTempPath(), $"orbin-app-{Guid.NewGuid():N}.json");

    public AdSettingsTests()
    {
        Log.ToConsole = false;
        Log.ClearRecent();
    }

    public void Dispose() => File.Delete(file);

    [Theory]
    [InlineData("""{ "ads": { "enabled": false, "videoGameId": "v", "interstitialAdUnitId": "i" } }""", false, "v", "i", false)]
    [InlineData("""{ "packageId": "x" }""", true, "", "", false)]
    [InlineData("""{ "ads": { "enabled": "no", "videoGameId": 5 } }""", true, "", "", true)]
    [InlineData("""{ "ads": [ ] }""", true, "", "", true)]
    [InlineData("""{ "ads": """, true, "", "", true)]
    public void The_ads_section_is_read_and_a_bad_field_keeps_its_default_with_a_report(string json, bool enabled, string video, string unit, bool reported)
    {
        File.WriteAllText(file, json);

        var s = AdSettings.Load(file);

        Assert.Equal((enabled, video, unit), (s.enabled, s.videoGameId, s.interstitialAdUnitId));
        Assert.Equal(reported, Log.Recent.Any(l => l.Contains(file)));
    }

    [Fact]
    public void A_missing_file_leaves_advertising_on_without_identifiers()
    {
        var s = AdSettings.Load(file);
        Assert.Equal((true, "", ""), (s.enabled, s.videoGameId, s.interstitialAdUnitId));
    }
}
