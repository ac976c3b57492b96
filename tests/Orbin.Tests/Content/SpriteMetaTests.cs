/*
 * Checks the sprite settings in sprites.json: the pixels per unit of board pictures, and borders
 * and pivots against the pictures they belong to. The file is parsed once into a static element
 * that the tests share and only read. PngInfo supplies the picture sizes for the border check.
 */
using System.Text.Json;

namespace Orbin.Tests.Content;

public class SpriteMetaTests
{
    /// <summary>
    /// The JsonDocument is left undisposed on purpose of use: its RootElement reads from the
    /// document's memory and would fail after disposal.
    /// </summary>
    private static readonly JsonElement Meta = JsonDocument.Parse(File.ReadAllText(ContentFolder.PathOf("sprites/sprites.json"))).RootElement;

    /// <summary>
    /// A sprite without an entry, or with an entry but no ppu, counts as 100, so a missing setting
    /// shows up below as 100 against the expected 128 or 96.
    /// </summary>
    private static float Ppu(string name) =>
        Meta.TryGetProperty(name, out var e) && e.TryGetProperty("ppu", out var p) ? p.GetSingle() : 100f;

    [Fact]
    public void Board_pictures_match_the_world_scale()
    {
        foreach (var b in AssetNames.Bubbles)
        {
            Assert.Equal(128f, Ppu($"bubble_{b}"));
            Assert.Equal(Ppu($"bubble_{b}"), Ppu($"symbol_{b}"));
        }
        foreach (var n in new[] { "stone", "blocker", "fish", "anchor", "selector", "cell", "booster_fireball" })
            Assert.Equal(128f, Ppu(n));
        for (int i = 0; i < 6; i++)
        {
            // 1080 x 1920 at 96 px per unit is exactly the 11.25 x 20 view.
            Assert.Equal(96f, Ppu($"background_{i}"));
        }
    }

    [Fact]
    public void Every_entry_names_a_sprite_and_its_borders_fit_inside_it()
    {
        var problems = new List<string>();
        foreach (var entry in Meta.EnumerateObject())
        {
            var path = ContentFolder.PathOf($"sprites/{entry.Name}.png");
            if (!File.Exists(path)) { problems.Add($"{entry.Name}: no such sprite"); continue; }
            var (w, h) = PngInfo.Size(File.ReadAllBytes(path));
            if (entry.Value.TryGetProperty("border", out var b))
            {
                var v = b.EnumerateArray().Select(x => x.GetInt32()).ToArray();
                // Values 0 and 2 are taken from the width, 1 and 3 from the height. At least one
                // pixel must remain between them: 72 + 72 fails in a picture 144 wide and fits in
                // one of 145.
                if (v.Length != 4 || v.Any(x => x < 0) || v[0] + v[2] >= w || v[1] + v[3] >= h) problems.Add($"{entry.Name}: border [{string.Join(",", v)}] does not fit {w}x{h}");
            }
            // The pivot is a fraction of the picture's size, and the edges 0 and 1 are allowed.
            if (entry.Value.TryGetProperty("pivot", out var p) && p.EnumerateArray().Any(x => x.GetSingle() is < 0 or > 1))
                problems.Add($"{entry.Name}: pivot outside 0..1");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Theory]
    [InlineData("ui_panel")]
    [InlineData("ui_button")]
    [InlineData("ui_button_pressed")]
    [InlineData("ui_button_green")]
    [InlineData("ui_button_red")]
    [InlineData("ui_header")]
    [InlineData("map_header")]
    public void Stretchable_interface_pieces_have_nine_slice_borders(string name)
    {
        // Presence is enough here, since the values are checked for every entry above.
        Assert.True(Meta.TryGetProperty(name, out var e) && e.TryGetProperty("border", out _), $"{name} has no border");
    }

    [Fact]
    public void The_map_marker_stands_on_its_point()
    {
        var pivot = Meta.GetProperty("map_avatar").GetProperty("pivot").EnumerateArray().Select(x => x.GetSingle()).ToArray();
        Assert.Equal([0.5f, 0f], pivot);
    }
}
