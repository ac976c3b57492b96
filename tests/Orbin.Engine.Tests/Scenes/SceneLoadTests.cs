/*
 * Checks how scenes are swapped while objects marked with DontDestroyOnLoad live on. The
 * constructor registers two scenes, whose factories create one named root object apiece, and loads
 * "map", so a test can tell from the roots which scene is in place. A load is requested through
 * SceneManager and takes effect as the headless host steps frames, so the checks depend on when
 * the host is stepped.
 */
namespace Orbin.Engine.Tests.Scenes;

public class SceneLoadTests
{
    private readonly HeadlessHost host = new();

    public SceneLoadTests()
    {
        SceneRunner.Register(0, "map", () => new GameObject("map root"));
        SceneRunner.Register(1, "board", () => new GameObject("board root"));
        host.LoadScene(0);
    }

    [Fact]
    public void A_held_load_stops_at_0_9_keeps_the_old_scene_and_switches_when_released()
    {
        var keeper = new GameObject("sound master");
        EngineObject.DontDestroyOnLoad(keeper);
        // The child is not marked itself; it outlives the switch through its parent.
        var keptChild = new GameObject("keeper child");
        keptChild.Transform.SetParent(keeper.Transform);
        var mapRoot = GameObject.Find("map root")!;

        var op = SceneManager.LoadSceneAsync("board")!;
        op.AllowSceneActivation = false;
        // Twenty frames pass here, while the release below may take five at most, so it is the
        // hold and not a lack of time that keeps progress at 0.9.
        host.Step(20);

        Assert.Equal(0.9f, op.Progress);
        Assert.False(op.IsDone);
        Assert.True(mapRoot.IsAlive());
        Assert.Null(GameObject.Find("board root"));
        Assert.Equal("map", SceneManager.ActiveScene?.Name);

        op.AllowSceneActivation = true;
        host.StepUntil(() => op.IsDone, 5);

        Assert.Equal(1f, op.Progress);
        Assert.False(mapRoot.IsAlive());
        Assert.NotNull(GameObject.Find("board root"));
        Assert.Equal(1, SceneManager.ActiveScene?.BuildIndex);
        Assert.True(keeper.IsAlive());
        Assert.True(keptChild.IsAlive());
    }

    [Fact]
    public void A_routine_on_a_kept_object_can_wait_for_the_load()
    {
        var loader = new GameObject("loader").AddComponent<Loader>();
        // The loader belongs to the old scene until it is marked; the routine must outlive that
        // scene to set Finished.
        EngineObject.DontDestroyOnLoad(loader);

        loader.StartCoroutine(loader.Load());
        host.StepUntil(() => loader.Finished, 20);

        Assert.NotNull(GameObject.Find("board root"));
    }

    private sealed class Loader : Component
    {
        public bool Finished;

        public System.Collections.IEnumerator Load()
        {
            yield return SceneManager.LoadSceneAsync(1);
            Finished = true;
        }
    }

    [Fact]
    public void A_plain_load_replaces_the_scene_at_the_end_of_the_frame()
    {
        var mapRoot = GameObject.Find("map root")!;

        SceneManager.LoadScene(1);
        // The request alone destroys nothing: the old root lives until the frame is stepped.
        Assert.True(mapRoot.IsAlive());
        host.Step();

        Assert.False(mapRoot.IsAlive());
        Assert.NotNull(GameObject.Find("board root"));
    }

    [Fact]
    public void An_unknown_scene_is_reported_and_nothing_changes()
    {
        Assert.Null(SceneManager.LoadSceneAsync(42));
        Assert.False(SceneManager.LoadScene("nowhere"));
        host.Step();

        Assert.Contains(Log.Recent, l => l.Contains("42"));
        Assert.NotNull(GameObject.Find("map root"));
    }
}
