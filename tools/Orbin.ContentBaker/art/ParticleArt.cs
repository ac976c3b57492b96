/*
 * Describes three 64 x 64 particle sprites, each pairing a recipe with the method that paints it.
 * Recipes only hands over the painters as delegates. Each painter works around the centre (32, 32)
 * and keeps its shapes within a radius of 31, which leaves a pixel free at the border.
 */
using SkiaSharp;

namespace Orbin.ContentBaker;

/// <summary>Soft particle sprites, white or lightly tinted, meant for additive blending.</summary>
public static class ParticleArt
{
    public static IEnumerable<SpriteRecipe> Recipes()
    {
        yield return new SpriteRecipe("particle_pop", 64, 64, Pop) { Ppu = BubbleArt.Ppu };
        yield return new SpriteRecipe("particle_hit", 64, 64, Hit) { Ppu = BubbleArt.Ppu };
        yield return new SpriteRecipe("particle_collect", 64, 64, Collect) { Ppu = BubbleArt.Ppu };
    }

    private static void Pop(SKCanvas canvas)
    {
        // The ring is one radial gradient: clear in the middle, brightest at 0.78 x 31, about 24
        // pixels out, and clear again at the rim. The clear stops are white too, so only the alpha
        // changes between them.
        using var ring = Ink.Shaded(Ink.Radial(32, 32, 31,
            [SKColors.White.WithAlpha(0), Palette.Alpha(SKColors.White, 0.2f), Palette.Alpha(SKColors.White, 0.95f), SKColors.White.WithAlpha(0)],
            [0f, 0.55f, 0.78f, 1f]));
        canvas.DrawCircle(32, 32, 31, ring);
        Ink.Glow(canvas, 22, 22, 6, Palette.Alpha(SKColors.White, 0.9f), 0.3f);
    }

    private static void Hit(SKCanvas canvas)
    {
        Ink.Glow(canvas, 32, 32, 24, Palette.Alpha(SKColors.White, 0.55f), 0.1f);
        using var star = Shapes.Star(32, 32, 31, 5, 4, -90f);
        using var f = Ink.Shaded(Ink.Radial(32, 32, 31, [SKColors.White, Palette.Alpha(SKColors.White, 0.85f), SKColors.White.WithAlpha(0)], [0f, 0.4f, 1f]));
        canvas.DrawPath(star, f);
    }

    private static void Collect(SKCanvas canvas)
    {
        var warm = new SKColor(0xFF, 0xF0, 0xB0);
        Ink.Glow(canvas, 32, 32, 31, Palette.Alpha(warm, 0.7f), 0.15f);
        using var star = Shapes.Star(32, 32, 22, 8, 5);
        using var f = Ink.Shaded(Ink.Radial(32, 32, 22, [SKColors.White, warm], [0.2f, 1f]));
        canvas.DrawPath(star, f);
    }
}
