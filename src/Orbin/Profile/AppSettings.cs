using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Profile;

/// <summary>
/// The application's own settings from content/app.json: its package identifier, the web page of the product
/// in the store (the identifier is appended) and the support page. Read once; a missing or broken file leaves
/// the addresses empty, so the buttons that use them do nothing.
/// </summary>
public sealed class AppSettings
{
    public const string FileName = "app.json";

    public string packageId = "";
    public string storePageUrl = "";
    public string supportUrl = "";

    /// <summary>Advertising on or off, and the identifiers of the two providers.</summary>
    public AdSettings ads = new();

    private static AppSettings? current;

    static AppSettings() => StaticState.Register(() => current = null);

    public static AppSettings Current
    {
        get => current ??= Load(ContentPaths.Root);
        set => current = value;
    }

    /// <summary>The product's page in the store, or empty when either part is missing.</summary>
    public string StorePage =>
        string.IsNullOrWhiteSpace(storePageUrl) || string.IsNullOrWhiteSpace(packageId)
            ? "" : storePageUrl + Uri.EscapeDataString(packageId);

    public static AppSettings Load(string contentRoot)
    {
        var loader = new GameDataLoader(contentRoot);
        var settings = loader.Read<AppSettings>(Path.Combine(contentRoot, FileName), DataJson.For(AppSettingsJson.Default)) ?? new AppSettings();
        // A hand-written file may say null where a section or a text belongs; the defaults stand in, with a word.
        if (settings.ads == null)
        {
            loader.Report(FileName, "ads", "null instead of a section; ads stay on without identifiers");
            settings.ads = new AdSettings();
        }
        settings.packageId ??= "";
        settings.storePageUrl ??= "";
        settings.supportUrl ??= "";
        settings.ads.videoGameId ??= "";
        settings.ads.interstitialAdUnitId ??= "";
        return settings;
    }
}
