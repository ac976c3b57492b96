using System.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The window: owns the engine's frame loop, input, drawing, text and sound.
///
/// The loop is the framework's fixed step (an accumulator that runs extra updates to catch up, at most
/// <see cref="CatchUpFrames"/> frames' worth) at <see cref="Application.TargetFrameRate"/>. A screenshot run
/// steps the same fixed frames as fast as it can and writes the chosen frame. Escape opens the host's quit
/// prompt; closing the window quits at once (the store has already written every change).
/// </summary>
public sealed class DesktopGame : Game
{
    private const int CatchUpFrames = 5;

    private readonly World engine;
    private readonly HostOptions options;
    private readonly Action start;
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopInput input = new();
    private readonly QuitPrompt quitPrompt = new();
    private readonly DrawList drawList = new();
    private readonly ScreenshotTrigger? screenshot;
    private readonly QuadBatch batch = new();
    private readonly HostReport? report = HostReport.FromEnvironment();
    private TextureCache? textures;
    private QuadRenderer? renderer;
    private DrawListBatcher? batcher;
    private MonoGameMixer? mixer;
    private readonly FrameStats stats = new();
    private readonly StatsOverlay overlay;
    private readonly Action stepFrame;
    private int frameRate;
    private bool drawFailed;
    private bool statsWritten;
    private int uploadsSeen;
    private int tidyAt = -1;

