using System.Collections;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.UI;

/// <summary>
/// Switches scenes: loads the next one in the background behind a loading overlay whose bar fills in about
/// a second of elapsed time, lets the new scene take over once the bar is full and the load is ready, then calls the
/// optional callback. The first one to wake stays; later ones remove their own object.
/// </summary>
public sealed class SceneLoader : Component
{
    private const int Steps = 100;

    /// <summary>The bar's value at which the new scene may take over.</summary>
    public const float ReleaseAt = 0.99f;

    /// <summary>Background progress the engine holds at until activation is allowed.</summary>
    public const float EngineHold = 0.9f;

    public SimpleSlider? simpleSlider;
    public GuiFader? LoadGroup;
    public Action? LoadingCallback;
    public bool showLoader;
    public float loadProgress;
    public bool animate = true;

    private Coroutine? running;

    static SceneLoader() => StaticState.Register(() =>
    {
        Instance = null;
        StartLoad = EngineSceneLoad.Start;
    });

    public static SceneLoader? Instance { get; private set; }

    /// <summary>Where background loads come from; tests slow them down here.</summary>
    internal static Func<int, ISceneLoad?> StartLoad { get; set; } = EngineSceneLoad.Start;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void LoadScene(int sceneIndex) => AsyncLoadBeaty(sceneIndex);

    public void LoadScene(int sceneIndex, Action? LoadingCallback)
    {
        this.LoadingCallback = LoadingCallback;
        AsyncLoadBeaty(sceneIndex);
    }

    /// <summary>Loads the scene registered under <paramref name="sceneName"/>; an unknown name loads nothing.</summary>
    public void LoadScene(string sceneName) => AsyncLoadBeaty(SceneRunner.Get(sceneName)?.BuildIndex ?? -1);

    public void ReLoadCurrentScene() => AsyncLoadBeaty(SceneManager.ActiveScene?.BuildIndex ?? -1);

    /// <summary>
    /// Starts the loading routine on the loader itself, so a window that starts it may close meanwhile.
    /// Its first step runs now. While a load runs, a further request (a double click) is ignored: two loads
    /// released in one frame would build the new scene twice.
    /// </summary>
    public bool IsLoading => running is { IsDone: false };

    public Coroutine AsyncLoadBeaty(int scene)
    {
        if (running is { IsDone: false })
        {
            Log.Info($"A scene is loading already; scene {scene} not loaded.");
            return running;
        }
        running = StartCoroutine(LoadRoutine(scene));
        return running;
    }

    private IEnumerator LoadRoutine(int scene)
    {
        float approxLoadTime = 1f;
        float elapsedLoadTime = 0f;
        loadProgress = 0f;
        ShowProgress();

        if (showLoader && LoadGroup.IsAlive())
        {
            bool shown = false;
            LoadGroup.GameObject.SetActive(true);
            LoadGroup.FadeIn(0, () => shown = true);
            while (!shown) yield return null;
        }

        var load = StartLoad(scene);
        if (load == null)
        {
            // Nothing to wait for: leaving the overlay up would lock the game.
            EndOverlay();
            yield break;
        }
        load.AllowSceneActivation = false;
        // The old scene, this loader with it, ends when the new one takes over, so the finish hangs on the load.
        load.Completed += () =>
        {
            EndOverlay();
            LoadingCallback?.Invoke();
        };
        float noted = Time.GameTime;
        float climbed = 0f;
        int step = 0;

        while (!load.IsDone && loadProgress < ReleaseAt)
        {
            // The bar climbs by the time gone, not a step a frame, so it fills in its load time at any frame rate.
            float passed = Time.GameTime - noted;
            noted = Time.GameTime;
            elapsedLoadTime += passed;
            climbed += passed / approxLoadTime;
            int reached = Math.Min(Steps, (int)(climbed * Steps + 1e-3f));
            // Past half time each hundredth the bar passes brings the estimate nearer the engine's pace.
            for (; step < reached; step++)
            {
                if (elapsedLoadTime < approxLoadTime / 2) continue;
                if (load.Progress < 0.5f) approxLoadTime *= 1.1f;
                else if (load.Progress > 0.5f) approxLoadTime /= 1.1f;
            }
            // Counted in whole steps: a float sum of hundredths falls just short of 0.99 on the 99th.
            loadProgress = step / (float)Steps;
            ShowProgress();
            if (load.Progress >= EngineHold && !load.AllowSceneActivation && loadProgress >= ReleaseAt)
                load.AllowSceneActivation = true;
            yield return null;
        }

        // The bar can fill before the background load is ready; the new scene must still take over.
        if (!load.AllowSceneActivation)
        {
            while (load.Progress < EngineHold) yield return null;
            load.AllowSceneActivation = true;
        }
    }

    private void EndOverlay()
    {
        animate = false;
        if (showLoader && LoadGroup.IsAlive()) LoadGroup.FadeOut(0, null);
    }

    private void ShowProgress()
    {
        if (showLoader && simpleSlider.IsAlive()) simpleSlider.Value = loadProgress;
    }
}
