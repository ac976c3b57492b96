/*
 * Builds two PNG checks of the map art from the recipes in SpriteBook, without reading any baked
 * file. Make stacks every biome into one scaled picture and lays sample level buttons along the
 * path, while Seam cuts a full-size strip where two neighbouring biomes meet. Both look sprites up
 * by name, so a renamed map sprite fails here with a missing key. They share no state and can be
 * called in any order.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Every map biome stacked as the map shows them (reef at the bottom), with buttons on the path; a check of the seams.</summary>
public static class MapPreview
{
    public static byte[] Make(float scale)
    {
        var sprites = SpriteBook.All.ToDictionary(r => r.Name);
        // Whole-pixel heights let neighbouring biomes share an exact edge, so resampling cannot
        // open a line between them.
        int w = (int)(MapPath.Width * scale), bh = (int)(MapPath.BiomeHeight * scale);
        int n = MapArt.BiomeCount;
        using var bitmap = new SKBitmap(w, bh * n);
        using var canvas = new SKCanvas(bitmap);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        for (int k = 0; k < n; k++)
        {
            using var b = PngEncoder.Render(sprites[$"map_biome_{k}"]);
            using var img = SKImage.FromBitmap(b);
            // The canvas grows downwards but the map upwards: with n = 6, biome 0 lands at 5 * bh,
            // the bottom.
            canvas.DrawImage(img, SKRect.Create(0, (n - 1 - k) * bh, w, bh), sampling);
        }
        using var open = SKImage.FromBitmap(PngEncoder.Render(sprites["map_button_open"]));
        using var current = SKImage.FromBitmap(PngEncoder.Render(sprites["map_button_current"]));
        using var locked = SKImage.FromBitmap(PngEncoder.Render(sprites["map_button_locked"]));
        using var avatar = SKImage.FromBitmap(PngEncoder.Render(sprites["map_avatar"]));
        int level = 0;
        for (float y = 80; y < MapPath.BiomeHeight * n; y += 160, level++)
        {
            // The path repeats in each biome, so X gets the height within the biome, whereas sy
            // flips the full map height.
            float x = MapPath.X(y % MapPath.BiomeHeight) * scale;
            float sy = (MapPath.BiomeHeight * n - y) * scale;
            float size = 140 * scale;
            var img = level < 12 ? open : level == 12 ? current : locked;
            canvas.DrawImage(img, SKRect.Create(x - size / 2, sy - size / 2, size, size), sampling);
            // The avatar's lower edge is 60 units above the button's centre. The button's half
            // size is 70, so they overlap by 10.
            if (level == 12) canvas.DrawImage(avatar, SKRect.Create(x - 50 * scale, sy - 60 * scale - 160 * scale, 128 * scale, 160 * scale), sampling);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Full-size strip across the seam between biome k (below) and biome k + 1 (above).</summary>
    public static byte[] Seam(int k, int half = 300)
    {
        var sprites = SpriteBook.All.ToDictionary(r => r.Name);
        using var below = PngEncoder.Render(sprites[$"map_biome_{k}"]);
        using var above = PngEncoder.Render(sprites[$"map_biome_{k + 1}"]);
        using var bitmap = new SKBitmap(MapPath.Width, half * 2);
        using var canvas = new SKCanvas(bitmap);
        // The upper biome gives its bottom rows and the lower one its top rows, which meet at y =
        // half.
        canvas.DrawBitmap(above, SKRect.Create(0, MapPath.BiomeHeight - half, MapPath.Width, half), SKRect.Create(0, 0, MapPath.Width, half));
        canvas.DrawBitmap(below, SKRect.Create(0, 0, MapPath.Width, half), SKRect.Create(0, half, MapPath.Width, half));
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
