/*
 * Builds a value row from a template and wires its controls to the owner's delegates. The shorter
 * Create overloads forward to the longest one, which fills in the copy and hides the buttons or
 * switch that got no delegate. Each control runs the owner's action first and Refresh second, so
 * the field is read back after the owner has dealt with the change.
 */
using Orbin.Engine;

namespace Orbin.UI;

/// <summary>
/// A labelled value field with increment and decrement buttons and a switch. After every press, switch change
/// or edit the field shows the value its owner reports, when the owner gave a way to ask.
/// </summary>
public sealed class IncDecInputPanel : Component
{
    public Button? incButton;
    public Button? decButton;
    public InputField? inputField;
    public Text? textField;
    public Image? image;
    public Toggle? toggle;

    /// <summary>
    /// Edit-only form: with no button or switch delegates, those controls are hidden.
    /// </summary>
    public static IncDecInputPanel? Create(Transform? parent, Template? template, string text, string inputFielText,
        Action<string>? inputChangedDelegate, Func<string>? refreshDelegate, Sprite? image) =>
        Create(parent, template, text, inputFielText, false, null, null, inputChangedDelegate, null, refreshDelegate, image);

    public static IncDecInputPanel? Create(Transform? parent, Template? template, string text, string inputFielText,
        Action? incDelegate, Action? decDelegate, Action<string>? inputChangedDelegate, Func<string>? refreshDelegate, Sprite? image) =>
        Create(parent, template, text, inputFielText, false, incDelegate, decDelegate, inputChangedDelegate, null, refreshDelegate, image);

    /// <summary>
    /// Returns null when there is no template or its copy carries no panel, so callers must check
    /// the result.
    /// </summary>
    public static IncDecInputPanel? Create(Transform? parent, Template? template, string text, string inputFielText, bool toggleOn,
        Action? incDelegate, Action? decDelegate, Action<string>? inputChangedDelegate, Action<bool>? toogleChange,
        Func<string>? refreshDelegate, Sprite? image)
    {
        if (template == null) return null;
        var copy = Instantiate(template, parent);
        var panel = copy.GetComponent<IncDecInputPanel>();
        if (panel == null)
        {
            Log.Error($"Template '{template.Name}' has no value panel.");
            // Removes the useless copy, which would otherwise stay behind under the parent.
            DestroyImmediate(copy);
            return null;
        }

        // Lets the owner correct an entry: if it limits the value to 10 and the player types 15,
        // the owner receives "15" and the field then shows "10". Without a refreshDelegate the
        // typed text stays.
        void Refresh()
        {
            // Without notifying: the owner's own value must not come back to it as an edit.
            if (refreshDelegate != null && panel.inputField.IsAlive()) panel.inputField.SetTextWithoutNotify(refreshDelegate());
        }

        if (panel.textField.IsAlive()) panel.textField.Value = text;
        if (panel.inputField.IsAlive())
        {
            panel.inputField.SetTextWithoutNotify(inputFielText);
            if (inputChangedDelegate != null) panel.inputField.OnValueChanged.AddListener(inputChangedDelegate);
            // Added after the owner's listener, so the owner has taken the new text before it is
            // asked for its value.
            panel.inputField.OnValueChanged.AddListener(_ => Refresh());
        }
        Bind(panel.incButton, incDelegate, Refresh);
        Bind(panel.decButton, decDelegate, Refresh);
        if (panel.image.IsAlive())
        {
            panel.image.Enabled = image != null;
            panel.image.Sprite = image;
        }
        if (panel.toggle.IsAlive())
        {
            // Set without notifying, so the starting state does not reach listeners as a change by
            // the player.
            panel.toggle.SetIsOnWithoutNotify(toggleOn);
            if (toogleChange != null)
            {
                panel.toggle.OnValueChanged.RemoveAllListeners();
                panel.toggle.OnValueChanged.AddListener(toogleChange);
                panel.toggle.OnValueChanged.AddListener(_ => Refresh());
            }
            else panel.toggle.GameObject.SetActive(false);
        }
        return panel;
    }

    /// <summary>
    /// Hides a button that has no action. Otherwise it drops the listeners added so far and adds
    /// the action ahead of the refresh, so the field shows the value after the step.
    /// </summary>
    private static void Bind(Button? button, Action? action, Action refresh)
    {
        if (!button.IsAlive()) return;
        if (action == null)
        {
            button.GameObject.SetActive(false);
            return;
        }
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action);
        button.OnClick.AddListener(refresh);
    }
}
