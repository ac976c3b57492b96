using Orbin.Boosters;

namespace Orbin.Level;

/// <summary>
/// What a level shows around the board: its windows, messages, header and footer. The board scene supplies them;
/// the level calls down to nothing above it, and a level without screens plays on.
/// </summary>
public interface ILevelScreens
{
    void SetMenuActivity(bool active);

    /// <summary>A window (or an advertisement) is over the board, so keys work it rather than the shooter.</summary>
    bool WindowOpen { get; }

    void ShowMission(Action closed);

    void ShowVictory();

    void ShowLoss();

    void ShowMessage(string caption, string text, Action closed);

    void ShowTimeLeft(string caption, string text, float seconds);

    void RefreshHeader();

    void RefreshTargets();

    void InitFooter(IEnumerable<Booster>? boosters);
}
