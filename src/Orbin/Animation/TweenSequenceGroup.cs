namespace Orbin.Animation;

/// <summary>Runs whole sequences one after another. It takes over the members' completion callbacks.</summary>
public sealed class TweenSequenceGroup
{
    private readonly List<TweenSequence> tSqL = new();
    private Action? complCallback;

    public void Add(TweenSequence seq) => tSqL.Add(seq);

    public void OnComplete(Action? callBack) => complCallback = callBack;

    public void Start()
    {
        if (tSqL.Count == 0) return;
        for (int i = 0; i < tSqL.Count - 1; i++)
        {
            var next = tSqL[i + 1];
            tSqL[i].OnComplete(next.Start);
        }
        tSqL[^1].OnComplete(() => complCallback?.Invoke());
        tSqL[0].Start();
    }
}
