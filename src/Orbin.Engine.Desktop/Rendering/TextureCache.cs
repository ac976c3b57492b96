using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>
/// PNG textures from content/sprites, loaded on first use and kept. Alpha is premultiplied on load so
/// scaled and filtered edges stay clean. A missing or broken file is reported once and drawn as nothing.
/// </summary>
public sealed class TextureCache : ITextureSource, IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<string, TextureInfo?> loaded = new(StringComparer.Ordinal);
    private readonly Texture2D white;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        white = new Texture2D(device, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        White = new TextureInfo(white, 1, 1);
    }

    public TextureInfo White { get; }

    public TextureInfo? Get(string texture)
    {
        if (loaded.TryGetValue(texture, out var info)) return info;
        var path = SpriteLibrary.PathOf(texture);
        try
        {
            var t = Texture2D.FromFile(device, path, DefaultColorProcessors.PremultiplyAlpha);
            info = new TextureInfo(t, t.Width, t.Height);
        }
        catch (Exception e)
        {
            Log.Error($"Texture '{texture}' cannot be loaded ({e.Message}): {path}");
            info = null;
        }
        loaded[texture] = info;
        return info;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t?.Handle is Texture2D tex) tex.Dispose();
        loaded.Clear();
        white.Dispose();
    }
}
