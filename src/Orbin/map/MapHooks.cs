using Orbin.Engine;

namespace Orbin;

/// <summary>
/// What the map asks of the popup manager and the board while those are not part of the game yet.
/// Each call is skipped when unset, as the map skips any missing manager; scene loading falls back to the engine.
/// </summary>
public static class MapHooks
{
    static MapHooks() => StaticState.Register(Reset);

    /// <summary>A timed message box: caption, text, seconds shown, then the completion.</summary>
    public static Action<string, string, float, Action?>? ShowMessage { get; set; }

    public static Action? ShowLifeShop { get; set; }
    public static Action? ShowCoinsShop { get; set; }
    public static Action? ShowSettings { get; set; }

    /// <summary>Tells the board to open its mission window when it starts.</summary>
    public static Action? ShowLevelMission { get; set; }

    /// <summary>Loads a scene by build index with a completion; the engine's plain load when unset.</summary>
    public static Action<int, Action?>? LoadScene { get; set; }

    public static void Reset()
    {
        ShowMessage = null;
        ShowLifeShop = null;
        ShowCoinsShop = null;
        ShowSettings = null;
        ShowLevelMission = null;
        LoadScene = null;
    }
}
