using System.Runtime;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// The window: owns the engine's frame loop, input, drawing, text and sound.
///
/// The loop is the framework's fixed step (an accumulator that runs extra updates to catch up, at most
/// <see cref="CatchUpFrames"/> frames' worth) at <see cref="Application.TargetFrameRate"/>. A screenshot run
/// steps the same fixed frames as fast as it can and writes the chosen frame. Escape is the game's (back, and on
/// the map the question whether to quit); closing the window quits at once (the store has already written every
/// change). In the background the game holds its time, shows "Paused" and its sound fades out.
/// </summary>
public sealed class DesktopGame : Game
{
    private const int CatchUpFrames = 5;

    private readonly World engine;
    private readonly HostOptions options;
    private readonly Action start;
    private readonly GraphicsDeviceManager graphics;
    private DesktopInput? input;
    private readonly PadInput pad = new();
    private readonly DrawList drawList = new();
    private readonly ScreenshotTrigger? screenshot;
    private readonly QuadBatch batch = new();
    private readonly HostReport? report = HostReport.FromEnvironment();
    private TextureCache? textures;
    private QuadRenderer? renderer;
    private DrawListBatcher? batcher;
    private MonoGameMixer? mixer;
    private int frameRate;
    private bool drawFailed;
    private bool stepFailed;
    private WindowRect windowed;
    private bool fullScreen;
    private (WindowRect, bool)? unsaved;
    private int settledFrames;
    private readonly FrameStats stats = new();
    private readonly StatsOverlay overlay;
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
        var (width, height) = options.Size ?? (540, 960);
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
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

    /// <summary>The window, its drawing and the first scene are up.</summary>
    public bool Started { get; private set; }

    /// <summary>0 after a normal run; 1 when a screenshot could not be written.</summary>
    public int ExitCode { get; private set; }

    private bool IsScreenshotRun => options.ScreenshotPath != null;

    /// <summary>A run that the player sized and placed: not one with a size asked on the command line, nor a screenshot.</summary>
    private bool Remembers => options.Size == null && !IsScreenshotRun;

    protected override void Initialize()
    {
        base.Initialize();
        // SDL is up now, so its event watch can be set.
        input = new DesktopInput();
        Window.ClientSizeChanged += (_, _) => OnResize();
        // Keys come as window events, so a tap shorter than a frame is still seen.
        var keys = new KeyRouter(engine.Input.QueueKeyDown, engine.Input.QueueKeyUp, ToggleFullScreen, ToggleStats);
        Window.KeyDown += (_, e) => keys.Down(e.Key);
        Window.KeyUp += (_, e) => keys.Up(e.Key);
        Window.TextInput += (_, e) =>
        {
            if (!char.IsControl(e.Character)) engine.Input.QueueText(e.Character);
        };
        textures = new TextureCache(GraphicsDevice);
        renderer = new QuadRenderer(GraphicsDevice);
        Font = FontLocator.Load(GraphicsDevice);
        if (Font != null) Text.Measurer = Font;
        batcher = new DrawListBatcher(textures, Font);
        mixer = MonoGameMixer.TryCreate();
        if (mixer != null) engine.Audio = mixer;
        PlaceWindow();
        if (!WindowIcon.Set(Window.Handle)) Log.Info("The window keeps the system's icon.");
        ApplyFrameRate();
        UpdateScreen();
        RunGuarded(start, "Starting the first scene");
        Started = true;
    }

