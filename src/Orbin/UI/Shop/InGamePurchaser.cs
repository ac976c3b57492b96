using System.Globalization;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.Shop;

/// <summary>Sells booster packs for coins. The first one to wake stays; its offers' buy buttons are bound when it starts.</summary>
public sealed class InGamePurchaser : Component
{
    public const float MessageTime = 3f;

    public ShopThingDataInGame[] gameProducts = [];

    /// <summary>
    /// The profile's booster stock: for a booster kind id, the action that adds to that booster's stored count,
    /// or none when the stock holds no such booster. Left empty, the player's booster stock is used; without one
    /// every purchase fails.
    /// </summary>
    public Func<int, Action<int>?>? findBooster;

    static InGamePurchaser() => StaticState.Register(() => Instance = null);

    public static InGamePurchaser? Instance { get; private set; }

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Start() => InitializePurchasing();

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void InitializePurchasing() => ShopOffers.Bind(gameProducts, BuyBoosterID);

    /// <summary>Moves <paramref name="price"/> coins into <paramref name="count"/> boosters of kind <paramref name="prodID"/>, or changes nothing.</summary>
    public void BuyBoosterID(string prodID, string prodName, int count, int price)
    {
        var player = BubblesPlayer.Instance;
        var addCount = price >= 0 && player.Coins >= price && TryReadId(prodID, out var id) ? (findBooster ?? FindInPlayerStock)(id) : null;
        if (addCount == null)
        {
            FailedPurchaseMessage(prodID, prodName);
            return;
        }
        addCount(count);
        player.AddCoins(-price);
        GoodPurchaseMessage(prodID, prodName);
    }

    public void GoodPurchaseMessage(string prodId, string prodName) =>
        GuiController.Instance?.ShowMessage(Texts.Get("shop.bought.caption"), Texts.Format("shop.bought.text", Texts.Authored(prodName)), MessageTime, null);

    public void FailedPurchaseMessage(string prodId, string prodName) =>
        GuiController.Instance?.ShowMessage(Texts.Get("shop.failed.caption"), Texts.Format("shop.failed.text", Texts.Authored(prodName)), MessageTime, null);

    public ShopThingDataInGame? GetProductById(string id) => ShopOffers.Find(gameProducts, id);

    /// <summary>The stock the shops sell into unless a scene hands another one.</summary>
    private static Action<int>? FindInPlayerStock(int id) => BubblesPlayer.Instance.BoosterHolder?.GetBoosterById(id) is { } b ? b.AddCount : null;

    private static bool TryReadId(string prodID, out int id) =>
        int.TryParse(prodID, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out id) && id > 0;
}
