using Orbin.Engine;
using Orbin.Engine.Desktop;

namespace Orbin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (options == null)
        {
            Console.Error.WriteLine($"{GameInfo.Title}: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }

        var engine = Engine.Engine.CreateFresh();
        // After the fresh engine: its reset would put an empty in-memory store in place of the saved one.
        GameStorage.Open();
        Log.Info($"{GameInfo.Title} starting; data in {GameStorage.Folder}");
        GameEntry.RegisterScenes();
        int scene = StartScene(options);

        var host = new HostOptions
        {
            Title = GameInfo.Title,
            Width = options.Width,
            Height = options.Height,
            ScreenshotPath = options.Screenshot,
            Frames = options.Frames,
        };
        using var game = new DesktopGame(engine, host, () => engine.Scenes.LoadSceneNow(scene));
        game.Run();
        Log.CloseFile();
        return game.ExitCode;
    }

    /// <summary>The scene to open: the test scene when asked for or when the game has none to offer yet.</summary>
    private static int StartScene(LaunchOptions options)
    {
        int scene = options.Scene ?? GameEntry.StartScene;
        if (options.Level is { } level && !options.TestScene) scene = GameEntry.OpenLevel(level);
        if (options.TestScene || SceneRunner.Get(scene) == null)
        {
            if (!options.TestScene) Log.Info($"Scene {scene} is not registered; showing the host test scene.");
            HostTestScene.Register();
            scene = HostTestScene.BuildIndex;
        }
        return scene;
    }
}
