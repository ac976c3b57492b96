using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;

namespace Orbin.Tests.Flows;

/// <summary>
/// The whole game as the executable starts it, headless: a fresh engine, the player's data in a real file in a
/// folder of its own, the game's scenes, the start scene. <see cref="Restart"/> starts the game again on the same
/// folder, as the next launch would. The folder goes when the last world of the run is disposed.
/// </summary>
internal sealed partial class FlowWorld : GameWorld, IDisposable
{
    public static readonly DateTime Start = new(2026, 5, 2, 18, 0, 0);

    private readonly bool ownsFolder;

    public FlowWorld(bool ads = true, Action? beforeStart = null) : this(NewFolder(), ownsFolder: true, Start, ads, beforeStart) { }

    private FlowWorld(string folder, bool ownsFolder, DateTime now, bool ads, Action? beforeStart)
    {
        Folder = folder;
        this.ownsFolder = ownsFolder;
        // After the fresh engine, which resets the folder and puts an empty store in place.
        GameStorage.Folder = folder;
        GameStorage.Open();
        Clock = new FakeClock(now);
        Orbin.Engine.Clock.Source = Clock;
        // House ads hold the game still until closed; flows that are not about ads play without them.
        if (!ads) AdSettings.Current = new AdSettings { enabled = false };
        GameEntry.RegisterScenes();
        beforeStart?.Invoke();
        Host.LoadScene(GameEntry.StartScene);
        Host.StepSeconds(0.5f);
    }

    public string Folder { get; }

    public FakeClock Clock { get; }

    public int ActiveScene => SceneManager.ActiveScene?.BuildIndex ?? -1;

    /// <summary>Quits and starts the game again on the same data, the clock going on from where it stands.</summary>
    public FlowWorld Restart(bool ads = true, Action? beforeStart = null)
    {
        Log.CloseFile();
        return new FlowWorld(Folder, ownsFolder: false, Clock.Now, ads, beforeStart);
    }

    public void Dispose()
    {
        Log.CloseFile();
        if (ownsFolder && Directory.Exists(Folder)) Directory.Delete(Folder, recursive: true);
    }

    private static string NewFolder()
    {
        var path = Path.Combine(Path.GetTempPath(), "orbin-flows-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
