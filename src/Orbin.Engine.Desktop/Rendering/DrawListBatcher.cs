/*
 * Walks a draw list once and hands its quads to a QuadBatch in the order they should paint, so the
 * list must arrive already sorted. Build picks each item's matrix to target pixels and its clip;
 * Add then chooses blend, texture and shape. Sprites and solids end in AddRect and Vertex, while
 * text goes to the text drawer. The batch's Screen and Clip are shared state that the batch reads
 * as each quad is added, so both must be set before the quads they govern.
 */
using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;
using XnaVector3 = Microsoft.Xna.Framework.Vector3;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Turns a sorted draw list into quads in target pixels, in list order. Every item becomes one or more
/// textured quads with per-vertex colours (premultiplied), so corner gradients, any transform and nine-slice
/// share one path.
/// </summary>
public sealed class DrawListBatcher
{
    /// <summary>Canvas pixels per sprite pixel at a sprite density of 100, as interface images expect.</summary>
    private const float CanvasPixelsPerUnit = 100f;

    private readonly ITextureSource textures;
    /// <summary>
    /// When null, text items are skipped and the rest of the list still draws.
    /// </summary>
    private readonly ITextDrawer? text;

    public DrawListBatcher(ITextureSource textures, ITextDrawer? text)
    {
        this.textures = textures;
        this.text = text;
    }

