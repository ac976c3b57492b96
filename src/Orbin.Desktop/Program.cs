using Microsoft.Xna.Framework.Graphics;
using Orbin.Data;
using Orbin.Editor;
using Orbin.Engine;
using Orbin.Engine.Desktop;
using Orbin.Scenes;
using Orbin.Shared;

namespace Orbin.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        FileSizeLimit.IgnoreSignal();
        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            if (e.ExceptionObject is Exception ex) CrashReport.Write(ex);
        };
        // Reading the levels to check --level says nothing on the console unless --verbose (set in Run).
        Log.InfoToConsole = false;
        return LaunchOptions.Parse(args, LevelCount, Run).Invoke();
    }

    /// <summary>Levels of the shipped content, or of the folder --content names.</summary>
    private static int LevelCount(string? content)
    {
        if (content != null) ContentPaths.Root = Path.GetFullPath(content);
        return GameData.LevelListCount;
    }

    private static int Run(LaunchOptions options)
    {
        Log.InfoToConsole = options.Verbose;
        if (options.Content != null) ContentPaths.Root = Path.GetFullPath(options.Content);
        // A proof runs headless and never opens the player's data.
        if (options.Prove != null) return ProofRun.Run(options.Prove, options.Seeds, Console.Out);
        LevelProof.Start = ProofRun.Self;

        var engine = Engine.World.CreateFresh();
        // After the fresh engine: its reset would put an empty in-memory store in place of the saved one.
        GameStorage.Open();
        int seed = options.Seed ?? unchecked((int)DateTime.UtcNow.Ticks);
        GameRandom.Seed(seed);
        CrashReport.Seed = seed;
        Log.Info($"{GameInfo.Title} {CrashReport.Version} starting; data in {GameStorage.Folder}, log in {GameStorage.LogPath}");
        Log.Info($"Play random seed {seed} (replay with --seed {seed})");
        GameEntry.RegisterScenes();
        int scene = StartScene(options);
        if (options.Edit is { } edit && !options.TestScene)
        {
            if (GameEntry.OpenEditor(edit, inContent: options.Content != null, out var why) is not { } editScene)
            {
                Console.Error.WriteLine($"{GameInfo.Title}: --edit {edit}: {why}");
                Log.CloseFile();
                return 2;
            }
            scene = editScene;
        }

        var host = new HostOptions
        {
            Title = GameInfo.Title,
            Size = options.Size,
            ScreenshotPath = options.Screenshot,
            Frames = options.Frames,
            StatsPath = options.Stats,
            StatsFrames = options.Stats != null ? options.StatsFrames : null,
        };
        DesktopGame? game = null;
        try
        {
            game = new DesktopGame(engine, host, () =>
            {
                engine.Scenes.LoadSceneNow(scene);
                if (options.Aim is { } aim) HoldPointer(engine, aim);
                if (options.Window is { } window && scene == GameInfo.BoardScene) GameEntry.PreviewWindow(window, options.Stars);
            });
            game.Run();
            return game.ExitCode;
        }
        catch (Exception e) when (game?.Started != true
                                  && e is NoSuitableGraphicsDeviceException or InvalidOperationException or DllNotFoundException or TypeInitializationException)
        {
            // No display or no OpenGL: nothing to show, so say why instead of a stack trace.
            Log.Error($"{GameInfo.Title} cannot open its window: {e.Message}");
            return 1;
        }
        catch (Exception e)
        {
            CrashReport.Write(e);
            return 70;
        }
        finally
        {
            game?.Dispose();
            Log.CloseFile();
        }
    }

    /// <summary>A pointer of its own, so the real mouse moving over the window does not move it.</summary>
    private const int AimPointer = 10;

    private static void HoldPointer(Engine.World engine, System.Numerics.Vector2 canvas)
    {
        var screen = new System.Numerics.Vector2(canvas.X / Canvas.ReferenceWidth * engine.Screen.Width, canvas.Y / Canvas.ReferenceHeight * engine.Screen.Height);
        engine.Input.QueuePointer(new PointerEvent(PointerEventKind.Down, AimPointer, screen));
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
