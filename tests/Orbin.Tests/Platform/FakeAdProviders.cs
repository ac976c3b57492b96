using Orbin.Platform;

namespace Orbin.Tests.Platform;

/// <summary>A video service that is ready when told and keeps what it was asked to show.</summary>
internal sealed class FakeVideoService : IVideoAdService
{
    public bool ready = true;
    public readonly List<string> shown = new();
    public Action<VideoShowResult>? pending;
    public (string id, bool testMode)? started;

    public bool IsInitialized => started != null;

    public void Initialize(string gameId, bool testMode) => started = (gameId, testMode);

    public bool IsReady(string placementId) => ready;

    /// <summary>
    /// Shows even when ready is false, so a caller that skips the readiness check is caught by the
    /// record. A call without options clears the pending callback.
    /// </summary>
    public void Show(string placementId, ShowOptions? options = null)
    {
        shown.Add(placementId);
        pending = options?.resultCallback;
    }
}

/// <summary>Interstitials that load at once, or always fail when <see cref="loads"/> is false; every one made is kept.</summary>
internal sealed class FakeInterstitials
{
    public bool loads = true;
    public readonly List<Ad> made = new();
    public readonly List<string> log;

    public FakeInterstitials(List<string> log) => this.log = log;

    public IInterstitialAd Create(string adUnitId)
    {
        var ad = new Ad(this, adUnitId);
        made.Add(ad);
        return ad;
    }

    internal sealed class Ad(FakeInterstitials owner, string adUnitId) : IInterstitialAd
    {
        public readonly string unit = adUnitId;
        public int loadCalls;
        private bool loaded;

        public event Action? OnAdLoaded;
        public event Action<string>? OnAdFailedToLoad;
        public event Action? OnAdClosed;

        /// <summary>
        /// The call is counted before the early return, so repeated requests on a loaded ad remain
        /// visible although they raise no event.
        /// </summary>
        public void LoadAd(AdRequest request)
        {
            loadCalls++;
            if (loaded) return;
            if (!owner.loads)
            {
                OnAdFailedToLoad?.Invoke("no fill");
                return;
            }
            loaded = true;
            OnAdLoaded?.Invoke();
        }

        public bool IsLoaded() => loaded;

        /// <summary>
        /// Showing uses up the loaded ad but does not close it; the test calls Close to raise that
        /// event.
        /// </summary>
        public void Show()
        {
            owner.log.Add("interstitial");
            loaded = false;
        }

        public void Close() => OnAdClosed?.Invoke();

        public void Destroy() { }
    }
}
