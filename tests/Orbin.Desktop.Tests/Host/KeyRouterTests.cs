/*
 * Checks which key events KeyRouter passes to the game and which it keeps for the host. The
 * constructor wires the router to a list that records game presses and releases in order, and to
 * two counters for the full-screen and statistics toggles. Each test sends Down and Up calls and
 * compares these records.
 */
using Orbin.Engine.Desktop;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Orbin.Desktop.Tests.Host;

public class KeyRouterTests
{
    private readonly List<string> game = new();
    private int fullScreenToggles;
    private int statsToggles;
    private readonly KeyRouter keys;

    public KeyRouterTests() =>
        keys = new KeyRouter(k => game.Add("down " + k), k => game.Add("up " + k), () => fullScreenToggles++, () => statsToggles++);

    [Fact]
    public void F3_toggles_the_frame_statistics_and_never_reaches_the_game()
    {
        keys.Down(Keys.F3);
        keys.Up(Keys.F3);
        keys.Down(Keys.F3);
        keys.Up(Keys.F3);
        Assert.Equal(2, statsToggles);
        Assert.Empty(game);
    }

    [Fact]
    public void Repeats_and_the_second_of_two_keys_for_one_game_key_give_one_press_and_one_release()
    {
        // D7 and NumPad7 are the same game key, so the release comes only when the last of the two
        // is let go.
        keys.Down(Keys.D7);
        keys.Down(Keys.D7);
        keys.Down(Keys.NumPad7);
        keys.Up(Keys.D7);
        Assert.Equal(["down D7"], game);
        keys.Up(Keys.NumPad7);
        Assert.Equal(["down D7", "up D7"], game);
    }

    [Fact]
    public void Escape_is_the_game_s()
    {
        keys.Down(Keys.Escape);
        keys.Up(Keys.Escape);
        Assert.Equal(["down Escape", "up Escape"], game);
    }

    [Theory]
    [InlineData(Keys.F11)]
    [InlineData(Keys.LeftAlt, Keys.Enter)]
    [InlineData(Keys.RightAlt, Keys.Enter)]
    public void Full_screen_keys_stay_with_the_host(params Keys[] chord)
    {
        foreach (var k in chord) keys.Down(k);
        // Keys go up in reverse order, so Enter is released while Alt is still held, and neither
        // its press nor its release may reach the game.
        foreach (var k in chord.Reverse()) keys.Up(k);
        Assert.Equal(1, fullScreenToggles);
        Assert.Empty(game);
    }

    [Fact]
    public void Enter_without_alt_reaches_the_game()
    {
        keys.Down(Keys.Enter);
        keys.Up(Keys.Enter);
        Assert.Equal(0, fullScreenToggles);
        Assert.Equal(["down Enter", "up Enter"], game);
    }
}
