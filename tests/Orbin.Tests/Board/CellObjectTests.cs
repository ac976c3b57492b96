/*
 * Checks the objects that sit in grid cells: main objects such as bubbles and stones, and the
 * overlays on top of them. A layout token creates the object, the test hits, changes or collects
 * it through the cell or directly, and the host is stepped where the effect takes time. Protection
 * and the cell's reference change within the call, while removal of a broken object and its
 * completion callback come some frames later. Pictures, sorting order, colliders and sounds are
 * checked along the way.
 */
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using static Orbin.Tests.Board.BoardFixture;

namespace Orbin.Tests.Board;

public class CellObjectTests
{
    /// <summary>
    /// The object is a child of its cell and stands exactly on it, and it knows its own row and
    /// column. Its collider is a trigger as long as it hangs on the board.
    /// </summary>
    [Fact]
    public void A_bubble_from_the_layout_carries_a_trigger_collider_of_the_bubble_radius()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", ". g");
        var mo = At(grid, 3, 1).Mainobject!;
        var coll = mo.GetComponent<CircleCollider2D>()!;
        Assert.True(coll.IsTrigger);
        Assert.Equal(grid.BubleRadius, coll.Radius);
        Assert.Equal(SortingOrder.Main, mo.spriteRenderer!.SortingOrder);
        Assert.Equal(Pos(At(grid, 3, 1)), mo.Transform.Position);
        Assert.Same(At(grid, 3, 1).Transform, mo.Transform.Parent);
        Assert.Equal((3, 1), (mo.Row, mo.Column));
        Assert.Equal("MainObject: " + Green, mo.ToString());
    }

    [Fact]
    public void Stone_shows_its_damage_pictures_and_breaks_on_the_third_hit()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "S");
        var cell = At(grid, 3, 0);
        var stone = cell.Mainobject!;
        // Two damage pictures serve three hits: protection 2 shows picture 0, protection 1 shows
        // picture 1, and the breaking hit leaves picture 1 in place.
        var pictures = f.Catalogue.GetMainObject(Stone)!.ProtectionStateImages;
        Assert.All(pictures, p => Assert.NotNull(p));
        Assert.Equal(3, stone.Protection);

        var shown = new List<Sprite?>();
        var protection = new List<int>();
        int completions = 0;
        for (int hit = 1; hit <= 3; hit++)
        {
            stone.ShootHit(() => completions++);
            shown.Add(stone.spriteRenderer!.Sprite);
            protection.Add(stone.Protection);
        }

        Assert.Equal(new[] { 2, 1, 0 }, protection);
        Assert.Equal(new[] { pictures[0], pictures[1], pictures[1] }, shown);
        // Hits that leave the stone standing do not run their callbacks, and the breaking one runs
        // its own later, so three hits give one completion in all.
        Assert.Equal(0, completions);
        f.StepUntil(() => Gone(stone), 1f);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_cell_lets_go_of_its_bubble_once_the_hit_breaks_it()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "S");
        var cell = At(grid, 3, 0);
        cell.ShootHit(null);
        cell.ShootHit(null);
        // After two hits the stone has one protection left and stays in the cell. The third
        // empties the cell within the call, with no frame stepped, even though the object itself
        // lives a little longer.
        Assert.NotNull(cell.Mainobject);
        cell.ShootHit(null);
        Assert.Null(cell.Mainobject);
    }

    [Fact]
    public void A_ceiling_cell_left_open_by_a_broken_stone_can_be_shot_into()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", "S r");
        var cell = grid.GetNotEmptyCells().First(c => c.Mainobject!.ID == Stone);
        Assert.True(cell.IsTopObjectGridcell);
        // An occupied ceiling cell keeps its own collider off. It must come on when the cell is
        // emptied, or a shot would find nothing to hit at that spot.
        Assert.False(cell.Collider!.Enabled);

        for (int hit = 0; hit < 3; hit++) cell.ShootHit(null);

        Assert.Null(cell.Mainobject);
        Assert.True(cell.Collider.Enabled);
    }

    /// <summary>
    /// Such a bubble takes the hit without recording it: Hits stays 0 and Protection stays 1.
    /// Unlike a damaged stone it runs the callback straight away, so a caller waiting for it can go
    /// on.
    /// </summary>
    [Fact]
    public void A_bubble_that_hits_cannot_break_keeps_its_picture_and_counts_nothing()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "b");
        var mo = At(grid, 3, 0).Mainobject!;
        var picture = mo.spriteRenderer!.Sprite;
        int completions = 0;
        At(grid, 3, 0).ShootHit(() => completions++);
        Assert.Equal(0, mo.Hits);
        Assert.Equal(1, mo.Protection);
        Assert.Same(picture, mo.spriteRenderer.Sprite);
        Assert.Equal(1, completions);
        Assert.Same(mo, At(grid, 3, 0).Mainobject);
    }

    [Fact]
    public void SetData_changes_the_kind_but_not_the_picture()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "r");
        var cell = At(grid, 3, 0);
        var mo = cell.Mainobject!;
        var picture = mo.spriteRenderer!.Sprite;
        // Raised first, because otherwise the check for the Main order at the end would pass even
        // if SetMainObject did not reset it.
        mo.SetToFront(true);
        grid.SetMainObject(cell, Blue);
        Assert.Same(mo, cell.Mainobject);
        Assert.Equal(Blue, mo.ID);
        Assert.Same(picture, mo.spriteRenderer.Sprite);
        Assert.Equal(SortingOrder.Main, mo.spriteRenderer.SortingOrder);
    }

    /// <summary>
    /// A component without data must be readable without throwing: the ID is int.MinValue,
    /// Protection is 1 and the flags are false. The Create methods answer null when the cell or the
    /// data is missing.
    /// </summary>
    [Fact]
    public void Objects_without_data_answer_neutral_values()
    {
        var f = new BoardFixture();
        var go = new GameObject("bare");
        var mo = go.AddComponent<MainObject>();
        Assert.Equal(int.MinValue, mo.ID);
        Assert.Equal(1, mo.Protection);
        Assert.False(mo.WithScore || mo.IsDestroyable || mo.IsMatchedById);
        Assert.Null(MainObject.Create(null, f.Catalogue.GetMainObject(Red), true, 0.5f, true));
        Assert.Null(OverlayObject.Create(At(f.Build(), 3, 0), null));
    }

    [Fact]
    public void An_overlay_without_behaviour_finishes_its_collect_and_is_gone()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "r");
        var cell = At(grid, 3, 0);
        // With just an id set, the overlay gets no ObjectBehavior and has to finish the collect by
        // itself.
        var plain = new OverlayObjectData { id = 123 };
        grid.SetOverlayObject(cell, plain);
        var ov = cell.Overlay!;
        Assert.Equal(SortingOrder.Over, ov.spriteRenderer!.SortingOrder);
        Assert.Null(ov.GetComponent<ObjectBehavior>());
        int done = 0;

        ov.ShootAreaCollect(() => done++, true, true, true, 50);
        Assert.Equal(SortingOrder.OverToFront, ov.spriteRenderer.SortingOrder);
        f.StepUntil(() => done > 0, 0.5f);

        Assert.False(ov.IsAlive());
        // The 50 handed to the collect does not reach the level score.
        Assert.Equal(0, BubblesPlayer.Instance.LevelScore);
    }

    [Fact]
    public void A_fish_overlay_carries_its_behaviour_and_picture()
    {
        var f = new BoardFixture();
        var grid = f.Build(".", ".", ".", "rf");
        var ov = At(grid, 3, 0).Overlay!;
        var fish = ov.GetComponent<FishBehavior>()!;
        Assert.Same(f.Catalogue.GetOverlayObject(Fish)!.ObjectImage, ov.spriteRenderer!.Sprite);
        Assert.True(fish.pathToLeft!.Length > 10f && fish.pathToRight!.Length > 10f);
        Assert.Equal(SortingOrder.Over, ov.spriteRenderer.SortingOrder);
    }

    [Fact]
    public void Placing_bounces_and_popping_plays_the_kind_s_clip_at_the_bubble()
    {
        var f = new BoardFixture();
        var sound = SoundMasterTemplate.CreateForScene(false);
        f.Host.Step();
        var grid = f.Build(".", ".", ".", "r");
        // Placing the bubble while the board is built has already started the bounce clip.
        Assert.Contains(sound.tempAudioSources, s => s.Clip == sound.bounceClip);
        // The bounce has to end first, so that the sources checked later belong to the pop.
        // Sources can be destroyed meanwhile, hence the IsAlive test before the others are read.
        f.StepUntil(() => sound.tempAudioSources.All(s => !s.IsAlive() || !s.IsPlaying), 5f);
        f.Host.Step();

        var cell = At(grid, 3, 0);
        var at = Pos(cell);
        cell.CollectShootAreaObject(null, true, false, true, 10);
        f.StepUntil(() => cell.Mainobject == null && sound.tempAudioSources.Any(s => s.IsAlive() && s.Clip?.Name == "pop"), 1f);

        var pop = sound.tempAudioSources.First(s => s.IsAlive() && s.Clip?.Name == "pop");
        Assert.Equal(at, pop.Transform.Position);
    }
}
