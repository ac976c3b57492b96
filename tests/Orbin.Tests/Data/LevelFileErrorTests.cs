/*
 * Checks how the loader treats faulty level files, faulty names in the level list and a faulty
 * list itself. Most tests replace the second of three levels in scratch content, load them all,
 * and then look at the loader's errors and at which slots of the set are filled. A fault either
 * leaves out or corrects one detail and keeps the level, or makes the level unusable and leaves
 * its slot null. In both cases the neighbours must load and keep their numbers. Only an unusable
 * level list gives no set at all.
 */
using Orbin.Engine;

namespace Orbin.Tests.Data;

/// <summary>A broken second level among good ones: one clear error each, and the rest still loads.</summary>
public class LevelFileErrorTests
{
    /// <summary>
    /// A new host is made for each case, since xUnit creates the class anew for every one.
    /// </summary>
    public LevelFileErrorTests() => _ = new HeadlessHost();

    /// <summary>
    /// This must match the mission line of the good text character for character, because two cases
    /// find that line by it and replace it.
    /// </summary>
    private const string MissionText = "\"levelMission\": { \"description\": \"Free 1 fish\", \"targets\": { \"list\": [ { \"id\": 100000, \"count\": 1 } ] }, \"movesConstrain\": 20 },";

    private const string Good = """
        {
          "vertSize": 15,
          "horSize": 11,
          "levelMission": { "description": "Free 1 fish", "targets": { "list": [ { "id": 100000, "count": 1 } ] }, "movesConstrain": 20 },
          "legend": { "r": 10, "b": 11, "f": 100000 },
          "rows": [ "", "", "r r b b+f" ]
        }
        """;

    /// <summary>
    /// Row 2 reads "r r b b+f", which gives bubbles 10, 10, 11, 11 in columns 0 to 3 and one
    /// overlay. The two empty strings before it stand for empty rows. The broken cases depend on
    /// this text loading without errors.
    /// </summary>
    [Fact]
    public void The_fixture_itself_loads_cleanly()
    {
        using var content = new TempContent();
        content.Write("levels/level_002.json", Good);
        var loader = content.Loader();

        var layout = loader.LoadLevels()!.GetLevelConstructSet(1)!;

        Assert.Empty(loader.Errors);
        Assert.Equal("10@2,0 10@2,1 11@2,2 11@2,3", string.Join(" ", layout.featuredCells!.Select(c => $"{c.ID}@{c.Row},{c.Column}")));
        Assert.Equal(100000, Assert.Single(layout.overlays!).ID);
    }

