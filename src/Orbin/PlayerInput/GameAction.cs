namespace Orbin.PlayerInput;

/// <summary>What the player can ask for in play, each bound to a key and a pad button (see <see cref="ActionMap"/>).</summary>
public enum GameAction
{
    AimLeft, AimRight, FineAim, Shoot, Swap, Booster1, Booster2, Booster3, Back, Mute,
}
