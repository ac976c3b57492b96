/*
 * Renders a small gradient with one corner pixel of chosen alpha, encodes it, and checks both the
 * colour type and that decoding returns the same pixels.
 */
using Orbin.ContentBaker;
using SkiaSharp;

namespace Orbin.Tests.Content;

public class PngEncodingTests
{
    // PNG colour types in the header: 2 is RGB, 6 is RGB with alpha.
    [Theory]
    [InlineData(255, 2)]
    [InlineData(254, 6)]
    [InlineData(0, 6)]
    public void A_picture_drops_its_alpha_channel_only_when_every_pixel_is_opaque(byte cornerAlpha, byte colourType)
    {
        var recipe = new SpriteRecipe("test", 16, 8, canvas =>
        {
            using var paint = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(16, 8), [SKColors.Orange, SKColors.Teal], SKShaderTileMode.Clamp) };
            canvas.DrawRect(0, 0, 16, 8, paint);
            // Src overwrites the pixel, alpha included. Ordinary blending over the opaque gradient
            // would leave it opaque and the alpha cases would test nothing.
            using var corner = new SKPaint { Color = new SKColor(40, 80, 120, cornerAlpha), BlendMode = SKBlendMode.Src };
            canvas.DrawPoint(0, 0, corner);
        });
        using var rendered = PngEncoder.Render(recipe);
        var png = PngEncoder.Encode(rendered);

        // Byte 25 follows the signature (8), chunk length and type (8), width and height (8) and
        // bit depth (1).
        Assert.Equal(colourType, png[25]);
        using var decoded = SKBitmap.Decode(png);
        Assert.Equal(rendered.Pixels, decoded.Pixels);
    }
}
