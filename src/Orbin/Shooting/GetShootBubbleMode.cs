namespace Orbin.Shooting;

/// <summary>Where the queue takes its colours from.</summary>
public enum GetShootBubbleMode
{
    /// <summary>The kinds on the board when the level started.</summary>
    FromBoardAtStart = 0,

    /// <summary>The kinds on the board at each refill.</summary>
    FromCurrentBoard = 1,
}
