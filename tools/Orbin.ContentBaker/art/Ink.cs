using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Paint and gradient shorthands used by every art file; everything is antialiased.</summary>
public static class Ink
{
    public static SKPaint Fill(SKColor color) => new() { IsAntialias = true, Color = color, Style = SKPaintStyle.Fill };

    /// <summary>A stroke of at least 2 px: thinner lines break up when the game runs in its smallest window.</summary>
    public static SKPaint Stroke(SKColor color, float width, bool round = true) => width < 2f
        ? throw new ArgumentOutOfRangeException(nameof(width), width, "hairline: strokes are 2 px or wider")
        : new()
        {
            IsAntialias = true,
            Color = color,
            Style = SKPaintStyle.Stroke,
            StrokeWidth = width,
            StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt,
            StrokeJoin = round ? SKStrokeJoin.Round : SKStrokeJoin.Miter,
        };

    public static SKPaint Shaded(SKShader shader) => new() { IsAntialias = true, Shader = shader, Style = SKPaintStyle.Fill };

    public static SKPaint Blurred(SKColor color, float sigma) => new()
    {
        IsAntialias = true,
        Color = color,
        MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma),
    };

    public static SKShader Radial(float cx, float cy, float r, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, colors, stops, SKShaderTileMode.Clamp);

    public static SKShader Linear(float x0, float y0, float x1, float y1, SKColor[] colors, float[]? stops = null) =>
        SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), colors, stops, SKShaderTileMode.Clamp);

    /// <summary>Vertical gradient from top colour to bottom colour over [y0, y1].</summary>
    public static SKShader Vertical(float y0, float y1, params SKColor[] colors) => Linear(0, y0, 0, y1, colors);

    /// <summary>A soft round glow: colour at the centre fading to nothing at r.</summary>
    public static void Glow(SKCanvas canvas, float cx, float cy, float r, SKColor color, float core = 0f)
    {
        using var p = Shaded(Radial(cx, cy, r, [color, color, color.WithAlpha(0)], [0f, core, 1f]));
        canvas.DrawCircle(cx, cy, r, p);
    }

    /// <summary>Draws a path with a dark outline under a gradient fill; keeps outlines at 2 px or more at half size.</summary>
    public static void Outlined(SKCanvas canvas, SKPath path, SKPaint fill, SKColor outline, float outlineWidth)
    {
        using var o = Stroke(outline, outlineWidth);
        canvas.DrawPath(path, o);
        canvas.DrawPath(path, fill);
    }

    /// <summary>A white gloss ellipse, fading out, tilted; the shine on every glossy thing.</summary>
    public static void Specular(SKCanvas canvas, float cx, float cy, float rx, float ry, float degrees, float alpha)
    {
        canvas.Save();
        canvas.Translate(cx, cy);
        canvas.RotateDegrees(degrees);
        canvas.Scale(rx / ry, 1f);
        using var p = Shaded(Radial(0, 0, ry, [Palette.Alpha(SKColors.White, alpha), Palette.Alpha(SKColors.White, alpha * 0.55f), SKColors.White.WithAlpha(0)], [0f, 0.45f, 1f]));
        canvas.DrawCircle(0, 0, ry, p);
        canvas.Restore();
    }
}