    /// <summary>Fills the play area with the camera's background colour, then adds every item.</summary>
    public void Build(IReadOnlyList<DrawItem> items, in FrameSpace space, Color? background, QuadBatch batch)
    {
        // Clear also resets Screen and Clip, so it has to come before Screen is set, and the
        // background below is then drawn uncut.
        batch.Clear();
        batch.Screen = space.Area;
        if (background is { } bg)
            AddRect(batch, textures.White.Handle, bg.A >= 1f ? QuadBlend.Opaque : QuadBlend.Alpha, Matrix4x4.Identity, space.Area, new UvRect(0, 0, 1, 1), bg, null, space.Area);
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            Matrix4x4 toTarget;
            if (item.Space == DrawSpace.World)
            {
                // Without a camera matrix only world items are skipped; canvas items still draw.
                if (space.WorldToTarget is not { } w) continue;
                toTarget = item.Transform * w;
                // Clip stays on the batch from item to item, so a world item must drop the one a
                // canvas item left behind.
                batch.Clip = null;
            }
            else
            {
                toTarget = item.Transform * space.CanvasToTarget;
                // The clip goes through the canvas matrix alone, not the item's Transform, so it
                // is given in canvas units.
                batch.Clip = item.ClipRect is { } clip ? ToTarget(clip, space.CanvasToTarget) : null;
            }
            Add(in item, toTarget, batch);
        }
    }

    /// <summary>
    /// Maps only two opposite corners, which is exact for a matrix that scales and moves, as
    /// FrameSpace.For builds; a rotation would need all four.
    /// </summary>
    private static RectF ToTarget(RectF r, in Matrix4x4 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(r.Max, m);
        return new RectF(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }

    private void Add(in DrawItem item, Matrix4x4 m, QuadBatch batch)
    {
        if (item.Color.A <= 0f && item.CornerColors == null) return;
        var blend = item.Material == Material.Additive ? QuadBlend.Additive : QuadBlend.Alpha;
        if (item.Kind == DrawKind.Text)
        {
            if (!string.IsNullOrEmpty(item.Text) || item.TextChars is { Length: > 0 }) text?.Draw(in item, in m, batch);
            return;
        }
        var sprite = item.Kind == DrawKind.Solid ? null : item.Sprite;
        // A solid, or an item without a sprite, stretches the white texture over its rectangle and
        // returns before borders or fill are considered.
        if (sprite == null)
        {
            AddRect(batch, textures.White.Handle, Covering(blend, textures.White, in item), m, item.Rect, new UvRect(0, 0, 1, 1), item.Color, item.CornerColors, item.Rect);
            return;
        }
        if (textures.Get(sprite.Texture) is not { } tex) return;
        // Decided only now because it depends on whether this texture is opaque; additive items
        // keep their blend.
        blend = Covering(blend, tex, in item);
        var uv = UvRect.Of(sprite, tex, item.FlipX, item.FlipY);
        switch (item.Kind)
        {
            // A sliced item whose sprite has no border falls through to default and draws as one
            // quad.
            case DrawKind.Sliced when sprite.Border != Vector4.Zero:
                AddSliced(batch, tex, blend, m, in item, sprite, uv);
                break;
            case DrawKind.Filled:
                float fill = Math.Clamp(item.Fill, 0f, 1f);
                if (fill <= 0f) return;
                // Rectangle and texture are cut by the same fraction, so the picture is cropped,
                // not squeezed. With Width 200, Fill 0.25 and u from 0.5 to 0.7, the quad is 50
                // wide and ends at u 0.55.
                var r = item.Rect with { Width = item.Rect.Width * fill };
                var cut = uv with { U1 = uv.U0 + (uv.U1 - uv.U0) * fill };
                AddRect(batch, tex.Handle, blend, m, r, cut, item.Color, item.CornerColors, item.Rect);
                break;
            default:
                AddRect(batch, tex.Handle, blend, m, item.Rect, uv, item.Color, item.CornerColors, item.Rect);
                break;
        }
    }

    /// <summary>An opaque picture at full colour covers what is under it: it is written without blending.</summary>
    private static QuadBlend Covering(QuadBlend blend, in TextureInfo tex, in DrawItem item) =>
        blend == QuadBlend.Alpha && tex.Opaque && item.Color.A >= 1f && item.CornerColors == null ? QuadBlend.Opaque : blend;

    private static void AddSliced(QuadBatch batch, TextureInfo tex, QuadBlend blend, Matrix4x4 m, in DrawItem item, Sprite sprite, UvRect uv)
    {
        var rect = item.Rect;
        var b = sprite.Border; // left, bottom, right, top in sprite pixels
        // At 200 pixels per unit, a 20-pixel border is 10 canvas pixels wide, or 0.1 world units.
        float unitsPerPixel = item.Space == DrawSpace.World ? 1f / sprite.PixelsPerUnit : CanvasPixelsPerUnit / sprite.PixelsPerUnit;
        float l = b.X * unitsPerPixel, bo = b.Y * unitsPerPixel, r = b.Z * unitsPerPixel, t = b.W * unitsPerPixel;
        // Borders wider than the rectangle shrink together rather than overlap.
        if (l + r > rect.Width && l + r > 0) { float k = rect.Width / (l + r); l *= k; r *= k; }
        if (bo + t > rect.Height && bo + t > 0) { float k = rect.Height / (bo + t); bo *= k; t *= k; }
        // With borders 30 and 10 on a width of 20, the shrink gives 15 and 5; both inner edges
        // meet and the middle column is empty.
        Span<float> xs = [rect.X, rect.X + l, rect.XMax - r, rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + bo, rect.YMax - t, rect.YMax];
        float du = (uv.U1 - uv.U0) / sprite.Width, dv = (uv.VTop - uv.VBottom) / sprite.Height;
        // Texture cuts use the sprite's own border, not the shrunk one, so a squeezed corner still
        // shows its whole picture.
        Span<float> us = [uv.U0, uv.U0 + b.X * du, uv.U1 - b.Z * du, uv.U1];
        Span<float> vs = [uv.VBottom, uv.VBottom + b.Y * dv, uv.VTop - b.W * dv, uv.VTop];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var cell = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                // Zero borders and fully shrunk middles leave empty cells, which need no quad.
                if (cell.Width <= 0 || cell.Height <= 0) continue;
                AddRect(batch, tex.Handle, blend, m, cell, new UvRect(us[col], vs[row], us[col + 1], vs[row + 1]),
                    item.Color, item.CornerColors, rect);
            }
    }

    /// <summary>One quad; corner colours are interpolated over <paramref name="whole"/> so pieces of one item blend as one.</summary>
    private static void AddRect(QuadBatch batch, object texture, QuadBlend blend, Matrix4x4 m, RectF r, UvRect uv,
        Color color, Color[]? corners, RectF whole)
    {
        batch.Add(texture, blend,
            Vertex(m, r.X, r.Y, uv.U0, uv.VBottom, color, corners, whole),
            Vertex(m, r.XMax, r.Y, uv.U1, uv.VBottom, color, corners, whole),
            Vertex(m, r.XMax, r.YMax, uv.U1, uv.VTop, color, corners, whole),
            Vertex(m, r.X, r.YMax, uv.U0, uv.VTop, color, corners, whole));
    }

    private static VertexPositionColorTexture Vertex(in Matrix4x4 m, float x, float y, float u, float v, Color color,
        Color[]? corners, RectF whole)
    {
        var p = Vector2.Transform(new Vector2(x, y), m);
        // Corners run bottom-left, bottom-right, top-right, top-left and multiply the item's
        // colour; an array of another length is ignored. Halfway across the whole rectangle s is
        // 0.5, whichever piece the vertex belongs to.
        if (corners is { Length: 4 })
        {
            float s = whole.Width == 0 ? 0 : (x - whole.X) / whole.Width;
            float t = whole.Height == 0 ? 0 : (y - whole.Y) / whole.Height;
            var bottom = Color.Lerp(corners[0], corners[1], s);
            var top = Color.Lerp(corners[3], corners[2], s);
            color *= Color.Lerp(bottom, top, t);
        }
        return new VertexPositionColorTexture(new XnaVector3(p.X, p.Y, 0), Premultiplied(color), new XnaVector2(u, v));
    }

    /// <summary>Textures are premultiplied on load, so vertex colours are too.</summary>
    public static XnaColor Premultiplied(Color c)
    {
        // Clamped before multiplying, so no channel can exceed alpha: (1, 0.5, 0, 0.5) becomes
        // (0.5, 0.25, 0, 0.5).
        float a = Math.Clamp(c.A, 0f, 1f);
        return new XnaColor(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>Texture coordinates of a quad: u left to right, v at its bottom and top edge (texture v grows downward).</summary>
    private readonly record struct UvRect(float U0, float VBottom, float U1, float VTop)
    {
        public static UvRect Of(Sprite s, TextureInfo tex, bool flipX, bool flipY)
        {
            // The texture's own offset is added first, since it may sit inside a larger page.
            // Offset 100, sprite x 10 and width 50 on a width of 1000 give u from 0.11 to 0.16.
            int x = tex.X + s.X, y = tex.Y + s.Y;
            float u0 = (float)x / tex.Width, u1 = (float)(x + s.Width) / tex.Width;
            float vTop = (float)y / tex.Height, vBottom = (float)(y + s.Height) / tex.Height;
            // Flipping swaps texture edges only; the quad's corners stay put, so its position and
            // upright test are unaffected.
            if (flipX) (u0, u1) = (u1, u0);
            if (flipY) (vTop, vBottom) = (vBottom, vTop);
            return new UvRect(u0, vBottom, u1, vTop);
        }
    }
}
