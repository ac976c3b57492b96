using System.Numerics;

namespace Orbin.Engine;

/// <summary>Measures text as the host will draw it; the desktop host installs its font's measurer.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in canvas units of <paramref name="text"/> at <paramref name="fontSize"/>.</summary>
    Vector2 Measure(string text, float fontSize);
}
