using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Window key events to the quit prompt, the host's own keys and the game. The game gets a release only for
/// a key whose press it got, so a key pressed or let go while the prompt is open never reaches it half.
/// </summary>
internal sealed class KeyRouter
{
    private readonly QuitPrompt prompt;
    private readonly Action<Key> gameDown;
    private readonly Action<Key> gameUp;
    private readonly Action toggleFullScreen;
    private readonly Action? toggleStats;
    private readonly HashSet<Keys> held = new();
    private readonly HashSet<Key> passed = new();

    public KeyRouter(QuitPrompt prompt, Action<Key> gameDown, Action<Key> gameUp, Action toggleFullScreen, Action? toggleStats = null)
    {
        this.toggleStats = toggleStats;
        this.prompt = prompt;
        this.gameDown = gameDown;
        this.gameUp = gameUp;
        this.toggleFullScreen = toggleFullScreen;
    }

    public void Down(Keys k)
    {
        // Held keys repeat as events; the game sees one press.
        if (!held.Add(k)) return;
        var key = KeyMap.From(k);
        if (prompt.Handle(key)) return;
        if (k == Keys.F11) toggleFullScreen();
        else if (k == Keys.F3 && toggleStats != null) toggleStats();
        else if (k == Keys.Escape) prompt.Open();
        else if (key != Key.None && passed.Add(key)) gameDown(key);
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
