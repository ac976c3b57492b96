/*
 * Swaps the scenes of one World, taking them from a registry that all runners share. LoadScene and
 * LoadSceneAsync only note a request; EndOfFrame carries it out, the plain load first and then the
 * background ones, while LoadSceneNow does not wait. Every route ends in Activate, which clears
 * the old objects and runs the scene's builder.
 */
namespace Orbin.Engine;

/// <summary>Loads scenes into one engine: the active scene, pending loads and their progress.</summary>
public sealed class SceneRunner
{
    private static readonly Dictionary<int, Scene> registry = new();

    /// <summary>Background progress per frame while loading; three frames reach the 0.9 hold.</summary>
    private const float ProgressPerFrame = 0.3f;

    private readonly World engine;
    private readonly List<AsyncOperation> loads = new();
    /// <summary>
    /// A single slot: of several LoadScene calls in one frame, the last wins.
    /// </summary>
    private Scene? pendingSync;

    internal SceneRunner(World engine) => this.engine = engine;

    public Scene? ActiveScene { get; private set; }

    /// <summary>The build index of the scene being built now, -1 outside a build.</summary>
    internal int BuildingSceneIndex { get; private set; } = -1;

    public static void Register(int buildIndex, string name, Action build) =>
        registry[buildIndex] = new Scene(buildIndex, name, build);

    public static Scene? Get(int buildIndex) => registry.GetValueOrDefault(buildIndex);

    public static Scene? Get(string name) => registry.Values.FirstOrDefault(s => s.Name == name);

    public static int SceneCount => registry.Count;

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public bool LoadScene(int buildIndex)
    {
        var s = Get(buildIndex);
        if (s == null) { Log.Error($"Scene with build index {buildIndex} is not registered."); return false; }
        pendingSync = s;
        return true;
    }

    public bool LoadScene(string name)
    {
        var s = Get(name);
        if (s == null) { Log.Error($"Scene '{name}' is not registered."); return false; }
        pendingSync = s;
        return true;
    }

    public AsyncOperation? LoadSceneAsync(int buildIndex)
    {
        var s = Get(buildIndex);
        if (s == null) { Log.Error($"Scene with build index {buildIndex} is not registered."); return null; }
        var op = new AsyncOperation(s);
        loads.Add(op);
        return op;
    }

    public AsyncOperation? LoadSceneAsync(string name)
    {
        var s = Get(name);
        if (s == null) { Log.Error($"Scene '{name}' is not registered."); return null; }
        return LoadSceneAsync(s.BuildIndex);
    }

    /// <summary>Replaces the current scene immediately (hosts use it for the first scene); false, logged, when it is not registered.</summary>
    public bool LoadSceneNow(int buildIndex)
    {
        var s = Get(buildIndex);
        if (s == null) { Log.Error($"Scene with build index {buildIndex} is not registered."); return false; }
        Activate(s);
        return true;
    }

    internal void EndOfFrame()
    {
        if (pendingSync != null)
        {
            var s = pendingSync;
            // Emptied before activation, so a LoadScene call made by the builder survives until
            // the next EndOfFrame.
            pendingSync = null;
            Activate(s);
        }
        for (int i = 0; i < loads.Count; i++)
        {
            var op = loads[i];
            // Progress goes 0, 0.3, 0.6, 0.9 over three calls. Min pins the last step to exactly
            // 0.9f, and activation comes in the fourth call at the earliest.
            if (op.Progress < 0.9f)
            {
                op.Progress = Math.Min(0.9f, op.Progress + ProgressPerFrame);
                continue;
            }
            if (!op.AllowSceneActivation) continue;
            // Stepping i back keeps the load that slides into this place from being skipped.
            loads.RemoveAt(i--);
            Activate(op.Scene);
            // Set before the event, so handlers see a finished load. This happens even when the
            // builder threw, since Activate catches that.
            op.Progress = 1f;
            op.IsDone = true;
            op.RaiseCompleted();
        }
    }

    private void Activate(Scene s)
    {
        engine.DestroySceneObjects();
        // Scene and index are set before the builder runs, so code called from it already sees the
        // new scene.
        ActiveScene = s;
        BuildingSceneIndex = s.BuildIndex;
        engine.BeginBuild();
        try
        {
            s.Build();
        }
        catch (Exception e)
        {
            // The old objects are already gone, so a failed build leaves the new scene active with
            // whatever it had created.
            engine.Errors.Add(e);
            Log.Error($"Building scene {s}: {e}");
        }
        finally
        {
            engine.EndBuild();
            BuildingSceneIndex = -1;
        }
    }
}
