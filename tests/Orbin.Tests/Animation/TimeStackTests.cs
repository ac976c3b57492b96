/*
 * Checks TimeStack, a store of spare objects that hands out the oldest first and discards those
 * left unused too long. Nothing expires by itself: a test adds spares, advances the clock with
 * host.Step in quarter seconds and then calls Update. Discarded objects go to the delegate given
 * to the constructor, here the shared list, so its order shows the order of discarding.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Tests.Animation;

public class TimeStackTests
{
    private readonly HeadlessHost host = new(frameTime: 0.25f);
    private readonly GameObject source = new("source");
    private readonly List<GameObject> discarded = new();

    [Fact]
    public void Hands_out_the_oldest_spare_moved_to_the_position()
    {
        var stack = new TimeStack(1, source, discarded.Add);
        var a = new GameObject("a");
        var b = new GameObject("b");
        stack.Add(a);
        stack.Add(b);
        // Adding a spare that is already held changes nothing: the length stays 2 and a keeps its
        // place as the oldest.
        stack.Add(a);
        Assert.Equal(2, stack.Length);

        Assert.Same(a, stack.GetAtPos(new Vector3(1, 2, 0)));
        Assert.Equal(new Vector3(1, 2, 0), a.Transform.Position);
        Assert.Same(b, stack.GetAtPos(Vector3.Zero));
        Assert.Null(stack.GetAtPos(Vector3.Zero));
    }

    [Fact]
    public void Discards_one_spare_per_update_once_unused_for_longer_than_its_keep_time()
    {
        var stack = new TimeStack(0.5f, source, discarded.Add);
        var a = new GameObject("a");
        var b = new GameObject("b");
        stack.Add(a);
        stack.Add(b);
        host.Step(2); // exactly the keep time
        stack.Update();
        Assert.Empty(discarded);

        host.Step();
        stack.Update();
        Assert.Equal([a], discarded);
        // Both spares are overdue, yet each update drops one. The first of these two calls takes
        // b, the second finds the stack empty and does nothing.
        stack.Update();
        stack.Update();
        Assert.Equal([a, b], discarded);
    }

    [Fact]
    public void Keeps_its_spares_while_the_source_is_gone_and_hands_them_all_over_on_destroy()
    {
        // With a keep time of 0, one frame would make both spares overdue, so only the missing
        // source can explain why Update discards nothing.
        var stack = new TimeStack(0, source, discarded.Add);
        var a = new GameObject("a");
        var b = new GameObject("b");
        stack.Add(a);
        stack.Add(b);
        EngineObject.DestroyImmediate(source);
        host.Step();
        stack.Update();
        Assert.Empty(discarded);

        var handed = new List<GameObject>();
        stack.Destroy(handed.Add);
        Assert.Equal([a, b], handed);
        Assert.Equal(0, stack.Length);
    }
}
