/*
 * Fills the window with cards at start and, where a coin label is set, keeps it equal to the
 * player's coins until the window is destroyed. The offers come from the living InGamePurchaser,
 * filtered by shopType.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shared;

namespace Orbin.UI.Shop;

/// <summary>A booster shop: one card per booster pack of its kind, in authored order.</summary>
public sealed class ShopBoosterWindowController : PopUpsController
{
    public RectTransform? ThingsParent;
    public List<ShopThingHelper>? shopThings;
    public InGameShopType shopType = InGameShopType.None;

    /// <summary>The player's coins, so the price can be weighed against them (optional).</summary>
    public Text? coinsText;

    private BubblesPlayer? player;

    protected override void Start()
    {
        CreateThingTab();
        // Without a label the player is not looked up, so player stays null and OnDestroy has
        // nothing to unsubscribe.
        if (!coinsText.IsAlive()) return;
        player = BubblesPlayer.Instance;
        player.ChangeCoinsEvent += RefreshCoins;
        RefreshCoins();
    }

    protected override void OnDestroy()
    {
        if (player != null) player.ChangeCoinsEvent -= RefreshCoins;
    }

    private void RefreshCoins()
    {
        if (coinsText.IsAlive() && player != null) coinsText.Value = Texts.Number(player.Coins);
    }

    public void CreateThingTab()
    {
        // Placeholders go before the checks below, so a shop without offers shows no template
        // cards either.
        ShopCards.ClearPlaceholders(ThingsParent);
        var products = InGamePurchaser.Instance.IsAlive() ? InGamePurchaser.Instance.gameProducts : null;
        if (products == null || products.Length == 0 || !ThingsParent.IsAlive()) return;
        shopThings = ShopCards.Create(this, ThingsParent, products.Where(p => p != null && p.shopType == shopType));
    }

    public override void Back() => Cancel_Click();

    public void Cancel_Click()
    {
        ShopCards.PlayClick();
        CloseButton_click();
    }
}
