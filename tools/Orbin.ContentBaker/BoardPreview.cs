/*
 * Composes one PNG in a single pass: background, a pseudo-random board, the shot with its aim,
 * then the interface. Make finds recipes by name in SpriteBook; its local Img renders a sprite on
 * first use and caches it, and Put places one by world position. Later draws cover earlier ones,
 * so the order of the calls is the layering. Program calls it for backgrounds 0 to 3, with symbols
 * on the odd ones.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>
/// A mock-up of a board at 1080 x 1920 using the baked sprites at their world scale, to judge the art
/// together as a player sees it. Not game content: written only on request.
/// </summary>
public static class BoardPreview
{
    private const float PixelsPerUnit = 96f;

    public static byte[] Make(int background, bool symbols)
    {
        // Two recipes with the same name throw here; a name that is missing throws later, when Img
        // or Put looks it up.
        var sprites = SpriteBook.All.ToDictionary(r => r.Name);
        var cache = new Dictionary<string, SKImage>();
        SKImage Img(string name)
        {
            if (!cache.TryGetValue(name, out var img))
            {
                using var b = PngEncoder.Render(sprites[name]);
                cache[name] = img = SKImage.FromBitmap(b);
            }
            return img;
        }
        using var bitmap = new SKBitmap(1080, 1920);
        using var canvas = new SKCanvas(bitmap);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        void Put(string name, float x, float y, float scale = 1f)
        {
            var r = sprites[name];
            float w = r.Width / r.Ppu * PixelsPerUnit * scale, h = r.Height / r.Ppu * PixelsPerUnit * scale;
            // The world origin is the canvas centre with y up, while canvas y runs down, hence the
            // minus. x = -5 lands at 540 - 480 = 60 px. The sprite is centred on that point and
            // its Pivot plays no part.
            float sx = 540 + x * PixelsPerUnit, sy = 960 - y * PixelsPerUnit;
            canvas.DrawImage(Img(name), SKRect.Create(sx - w / 2, sy - h / 2, w, h), sampling);
        }
        canvas.DrawImage(Img($"background_{background}"), SKRect.Create(0, 0, 1080, 1920), sampling);
        string[] hues = ["red", "orange", "yellow", "green", "blue", "purple"];
        // The fixed seed repeats the same board, with or without symbols, as the flag costs no
        // draw. An added draw would reshuffle the cells after it.
        var rng = new Random(5);
        for (int row = 2; row < 13; row++)
        {
            bool odd = row % 2 == 1;
            int count = odd ? 10 : 11;
            // Rows of touching circles one unit wide lie about 0.866 (half the root of 3) apart,
            // with odd rows shifted by half a unit. Even rows span -5 to 5, odd rows -4.5 to 4.5.
            float y = 9.5f - row * 0.866f;
            for (int col = 0; col < count; col++)
            {
                float x = -5f + col + (odd ? 0.5f : 0f);
                if (row > 9 && rng.NextDouble() < 0.4) { Put("cell", x, y); continue; }
                double roll = rng.NextDouble();
                // One roll picks the content by bands: 4% stone, 2% stone_hit2, 2% blocker, the
                // rest bubbles, of which rolls above 0.96 also get a fish on top.
                if (roll < 0.04) { Put("stone", x, y); continue; }
                if (roll < 0.06) { Put("stone_hit2", x, y); continue; }
                if (roll < 0.08) { Put("blocker", x, y); continue; }
                string hue = hues[rng.Next(hues.Length)];
                Put($"bubble_{hue}", x, y);
                if (symbols) Put($"symbol_{hue}", x, y);
                if (roll > 0.96) Put("fish", x, y);
            }
        }
        Put("anchor", 0.5f, 9.5f - 12 * 0.866f);
        Put("selector", 1.5f, 9.5f - 12 * 0.866f);
        for (int i = 1; i < 14; i++) Put("aim_dot", 0.14f * i * 0.8f, -7.4f + i * 0.55f);
        Put("bubble_blue", 0, -7.4f);
        if (symbols) Put("symbol_blue", 0, -7.4f);
        Put("bubble_yellow", -2f, -8.3f, 0.8f);
        if (symbols) Put("symbol_yellow", -2f, -8.3f, 0.8f);
        canvas.DrawImage(Img("ui_header"), SKRect.Create(0, 0, 1080, 200), sampling);
        canvas.DrawImage(Img("ui_footer"), SKRect.Create(0, 1730, 1080, 190), sampling);
        canvas.DrawImage(Img("ui_moves_badge"), SKRect.Create(30, 20, 150, 150), sampling);
        canvas.DrawImage(Img("ui_score_strip"), SKRect.Create(560, 70, 480, 52), sampling);
        // The fill ends at x = 860, past the full star centred at 736 and short of the empty one
        // at 996, so the stars agree with the score shown.
        canvas.DrawImage(Img("ui_score_fill"), SKRect.Create(560, 70, 300, 52), sampling);
        canvas.DrawImage(Img("ui_star_full"), SKRect.Create(700, 60, 72, 72), sampling);
        canvas.DrawImage(Img("ui_star_empty"), SKRect.Create(960, 60, 72, 72), sampling);
        canvas.DrawImage(Img("ui_target_badge"), SKRect.Create(220, 50, 220, 100), sampling);
        canvas.DrawImage(Img("fish_gui"), SKRect.Create(230, 40, 110, 110), sampling);
        canvas.DrawImage(Img("booster_fireball_gui"), SKRect.Create(520, 1760, 140, 140), sampling);
        canvas.DrawImage(Img("booster_multicolor_hover"), SKRect.Create(670, 1760, 140, 140), sampling);
        canvas.DrawImage(Img("booster_eye_gui"), SKRect.Create(820, 1760, 140, 140), sampling);
        canvas.DrawImage(Img("ui_settings"), SKRect.Create(975, 1790, 90, 90), sampling);
        foreach (var img in cache.Values) img.Dispose();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
