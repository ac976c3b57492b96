namespace Orbin.Level;

/// <summary>Turn state of the board: input accepted, or a shot sequence running with input off.</summary>
public enum GameState
{
    Shooting = 0,
    DisableTouch = 1,
}
