using System.Text.RegularExpressions;

namespace Orbin.Autoplay;

/// <summary>
/// Writes fitted budgets into the recipe list's source, so the next build's recipes (and the level files
/// they write) carry them. Only the last number of a recipe line changes; kept levels are counted and left.
/// </summary>
internal static partial class RecipeBudgets
{
    public const string RelativePath = "tools/Orbin.Autoplay/levels/LevelRecipes.cs";

    [GeneratedRegex(@"^\s+(new\(|LevelRecipe\.Kept\()")]
    private static partial Regex RecipeLine();

    [GeneratedRegex(@"^(\s+new\(\w+, \d+, \(\) => .*, )(\d+)(\)(?: \{.*\})?,)$")]
    private static partial Regex Budget();

    /// <summary>The source with level n's budget set to <paramref name="budgets"/>[n]; unchanged where a line does not read as a recipe.</summary>
    public static string Rewrite(string source, IReadOnlyDictionary<int, int> budgets, out int changed)
    {
        var lines = source.Split('\n');
        int level = 0;
        changed = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            if (!RecipeLine().IsMatch(lines[i])) continue;
            level++;
            if (!budgets.TryGetValue(level, out int budget)) continue;
            var m = Budget().Match(lines[i].TrimEnd('\r'));
            if (!m.Success) continue;
            string line = m.Groups[1].Value + budget + m.Groups[3].Value + (lines[i].EndsWith('\r') ? "\r" : "");
            if (line != lines[i]) changed++;
            lines[i] = line;
        }
        return string.Join('\n', lines);
    }
}
