namespace Orbin.Shared;

/// <summary>Names the game shows and stores under.</summary>
public static class GameInfo
{
    public const string Title = "Orbin";

    /// <summary>Build index of the level map scene.</summary>
    public const int MapScene = 0;

    /// <summary>Build index of the board scene.</summary>
    public const int BoardScene = 1;
}
