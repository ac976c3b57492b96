using Orbin.Engine;
using Orbin.Scenes;
using Orbin.UI;

namespace Orbin.Tests.UI;

/// <summary>A headless run with two scenes of its own: one carrying the scene loader, one to load; every load goes through a probe.</summary>
internal sealed class LoaderWorld : GameWorld
{
    public const int From = 70;
    public const int To = 71;
    public const string ToName = "LoaderTarget";
    public const string Arrived = "Arrived";

    public LoaderWorld(bool showLoader = true)
    {
        SceneRunner.Register(From, "LoaderStart", () => SceneLoaderTemplate.CreateForScene().showLoader = showLoader);
        SceneRunner.Register(To, ToName, () => new GameObject(Arrived));
        SceneLoader.StartLoad = index =>
        {
            Started.Add(index);
            var inner = EngineSceneLoad.Start(index);
            if (inner == null) return null;
            Probe = new ProbeLoad(inner) { Cap = NextCap };
            return Probe;
        };
        Host.LoadScene(From);
        Host.Step();
        Loader = SceneLoader.Instance!;
    }

    public SceneLoader Loader { get; }

    /// <summary>Build indices the loader asked the engine for, in order.</summary>
    public List<int> Started { get; } = new();

    public ProbeLoad? Probe { get; private set; }

    /// <summary>Progress cap of the next load (a slow one), none for a load at engine speed.</summary>
    public float? NextCap;

    public int? ActiveIndex => SceneManager.ActiveScene?.BuildIndex;
}