    // (case, text to replace in the good file, replacement, expected error, whether the level is still played)
    public static TheoryData<string, string, string, string, bool> Broken => new()
    {
        { "malformed", "\"horSize\": 11,", "\"horSize\": 11", "levels/level_002.json line 4: $: '\"' is invalid after a value", false },
        { "empty file", Good, " ", "levels/level_002.json: the file is empty", false },
        { "null record", Good, "null", "levels/level_002.json: the file holds null instead of a record", false },
        { "wrong type", "\"vertSize\": 15", "\"vertSize\": \"tall\"", "levels/level_002.json line 2: $.vertSize: wrong type of value, expected a whole number", false },
        { "wrong type deep", "\"movesConstrain\": 20", "\"movesConstrain\": true", "$.levelMission.movesConstrain: wrong type of value, expected a whole number", false },
        { "misspelt field", "\"movesConstrain\"", "\"movesConstrian\"", "unknown field 'movesConstrian'", false },
        { "no columns", "\"horSize\": 11", "\"horSize\": 0", "levels/level_002.json: horSize: the layout needs at least one row and one column", false },
        { "catalogue path", "\"vertSize\": 15,", "\"vertSize\": 15, \"mSet\": \"../catalogue\",", "mSet: '../catalogue' is not a catalogue name", false },
        { "unknown catalogue", "\"vertSize\": 15,", "\"vertSize\": 15, \"mSet\": \"other\",", "other.json: file not found", true },
        { "unknown legend id", "\"b\": 11", "\"b\": 99", "legend.b: id 99 is not a bubble or overlay kind of catalogue 'catalogue'", true },
        { "booster in legend", "\"b\": 11", "\"b\": 300000", "legend.b: id 300000 is not a bubble or overlay kind", true },
        { "key not in legend", "r r b b+f", "r z b b+f", "rows[2]: key 'z' is not in the legend", true },
        { "row too long", "r r b b+f", "r r b b+f r r r r r r r r", "rows[2]: 12 cells, but row 2 holds 11", true },
        { "row past the layout", "b b+f\"", "b b+f\", " + string.Concat(Enumerable.Repeat("\"\", ", 12)) + "\"r\"", "rows[15]: the layout has 15 rows; this row is left out", true },
        { "rows without legend", "\"legend\": { \"r\": 10, \"b\": 11, \"f\": 100000 },", "", "legend: rows need a legend of ids", false },
        { "cell outside", "\"rows\"", "\"featuredCells\": [ { \"id\": 10, \"row\": 1, \"column\": 10 } ], \"rows\"", "featuredCells[0]: cell (1, 10) is outside the 15 x 11 layout", true },
        { "bubble as overlay", "\"rows\"", "\"overlays\": [ { \"id\": 10, \"row\": 5, \"column\": 0 } ], \"rows\"", "overlays[0]: 10 is not an overlay kind", true },
        { "stored empty kind", "\"rows\"", "\"featuredCells\": [ { \"id\": 0, \"row\": 5, \"column\": 0 } ], \"rows\"", "featuredCells[0]: id 0 is the empty kind", true },
        { "taken twice", "\"rows\"", "\"featuredCells\": [ { \"id\": 12, \"row\": 2, \"column\": 0 } ], \"rows\"", "featuredCells[0]: cell (2, 0) already holds a bubble from rows[2] column 0", true },
        { "no shot budget", "\"movesConstrain\": 20", "\"movesConstrain\": 0", "levelMission.movesConstrain: a level without a time budget needs a shot budget above 0", false },
        { "no shot limit written", ", \"movesConstrain\": 20", "", "levelMission.movesConstrain: a level without a time budget needs a shot budget above 0", false },
        { "null mission", MissionText, "\"levelMission\": null,", "levelMission: no mission; the level cannot be played", false },
        { "no mission", MissionText, "", "levelMission: no mission; the level cannot be played", false },
        { "null target", "[ { \"id\": 100000", "[ null, { \"id\": 100000", "levelMission.targets: empty entries (null) are left out", true },
        { "a million rows", "\"vertSize\": 15", "\"vertSize\": 1000000", "vertSize: 1000000 x 11 is larger than the 100 rows and 20 columns a board can have", false },
        { "a hundred thousand columns", "\"horSize\": 11", "\"horSize\": 100000", "horSize: 15 x 100000 is larger than", false },
        { "largest whole numbers", "\"vertSize\": 15,\n  \"horSize\": 11", "\"vertSize\": 2147483647,\n  \"horSize\": 2147483647", "vertSize: 2147483647 x 2147483647 is larger than", false },
        { "too many targets", "[ { \"id\": 100000, \"count\": 1 } ]", "[" + string.Join(",", Enumerable.Repeat("{ \"id\": 100000, \"count\": 1 }", 17)) + "]", "levelMission.targets: holds 17 targets, more than the 16 the game takes", false },
        { "endless shots", "\"movesConstrain\": 20", "\"movesConstrain\": 2147483647", "levelMission.movesConstrain: 2147483647 is more than 9999; 9999 is used", true },
        { "endless time", "\"movesConstrain\": 20", "\"movesConstrain\": 20, \"timeConstrain\": 2147483647", "levelMission.timeConstrain: 2147483647 s is more than 86400; 86400 is used", true },
        { "endless target", "\"count\": 1", "\"count\": 2147483647", "count 2147483647 is more than 9999; 9999 is used", true },
        { "huge scale", "\"vertSize\": 15,", "\"vertSize\": 15, \"scale\": 1e30,", "scale: 1E+30 is outside 0.05 to 4; 1 is used", true },
        { "NUL in the catalogue name", "\"vertSize\": 15,", "\"vertSize\": 15, \"mSet\": \"cata\\u0000logue\",", "is not a catalogue name", false },
        { "negative time", "\"movesConstrain\": 20", "\"movesConstrain\": 20, \"timeConstrain\": -5", "levelMission.timeConstrain: negative; 0 is used", true },
        { "unknown target", "\"id\": 100000", "\"id\": 100007", "levelMission.targets id 100007: id 100007 is not a bubble or overlay kind of catalogue 'catalogue'; the target is left out", true },
        { "target not placed", "b b+f", "b b", "levelMission.targets: kind 100000 is not placed in the layout", true },
        { "no colour to deal", "\"r\": 10, \"b\": 11,", "\"r\": 16, \"b\": 16,", "rows: no bubble the queue can deal is placed", true },
        { "more fish asked for than placed", "\"count\": 1", "\"count\": 3", "levelMission.targets: asks for 3 of kind 100000, but the layout holds 1", true },
        { "background past the end", "\"vertSize\": 15,", "\"vertSize\": 15, \"backGroundNumber\": 9,", "backGroundNumber: 9 is not a background (0 to 5)", true },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_level_gives_one_clear_error_and_the_others_load(string _, string find, string replace, string error, bool played)
    {
        // A search text that no longer occurs would leave the good level in place, and the case
        // would then fail for a misleading reason.
        Assert.Contains(find, Good);
        // The default content has three levels and a catalogue, so overwriting the second leaves
        // one good level on each side.
        using var content = new TempContent();
        content.Write("levels/level_002.json", Good.Replace(find, replace));
        var loader = content.Loader();
        // The recent log is static and may hold lines from earlier work. Clearing it makes the log
        // check below speak for this load alone.
        Log.ClearRecent();

        var levels = loader.LoadLevels();

        // A single fault must not set off follow-up errors, such as a second complaint about a
        // target after its cell was left out. The joined text shows them if it does.
        Assert.True(loader.Errors.Count == 1, string.Join("\n", loader.Errors));
        var reported = loader.Errors[0].ToString();
        // The expected text may be any part of the message, since many cases leave out the file
        // name or the ending.
        Assert.Contains(error, reported);
        // An error has to reach the log as well as the loader's list, with the same wording.
        Assert.Contains(Log.Recent, l => l.StartsWith("[error]") && l.Contains(reported));
        Assert.NotNull(levels);
        Assert.Equal(3, levels.LevelCount);
        Assert.NotNull(levels.GetLevelConstructSet(0));
        Assert.NotNull(levels.GetLevelConstructSet(2));
        // The count stays 3 in every case; whether the second level can be played shows only in
        // its slot being filled or null.
        Assert.Equal(played, levels.GetLevelConstructSet(1) != null);
    }

    [Fact]
    public void Faulty_cells_are_left_out_and_the_rest_of_the_layout_kept()
    {
        using var content = new TempContent();
        // The row becomes 12 cells: "z" has no legend entry and stands in columns 1 and 4, and
        // column 11 is past the end of row 2.
        content.Write("levels/level_002.json", Good.Replace("r r b b+f", "r z b b+f z r r r r r r r"));
        var loader = content.Loader();

        var layout = loader.LoadLevel("level_002.json")!;

        Assert.Equal(2, loader.Errors.Count); // the unknown key once, however often it is used, and the long row
        // Left-out cells do not shift the others: the gaps at 1 and 4 stay, and column 10 is the
        // last one kept.
        Assert.Equal("0 2 3 5 6 7 8 9 10", string.Join(" ", layout.featuredCells!.Select(c => c.Column)));
    }

    /// <summary>
    /// The slot stays in the list as null. Closing the gap would turn the third level into the
    /// second and change the number of every level after it.
    /// </summary>
    [Fact]
    public void A_layout_named_in_the_list_but_missing_leaves_its_slot_empty()
    {
        using var content = new TempContent();
        content.WriteLevelList(["level_001.json", "level_009.json", "level_003.json"]);
        var loader = content.Loader();

        var levels = loader.LoadLevels()!;

        Assert.Equal("levels/level_009.json: file not found", Assert.Single(loader.Errors).ToString());
        Assert.Equal(3, levels.LevelCount);
        Assert.Null(levels.GetLevelConstructSet(1));
        Assert.Equal("level_003", levels.GetLevelConstructSet(2)!.Name);
    }

    // (name in the level list, what the content folder holds under it, expected error)
    public static TheoryData<string, string, string> BadNames => new()
    {
        { "../../../../etc/passwd", "", "'../../../../etc/passwd' is not a layout file name: a content name has no empty, '.' or '..' parts" },
        { "/dev/zero", "", "'/dev/zero' is not a layout file name: a content name is relative" },
        { "/dev/urandom", "", "is not a layout file name: a content name is relative" },
        { "/dev/stdin", "", "is not a layout file name: a content name is relative" },
        { "level\u0000.json", "", "'level\\u0000.json' is not a layout file name: the name holds a control character" },
        { "link.json", "link to /dev/zero", "the name is a link that leads out of its folder" },
        { "link.json", "link to /etc/passwd", "the name is a link that leads out of its folder" },
        { "pipe.json", "pipe", "levels/pipe.json: the file is empty" },
        { "folder.json", "folder", "levels/folder.json: a folder, not a file" },
        { "big.json", "2 MB file", "levels/big.json: the file is larger than the 1 MB a content file may have" },
    };

    /// <summary>
    /// The second entry of the level list carries the name under test. Names with parent parts,
    /// absolute paths and control characters are refused for their form, so nothing is created for
    /// them. The other names look ordinary, and what lies under them decides: a link out of the
    /// folder, a pipe, a folder or an oversized file. Each gives one error and a null slot, and the
    /// third level still loads.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadNames))]
    public void A_level_name_is_only_ever_a_regular_file_of_the_levels_folder(string name, string holds, string error)
    {
        using var content = new TempContent();
        // JSON does not allow a raw NUL inside a string, so it is written as an escape. Otherwise
        // the list itself would fail to parse and the name would never be checked.
        content.WriteLevelList(["level_001.json", name.Replace("\0", "\\u0000"), "level_003.json"]);
        // Path.Combine returns a rooted second part on its own, so for the absolute names this is
        // that very path. Those cases leave the third argument empty and match no branch below, so
        // nothing is written there.
        var at = content.PathOf(Path.Combine("levels", name));
        switch (holds)
        {
            case "link to /dev/zero": File.CreateSymbolicLink(at, "/dev/zero"); break;
            case "link to /etc/passwd": File.CreateSymbolicLink(at, "/etc/passwd"); break;
            case "pipe":
                // This needs a Unix system with mkfifo. Waiting for the exit makes sure the pipe
                // exists before loading. Opening a pipe for reading normally blocks until
                // something writes to it, so a loader that did so would hang the test; the
                // expected answer is an empty file.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", at)) mkfifo.WaitForExit();
                break;
            case "folder": Directory.CreateDirectory(at); break;
            // 2 << 20 is 2,097,152 spaces, about twice the 1 MB limit. The braces around them keep
            // the text valid JSON, so size is the first thing wrong with it.
            case "2 MB file": File.WriteAllText(at, "{" + new string(' ', 2 << 20) + "}"); break;
        }
        var loader = content.Loader();

        var levels = loader.LoadLevels()!;

        // Exactly one error is allowed here too, so a refused name must not also be reported as a
        // missing file.
        Assert.Contains(error, Assert.Single(loader.Errors).ToString());
        Assert.Null(levels.GetLevelConstructSet(1));
        Assert.NotNull(levels.GetLevelConstructSet(2));
    }

    /// <summary>
    /// A null text stands for a deleted file. A missing list, an empty one, a wrong type for the
    /// field and a wrong type at the top all end the same way: one error and no set.
    /// </summary>
    [Theory]
    [InlineData(null, "levels.json: file not found")]
    [InlineData("{ \"levelSets\": [] }", "levels.json: levelSets: the list holds no levels")]
    [InlineData("{ \"levelSets\": \"level_001.json\" }", "levels.json line 1: $.levelSets: wrong type of value, expected a list")]
    [InlineData("[1, 2]", "levels.json line 1: $: ")]
    public void An_unusable_level_list_yields_none(string? text, string error)
    {
        using var content = new TempContent();
        if (text == null) content.Delete("levels.json");
        else content.Write("levels.json", text);
        var loader = content.Loader();

        Assert.Null(loader.LoadLevels());
        Assert.StartsWith(error, Assert.Single(loader.Errors).ToString());
        // A second loader is used, so the count comes from its own reading of the list and not
        // from the failed load above. An unusable list counts as 0 levels and does not throw.
        Assert.Equal(0, content.Loader().CountLevels());
    }

    /// <summary>
    /// One listed layout does not exist and another is not JSON. Both still count, and the empty
    /// error list shows that neither was opened, so the count may include levels that cannot be
    /// played.
    /// </summary>
    [Fact]
    public void The_map_counts_the_levels_from_the_list_without_reading_a_layout()
    {
        using var content = new TempContent();
        content.WriteLevelList(["level_001.json", "level_009.json", "level_003.json"]);
        content.Write("levels/level_003.json", "not even json");
        var loader = content.Loader();

        Assert.Equal(3, loader.CountLevels());
        Assert.Empty(loader.Errors);
    }
}
