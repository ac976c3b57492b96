/*
 * Forwards to the static AdCardView and turns its result into a bool: false means a card was
 * already showing and the new one was refused.
 */
using Orbin.Engine;
using Orbin.Platform;

namespace Orbin.Scenes;

/// <summary>House ads shown as <see cref="AdCardView"/> cards.</summary>
public sealed class AdCardViewScreen : IAdCardScreen
{
    public bool IsShowing => AdCardView.IsShowing;

    public bool Open(Sprite? card, float closableAfter, float playTime, Action<bool> ended) =>
        AdCardView.Open(card, closableAfter, playTime, ended) != null;
}
