using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Orbin.Engine.Desktop;

namespace Orbin.BareApp;

/// <summary>
/// The window bench's baseline: a bare framework app in a 540 × 960 window that draws a 1080 × 1920 canvas like
/// the map (the biome background, the header, 150 bubbles and 40 aim dots) with one sprite batch and nothing else.
/// It takes the game's --frames N and --stats FILE and says "host: drawn" at its first frame, as the game's host does.
/// </summary>
public sealed class BareGame : Game
{
    private const int CanvasWidth = 1080, CanvasHeight = 1920;
    private static readonly string[] Colours = ["blue", "green", "orange", "purple", "red", "yellow"];

    private readonly int? frames;
    private readonly string? statsPath;
    private readonly FrameStats stats = new();
    private SpriteBatch? batch;
    private Texture2D? background, header, dot;
    private Texture2D[] bubbles = [];

    public BareGame(int? frames, string? statsPath)
    {
        this.frames = frames;
        this.statsPath = statsPath;
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 540, PreferredBackBufferHeight = 960 };
        // The game's frame rate on this machine.
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 40);
        Window.Title = "Bare";
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        background = Load("map_biome_0");
        header = Load("map_header");
        dot = Load("aim_dot");
        bubbles = Colours.Select(c => Load("bubble_" + c)).ToArray();
    }

    private Texture2D Load(string name) =>
        Texture2D.FromFile(GraphicsDevice, Path.Combine(AppContext.BaseDirectory, "content", "sprites", name + ".png"), DefaultColorProcessors.PremultiplyAlpha);

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        float k = GraphicsDevice.PresentationParameters.BackBufferHeight / (float)CanvasHeight;
        var scale = Matrix.CreateScale(k);
        // Three batches: the background under, sprites grouped by texture, the header over: one draw call per texture.
        batch!.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.LinearClamp, transformMatrix: scale);
        batch.Draw(background!, new Rectangle(0, 0, CanvasWidth, CanvasHeight), Color.White);
        batch.End();
        batch.Begin(SpriteSortMode.Texture, BlendState.AlphaBlend, SamplerState.LinearClamp, transformMatrix: scale);
        for (int i = 0; i < 150; i++)
        {
            int row = i / 11, column = i % 11;
            batch.Draw(bubbles[i % bubbles.Length], new Rectangle(column * 96 + (row & 1) * 48 + 12, 260 + row * 84, 96, 96), Color.White);
        }
        for (int i = 0; i < 40; i++) batch.Draw(dot!, new Rectangle(520 - i * 6, 1700 - i * 30, 40, 40), Color.White);
        batch.End();
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, transformMatrix: scale);
        batch.Draw(header!, new Rectangle(0, 0, CanvasWidth, 200), Color.White);
        batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // Background, six bubble colours, the dot, the header.
        stats.DrawCalls = stats.TextureSwitches = 3 + bubbles.Length;
        stats.FrameDrawn();
        if (stats.Frames == 1) Console.WriteLine("[info] host: drawn");
        if (frames is { } last && stats.Frames >= last)
        {
            if (statsPath != null) stats.Write(statsPath);
            Exit();
        }
    }

    public static int Main(string[] args)
    {
        int? frames = null;
        string? statsPath = null;
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--frames") frames = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture);
            else if (args[i] == "--stats") statsPath = args[i + 1];
        }
        using var game = new BareGame(frames, statsPath);
        game.Run();
        return 0;
    }
}
