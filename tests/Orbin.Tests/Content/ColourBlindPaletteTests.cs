/*
 * Measures how well the six bubble colours can be told apart under each kind of vision. A baked
 * bubble is reduced to one mean linear colour, passed through the vision's matrix, converted to
 * Lab and compared with the other bubbles by CIEDE2000; the closest pair decides the result. The
 * theory does this for the colour-blind palette and again for the everyday one as a yardstick. A
 * separate fact pins the distance formula to known values, so that a failing palette can be told
 * from failing arithmetic.
 */
using SkiaSharp;
using Xunit.Abstractions;

namespace Orbin.Tests.Content;

/// <summary>
/// The six bubbles of the colour-blind palette, as baked, stay apart when seen with each of the three full
/// colour-vision deficiencies (Machado, Oliveira and Fernandes 2009, severity 1, on linear RGB), measured as CIEDE2000.
/// </summary>
public class ColourBlindPaletteTests(ITestOutputHelper output)
{
    private static readonly string[] Hues = ["red", "orange", "yellow", "green", "blue", "purple"];

    /// <summary>Below this two bubbles start to look alike at a glance; 10 or so is "clearly different" side by side.</summary>
    private const double Apart = 15.0;

    /// <summary>
    /// Each matrix is stored row by row, three factors per output channel. The rows sum to about 1
    /// (0.152286 + 1.052583 - 0.204868 = 1.000001), so white and greys keep their colour. The
    /// identity matrix leaves colours unchanged and so tests normal vision.
    /// </summary>
    public static TheoryData<string, double[]> Visions => new()
    {
        { "protanopia", [0.152286, 1.052583, -0.204868, 0.114503, 0.786281, 0.099216, -0.003882, -0.048116, 1.051998] },
        { "deuteranopia", [0.367322, 0.860646, -0.227968, 0.280085, 0.672501, 0.047413, -0.011820, 0.042940, 0.968881] },
        { "tritanopia", [1.255528, -0.076749, -0.178779, -0.078411, 0.930809, 0.147602, 0.004733, 0.691367, 0.303900] },
        { "full colour vision", [1, 0, 0, 0, 1, 0, 0, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Visions))]
    public void Every_pair_of_colour_blind_bubbles_stays_apart(string vision, double[] matrix)
    {
        var (distance, a, b) = Closest("_colourblind", matrix);
        var (before, _, _) = Closest("", matrix);
        output.WriteLine($"{vision}: closest pair {a}/{b} at CIEDE2000 {distance:0.0} (everyday palette {before:0.0})");
        Assert.True(distance >= Apart, $"{vision}: {a} and {b} are only {distance:0.0} apart");
        // Half a unit of slack is allowed: if the everyday palette reaches 20.0, the colour-blind
        // one needs at least 19.5.
        Assert.True(distance >= before - 0.5, $"{vision}: the colour-blind palette ({distance:0.0}) is no better than the everyday one ({before:0.0})");
    }

    [Fact]
    public void The_distance_sees_known_pairs_as_the_standard_does()
    {
        // Sharma, Wu and Dalal's test data, pairs 1 and 17.
        Assert.Equal(2.0425, Ciede2000((50, 2.6772, -79.7751), (50, 0, -82.7485)), 3);
        Assert.Equal(27.1492, Ciede2000((50, 2.5, 0), (73, 25, -18)), 3);
    }

    private static (double Distance, string A, string B) Closest(string suffix, double[] m)
    {
        var seen = Hues.ToDictionary(h => h, h => Lab(Simulate(MeanLinear($"sprites/bubble_{h}{suffix}.png"), m)));
        // Starting j after i gives 15 pairs from six hues and never pairs a hue with itself, whose
        // distance of 0 would win MinBy.
        var pairs = from i in Enumerable.Range(0, Hues.Length)
                    from j in Enumerable.Range(i + 1, Hues.Length - i - 1)
                    select (Ciede2000(seen[Hues[i]], seen[Hues[j]]), Hues[i], Hues[j]);
        return pairs.MinBy(p => p.Item1);
    }

    // What the eye takes from a bubble at a glance: its mean colour, over its opaque pixels, in linear light.
    private static (double R, double G, double B) MeanLinear(string file)
    {
        using var bitmap = SKBitmap.Decode(ContentFolder.PathOf(file));
        double r = 0, g = 0, b = 0, n = 0;
        for (int y = 0; y < bitmap.Height; y++)
            for (int x = 0; x < bitmap.Width; x++)
            {
                var c = bitmap.GetPixel(x, y);
                // Leaves out see-through and soft edge pixels. At least one pixel must pass, since
                // with n at 0 the means become NaN.
                if (c.Alpha < 250) continue;
                r += Linear(c.Red);
                g += Linear(c.Green);
                b += Linear(c.Blue);
                n++;
            }
        return (r / n, g / n, b / n);
    }

