/*
 * Checks the test host itself: that a new one resets shared state, that steps advance time by a
 * fixed amount, and that injected input arrives in order. Much of the engine is reached through
 * statics such as Time, Prefs and Physics2D, so other tests depend on the constructor resetting
 * them. Input is queued on the host and reaches components during the next Step.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Every_host_starts_clean()
    {
        var first = new HeadlessHost();
        Prefs.SetInt("obbubbles_coins", 99);
        Time.TimeScale = 0f;
        new GameObject("left over");
        Physics2D.Gravity = Vector2.Zero;
        // The first roll of this host; the second host must repeat it, which shows that the random
        // sequence starts over too.
        var firstRoll = GameRandom.Range(0, 1000);

        var second = new HeadlessHost();

        Assert.False(Prefs.HasKey("obbubbles_coins"));
        Assert.Equal(1f, Time.TimeScale);
        Assert.Null(GameObject.Find("left over"));
        Assert.Equal(new Vector2(0, -9.81f), Physics2D.Gravity);
        Assert.Equal(firstRoll, GameRandom.Range(0, 1000));
        Assert.NotSame(first.World, second.World);
    }

    [Fact]
    public void Steps_advance_a_fixed_frame_time()
    {
        var host = new HeadlessHost(frameTime: 0.025f);

        host.Step(40);

        Assert.Equal(40, Time.FrameCount);
        // 40 * 0.025 = 1 s, compared to four decimals because the frame times are summed as
        // floats.
        Assert.Equal(1f, Time.GameTime, 4);
    }

    [Fact]
    public void StepUntil_returns_the_frames_taken_and_past_its_limit_names_what_never_came()
    {
        var host = new HeadlessHost();

        // The frame count starts at 0 in a new host, so the fifth step meets the condition.
        Assert.Equal(5, host.StepUntil(() => Time.FrameCount == 5, 10));
        bool arrived = false;
        var timeout = Assert.Throws<TimeoutException>(() => host.StepUntil(() => arrived, 10));
        Assert.Contains("10 frames", timeout.Message);
        // The message quotes the condition as written in the call, so renaming the local means
        // changing this text as well.
        Assert.Contains("() => arrived", timeout.Message);
        Assert.Equal(10, Time.FrameCount - 5);   // it stepped all ten before it gave up
    }

    private sealed class PointerWatcher : Component
    {
        public readonly List<string> Seen = new();

        protected internal override void Update()
        {
            foreach (var e in World.Current.Input.PointerEvents) Seen.Add($"{e.Kind} {e.Position.X}");
            // Checked after the pointer loop, so a key release is listed behind the pointer events
            // of its frame, whichever was injected first.
            if (Input.GetKeyUp(Key.P)) Seen.Add("P released");
        }
    }

    [Fact]
    public void Injected_pointer_and_key_events_arrive_in_the_next_frame_in_order()
    {
        var host = new HeadlessHost();
        var watcher = new GameObject("watcher").AddComponent<PointerWatcher>();

        host.PointerDown(new Vector2(10, 0));
        host.PointerMove(new Vector2(20, 0));
        host.KeyRelease(Key.P);
        // Injecting only queues the events; nothing is delivered before a step.
        Assert.Empty(watcher.Seen);
        host.Step();
        host.PointerUp(new Vector2(30, 0));
        host.PointerExit(new Vector2(40, 0));
        host.Step();
        // A step without new input, to show that the earlier events are not delivered twice.
        host.Step();

        Assert.Equal(new[] { "Down 10", "Move 20", "P released", "Up 30", "Exit 40" }, watcher.Seen);
    }
}
