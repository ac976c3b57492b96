/*
 * Builds the controls page as a template: a window with one row per GameAction and the buttons
 * that rebind it. Build lays out fixed headings, then loops over the enum, giving each row a name
 * label, a key button and a pad button whose blank captions go into the controller's rows, keyed
 * by action. No binding is read here, so the controller has to fill the captions. OpenButton is
 * the way in: it makes a button that shows the page through the living popup manager.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.PlayerInput;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The controls page, opened from the settings over them: a row per action, its key and pad buttons, Reset.</summary>
internal static class ControlsWindow
{
    /// <summary>
    /// Rows step down from FirstRowY: row 0 sits at 470, row 1 at 366, row 9 at -466. An eleventh
    /// row at -570 would run into the message line at -600, so more than ten actions need a smaller
    /// step or a taller panel.
    /// </summary>
    private const float RowHeight = 104f;
    private const float FirstRowY = 470f;

    public static GameObject Build()
    {
        var options = new WindowOptions(new ScaleAnim { time = 0.25f }, new ScaleAnim { time = 0.2f }) { instantiatePosition = Position.Center };
        var panel = WindowBuilder.Window<ControlsWindowController>(WindowTemplates.ControlsWindow,
            new Vector2(WindowBuilder.PanelWidth + 60, 1640), options, out var controls, out _);
        UiKit.Label(panel, "Title", ControlsTexts.Title, 76, new Vector2(0, 720), new Vector2(600, 110));
        WindowBuilder.CloseCross(panel, controls.CloseButton_click);
        UiKit.Label(panel, "ActionHeading", ControlsTexts.ActionHeading, 40, new Vector2(-250, 590), new Vector2(360, 60), TextAnchor.MiddleLeft);
        UiKit.Label(panel, "KeyHeading", ControlsTexts.KeyHeading, 40, new Vector2(110, 590), new Vector2(240, 60));
        UiKit.Label(panel, "PadHeading", ControlsTexts.PadHeading, 40, new Vector2(345, 590), new Vector2(210, 60));

        // Enum.GetValues sorts by numeric value, so the values of GameAction set the row order.
        var actions = Enum.GetValues<GameAction>();
        for (int i = 0; i < actions.Length; i++)
        {
            // The click handlers capture this per-row local; capturing i instead would leave them
            // all with its final value, past the end of the array.
            var action = actions[i];
            float y = FirstRowY - i * RowHeight;
            UiKit.Label(panel, action + "Label", ControlsTexts.Name(action), 42, new Vector2(-250, y), new Vector2(360, 90), TextAnchor.MiddleLeft);
            var key = UiKit.Button(panel, action + "Key", "ui_button", "", new Vector2(110, y), new Vector2(240, 90), () => controls.KeyButton_Click(action));
            var pad = UiKit.Button(panel, action + "Pad", "ui_button", "", new Vector2(345, y), new Vector2(210, 90), () => controls.PadButton_Click(action));
            controls.rows[action] = (Caption(key), Caption(pad));
        }

        controls.message = UiKit.Label(panel, "Message", "", 40, new Vector2(0, -600), new Vector2(820, 80));
        UiKit.Button(panel, "ResetButton", "ui_button_green", ControlsTexts.Reset, new Vector2(0, -710), new Vector2(420, WindowBuilder.ButtonHeight - 20),
            controls.ResetButton_Click);
        return controls.GameObject;
    }

    /// <summary>A row button's caption, smaller than a window button's so "Press a button" fits.</summary>
    private static Text Caption(Button button)
    {
        // The button's own size is used, so one method serves both the 240-wide key and the
        // 210-wide pad button.
        var label = UiKit.Label(button.Transform, "Label", "", 36, Vector2.Zero, button.GameObject.RectTransform!.SizeDelta);
        label.Color = Color.White;
        label.OutlineWidth = 3;
        label.OutlineColor = new Color(0, 0, 0, 0.5f);
        return label;
    }

    /// <summary>The settings' button that opens the page over them.</summary>
    public static Button OpenButton(Transform panel, Vector2 position, Vector2 size) =>
        UiKit.Button(panel, "ControlsButton", "ui_button", ControlsTexts.OpenButton, position, size, () =>
        {
            // The manager is looked up on each press, not when the button is built; with none
            // alive the press does nothing.
            var gui = GuiController.Instance;
            if (gui.IsAlive()) gui.ShowPopup(Templates.Get(WindowTemplates.ControlsWindow), gui.popup, null);
        });
}
