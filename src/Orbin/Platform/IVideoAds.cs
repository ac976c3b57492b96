namespace Orbin.Platform;

/// <summary>The rewarded-video side of the advertising service, as the video rewards need it.</summary>
public interface IVideoAds
{
    /// <summary>True when a rewarded video can be shown now.</summary>
    bool IsRewardedReady { get; }

    /// <summary>Shows a rewarded video; <paramref name="onResult"/> runs once, on the main thread, when it ends.</summary>
    void ShowRewarded(Action<VideoShowResult> onResult);
}
