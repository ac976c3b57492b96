using System.Globalization;
using System.Text.RegularExpressions;
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Window;

/// <summary>
/// The game in a window, played with the mouse and keys through xdotool, on an Xvfb of its own when one can be
/// started (a pointer or button left behind by a failed test then cannot reach the next). Every step waits until
/// the game reports it got the input before the next one is sent: the game reads the mouse once a frame, so a step
/// sent too early on a slow machine would be merged with the next or missed. Disposing ends the game, then its display.
/// </summary>
public sealed partial class GameWindow : IDisposable
{
    private readonly DisplayServer? own;
    private readonly PlayArea area;
    private bool buttonDown;

    private GameWindow(DisplayServer? own, string display, int width, int height, IEnumerable<string> args, IDictionary<string, string?>? environment)
    {
        this.own = own;
        Display = display;
        area = PlayArea.Fit(width, height);
        Display = display;
        X = new XDoTool(display);
        Game = GameProcess.Start(display, ["--size", $"{width}x{height}", .. args], environment);
    }

    public GameProcess Game { get; }

    /// <summary>The display the window is on.</summary>
    public string Display { get; }

    public XDoTool X { get; }

    /// <summary>The window's id on the display.</summary>
    public string Id { get; private set; } = "";

    /// <summary>
    /// Starts the game in a window of this size and returns once its first frame is on screen and it has the input.
    /// Skips the test when there is no display or no xdotool (fails on CI).
    /// </summary>
    public static GameWindow Open(DisplayServer shared, int width, int height, params string[] args) =>
        Open(shared, width, height, null, args);

    /// <summary>As <see cref="Open(DisplayServer, int, int, string[])"/>, with these environment variables set for the game.</summary>
    public static GameWindow Open(DisplayServer shared, int width, int height, IDictionary<string, string?>? environment, params string[] args)
    {
        WindowNeeds.Require(XDoTool.IsInstalled, "xdotool is not installed");
        var own = new DisplayServer();
        var display = own.Display;
        if (!own.IsPrivate)
        {
            own.Dispose();
            own = null;
            display = shared.Display;
        }
        WindowNeeds.Require(display != null, shared.SkipReason);
        var window = new GameWindow(own, display!, width, height, args, environment);
        try
        {
            window.Show();
            return window;
        }
        catch
        {
            window.Dispose();
            throw;
        }
    }

    private void Show()
    {
        Game.WaitFor("host: drawn");
        Id = X.WaitForWindow("Orbin", Game.Id, GameProcess.Patience)
             ?? throw new Xunit.Sdk.XunitException($"no window titled Orbin:\n{Game.Output}");
        // Focus can be asked before the window is ready to take it; ask again until the game says it has the input.
        var deadline = DateTime.UtcNow + GameProcess.Patience;
        while (!IsActive())
        {
            if (Game.HasExited || DateTime.UtcNow > deadline)
                Assert.Fail($"the window never got the input:\n{Game.Output}");
            X.Try("windowfocus", "--sync", Id);
            if (!IsActive()) Thread.Sleep(100);
        }
    }

    private bool IsActive() => Game.Lines.LastOrDefault(l => l.Contains("host: active") || l.Contains("host: inactive"))?.Contains("host: active") == true;

    /// <summary>Moves the mouse to window pixels (origin top-left) and waits until the game has it there.</summary>
    public void MoveTo(int x, int y) => MoveTo(x, y, warp: false);

    /// <summary>Moves the mouse in one absolute jump, as a tablet or a virtual machine's pointer does, and waits until the game has it there.</summary>
    public void WarpTo(int x, int y) => MoveTo(x, y, warp: true);

