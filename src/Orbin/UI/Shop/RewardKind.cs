namespace Orbin.UI.Shop;

/// <summary>What a reward action of a video offer grants.</summary>
public enum RewardKind
{
    AddCoins = 0,
    AddLife = 1,
    SetInfiniteLife = 2,
}
