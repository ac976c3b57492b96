namespace Orbin.UI.Shop;

/// <summary>One authored reward of a video offer: coins, lives, or hours of infinite life.</summary>
public sealed class RewardAction
{
    public RewardKind action;
    public int amount;
}
