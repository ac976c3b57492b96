using System.Numerics;
using FontStashSharp;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Text through one TrueType font. Glyphs are rasterised at the size they appear on screen, laid out in the
/// item's rectangle (alignment as <see cref="TextAnchor"/>), wrapped at spaces to the rectangle's width when the
/// item asks, and handed on as quads. It also measures text for the interface layout. An outline is the text drawn eight times around itself.
/// </summary>
public sealed class FontText : ITextDrawer, ITextMeasurer, IFontStashRenderer2, IDisposable
{
    private static readonly Vector2[] OutlineOffsets =
        [new(-1, -1), new(0, -1), new(1, -1), new(-1, 0), new(1, 0), new(-1, 1), new(0, 1), new(1, 1)];

    private readonly FontSystem fonts;
    private readonly List<string> lines = new();

    // Labels show the same text frame after frame: their lines are split once, not every frame.
    private const int WrappedKept = 1024;
    private readonly Dictionary<(string text, float maxWidth, float px), string[]> wrapped = new();

    // Set for the item being drawn; DrawQuad places glyphs with them.
    private QuadBatch? batch;
    private Matrix4x4 toTarget;
    private Vector2 lineOrigin;
    private float pixelsPerUnit;
    private QuadBlend blend;

    private FontText(GraphicsDevice device, byte[] ttf)
    {
        GraphicsDevice = device;
        fonts = new FontSystem();
        fonts.AddFont(ttf);
    }

    public GraphicsDevice GraphicsDevice { get; }

    /// <summary>Loads a checked font file and draws a few glyphs with it; none, with the reason, when it cannot.</summary>
    public static FontText? Load(GraphicsDevice device, string path, out string? problem)
    {
        var bytes = FontFile.Read(path, out problem);
        if (bytes == null) return null;
        FontText? text = null;
        try
        {
            text = new FontText(device, bytes);
            text.fonts.GetFont(16).GetGlyphs("Ag", XnaVector2.Zero);
            Log.Info($"Text font: {path}");
            return text;
        }
        catch (Exception e)
        {
            text?.Dispose();
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Width and height of the text at a font size, in the same units as the size.</summary>
    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text) || fontSize <= 0) return Vector2.Zero;
        var m = fonts.GetFont(fontSize).MeasureString(text);
        return new Vector2(m.X, m.Y);
    }

    public void Draw(in DrawItem item, in Matrix4x4 m, QuadBatch target)
    {
        // Screen pixels per local unit along x: glyphs are rasterised at their final size.
        float k = new Vector2(m.M11, m.M12).Length();
        if (k <= 0 || item.FontSize <= 0) return;
        float px = MathF.Round(Math.Clamp(item.FontSize * k, 1f, 400f));
        var font = fonts.GetFont(px);
        k = px / item.FontSize;
        batch = target;
        toTarget = m;
        pixelsPerUnit = k;
        blend = item.Material == Material.Additive ? QuadBlend.Additive : QuadBlend.Alpha;
        try
        {
            var rect = item.Rect;
            // Kept characters (a counter) are one line; they are drawn as they are, without a string.
            var chars = item.Text == null ? item.TextChars : null;
            var lines = chars != null ? NoLines : Lines(font, px, item.Text!, item.Wrap ? rect.Width * k : 0);
            int lineCount = chars != null ? 1 : lines.Length;
            float lineHeight = font.LineHeight / k;
            float blockHeight = lineHeight * lineCount;
            int col = Math.Clamp(item.Alignment, 0, 8) % 3, row = Math.Clamp(item.Alignment, 0, 8) / 3;
            float top = row switch
            {
                0 => rect.YMax,
                1 => rect.Y + (rect.Height + blockHeight) / 2,
                _ => rect.Y + blockHeight,
            };
            for (int i = 0; i < lineCount; i++)
            {
                float width = (chars != null ? font.MeasureString(chars).X : font.MeasureString(lines[i]).X) / k;
                float left = col switch
                {
                    0 => rect.X,
                    1 => rect.X + (rect.Width - width) / 2,
                    _ => rect.XMax - width,
                };
                var origin = new Vector2(left, top - i * lineHeight);
                if (item.OutlineWidth > 0 && item.OutlineColor.A > 0)
                {
                    var outline = DrawListBatcher.Premultiplied(item.OutlineColor);
                    foreach (var o in OutlineOffsets)
                    {
                        lineOrigin = origin + o * item.OutlineWidth;
                        DrawLine(font, chars, lines, i, outline);
                    }
                }
                lineOrigin = origin;
                DrawLine(font, chars, lines, i, DrawListBatcher.Premultiplied(item.Color));
            }
        }
        finally
        {
            batch = null;
        }
    }

    private static readonly string[] NoLines = [];

    private void DrawLine(SpriteFontBase font, System.Text.StringBuilder? chars, string[] lines, int i, Microsoft.Xna.Framework.Color color)
    {
        if (chars != null) font.DrawText(this, chars, XnaVector2.Zero, color);
        else font.DrawText(this, lines[i], XnaVector2.Zero, color);
    }

    private string[] Lines(SpriteFontBase font, float px, string text, float maxWidth)
    {
        var key = (text, maxWidth, px);
        if (wrapped.TryGetValue(key, out var known)) return known;
        WrapLines(font, text, maxWidth);
        if (wrapped.Count >= WrappedKept) wrapped.Clear();
        return wrapped[key] = lines.ToArray();
    }

    /// <summary>Splits at line breaks, then greedily at spaces so no line is wider than <paramref name="maxWidth"/> pixels.</summary>
    private void WrapLines(SpriteFontBase font, string text, float maxWidth)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            if (maxWidth <= 0 || font.MeasureString(paragraph).X <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && font.MeasureString(candidate).X > maxWidth)
                {
                    lines.Add(line);
                    line = word;
                }
                else line = candidate;
            }
            lines.Add(line);
        }
    }

    /// <summary>Glyph quads arrive in font pixels, y down from the line's top-left; they become target pixels here.</summary>
    public void DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight,
        ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        batch!.Add(texture, blend, Place(bottomLeft), Place(bottomRight), Place(topRight), Place(topLeft));
    }

    private VertexPositionColorTexture Place(VertexPositionColorTexture v)
    {
        var local = new Vector2(lineOrigin.X + v.Position.X / pixelsPerUnit, lineOrigin.Y - v.Position.Y / pixelsPerUnit);
        var p = Vector2.Transform(local, toTarget);
        v.Position = new Microsoft.Xna.Framework.Vector3(p.X, p.Y, 0);
        return v;
    }

    public void Dispose() => fonts.Dispose();
}
