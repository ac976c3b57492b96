using Microsoft.Xna.Framework.Graphics;

namespace Orbin.Engine.Desktop;

/// <summary>The font for text: the file ORBIN_FONT names when it is a usable font, else the one shipped in content/fonts.</summary>
public static class FontLocator
{
    public const string Variable = "ORBIN_FONT";

    public static string Shipped => ContentPaths.Combine("fonts", "Fredoka-SemiBold.ttf");

    /// <summary>None (reported) only when even the shipped font is gone or broken; text is then not drawn.</summary>
    public static FontText? Load(GraphicsDevice device)
    {
        var chosen = Environment.GetEnvironmentVariable(Variable);
        if (!string.IsNullOrWhiteSpace(chosen))
        {
            var font = FontText.Load(device, chosen, out var problem);
            if (font != null) return font;
            Log.Error($"{Variable} names '{chosen}', which cannot be used as a font ({problem}); using the game's own font.");
        }
        var shipped = FontText.Load(device, Shipped, out var broken);
        if (shipped == null) Log.Error($"The game's font {Shipped} cannot be used ({broken}); text is not drawn.");
        return shipped;
    }
}
