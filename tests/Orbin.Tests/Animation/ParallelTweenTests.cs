/*
 * Checks that a group of steps started together reports completion once, when the last step has
 * called its continuation, and that a group without steps never reports it.
 */
using Orbin.Animation;

namespace Orbin.Tests.Animation;

public class ParallelTweenTests
{
    /// <summary>
    /// Each step comes last in one of the rows.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(2, 0, 1)]
    [InlineData(1, 2, 0)]
    public void Joins_once_on_the_last_continuation_whatever_the_order(int first, int second, int third)
    {
        var continuations = new Action[3];
        var par = new ParallelTween();
        for (int i = 0; i < 3; i++)
        {
            // A for loop has one variable for all passes, so without this copy the steps would see
            // 3 when Start runs them, past the end of the array.
            var index = i;
            par.Add(next => continuations[index] = next);
        }
        var joined = 0;
        par.Start(() => joined++);

        continuations[first]();
        continuations[second]();
        Assert.Equal(0, joined);
        continuations[third]();
        Assert.Equal(1, joined);
    }

    [Fact]
    public void Synchronous_steps_join_inside_start()
    {
        var par = new ParallelTween();
        // The first step finishes before the second has run, yet the group must still join just
        // once.
        par.Add(next => next());
        par.Add(next => next());
        var joined = 0;
        par.Start(() => joined++);
        Assert.Equal(1, joined);
    }

    [Fact]
    public void Without_steps_the_completion_never_comes()
    {
        var host = new Orbin.Engine.HeadlessHost();
        var joined = false;
        new ParallelTween().Start(() => joined = true);
        host.StepSeconds(1f);
        Assert.False(joined);
    }
}
