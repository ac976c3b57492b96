/*
 * Covers how objects and components leave the world, either at once through DestroyImmediate or at
 * the end of the frame through Destroy, with an optional delay in game time. Marker counts its
 * OnDestroy calls and can run an action from inside them, which lets tests request further
 * destruction in the middle of a teardown. Killer destroys its target from Update and records what
 * lookups still answer in that same frame.
 */
namespace Orbin.Engine.Tests.Core;

public class DestroyTests
{
    private readonly HeadlessHost host = new();

    private sealed class Marker : Component
    {
        public int Destroyed;
        public Action? OnDestroyed;
        /// <summary>
        /// Counts before invoking the action, so a nested destroy that reached this callback again
        /// would show up as a second count.
        /// </summary>
        protected internal override void OnDestroy() { Destroyed++; OnDestroyed?.Invoke(); }
    }

    private sealed class Killer : Component
    {
        public GameObject? Target;
        public bool StillFoundAfterDestroy;
        protected internal override void Update()
        {
            if (Target == null) return;
            Destroy(Target);
            // Read straight after Destroy, inside the same Update, as the end of the step already
            // removes the target. All three lookups must still succeed for the flag to be true.
            StillFoundAfterDestroy = Target.IsAlive() && GameObject.Find("target") == Target && Target.GetComponent<Marker>() != null;
            Target = null;
        }
    }

    [Fact]
    public void Destroy_leaves_the_object_present_until_the_frame_ends()
    {
        var target = new GameObject("target");
        target.AddComponent<Marker>();
        var killer = new GameObject("killer").AddComponent<Killer>();
        // Target is still null here, so this frame's Update returns early and the destruction
        // falls wholly into the next step.
        host.Step();
        killer.Target = target;

        host.Step();

        Assert.True(killer.StillFoundAfterDestroy);
        Assert.False(target.IsAlive());
    }

    public enum Probe { IsAlive, Find, GetComponent, GetComponentInChildren, FindObjectOfType }

    [Theory]
    [InlineData(Probe.IsAlive)]
    [InlineData(Probe.Find)]
    [InlineData(Probe.GetComponent)]
    [InlineData(Probe.GetComponentInChildren)]
    [InlineData(Probe.FindObjectOfType)]
    public void A_destroyed_object_is_absent_to_every_presence_test_at_once(Probe probe)
    {
        var parent = new GameObject("parent");
        var target = new GameObject("target");
        target.Transform.SetParent(parent.Transform);
        var marker = target.AddComponent<Marker>();

        EngineObject.DestroyImmediate(target);

        // Reduces each kind of lookup to one value that is null only if nothing was found. The
        // IsAlive case yields the target if either the object or its component still claims to be
        // alive.
        object? found = probe switch
        {
            Probe.IsAlive => marker.IsAlive() || target.IsAlive() ? target : null,
            Probe.Find => GameObject.Find("target"),
            Probe.GetComponent => target.GetComponent<Marker>(),
            Probe.GetComponentInChildren => parent.GetComponentInChildren<Marker>(),
            _ => EngineObject.FindObjectOfType<Marker>(),
        };
        Assert.Null(found);
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_destroyed_component_is_absent_but_its_object_stays()
    {
        var go = new GameObject("holder");
        var marker = go.AddComponent<Marker>();

        EngineObject.DestroyImmediate(marker);

        Assert.False(marker.IsAlive());
        Assert.Null(go.GetComponent<Marker>());
        Assert.True(go.IsAlive());
        Assert.Same(go, GameObject.Find("holder"));
    }

    [Fact]
    public void Destroying_again_from_OnDestroy_runs_the_callbacks_once()
    {
        var go = new GameObject("twice");
        var marker = go.AddComponent<Marker>();
        // Destroys the same object again while its own teardown is running; the later Destroy and
        // step then cover a repeat after it has finished.
        marker.OnDestroyed = () => EngineObject.DestroyImmediate(go);

        EngineObject.DestroyImmediate(go);
        EngineObject.Destroy(go);
        host.Step();

        Assert.Equal(1, marker.Destroyed);
    }

    [Fact]
    public void A_destroy_requested_from_OnDestroy_still_happens_in_the_same_frame()
    {
        var first = new GameObject("first").AddComponent<Marker>();
        var second = new GameObject("second");
        first.OnDestroyed = () => EngineObject.Destroy(second);

        EngineObject.Destroy(first.GameObject);
        // One step must handle both: removing the first object queues the second while the frame's
        // destructions are already being carried out.
        host.Step();

        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_delayed_destroy_waits_game_time_and_is_frozen_by_time_scale_0()
    {
        var go = new GameObject("later");
        EngineObject.Destroy(go, 0.5f);

        Time.TimeScale = 0f;
        host.StepSeconds(2f);
        Assert.True(go.IsAlive());

        Time.TimeScale = 1f;
        // Only scaled time counts towards the 0.5 delay: 0 from the frozen two seconds, then 0.45,
        // then 0.55 after the last call.
        host.StepSeconds(0.45f);
        Assert.True(go.IsAlive());
        host.StepSeconds(0.1f);
        Assert.False(go.IsAlive());
    }
}
