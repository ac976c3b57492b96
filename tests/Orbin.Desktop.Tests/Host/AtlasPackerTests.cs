/*
 * Tests how AtlasPacker places pictures on shared pages, each with a gutter of repeated edge
 * pixels around it. The first test uses bare sizes and checks limits, bounds and overlap. The
 * second packs the game's real sprites, copies their padded pixels into page buffers kept by the
 * test, and compares every pixel with the source picture. It then draws each sprite twice through
 * Draw, once from a texture of its own and once from its page, and expects the same corners,
 * colours and texels.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Engine.Desktop;
using StbImageSharp;

namespace Orbin.Desktop.Tests.Host;

public class AtlasPackerTests
{
    private const int G = AtlasPacker.Gutter;

    [Fact]
    public void Pictures_share_pages_without_overlapping_and_large_ones_keep_their_own()
    {
        // The limit holds for each side alone and includes the limit itself: 101 is refused in
        // either direction, while the 100 by 100 pictures below must be placed.
        var packer = new AtlasPacker(pageSize: 256, largestSide: 100);
        Assert.Null(packer.Place(101, 10));
        Assert.Null(packer.Place(10, 101));
        var placed = new List<(int page, int x, int y, int w, int h)>();
        // One round covers 44,620 pixels without gutters, so three rounds need 133,860. A page has
        // 65,536, which makes more than one page certain.
        int[][] sizes = [[100, 100], [1, 1], [60, 40], [100, 3], [7, 90], [100, 100], [33, 33], [100, 100], [100, 100], [2, 100]];
        for (int round = 0; round < 3; round++)
            foreach (var s in sizes)
            {
                var at = packer.Place(s[0], s[1]);
                Assert.NotNull(at);
                // Place returns the corner of the picture itself, inside its gutter. Stepping back
                // by G and adding 2 * G to each side gives the whole cell, so the checks below
                // also keep gutters apart and on the page.
                placed.Add((at.Value.Page, at.Value.X - G, at.Value.Y - G, s[0] + 2 * G, s[1] + 2 * G));
            }
        Assert.True(packer.Pages > 1);
        for (int i = 0; i < placed.Count; i++)
        {
            var a = placed[i];
            Assert.InRange(a.x, 0, 256 - a.w);
            Assert.InRange(a.y, 0, 256 - a.h);
            for (int j = i + 1; j < placed.Count; j++)
            {
                var b = placed[j];
                // Cells may touch, since an edge equal to the neighbour's edge counts as apart.
                bool apart = a.page != b.page || a.x + a.w <= b.x || b.x + b.w <= a.x || a.y + a.h <= b.y || b.y + b.h <= a.y;
                Assert.True(apart, $"pictures {i} and {j} overlap on page {a.page}");
            }
        }
    }

    /// <summary>
    /// Answers every texture name with the same info, so Draw can swap a sprite's texture without
    /// changing the sprite.
    /// </summary>
    private sealed class OneTexture(TextureInfo info) : ITextureSource
    {
        public TextureInfo White { get; } = new("white", 1, 1);
        public TextureInfo? Get(string texture) => info;
    }

    /// <summary>
    /// Draws one sprite about its pivot at one and a half times its width, so a sliced sprite has a
    /// stretched middle. With a width of 100 and a pivot of 0.5, the rectangle runs from -75 to 75.
    /// </summary>
    private static QuadBatch Draw(Sprite sprite, TextureInfo texture, bool flip)
    {
        var item = new DrawItem
        {
            Kind = sprite.Border != Vector4.Zero ? DrawKind.Sliced : DrawKind.Sprite, Space = DrawSpace.Canvas, Sprite = sprite,
            Transform = Matrix4x4.Identity, Color = Color.White, FlipX = flip,
            Rect = new RectF(-sprite.Pivot.X * sprite.Width * 1.5f, -sprite.Pivot.Y * sprite.Height, sprite.Width * 1.5f, sprite.Height),
        };
        var batch = new QuadBatch();
        new DrawListBatcher(new OneTexture(texture), null).Build([item], FrameSpace.For(PlayArea.Fit(540, 960), 960, Vector3.Zero, 10), null, batch);
        return batch;
    }

    /// <summary>
    /// Every small sprite of the game, packed as the window packs them: its quads land where they did, each corner
    /// samples the same texel of its picture, and the page holds the picture's pixels with its edges repeated
    /// around them, which is what clamped filtering reads from a texture of its own.
    /// </summary>
    [Fact]
    public void Every_small_sprite_draws_the_same_quads_and_pixels_from_its_atlas_page()
    {
        const int pageSize = 1024;
        var packer = new AtlasPacker(pageSize, largestSide: 512);
        var pages = new List<byte[]>();
        int packed = 0;
        // Ordinal order keeps the packing sequence independent of the file system and the culture.
        foreach (var file in Directory.GetFiles(ContentPaths.Sprites, "*.png").Order(StringComparer.Ordinal))
        {
            var sprite = SpriteLibrary.Get(Path.GetFileNameWithoutExtension(file));
            Assert.NotNull(sprite);
            var image = ImageResult.FromMemory(File.ReadAllBytes(file), ColorComponents.RedGreenBlueAlpha);
            if (packer.Place(image.Width, image.Height) is not { } at)
            {
                // A refusal is accepted only for a picture with a side above the limit of 512; a
                // smaller one must find a place.
                Assert.True(image.Width > 512 || image.Height > 512, $"{file} was not packed");
                continue;
            }
            // Relies on new pages being numbered in order: the first picture on a page arrives
            // with an index equal to the count so far.
            if (at.Page == pages.Count) pages.Add(new byte[pageSize * pageSize * 4]);
            var padded = AtlasPacker.WithGutter(image.Data, image.Width, image.Height);
            int pw = image.Width + 2 * G;
            // Copies the padded picture row by row, at four bytes a pixel, starting G pixels left
            // of and above the place returned.
            for (int row = 0; row < image.Height + 2 * G; row++)
                Buffer.BlockCopy(padded, row * pw * 4, pages[at.Page], ((at.Y - G + row) * pageSize + at.X - G) * 4, pw * 4);
            packed++;

            var page = pages[at.Page];
            for (int y = -G; y < image.Height + G; y++)
                for (int x = -G; x < image.Width + G; x++)
                {
                    // Clamping gives the gutter its expected source: x = -1 reads column 0, and x
                    // = Width reads the last column.
                    int own = (Math.Clamp(y, 0, image.Height - 1) * image.Width + Math.Clamp(x, 0, image.Width - 1)) * 4;
                    int there = ((at.Y + y) * pageSize + at.X + x) * 4;
                    for (int c = 0; c < 4; c++)
                        Assert.True(image.Data[own + c] == page[there + c], $"{sprite.Name}: pixel ({x}, {y}) differs on the page");
                }

            foreach (bool flip in new[] { false, true })
            {
                var alone = Draw(sprite, new TextureInfo("own", image.Width, image.Height), flip);
                // X and Y tell the batcher where the picture starts on the page; everything else
                // about the two draws is equal.
                var shared = Draw(sprite, new TextureInfo("page", pageSize, pageSize, X: at.X, Y: at.Y), flip);
                Assert.Equal(alone.QuadCount, shared.QuadCount);
                for (int v = 0; v < alone.QuadCount * 4; v++)
                {
                    var a = alone.Vertices[v];
                    var b = shared.Vertices[v];
                    Assert.Equal(a.Position, b.Position);
                    Assert.Equal(a.Color, b.Color);
                    // Both coordinates are turned back into texels of the picture. For one 64 wide
                    // placed at x = 100, the right edge is 164 / 1024 on the page, and 164 - 100
                    // gives the same 64 as 1 * 64 alone.
                    float ax = a.TextureCoordinate.X * image.Width, ay = a.TextureCoordinate.Y * image.Height;
                    float bx = b.TextureCoordinate.X * pageSize - at.X, by = b.TextureCoordinate.Y * pageSize - at.Y;
                    Assert.True(MathF.Abs(ax - bx) < 1e-3f && MathF.Abs(ay - by) < 1e-3f,
                        $"{sprite.Name}: corner {v} samples texel ({bx}, {by}) of its picture, alone ({ax}, {ay})");
                }
            }
        }
        // Without this a missing or empty set of small sprites would let the loop pass with
        // nothing checked.
        Assert.True(packed > 50, $"only {packed} sprites packed");
        Assert.True(pages.Count <= 3, $"{pages.Count} pages");
    }
}