    protected override void Update(GameTime gameTime)
    {
        ApplyFrameRate();
        UpdateScreen();
        RememberWindow();
        PollInput();
        if (Application.QuitRequested)
        {
            Exit();
            return;
        }
        // A screenshot run has no player to be away.
        Application.HasFocus = IsActive || IsScreenshotRun;
        if (mixer != null) MonoGameMixer.Fade(Application.HasFocus, (float)gameTime.ElapsedGameTime.TotalSeconds);
        StepGuarded();
        report?.Delivered(engine.Input);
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
            overlay.AddTo(drawList);
            if (!Application.HasFocus) PauseCurtain.AddTo(drawList);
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

    /// <summary>
    /// Draws the current frame again off screen, since Update calls this before Draw has shown the
    /// frame just stepped.
    /// </summary>
    private void WriteScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        int w = pp.BackBufferWidth, h = pp.BackBufferHeight;
        try
        {
            using var target = new RenderTarget2D(GraphicsDevice, w, h);
            GraphicsDevice.SetRenderTarget(target);
            DrawFrame(w, h);
            // The target has to be unbound before its pixels can be read back for the PNG.
            GraphicsDevice.SetRenderTarget(null);
            // The path is made full first: a bare "shot.png" would give an empty folder name,
            // which CreateDirectory refuses.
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
        pad.Poll(engine.Input, IsActive);
        if (input == null) return;
        if (IsActive) input.PollPointers(engine.Input, area, pp.BackBufferWidth, pp.BackBufferHeight);
        else input.Leave(engine.Input, area);
    }

    /// <summary>The first window: as asked, as it was last time (moved back on screen), or fitted to the display.</summary>
    private void PlaceWindow()
    {
        var displays = Displays.Usable();
        var saved = Remembers ? WindowSettings.Load() : null;
        WindowRect? rect = saved is { } s ? WindowFit.Restore(s.Rect, displays)
            : Remembers && displays.Count > 0 ? WindowFit.First(displays[0])
            : null;
        if (rect is { } r)
        {
            graphics.PreferredBackBufferWidth = r.Width;
            graphics.PreferredBackBufferHeight = r.Height;
            graphics.ApplyChanges();
            Window.Position = new Point(r.X, r.Y);
        }
        windowed = CurrentWindow();
        if (saved is { FullScreen: true }) SetFullScreen(true);
    }

    private WindowRect CurrentWindow()
    {
        var pp = GraphicsDevice.PresentationParameters;
        return new WindowRect(Window.Position.X, Window.Position.Y, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    private void ToggleStats()
    {
        overlay.Toggle();
        Log.Info(overlay.Visible ? "Frame statistics shown" : "Frame statistics hidden");
    }

    private void ToggleFullScreen() => SetFullScreen(!fullScreen);

    /// <summary>
    /// Full screen as a borderless window over the whole display, without a display mode switch: it needs no window
    /// manager to honour a full-screen request (the framework's own full screen left the window at its old size with
    /// no window manager), desktops treat such a window as full screen, and the canvas is letterboxed across it.
    /// Back in a window, the window is where and as large as it was.
    /// </summary>
    private void SetFullScreen(bool on)
    {
        if (on == fullScreen) return;
        fullScreen = on;
        var target = windowed;
        if (on)
        {
            windowed = CurrentWindow();
            var mode = GraphicsDevice.Adapter.CurrentDisplayMode;
            target = Displays.Under(Window.Handle) ?? new WindowRect(0, 0, mode.Width, mode.Height);
        }
        Window.IsBorderless = on;
        Window.AllowUserResizing = !on;
        graphics.PreferredBackBufferWidth = target.Width;
        graphics.PreferredBackBufferHeight = target.Height;
        graphics.ApplyChanges();
        Window.Position = new Point(target.X, target.Y);
        var pp = GraphicsDevice.PresentationParameters;
        report?.FullScreen(on, pp.BackBufferWidth, pp.BackBufferHeight);
    }

    /// <summary>Stores the window once it has stayed the same for a second, so a drag of its edge is one write, not hundreds.</summary>
    private void RememberWindow()
    {
        if (!Remembers) return;
        var now = (fullScreen ? windowed : CurrentWindow(), fullScreen);
        if (unsaved != now)
        {
            unsaved = now;
            settledFrames = 0;
            return;
        }
        if (settledFrames < 0 || ++settledFrames < frameRate) return;
        settledFrames = -1;
        WindowSettings.Save(now.Item1, now.Item2);
        report?.Remembered(now.Item1, now.Item2);
    }

    private void OnResize()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || fullScreen) return;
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
        // An empty area keeps the last good size, so the game does not see a width of zero.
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
        // The cast keeps the fraction, as 5 / 60 in integers is 0. At 60 frames a second the limit
        // is about 83 ms; time lost beyond it is dropped, and the game falls behind the clock
        // rather than racing to catch up.
        MaxElapsedTime = TimeSpan.FromSeconds((double)CatchUpFrames / frameRate);
    }

    /// <summary>A frame that throws is reported once, not sixty times a second, until one runs through again.</summary>
    private void StepGuarded()
    {
        try
        {
            engine.Step(1f / frameRate);
            stepFailed = false;
        }
        catch (Exception e) when (!stepFailed)
        {
            stepFailed = true;
            Log.Error($"A frame failed (the game goes on; further failures are not repeated): {e}");
        }
        catch (Exception)
        {
        }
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
            input?.Dispose();
            mixer?.Dispose();
            Font?.Dispose();
            renderer?.Dispose();
            textures?.Dispose();
        }
        base.Dispose(disposing);
    }
}
