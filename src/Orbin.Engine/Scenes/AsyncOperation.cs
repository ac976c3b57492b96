namespace Orbin.Engine;

/// <summary>
/// A scene load in the background. While <see cref="AllowSceneActivation"/> is false, progress stops at 0.9
/// and the old scene stays; once allowed, the new scene replaces it at the end of a frame and the load is done.
/// </summary>
public sealed class AsyncOperation
{
    internal AsyncOperation(Scene scene) => Scene = scene;

    internal Scene Scene { get; }

    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;

    public event Action<AsyncOperation>? Completed;

    internal void RaiseCompleted() => Completed?.Invoke(this);
}
