using System.Text.Json;
using System.Text.RegularExpressions;
using Orbin.PlayerInput;
using Orbin.Shared;
using Orbin.UI;

namespace Orbin.Tests.Content;

/// <summary>
/// The string tables are complete: both hold the same keys with a text for each, every key the game's code names
/// is in them, and every text written in the content (missions, offers) has its translation.
/// </summary>
public partial class StringTablesTests
{
    private static Dictionary<string, string> Table(string language) => Texts.Load(language, ContentFolder.Root);

    public static TheoryData<string> Languages => new(Texts.Languages);

    [Fact]
    public void Both_tables_hold_the_same_keys_each_with_a_text_and_the_same_blanks_to_fill()
    {
        var english = Table(Texts.English);
        var german = Table(Texts.German);
        Assert.NotEmpty(english);
        Assert.Equal(english.Keys.Order(), german.Keys.Order());
        foreach (var (key, text) in english)
        {
            Assert.False(string.IsNullOrWhiteSpace(text), $"en: '{key}' is empty");
            Assert.False(string.IsNullOrWhiteSpace(german[key]), $"de: '{key}' is empty");
            Assert.True(Blanks(text).SequenceEqual(Blanks(german[key])), $"'{key}': en fills {string.Join(",", Blanks(text))}, de {string.Join(",", Blanks(german[key]))}");
        }
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_key_the_code_names_is_in_the_table(string language)
    {
        var table = Table(language);
        var used = KeysInCode()
            .Concat(Texts.Languages.Select(l => "language." + l))
            .Concat(Enum.GetValues<GameAction>().Select(ControlsTexts.Name))
            .ToHashSet();
        Assert.True(used.Count > 40, $"only {used.Count} keys found in the code: has the way keys are written changed?");
        Assert.Empty(used.Where(k => !table.ContainsKey(k)).Order());
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_text_written_in_the_content_is_in_the_table(string language)
    {
        var table = Table(language);
        var missing = AuthoredTexts().Where(t => !table.ContainsKey(Texts.AuthoredPrefix + t)).Order();
        Assert.Empty(missing);
    }

    // Keys are dotted lower-case words ("settings.title"); file names among them are not keys.
    private static IEnumerable<string> KeysInCode()
    {
        var src = Path.Combine(ContentFolder.Root, "..", "src", "Orbin");
        foreach (var file in Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in KeyLiteral().Matches(File.ReadAllText(file)))
                if (!FileName().IsMatch(m.Groups[1].Value)) yield return m.Groups[1].Value;
    }

    // What players read that the content files carry: missions, offer names and their labels (words, not bare numbers).
    private static IEnumerable<string> AuthoredTexts()
    {
        foreach (var file in Directory.EnumerateFiles(Path.Combine(ContentFolder.Root, "levels"), "*.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            if (doc.RootElement.TryGetProperty("levelMission", out var mission) && mission.GetProperty("description").GetString() is { Length: > 0 } d)
                yield return d;
        }
        using var shop = JsonDocument.Parse(File.ReadAllText(ContentFolder.PathOf("shop.json")));
        foreach (var list in shop.RootElement.EnumerateObject())
            foreach (var offer in list.Value.EnumerateArray())
                foreach (var field in new[] { "name", "thingCountText", "thingCountOldText", "thingPriceText" })
                    if (offer.TryGetProperty(field, out var v) && v.GetString() is { } text && text.Any(char.IsLetter) && !Counted().IsMatch(text))
                        yield return text;
    }

    private static string[] Blanks(string text) => Blank().Matches(text).Select(m => m.Value).Order().ToArray();

    [GeneratedRegex("\"([a-z]+(?:\\.[a-z_]+)+)\"")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex("\\.(json|png|wav|ogg|txt)$")]
    private static partial Regex FileName();

    [GeneratedRegex("\\{\\d+\\}")]
    private static partial Regex Blank();

    // "x 3" on a card is a count, the same in every language.
    [GeneratedRegex("^x \\d+$")]
    private static partial Regex Counted();
}
