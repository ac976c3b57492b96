/*
 * Estimates text size from character and line counts alone, so layout needs no font.
 */
using System.Numerics;

namespace Orbin.Engine;

/// <summary>Font-free estimate for layout without a host: 0.55 × size per character, 1.2 × size per line.</summary>
public sealed class HeadlessTextMeasurer : ITextMeasurer
{
    public const float CharWidth = 0.55f;
    public const float LineHeight = 1.2f;

    public Vector2 Measure(string text, float fontSize)
    {
        if (string.IsNullOrEmpty(text)) return Vector2.Zero;
        int lines = 1, longest = 0, run = 0;
        foreach (var ch in text)
        {
            if (ch == '\n') { lines++; longest = Math.Max(longest, run); run = 0; }
            else run++;
        }
        // The last line has no newline to close it, so its run is counted here: "ab\ncde" at size
        // 10 gives 2 lines, longest 3, hence 16.5 by 24.
        longest = Math.Max(longest, run);
        return new Vector2(longest * CharWidth * fontSize, lines * LineHeight * fontSize);
    }
}
