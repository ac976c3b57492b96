/*
 * Runs the advertising component with the house providers and their on-screen card, in a headless
 * host. The constructor sets both identifiers and installs the real card screen, then Started
 * creates the component from its template and steps once so that it is running. Tests ask for an
 * advertisement, advance time around the moment a button may appear, press it through the host,
 * and check the card, the reported result and the time scale.
 */
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Scenes;

namespace Orbin.Tests.Platform;

public class HouseAdsTests
{
    private readonly HeadlessHost host;

    public HouseAdsTests()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        AdSettings.Current = new AdSettings { videoGameId = "house-video", interstitialAdUnitId = "house-unit" };
        AdCardScreen.Current = new AdCardViewScreen();
    }

    /// <summary>
    /// Settings have to be in place before this call, which is why tests that need other settings
    /// replace AdSettings.Current first.
    /// </summary>
    private Ads Started()
    {
        var ads = AdsTemplate.CreateForScene();
        host.Step();
        return ads;
    }

    /// <summary>
    /// Gives null both when no card is up and when its button is still hidden, so a test that
    /// expects null checks separately that the card is showing if the difference matters.
    /// </summary>
    private static Button? VisibleButton() =>
        AdCardView.Current?.closeButton is { } b && b.GameObject.ActiveInHierarchy ? b : null;

    private void Press(Button button) => host.Click(button.GameObject.RectTransform!.WorldRect.Center);

    [Fact]
    public void An_interstitial_card_holds_the_game_still_can_be_closed_after_two_seconds_and_a_new_one_loads()
    {
        var ads = Started();
        var first = ads.interstitial;
        // A value other than the usual 1 shows that closing the card restores the scale found
        // before, rather than simply setting it to 1.
        Time.TimeScale = 0.75f;

        ads.ShowInterstitialProvider();
        // Stops a tenth of a second before the button is due; the next step of 0.2 passes that
        // moment. The card must count time on its own, since the scale is 0 while it shows.
        host.StepSeconds(HouseInterstitialAd.ClosableAfter - 0.1f);
        Assert.True(AdCardView.IsShowing);
        Assert.Null(VisibleButton());
        Assert.Equal(0f, Time.TimeScale);

        host.StepSeconds(0.2f);
        Press(VisibleButton()!);

        Assert.False(AdCardView.IsShowing);
        Assert.Null(GameObject.Find(AdCardView.ObjectName));
        Assert.Equal(0.75f, Time.TimeScale);
        Assert.NotSame(first, ads.interstitial);
        Assert.True(ads.interstitial!.IsLoaded());
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_reports_finished_after_five_seconds()
    {
        var ads = Started();
        var heard = new List<VideoShowResult>();

        ads.ShowRewarded(heard.Add);
        // Taken while the card is up, because the card goes away when the video ends.
        var bar = AdCardView.Current!.progress!;
        host.StepSeconds(HouseVideoAds.PlayTime / 2);
        Assert.InRange(bar.Value, 0.4f, 0.6f);
        Assert.Empty(heard);

        // The two halves add up to the full play time, and the extra 0.1 carries the host past the
        // end without depending on the exact frame.
        host.StepSeconds(HouseVideoAds.PlayTime / 2 + 0.1f);
        Assert.Equal([VideoShowResult.Finished], heard);
        Assert.False(AdCardView.IsShowing);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_rewarded_video_can_be_skipped_only_after_three_seconds_and_then_reports_skipped()
    {
        var ads = Started();
        var heard = new List<VideoShowResult>();

        ads.ShowRewarded(heard.Add);
        host.StepSeconds(HouseVideoAds.SkippableAfter - 0.1f);
        Assert.Null(VisibleButton());

        // Goes from 0.1 before the limit to 0.1 after it, far short of the full play time, so the
        // result can only come from the press.
        host.StepSeconds(0.2f);
        Press(VisibleButton()!);

        Assert.Equal([VideoShowResult.Skipped], heard);
        Assert.False(AdCardView.IsShowing);
    }

    [Fact]
    public void While_a_card_shows_no_second_advertisement_starts()
    {
        var ads = Started();
        ads.ShowVideoProvider();

        Assert.False(ads.IsRewardedReady);
        // A newly made service is not ready either, so the check depends on the card being shown
        // and not on which service object opened it.
        Assert.False(new HouseVideoAds().IsReady(HouseVideoAds.VideoPlacement));
        ads.ShowInterstitialProvider();
        Assert.Single(EngineObject.FindObjectsOfType<AdCardView>());
    }

    [Fact]
    public void With_advertising_off_neither_provider_is_ready_and_nothing_shows()
    {
        AdSettings.Current = new AdSettings { enabled = false, videoGameId = "house-video", interstitialAdUnitId = "house-unit" };
        var ads = Started();

        Assert.False(ads.interstitial!.IsLoaded());
        Assert.False(ads.IsRewardedReady);
        // Asked twice so that the turn can pass from one provider to the other while both are off.
        ads.ShowAd();
        ads.ShowAd();
        host.Step();

        Assert.False(AdCardView.IsShowing);
    }

    /// <summary>
    /// Each row blanks one identifier and expects the other provider to keep working, so a missing
    /// identifier does not turn off advertising as a whole.
    /// </summary>
    [Theory]
    [InlineData("", "house-unit", false, true)]
    [InlineData("house-video", "", true, false)]
    public void A_provider_without_its_identifier_offers_nothing(string gameId, string unit, bool videoReady, bool interstitialLoaded)
    {
        AdSettings.Current = new AdSettings { videoGameId = gameId, interstitialAdUnitId = unit };
        var ads = Started();

        Assert.Equal(videoReady, ads.IsRewardedReady);
        Assert.Equal(interstitialLoaded, ads.interstitial!.IsLoaded());
    }
}
