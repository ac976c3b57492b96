/*
 * Checks the table that ties game actions to keys and pad buttons, and the steering that turns
 * held keys or sticks into an aim angle. The table tests put saved text in the preferences or
 * rebind directly, then read the bindings back; the steering test advances in fixed steps of a
 * sixtieth of a second.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.PlayerInput;

namespace Orbin.Tests.PlayerInput;

public sealed class ActionMapTests
{
    /// <summary>
    /// In the second and third rows Shoot's own entries differ from one another, so the clash is
    /// with another action's default: Tab in one, RightShoulder in the other. Either discards the
    /// whole saved table.
    /// </summary>
    [Theory]
    [InlineData("{ not json", true)]
    [InlineData("""{"Shoot":["Tab","None","A"]}""", true)]
    [InlineData("""{"Shoot":["W","None","RightShoulder"]}""", true)]
    [InlineData("""{"Shoot":["W","None","Y"],"Nonsense":["A","B","C"],"Swap":["NoSuchKey","None","X"]}""", false)]
    public void Saved_controls_that_do_not_read_or_bind_one_key_twice_give_the_defaults_with_a_message(string saved, bool defaults)
    {
        _ = new HeadlessHost();
        Log.ToConsole = false;
        Prefs.SetString(ActionMap.SaveKey, saved);

        var shoot = ActionMap.Get(GameAction.Shoot);

        Assert.Equal(defaults ? ActionMap.Defaults[GameAction.Shoot] : new Binding(Key.W, Key.None, PadButton.Y), shoot);
        // An entry that does not read is skipped on its own: the rest of the table stands.
        Assert.Equal(ActionMap.Defaults[GameAction.Swap], ActionMap.Get(GameAction.Swap));
        Assert.Equal(defaults, Log.Recent.Any(l => l.Contains("default controls", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_reserved_key_is_refused_and_rebinding_an_action_to_its_own_key_is_allowed()
    {
        _ = new HeadlessHost();
        Assert.False(ActionMap.Rebind(GameAction.Shoot, Key.F11));
        // Enter already belongs to Shoot, so the clash check must leave out the action being
        // rebound; Swap is refused the same key below.
        Assert.True(ActionMap.Rebind(GameAction.Shoot, Key.Enter));
        Assert.Equal(new Binding(Key.Enter, Key.None, PadButton.A), ActionMap.Get(GameAction.Shoot));
        Assert.False(ActionMap.Rebind(GameAction.Swap, Key.Enter));
    }

    /// <summary>
    /// Full turn moves 60 degrees a second and fine turn 12, so half a second gives 30 or 6. Two
    /// seconds to the left would reach -120 but stop at the sector's edge, -54.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0.5f, 30f)]
    [InlineData(1f, true, 0.5f, 6f)]
    [InlineData(-1f, false, 2f, -54f)]
    [InlineData(0.5f, false, 1f, 30f)]
    public void Keys_and_sticks_turn_the_aim_at_a_steady_rate_within_the_sector(float turn, bool fine, float seconds, float angle)
    {
        var aim = new AimSteering();
        for (int i = 0; i < (int)(seconds * 60); i++) aim.Step(turn, fine, 1f / 60f);
        Assert.Equal(angle, aim.Angle, 3);
        Assert.True(aim.Steered);

        // The pointer takes over where it points, and the keys go on from there.
        aim.Follow(Vector2.Zero, new Vector2(-1, 1));
        // Zero points straight up and left is negative, so the direction (-1, 1) reads as -45.
        Assert.Equal(-45f, aim.Angle, 3);
        Assert.False(aim.Steered);
        Assert.Equal(new Vector2(-MathF.Sqrt(0.5f), MathF.Sqrt(0.5f)) * 6f, aim.Point(Vector2.Zero, 6f));
    }
}
