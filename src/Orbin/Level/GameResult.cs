namespace Orbin.Level;

/// <summary>The verdict of the mission rules on the level being played.</summary>
public enum GameResult
{
    Win = 0,
    Loss = 1,
    None = 2,
}
