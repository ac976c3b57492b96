/*
 * Compares the two pixel rows that meet where one map picture sits above another: row 0 of picture
 * k and the last row of picture k + 1. The mean difference catches an overall shift in colour, the
 * longest run a local break such as a displaced path.
 */
using SkiaSharp;

namespace Orbin.Tests.Content;

public class MapBiomesJoinTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_top_edge_of_a_biome_continues_into_the_bottom_edge_of_the_next(int k)
    {
        using var below = SKBitmap.Decode(ContentFolder.PathOf($"sprites/map_biome_{k}.png"));
        using var above = SKBitmap.Decode(ContentFolder.PathOf($"sprites/map_biome_{k + 1}.png"));
        Assert.Equal(below.Width, above.Width);
        // Neighbouring rows across the seam: water and path must carry on, so they differ only a little.
        double total = 0;
        int worstRun = 0, run = 0;
        for (int x = 0; x < below.Width; x++)
        {
            SKColor a = below.GetPixel(x, 0), b = above.GetPixel(x, above.Height - 1);
            int d = Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue);
            total += d;
            // The limit of 45 covers three channels together, so 15 each on average. A single
            // calmer column resets the run.
            run = d > 45 ? run + 1 : 0;
            worstRun = Math.Max(worstRun, run);
        }
        double mean = total / below.Width / 3;
        Assert.True(mean < 4, $"rows across the seam differ by {mean:0.0} per channel on average");
        Assert.True(worstRun <= 6, $"a run of {worstRun} px changes sharply across the seam");
    }
}
