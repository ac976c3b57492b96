/*
 * Holds the shipped catalogue, levels and author notes to the rules the game's content is meant to
 * follow. The constructor loads the real content folder through one GameDataLoader, and the tests
 * then read the catalogue and the levels without changing them. Some tests pin exact ids, counts
 * and chapter order; others check that each level has a reachable goal and that difficulty grows.
 * Adding or reordering content will therefore often mean updating the numbers here as well.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class ShippedContentTests
{
    private readonly GameDataLoader loader = new();
    private readonly GameObjectsSet catalogue;
    private readonly GameConstructSet levels;

    /// <summary>
    /// Runs again for each test, so loader.Errors holds what this one load of catalogue and levels
    /// reported.
    /// </summary>
    public ShippedContentTests()
    {
        _ = new HeadlessHost();
        catalogue = loader.LoadCatalogue()!;
        levels = loader.LoadLevels()!;
    }

    /// <summary>
    /// The null-forgiving operator checks nothing: a level that failed to load would pass through
    /// as null and break whichever test touches it.
    /// </summary>
    private IEnumerable<LevelConstructSet> Layouts => levels.levelSets!.Select(l => l!);

    [Fact]
    public void Every_shipped_file_loads_without_an_error()
    {
        Assert.NotNull(catalogue);
        Assert.NotNull(levels);
        Assert.Empty(loader.Errors);
        // A level that cannot be loaded stays in the list as null, which keeps the numbering of
        // the rest, so the entries are checked one by one.
        Assert.All(levels.levelSets!, Assert.NotNull);
        // Every file in the folder is in play, in file-name order.
        var files = Directory.GetFiles(loader.LevelPath(""), "*.json").Select(Path.GetFileNameWithoutExtension).Order();
        Assert.Equal(files, Layouts.Select(l => l.Name));
    }

    [Fact]
    public void The_catalogue_has_the_kinds_the_board_relies_on()
    {
        Assert.Equal([10, 11, 12, 13, 14, 15], catalogue.GetMainObjectsShootBubbles().Select(k => k.ID));
        Assert.All(catalogue.GetMainObjectsShootBubbles(), k => Assert.Equal(Match.ById, k.match));

        // Single also demands that exactly one kind is destroyable. It has two protection pictures
        // and never matches, unlike the blocker sought below, which is not destroyable either.
        var stone = catalogue.MainObjects.Single(k => k.isDestroyable);
        Assert.Equal(2, stone.ProtectionStateImageNames.Length);
        Assert.Equal(Match.NotMatch, stone.match);
        Assert.Contains(catalogue.MainObjects, k => !k.isDestroyable && k.match == Match.NotMatch && !k.canUseAsShootBubbles);

        var fish = Assert.Single(catalogue.TargetObjects);
        Assert.Equal((100000, "FishBehavior"), (fish.ID, ((OverlayObjectData)fish).BehaviorTemplateName));
        Assert.Equal(["BoosterFireball", "BoosterMulticolor", "BoosterEye"], catalogue.BoosterObjects.Select(b => b.ObjectTemplateName));
        Assert.Equal(6, catalogue.BackGroundsCount);
        // The order counts too. The last four names are the fish's behaviour and the three
        // boosters checked above.
        Assert.Equal(
            ["GridCell", "ShootBubble", "HitAnim", "ScoreFlyer", "CollectAnim", "FishBehavior", "BoosterFireball", "BoosterMulticolor", "BoosterEye"],
            catalogue.TemplateNames());
    }

    [Fact]
    public void A_hundred_and_twenty_levels_at_least_twelve_of_each_mission_kind_in_six_chapters()
    {
        Assert.Equal(120, levels.LevelCount);
        Assert.All(Enum.GetValues<LevelType>(), t => Assert.True(Layouts.Count(l => l.levelMission!.GetLevelType() == t) >= 12, $"{t}"));
        Assert.All(Layouts, l => Assert.Equal((15, 11), (l.VertSize, l.HorSize)));
        // Four chapters of fifteen, then two of thirty, each on its own background.
        Assert.Equal(Enumerable.Range(0, 120).Select(i => i < 60 ? i / 15 : 4 + (i - 60) / 30), Layouts.Select(l => l.backGroundNumber));
        // The two long chapters bring fifteen of each goal.
        Assert.All(Enum.GetValues<LevelType>(), t => Assert.Equal(15, Layouts.Skip(60).Count(l => l.levelMission!.GetLevelType() == t)));
        // The same goal never comes three times running.
        var kinds = Layouts.Select(l => l.levelMission!.GetLevelType()).ToList();
        // Starts at the third level so that two earlier ones exist; i + 1 turns the index into the
        // level number in the message.
        for (int i = 2; i < kinds.Count; i++) Assert.False(kinds[i] == kinds[i - 1] && kinds[i] == kinds[i - 2], $"level {i + 1}");
    }

    [Fact]
    public void Every_level_can_be_won()
    {
        foreach (var l in Layouts)
        {
            var m = l.levelMission!;
            var cells = l.featuredCells!;
            // The service rows above the ceiling stay free.
            Assert.DoesNotContain(cells.Concat(l.overlays!), c => c.Row < 2);
            // Bubbles hang from the ceiling row.
            Assert.Contains(cells, c => c.Row == 2);
            // Time and fish levels carry a number of their own to check. The other kinds have no
            // case and rely on the shot range below.
            switch (m.GetLevelType())
            {
                case LevelType.TimeLevel:
                    Assert.InRange(m.TimeConstrain, 30, 300);
                    break;
                case LevelType.FishLevel:
                    var target = m.Targets.ObjectsList[0];
                    int placed = l.overlays!.Count(c => c.ID == target.ID);
                    // Asking for more fish than the layout holds could never be met, and asking
                    // for none would be no goal. The first target alone is looked at.
                    Assert.InRange(target.Count, 1, placed);
                    // A fish goes with the bubble under it.
                    Assert.All(l.overlays!, o => Assert.Contains(cells, c => c.Row == o.Row && c.Column == o.Column));
                    break;
            }
            // Time levels are left out, since the clock is what limits them.
            if (m.GetLevelType() != LevelType.TimeLevel) Assert.InRange(m.MovesConstrain, 15, 40);
            // Every colour on the board can be shot at it.
            Assert.All(cells.Select(c => catalogue.GetMainObject(c.ID)!).Where(k => k.match == Match.ById), k => Assert.True(k.canUseAsShootBubbles));
        }
    }

    [Fact]
    public void Later_levels_use_more_colours()
    {
        // Ids up to 15 are the six shootable colours; stone and the other blockers have higher ids
        // and are not counted.
        var colours = Layouts.Select(l => l.featuredCells!.Select(c => c.ID).Where(id => id <= 15).Distinct().Count()).ToList();

        Assert.Equal(3, colours[0]);
        Assert.Equal(6, colours[^1]);
        // A level may use one colour fewer than the one before, but no more: 5 then 4 passes, 5
        // then 3 fails.
        for (int i = 1; i < colours.Count; i++) Assert.True(colours[i] >= colours[i - 1] - 1, $"level {i + 1}: {colours[i]} colours");
    }

    [Fact]
    public void The_level_authors_notes_state_the_limits_the_loader_holds_to()
    {
        var notes = File.ReadAllText(ContentPaths.Combine("levels", "README.md"));
        // Each needle is built from a DataLimits constant and looked for in the notes, so changing
        // a limit or rewording its table row fails here until both agree. Where a needle ends in a
        // space or a unit, a longer number starting with the same digits cannot match. The shift
        // by 20 turns bytes into whole megabytes.
        foreach (var row in new[]
                 {
                     $"| `vertSize` (rows) | {DataLimits.MaxRows} |", $"| `horSize` (columns) | {DataLimits.MaxColumns} |",
                     $"| entries in `levelSets` | {DataLimits.MaxLevels} |", $"| `legend` keys | {DataLimits.MaxLegendKeys} |",
                     $"| `featuredCells`, `overlays` | {DataLimits.MaxRows * DataLimits.MaxColumns} each", $"| mission `targets` | {DataLimits.MaxTargets} |",
                     $"| `movesConstrain` | {DataLimits.MaxMoves} ", $"| `timeConstrain` | {DataLimits.MaxSeconds} s", $"| a target's `count` | {DataLimits.MaxTargetCount} ",
                     $"| `description` | {DataLimits.MaxDescription} characters", $"backgrounds | {DataLimits.MaxKinds} |",
                     $"| offers in each list of `shop.json` | {DataLimits.MaxOffers}; rewards of one offer: {DataLimits.MaxRewards} |",
                     $"| {DataLimits.MaxFileBytes >> 20} MB |",
                 })
            Assert.Contains(row, notes);
    }
}
