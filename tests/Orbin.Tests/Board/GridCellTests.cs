/*
 * Checks one grid cell at a time on boards that BoardFixture builds from text, one string per row
 * from row 0 with tokens split by spaces. The third string is row 2, the ceiling row, so a test
 * picks its cells by where their tokens stand. The play and edit builds differ in which cells keep
 * a collider and a marker, and in whether pointer calls raise events. The remaining tests take a
 * cell through collecting, target marking and comparison, and read the result back from its
 * properties and components.
 */
using Orbin.Board;
using Orbin.Engine;
using Orbin.Shared;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class GridCellTests
{
    [Fact]
    public void In_play_only_ceiling_cells_keep_a_collider_and_no_cell_shows_its_marker()
    {
        var f = new BoardFixture();
        // The third string leaves (2,0) empty and puts a red at (2,1), so the two ceiling cells
        // differ only in being occupied. Both own a collider, but the occupied one has it switched
        // off.
        var grid = f.Build(".", ".", ". r");
        Assert.Null(At(grid, 3, 0).GetComponent<CircleCollider2D>());
        Assert.Null(At(grid, 0, 0).GetComponent<CircleCollider2D>());
        Assert.Null(At(grid, 3, 0).GetComponent<SpriteRenderer>());
        Assert.Null(At(grid, 2, 0).GetComponent<SpriteRenderer>());
        var ceiling = At(grid, 2, 0).Collider!;
        Assert.Equal(0.5f, ceiling.Radius);
        Assert.True(ceiling.Enabled);
        Assert.False(At(grid, 2, 1).Collider!.Enabled);   // holds a bubble
    }

    [Fact]
    public void In_edit_mode_every_cell_keeps_collider_and_marker()
    {
        var f = new BoardFixture();
        // The red sits at (3,1), below the ceiling and in an occupied cell. In play either fact
        // would cost the cell its working collider, so finding it enabled here shows that edit
        // mode alone decides.
        var grid = f.Build(GameMode.Edit, ".", ".", ".", ". r");
        var cell = At(grid, 3, 1);
        Assert.True(cell.Collider!.Enabled);
        Assert.Equal(SortingOrder.Base, cell.Renderer!.SortingOrder);
        Assert.Null(cell.Mainobject!.GetComponent<CircleCollider2D>());
    }

    [Fact]
    public void A_ceiling_cell_collider_comes_back_when_its_bubble_is_collected_or_falls()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "r b");
        var popped = At(grid, 2, 0);
        var dropped = At(grid, 2, 1);

        // One cell goes through the pop path and the other through the fall path, because each
        // must empty the cell and switch the collider back on. Both accept a null completion
        // callback.
        popped.CollectShootAreaObject(null, false, false, false, 0);
        dropped.CollectFalledDown(null, false, false, 0);

        Assert.True(popped.IsEmpty);
        Assert.True(popped.Collider!.Enabled);
        Assert.True(dropped.IsEmpty);
        Assert.True(dropped.Collider!.Enabled);
    }

    [Fact]
    public void Collecting_a_cell_with_only_an_overlay_completes_at_once_and_keeps_it()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ". f");
        var cell = At(grid, 3, 1);
        int shoot = 0, fall = 0;
        // No frame is stepped between these calls and the check, so the callbacks have to run
        // inside the calls, once each. A callback put off to a later frame would leave its counter
        // at 0.
        cell.CollectShootAreaObject(() => shoot++, true, false, true, 10);
        cell.CollectFalledDown(() => fall++, true, true, 10);
        Assert.Equal((1, 1), (shoot, fall));
        Assert.NotNull(cell.Overlay);
    }

    [Fact]
    public void Target_marker_is_made_once_hidden_on_hide_and_shown_again_with_the_new_picture()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        var cell = At(grid, 4, 4);
        var picture = new Sprite("p", "p", 10, 10);

        // Hiding before any marker exists and showing with no picture are both accepted, and
        // neither creates a marker.
        cell.ShowTargetSelector(false);
        Assert.Null(cell.TargetSelector);
        cell.ShowTargetSelector(true, null);
        Assert.Null(cell.TargetSelector);

        cell.ShowTargetSelector(true, picture);
        var marker = cell.TargetSelector!;
        // Showing again while the marker is visible changes nothing: the object and its first
        // picture stay. A new picture is taken only after a hide, as the later steps check.
        cell.ShowTargetSelector(true, new Sprite("q", "q", 10, 10));
        Assert.Same(marker, cell.TargetSelector);
        Assert.Single(cell.GetComponentsInChildren<SpriteRenderer>());
        var sr = marker.GetComponent<SpriteRenderer>()!;
        Assert.Equal(SortingOrder.TargetSelector, sr.SortingOrder);
        Assert.Same(picture, sr.Sprite);
        Assert.Equal(Pos(cell), marker.Transform.Position);

        cell.ShowTargetSelector(false);
        // Hiding clears the cell's reference but leaves the marker object alive and inactive,
        // which is why the test keeps its own variable to recognise it later.
        Assert.Null(cell.TargetSelector);
        Assert.False(marker.ActiveInHierarchy);
        Assert.Empty(cell.GetComponentsInChildren<SpriteRenderer>());

        // Aiming sweeps markers on and off every frame; the hidden one comes back instead of a new one.
        var other = new Sprite("r", "r", 10, 10);
        cell.ShowTargetSelector(true, other);
        Assert.Same(marker, cell.TargetSelector);
        Assert.Same(other, sr.Sprite);

        // A hidden marker goes to whichever cell shows one next, set up there as a new one, symbol hidden.
        ColourBlindMode.On = true;
        var symbol = BubbleSymbol.Show(marker, f.Catalogue.GetMainObject(Red), swapBody: false);
        // The symbol must have a sprite before the hide, or the null check at the end would pass
        // without proving anything.
        Assert.NotNull(symbol.Mark?.Sprite);
        cell.ShowTargetSelector(false);
        var next = At(grid, 6, 2);
        next.ShowTargetSelector(true, picture);
        Assert.Same(marker, next.TargetSelector);
        Assert.Null(cell.TargetSelector);
        Assert.Same(next.Transform, marker.Transform.Parent);
        Assert.Equal(Pos(next), marker.Transform.Position);
        // World scale is compared, so moving the marker under another parent must not leave it
        // larger or smaller than its new cell.
        Assert.Equal(next.Transform.LossyScale, marker.Transform.LossyScale);
        Assert.Same(picture, sr.Sprite);
        Assert.Equal(SortingOrder.TargetSelector, sr.SortingOrder);
        Assert.Null(symbol.Mark?.Sprite);   // the last cell's symbol is not carried over
    }

    [Fact]
    public void Equal_bubbles_compare_by_kind_whatever_the_overlay()
    {
        var f = new BoardFixture();
        // Columns 0 to 3 hold a red, a red with an overlay, a blue and nothing.
        var grid = f.Build(".", ".", "r rf b .");
        Assert.True(At(grid, 2, 0).IsMainObjectEquals(At(grid, 2, 1)));
        Assert.False(At(grid, 2, 0).IsMainObjectEquals(At(grid, 2, 2)));
        Assert.False(At(grid, 2, 0).IsMainObjectEquals(At(grid, 2, 3)));
        // An empty cell does not even equal itself, since there is no bubble to compare.
        Assert.False(At(grid, 2, 3).IsMainObjectEquals(At(grid, 2, 3)));
        Assert.False(At(grid, 2, 0).IsMainObjectEquals(null));
        Assert.True(GridCellArray<GridCell>.AllMainObjectsIsEqual(new[] { At(grid, 2, 0), At(grid, 2, 1) }));
        // A single cell does not count as all equal; the answer is true for the two reds and false
        // again once the blue joins them.
        Assert.False(GridCellArray<GridCell>.AllMainObjectsIsEqual(new[] { At(grid, 2, 0) }));
        Assert.False(GridCellArray<GridCell>.AllMainObjectsIsEqual(new[] { At(grid, 2, 0), At(grid, 2, 1), At(grid, 2, 2) }));
    }

    [Fact]
    public void Init_records_place_and_links_to_the_grid_rows()
    {
        var f = new BoardFixture();
        var grid = f.Build();
        var cell = At(grid, 5, 3);
        Assert.Equal((5, 3, false), (cell.Row, cell.Column, cell.IsEvenRow));
        Assert.Same(grid.Rows, cell.GridRows);
        Assert.Same(grid.Rows[5], cell.GRow);
        // The two tops differ: row 0 is the top of the grid, while row 2 is the top row for
        // bubbles.
        Assert.True(At(grid, 2, 0).IsTopObjectGridcell);
        Assert.True(At(grid, 0, 3).IsTopGridcell);
        Assert.Equal("cell : [ row: 5 , col: 3]", cell.ToString());
    }

    [Fact]
    public void Pointer_messages_reach_subscribers_only_in_edit_mode()
    {
        var f = new BoardFixture();
        var play = At(f.Build(), 4, 4);
        var edit = At(f.Build(GameMode.Edit), 4, 4);
        var seen = new List<GridCell>();
        play.PointerDownEvent += seen.Add;
        play.DragEnterEvent += seen.Add;
        edit.PointerDownEvent += seen.Add;
        edit.DragEnterEvent += seen.Add;

        play.PointerDown();
        play.DragEnter();
        edit.PointerDown();
        edit.DragEnter();

        // The edit cell appears twice, once for the press and once for the drag. The play cell had
        // the same subscriptions, so any event from it would show up as an extra entry.
        Assert.Equal(new[] { edit, edit }, seen);
    }
}
