using Orbin.Engine;

namespace Orbin.Platform;

/// <summary>Puts a house ad card on screen. The scenes supply it; where none is set, house ads cannot show.</summary>
public interface IAdCardScreen
{
    bool IsShowing { get; }

    /// <summary>
    /// Shows <paramref name="card"/>; <paramref name="ended"/> gets true when a video ran to its end and false when the
    /// player closed or skipped it. False when the card could not be shown (another is on screen).
    /// </summary>
    bool Open(Sprite? card, float closableAfter, float playTime, Action<bool> ended);
}
