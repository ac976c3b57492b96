/*
 * Lays the recipes out in a grid of ten columns, in list order, and returns the page as PNG bytes.
 * Make first renders the sprites in parallel into an array, then draws them one after another,
 * because the single canvas is shared. FindTypeface supplies the label font and may return null,
 * in which case Make falls back to Skia's default.
 */
using System.Diagnostics;
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>All sprites on one page, each on a checker over sea blue so white and dark art both show.</summary>
public static class ContactSheet
{
    private const int Cell = 216;
    private const int Thumb = 184;
    private const int Columns = 10;

    public static byte[] Make(IReadOnlyList<SpriteRecipe> recipes)
    {
        // Integer division rounded up: 23 recipes give (23 + 9) / 10 = 3 rows.
        int rows = (recipes.Count + Columns - 1) / Columns;
        using var bitmap = new SKBitmap(Columns * Cell, rows * Cell);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(24, 40, 60));
        using var typeface = FindTypeface();
        using var font = new SKFont(typeface ?? SKTypeface.Default, 13);
        using var label = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var lightSquare = new SKPaint { Color = new SKColor(70, 110, 140) };
        using var darkSquare = new SKPaint { Color = new SKColor(50, 84, 112) };
        using var sampling = new SKPaint { IsAntialias = true };
        var images = new SKImage[recipes.Count];
        // Each task writes only its own slot, so the order of finishing does not matter. Draw
        // delegates run at the same time here and so must not share mutable state.
        Parallel.For(0, recipes.Count, i =>
        {
            using var b = PngEncoder.Render(recipes[i]);
            images[i] = SKImage.FromBitmap(b);
        });
        for (int i = 0; i < recipes.Count; i++)
        {
            var r = recipes[i];
            float x0 = i % Columns * Cell + (Cell - Thumb) / 2f;
            // Only 6 px are left above the thumbnail, to leave 26 px under it for the label.
            float y0 = i / Columns * Cell + 6;
            for (int cy = 0; cy < Thumb / 16; cy++)
                for (int cx = 0; cx < Thumb / 16 + 1; cx++)
                    canvas.DrawRect(x0 + cx * 16, y0 + cy * 16, 16, 16, (cx + cy) % 2 == 0 ? lightSquare : darkSquare);
            // Sprites shrink to fit but are not enlarged: a 900 x 1400 card scales by 184 / 1400 =
            // 0.131, while a 32 px dot stays at 32.
            float scale = MathF.Min(1f, MathF.Min((float)Thumb / r.Width, (float)Thumb / r.Height));
            float w = r.Width * scale, h = r.Height * scale;
            var dest = SKRect.Create(x0 + (Thumb - w) / 2, y0 + (Thumb - h) / 2, w, h);
            canvas.DrawImage(images[i], dest, new SKSamplingOptions(SKCubicResampler.Mitchell), sampling);
            images[i].Dispose();
            canvas.DrawText($"{r.Name} {r.Width}x{r.Height}", i % Columns * Cell + 6, y0 + Thumb + 18, font, label);
        }
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    // The bundled Skia has no font manager, so ask fontconfig for a file; labels are a nicety only.
    private static SKTypeface? FindTypeface()
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("fc-match", "-f %{file} sans") { RedirectStandardOutput = true });
            // The output is read to its end before waiting; waiting first could hang if the child
            // filled the pipe.
            var file = p?.StandardOutput.ReadToEnd().Trim();
            p?.WaitForExit();
            return string.IsNullOrEmpty(file) || !File.Exists(file) ? null : SKTypeface.FromFile(file);
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this when fc-match cannot be started, and the sheet is still
            // made.
            return null;
        }
    }
}
