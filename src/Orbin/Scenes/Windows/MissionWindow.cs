/*
 * Builds the mission window template shown for a level, with its number, description, goal and
 * play button. Build creates four goal blocks, one per mission kind, and hands each block and its
 * count label to the MissionWindowController. The number, description and count labels start
 * blank, so the controller has to fill them before the window makes sense.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;
using Orbin.UI.LevelWindows;

namespace Orbin.Scenes.Windows;

/// <summary>The mission window: it slides in from above and goes back up when closed.</summary>
internal static class MissionWindow
{
    public const float SlideInTime = 0.4f;
    public const float SlideOutTime = 0.3f;

    public static GameObject Build()
    {
        // The window is created at MiddleTopOut and the first animation brings it to Center, so
        // the starting position and the opening move have to be changed together.
        var options = new WindowOptions(
            new MoveAnim { toPosition = Position.Center, time = SlideInTime },
            new MoveAnim { toPosition = Position.AsIs, time = SlideOutTime })
        { instantiatePosition = Position.MiddleTopOut };
        var panel = WindowBuilder.Window<MissionWindowController>(WindowTemplates.MissionWindow,
            new Vector2(WindowBuilder.PanelWidth, 1100), options, out var mission, out _);
        UiKit.Label(panel, "Title", "mission.title", 64, new Vector2(0, 440), new Vector2(600, 100));
        mission.levelNumberText = UiKit.Label(panel, "LevelNumber", "", 120, new Vector2(0, 320), new Vector2(600, 150));
        mission.descriptionText = UiKit.Label(panel, "Description", "", 52, new Vector2(0, 150), new Vector2(800, 170));

        // All four blocks sit at the same spot and none is hidden here, so the controller has to
        // leave just the one for the level's kind active.
        mission.LoopTopRowLevelGO = Block(panel, "LoopTopRowLevel", "ui_top_row", out mission.bubblesCountText);
        mission.TimeLevelGO = Block(panel, "TimeLevel", "ui_clock", out mission.timeLimitText);
        mission.AnchorLevelGO = Block(panel, "AnchorLevel", "anchor", out mission.anchorCountText);
        mission.FishLevelGO = Block(panel, "FishLevel", "fish_gui", out mission.targetCountText);

        UiKit.Button(panel, "PlayButton", "ui_button_green", "mission.play", new Vector2(0, -370),
            new Vector2(440, 150), mission.Play_Click);
        WindowBuilder.CloseCross(panel, mission.Cancel_Click);
        return mission.GameObject;
    }

    /// <summary>The goal of one mission kind: its picture and "x count".</summary>
    private static GameObject Block(RectTransform panel, string name, string sprite, out Text? count)
    {
        var block = UiKit.Rect(panel, name, new Vector2(0, -60), new Vector2(700, 200));
        UiKit.Picture(block, "Icon", sprite, new Vector2(-130, 0), new Vector2(170, 170));
        // Left alignment keeps the count beside the icon whatever its number of digits. The label
        // is inside the block, so hiding the block hides the count too.
        count = UiKit.Label(block, "Count", "", 96, new Vector2(110, 0), new Vector2(300, 160), TextAnchor.MiddleLeft);
        return block.GameObject;
    }
}
