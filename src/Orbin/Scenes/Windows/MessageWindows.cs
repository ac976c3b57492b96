/*
 * Builds three templates that share WarningMessageController and a fade. The message box and the
 * about box come from one Build method and differ in their button keys and in the about box's
 * fixed title and text. The time-left banner is built apart: it has no buttons and lets presses
 * through to the board.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.UI;

namespace Orbin.Scenes.Windows;

/// <summary>The message box, the about box and the time-left banner: message boxes that fade in and out.</summary>
internal static class MessageWindows
{
    public static GameObject BuildMessageBox() => Build(WindowTemplates.MessageBox, "message.yes", "message.close", "message.no", about: false);

    public static GameObject BuildAboutBox() => Build(WindowTemplates.AboutBox, "about.support", "message.close", "message.no", about: true);

    private static GameObject Build(string name, string yes, string cancel, string no, bool about)
    {
        var panel = WindowBuilder.Window<WarningMessageController>(name, new Vector2(WindowBuilder.PanelWidth, 760),
            WindowBuilder.Fade(), out var box, out _);
        box.caption = UiKit.Label(panel, "Caption", "", 68, new Vector2(0, 270), new Vector2(800, 110));
        box.message = UiKit.Label(panel, "Message", "", 46, new Vector2(0, 50), new Vector2(800, 300));
        // The about box's own title and text lie almost where the caption and message do, at y 250
        // against 270 and 40 against 50. Those two labels therefore have to stay blank in this
        // box, or the texts would overlap.
        if (about)
        {
            UiKit.Label(panel, "Title", "game.title", 80, new Vector2(0, 250), new Vector2(800, 120));
            UiKit.Label(panel, "About", "about.text",
                40, new Vector2(0, 40), new Vector2(800, 260));
        }
        // Three 260-wide buttons take 780 of the row's 840 units, leaving 60 for gaps; a wider
        // button would not fit.
        var row = UiKit.ButtonRow(panel, new Vector2(0, -250), new Vector2(840, WindowBuilder.ButtonHeight));
        var size = new Vector2(260, WindowBuilder.ButtonHeight);
        box.yesButton = UiKit.Button(row, "YesButton", "ui_button_green", yes, Vector2.Zero, size, box.Yes_Click);
        box.cancelButton = UiKit.Button(row, "CancelButton", "ui_button", cancel, Vector2.Zero, size, box.Cancel_Click);
        box.noButton = UiKit.Button(row, "NoButton", "ui_button_red", no, Vector2.Zero, size, box.No_Click);
        return box.GameObject;
    }

    /// <summary>A banner over the play field; the player can go on playing under it.</summary>
    public static GameObject BuildTimeLeft()
    {
        var panel = WindowBuilder.Window<WarningMessageController>(WindowTemplates.TimeLeftMessage,
            new Vector2(WindowBuilder.PanelWidth, 300), WindowBuilder.Fade(0.3f), out var box, out var fader);
        // Both the dim background and the panel must ignore presses; if either still caught them,
        // the player could not shoot under the banner.
        var dim = fader.backGround!.GameObject.GetComponent<Image>()!;
        dim.Color = new Color(0, 0, 0, 0.25f);
        dim.RaycastTarget = false;
        panel.GameObject.GetComponent<Image>()!.RaycastTarget = false;
        // Only caption and message are set, so the controller's three button fields stay
        // unassigned for this window.
        box.caption = UiKit.Label(panel, "Caption", "", 64, new Vector2(0, 55), new Vector2(800, 100));
        box.message = UiKit.Label(panel, "Message", "", 48, new Vector2(0, -55), new Vector2(800, 100));
        return box.GameObject;
    }
}
