namespace Orbin.UI.Shop;

/// <summary>Which booster shop lists a booster offer.</summary>
public enum InGameShopType
{
    None = 0,
    BoosterMulticolor = 1,
    BoosterFireBall = 2,
    BoosterEyeBall = 3,
}
