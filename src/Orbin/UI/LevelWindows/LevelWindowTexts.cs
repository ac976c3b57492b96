using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;

namespace Orbin.UI.LevelWindows;

/// <summary>Texts the level windows share.</summary>
internal static class LevelWindowTexts
{
    /// <summary>The current level's mission text; the label shows only when there is one.</summary>
    public static void SetMissionDescription(Text? label)
    {
        if (!label.IsAlive()) return;
        label.Value = Texts.Authored(GameBoard.LcSet?.levelMission?.Description ?? "");
        label.Enabled = label.Value.Length > 0;
    }
}
