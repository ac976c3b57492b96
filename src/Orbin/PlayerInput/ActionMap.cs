using System.Text.Json;
using System.Text.Json.Serialization;
using Orbin.Engine;

namespace Orbin.PlayerInput;

/// <summary>
/// The one table from keys and pad buttons to what the player asked for. Bindings are saved in the settings at every
/// change; a saved table that does not read, or that binds one key twice, is set aside for the defaults.
/// </summary>
public static partial class ActionMap
{
    // The saved table's contract is made at build time: no reflection at start, and a trimmed build keeps it.
    [JsonSerializable(typeof(Dictionary<string, string[]>))]
    private sealed partial class ControlsJson : JsonSerializerContext;

    public const string SaveKey = "ob_controls";

    /// <summary>Keys the host or the menus keep for themselves: never bound to an action.</summary>
    public static readonly IReadOnlyList<Key> ReservedKeys = new[] { Key.F11, Key.None };

    public static readonly IReadOnlyDictionary<GameAction, Binding> Defaults = new Dictionary<GameAction, Binding>
    {
        [GameAction.AimLeft] = new(Key.Left, Key.A, PadButton.DPadLeft),
        [GameAction.AimRight] = new(Key.Right, Key.D, PadButton.DPadRight),
        [GameAction.FineAim] = new(Key.Shift, Key.None, PadButton.LeftTrigger),
        [GameAction.Shoot] = new(Key.Space, Key.Enter, PadButton.A),
        [GameAction.Swap] = new(Key.Tab, Key.S, PadButton.X),
        [GameAction.Booster1] = new(Key.D1, Key.None, PadButton.LeftShoulder),
        [GameAction.Booster2] = new(Key.D2, Key.None, PadButton.RightShoulder),
        [GameAction.Booster3] = new(Key.D3, Key.None, PadButton.RightTrigger),
        [GameAction.Back] = new(Key.Escape, Key.None, PadButton.B),
        [GameAction.Mute] = new(Key.M, Key.None, PadButton.Back),
    };

    private static Dictionary<GameAction, Binding>? bindings;

    static ActionMap() => StaticState.Register(() => bindings = null);

    /// <summary>Raised after any binding changed.</summary>
    public static event Action? Changed;

    private static Dictionary<GameAction, Binding> Table => bindings ??= Load();

    public static Binding Get(GameAction action) => Table[action];

    public static bool Held(GameAction action)
    {
        var b = Table[action];
        return Input.GetKey(b.Key) || Input.GetKey(b.AltKey) || Input.GetPad(b.Pad);
    }

    public static bool Pressed(GameAction action)
    {
        var b = Table[action];
        return Input.GetKeyDown(b.Key) || Input.GetKeyDown(b.AltKey) || Input.GetPadDown(b.Pad);
    }

    /// <summary>The action other than <paramref name="except"/> that already uses the key; none when it is free.</summary>
    public static GameAction? UserOf(Key key, GameAction except) =>
        Table.Where(p => p.Key != except && p.Value.Uses(key)).Select(p => (GameAction?)p.Key).FirstOrDefault();

    public static GameAction? UserOf(PadButton pad, GameAction except) =>
        Table.Where(p => p.Key != except && p.Value.Uses(pad)).Select(p => (GameAction?)p.Key).FirstOrDefault();

    /// <summary>Binds the key to the action alone; refused (false, nothing changes) when another action has it or it is reserved.</summary>
    public static bool Rebind(GameAction action, Key key)
    {
        if (ReservedKeys.Contains(key) || UserOf(key, action) != null) return false;
        Table[action] = Table[action] with { Key = key, AltKey = Key.None };
        Saved();
        return true;
    }

    public static bool Rebind(GameAction action, PadButton pad)
    {
        if (pad == PadButton.None || UserOf(pad, action) != null) return false;
        Table[action] = Table[action] with { Pad = pad };
        Saved();
        return true;
    }

    public static void Reset()
    {
        bindings = new Dictionary<GameAction, Binding>(Defaults);
        Saved();
    }

    private static void Saved()
    {
        var text = Table.ToDictionary(p => p.Key.ToString(), p => new[] { p.Value.Key.ToString(), p.Value.AltKey.ToString(), p.Value.Pad.ToString() });
        Prefs.SetString(SaveKey, JsonSerializer.Serialize(text, ControlsJson.Default.DictionaryStringStringArray));
        Changed?.Invoke();
    }

    private static Dictionary<GameAction, Binding> Load()
    {
        var table = new Dictionary<GameAction, Binding>(Defaults);
        if (!Prefs.HasKey(SaveKey)) return table;
        try
        {
            var saved = JsonSerializer.Deserialize(Prefs.GetString(SaveKey), ControlsJson.Default.DictionaryStringStringArray) ?? new();
            foreach (var (name, parts) in saved)
            {
                if (!Enum.TryParse<GameAction>(name, out var action) || !Enum.IsDefined(action) || parts.Length != 3) continue;
                if (Enum.TryParse<Key>(parts[0], out var key) && Enum.IsDefined(key) && Enum.TryParse<Key>(parts[1], out var alt) && Enum.IsDefined(alt)
                    && Enum.TryParse<PadButton>(parts[2], out var pad) && Enum.IsDefined(pad))
                    table[action] = new Binding(key, alt, pad);
            }
        }
        catch (JsonException e)
        {
            Log.Error("The saved controls do not read (" + e.Message + "); the default controls are used.");
            return new Dictionary<GameAction, Binding>(Defaults);
        }
        if (HasClash(table))
        {
            Log.Error("The saved controls bind one key or button to two actions; the default controls are used.");
            return new Dictionary<GameAction, Binding>(Defaults);
        }
        return table;
    }

    private static bool HasClash(Dictionary<GameAction, Binding> table)
    {
        var keys = table.Values.SelectMany(b => new[] { b.Key, b.AltKey }).Where(k => k != Key.None).ToList();
        var pads = table.Values.Select(b => b.Pad).Where(p => p != PadButton.None).ToList();
        return keys.Count != keys.Distinct().Count() || pads.Count != pads.Distinct().Count();
    }
}
