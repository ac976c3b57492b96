/*
 * Drives SceneLoader through whole scene switches by calling LoadScene and stepping the host of a
 * LoaderWorld. The world supplies the evidence: Started lists the scenes asked for, Probe notes
 * each release of activation, and ActiveIndex tells which scene runs. A slow load is made with
 * NextCap, set before LoadScene, and let go by clearing Probe.Cap. The loader normally goes away
 * with its scene, so tests check IsAlive or keep it with DontDestroyObj before reading it after
 * the switch.
 */
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Tests.UI;

public class SceneLoaderTests
{
    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 40f)]
    [InlineData(1 / 15f)]
    public void The_bar_climbs_with_elapsed_time_and_the_new_scene_takes_over_within_its_second_at_99_with_the_engine_at_90(float frameTime)
    {
        var world = new LoaderWorld();
        world.Host.FrameTime = frameTime;
        var bar = world.Loader.simpleSlider!;
        var shown = new List<float>();

        world.Loader.LoadScene(LoaderWorld.To);
        int frames = world.Host.StepUntil(() =>
        {
            // The condition runs again after the switch, when the loader and its bar are gone, so
            // the bar is read only while the loader lives.
            if (world.Loader.IsAlive()) shown.Add(bar.Value);
            return world.ActiveIndex == LoaderWorld.To;
        }, 300);

        // A frame lasts longer than a hundredth of the second, so the bar moves on by the time gone, not a step a frame.
        Assert.Equal(shown.Order(), shown);
        // The order check alone would pass for a bar that never moved; here more than half of the
        // frames must show a new value.
        Assert.True(shown.Distinct().Count() > frames / 2, $"the bar stood still: {string.Join(" ", shown)}");
        // Two frames of slack are allowed over the second: about 1.03 s at 60 frames a second,
        // about 1.13 s at 15.
        Assert.InRange(frames * frameTime, 0.4f, 1f + 2 * frameTime);
        // The probe notes only writes of true, so a single entry means activation was released
        // once. It would hold a bar of -1 if no loader existed at that moment, which the range
        // below refuses.
        var release = Assert.Single(world.Probe!.Releases);
        Assert.InRange(release.bar, SceneLoader.ReleaseAt, 1f);
        // The release must not come before the engine reports its hold value, however full the bar
        // is.
        Assert.Equal(SceneLoader.EngineHold, release.progress);
        Assert.NotNull(GameObject.Find(LoaderWorld.Arrived));
        Assert.False(world.Loader.IsAlive());
    }

    [Fact]
    public void A_load_slower_than_half_its_estimate_stretches_the_bar_without_taking_it_back()
    {
        var world = new LoaderWorld { NextCap = 0.3f };
        var bar = world.Loader.simpleSlider!;
        var shown = new List<float>();

        world.Loader.LoadScene(LoaderWorld.To);
        world.Host.StepSeconds(1f);
        shown.Add(bar.Value);
        world.Host.StepSeconds(0.5f);
        shown.Add(bar.Value);

        // With the load held at 0.3 the bar may run ahead of it, but must stay short of full after
        // one second.
        Assert.InRange(shown[0], 0.3f, 0.8f);
        Assert.True(shown[1] >= shown[0]);
        Assert.Equal(LoaderWorld.From, world.ActiveIndex);
    }

    [Fact]
    public void A_bar_that_fills_before_the_load_is_ready_waits_for_it_and_the_new_scene_still_takes_over()
    {
        var world = new LoaderWorld { NextCap = 0.4f };

        world.Loader.LoadScene(LoaderWorld.To);
        world.Host.StepUntil(() => world.Loader.loadProgress >= SceneLoader.ReleaseAt, 300);
        // Thirty more frames with a full bar show that the loader really waits; a release on the
        // bar alone would appear in Releases.
        world.Host.Step(30);

        Assert.Equal(LoaderWorld.From, world.ActiveIndex);
        Assert.Empty(world.Probe!.Releases);
        Assert.Equal(SceneLoader.ReleaseAt, world.Loader.loadProgress);

        // Without a cap the probe passes on the engine's own progress, so the loader has five
        // frames to notice and switch.
        world.Probe.Cap = null;
        world.Host.StepUntil(() => world.ActiveIndex == LoaderWorld.To, 5);

        Assert.Equal(SceneLoader.EngineHold, Assert.Single(world.Probe.Releases).progress);
        Assert.NotNull(GameObject.Find(LoaderWorld.Arrived));
    }

    [Fact]
    public void The_overlay_fades_in_before_the_load_starts_and_fades_out_once_the_new_scene_is_in()
    {
        var world = new LoaderWorld();
        // Kept across the switch, so its overlay outlives the old scene.
        world.Loader.GameObject.AddComponent<DontDestroyObj>();
        world.Host.Step();
        var fader = world.Loader.LoadGroup!;
        var background = fader.backGround!.GameObject;

        world.Loader.LoadScene(LoaderWorld.To);
        Assert.True(fader.GameObject.ActiveSelf);
        // LoadScene has returned with the overlay active but no load begun; the background must
        // reach an alpha of 0.8 first.
        Assert.Empty(world.Started);
        world.Host.StepUntil(() => world.Started.Count > 0, 30);
        Assert.Equal(0.8f, background.GetComponent<Image>()!.Color.A, 3);

        world.Host.StepUntil(() => world.ActiveIndex == LoaderWorld.To, 300);
        // The overlay still covers the screen on the frame the new scene takes over, and must be
        // gone 0.3 s later.
        Assert.True(background.ActiveInHierarchy);
        world.Host.StepSeconds(0.3f);

        Assert.False(background.ActiveInHierarchy);
        Assert.False(fader.guiPanel!.GameObject.ActiveInHierarchy);
        Assert.Same(world.Loader, SceneLoader.Instance);
    }

    [Fact]
    public void Without_the_loader_shown_the_bar_and_overlay_stay_untouched_and_the_load_starts_at_once()
    {
        var world = new LoaderWorld(showLoader: false);
        var bar = world.Loader.simpleSlider!;
        // Any write by the loader would replace this odd value, so it reveals whether the bar was
        // touched.
        bar.Value = 0.42f;
        var group = world.Loader.Transform.Find("LoadGroup")!.GameObject;

        world.Loader.LoadScene(LoaderWorld.To);
        // No frame is stepped in between, so the load has to start inside LoadScene itself.
        Assert.Equal([LoaderWorld.To], world.Started);

        world.Host.StepUntil(() =>
        {
            // Leaves before the checks, as the bar and group belong to the old scene.
            if (world.ActiveIndex == LoaderWorld.To) return true;
            Assert.Equal(0.42f, bar.Value);
            Assert.False(group.ActiveSelf);
            Assert.False(world.Loader.LoadGroup!.initialised);
            return false;
        }, 300);
    }

    [Fact]
    public void The_callback_runs_once_the_new_scene_is_in_place()
    {
        var world = new LoaderWorld();
        var calls = new List<bool>();

        // Each call records whether the new scene's object exists at that moment, so the expected
        // [true] proves both the timing and a single call. The five extra frames give a repeated
        // call time to show.
        world.Loader.LoadScene(LoaderWorld.To, () => calls.Add(GameObject.Find(LoaderWorld.Arrived) != null));
        world.Host.StepUntil(() => world.ActiveIndex == LoaderWorld.To, 300);
        world.Host.Step(5);

        Assert.Equal([true], calls);
        Assert.False(world.Loader.animate);
    }

    [Fact]
    public void Scenes_load_by_name_and_the_current_one_reloads_with_a_fresh_loader()
    {
        var world = new LoaderWorld();

        world.Loader.LoadScene(LoaderWorld.ToName);
        world.Host.StepUntil(() => world.ActiveIndex == LoaderWorld.To, 300);
        SceneManager.LoadScene(LoaderWorld.From);
        world.Host.Step(2);
        var second = SceneLoader.Instance!;
        second.ReLoadCurrentScene();
        // A reload ends on the same scene index, so the end of the old loader is the signal to
        // wait for.
        world.Host.StepUntil(() => !second.IsAlive(), 300);

        // Three scene changes leave two entries, because the direct SceneManager.LoadScene goes
        // around the loader.
        Assert.Equal([LoaderWorld.To, LoaderWorld.From], world.Started);
        Assert.Equal(LoaderWorld.From, world.ActiveIndex);
        Assert.True(SceneLoader.Instance.IsAlive());
        Assert.NotSame(second, SceneLoader.Instance);
    }

    [Fact]
    public void A_second_request_while_loading_is_ignored_and_the_new_scene_is_built_once()
    {
        var world = new LoaderWorld();
        var builds = 0;
        SceneRunner.Register(LoaderWorld.To, LoaderWorld.ToName, () => builds++);

        world.Loader.LoadScene(LoaderWorld.To);
        // One frame passes so that the second request arrives with the first under way.
        world.Host.Step();
        world.Loader.LoadScene(LoaderWorld.To);
        world.Host.StepUntil(() => world.ActiveIndex == LoaderWorld.To, 300);
        world.Host.Step(5);

        Assert.Equal([LoaderWorld.To], world.Started);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void An_unknown_scene_loads_nothing_and_leaves_the_current_scene_running()
    {
        var world = new LoaderWorld();

        world.Loader.LoadScene("NoSuchScene");
        world.Host.Step(120);

        // A name that is not found is still recorded, as index -1. After 120 frames the loader
        // must be idle again, with animate false, and not stuck halfway.
        Assert.Equal([-1], world.Started);
        Assert.Equal(LoaderWorld.From, world.ActiveIndex);
        Assert.True(world.Loader.IsAlive());
        Assert.False(world.Loader.animate);
    }

    [Fact]
    public void The_first_loader_stays_and_a_later_one_removes_its_own_object()
    {
        var world = new LoaderWorld();

        var again = SceneLoaderTemplate.CreateForScene();
        world.Host.Step();

        Assert.Same(world.Loader, again);
        Assert.Single(EngineObject.FindObjectsOfType<SceneLoader>());
    }
}
