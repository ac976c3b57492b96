using Orbin.Engine.Desktop;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Orbin.Desktop.Tests.Host;

public class KeyRouterTests
{
    private readonly QuitPrompt prompt = new();
    private readonly List<string> game = new();
    private int fullScreenToggles;
    private readonly KeyRouter keys;

    public KeyRouterTests() =>
        keys = new KeyRouter(prompt, k => game.Add("down " + k), k => game.Add("up " + k), () => fullScreenToggles++);

    [Fact]
    public void A_key_pressed_and_released_while_the_prompt_is_open_never_reaches_the_game()
    {
        keys.Down(Keys.Escape);
        keys.Up(Keys.Escape);
        keys.Down(Keys.P);
        keys.Up(Keys.P);
        Assert.True(prompt.IsOpen);
        Assert.Empty(game);
    }

    [Fact]
    public void A_key_pressed_on_the_prompt_and_released_in_the_game_gives_the_game_no_release()
    {
        keys.Down(Keys.Escape);
        keys.Up(Keys.Escape);
        keys.Down(Keys.N);
        Assert.False(prompt.IsOpen);
        keys.Up(Keys.N);
        Assert.Empty(game);
    }

    [Fact]
    public void A_key_held_from_before_the_prompt_is_still_released_in_the_game()
    {
        keys.Down(Keys.Space);
        keys.Down(Keys.Escape);
        keys.Up(Keys.Space);
        Assert.Equal(["down Space", "up Space"], game);
    }

    [Fact]
    public void Repeats_and_the_second_of_two_keys_for_one_game_key_give_one_press_and_one_release()
    {
        keys.Down(Keys.D7);
        keys.Down(Keys.D7);
        keys.Down(Keys.NumPad7);
        keys.Up(Keys.D7);
        Assert.Equal(["down D7"], game);
        keys.Up(Keys.NumPad7);
        Assert.Equal(["down D7", "up D7"], game);
    }

    [Fact]
    public void Host_keys_stay_with_the_host()
    {
        keys.Down(Keys.F11);
        keys.Up(Keys.F11);
        Assert.Equal(1, fullScreenToggles);
        Assert.Empty(game);
    }
}
