using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>Shows the text of a key in the language of the moment, and changes with the language.</summary>
public sealed class TranslatedText : Component
{
    public string Key = "";
    private Text? text;

    /// <summary>Makes <paramref name="label"/> show the text of <paramref name="key"/> from now on.</summary>
    public static Text Bind(Text label, string key)
    {
        var t = label.GameObject.GetComponent<TranslatedText>() ?? label.GameObject.AddComponent<TranslatedText>();
        t.Key = key;
        t.text = label;
        t.Apply();
        return label;
    }

    protected override void OnEnable()
    {
        Texts.Changed += Apply;
        Apply();
    }

    protected override void OnDisable() => Texts.Changed -= Apply;

    private void Apply()
    {
        text ??= GetComponent<Text>();
        if (text.IsAlive() && Key.Length > 0) text.Value = Texts.Get(Key);
    }
}
