/*
 * Checks a single level layout: placing and clearing cells, resizing, cleaning against a
 * catalogue, stepping the background and tracking unsaved changes. Bubbles and overlays live in
 * two separate lists of cells, each cell with an id, a row and a column. The tests edit a layout
 * that starts marked clean and compare those lists as text, so the order of cells counts too. The
 * catalogue in Matchset decides which ids are known and how many backgrounds there are.
 */
using Orbin.Data;
using Orbin.Engine;

namespace Orbin.Tests.Data;

public class LevelConstructSetTests
{
    public LevelConstructSetTests() => _ = new HeadlessHost();

    /// <summary>
    /// The layout is marked clean last, so that a later IsDirty can come only from what the test
    /// itself does.
    /// </summary>
    private static LevelConstructSet Layout(GameObjectsSet? catalogue = null)
    {
        var layout = new LevelConstructSet { Matchset = catalogue ?? Kinds.Catalogue() };
        layout.MarkClean();
        return layout;
    }

    /// <summary>
    /// A list that was never made reads "none" and an emptied one reads "", so the tests can tell
    /// the two apart.
    /// </summary>
    private static string Cells(List<CellData>? cells) =>
        cells == null ? "none" : string.Join(" ", cells.Select(c => $"{c.ID}@{c.Row},{c.Column}"));

    [Fact]
    public void A_new_layout_has_the_default_size_and_a_fresh_mission()
    {
        var layout = new LevelConstructSet();

        Assert.Equal((15, 11, 0.15f, 0.15f, 1f), (layout.VertSize, layout.HorSize, layout.DistX, layout.DistY, layout.Scale));
        Assert.Equal("Mission", layout.levelMission!.Description);
        Assert.Null(layout.featuredCells);
        Assert.Null(layout.overlays);
    }

    /// <summary>
    /// The replaced bubble is removed and the new one appended, so 12 comes after 11 although its
    /// column is lower. The overlay at the same position stays.
    /// </summary>
    [Fact]
    public void Placing_a_bubble_replaces_the_one_at_that_position_only()
    {
        var layout = Layout();
        layout.AddFeaturedCell(new CellData(10, 2, 3));
        layout.AddFeaturedCell(new CellData(11, 2, 4));
        layout.AddOverlay(new CellData(100000, 2, 3));

        layout.AddFeaturedCell(new CellData(12, 2, 3));

        Assert.Equal("11@2,4 12@2,3", Cells(layout.featuredCells));
        Assert.Equal("100000@2,3", Cells(layout.overlays));
        Assert.True(layout.IsDirty);
    }

    [Fact]
    public void Placing_the_empty_kind_clears_bubble_and_overlay()
    {
        var layout = Layout();
        layout.AddFeaturedCell(new CellData(10, 2, 3));
        layout.AddOverlay(new CellData(100000, 2, 3));
        layout.AddOverlay(new CellData(100001, 3, 3));

        // Without an id the two arguments are row and column, and the cell is of the empty kind.
        // Placed as a bubble it clears both lists at 2,3; the overlay at 3,3 is out of its reach.
        layout.AddFeaturedCell(new CellData(2, 3));

        Assert.Equal("", Cells(layout.featuredCells));
        Assert.Equal("100001@3,3", Cells(layout.overlays));
    }

    [Fact]
    public void An_empty_overlay_clears_only_the_overlay()
    {
        var layout = Layout();
        layout.AddFeaturedCell(new CellData(10, 4, 0));
        layout.AddOverlay(new CellData(100000, 4, 0));

        layout.AddOverlay(new CellData(4, 0));

        Assert.Equal("10@4,0", Cells(layout.featuredCells));
        Assert.Equal("", Cells(layout.overlays));
    }

    /// <summary>
    /// A height of 0 is raised to 1, so only row 0 remains: two bubbles and the overlay at 0,4. A
    /// width of 5 then allows columns 0 to 4 and drops the bubble in column 10.
    /// </summary>
    [Fact]
    public void Shrinking_the_layout_drops_the_cells_outside_it()
    {
        var layout = Layout();
        layout.featuredCells = [new(10, 0, 10), new(11, 1, 2), new(12, 2, 0), new(10, 0, 0)];
        layout.overlays = [new(100000, 3, 1), new(100000, 0, 4)];

        layout.VertSize = 0;

        Assert.Equal(1, layout.VertSize);
        Assert.Equal("10@0,10 10@0,0", Cells(layout.featuredCells));
        Assert.Equal("100000@0,4", Cells(layout.overlays));

        layout.HorSize = 5;
        Assert.Equal("10@0,0", Cells(layout.featuredCells));
        Assert.True(layout.IsDirty);
    }

