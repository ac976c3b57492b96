/*
 * Checks that levels, the catalogue and the level list survive a save followed by a load. Each
 * test works in a scratch TempContent folder, saves through a GameDataLoader rooted there and
 * loads the result by its file name. Layouts are compared through Records.Describe, with the name
 * swapped first because a loaded level takes its name from its file. Where the file format itself
 * matters, the written text is compared or searched too.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class SaveAndLoadTests
{
    /// <summary>
    /// xUnit builds the class anew for each test case, so a headless host is set up before any
    /// loading or saving.
    /// </summary>
    public SaveAndLoadTests() => _ = new HeadlessHost();

    /// <summary>
    /// Yields one case per level file in the shipped folder, so a newly added level is covered
    /// without touching the test.
    /// </summary>
    public static TheoryData<string> ShippedLevels =>
        new(Directory.GetFiles(TempContent.Shipped("levels"), "*.json").Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(ShippedLevels))]
    public void A_saved_level_loads_as_the_same_records_and_keeps_its_file_as_written(string file)
    {
        using var content = new TempContent(levels: 0);
        // The scratch folder starts with no levels, and just the file under test is copied in; the
        // shipped one is never written to.
        File.Copy(TempContent.Shipped("levels", file), content.PathOf("levels/" + file));
        var loader = content.Loader();
        var loaded = loader.LoadLevel(file)!;

        loader.SaveLevel(loaded, content.PathOf("levels/saved.json"));
        var again = loader.LoadLevel("saved.json")!;

        Assert.Empty(loader.Errors);
        Assert.Equal(Records.Describe(loaded).Replace(loaded.Name, "saved"), Records.Describe(again));
        // Equal records are not enough here: the text must match too, so a change to the writer's
        // layout, order or spacing fails for shipped files.
        Assert.Equal(File.ReadAllText(content.PathOf("levels/" + file)), File.ReadAllText(content.PathOf("levels/saved.json")));
    }

    [Fact]
    public void A_layout_without_a_legend_is_saved_as_cell_lists()
    {
        using var content = new TempContent(levels: 2);
        var loader = content.Loader();
        var layout = loader.LoadLevel("level_002.json")!;
        // The compact rows form needs a legend to turn ids into characters; with none, the writer
        // falls back to listing cells. The added cell is kind 17 at row 13, column 9, the last
        // column of an odd row on a board 11 wide.
        layout.CellLegend = null;
        layout.AddFeaturedCell(new CellData(17, 13, 9));

        loader.SaveLevel(layout, content.PathOf("levels/lists.json"));
        var again = loader.LoadLevel("lists.json")!;

        Assert.Empty(loader.Errors);
        Assert.Contains("\"featuredCells\"", File.ReadAllText(content.PathOf("levels/lists.json")));
        Assert.Equal(Records.Describe(layout).Replace("level_002", "lists"), Records.Describe(again));
        // Loading fills the layout through the same model that tracks edits, yet it must not come
        // out marked as changed.
        Assert.False(again.IsDirty);
    }

    [Fact]
    public void A_kind_the_legend_lacks_makes_the_layout_save_as_cell_lists()
    {
        using var content = new TempContent(levels: 1);
        var loader = content.Loader();
        var layout = loader.LoadLevel("level_001.json")!;
        layout.AddFeaturedCell(new CellData(15, 12, 0));
        // A cell of kind 15 is placed first and its legend entry then dropped, so at least that
        // cell has no character. One such kind is enough to turn the whole layout to cell lists,
        // and no cell is lost.
        layout.CellLegend = layout.CellLegend!.Where(e => e.Value != 15).ToDictionary();

        loader.SaveLevel(layout, content.PathOf("levels/out.json"));

        Assert.DoesNotContain("\"rows\"", File.ReadAllText(content.PathOf("levels/out.json")));
        Assert.Equal(Records.Describe(layout).Replace("level_001", "out"), Records.Describe(loader.LoadLevel("out.json")!));
    }

    [Fact]
    public void The_top_row_count_is_not_stored()
    {
        using var content = new TempContent(levels: 1);
        var loader = content.Loader();
        var layout = loader.LoadLevel("level_001.json")!;
        layout.levelMission!.SetBubblesCount(3);

        loader.SaveLevel(layout, content.PathOf("levels/out.json"));

        // The 3 set above is gone after loading: the count is back at 6, the value a new mission
        // starts with.
        Assert.Equal(6, loader.LoadLevel("out.json")!.levelMission!.BubblesCount);
        Assert.DoesNotContain("bubblesCount", File.ReadAllText(content.PathOf("levels/out.json")));
    }

    [Fact]
    public void Saving_the_catalogue_numbers_it_and_rewrites_the_shipped_file_unchanged()
    {
        using var content = new TempContent(levels: 0);
        var loader = content.Loader();
        var set = loader.LoadCatalogue()!;
        var last = set.MainObjects[^1].ObjectImageName;
        // Ids follow list position, starting at 10. Reversing makes the former last kind the
        // first, so it must come back as id 10 with that number in its name as well.
        set.mainObjects!.Reverse();

        loader.SaveCatalogue(set, content.PathOf("reversed.json"));
        // The order has to be put back before the second save, since numbering by position is what
        // makes the text equal to the shipped catalogue again.
        set.mainObjects.Reverse();
        loader.SaveCatalogue(set, content.PathOf("again.json"));

        var reversed = loader.LoadCatalogue("reversed")!;
        Assert.Equal(last, reversed.GetMainObject(10)!.ObjectImageName);
        Assert.Equal("blocker; ID : 10", reversed.GetMainObject(10)!.Name);
        Assert.Equal(File.ReadAllText(TempContent.Shipped("catalogue.json")), File.ReadAllText(content.PathOf("again.json")));
        Assert.Empty(loader.Errors);
    }

    [Fact]
    public void The_level_list_saves_its_file_names_and_gift()
    {
        using var content = new TempContent(levels: 3);
        var loader = content.Loader();
        var levels = loader.LoadLevels()!;
        // The argument is a zero-based index, so 1 takes out level_002 and leaves the first and
        // third.
        levels.RemoveLevel(1);
        levels.gift.AddCoins(50);
        levels.gift.AddBooster(300001, 2);

        loader.SaveLevels(levels, content.PathOf("levels.json"));
        // A new loader reads the list from disk, so nothing held by the first one can stand in for
        // what was saved.
        var again = content.Loader().LoadLevels()!;

        Assert.Equal(["level_001", "level_003"], again.levelSets!.Select(l => l!.Name));
        Assert.Equal((50, 2), (again.gift.Coins, again.gift.GetBoosterCount(300001)));
    }

    [Fact]
    public void A_failed_save_is_reported_and_keeps_the_old_file()
    {
        using var content = new TempContent(levels: 1);
        var loader = content.Loader();
        var layout = loader.LoadLevel("level_001.json")!;
        layout.levelMission!.AddMoves(5);
        // The save writes to a .tmp name first; a folder already holding that name makes the write
        // fail before the real file is touched.
        Directory.CreateDirectory(content.PathOf("levels/taken.json.tmp"));

        Assert.False(loader.SaveLevel(layout, content.PathOf("levels/taken.json")));

        Assert.StartsWith("levels/taken.json: cannot be written", Assert.Single(loader.Errors).ToString());
        // A failed save leaves the layout marked as changed, so the edit can still be saved
        // elsewhere; the mark clears once a save succeeds.
        Assert.True(layout.IsDirty);
        Assert.True(loader.SaveLevel(layout, content.PathOf("levels/level_001.json")));
        Assert.False(layout.IsDirty);
    }
}