    private static double Linear(byte v)
    {
        double s = v / 255.0;
        // Undoes the sRGB curve so that averaging happens on amounts of light: byte 128 becomes
        // about 0.216, not 0.5.
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }

    /// <summary>
    /// The matrices have negative factors and some above 1, so results can leave the range: pure
    /// red under tritanopia gives 1.2555 for red and is cut to 1.
    /// </summary>
    private static (double R, double G, double B) Simulate((double R, double G, double B) c, double[] m) => (
        Math.Clamp(m[0] * c.R + m[1] * c.G + m[2] * c.B, 0, 1),
        Math.Clamp(m[3] * c.R + m[4] * c.G + m[5] * c.B, 0, 1),
        Math.Clamp(m[6] * c.R + m[7] * c.G + m[8] * c.B, 0, 1));

    private static (double L, double A, double B) Lab((double R, double G, double B) c)
    {
        // The divisors are the D65 white point, so linear white (1, 1, 1) comes out at about L
        // 100, a 0, b 0.
        double x = (0.4124 * c.R + 0.3576 * c.G + 0.1805 * c.B) / 0.95047;
        double y = 0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B;
        double z = (0.0193 * c.R + 0.1192 * c.G + 0.9505 * c.B) / 1.08883;
        // The straight line replaces the cube root near black, where the root is too steep. At t =
        // 0 it gives 16/116, which makes L exactly 0 for black.
        static double F(double t) => t > 216.0 / 24389 ? Math.Cbrt(t) : (24389.0 / 27 * t + 16) / 116;
        return (116 * F(y) - 16, 500 * (F(x) - F(y)), 200 * (F(y) - F(z)));
    }

    private static double Ciede2000((double L, double A, double B) p, (double L, double A, double B) q)
    {
        static double Rad(double d) => d * Math.PI / 180;
        static double Deg(double r) => r * 180 / Math.PI;
        double c7 = Math.Pow((Math.Sqrt(p.A * p.A + p.B * p.B) + Math.Sqrt(q.A * q.A + q.B * q.B)) / 2, 7);
        // The factor g is near 0.5 for greyish pairs and falls towards 0 for strong colours, so
        // the a axis is stretched mainly near neutral.
        double g = 0.5 * (1 - Math.Sqrt(c7 / (c7 + Math.Pow(25, 7))));
        double a1 = (1 + g) * p.A, a2 = (1 + g) * q.A;
        double c1 = Math.Sqrt(a1 * a1 + p.B * p.B), c2 = Math.Sqrt(a2 * a2 + q.B * q.B);
        // Atan2 gives -180 to 180 degrees; this shifts it to 0 up to 360. A colour without chroma
        // has no hue and gets 0.
        double h1 = c1 == 0 ? 0 : (Deg(Math.Atan2(p.B, a1)) + 360) % 360;
        double h2 = c2 == 0 ? 0 : (Deg(Math.Atan2(q.B, a2)) + 360) % 360;
        // Takes the shorter way round the hue circle: from 350 to 10 the raw difference is -340,
        // which becomes 20.
        double dh = c1 * c2 == 0 ? 0 : h2 - h1 > 180 ? h2 - h1 - 360 : h2 - h1 < -180 ? h2 - h1 + 360 : h2 - h1;
        double dL = q.L - p.L, dC = c2 - c1, dH = 2 * Math.Sqrt(c1 * c2) * Math.Sin(Rad(dh / 2));
        double l = (p.L + q.L) / 2, c = (c1 + c2) / 2;
        // The mean hue must also lie on the short side: 350 and 10 average to 0, not 180. If one
        // colour has no chroma its hue is 0, so the sum is simply the other one's hue.
        double h = c1 * c2 == 0 ? h1 + h2 : Math.Abs(h1 - h2) <= 180 ? (h1 + h2) / 2 : h1 + h2 < 360 ? (h1 + h2 + 360) / 2 : (h1 + h2 - 360) / 2;
        double t = 1 - 0.17 * Math.Cos(Rad(h - 30)) + 0.24 * Math.Cos(Rad(2 * h)) + 0.32 * Math.Cos(Rad(3 * h + 6)) - 0.20 * Math.Cos(Rad(4 * h - 63));
        double sl = 1 + 0.015 * (l - 50) * (l - 50) / Math.Sqrt(20 + (l - 50) * (l - 50));
        double sc = 1 + 0.045 * c, sh = 1 + 0.015 * c * t;
        double cp7 = Math.Pow(c, 7);
        // This term is strongest at a mean hue of 275, in the blues, and fades quickly away from
        // it. It ties the chroma and hue differences together in the last product of the result.
        double rt = -2 * Math.Sqrt(cp7 / (cp7 + Math.Pow(25, 7))) * Math.Sin(Rad(60 * Math.Exp(-Math.Pow((h - 275) / 25, 2))));
        return Math.Sqrt(Math.Pow(dL / sl, 2) + Math.Pow(dC / sc, 2) + Math.Pow(dH / sh, 2) + rt * (dC / sc) * (dH / sh));
    }
}
