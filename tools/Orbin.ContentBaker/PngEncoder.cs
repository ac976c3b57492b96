using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Renders a recipe and encodes it as a PNG with no time or text chunks, so rebakes are byte for byte equal.</summary>
public static class PngEncoder
{
    public static SKBitmap Render(SpriteRecipe recipe)
    {
        var bitmap = new SKBitmap(new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            recipe.Draw(canvas);
        }
        return bitmap;
    }

    public static byte[] Encode(SKBitmap bitmap)
    {
        using var pixmap = bitmap.PeekPixels();
        // A picture without a single see-through pixel is written without its alpha channel: the same pixels, a quarter
        // fewer bytes to compress (the backgrounds and map biomes are most of the content's weight).
        using var opaque = IsOpaque(pixmap) ? new SKPixmap(pixmap.Info.WithAlphaType(SKAlphaType.Opaque), pixmap.GetPixels(), pixmap.RowBytes) : null;
        using var data = (opaque ?? pixmap).Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    private static bool IsOpaque(SKPixmap pixmap)
    {
        var bytes = pixmap.GetPixelSpan();
        for (int i = 3; i < bytes.Length; i += 4)
            if (bytes[i] != 255) return false;
        return true;
    }

    public static byte[] Bake(SpriteRecipe recipe)
    {
        using var bitmap = Render(recipe);
        return Encode(bitmap);
    }
}
