using Orbin.Profile;

namespace Orbin.Platform;

/// <summary>
/// Our own interstitial: a house card with a close button that appears after <see cref="ClosableAfter"/>
/// seconds. Loading fails while advertising is off, without an ad unit, or when the pictures are missing.
/// </summary>
public sealed class HouseInterstitialAd : IInterstitialAd
{
    public const float ClosableAfter = 2f;

    private enum State { Empty, Loaded, Showing, Shown, Destroyed }

    private State state;

    public HouseInterstitialAd(string adUnitId) => AdUnitId = adUnitId;

    public string AdUnitId { get; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        if (state != State.Empty) return;
        var reason = !AdSettings.Current.enabled ? "advertising is off"
            : string.IsNullOrEmpty(AdUnitId) ? "no ad unit identifier set"
            : !AdCards.Available() ? "advertisement pictures missing"
            : null;
        if (reason != null)
        {
            OnAdFailedToLoad?.Invoke(reason);
            return;
        }
        state = State.Loaded;
        OnAdLoaded?.Invoke();
    }

    public bool IsLoaded() => state == State.Loaded && AdSettings.Current.enabled;

    public void Show()
    {
        if (!IsLoaded()) return;
        var card = AdCards.Next();
        if (card == null) return;
        bool shown = AdCardScreen.Open(card, ClosableAfter, 0f, _ =>
        {
            if (state != State.Showing) return;
            state = State.Shown;
            OnAdClosed?.Invoke();
        });
        if (shown) state = State.Showing;
    }

    public void Destroy()
    {
        state = State.Destroyed;
        OnAdLoaded = null;
        OnAdFailedToLoad = null;
        OnAdClosed = null;
    }
}