    private void MoveTo(int x, int y, bool warp)
    {
        var at = area.ToPlay(x, y);
        var expected = string.Create(CultureInfo.InvariantCulture, $"{at.X:0},{at.Y:0}");
        int from = Game.Lines.Count;
        // The game only hears of a change, so the mouse already resting there counts too.
        bool already = LastPointerAt() == expected;
        var origin = Shell(X.Run("getwindowgeometry", "--shell", Id));
        if (warp) X.Run("mousemove", (origin["X"] + x).ToString(CultureInfo.InvariantCulture), (origin["Y"] + y).ToString(CultureInfo.InvariantCulture));
        else Glide(origin["X"] + x, origin["Y"] + y);
        if (already) return;
        Game.WaitForLine(l => PointerLine().Match(l) is { Success: true } m && m.Groups[2].Value == expected,
            $"the mouse at {expected} (play area) after moving it to {x},{y} in the window", from);
    }

    /// <summary>
    /// Moves the pointer to a screen point the way a mouse does, by relative motion; the steps are corrected in
    /// case the server scales relative motion.
    /// </summary>
    private void Glide(int x, int y)
    {
        for (int attempt = 0; ; attempt++)
        {
            var now = Shell(X.Run("getmouselocation", "--shell"));
            int dx = x - now["X"], dy = y - now["Y"];
            if (dx == 0 && dy == 0) return;
            Assert.True(attempt < 10, $"the pointer stays at {now["X"]},{now["Y"]} instead of going to {x},{y}");
            X.Run("mousemove_relative", "--", dx.ToString(CultureInfo.InvariantCulture), dy.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>Reads xdotool's --shell output (NAME=value lines) into numbers.</summary>
    private static Dictionary<string, int> Shell(string output) =>
        output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(l => l.Split('=', 2))
            .Where(p => p.Length == 2 && int.TryParse(p[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            .ToDictionary(p => p[0], p => int.Parse(p[1], CultureInfo.InvariantCulture));

    /// <summary>Presses the left button where the mouse is and waits until the game has the press.</summary>
    public void Press()
    {
        int from = Game.Lines.Count;
        buttonDown = true;
        X.Run("mousedown", "1");
        Game.WaitFor("host: pointer Down 0 at", from);
    }

    /// <summary>Lets the left button go and waits until the game has the release.</summary>
    public void Release()
    {
        int from = Game.Lines.Count;
        X.Run("mouseup", "1");
        buttonDown = false;
        Game.WaitFor("host: pointer Up 0 at", from);
    }

    public void Click(int x, int y)
    {
        MoveTo(x, y);
        Press();
        Release();
    }

    /// <summary>Types text and waits until the game has all of it.</summary>
    public void Type(string text)
    {
        int from = Game.Lines.Count;
        X.Run("type", text);
        Game.WaitForLine(_ => TypedSince(from).Contains(text, StringComparison.Ordinal), $"'{text}' typed", from);
    }

    /// <summary>Presses and lets go of one key (an X key name such as Escape or Return); the caller waits for its effect.</summary>
    public void Key(string name) => X.Run("key", name);

    /// <summary>Waits for a line containing the text, from index <paramref name="from"/> on.</summary>
    public int WaitFor(string text, int from = 0) => Game.WaitFor(text, from);

    /// <summary>Text the game reports typed from line <paramref name="from"/> on, joined.</summary>
    public string TypedSince(int from) =>
        string.Concat(Game.Lines.Skip(from).Select(l => TypedLine().Match(l)).Where(m => m.Success).Select(m => m.Groups[1].Value));

    /// <summary>Where the game last heard the mouse, in play-area pixels; none before it has.</summary>
    private string? LastPointerAt() =>
        Game.Lines.Select(l => PointerLine().Match(l)).LastOrDefault(m => m.Success)?.Groups[2].Value;

    [GeneratedRegex(@"host: pointer (Move|Down|Up) 0 at (-?\d+,-?\d+)")]
    private static partial Regex PointerLine();

    [GeneratedRegex(@"host: typed '(.*)'$")]
    private static partial Regex TypedLine();

    public void Dispose()
    {
        // On a shared display a button left down would reach the next test's window.
        if (buttonDown && own == null)
        {
            try { X.Try("mouseup", "1"); }
            catch (Exception) { }
        }
        Game.Dispose();
        own?.Dispose();
    }
}
