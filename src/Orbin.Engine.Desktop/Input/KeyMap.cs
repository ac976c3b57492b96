/*
 * Builds one table from framework keys to game keys, which KeyRouter reads on both press and
 * release; several framework keys may share a game key, so the table has no unique inverse.
 */
using Microsoft.Xna.Framework.Input;

namespace Orbin.Engine.Desktop;

/// <summary>Framework keys to the engine's keys; keys the game never asks about map to none.</summary>
public static class KeyMap
{
    private static readonly Dictionary<Keys, Key> map = Build();

    public static Key From(Keys key) => map.GetValueOrDefault(key, Key.None);

    private static Dictionary<Keys, Key> Build()
    {
        var m = new Dictionary<Keys, Key>
        {
            [Keys.Escape] = Key.Escape, [Keys.Enter] = Key.Enter, [Keys.Space] = Key.Space, [Keys.Back] = Key.Backspace,
            [Keys.Delete] = Key.Delete, [Keys.Tab] = Key.Tab, [Keys.Left] = Key.Left, [Keys.Right] = Key.Right,
            [Keys.Up] = Key.Up, [Keys.Down] = Key.Down, [Keys.Home] = Key.Home, [Keys.End] = Key.End, [Keys.F11] = Key.F11,
            [Keys.LeftShift] = Key.Shift, [Keys.RightShift] = Key.Shift,
            [Keys.F5] = Key.F5, [Keys.LeftControl] = Key.Control, [Keys.RightControl] = Key.Control,
        };
        // Relies on both enums naming the letters alike: a name missing from either makes
        // Enum.Parse throw, and the class then fails to initialise.
        for (char c = 'A'; c <= 'Z'; c++) m[Enum.Parse<Keys>(c.ToString())] = Enum.Parse<Key>(c.ToString());
        for (int d = 0; d <= 9; d++)
        {
            // The prefix matters: "D7" is found by name, while a bare "7" would parse as the
            // numeric value 7.
            m[Enum.Parse<Keys>("D" + d)] = Enum.Parse<Key>("D" + d);
            m[Enum.Parse<Keys>("NumPad" + d)] = Enum.Parse<Key>("D" + d);
        }
        return m;
    }
}
