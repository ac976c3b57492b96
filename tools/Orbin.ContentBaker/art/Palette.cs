using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>
/// Bubble hues from a colour-blind-safe set, spread in lightness too, so that red/green and
/// blue/purple pairs stay apart for every kind of colour-vision deficiency.
/// </summary>
public static class Palette
{
    public static readonly SKColor Red = new(0xD8, 0x4A, 0x12);
    public static readonly SKColor Orange = new(0xF2, 0xA0, 0x1A);
    public static readonly SKColor Yellow = new(0xF6, 0xE6, 0x4C);
    public static readonly SKColor Green = new(0x0E, 0xA2, 0x76);
    public static readonly SKColor Blue = new(0x12, 0x66, 0xB8);
    public static readonly SKColor Purple = new(0xCC, 0x74, 0xB0);

    // The colour-blind palette, chosen so that every pair of baked bubbles stays at least 15 CIEDE2000 apart under simulated
    // protanopia, deuteranopia and tritanopia (a content test measures the baked bubbles).
    public static readonly SKColor ColourBlindRed = new(0xF9, 0x3C, 0x23);
    public static readonly SKColor ColourBlindOrange = new(0xFB, 0xBE, 0x00);
    public static readonly SKColor ColourBlindYellow = new(0xF8, 0xFD, 0xB7);
    public static readonly SKColor ColourBlindGreen = new(0x0D, 0xBB, 0x8A);
    public static readonly SKColor ColourBlindBlue = new(0x2F, 0x52, 0x8B);
    public static readonly SKColor ColourBlindPurple = new(0xD4, 0x6D, 0xD6);

    public static readonly SKColor Ink = new(0x14, 0x24, 0x3C);
    public static readonly SKColor DeepSea = new(0x0B, 0x3A, 0x66);
    public static readonly SKColor Sea = new(0x1F, 0x7F, 0xB8);
    public static readonly SKColor Foam = new(0xE8, 0xF8, 0xFF);
    public static readonly SKColor Sand = new(0xF2, 0xDC, 0xA8);
    public static readonly SKColor Gold = new(0xFF, 0xC8, 0x2E);
    public static readonly SKColor GoldDark = new(0xC0, 0x7A, 0x10);

    /// <summary>
    /// Mixes each channel on its own, alpha included. t is not clamped, so keep it within 0 to 1 or
    /// a channel can leave the byte range. Halves round to the even number: Red's first channel,
    /// 216, tinted by 0.5 gives 235.5 and so 236.
    /// </summary>
    public static SKColor Lerp(SKColor a, SKColor b, float t) => new(
        (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
        (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
        (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Towards white by t.</summary>
    public static SKColor Tint(SKColor c, float t) => Lerp(c, new SKColor(255, 255, 255, c.Alpha), t);

    /// <summary>Darker: every channel times f.</summary>
    public static SKColor Shade(SKColor c, float f) =>
        new((byte)MathF.Round(c.Red * f), (byte)MathF.Round(c.Green * f), (byte)MathF.Round(c.Blue * f), c.Alpha);

    /// <summary>
    /// Replaces the existing alpha; to fade an already see-through colour, multiply its own alpha
    /// into a.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)MathF.Round(255 * Math.Clamp(a, 0f, 1f)));
}
