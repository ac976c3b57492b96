/*
 * Feeds hand-made draw items to DrawListBatcher and reads back the quads, vertices and runs it
 * writes. Build sends items through a fixed 540 by 960 window, where the 1080 by 1920 canvas
 * appears at half size, so most expected positions are canvas values divided by two. Textures and
 * Texts stand in for the real texture source and text drawer, the latter only recording its calls.
 * Pos and Uv pick one corner of one quad out of the batch. The tests cover placement, slicing,
 * cutting, colour, blending and the dropping of hidden items.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Engine.Desktop;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Orbin.Desktop.Tests.Host;

public class DrawListBatcherTests
{
    private sealed class Textures : ITextureSource
    {
        public TextureInfo White { get; } = new("white", 1, 1);
        /// <summary>
        /// The name alone decides the case: "missing" has no texture, "backdrop" is opaque, and any
        /// other is a 240 by 64 texture that may be see-through.
        /// </summary>
        public TextureInfo? Get(string texture) => texture == "missing" ? null : new TextureInfo(texture, 240, 64, Opaque: texture == "backdrop");
    }

    private sealed class Texts : ITextDrawer
    {
        public List<(string text, Matrix4x4 m)> Drawn { get; } = new();
        /// <summary>
        /// Records the text and its matrix but writes no quads, so text items leave the batch's
        /// quad count at zero.
        /// </summary>
        public void Draw(in DrawItem item, in Matrix4x4 toTarget, QuadBatch batch) => Drawn.Add((item.Text ?? "chars " + item.TextChars, toTarget));
    }

    // The sprites' region, x 72 … 136 of a 240 px wide texture.
    private const float U0 = 72 / 240f, U1 = 136 / 240f;

    private static readonly Sprite Atlas = new("disc", "atlas", 64, 64, x: 72, y: 0);
    /// <summary>
    /// The same region as Atlas, with borders of 16 px at the sides and 8 px at top and bottom.
    /// </summary>
    private static readonly Sprite Framed = new("panel", "atlas", 64, 64, x: 72, border: new Vector4(16, 8, 16, 8));

    private readonly Texts texts = new();
    private readonly QuadBatch batch = new();

    /// <summary>A 540 × 960 window, camera at the origin with half-height 10: 48 pixels per world unit.</summary>
    private void Build(FrameSpace? space = null, params DrawItem[] items)
    {
        // The null before the batch means no fill colour, so no background quad shifts the quad
        // numbers the tests rely on.
        new DrawListBatcher(new Textures(), texts).Build(items, space ?? FrameSpace.For(PlayArea.Fit(540, 960), 960, Vector3.Zero, 10), null, batch);
    }

    private static DrawItem Canvas(DrawKind kind, RectF rect, Sprite? sprite = null) => new()
    {
        Kind = kind, Space = DrawSpace.Canvas, Sprite = sprite, Transform = Matrix4x4.Identity, Rect = rect, Color = Color.White,
    };

    /// <summary>
    /// A quad takes four vertices in a row. Corner 0 has the smallest x and y and corner 2 lies
    /// diagonally opposite, so these two are enough to check an upright rectangle.
    /// </summary>
    private Vector2 Pos(int quad, int corner)
    {
        var p = batch.Vertices[quad * 4 + corner].Position;
        return new Vector2(p.X, p.Y);
    }

    private Vector2 Uv(int quad, int corner)
    {
        var t = batch.Vertices[quad * 4 + corner].TextureCoordinate;
        return new Vector2(t.X, t.Y);
    }

    private static void Close(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A flip swaps the two texture edges and leaves the positions alone. Unflipped, the bottom
    /// corner has v = 1, because positions grow upwards while v grows downwards.
    /// </summary>
    [Theory]
    [InlineData(false, false, U0, 1f, U1, 0f)]
    [InlineData(true, false, U1, 1f, U0, 0f)]
    [InlineData(false, true, U0, 0f, U1, 1f)]
    public void A_world_sprite_lands_through_the_camera_with_its_picture_region(bool flipX, bool flipY, float u0, float vBottom, float u1, float vTop)
    {
        // Scale comes before translation, as the left factor applies first; the other way round
        // the centre would land at (2, 4) instead of (1, 2).
        var t = Matrix4x4.CreateScale(2, 2, 1) * Matrix4x4.CreateTranslation(1, 2, 0);
        var item = new DrawItem
        {
            Kind = DrawKind.Sprite, Space = DrawSpace.World, Sprite = Atlas, Transform = t, Rect = new RectF(-0.32f, -0.32f, 0.64f, 0.64f),
            Color = Color.White, FlipX = flipX, FlipY = flipY,
        };
        Build(null, item);
        Assert.Equal(1, batch.QuadCount);
        // Centre (1, 2) world → (270 + 48, 480 + 96); half size 0.64 world = 30.72 px.
        Close(new Vector2(318 - 30.72f, 576 - 30.72f), Pos(0, 0));
        Close(new Vector2(318 + 30.72f, 576 + 30.72f), Pos(0, 2));
        Close(new Vector2(u0, vBottom), Uv(0, 0));
        Close(new Vector2(u1, vTop), Uv(0, 2));
    }

    [Fact]
    public void Canvas_items_are_scaled_into_the_letterboxed_play_area_and_world_items_need_a_camera()
    {
        // Height limits the fit: 1080 * 900 / 1920 = 506.25 px wide, leaving 146.875 px on each
        // side, which the expected values place at 147. The null camera makes the world item
        // vanish, so one quad remains.
        var space = FrameSpace.For(PlayArea.Fit(800, 900), 900, null, 0);
        var world = Canvas(DrawKind.Solid, new RectF(0, 0, 1, 1)) with { Space = DrawSpace.World };
        Build(space, world, Canvas(DrawKind.Solid, new RectF(0, 0, 1080, 1920)));
        Assert.Equal(1, batch.QuadCount);
        Close(new Vector2(147, 0), Pos(0, 0));
        Close(new Vector2(147 + 1080 * 900 / 1920f, 900), Pos(0, 2));
    }

    [Fact]
    public void An_opaque_picture_at_full_colour_is_written_without_blending_and_anything_see_through_still_blends()
    {
        var backdrop = Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), new Sprite("sea", "backdrop", 8, 8));
        // Each item after the first breaks one condition for opaque drawing: alpha below 1,
        // additive material, corner colours (even when all are white), and a texture not marked
        // opaque.
        Build(null, backdrop, backdrop with { Color = new Color(1, 1, 1, 0.5f) }, backdrop with { Material = Material.Additive },
            backdrop with { CornerColors = [Color.White, Color.White, Color.White, Color.White] }, Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), Atlas));
        Assert.Equal(
            [QuadBlend.Opaque, QuadBlend.Alpha, QuadBlend.Additive, QuadBlend.Alpha, QuadBlend.Alpha],
            batch.Runs.Select(r => r.Blend));
    }

    [Fact]
    public void Runs_break_where_texture_or_blend_changes_and_keep_list_order()
    {
        var a = Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), Atlas);
        var b = Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), new Sprite("b", "other", 8, 8));
        // The two leading items share a run, but the additive one cannot join them although its
        // texture is the same. The item whose texture is missing adds neither a quad nor a run.
        Build(null, a, a, b, a with { Material = Material.Additive }, Canvas(DrawKind.Solid, new RectF(0, 0, 5, 5)),
            Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), new Sprite("gone", "missing", 8, 8)));
        // The two numbers of a run are its first quad and its quad count, so each run starts where
        // the one before ends.
        Assert.Equal(
            [new QuadRun("atlas", QuadBlend.Alpha, 0, 2), new QuadRun("other", QuadBlend.Alpha, 2, 1),
             new QuadRun("atlas", QuadBlend.Additive, 3, 1), new QuadRun("white", QuadBlend.Alpha, 4, 1)],
            batch.Runs);
    }

    [Fact]
    public void Nine_slice_keeps_borders_at_their_size_and_stretches_the_middle()
    {
        Build(null, Canvas(DrawKind.Sliced, new RectF(0, 0, 1080, 1920), Framed));
        Assert.Equal(9, batch.QuadCount);
        // Canvas → window halves everything: a 16 px border is 8 window px, 8 px is 4.
        float[] xs = [0, 8, 532, 540], ys = [0, 4, 956, 960];
        // Texture borders stay in source pixels: 16 of 240 across and 8 of 64 down, with v falling
        // from 1 at the bottom to 0 at the top.
        float[] us = [U0, U0 + 16 / 240f, U1 - 16 / 240f, U1], vs = [1f, 1f - 8 / 64f, 8 / 64f, 0f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                // Slices are written row by row from the bottom, left to right, so quad 8 is the
                // top right corner.
                int q = row * 3 + col;
                Close(new Vector2(xs[col], ys[row]), Pos(q, 0));
                Close(new Vector2(xs[col + 1], ys[row + 1]), Pos(q, 2));
                Close(new Vector2(us[col], vs[row]), Uv(q, 0));
                Close(new Vector2(us[col + 1], vs[row + 1]), Uv(q, 2));
            }
    }

    [Fact]
    public void Nine_slice_borders_wider_than_the_rectangle_shrink_together()
    {
        Build(null, Canvas(DrawKind.Sliced, new RectF(0, 0, 16, 400), Framed));
        // Left and right (16 + 16) squeezed into 16 canvas px: 8 each, so no middle column.
        Assert.Equal(6, batch.QuadCount);
        // Only x is compared: 8 canvas px become 4 in the window. The upper and lower borders fit
        // into 400, so three rows of two columns make the six quads.
        Close(new Vector2(4, 0), Pos(0, 2) with { Y = 0 });
    }

    /// <summary>
    /// Fill is held between 0 and 1: 1.5 draws like 1, and -1 like 0, which writes no quad at all.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(1.5f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    public void Filled_cuts_picture_and_rectangle_from_the_left(float fill, int quads)
    {
        Build(null, Canvas(DrawKind.Filled, new RectF(0, 0, 1080, 100), Atlas) with { Fill = fill });
        Assert.Equal(quads, batch.QuadCount);
        if (quads == 0) return;
        float f = Math.Clamp(fill, 0, 1);
        // At a fill of 0.25 the right edge sits at 540 * 0.25 = 135 px, and u stops a quarter of
        // the way from U0 to U1. The picture is cut, not squeezed.
        Close(new Vector2(540 * f, 50), Pos(0, 2));
        Close(new Vector2(U0 + (U1 - U0) * f, 0), Uv(0, 2));
    }

    [Fact]
    public void Canvas_items_are_cut_to_their_clip_rectangle_with_the_picture_following_the_cut()
    {
        var sprite = Canvas(DrawKind.Sprite, new RectF(0, 0, 200, 100), Atlas);
        var clip = new RectF(100, 50, 500, 500);
        // The first item is partly inside its clip, the second lies wholly outside and is dropped,
        // and the third has no clip and keeps its full size as quad 1.
        Build(null, sprite with { ClipRect = clip }, sprite with { ClipRect = new RectF(300, 300, 10, 10) }, sprite);
        Assert.Equal(2, batch.QuadCount);
        // The right upper quarter is left, in window pixels (canvas halves): (50, 25) … (100, 50).
        Close(new Vector2(50, 25), Pos(0, 0));
        Close(new Vector2(100, 50), Pos(0, 2));
        Close(new Vector2((U0 + U1) / 2, 0.5f), Uv(0, 0));
        Close(new Vector2(U1, 0), Uv(0, 2));
        Close(new Vector2(100, 50), Pos(1, 2));
    }

    [Fact]
    public void Colours_are_premultiplied_and_corner_colours_blend_across_the_whole_item()
    {
        var tint = new Color(1f, 0.5f, 0f, 0.5f);
        // Fractions are cut off, not rounded: 0.5 * 255 = 127.5 gives 127, and green, 0.5 * 0.5 *
        // 255 = 63.75, gives 63.
        Assert.Equal(new XnaColor(127, 63, 0, 127), DrawListBatcher.Premultiplied(tint));

        // Corner colours follow the vertex order, so the left side is red and the right side blue.
        var corners = new[] { Color.Red, Color.Blue, Color.Blue, Color.Red };
        Build(null, Canvas(DrawKind.Sliced, new RectF(0, 0, 1080, 1920), Framed) with { CornerColors = corners });
        Assert.Equal(new XnaColor(255, 0, 0, 255), batch.Vertices[0].Color);
        // Right edge of the left column: 16 of 1080 canvas px towards blue.
        var edge = batch.Vertices[1].Color;
        // 16 / 1080 * 255 is about 3.8. Were the colours applied to each slice separately, this
        // vertex would already be fully blue.
        Assert.InRange(edge.B, 3, 5);
        // Vertex 2 of quad 8 is the top right corner of the whole item, where the blend has
        // reached pure blue.
        Assert.Equal(new XnaColor(0, 0, 255, 255), batch.Vertices[8 * 4 + 2].Color);
    }

    [Fact]
    public void Text_goes_to_the_text_drawer_with_its_placement_and_transparent_items_are_skipped()
    {
        var label = Canvas(DrawKind.Text, new RectF(0, 0, 100, 50)) with { Text = "Hi", FontSize = 40 };
        var count = label with { Text = null, TextChars = new System.Text.StringBuilder("1,230") };
        // Of the six items only the label and the count may reach the drawer; empty text, an empty
        // builder and a clear colour are each skipped.
        Build(null, label, label with { Text = "" }, label with { Text = "gone", Color = Color.Clear },
            Canvas(DrawKind.Solid, new RectF(0, 0, 5, 5)) with { Color = Color.Clear },
            count, count with { TextChars = new System.Text.StringBuilder() });
        Assert.Equal(new[] { "Hi", "chars 1,230" }, texts.Drawn.Select(d => d.text));
        // M11 is the horizontal scale from canvas to window, 540 / 1080.
        Assert.Equal(0.5f, texts.Drawn[0].m.M11, 4);
        Assert.Equal(0, batch.QuadCount);
    }

    /// <summary>
    /// Each key selects a case in the test's switch, and the array lists the textures of the runs
    /// expected. "white" is the camera's fill, and the first "atlas" is the sprite under the
    /// picture; both disappear when the picture hides them.
    /// </summary>
    public static TheoryData<string, string[]> Backdrops => new()
    {
        // Opaque over the whole play area: the camera's fill under it is never seen.
        { "whole", ["backdrop", "atlas"] },
        { "larger", ["backdrop", "atlas"] },
        { "see-through", ["white", "atlas", "backdrop", "atlas"] },
        { "short of the top", ["white", "atlas", "backdrop", "atlas"] },
        { "turned", ["white", "atlas", "backdrop", "atlas"] },
    };

    [Theory]
    [MemberData(nameof(Backdrops))]
    public void An_opaque_picture_over_the_whole_play_area_drops_what_is_under_it_and_nothing_else_does(string backdrop, string[] runs)
    {
        // The 540 × 960 window shows the 1080 × 1920 canvas at half size.
        var whole = Canvas(DrawKind.Sprite, new RectF(0, 0, 1080, 1920), new Sprite("sea", "backdrop", 8, 8));
        // The near misses must all keep what is below: 0.99 alpha lets some through, and 1919
        // leaves a strip of one canvas unit at the top. The turned picture is doubled in size and
        // still covers the area, so its rotation alone rules it out.
        var item = backdrop switch
        {
            "whole" => whole,
            "larger" => whole with { Rect = new RectF(-10, -10, 1100, 1940) },
            "see-through" => whole with { Color = new Color(1, 1, 1, 0.99f) },
            "short of the top" => whole with { Rect = new RectF(0, 0, 1080, 1919) },
            _ => whole with { Rect = new RectF(-540, -960, 1080, 1920), Transform = Matrix4x4.CreateRotationZ(0.01f) * Matrix4x4.CreateScale(2) * Matrix4x4.CreateTranslation(540, 960, 0) },
        };
        var sprite = Canvas(DrawKind.Sprite, new RectF(0, 0, 10, 10), Atlas);
        // Unlike Build, this passes a fill colour, and it puts a sprite on both sides of the
        // picture so that only the lower one can be dropped.
        new DrawListBatcher(new Textures(), texts).Build([sprite, item, sprite], FrameSpace.For(PlayArea.Fit(540, 960), 960, Vector3.Zero, 10), Color.White, batch);
        Assert.Equal(runs, batch.Runs.Select(r => (string)r.Texture));
    }
}
