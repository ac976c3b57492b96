/*
 * Fills the popup with a card for each purchaser product whose shop type equals this window's,
 * built when the component starts.
 */
using Orbin.Engine;

namespace Orbin;

/// <summary>A booster shop: one card per booster pack of its kind, in authored order.</summary>
public sealed class ShopBoosterWindowController : PopUpsController
{
    public RectTransform? ThingsParent;
    public List<ShopThingHelper>? shopThings;
    public InGameShopType shopType = InGameShopType.None;

    protected override void Start() => CreateThingTab();

    public void CreateThingTab()
    {
        // Comes before the early return, so this call is made even when there is nothing to sell;
        // shopThings then keeps its earlier value.
        ShopCards.ClearPlaceholders(ThingsParent);
        var products = InGamePurchaser.Instance.IsAlive() ? InGamePurchaser.Instance.gameProducts : null;
        if (products == null || products.Length == 0 || !ThingsParent.IsAlive()) return;
        shopThings = ShopCards.Create(this, ThingsParent, products.Where(p => p != null && p.shopType == shopType));
    }

    public void Cancel_Click()
    {
        ShopCards.PlayClick();
        CloseButton_click();
    }
}
