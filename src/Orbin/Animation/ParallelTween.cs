namespace Orbin.Animation;

/// <summary>
/// Runs steps side by side and calls the completion once all of them have called their continuations.
/// Good for one start; with no steps the completion never comes, so callers check for an empty set first.
/// </summary>
public sealed class ParallelTween
{
    private readonly List<Action<Action>> seqL = new();
    private int count;
    private int ended;

    public void Add(Action<Action> step)
    {
        seqL.Add(step);
        count++;
    }

    public void Start(Action? completeAction)
    {
        void Ended()
        {
            ended++;
            if (ended == count) completeAction?.Invoke();
        }

        Action continuation = Ended;
        for (int i = 0; i < seqL.Count; i++) seqL[i](continuation);
    }
}
