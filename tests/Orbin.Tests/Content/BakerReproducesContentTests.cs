/*
 * Checks the content baker against the committed content in two ways: the assets it declares must
 * equal the names in AssetNames, and a fresh bake must reproduce the committed files. Files are
 * first compared byte for byte. A PNG that differs there gets a second comparison on its decoded
 * pixels, while a sound gets none.
 */
using Orbin.ContentBaker;
using SkiaSharp;

namespace Orbin.Tests.Content;

public class BakerReproducesContentTests
{
    [Fact]
    public void The_baker_makes_exactly_the_listed_assets()
    {
        var expected = AssetNames.Sprites.Keys.Select(n => $"sprites/{n}.png")
            .Concat(AssetNames.AdCards.Select(n => $"ads/{n}.png"))
            .Concat(AssetNames.Effects.Concat(AssetNames.Music).Select(n => $"sounds/{n}.wav"))
            .Order().ToArray();
        // Both sides are sorted arrays, not sets, so the baker's own order does not matter but a
        // path made twice still fails.
        var made = Baker.Sprites.Select(r => r.RelativePath).Concat(Baker.Sounds.Select(r => r.RelativePath)).Order().ToArray();
        Assert.Equal(expected, made);
    }

    [Fact]
    public void Rebaking_gives_the_committed_files()
    {
        var problems = new List<string>();
        foreach (var file in Baker.BakeAll())
        {
            var path = ContentFolder.PathOf(file.RelativePath);
            if (!File.Exists(path)) { problems.Add($"{file.RelativePath}: not committed"); continue; }
            var committed = File.ReadAllBytes(path);
            if (committed.AsSpan().SequenceEqual(file.Bytes)) continue;
            // Skia may round a pixel differently on another processor; only a real change in the art fails.
            if (file.RelativePath.EndsWith(".png") && PixelsAlmostEqual(committed, file.Bytes)) continue;
            problems.Add($"{file.RelativePath}: differs from a fresh bake (run the content baker and commit)");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static bool PixelsAlmostEqual(byte[] a, byte[] b)
    {
        using var x = SKBitmap.Decode(a);
        using var y = SKBitmap.Decode(b);
        // Equal width and height give px and py the same length, which the shared index below
        // relies on.
        if (x is null || y is null || x.Width != y.Width || x.Height != y.Height) return false;
        var px = x.Pixels;
        var py = y.Pixels;
        for (int i = 0; i < px.Length; i++)
        {
            SKColor p = px[i], q = py[i];
            // Each channel may be off by 2: 100 against 102 passes, 100 against 103 fails the
            // picture.
            if (Math.Abs(p.Red - q.Red) > 2 || Math.Abs(p.Green - q.Green) > 2 || Math.Abs(p.Blue - q.Blue) > 2 || Math.Abs(p.Alpha - q.Alpha) > 2)
                return false;
        }
        return true;
    }
}
