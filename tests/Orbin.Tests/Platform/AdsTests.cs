/*
 * Drives the Ads component against fake providers to check which provider is asked, what happens
 * when one has nothing to show, and how loading and reporting recover from failure. The
 * constructor sets the identifiers, and Started then builds the component with the fakes in place
 * and steps the host once. Tests that change the fakes' readiness do so before Started, because
 * the first interstitial is requested during start-up. The fakes record what was shown, and the
 * tests compare those records.
 */
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Scenes;

namespace Orbin.Tests.Platform;

public class AdsTests
{
    private readonly HeadlessHost host;
    /// <summary>
    /// Shared with the interstitial fake, which adds an entry on each Show; video shows are kept
    /// separately in the video fake.
    /// </summary>
    private readonly List<string> shows = new();
    private readonly FakeVideoService video = new();
    private readonly FakeInterstitials interstitials;

    public AdsTests()
    {
        Log.ToConsole = false;
        host = new HeadlessHost();
        interstitials = new FakeInterstitials(shows);
        AdSettings.Current = new AdSettings { videoGameId = "house-video", interstitialAdUnitId = "house-unit" };
    }

    /// <summary>
    /// The fakes are assigned while the template builds the object, so they are in place before the
    /// step in which the component starts and asks for its first interstitial.
    /// </summary>
    private Ads Started()
    {
        var ads = new Template("ads", () =>
        {
            var go = new GameObject("Ads");
            var a = go.AddComponent<Ads>();
            a.videoService = video;
            a.interstitialFactory = interstitials.Create;
            return go;
        }).Instantiate().GetComponent<Ads>()!;
        host.Step();
        return ads;
    }

    /// <summary>
    /// Lists the videos first and the interstitials after them, whatever order they were shown in.
    /// A test that cares about the order across providers has to track it itself, as the
    /// alternation test does.
    /// </summary>
    private List<string> Shown() => video.shown.Select(p => "video " + p).Concat(shows).ToList();

    [Fact]
    public void Starting_sets_up_the_video_service_for_real_play_and_loads_an_interstitial_for_the_ad_unit()
    {
        Started();

        Assert.Equal(("house-video", false), video.started);
        var ad = Assert.Single(interstitials.made);
        Assert.Equal("house-unit", ad.unit);
        Assert.True(ad.IsLoaded());
    }

    [Fact]
    public void Level_starts_take_the_video_service_first_then_the_interstitial_twice_and_so_on()
    {
        var ads = Started();
        var order = new List<string>();

        // The provider is told from whether the video count rose. An interstitial is closed after
        // its turn so that a fresh loaded one takes its place; without that the next turn would
        // find nothing loaded and fall back to video.
        for (int i = 0; i < 4; i++)
        {
            var before = video.shown.Count;
            ads.ShowAd();
            order.Add(video.shown.Count > before ? "video" : "interstitial");
            if (order[^1] == "interstitial") interstitials.made[^1].Close();
        }

        Assert.Equal(["video", "interstitial", "interstitial", "video"], order);
        Assert.All(video.shown, p => Assert.Equal(Ads.VideoPlacement, p));
    }

    /// <summary>
    /// In the first row the interstitial is asked for but did not load, so the video plays; in the
    /// second the video is asked for but is not ready, so the interstitial shows. With neither
    /// available, the result is empty whichever is asked first.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "video video")]
    [InlineData(false, true, true, "interstitial")]
    [InlineData(false, false, false, "")]
    [InlineData(false, false, true, "")]
    public void Each_provider_stands_in_for_the_other(bool videoReady, bool interstitialLoads, bool videoFirst, string expected)
    {
        interstitials.loads = interstitialLoads;
        video.ready = videoReady;
        var ads = Started();

        if (videoFirst) ads.ShowVideoProvider();
        else ads.ShowInterstitialProvider();

        Assert.Equal(expected, string.Join(",", Shown()));
    }

    [Fact]
    public void With_nothing_loaded_anywhere_a_level_start_shows_nothing()
    {
        interstitials.loads = false;
        video.ready = false;
        var ads = Started();

        ads.ShowAd();
        ads.ShowAd();
        host.Step();

        Assert.Empty(Shown());
        Assert.Empty(host.World.Errors);
    }

    [Theory]
    [InlineData(VideoShowResult.Finished)]
    [InlineData(VideoShowResult.Skipped)]
    [InlineData(VideoShowResult.Failed)]
    public void A_rewarded_video_reports_how_it_ended_once_to_the_offer_that_asked(VideoShowResult result)
    {
        var ads = Started();
        var heard = new List<VideoShowResult>();

        ads.ShowRewarded(heard.Add);
        // The provider's callback is invoked twice on purpose: the offer must still hear a single
        // result.
        video.pending!(result);
        video.pending!(result);

        Assert.Equal([Ads.RewardedVideoPlacement], video.shown);
        Assert.Equal([result], heard);
        Assert.Equal(result == VideoShowResult.Failed, Log.Recent.Any(l => l.Contains("rewarded video failed")));
    }

    [Fact]
    public void A_rewarded_video_that_is_not_ready_shows_nothing_and_reports_nothing()
    {
        video.ready = false;
        var ads = Started();
        var heard = new List<VideoShowResult>();

        Assert.False(ads.IsRewardedReady);
        ads.ShowRewarded(heard.Add);
        // The variant without a callback must respect readiness as well, so neither call reaches
        // the video service.
        ads.ShowRewardedVideo();

        Assert.Empty(video.shown);
        Assert.Empty(heard);
    }

    [Fact]
    public void A_closed_interstitial_is_followed_by_a_fresh_one()
    {
        var ads = Started();

        ads.ShowInterstitialProvider();
        interstitials.made[0].Close();

        Assert.Equal(2, interstitials.made.Count);
        Assert.Same(interstitials.made[1], ads.interstitial);
        Assert.True(ads.interstitial!.IsLoaded());
    }

    /// <summary>
    /// Failure is reported from inside LoadAd, so an immediate retry would recurse. Stopping one
    /// second short of the delay finds one ad, two seconds more brings the second, and three
    /// further delays bring the total to five. Each of the five saw exactly two load calls.
    /// </summary>
    [Fact]
    public void An_interstitial_that_cannot_load_is_tried_again_after_the_delay_and_never_in_a_loop()
    {
        interstitials.loads = false;
        var ads = Started();
        Assert.Single(interstitials.made);

        host.StepSeconds(ads.loadRetryDelay - 1);
        Assert.Single(interstitials.made);

        host.StepSeconds(2);
        Assert.Equal(2, interstitials.made.Count);

        host.StepSeconds(3 * ads.loadRetryDelay);
        Assert.Equal(5, interstitials.made.Count);
        Assert.All(interstitials.made, ad => Assert.Equal(2, ad.loadCalls));
    }

    /// <summary>
    /// Both scenes create an advertising object. After the second load the earlier instance must be
    /// the one left, and the search by type proves that the newcomer is gone.
    /// </summary>
    [Fact]
    public void The_first_advertising_object_stays_across_scene_loads_and_a_later_one_removes_itself()
    {
        SceneRunner.Register(74, "AdsFrom", () => AdsTemplate.CreateForScene());
        SceneRunner.Register(75, "AdsTo", () => AdsTemplate.CreateForScene());
        host.LoadScene(74);
        host.Step();
        var first = Ads.instance;

        SceneManager.LoadScene(75);
        host.Step(2);

        Assert.NotNull(first);
        Assert.Same(first, Ads.instance);
        Assert.True(first.IsAlive());
        Assert.Single(EngineObject.FindObjectsOfType<Ads>());
    }
}
