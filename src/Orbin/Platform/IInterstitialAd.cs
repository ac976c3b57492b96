namespace Orbin.Platform;

/// <summary>One full-screen advertisement of the interstitial provider: load it, show it once, then make a new one.</summary>
public interface IInterstitialAd
{
    event Action? OnAdLoaded;

    /// <summary>Raised with the reason when a load fails.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdClosed;

    /// <summary>Loads the ad; ignored while it is already loaded or showing.</summary>
    void LoadAd(AdRequest request);

    bool IsLoaded();

    void Show();

    /// <summary>Releases the ad; it raises nothing afterwards.</summary>
    void Destroy();
}
