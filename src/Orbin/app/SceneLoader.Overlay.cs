using Orbin.Engine;

namespace Orbin;

public sealed partial class SceneLoader
{
    // The overlay's fader joins here once the window fader is part of the game.
    private bool HasOverlay => false;

    private void FadeInOverlay(Action shown) => shown();

    private void FadeOutOverlay()
    {
    }

    private static void AuthorOverlay(SceneLoader loader, GameObject group, RectTransform background, RectTransform panel)
    {
    }
}
