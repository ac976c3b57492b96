using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>The keys and the pad button of one action. The second key is a default's alternative; rebinding the key drops it.</summary>
public readonly record struct Binding(Key Key, Key AltKey, PadButton Pad)
{
    public bool Uses(Key key) => key != Key.None && (Key == key || AltKey == key);

    public bool Uses(PadButton pad) => pad != PadButton.None && Pad == pad;
}
