using Orbin.Engine;

namespace Orbin.UI;

/// <summary>The engine's background load behind <see cref="ISceneLoad"/>.</summary>
internal sealed class EngineSceneLoad : ISceneLoad
{
    private readonly AsyncOperation op;

    private EngineSceneLoad(AsyncOperation op)
    {
        this.op = op;
        op.Completed += _ => Completed?.Invoke();
    }

    /// <summary>Starts loading <paramref name="buildIndex"/>; none (the engine logs why) when there is no such scene.</summary>
    public static ISceneLoad? Start(int buildIndex) =>
        SceneManager.LoadSceneAsync(buildIndex) is { } op ? new EngineSceneLoad(op) : null;

    public float Progress => op.Progress;

    public bool IsDone => op.IsDone;

    public bool AllowSceneActivation
    {
        get => op.AllowSceneActivation;
        set => op.AllowSceneActivation = value;
    }

    public event Action? Completed;
}
