using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Board;

/// <summary>
/// The player's colour-blind setting: bubbles take the colour-blind palette and carry their colour's symbol.
/// Saved at once; everything showing a bubble follows a change on its next frame.
/// </summary>
public static class ColourBlindMode
{
    public const string PrefsKey = "ob_colourblind";

    private static bool? on;

    static ColourBlindMode() => StaticState.Register(() => { on = null; Version++; });

    /// <summary>Goes up on every change, so pictures can tell they are out of date without asking every frame.</summary>
    public static int Version { get; private set; }

    public static bool On
    {
        get => on ??= Prefs.GetInt(PrefsKey, 0) == 1;
        set
        {
            Prefs.SetInt(PrefsKey, value ? 1 : 0);
            on = value;
            Version++;
        }
    }

    /// <summary>The picture a bubble of <paramref name="data"/> shows now.</summary>
    public static Sprite? Body(BaseObjectData? data) =>
        data == null ? null : On && data.ColourBlindImage is { } safe ? safe : data.ObjectImage;

    /// <summary>The symbol drawn on a bubble of <paramref name="data"/> now; none when the mode is off or the kind has none.</summary>
    public static Sprite? Symbol(BaseObjectData? data) => On ? data?.IconSprite : null;
}
