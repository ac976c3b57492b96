namespace Orbin;

/// <summary>What the executable asks of the game at start-up: its scenes, where to begin, and opening a level directly.</summary>
public static class GameEntry
{
    /// <summary>Build index the game starts in.</summary>
    public static int StartScene => GameInfo.MapScene;

    /// <summary>Registers every scene of the game by build index.</summary>
    public static void RegisterScenes()
    {
        MapScene.Register();
        BoardScene.Register();
    }

    /// <summary>Prepares level <paramref name="level"/> (1-based) to open at start; answers the scene to start in.</summary>
    public static int OpenLevel(int level)
    {
        BubblesPlayer.CurrentLevel = Math.Max(level, 1) - 1;
        return GameInfo.BoardScene;
    }
}
