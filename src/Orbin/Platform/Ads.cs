using System.Collections;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.Platform;

/// <summary>
/// Full-screen advertisements from two providers: an interstitial when a level is started and the pacing
/// allows it, the two providers taking turns, and rewarded videos on request. The first one to wake stays for the whole run;
/// later ones remove their own object. As the rewarded-video source of the video offers it reports each
/// video's end to the offer that asked for it.
/// </summary>
public sealed class Ads : Component, IVideoAds
{
    public const string VideoPlacement = HouseVideoAds.VideoPlacement;
    public const string RewardedVideoPlacement = HouseVideoAds.RewardedVideoPlacement;

    public static Ads? instance;

    /// <summary>Interstitial requests so far; every third one, from the first, prefers the video service.</summary>
    public static int nAd;

    public static bool opened;

    public IInterstitialAd? interstitial;
    public AdRequest? requesti;

    /// <summary>The video service; the house provider unless a scene sets another before start.</summary>
    public IVideoAdService? videoService;

    /// <summary>Makes an interstitial for an ad unit; the house provider unless set before start.</summary>
    public Func<string, IInterstitialAd>? interstitialFactory;

    /// <summary>Seconds before a failed interstitial is loaded again; a provider that cannot load is not hammered.</summary>
    public float loadRetryDelay = 30f;

    /// <summary>Keeps the first minutes free of advertisements and spaces them out afterwards.</summary>
    public readonly AdPacing pacing = new();

    private Coroutine? retry;
    private Action<VideoShowResult>? rewardedResult;

    static Ads() => StaticState.Register(() =>
    {
        instance = null;
        nAd = 0;
        opened = false;
    });

    public bool IsRewardedReady => VideoReady(RewardedVideoPlacement);

    protected override void Awake()
    {
        if (!SoleInstance.Claims(instance, this)) return;
        instance = this;
        DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        if (instance != this) return;
        videoService ??= new HouseVideoAds();
        videoService.Initialize(AdSettings.Current.videoGameId, false);
        LoadInterstitial();
    }

    protected override void OnDestroy()
    {
        if (instance != this) return;
        instance = null;
        interstitial?.Destroy();
    }

    public void LoadInterstitial()
    {
        interstitial?.Destroy();
        var ad = (interstitialFactory ?? (id => new HouseInterstitialAd(id)))(AdSettings.Current.interstitialAdUnitId);
        interstitial = ad;
        requesti = new AdRequest();
        ad.LoadAd(requesti);
        ad.OnAdFailedToLoad += reason => { if (ad == interstitial) HandleFailedToLoad(reason); };
        ad.OnAdClosed += () => { if (ad == interstitial) HandleAdClosed(); };
        ad.LoadAd(new AdRequest());
    }

    /// <summary>A level is starting: shows an advertisement when the pacing allows one.</summary>
    public void LevelStarted(int levelsFinished)
    {
        if (pacing.LevelStarted(levelsFinished, Clock.Now)) ShowAd();
    }

    public void ShowAd()
    {
        nAd++;
        if (nAd % 3 == 1) ShowVideoProvider();
        else ShowInterstitialProvider();
    }

    /// <summary>Prefers the interstitial provider, falls back to the video service.</summary>
    public void ShowInterstitialProvider()
    {
        if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        else if (VideoReady(VideoPlacement)) videoService!.Show(VideoPlacement);
    }

    /// <summary>Prefers the video service, falls back to the interstitial provider.</summary>
    public void ShowVideoProvider()
    {
        if (VideoReady(VideoPlacement)) videoService!.Show(VideoPlacement);
        else if (interstitial != null && interstitial.IsLoaded()) interstitial.Show();
        else opened = false;
    }

    /// <summary>Shows a rewarded video; when none is ready nothing happens and no result will come.</summary>
    public void ShowRewardedVideo()
    {
        if (!VideoReady(RewardedVideoPlacement)) return;
        videoService!.Show(RewardedVideoPlacement, new ShowOptions { resultCallback = HandleShowResult });
    }

    /// <summary>Shows a rewarded video whose end goes to <paramref name="onResult"/>; nothing happens when none is ready.</summary>
    public void ShowRewarded(Action<VideoShowResult> onResult)
    {
        if (!IsRewardedReady) return;
        rewardedResult = onResult;
        ShowRewardedVideo();
    }

    public void HandleShowResult(VideoShowResult result)
    {
        opened = false;
        if (result == VideoShowResult.Failed) Log.Error("The rewarded video failed to show.");
        // Only the offer that asked hears of its video, and only once.
        var report = rewardedResult;
        rewardedResult = null;
        report?.Invoke(result);
    }

    private bool VideoReady(string placement) => videoService != null && videoService.IsReady(placement);

    private void HandleAdClosed()
    {
        opened = false;
        LoadInterstitial();
    }

    private void HandleFailedToLoad(string reason)
    {
        // One retry at a time, and not at once: a provider that cannot load would otherwise spin.
        if (!this.IsAlive() || retry is { IsDone: false }) return;
        Log.Info($"Interstitial not loaded ({reason}); next try in {loadRetryDelay} s.");
        retry = StartCoroutine(RetryLoad());
    }

    private IEnumerator RetryLoad()
    {
        yield return new WaitForSecondsRealtime(loadRetryDelay);
        retry = null;
        LoadInterstitial();
    }
}