    /// <summary>
    /// The default layout has 15 rows of 11 columns. Even rows hold columns 0 to 10 and odd rows 0
    /// to 9, so column 10 is inside row 2 but outside row 1.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false)] // odd rows hold one cell fewer
    [InlineData(1, 9, true)]
    [InlineData(2, 10, true)]
    [InlineData(14, 0, true)]
    [InlineData(15, 0, false)]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    public void A_position_belongs_to_the_layout_by_its_row_length(int row, int column, bool inside)
    {
        Assert.Equal(inside, Layout().InLayout(row, column));
    }

    /// <summary>
    /// Of the bubbles, 100000 is an overlay id, 13 is past the last bubble and 1,10 is outside an
    /// odd row. Of the overlays, 10 is a bubble id and 100005 is unknown. The shooter list is
    /// cleaned in place and keeps just the bubble ids 10 and 12.
    /// </summary>
    [Fact]
    public void Cleaning_keeps_only_known_kinds_of_the_right_list_inside_the_layout()
    {
        var layout = Layout();
        layout.featuredCells = [new(10, 2, 0), new(100000, 2, 1), new(13, 2, 2), new(12, 1, 10), new(12, 3, 3)];
        layout.overlays = [new(100001, 4, 0), new(10, 4, 1), new(100005, 4, 2)];
        var shooter = new List<int> { 10, 99, 100000, 12 };

        layout.Clean();
        layout.CleanShootBubbles(shooter);

        Assert.Equal("10@2,0 12@3,3", Cells(layout.featuredCells));
        Assert.Equal("100001@4,0", Cells(layout.overlays));
        Assert.Equal([10, 12], shooter);
    }

    /// <summary>
    /// The cell is unknown and also outside the default 15 by 11 layout, yet it stays: without a
    /// catalogue nothing is removed. A null shooter list is accepted.
    /// </summary>
    [Fact]
    public void Cleaning_without_a_catalogue_leaves_the_cells()
    {
        var layout = new LevelConstructSet { featuredCells = [new(99, 40, 40)] };

        layout.Clean();
        layout.CleanShootBubbles(null);

        Assert.Single(layout.featuredCells);
    }

    /// <summary>
    /// With three backgrounds, 2 steps up to 3 and wraps to 0, and 0 steps down to -1 and wraps to
    /// 2. Starts outside the range also end inside it: 7 steps down to 6, still too high, and gives
    /// 0; -4 steps up to -3 and gives 0. Without backgrounds the number is 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, 0)]
    [InlineData(3, 0, true, 1)]
    [InlineData(3, 0, false, 2)]
    [InlineData(3, 2, false, 1)]
    [InlineData(3, 7, false, 0)] // still past the end after stepping back
    [InlineData(3, -4, true, 0)]
    [InlineData(0, 0, false, 0)]
    [InlineData(0, 0, true, 0)]
    public void Background_steps_wrap_around(int backgrounds, int start, bool up, int expected)
    {
        var layout = Layout(Kinds.Catalogue(backgrounds: backgrounds));
        layout.backGroundNumber = start;

        if (up) layout.IncBackGround();
        else layout.DecBackGround();

        Assert.Equal(expected, layout.backGroundNumber);
        // This holds even where the number stays the same, as with no backgrounds and a start of
        // 0.
        Assert.True(layout.IsDirty);
    }

    [Fact]
    public void Setters_clamp_and_mark_the_layout_changed()
    {
        var layout = Layout();

        layout.Scale = -2;

        Assert.Equal(0, layout.Scale);
        Assert.True(layout.IsDirty);
    }

    [Fact]
    public void A_mission_edit_marks_its_layout_changed_once_enabled()
    {
        var layout = Layout();
        layout.levelMission = new MissionConstruct();
        // The mission is assigned before Enable, which links its changes to the layout. The second
        // call checks that enabling again does no harm.
        layout.Enable();
        layout.Enable();
        int dirtied = 0;
        // This handler sits on the mission itself, so it counts how often one AddMoves raises the
        // save event.
        layout.levelMission.SaveEvent += () => dirtied++;

        layout.levelMission.AddMoves(3);

        Assert.True(layout.IsDirty);
        Assert.Equal(1, dirtied);
    }
}
