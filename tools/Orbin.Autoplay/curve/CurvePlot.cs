/*
 * Builds the SVG text for a curve run from one CurveLevel per level. Svg maps levels and
 * difficulties to pixels with two local functions and appends elements back to front: background,
 * chapter bands, grid, axis labels, curves, dots and legend. SVG paints in document order, so
 * moving a step changes what covers what. Line and Legend write the repeated elements, and
 * computed coordinates pass through F so that they read the same under any culture.
 */
using System.Globalization;
using System.Text;

namespace Orbin.Autoplay;

/// <summary>
/// The difficulty curve as an SVG picture: the person-like bot's difficulty per level, the perfect bot's below
/// it, the target as a dashed line, and the chapters as bands behind.
/// </summary>
internal static class CurvePlot
{
    private const float Width = 1000f, Height = 380f;
    /// <summary>
    /// The margins leave a plot area of 930 by 300 pixels.
    /// </summary>
    private const float Left = 50f, Right = 20f, Top = 40f, Bottom = 40f;
    private static readonly string[] Chapters = ["reef", "kelp forest", "wreck", "deep trench", "crystal cave", "sunken city"];

    public static string Svg(IReadOnlyList<CurveLevel> levels)
    {
        // Min and Max throw on an empty list, so at least one level is needed.
        int first = levels.Min(l => l.Level), last = levels.Max(l => l.Level);
        // Each level owns an equal slot and is drawn at its middle: for levels 1 to 120, level 1
        // lands at 50 + 0.5 / 120 * 930, about 53.9.
        float X(float level) => Left + (level - first + 0.5f) / (last - first + 1) * (Width - Left - Right);
        // SVG's y grows downwards, so difficulty 0 lies at 340 and 10 at 40.
        float Y(float d) => Height - Bottom - d / 10f * (Height - Top - Bottom);
        var sb = new StringBuilder();
        sb.AppendLine($"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{F(Width)}\" height=\"{F(Height)}\" viewBox=\"0 0 {F(Width)} {F(Height)}\" font-family=\"sans-serif\" font-size=\"12\">");
        sb.AppendLine($"<rect width=\"{F(Width)}\" height=\"{F(Height)}\" fill=\"#ffffff\"/>");
        var starts = LevelRecipes.ChapterStarts;
        // The last entry is only the end of the last chapter, so it starts no band.
        for (int k = 0; k + 1 < starts.Length; k++)
        {
            // Half a level on either side makes neighbouring bands meet. For levels 10 to 20 the
            // first band covers 9.5 to 15.5 and the second 15.5 to 20.5; the third would run from
            // 30.5 back to 20.5 and is skipped.
            float a = Math.Max(first, starts[k]) - 0.5f, b = Math.Min(last, starts[k + 1] - 1) + 0.5f;
            if (b <= a) continue;
            string fill = k % 2 == 0 ? "#eef6fa" : "#f8f4ec";
            sb.AppendLine($"<rect x=\"{F(X(a))}\" y=\"{F(Top)}\" width=\"{F(X(b) - X(a))}\" height=\"{F(Height - Top - Bottom)}\" fill=\"{fill}\"/>");
            sb.AppendLine($"<text x=\"{F((X(a) + X(b)) / 2)}\" y=\"{F(Top - 8)}\" text-anchor=\"middle\" fill=\"#555\">{Chapters[k % Chapters.Length]}</text>");
        }
        for (int d = 0; d <= 10; d += 2)
        {
            sb.AppendLine($"<line x1=\"{F(Left)}\" x2=\"{F(Width - Right)}\" y1=\"{F(Y(d))}\" y2=\"{F(Y(d))}\" stroke=\"#dddddd\"/>");
            sb.AppendLine($"<text x=\"{F(Left - 8)}\" y=\"{F(Y(d) + 4)}\" text-anchor=\"end\" fill=\"#555\">{d}</text>");
        }
        for (int l = first; l <= last; l++)
            if (l == first || l % 10 == 0)
                sb.AppendLine($"<text x=\"{F(X(l))}\" y=\"{F(Height - Bottom + 16)}\" text-anchor=\"middle\" fill=\"#555\">{l}</text>");
        sb.AppendLine($"<text x=\"{F(Width / 2)}\" y=\"{F(Height - 6)}\" text-anchor=\"middle\" fill=\"#333\">level</text>");
        sb.AppendLine($"<text x=\"14\" y=\"{F(Height / 2)}\" text-anchor=\"middle\" fill=\"#333\" transform=\"rotate(-90 14 {F(Height / 2)})\">difficulty (0–10)</text>");

        Line(sb, levels.Select(l => (X(l.Level), Y(l.Target))), "#888888", 1.5f, "6 4");
        Line(sb, levels.Select(l => (X(l.Level), Y(l.PerfectDifficulty))), "#9ccbb0", 1.5f, null);
        Line(sb, levels.Select(l => (X(l.Level), Y(l.Difficulty))), "#d0603a", 2f, null);
        foreach (var l in levels)
            sb.AppendLine($"<circle cx=\"{F(X(l.Level))}\" cy=\"{F(Y(l.Difficulty))}\" r=\"2.5\" fill=\"#d0603a\"/>");

        float ly = Top + 14;
        Legend(sb, Left + 12, ly, "#d0603a", null, "person-like bot");
        Legend(sb, Left + 152, ly, "#9ccbb0", null, "perfect bot");
        Legend(sb, Left + 262, ly, "#888888", "6 4", "target");
        sb.AppendLine("</svg>");
        return sb.ToString();
    }

    private static void Line(StringBuilder sb, IEnumerable<(float x, float y)> points, string colour, float width, string? dash)
    {
        var p = string.Join(' ', points.Select(q => $"{F(q.x)},{F(q.y)}"));
        sb.AppendLine($"<polyline points=\"{p}\" fill=\"none\" stroke=\"{colour}\" stroke-width=\"{F(width)}\"{(dash != null ? $" stroke-dasharray=\"{dash}\"" : "")}/>");
    }

    private static void Legend(StringBuilder sb, float x, float y, string colour, string? dash, string text)
    {
        sb.AppendLine($"<line x1=\"{F(x)}\" x2=\"{F(x + 24)}\" y1=\"{F(y)}\" y2=\"{F(y)}\" stroke=\"{colour}\" stroke-width=\"2\"{(dash != null ? $" stroke-dasharray=\"{dash}\"" : "")}/>");
        sb.AppendLine($"<text x=\"{F(x + 30)}\" y=\"{F(y + 4)}\" fill=\"#333\">{text}</text>");
    }

    /// <summary>
    /// A decimal comma would break the x,y pairs of a polyline.
    /// </summary>
    private static string F(float v) => v.ToString("0.#", CultureInfo.InvariantCulture);
}
