/*
 * Checks that each symbol is readable on its bubble, in both palettes. It averages the luminance
 * of the symbol's solid pixels and of the bubble pixels at the same positions, then takes the
 * contrast ratio of the two means. The symbol picture is the same for both palettes; only the
 * bubble changes.
 */
using SkiaSharp;

namespace Orbin.Tests.Content;

public class SymbolContrastTests
{
    [Theory]
    [InlineData("red", "")]
    [InlineData("orange", "")]
    [InlineData("yellow", "")]
    [InlineData("green", "")]
    [InlineData("blue", "")]
    [InlineData("purple", "")]
    [InlineData("red", "_colourblind")]
    [InlineData("orange", "_colourblind")]
    [InlineData("yellow", "_colourblind")]
    [InlineData("green", "_colourblind")]
    [InlineData("blue", "_colourblind")]
    [InlineData("purple", "_colourblind")]
    public void Each_symbol_stands_out_from_its_own_bubble(string hue, string palette)
    {
        using var bubble = SKBitmap.Decode(ContentFolder.PathOf($"sprites/bubble_{hue}{palette}.png"));
        using var symbol = SKBitmap.Decode(ContentFolder.PathOf($"sprites/symbol_{hue}.png"));
        double symbolLum = 0, bubbleLum = 0;
        int n = 0;
        for (int y = 0; y < symbol.Height; y++)
            for (int x = 0; x < symbol.Width; x++)
            {
                var s = symbol.GetPixel(x, y);
                // Skipping a pixel here skips it for the bubble too, so both means cover the same
                // n positions.
                if (s.Alpha < 250) continue;
                symbolLum += Luminance(s);
                bubbleLum += Luminance(bubble.GetPixel(x, y));
                n++;
            }
        // Guards against a nearly empty symbol, and keeps n from being 0 in the divisions below.
        Assert.True(n > 300, $"symbol_{hue} has only {n} solid pixels");
        double a = symbolLum / n, b = bubbleLum / n;
        // The usual 3:1 contrast asked of graphics that carry meaning.
        double ratio = (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);
        Assert.True(ratio >= 3.0, $"symbol_{hue} on bubble_{hue}{palette}: contrast {ratio:0.00}:1");
    }

    private static double Luminance(SKColor c)
    {
        static double Lin(byte v) { double s = v / 255.0; return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
        return 0.2126 * Lin(c.Red) + 0.7152 * Lin(c.Green) + 0.0722 * Lin(c.Blue);
    }
}
