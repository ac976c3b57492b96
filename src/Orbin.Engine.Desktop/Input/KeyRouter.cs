using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Window key events to the host's own keys (F11 and Alt+Enter: full screen; F3: frame statistics) and the game. Held keys repeat as
/// events; the game sees one press, and one release when the last framework key of a game key lets go.
/// </summary>
internal sealed class KeyRouter(Action<Key> gameDown, Action<Key> gameUp, Action toggleFullScreen, Action? toggleStats = null)
{
    private readonly HashSet<Keys> held = new();
    private readonly HashSet<Key> passed = new();

    public void Down(Keys k)
    {
        if (!held.Add(k)) return;
        bool alt = held.Contains(Keys.LeftAlt) || held.Contains(Keys.RightAlt);
        if (k == Keys.F11 || (k == Keys.Enter && alt))
        {
            toggleFullScreen();
            return;
        }
        if (k == Keys.F3 && toggleStats != null)
        {
            toggleStats();
            return;
        }
        var key = KeyMap.From(k);
        if (key != Key.None && passed.Add(key)) gameDown(key);
    }

    public void Up(Keys k)
    {
        held.Remove(k);
        var key = KeyMap.From(k);
        // Two framework keys share one game key (digit row and keypad): release it when the last one lets go.
        if (held.Any(h => KeyMap.From(h) == key)) return;
        if (passed.Remove(key)) gameUp(key);
    }
}