    /// <param name="start">Loads the first scene; runs once the window, sound and text are ready.</param>
    public DesktopGame(World engine, HostOptions options, Action start)
    {
        this.engine = engine;
        this.options = options;
        if (options.ScreenshotPath != null) screenshot = new ScreenshotTrigger(options.Frames);
        this.start = start;
        overlay = new StatsOverlay(stats);
        // Made once: a lambda in the update would be a new delegate every frame.
        stepFrame = () => engine.Step(1f / frameRate);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.Width,
            PreferredBackBufferHeight = options.Height,
            HardwareModeSwitch = false,
            SynchronizeWithVerticalRetrace = !IsScreenshotRun,
        };
        IsMouseVisible = true;
        IsFixedTimeStep = !IsScreenshotRun;
        Window.Title = options.Title;
        Window.AllowUserResizing = true;
    }

    /// <summary>The font in use; none when no font was found (text is then skipped).</summary>
    public FontText? Font { get; private set; }

    /// <summary>0 after a normal run; 1 when a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    private bool IsScreenshotRun => options.ScreenshotPath != null;

    protected override void Initialize()
    {
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => OnResize();
        // Keys come as window events, so a tap shorter than a frame is still seen.
        var keys = new KeyRouter(quitPrompt, engine.Input.QueueKeyDown, engine.Input.QueueKeyUp, ToggleFullScreen, ToggleStats);
        Window.KeyDown += (_, e) => keys.Down(e.Key);
        Window.KeyUp += (_, e) => keys.Up(e.Key);
        Window.TextInput += (_, e) =>
        {
            if (!quitPrompt.IsOpen && !char.IsControl(e.Character)) engine.Input.QueueText(e.Character);
        };
        textures = new TextureCache(GraphicsDevice);
        renderer = new QuadRenderer(GraphicsDevice);
        var fontPath = FontLocator.Find();
        if (fontPath == null)
            Log.Error($"No font found (fontconfig found none; set {FontLocator.Variable} to a .ttf file). Text is not drawn.");
        else
            Font = FontText.Load(GraphicsDevice, fontPath);
        if (Font != null) Text.Measurer = Font;
        batcher = new DrawListBatcher(textures, Font);
        mixer = MonoGameMixer.TryCreate();
        if (mixer != null) engine.Audio = mixer;
        ApplyFrameRate();
        UpdateScreen();
        RunGuarded(start, "Starting the first scene");
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameRate();
        UpdateScreen();
        PollInput();
        report?.Prompt(quitPrompt.IsOpen);
        if (quitPrompt.QuitConfirmed || Application.QuitRequested)
        {
            Exit();
            return;
        }
        if (!quitPrompt.IsOpen)
        {
            RunGuarded(stepFrame, "Frame");
            report?.Delivered(engine.Input);
        }
        if (screenshot?.Due(engine.Time.FrameCount) == true)
        {
            WriteScreenshot(options.ScreenshotPath!);
            Exit();
        }
        base.Update(gameTime);
    }

    protected override void Draw(GameTime gameTime)
    {
        var pp = GraphicsDevice.PresentationParameters;
        DrawFrame(pp.BackBufferWidth, pp.BackBufferHeight);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        report?.Drawn();
        stats.DrawCalls = renderer?.DrawCalls ?? 0;
        stats.TextureSwitches = renderer?.TextureSwitches ?? 0;
        stats.LiveObjects = engine.LiveObjectCount;
        stats.FrameDrawn();
        TidyAfterLoading();
        if (options.StatsFrames is { } last && stats.Frames >= last && !statsWritten)
        {
            WriteStats();
            Exit();
        }
    }

    /// <summary>
    /// A frame loop that allocates nothing never collects, so what a scene load left behind (decoded pictures, read
    /// files, the build's garbage) would stay resident. A few frames after the last picture of a burst is uploaded,
    /// one full collection with the large object heap compacted hands that memory back.
    /// </summary>
    private void TidyAfterLoading()
    {
        int uploads = textures?.Uploads ?? 0;
        if (uploads != uploadsSeen)
        {
            uploadsSeen = uploads;
            tidyAt = stats.Frames + 10;
        }
        if (stats.Frames != tidyAt) return;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
    }

    /// <summary>Writes the frame figures once, at the end of a stats run or when the window closes.</summary>
    private void WriteStats()
    {
        if (statsWritten || options.StatsPath == null) return;
        statsWritten = true;
        if (!stats.Write(options.StatsPath)) ExitCode = 1;
        else Log.Info($"Frame statistics of {stats.Frames} frames written to {options.StatsPath}");
    }

    private void DrawFrame(int width, int height)
    {
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        try
        {
            engine.BuildDrawList(drawList);
            textures!.Prepare(drawList.Items);
            quitPrompt.AddTo(drawList);
            overlay.AddTo(drawList);
            var camera = Camera.Main;
            var area = PlayArea.Fit(width, height);
            var space = FrameSpace.For(area, height, camera?.Transform.Position, camera?.OrthographicSize ?? 0);
            batcher!.Build(drawList.Items, space, camera?.BackgroundColor, batch);
            renderer!.Draw(batch, width, height, area);
            drawFailed = false;
        }
        catch (Exception e) when (!drawFailed)
        {
            // Report a broken frame once, not sixty times a second.
            drawFailed = true;
            Log.Error($"Drawing the frame failed: {e}");
        }
        catch (Exception)
        {
        }
    }

    private void WriteScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, w, h);
            GraphicsDevice.SetRenderTarget(target);
            DrawFrame(w, h);
            GraphicsDevice.SetRenderTarget(null);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var file = File.Create(path);
            target.SaveAsPng(file, w, h);
            Log.Info($"Screenshot of frame {engine.Time.FrameCount} ({w}×{h}) written to {path}");
        }
        catch (Exception e)
        {
            ExitCode = 1;
            Log.Error($"Screenshot {path} could not be written: {e.Message}");
        }
    }

    private void PollInput()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var area = PlayArea.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        report?.Active(IsActive);
        if (!quitPrompt.IsOpen && IsActive) input.PollPointers(engine.Input, area, pp.BackBufferWidth, pp.BackBufferHeight);
        else input.Leave(engine.Input, area);
    }

    private void ToggleStats()
    {
        overlay.Toggle();
        Log.Info(overlay.Visible ? "Frame statistics shown" : "Frame statistics hidden");
    }

    private void ToggleFullScreen()
    {
        graphics.IsFullScreen = !graphics.IsFullScreen;
        if (!graphics.IsFullScreen)
        {
            graphics.PreferredBackBufferWidth = options.Width;
            graphics.PreferredBackBufferHeight = options.Height;
        }
        graphics.ApplyChanges();
    }

    private void OnResize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || graphics.IsFullScreen) return;
        if (bounds.Width == graphics.PreferredBackBufferWidth && bounds.Height == graphics.PreferredBackBufferHeight) return;
        graphics.PreferredBackBufferWidth = bounds.Width;
        graphics.PreferredBackBufferHeight = bounds.Height;
        graphics.ApplyChanges();
    }

    /// <summary>The game sees the play area, not the whole window.</summary>
    private void UpdateScreen()
    {
        var pp = GraphicsDevice.PresentationParameters;
        var area = PlayArea.Fit(pp.BackBufferWidth, pp.BackBufferHeight);
        if (area.Width <= 0) return;
        engine.Screen.Width = area.Width;
        engine.Screen.Height = area.Height;
    }

    private void ApplyFrameRate()
    {
        int wanted = Application.TargetFrameRate > 0 ? Application.TargetFrameRate : 60;
        if (wanted == frameRate) return;
        frameRate = wanted;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / frameRate);
        MaxElapsedTime = TimeSpan.FromSeconds((double)CatchUpFrames / frameRate);
    }

    private static void RunGuarded(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Log.Error($"{what} failed: {e}"); }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            WriteStats();
            mixer?.Dispose();
            Font?.Dispose();
            renderer?.Dispose();
            textures?.Dispose();
        }
        base.Dispose(disposing);
    }
}
