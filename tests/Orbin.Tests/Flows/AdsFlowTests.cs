/*
 * Plays the game from the map to the board and checks when an advertisement interrupts it, of
 * which kind, and what it does to time and coins. Each test owns a FlowWorld and drives it by
 * button presses and waits. Play and CloseAd hand back the kind of advertisement met, null from
 * Play meaning none, and the tests compare these answers with the counter Ads.nAd or with the coin
 * balance.
 */
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.UI;
using Orbin.UI.LevelWindows;
using Orbin.UI.Shop;

namespace Orbin.Tests.Flows;

public sealed class AdsFlowTests
{
    /// <summary>
    /// The value counts from zero, so 2 means three levels are passed. It is handed over as
    /// beforeStart, so the preference is there before the game starts.
    /// </summary>
    private static void ThreeLevelsDone() => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 2);

    [Fact]
    public void A_new_players_first_levels_show_no_advertisement()
    {
        using var game = new FlowWorld();
        Assert.Null(game.Play(game.OpenLevel(1)));
        game.PlayUntilResult(game.ShootToClearTheTop);
        game.Press(game.WaitForWindow<VictoryWindowController>(), "NextButton");
        game.WaitForLoad(GameInfo.BoardScene);
        Assert.Null(game.Play(game.WaitForMission(2)));
        Assert.Equal(0, Ads.nAd);
    }

    [Fact]
    public void After_three_levels_a_start_shows_a_video_then_one_advertisement_per_three_plays_and_four_minutes_and_the_game_stands_still_behind_each()
    {
        using var game = new FlowWorld(beforeStart: ThreeLevelsDone);
        var shown = new List<string?>();

        // PlayButton is pressed directly, not through game.Play, so the test can look at the game
        // while the card is still up; CloseAd then supplies the first entry of the list.
        var mission = game.OpenLevel(1);
        game.Press(mission, "PlayButton");
        game.Host.StepSeconds(1f);
        // Behind the advertisement nothing moves: the mission window has not even begun to close.
        Assert.True(AdCardView.IsShowing);
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(mission.IsAlive());
        shown.Add(game.CloseAd());
        game.WaitForBoard();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(mission.IsAlive());

        // Three more plays within two minutes, then one four minutes after the first.
        foreach (var minutes in new[] { 0.5, 1, 2, 4 })
        {
            game.PlayUntilResult(game.ShootToClearTheTop);
            game.Press(game.WaitForWindow<VictoryWindowController>(), "ReplayButton");
            game.WaitForLoad(GameInfo.BoardScene);
            // The clock is set to an offset from the start, not moved on by it. At 2 minutes the
            // third play since the video is reached but the time is short, so null; at 4 minutes
            // both conditions hold and the interstitial comes.
            game.Clock.Now = FlowWorld.Start.AddMinutes(minutes);
            shown.Add(game.Play(game.WaitForMission(1)));
        }

        Assert.Equal(["video", null, null, null, "interstitial"], shown);
        Assert.Equal(2, Ads.nAd);
    }

    [Fact]
    public void Leaving_from_the_mission_window_shows_no_advertisement()
    {
        using var game = new FlowWorld();
        var mission = game.OpenLevel(1);
        game.Host.StepSeconds(1f);
        game.Press(mission, "CloseButton");
        game.Host.Step();
        Assert.False(AdCardView.IsShowing);
        game.WaitForLoad(GameInfo.MapScene);
        Assert.Equal(0, Ads.nAd);
        Assert.Same(game.Button(1), game.Map.ActiveButton);
    }

    [Fact]
    public void A_skipped_rewarded_video_grants_nothing_and_one_watched_to_the_end_pays_and_is_kept()
    {
        using var game = new FlowWorld();
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "CoinShop"));
        var shop = game.WaitForWindow<ShopWindowController>();
        Assert.Equal(RealShopType.Coins, shop.shopType);
        // Finds the offer by its count text; First throws if the shop has none with that text.
        GameObject Offer(string count) => shop.shopThings!.First(c => c.thingTextCount!.Value == count).thingBuyButton!.GameObject;

        game.Press(Offer("+150"));
        Assert.True(AdCardView.IsShowing);
        // Kept before the card closes, so its elapsed time can still be read afterwards.
        var video = AdCardView.Current!;
        Assert.Equal("video", game.CloseAd());
        Assert.True(video.elapsed < HouseVideoAds.PlayTime, "skipped before its end");
        var sorry = game.WaitForWindow<WarningMessageController>();
        Assert.Equal(("Sorry.", "150 coins - not received."), (sorry.Caption, sorry.Message));
        Assert.Equal("500", game.Label("Coins").Value);
        // The message must be gone before the next purchase, or the next wait could pick up this
        // box instead of the new one.
        game.StepUntil(() => !sorry.IsAlive(), 5f);

        game.Press(Offer("+150"));
        // Nobody closes the card this time: it runs its full length, with a second to spare, and
        // 500 + 150 gives 650.
        game.StepUntil(() => !AdCardView.IsShowing, HouseVideoAds.PlayTime + 1f);
        var thanks = game.WaitForWindow<WarningMessageController>();
        Assert.Equal("150 coins received.", thanks.Message);
        Assert.Equal("650", game.Label("Coins").Value);

        using var next = game.Restart();
        Assert.Equal("650", next.Label("Coins").Value);
    }
}
