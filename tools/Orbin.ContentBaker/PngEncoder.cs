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
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    public static byte[] Bake(SpriteRecipe recipe)
    {
        using var bitmap = Render(recipe);
        return Encode(bitmap);
    }
}
