using Orbin.UI;

namespace Orbin.Tests.UI;

/// <summary>A real engine load seen through a probe: it can report less progress than the engine, and it notes each release.</summary>
internal sealed class ProbeLoad(ISceneLoad inner) : ISceneLoad
{
    /// <summary>While set, the loader sees at most this much progress (a slow load).</summary>
    public float? Cap;

    /// <summary>The bar and the reported progress at each release of activation.</summary>
    public readonly List<(float bar, float progress)> Releases = new();

    public float Progress => Cap is { } c ? Math.Min(c, inner.Progress) : inner.Progress;

    public bool IsDone => inner.IsDone;

    public bool AllowSceneActivation
    {
        get => inner.AllowSceneActivation;
        set
        {
            if (value) Releases.Add((SceneLoader.Instance?.loadProgress ?? -1f, Progress));
            inner.AllowSceneActivation = value;
        }
    }

    public event Action? Completed
    {
        add => inner.Completed += value;
        remove => inner.Completed -= value;
    }
}
