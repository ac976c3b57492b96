/*
 * Follows the coin and life shops from a click on a card to the reward. The click starts a video
 * in w.Ads, the test ends it with a chosen result, and then the player's coins or lives and the
 * next message are compared. Only a finished video pays; the click itself changes nothing. The
 * player is the static BubblesPlayer.Instance, so each test builds its PopupWorld before using it.
 */
using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.UI;
using Orbin.UI.Shop;

namespace Orbin.Tests.UI;

public class VideoShopTests
{
    /// <summary>
    /// Runs the given show action, then takes the first shop found under the popup. An earlier shop
    /// must therefore be closed before another is opened, or the old one could be returned.
    /// </summary>
    private static ShopWindowController Open(PopupWorld w, Action show)
    {
        show();
        return w.Opens(w.Gui.popup!.GetComponentInChildren<ShopWindowController>()!);
    }

    /// <summary>
    /// Finds the card by the amount written on it, such as "+50", and clicks its buy button. First
    /// throws when no card carries that text, so a changed offer stops the test here.
    /// </summary>
    private static void Watch(PopupWorld w, ShopWindowController shop, string countText) =>
        w.Host.ClickOn(shop.shopThings!.First(c => c.thingTextCount!.Value == countText).thingBuyButton!.GameObject);

    [Fact]
    public void The_coin_and_life_shops_hold_their_offers_with_no_empty_half_below()
    {
        var w = new PopupWorld();
        foreach (var show in new Action[] { w.Gui.ShowCoinsShop, w.Gui.ShowLifeShop })
        {
            var shop = Open(w, show);
            var panel = PopupWorld.PanelRect(shop);
            var cards = shop.shopThings!.Select(c => c.GameObject.RectTransform!.WorldRect).ToList();
            Assert.NotEmpty(cards);
            Assert.All(cards, c => Assert.True(c.Y > panel.Y && c.YMax < panel.YMax, $"card {c} inside panel {panel}"));
            // Y is the lower edge and grows upwards, so the smallest Y belongs to the lowest card
            // and the difference is the free space under it.
            float below = cards.Min(c => c.Y) - panel.Y;
            float card = cards[0].Height;
            // A gap as high as a card would mean the panel has room for another row.
            Assert.True(below < card, $"{below} free below the last card, more than a card of {card}");
            shop.Cancel_Click();
            w.Closes(shop);
        }
    }

    [Fact]
    public void A_finished_video_grants_the_coins_before_telling_the_player()
    {
        var w = new PopupWorld(coins: 20);
        var shop = Open(w, w.Gui.ShowCoinsShop);
        Watch(w, shop, "+150");
        Assert.Equal(1, w.Ads.Shown);
        // The video has started but not ended, so the 20 coins must be untouched.
        Assert.Equal(20, BubblesPlayer.Instance.Coins);

        bool messageBeforeCoins = false;
        // Runs at the moment the coins change and looks for a message box already made, inactive
        // ones included, since a box may exist before it is shown.
        BubblesPlayer.Instance.ChangeCoinsEvent += () =>
            messageBeforeCoins = w.Gui.popup!.GetComponentsInChildren<WarningMessageController>(includeInactive: true).Count > 0;
        w.Ads.End(VideoShowResult.Finished);
        Assert.Equal(("Done!", "150 coins received."), w.NextMessage());
        Assert.False(messageBeforeCoins);
        // 20 coins and the 150 granted make 170, which must be both held by the player and saved.
        Assert.Equal(170, BubblesPlayer.Instance.Coins);
        Assert.Equal(170, Prefs.GetInt(BubblesPlayer.savePrefix + "coins"));

        // A second report of the same video pays nothing more.
        VideoPurchaser.Instance!.VideoResult(true);
        Assert.Equal(170, BubblesPlayer.Instance.Coins);
    }

    [Theory]
    [InlineData(VideoShowResult.Skipped)]
    [InlineData(VideoShowResult.Failed)]
    public void A_video_not_watched_to_the_end_grants_nothing(VideoShowResult result)
    {
        var w = new PopupWorld(coins: 20);
        Watch(w, Open(w, w.Gui.ShowCoinsShop), "+50");
        // Skipped and Failed must end alike: the same message, and still 20 coins.
        w.Ads.End(result);
        Assert.Equal(("Sorry.", "50 coins - not received."), w.NextMessage());
        Assert.Equal(20, BubblesPlayer.Instance.Coins);
    }

    [Fact]
    public void Without_a_video_service_of_its_own_the_offer_plays_through_the_games_advertising()
    {
        var w = new PopupWorld(coins: 20);
        var video = new Orbin.Tests.Platform.FakeVideoService();
        // Set before the Ads object is made from its template below, so that the component starts
        // with these ids.
        AdSettings.Current = new AdSettings { videoGameId = "house-video", interstitialAdUnitId = "house-unit" };
        new Template("ads", () =>
        {
            var go = new GameObject("Ads");
            go.AddComponent<Ads>().videoService = video;
            return go;
        }).Instantiate();
        w.Host.Step();
        // Takes away the purchaser's own video service, so the offer has to go through the Ads
        // component and the fake service given to it above.
        VideoPurchaser.Instance!.videoAds = null;

        Watch(w, Open(w, w.Gui.ShowCoinsShop), "+50");
        Assert.Equal(new[] { Ads.RewardedVideoPlacement }, video.shown);
        // The fake keeps the callback of the video it was asked to show; calling it plays the part
        // of the video ending.
        video.pending!(VideoShowResult.Finished);
        Assert.Equal("50 coins received.", w.NextMessage().text);
        Assert.Equal(70, BubblesPlayer.Instance.Coins);
    }

