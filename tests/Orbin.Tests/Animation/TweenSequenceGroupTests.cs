/*
 * Checks that TweenSequenceGroup starts each sequence when the one before it has ended, then calls
 * its own completion. Steps log their names, and the middle one holds back its continuation so
 * that the test decides when the group goes on.
 */
using Orbin.Animation;

namespace Orbin.Tests.Animation;

public class TweenSequenceGroupTests
{
    [Fact]
    public void Runs_sequences_in_order_and_then_its_own_completion()
    {
        var log = new List<string>();
        var group = new TweenSequenceGroup();
        Action? pending = null;
        for (int i = 0; i < 3; i++)
        {
            var seq = new TweenSequence();
            // Declared inside the loop so that each closure keeps its own name; a captured i would
            // read 3 in all of them.
            var name = i.ToString();
            seq.Add(next =>
            {
                log.Add(name);
                if (name == "1") pending = next;
                else next();
            });
            // The expected logs hold no such entry: inside the group this callback does not run.
            seq.OnComplete(() => log.Add("lost " + name));
            group.Add(seq);
        }
        group.OnComplete(() => log.Add("group"));

        group.Start();
        Assert.Equal(["0", "1"], log);
        pending!();
        Assert.Equal(["0", "1", "2", "group"], log);
    }

    [Fact]
    public void An_empty_group_does_nothing()
    {
        var host = new Orbin.Engine.HeadlessHost();
        var called = false;
        var group = new TweenSequenceGroup();
        group.OnComplete(() => called = true);
        group.Start();
        host.StepSeconds(1f);
        Assert.False(called);
    }
}
