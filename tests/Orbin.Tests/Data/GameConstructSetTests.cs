/*
 * Checks the list operations of a level set: lookup by number, range test, cleaning and editing.
 * Sets are built in code from layout names, and the results are compared as one string of names,
 * so both order and gaps show.
 */
using Orbin.Data;

namespace Orbin.Tests.Data;

public class GameConstructSetTests
{
    /// <summary>
    /// A null name makes an empty slot in the list, not a layout without a name; Names shows such a
    /// slot as "-".
    /// </summary>
    private static GameConstructSet Set(params string?[] names) => new()
    {
        levelSets = names.Select(n => n == null ? null : new LevelConstructSet { Name = n }).ToList(),
    };

    private static string Names(GameConstructSet set) => string.Join(" ", set.levelSets!.Select(l => l?.Name ?? "-"));

    /// <summary>
    /// With three layouts the valid numbers are 0 to 2. Numbers on either side of that range, -1
    /// and 3 alike, give "c".
    /// </summary>
    [Theory]
    [InlineData(0, "a")]
    [InlineData(2, "c")]
    [InlineData(-1, "c")]
    [InlineData(3, "c")]
    [InlineData(int.MaxValue, "c")]
    public void Level_lookup_falls_back_to_the_last_layout(int level, string expected)
    {
        Assert.Equal(expected, Set("a", "b", "c").GetLevelConstructSet(level)!.Name);
    }

    /// <summary>
    /// The fallback to the last layout must not index into an empty list, which is why -1 is tried
    /// on a set without entries.
    /// </summary>
    [Fact]
    public void An_absent_or_empty_list_yields_no_layout()
    {
        Assert.Null(new GameConstructSet { levelSets = null }.GetLevelConstructSet(0));
        Assert.Null(Set().GetLevelConstructSet(-1));
        Assert.Equal(0, new GameConstructSet { levelSets = null }.LevelCount);
        Assert.False(Set("a").InRange(1));
        Assert.True(Set("a").InRange(0));
    }

    [Fact]
    public void Cleaning_drops_missing_layouts_and_marks_the_set_only_then()
    {
        var set = Set("a", null, "c");
        var whole = Set("a");

        set.Clean();
        whole.Clean();

        Assert.Equal("a c", Names(set));
        Assert.True(set.IsDirty);
        Assert.False(whole.IsDirty);
    }

    /// <summary>
    /// The gap goes before the index is applied: "a - c" becomes "a c", so inserting before 1 gives
    /// "a x c". Without the cleaning the result would be "a x - c".
    /// </summary>
    [Fact]
    public void Editing_the_list_cleans_it_first()
    {
        var set = Set("a", null, "c");

        set.InsertBeforeLevel(1, new LevelConstructSet { Name = "x" });
        Assert.Equal("a x c", Names(set));
        set.InsertAfterLevel(1, new LevelConstructSet { Name = "y" });
        Assert.Equal("a x y c", Names(set));
        set.RemoveLevel(0);
        set.AddLevel(new LevelConstructSet { Name = "z" });
        Assert.Equal("x y c z", Names(set));

        var absent = new GameConstructSet { levelSets = null };
        absent.AddLevel(new LevelConstructSet { Name = "first" });
        Assert.Equal("first", Names(absent));
    }
}