    [Fact]
    public void A_video_that_is_not_ready_shows_nothing_and_says_nothing()
    {
        var w = new PopupWorld();
        w.Ads.IsRewardedReady = false;
        var shop = Open(w, w.Gui.ShowCoinsShop);
        Watch(w, shop, "+50");
        w.Host.Step(60);
        Assert.Equal(0, w.Ads.Shown);
        // The shop must still be the only popup after 60 frames, so no message was opened either.
        Assert.Equal(shop.GameObject, Assert.Single(w.Gui.PopupsList));
    }

    [Fact]
    public void The_life_shop_videos_grant_a_life_or_an_hour_of_infinite_life()
    {
        var w = new PopupWorld();
        var player = BubblesPlayer.Instance;
        // Starts at 2 lives because a full player is refused the life video; one video then makes
        // 3.
        player.SetLivesCount(2);
        var shop = Open(w, w.Gui.ShowLifeShop);

        Watch(w, shop, "+1");
        w.Ads.End(VideoShowResult.Finished);
        Assert.Equal("1 life received.", w.NextMessage().text);
        Assert.Equal(3, player.Life);
        w.Host.StepUntil(() => w.Message == null);   // the message covers the shop until it goes

        Watch(w, shop, "1 h");
        w.Ads.End(VideoShowResult.Finished);
        Assert.True(player.HasInfiniteLife());
        Assert.Equal(player.maxLifeCount, player.Life);
        // The hour is already running when it is read, so slightly less than 60 minutes may be
        // left.
        Assert.InRange(player.GetInfLifeTimeRest().TotalMinutes, 59, 60);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_lives_full_the_life_video_says_so_instead_of_playing_for_nothing(bool infinite)
    {
        var w = new PopupWorld();
        var player = BubblesPlayer.Instance;
        if (infinite)
        {
            // The count is set after infinite life starts, so the refusal is tested with a count
            // of 3 asked for and not with one just filled up.
            player.StartInfiniteLife(1);
            player.SetLivesCount(3);
        }
        else player.SetLivesCount(player.maxLifeCount);
        var shop = Open(w, w.Gui.ShowLifeShop);

        Watch(w, shop, "+1");
        // The refusal must come at the click, before any video is shown, or the player would watch
        // one for no gain.
        Assert.Equal(0, w.Ads.Shown);
        Assert.Equal(("Lives full", "You have all your lives already."), w.NextMessage());
        w.Host.StepUntil(() => w.Message == null);

        // The hour of infinite life is still offered.
        Watch(w, shop, "1 h");
        Assert.Equal(1, w.Ads.Shown);
    }

    [Fact]
    public void A_former_amount_is_struck_through_and_a_card_without_one_has_no_line()
    {
        var w = new PopupWorld();
        var shop = Open(w, w.Gui.ShowCoinsShop);
        var plain = shop.shopThings!.First(c => c.thingTextCount!.Value == "+50");
        var offer = shop.shopThings!.First(c => c.thingTextCount!.Value == "+150");

        Assert.False(plain.thingCountOldStrike!.GameObject.ActiveInHierarchy);
        Assert.True(offer.thingCountOldStrike!.GameObject.ActiveInHierarchy);
        var line = offer.thingCountOldStrike.RectTransform!.WorldRect;
        var text = offer.thingTextCountOld!.RectTransform!.WorldRect;
        // PreferredWidth is in the text's own units, while WorldRect is in world units, so it is
        // scaled before the two are compared. The width of the letters is used because the text's
        // box may be wider than they are.
        float textWidth = offer.thingTextCountOld.PreferredWidth * offer.thingTextCountOld.Transform.LossyScale.X;
        Assert.True(line.Width >= textWidth, $"line {line.Width} shorter than the text {textWidth}");
        // The line must sit within one unit of the text's centre sideways, and anywhere within its
        // height.
        Assert.InRange(line.Center.X, text.Center.X - 1, text.Center.X + 1);
        Assert.InRange(line.Center.Y, text.Y, text.YMax);
    }

    [Theory]
    [InlineData(RealShopType.Coins, "+50,+150")]
    [InlineData(RealShopType.Life, "+1,1 h")]
    public void The_coin_and_life_shops_list_only_their_own_offers_in_authored_order(RealShopType type, string counts)
    {
        var w = new PopupWorld();
        var shop = Open(w, type == RealShopType.Coins ? w.Gui.ShowCoinsShop : w.Gui.ShowLifeShop);
        // Compares whole sequences, so a foreign offer, a missing one or a changed order fails;
        // "+50,+150" stands for two cards in that order.
        Assert.Equal(counts.Split(','), shop.shopThings!.Select(c => c.thingTextCount!.Value));
        Assert.Equal("Watch", shop.shopThings![0].thingTextPrice!.Value);
        Assert.False(shop.shopThings[0].thingPriceCoin!.GameObject.ActiveInHierarchy);   // a video costs no coins
    }
}
