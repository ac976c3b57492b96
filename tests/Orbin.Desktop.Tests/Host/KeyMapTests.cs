/*
 * Checks KeyMap.From in both directions: chosen framework keys give the expected engine key, and
 * no engine key is left without a framework key.
 */
using Orbin.Engine;
using Orbin.Engine.Desktop;
using Keys = Microsoft.Xna.Framework.Input.Keys;

namespace Orbin.Desktop.Tests.Host;

public class KeyMapTests
{
    /// <summary>
    /// Several framework keys may share one engine key, as both Shift keys do, and a key without a
    /// counterpart, such as F1, gives Key.None.
    /// </summary>
    [Theory]
    [InlineData(Keys.Escape, Key.Escape)]
    [InlineData(Keys.Back, Key.Backspace)]
    [InlineData(Keys.Enter, Key.Enter)]
    [InlineData(Keys.F11, Key.F11)]
    [InlineData(Keys.P, Key.P)]
    [InlineData(Keys.Z, Key.Z)]
    [InlineData(Keys.D0, Key.D0)]
    [InlineData(Keys.NumPad7, Key.D7)]
    [InlineData(Keys.F5, Key.F5)]
    [InlineData(Keys.RightControl, Key.Control)]
    [InlineData(Keys.F1, Key.None)]
    [InlineData(Keys.LeftShift, Key.Shift)]
    [InlineData(Keys.RightShift, Key.Shift)]
    public void Framework_keys_map_to_the_engine_keys(Keys key, Key expected) => Assert.Equal(expected, KeyMap.From(key));

    [Fact]
    public void Every_engine_key_has_a_framework_key()
    {
        // Maps the whole framework enum, so an engine key added without a mapping fails here by
        // name.
        var reached = Enum.GetValues<Keys>().Select(KeyMap.From).ToHashSet();
        var missing = Enum.GetValues<Key>().Where(k => k != Key.None && !reached.Contains(k)).ToList();
        Assert.True(missing.Count == 0, $"no framework key for: {string.Join(", ", missing)}");
    }
}
