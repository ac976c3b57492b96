/*
 * Builds the loss window template and binds its buttons to the LossWindowController. The mission
 * description is left blank for the controller to fill, while the title and button captions are
 * fixed text keys.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Scenes.Windows;

/// <summary>The loss window: it scales in from its centre.</summary>
internal static class LossWindow
{
    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.3f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<LossWindowController>(WindowTemplates.LossWindow,
            new Vector2(WindowBuilder.PanelWidth, 900), options, out var loss, out _);
        UiKit.Label(panel, "Title", "loss.title", 80, new Vector2(0, 320), new Vector2(800, 120));
        UiKit.Picture(panel, "Star", "ui_star_empty", new Vector2(0, 150), new Vector2(180, 180));
        loss.missionDescriptionText = UiKit.Label(panel, "MissionDescription", "", 50, new Vector2(0, -40), new Vector2(800, 170));
        // The row places its children, so they pass a zero position. Two 300-wide buttons take 600
        // of its 840 units.
        var row = UiKit.ButtonRow(panel, new Vector2(0, -290), new Vector2(840, WindowBuilder.ButtonHeight));
        var size = new Vector2(300, WindowBuilder.ButtonHeight);
        UiKit.Button(row, "MapButton", "ui_button", "loss.map", Vector2.Zero, size, loss.Cancel_Click);
        UiKit.Button(row, "RetryButton", "ui_button_green", "loss.retry", Vector2.Zero, size, loss.Retry_Click);
        // The cross shares its handler with the map button, so closing the window counts as
        // choosing the map and never as a retry.
        WindowBuilder.CloseCross(panel, loss.Cancel_Click);
        return loss.GameObject;
    }
}
