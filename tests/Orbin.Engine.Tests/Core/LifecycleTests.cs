/*
 * Checks the order in which components receive their callbacks, from waking through updates to
 * destruction. Probes write each callback into one shared list, and the tests compare that list
 * with the expected sequence after host.Step or a change of state. Many tests clear the list after
 * their setup, so the expected entries then cover only what follows.
 */
namespace Orbin.Engine.Tests.Core;

public class LifecycleTests
{
    private readonly HeadlessHost host = new();

    /// <summary>Writes every callback it receives into a shared journal.</summary>
    private sealed class Probe : Component
    {
        /// <summary>
        /// Starts as a private list, so callbacks that come before a test assigns the shared one do
        /// not show up there.
        /// </summary>
        public List<string> Journal = new();
        /// <summary>
        /// Runs after the Update note is written, so a hook that throws still leaves its entry.
        /// </summary>
        public Action<Probe>? OnUpdate;

        private void Note(string what) => Journal.Add($"{Name}.{what}");
        protected internal override void Awake() => Note("Awake");
        protected internal override void OnEnable() => Note("OnEnable");
        protected internal override void Start() => Note("Start");
        protected internal override void Update() { Note("Update"); OnUpdate?.Invoke(this); }
        protected internal override void LateUpdate() => Note("LateUpdate");
        protected internal override void OnDisable() => Note("OnDisable");
        protected internal override void OnDestroy() => Note("OnDestroy");
    }

    private static Probe Make(string name, List<string> journal, bool active = true)
    {
        // Added while inactive, so the journal is in place before Awake.
        var go = new GameObject(name);
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        // For an active probe this line fires Awake and OnEnable, so both are in the journal
        // before Make returns. With active false the component stays unwoken.
        go.SetActive(active);
        return p;
    }

    [Fact]
    public void Awake_and_OnEnable_come_at_once_then_Start_before_the_first_Update()
    {
        var journal = new List<string>();
        Make("a", journal);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);

        host.Step();

        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate" }, journal);
    }

    [Fact]
    public void A_template_wakes_its_tree_only_after_the_whole_tree_is_built()
    {
        var journal = new List<string>();
        // The journals are assigned after AddComponent, which works only because the template
        // holds back Awake until the factory returns. Waking any earlier would put an entry ahead
        // of "built" or lose it to a private list.
        var template = new Template("pair", () =>
        {
            var root = new GameObject("root");
            root.AddComponent<Probe>().Journal = journal;
            var child = new GameObject("child");
            child.Transform.SetParent(root.Transform, false);
            child.AddComponent<Probe>().Journal = journal;
            journal.Add("built");
            return root;
        });

        EngineObject.Instantiate(template, new System.Numerics.Vector3(3, 4, 0));

        // Parent before child, and each component gets its Awake and OnEnable together before the
        // next one wakes.
        Assert.Equal(new[] { "built", "root.Awake", "root.OnEnable", "child.Awake", "child.OnEnable" }, journal);
    }

    [Fact]
    public void A_component_added_during_Update_starts_in_the_next_frame()
    {
        var journal = new List<string>();
        Probe? late = null;
        var spawner = Make("spawner", journal);
        // Takes the spawner past its own Start, so the next step holds an ordinary Update.
        host.Step();
        journal.Clear();
        spawner.OnUpdate = p =>
        {
            // The hook runs in each frame; without this check the second step would spawn another
            // object.
            if (late != null) return;
            late = new GameObject("late").AddComponent<Probe>();
            // The probe is already awake here, so its Awake and OnEnable are not in the shared
            // journal; its Start would be, if it came.
            late.Journal = journal;
        };

        host.Step();
        Assert.DoesNotContain("late.Start", journal);
        Assert.DoesNotContain("late.Update", journal);

        host.Step();
        // IndexOf gives -1 for a missing entry, so this would also pass with no Start at all; the
        // next assertion closes that gap by asking for exactly one.
        Assert.True(journal.IndexOf("late.Start") < journal.IndexOf("late.Update"));
        Assert.Single(journal, "late.Start");
    }

    [Fact]
    public void An_inactive_object_wakes_and_starts_only_when_activated()
    {
        var journal = new List<string>();
        var p = Make("sleeper", journal, active: false);
        host.Step(3);
        // Three frames pass without a callback: an inactive object is not woken late, it is not
        // woken at all.
        Assert.Empty(journal);

        p.GameObject.SetActive(true);
        host.Step();

        Assert.Equal(new[] { "sleeper.Awake", "sleeper.OnEnable", "sleeper.Start", "sleeper.Update", "sleeper.LateUpdate" }, journal);
    }

    [Fact]
    public void Deactivation_calls_OnDisable_on_the_subtree_and_stops_its_routines()
    {
        var journal = new List<string>();
        var parent = Make("parent", journal);
        var child = Make("child", journal);
        child.Transform.SetParent(parent.Transform);
        int ticks = 0;
        child.StartCoroutine(Tick());
        IEnumerator<object?> Tick() { while (true) { ticks++; yield return null; } }
        host.Step();
        journal.Clear();

        parent.GameObject.SetActive(false);
        // Read after the deactivation, so the comparison covers only the three frames that follow.
        var ticksAtStop = ticks;
        host.Step(3);

        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, journal);
        Assert.Equal(ticksAtStop, ticks);
        // The child was never switched off itself; it is inactive through its parent.
        Assert.False(child.GameObject.ActiveInHierarchy);

        parent.GameObject.SetActive(true);
        // Skips the two OnDisable entries. No second Awake or Start appears, since activation
        // alone repeats only OnEnable.
        Assert.Equal(new[] { "parent.OnEnable", "child.OnEnable" }, journal.Skip(2));
    }

    [Fact]
    public void Destroy_calls_OnDisable_then_OnDestroy_and_a_never_woken_component_gets_neither()
    {
        var journal = new List<string>();
        var awake = Make("awake", journal);
        var asleep = Make("asleep", journal, active: false);
        journal.Clear();

        EngineObject.DestroyImmediate(awake.GameObject);
        EngineObject.DestroyImmediate(asleep.GameObject);

        // The sleeper never had Awake or OnEnable, so there is nothing for OnDisable or OnDestroy
        // to pair with.
        Assert.Equal(new[] { "awake.OnDisable", "awake.OnDestroy" }, journal);
    }

    [Fact]
    public void Disabling_a_component_calls_OnDisable_and_skips_its_updates_but_keeps_its_routines()
    {
        var journal = new List<string>();
        var p = Make("p", journal);
        int ticks = 0;
        p.StartCoroutine(Tick());
        IEnumerator<object?> Tick() { while (true) { ticks++; yield return null; } }
        host.Step();
        journal.Clear();

        // Switches off the component, not its object; that difference lets the routine go on,
        // unlike in the deactivation test.
        p.Enabled = false;
        host.Step(2);

        Assert.Equal(new[] { "p.OnDisable" }, journal);
        Assert.Equal(4, ticks); // first step at the start, then one per frame
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        var journal = new List<string>();
        var bad = Make("bad", journal);
        bad.OnUpdate = _ => throw new InvalidOperationException("boom");
        var good = Make("good", journal);
        // With this off, the exception is collected in World.Errors instead of failing the step.
        host.FailOnErrors = false;

        host.Step();

        Assert.Contains("good.Update", journal);
        // The frame must get past the throw in both the Update and the LateUpdate pass.
        Assert.Contains("good.LateUpdate", journal);
        Assert.Single(host.World.Errors);
    }
}
