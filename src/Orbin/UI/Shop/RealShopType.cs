namespace Orbin.UI.Shop;

/// <summary>Which shop lists a rewarded-video offer: the coin shop or the life shop.</summary>
public enum RealShopType
{
    None = 0,
    Coins = 1,
    Life = 2,
}
