/*
 * Builds the JSON text by hand, with fixed line ends, ordinal sorting and culture-free numbers, so
 * that equal recipes give equal bytes on any machine.
 */
using System.Globalization;
using System.Text;

namespace Orbin.ContentBaker;

/// <summary>Writes sprites.json: only the entries that differ from ppu 100, centre pivot, no border; sorted by name.</summary>
public static class SpriteMetaWriter
{
    public static byte[] Write(IEnumerable<SpriteRecipe> recipes)
    {
        var sb = new StringBuilder();
        sb.Append("{\n");
        // Recipes in other folders, such as the ad cards, are left out. HasMeta tests the same
        // three properties as the lines below, so an entry has at least one field.
        var entries = recipes.Where(r => r.Folder == "sprites" && r.HasMeta).OrderBy(r => r.Name, StringComparer.Ordinal).ToList();
        for (int i = 0; i < entries.Count; i++)
        {
            var r = entries[i];
            var fields = new List<string>();
            if (r.Ppu != 100f) fields.Add($"\"ppu\": {Num(r.Ppu)}");
            if (r.Pivot is { } p) fields.Add($"\"pivot\": [{Num(p.X)}, {Num(p.Y)}]");
            // The order is left, bottom, right, top, as in the Border tuple; readers depend on
            // position alone.
            if (r.Border is { } b) fields.Add($"\"border\": [{b.Left}, {b.Bottom}, {b.Right}, {b.Top}]");
            sb.Append($"  \"{r.Name}\": {{ {string.Join(", ", fields)} }}");
            // JSON allows no comma after the last entry.
            sb.Append(i + 1 < entries.Count ? ",\n" : "\n");
        }
        sb.Append("}\n");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    /// <summary>
    /// At most four decimals and a point whatever the locale: 96 gives "96", 0.5 gives "0.5".
    /// </summary>
    private static string Num(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);
}
