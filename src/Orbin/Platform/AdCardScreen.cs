/*
 * Forwards house ad calls to the screen in Current; without one, both answers are false and ended
 * never runs.
 */
using Orbin.Engine;

namespace Orbin.Platform;

public static class AdCardScreen
{
    public static IAdCardScreen? Current { get; set; }

    public static bool IsShowing => Current?.IsShowing == true;

    public static bool Open(Sprite? card, float closableAfter, float playTime, Action<bool> ended) =>
        Current?.Open(card, closableAfter, playTime, ended) == true;
}
