using System.Numerics;
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>A message box: caption, text and up to three answer buttons; the answer is read once it has closed.</summary>
public sealed class WarningMessageController : PopUpsController
{
    public Text? caption;
    public Text? message;
    public Button? yesButton;
    public Button? noButton;
    public Button? cancelButton;
    public MessageAnswer answer = MessageAnswer.None;

    public MessageAnswer Answer => answer;

    public string Caption
    {
        get => caption.IsAlive() ? caption.Value : "";
        set { if (caption.IsAlive()) caption.Value = value; }
    }

    public string Message
    {
        get => message.IsAlive() ? message.Value : "";
        set { if (message.IsAlive()) message.Value = value; }
    }

    /// <summary>Sets both texts and shows exactly the buttons asked for.</summary>
    public void SetMessage(string caption, string message, bool yesButtonActive, bool cancelButtonActive, bool noButtonActive)
    {
        Caption = caption;
        Message = message;
        if (yesButton.IsAlive()) yesButton.GameObject.SetActive(yesButtonActive);
        if (cancelButton.IsAlive()) cancelButton.GameObject.SetActive(cancelButtonActive);
        if (noButton.IsAlive()) noButton.GameObject.SetActive(noButtonActive);
        if (!yesButtonActive && !cancelButtonActive && !noButtonActive) DropButtonRow();
    }

    private bool rowDropped;

    /// <summary>A box with nothing to answer loses the empty button row and the space below it, so no blank third is left.</summary>
    private void DropButtonRow()
    {
        if (rowDropped) return;
        var button = yesButton ?? cancelButton ?? noButton;
        if (button?.Transform.Parent is not RectTransform row || row.Parent is not RectTransform panel) return;
        rowDropped = true;
        float below = row.AnchoredPosition.Y - row.SizeDelta.Y / 2 + panel.SizeDelta.Y / 2;
        float drop = row.SizeDelta.Y + below;
        panel.SizeDelta = new Vector2(panel.SizeDelta.X, panel.SizeDelta.Y - drop);
        // The panel shrinks about its centre: move what stays by half, keeping the top margin.
        for (int i = 0; i < panel.ChildCount; i++)
            if (panel.GetChild(i) is RectTransform r && r != row && r.AnchorMin == r.AnchorMax)
                r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, r.AnchoredPosition.Y - drop / 2);
        row.GameObject.SetActive(false);
    }

    /// <summary>The answer that backs out: cancel, else no, else the only answer there is; a box without buttons waits.</summary>
    public override void Back()
    {
        if (Shown(cancelButton)) Cancel_Click();
        else if (Shown(noButton)) No_Click();
        else if (Shown(yesButton)) Yes_Click();
    }

    private static bool Shown(Button? button) => button.IsAlive() && button.GameObject.ActiveSelf;

    public void Yes_Click() => Close(MessageAnswer.Yes);

    public void Cancel_Click() => Close(MessageAnswer.Cancel);

    public void No_Click() => Close(MessageAnswer.No);

    private void Close(MessageAnswer with)
    {
        answer = with;
        CloseWindow();
    }
}
