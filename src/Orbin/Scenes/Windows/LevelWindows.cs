using Orbin.Engine;

namespace Orbin.Scenes.Windows;

/// <summary>The three windows around a level: mission, victory and loss, under the popup manager's names.</summary>
public static class LevelWindows
{
    public static void Register()
    {
        Templates.Register(WindowTemplates.MissionWindow, MissionWindow.Build);
        Templates.Register(WindowTemplates.VictoryWindow, VictoryWindow.Build);
        Templates.Register(WindowTemplates.LossWindow, LossWindow.Build);
    }
}
