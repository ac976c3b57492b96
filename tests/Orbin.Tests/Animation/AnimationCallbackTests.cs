/*
 * Checks when an effect's end callback fires, either timed from a particle component or called
 * explicitly, by stepping game time in frames of 0.05 s.
 */
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class AnimationCallbackTests
{
    private sealed class Burst : Component, IParticleTiming
    {
        public float Duration => 1;
        public float MaxStartLifetime => 2;
    }

    private readonly HeadlessHost host = new(frameTime: 0.05f);

    [Fact]
    public void Fires_after_the_effect_duration_plus_a_share_of_the_lifetime_of_game_time()
    {
        var effect = new GameObject("effect");
        effect.AddComponent<Burst>();
        var calls = 0;
        effect.AddComponent<AnimationCallback>().SetEndCallback(() => calls++);

        host.Step(); // starts at 0.05 s
        Time.TimeScale = 0;
        host.Step(40);
        Time.TimeScale = 1;
        // The 40 paused steps must not count, or the callback would already have fired. At 1.1 s
        // it is still due and by 1.25 s it has come, so between 0.1 and 0.25 s of the 2 s lifetime
        // is added to the duration.
        host.Step(22); // 1.1 s of game time since the start
        Assert.Equal(0, calls);
        host.Step(3);
        Assert.Equal(1, calls);
        host.Step(40);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Without_particles_only_the_explicit_end_fires()
    {
        var effect = new GameObject("effect");
        var calls = 0;
        var anim = effect.AddComponent<AnimationCallback>();
        anim.SetEndCallback(() => calls++);
        host.Step(100);
        Assert.Equal(0, calls);
        anim.EndCallback();
        Assert.Equal(1, calls);
    }
}
