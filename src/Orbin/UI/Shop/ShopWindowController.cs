using Orbin.Engine;

namespace Orbin.UI.Shop;

/// <summary>The coin shop or the life shop: one card per rewarded-video offer of its kind, in authored order.</summary>
public sealed class ShopWindowController : PopUpsController
{
    public RectTransform? ThingsParent;
    public List<ShopThingHelper>? shopThings;
    public RealShopType shopType = RealShopType.Coins;

    protected override void Start() => CreateThingTab();

    public void CreateThingTab()
    {
        ShopCards.ClearPlaceholders(ThingsParent);
        var products = VideoPurchaser.Instance.IsAlive() ? VideoPurchaser.Instance.gameProducts : null;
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
