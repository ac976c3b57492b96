using Orbin.Engine;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.Shop;

/// <summary>
/// Grants video offers: pressing an offer starts a rewarded video, and a video watched to the end grants the
/// offer's rewards before the player is told. The first one to wake stays.
/// </summary>
public sealed class VideoPurchaser : Component
{
    public const float MessageTime = 3f;

    public ShopThingDataVideo[] gameProducts = [];

    /// <summary>Where the rewarded videos come from; the game's advertising component when not set.</summary>
    public IVideoAds? videoAds;

    public string? _prodID;
    public string? _prodName;

    static VideoPurchaser() => StaticState.Register(() => Instance = null);

    public static VideoPurchaser? Instance { get; private set; }

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Start() => InitializePurchasing();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitializePurchasing() => ShopOffers.Bind(gameProducts, ShowVideo);

    /// <summary>Starts the offer's video when one is ready; otherwise nothing happens and no result will come.</summary>
    public void ShowVideo(string prodID, string prodName, int count, int price)
    {
        if (OnlyLives(GetProductById(prodID)) && LivesAreFull())
        {
            // A video for a life the player cannot take would be watched for nothing.
            GuiController.Instance?.ShowMessage(Texts.Get("video.livesfull.caption"), Texts.Get("video.livesfull.text"), MessageTime, null);
            return;
        }
        _prodID = prodID;
        _prodName = prodName;
        var ads = videoAds ?? (Ads.instance.IsAlive() ? Ads.instance : null);
        if (ads == null || !ads.IsRewardedReady) return;
        ads.ShowRewarded(result =>
        {
            if (result == VideoShowResult.Failed) Log.Error("Rewarded video failed: " + prodName);
            VideoResult(result == VideoShowResult.Finished);
        });
    }

    /// <summary>The end of the running offer's video: a finished one grants the offer, then the player is told.</summary>
    public void VideoResult(bool result)
    {
        if (_prodID == null)
        {
            // A second report of one video must not pay twice.
            Log.Info("Video result without a running offer; ignored.");
            return;
        }
        var prodID = _prodID;
        var prodName = _prodName ?? "";
        _prodID = _prodName = null;
        if (!result)
        {
            FailedPurchaseMessage(prodID, prodName);
            return;
        }
        var product = GetProductById(prodID);
        if (product != null)
            foreach (var reward in product.PurchaseEvent) Grant(reward);
        GoodPurchaseMessage(prodID, prodName);
    }

    public void GoodPurchaseMessage(string prodId, string prodName) =>
        GuiController.Instance?.ShowMessage(Texts.Get("shop.bought.caption"), Texts.Format("video.received.text", Texts.Authored(prodName)), MessageTime, null);

    public void FailedPurchaseMessage(string prodId, string prodName) =>
        GuiController.Instance?.ShowMessage(Texts.Get("shop.failed.caption"), Texts.Format("video.failed.text", Texts.Authored(prodName)), MessageTime, null);

    public ShopThingDataVideo? GetProductById(string id) => ShopOffers.Find(gameProducts, id);

    public void AddCoins(int count) => BubblesPlayer.Instance.AddCoins(count);

    public void SetInfiniteLife(int hours) => BubblesPlayer.Instance.StartInfiniteLife(hours);

    public void AddLife(int count) => BubblesPlayer.Instance.AddLives(count);

    private static bool OnlyLives(ShopThingDataVideo? product) =>
        product != null && product.PurchaseEvent.Count > 0 && product.PurchaseEvent.All(r => r.action == RewardKind.AddLife);

    private static bool LivesAreFull()
    {
        var player = BubblesPlayer.Instance;
        return player.HasInfiniteLife() || player.Life >= player.maxLifeCount;
    }

    private void Grant(RewardAction reward)
    {
        switch (reward.action)
        {
            case RewardKind.AddCoins: AddCoins(reward.amount); break;
            case RewardKind.AddLife: AddLife(reward.amount); break;
            case RewardKind.SetInfiniteLife: SetInfiniteLife(reward.amount); break;
        }
    }
}
