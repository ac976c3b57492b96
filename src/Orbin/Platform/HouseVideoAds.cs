using Orbin.Engine;
using Orbin.Profile;

namespace Orbin.Platform;

/// <summary>
/// Our own video provider: plays a house card for <see cref="PlayTime"/> seconds with a progress bar; the
/// player may skip it after <see cref="SkippableAfter"/> seconds. Ready only when started with a game
/// identifier, advertising is on, the placement is known, the pictures are there and no card is showing.
/// </summary>
public sealed class HouseVideoAds : IVideoAdService, IVideoAds
{
    public const string VideoPlacement = "video";
    public const string RewardedVideoPlacement = "rewardedVideo";
    public const float PlayTime = 5f;
    public const float SkippableAfter = 3f;

    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = "";

    public bool TestMode { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (string.IsNullOrEmpty(gameId))
        {
            Log.Error("Video ads: no game identifier set; no videos will play.");
            return;
        }
        GameId = gameId;
        TestMode = testMode;
        IsInitialized = true;
    }

    public bool IsReady(string placementId) =>
        IsInitialized && AdSettings.Current.enabled && placementId is VideoPlacement or RewardedVideoPlacement
        && !AdCardScreen.IsShowing && AdCards.Available();

    public bool IsRewardedReady => IsReady(RewardedVideoPlacement);

    public void ShowRewarded(Action<VideoShowResult> onResult) =>
        Show(RewardedVideoPlacement, new ShowOptions { resultCallback = onResult });

    public void Show(string placementId, ShowOptions? options = null)
    {
        var result = options?.resultCallback;
        var card = IsReady(placementId) ? AdCards.Next() : null;
        bool shown = card != null && AdCardScreen.Open(card, SkippableAfter, PlayTime,
            finished => result?.Invoke(finished ? VideoShowResult.Finished : VideoShowResult.Skipped));
        if (!shown) result?.Invoke(VideoShowResult.Failed);
    }
}
