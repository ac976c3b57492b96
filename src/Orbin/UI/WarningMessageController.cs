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
