using Microsoft.Xna.Framework.Graphics;
using StbImageSharp;

namespace Orbin.Engine.Desktop;

/// <summary>
/// PNG textures from content/sprites, loaded on first use and kept. Alpha is premultiplied on load so
/// scaled and filtered edges stay clean. A missing or broken file is reported once and drawn as nothing.
/// The pictures a frame needs first are decoded side by side on worker threads (<see cref="Prepare"/>).
/// Small pictures share atlas pages (<see cref="AtlasPacker"/>), so the sprites of a frame draw in a few calls.
/// </summary>
public sealed class TextureCache : ITextureSource, IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<string, TextureInfo?> loaded = new(StringComparer.Ordinal);
    private readonly Texture2D white;
    private readonly List<string> wanted = new();
    private readonly AtlasPacker packer = new(PageSize, largestSide: 512);
    private readonly List<Texture2D> pages = new();

    // 4 MB each: the small sprites of a scene fit on one or two.
    private const int PageSize = 1024;

    public TextureCache(GraphicsDevice device)
    {
        this.device = device;
        white = new Texture2D(device, 1, 1);
        white.SetData([Microsoft.Xna.Framework.Color.White]);
        White = new TextureInfo(white, 1, 1, Opaque: true);
    }

    public TextureInfo White { get; }

    /// <summary>Pictures uploaded so far; the host tidies memory once a burst of them is done.</summary>
    public int Uploads { get; private set; }

    public TextureInfo? Get(string texture)
    {
        if (loaded.TryGetValue(texture, out var info)) return info;
        info = Upload(texture, Decode(texture));
        loaded[texture] = info;
        return info;
    }

    /// <summary>
    /// Loads every picture the draw list uses that is not loaded yet, decoding them in parallel and uploading
    /// them here (the device belongs to this thread): a scene's first frame waits for its slowest picture, not
    /// for all of them in turn. A frame whose pictures are all loaded only looks them up.
    /// </summary>
    public void Prepare(IReadOnlyList<DrawItem> items)
    {
        wanted.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            if (items[i].Kind is DrawKind.Text or DrawKind.Solid || items[i].Sprite is not { } sprite) continue;
            if (!loaded.ContainsKey(sprite.Texture) && !wanted.Contains(sprite.Texture)) wanted.Add(sprite.Texture);
        }
        if (wanted.Count >= 2) LoadWanted();
    }

    // Apart from the scan: the lambda's closure would otherwise be made on every frame.
    private void LoadWanted()
    {
        var decoded = new (ImageResult? image, Exception? error)[wanted.Count];
        Parallel.For(0, wanted.Count, i => decoded[i] = Decode(wanted[i]));
        for (int i = 0; i < wanted.Count; i++) loaded[wanted[i]] = Upload(wanted[i], decoded[i]);
    }

    /// <summary>Reads and decodes a picture, alpha premultiplied; safe on any thread.</summary>
    private static (ImageResult? image, Exception? error) Decode(string texture)
    {
        try
        {
            var image = ImageResult.FromMemory(File.ReadAllBytes(SpriteLibrary.PathOf(texture)), ColorComponents.RedGreenBlueAlpha);
            DefaultColorProcessors.PremultiplyAlpha(image.Data);
            return (image, null);
        }
        catch (Exception e)
        {
            return (null, e);
        }
    }

    /// <summary>Hands a decoded picture to the device; on the device's thread.</summary>
    private TextureInfo? Upload(string texture, (ImageResult? image, Exception? error) decoded)
    {
        if (decoded.image is not { } image)
        {
            Log.Error($"Texture '{texture}' cannot be loaded ({decoded.error!.Message}): {SpriteLibrary.PathOf(texture)}");
            return null;
        }
        Uploads++;
        bool opaque = IsOpaque(image.Data);
        if (packer.Place(image.Width, image.Height) is { } at)
        {
            if (at.Page == pages.Count) pages.Add(new Texture2D(device, PageSize, PageSize) { Name = $"atlas {pages.Count}" });
            var page = pages[at.Page];
            int g = AtlasPacker.Gutter;
            var area = new Microsoft.Xna.Framework.Rectangle(at.X - g, at.Y - g, image.Width + 2 * g, image.Height + 2 * g);
            var padded = AtlasPacker.WithGutter(image.Data, image.Width, image.Height);
            page.SetData(0, area, padded, 0, padded.Length);
            return new TextureInfo(page, PageSize, PageSize, opaque, at.X, at.Y);
        }
        var t = new Texture2D(device, image.Width, image.Height) { Name = texture };
        t.SetData(image.Data);
        return new TextureInfo(t, t.Width, t.Height, opaque);
    }

    private static bool IsOpaque(byte[] rgba)
    {
        for (int i = 3; i < rgba.Length; i += 4)
            if (rgba[i] != 255) return false;
        return true;
    }

    public void Dispose()
    {
        foreach (var t in loaded.Values)
            if (t?.Handle is Texture2D tex && !pages.Contains(tex)) tex.Dispose();
        foreach (var page in pages) page.Dispose();
        pages.Clear();
        loaded.Clear();
        white.Dispose();
    }
}
