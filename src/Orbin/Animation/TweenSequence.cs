namespace Orbin.Animation;

/// <summary>
/// Runs steps one after another. A step gets a continuation and calls it once when it is done, at once or
/// frames later from a tween's completion; the next step starts inside that call.
/// </summary>
public sealed class TweenSequence
{
    private readonly List<Action<Action>> seqL = new();
    private readonly List<Action> callBackL = new();
    private Action? fullComplete;
    private Action? complCallback;
    private bool breakSeq;
    private readonly Action markComplete;
    private readonly Action finish;

    public TweenSequence()
    {
        markComplete = () => IsComplete = true;
        finish = Finish;
    }

    /// <summary>The last step's continuation ran, or the sequence was broken.</summary>
    public bool IsComplete { get; private set; }

    public void Add(Action<Action> step) => seqL.Add(step);

    public void Remove(Action<Action> step) => seqL.Remove(step);

    public void Clear() => seqL.Clear();

    /// <summary>Sets (replaces) the completion callback.</summary>
    public void OnComplete(Action? callBack) => complCallback = callBack;

    public void Start()
    {
        breakSeq = false;
        IsComplete = false;
        fullComplete = markComplete;
        if (seqL.Count == 0)
        {
            fullComplete();
            complCallback?.Invoke();
            return;
        }
        BuildChain();
        callBackL[^1]();
    }

    /// <summary>Runs the steps over and over until <see cref="Break"/>; the completion callback runs after each pass.</summary>
    public void StartCycle()
    {
        // Without steps a pass would relaunch itself forever.
        if (seqL.Count == 0) return;
        breakSeq = false;
        BuildChain();
        var first = callBackL[^1];
        fullComplete = first;
        first();
    }

    /// <summary>Nothing further starts; the running step is left to finish (its owner cancels its tweens).</summary>
    public void Break()
    {
        breakSeq = true;
        callBackL.Clear();
        seqL.Clear();
        IsComplete = true;
    }

    // Launchers from the last step's (index 0) to the first step's (last index).
    private void BuildChain()
    {
        callBackL.Clear();
        var next = finish;
        for (int k = seqL.Count - 1; k >= 0; k--)
        {
            var step = seqL[k];
            var continuation = next;
            next = () =>
            {
                if (!breakSeq) step(continuation);
            };
            callBackL.Add(next);
        }
    }

    private void Finish()
    {
        fullComplete?.Invoke();
        complCallback?.Invoke();
    }
}
