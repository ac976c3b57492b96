namespace Orbin.Board;

/// <summary>Whether the board is being played or authored.</summary>
public enum GameMode
{
    Play = 0,
    Edit = 1,
}
