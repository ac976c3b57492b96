namespace Orbin.Profile;

/// <summary>
/// The "ads" section of content/app.json: whether advertisements show at all, and the identifiers the two
/// providers are started with. Without the section ads are on but neither provider has an identifier.
/// </summary>
public sealed class AdSettings
{
    public bool enabled = true;
    public string videoGameId = "";
    public string interstitialAdUnitId = "";

    /// <summary>The settings in force: the application settings' section, replaceable as a whole.</summary>
    public static AdSettings Current
    {
        get => AppSettings.Current.ads;
        set => AppSettings.Current.ads = value;
    }
}
