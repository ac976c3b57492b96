/*
 * Drives small scene components frame by frame through a headless host: timed removal, pausing,
 * survival of a scene load, and relays that pass physics contacts on. Time moves only when a test
 * steps the host, by 1/64 second a frame, so delays can be checked to the exact frame. The relay
 * tests share two helpers: Relay wires delegates and events to one log, whose order is then
 * checked, and Ball makes the body that causes the contact.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Tests.Shared;

public class SceneUtilityTests
{
    // Adds up exactly in binary floats.
    private const float Frame = 1f / 64f;

    /// <summary>
    /// xUnit creates the class anew for each test case, so no test inherits objects or elapsed time
    /// from another through this host.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: Frame);

    /// <summary>
    /// Offers the two timing values through IParticleTiming, so a test can set them freely without
    /// a real particle effect.
    /// </summary>
    private sealed class Burst : Component, IParticleTiming
    {
        public float Duration { get; set; }
        public float MaxStartLifetime { get; set; }
    }

    /// <summary>Notes, late in each frame, whether the watched object is still there.</summary>
    private sealed class LateWatch : Component
    {
        public GameObject? watched;
        public readonly List<bool> seen = new();

        protected override void LateUpdate() => seen.Add(watched.IsAlive());
    }

    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 0.25f)]
    public void A_particle_effect_goes_a_tenth_after_its_last_particle_can_have_faded(float duration, float lifetime)
    {
        var effect = new GameObject("effect");
        effect.AddComponent<Burst>().Duration = duration;
        effect.GetComponent<Burst>()!.MaxStartLifetime = lifetime;
        effect.AddComponent<ParticlesDestroy>();
        // The wait is 1.1 times duration plus lifetime, and one frame is added for the frame the
        // effect starts in. For 2 and 1 that is 3.3 seconds, or 211.2 frames, plus 1, so the
        // object is still there after 212 frames and gone after 213. For 0.5 and 0.25 the last
        // frame alive is 53.
        var lastFrameAlive = (int)MathF.Floor((Frame + (duration + lifetime) * 1.1f) / Frame);

        host.Step(lastFrameAlive);
        Assert.True(effect.IsAlive());
        host.Step();
        Assert.False(effect.IsAlive());
    }

    [Fact]
    public void An_object_without_a_particle_effect_stays()
    {
        var plain = new GameObject("plain");
        plain.AddComponent<ParticlesDestroy>();
        host.StepSeconds(10);
        Assert.True(plain.IsAlive());
    }

    [Fact]
    public void A_delay_of_zero_removes_the_object_at_the_end_of_the_frame_it_starts_in()
    {
        var shortLived = new GameObject("short");
        shortLived.AddComponent<DelayDestroy>().destroyTime = 0;
        var watch = new GameObject("watch").AddComponent<LateWatch>();
        watch.watched = shortLived;

        host.Step();

        // One entry, and it is true: the object was still there in LateUpdate of its first frame,
        // so the removal came after that and not at once.
        Assert.Equal([true], watch.seen);
        Assert.False(shortLived.IsAlive());
    }

    [Fact]
    public void The_default_delay_is_one_second_of_game_time()
    {
        var timed = new GameObject("timed");
        timed.AddComponent<DelayDestroy>();
        // Two runs of 32 frames make 64, exactly one second at 1/64. The 200 frames between them
        // pass at time scale 0 and must not count, so the object goes only with the one frame
        // after the second run.
        host.Step(32);
        Time.TimeScale = 0;
        host.Step(200);
        Time.TimeScale = 1;
        host.Step(32);
        Assert.True(timed.IsAlive());
        host.Step();
        Assert.False(timed.IsAlive());
    }

    [Fact]
    public void Releasing_p_twice_pauses_every_tween_and_resumes_it()
    {
        var pauser = new GameObject("pauser").AddComponent<Pauser>();
        var moved = new GameObject("moved");
        var value = 0f;
        SimpleTween.Value(moved, 0f, 10f, 1f).SetOnUpdate((float v) => value = v);
        host.Step(16);

        host.KeyRelease(Key.P);
        // The frame that sees the key has already begun at the old scale.
        host.Step();
        // Read after the step and not before it, since the tween may still move during the frame
        // that sees the key.
        var before = value;
        host.Step(30);
        Assert.True(pauser.paused);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(before, value);

        host.KeyRelease(Key.P);
        host.Step(8);
        Assert.False(pauser.paused);
        Assert.True(value > before);
    }

    [Fact]
    public void While_a_pauser_runs_any_other_time_scale_lasts_one_frame()
    {
        new GameObject("pauser").AddComponent<Pauser>();
        host.Step();
        // The pauser sets the scale again as it runs, so a value written from elsewhere is gone
        // after the next step. Other code cannot slow the game down while a pauser is active.
        Time.TimeScale = 0.5f;
        host.Step();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void A_marked_object_survives_a_scene_load_and_an_unmarked_one_does_not()
    {
        SceneRunner.Register(72, "KeepFrom", () => { });
        SceneRunner.Register(73, "KeepTo", () => { });
        host.LoadScene(72);
        var kept = new GameObject("kept");
        kept.AddComponent<DontDestroyObj>();
        var child = new GameObject("child");
        // The child carries no DontDestroyObj of its own and survives only because its parent is
        // kept.
        child.Transform.SetParent(kept.Transform, false);
        var dropped = new GameObject("dropped");

        SceneManager.LoadScene(73);
        host.Step();

        Assert.True(kept.IsAlive());
        Assert.True(child.IsAlive());
        Assert.False(dropped.IsAlive());
    }

    /// <summary>
    /// Builds one delegate and one event for each of the three kinds, all writing to the returned
    /// log, and lets the caller's set action assign them to its relay. Both relay types can use it
    /// this way without sharing a base class. A delegate's line names the other object first and
    /// its own second.
    /// </summary>
    private static List<string> Relay(ContactHandler[] dels, UIEvent[] events, Action<ContactHandler, ContactHandler, ContactHandler, UIEvent, UIEvent, UIEvent> set, string[] kinds)
    {
        var log = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            // A local copy for each pass, because the lambdas run after the loop has ended, when i
            // is 3 and kinds[i] would be out of range.
            var kind = kinds[i];
            dels[i] = (other, own) => log.Add($"{kind} {other.Name} {own.Name}");
            events[i] = new UIEvent();
            events[i].AddListener(() => log.Add($"{kind} event"));
        }
        set(dels[0], dels[1], dels[2], events[0], events[1], events[2]);
        return log;
    }

    private static GameObject Ball(float y)
    {
        var ball = new GameObject("ball");
        ball.Transform.Position = new Vector3(0, y, 0);
        ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
        ball.AddComponent<Rigidbody2D>();
        return ball;
    }

    [Fact]
    public void A_trigger_relay_passes_enter_stay_and_exit_on_delegate_first_with_the_other_object_first()
    {
        // Without gravity the ball keeps its speed of 6 units a second, so its way through the
        // zone can be worked out. The radii add up to 1.5: from y = 3 it touches the zone after
        // 0.25 seconds and leaves it at y = -1.5 after 0.75, well within the 90 frames.
        Physics2D.Gravity = Vector2.Zero;
        var zone = new GameObject("zone");
        var area = zone.AddComponent<CircleCollider2D>();
        area.Radius = 1f;
        area.IsTrigger = true;
        var relay = zone.AddComponent<TriggerRelay2D>();
        var log = Relay(new ContactHandler[3], new UIEvent[3], (e, s, x, ee, se, xe) =>
        {
            (relay.enterDel, relay.stayDel, relay.exitDel) = (e, s, x);
            (relay.enterCallback, relay.stayCallback, relay.exitCallback) = (ee, se, xe);
        }, ["enter", "stay", "exit"]);
        Ball(3).GetComponent<Rigidbody2D>()!.Velocity = new Vector2(0, -6);

        host.Step(90);

        // Only the start and the end of the log are fixed, since the number of stay entries
        // between them depends on how many physics steps the overlap lasts.
        Assert.Equal(["enter ball zone", "enter event", "stay ball zone", "stay event"], log.Take(4));
        Assert.Equal(["exit ball zone", "exit event"], log.TakeLast(2));
        Assert.IsAssignableFrom<ITrigger2D>(relay);
    }

    [Fact]
    public void A_collision_relay_passes_a_solid_hit_on_with_the_other_object_first()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -1, 0);
        // Centred at y = -1 and 2 high, the floor has its top at y = 0. The ball's lower edge
        // starts at 0.5, so it falls half a unit before the hit.
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 2);
        var relay = floor.AddComponent<CollisionRelay2D>();
        var log = Relay(new ContactHandler[3], new UIEvent[3], (e, s, x, ee, se, xe) =>
        {
            (relay.enterDel, relay.stayDel, relay.exitDel) = (e, s, x);
            (relay.enterCallback, relay.stayCallback, relay.exitCallback) = (ee, se, xe);
        }, ["enter", "stay", "exit"]);
        Ball(1);

        // Waits for two entries because a single contact writes both a delegate line and an event
        // line.
        host.StepUntil(() => log.Count >= 2, 200);

        Assert.Equal(["enter ball floor", "enter event"], log.Take(2));
    }

    [Fact]
    public void A_relay_without_delegates_or_events_passes_nothing_and_fails_nothing()
    {
        var floor = new GameObject("floor");
        floor.Transform.Position = new Vector3(0, -1, 0);
        floor.AddComponent<BoxCollider2D>().Size = new Vector2(10, 2);
        // Both relays sit on the same floor with their delegates and callbacks left unset, so the
        // contact runs through the empty case. A failure there is looked for in the world's error
        // list.
        floor.AddComponent<CollisionRelay2D>();
        floor.AddComponent<TriggerRelay2D>();
        Ball(1);

        host.Step(120);

        Assert.Empty(host.World.Errors);
    }
}
