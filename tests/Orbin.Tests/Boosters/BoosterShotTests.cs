/*
 * Fires each kind of booster through the real shooter and compares the board, the queue and the
 * stock before and after. Arming sets the regular bubble aside in HiddenBubble, and what happens
 * to it next depends on the kind: the multicolour shot gives it back, while the fireball and the
 * eye use it up. Tests that check the aim hold the pointer down first, so the target cells can be
 * read before the shot changes the board. Each shot costs one unit, in memory and in Prefs.
 */
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shooting;
using static Orbin.Tests.Boosters.BoosterLevel;

namespace Orbin.Tests.Boosters;

/// <summary>Booster shots on level 1 (or a drawn board), aimed straight up from the shooter into column 5.</summary>
public class BoosterShotTests
{
    /// <summary>
    /// Inactive children are included, so an empty result means no booster bubble is left under the
    /// shooter, hidden or not.
    /// </summary>
    private static ShootBubble[] BoosterBubbles() =>
        BubblesShooter.Instance!.GetComponentsInChildren<ShootBubble>(true).Where(b => b.booster != null).ToArray();

    [Fact]
    public void A_second_booster_replaces_the_first_and_after_the_multicolour_shot_the_set_aside_bubble_is_back()
    {
        var w = new BoosterLevel(new() { [Fireball] = 2, [Multicolor] = 3 });
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;

        var fire = w.Press(Fireball);
        var fireBubble = BubblesShooter.LoadedBubble!;
        Assert.Same(fire, fireBubble.booster);
        Assert.Same(regular, BubblesShooter.HiddenBubble);
        Assert.False(regular.GameObject.ActiveSelf);

        var multi = w.Press(Multicolor);
        // Switching boosters destroys the first booster's bubble but leaves the regular one set
        // aside. If the fireball's bubble were set aside in its place, the regular bubble would be
        // lost after the shot.
        Assert.False(fireBubble.IsAlive());
        Assert.False(fire.IsActive);
        Assert.Same(multi, Booster.ActiveBooster);
        Assert.Same(multi, BubblesShooter.LoadedBubble!.booster);
        Assert.Same(regular, BubblesShooter.HiddenBubble);

        // Landing under the blue and red triples of row 6 pops both, though they differ in colour.
        Assert.True(w.ShootUp());

        Assert.All(new[] { 3, 4, 5, 6, 7, 8 }, c => Assert.Equal(0, w.Kind(6, c)));
        // The yellow (12) at column 2 touches the popped group and stays, so the multicolour
        // bubble joins the two triples without clearing the whole row. The shot bubble itself
        // leaves (7,5) with them.
        Assert.Equal(12, w.Kind(6, 2));
        Assert.Equal(0, w.Kind(7, 5));
        Assert.Same(regular, BubblesShooter.LoadedBubble);
        Assert.True(regular.GameObject.ActiveSelf);
        // The queue has not moved on: the set-aside bubble is loaded again and the same next
        // bubble is waiting.
        Assert.Same(next, BubblesShooter.NextBubble);
        Assert.Null(BubblesShooter.HiddenBubble);
        Assert.Empty(BoosterBubbles());
        Assert.Null(Booster.ActiveBooster);
        // The fireball was armed but never shot, so it keeps its 2; the multicolour goes from 3 to
        // 2.
        Assert.Equal((2, 2), (fire.Count, Prefs.GetInt(Key(Fireball))));
        Assert.Equal((2, 2), (multi.Count, Prefs.GetInt(Key(Multicolor))));
    }

    [Fact]
    public void A_fireball_burns_the_struck_bubble_and_the_column_above_and_uses_up_the_bubble_it_stood_in_for()
    {
        var w = new BoosterLevel(new() { [Fireball] = 2 });
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;
        w.Press(Fireball);

        w.AimUp();
        Assert.Same(w.Cell(6, 5), BubblesShooter.HitTargetCell);
        // Straight up from (6,5), the burnt column takes in every second row: 6, 4 and 2.
        Assert.Equal([w.Cell(6, 5), w.Cell(4, 5), w.Cell(2, 5)], BubblesShooter.ShootCellsArea!.Cells);
        int score = w.Play.Player.LevelScore;
        Assert.True(w.ShootUp());

        Assert.Equal((0, 0, 0), (w.Kind(6, 5), w.Kind(4, 5), w.Kind(2, 5)));
        Assert.Equal(0, w.Kind(7, 5));
        // The blues (14) beside the struck bubble survive, so the fireball does not spread along a
        // row the way a colour match does.
        Assert.Equal((14, 14), (w.Kind(6, 4), w.Kind(6, 3)));
        Assert.True(w.Play.Player.LevelScore > score);
        // Unlike after the multicolour shot, the regular bubble is gone and the next one moves up
        // into the slot.
        Assert.False(regular.IsAlive());
        Assert.Same(next, BubblesShooter.LoadedBubble);
        Assert.Empty(BoosterBubbles());
        Assert.Equal((1, 1), (w.Booster(Fireball).Count, Prefs.GetInt(Key(Fireball))));
        // A fresh stock, as the next level makes, reads what the shot left.
        Assert.Equal(1, new BoostersHolder(GameData.Catalogue!, true, BubblesPlayer.savePrefix).GetBoosterById(Fireball)!.Count);
    }

    [Fact]
    public void A_fireball_that_reaches_an_empty_ceiling_cell_pops_nothing_and_vanishes()
    {
        // The gap at column 5 of the ceiling lets the shot through to (2,5), which becomes both
        // the hit cell and the free cell with nothing in the shoot area.
        var w = new BoosterLevel(new() { [Fireball] = 1 }, ".", ".", "r r r r r . r r r r r");
        w.Press(Fireball);

        w.AimUp();
        Assert.Same(w.Cell(2, 5), BubblesShooter.HitTargetCell);
        Assert.Same(w.Cell(2, 5), BubblesShooter.FreeTargetCell);
        Assert.Equal(0, BubblesShooter.Instance!.ShootAreaLength);
        Assert.True(w.ShootUp());

        Assert.Equal(0, w.Kind(2, 5));
        // All ten drawn reds remain and the fireball does not stay in the gap, yet the shot still
        // costs its one unit.
        Assert.Equal(10, w.Play.Grid.GetNotEmptyCells().Count);
        Assert.Empty(BoosterBubbles());
        Assert.Equal((0, 0), (w.Booster(Fireball).Count, Prefs.GetInt(Key(Fireball))));
    }

    /// <summary>
    /// The eye lands at (3,5), touching the ceiling, and 10 is the red kind. With one red there,
    /// the eye makes two, too few to pop, so 2 reds are left. With two, it makes three and all of
    /// them go, leaving 0.
    /// </summary>
    [Theory]
    [InlineData("S S S S S S r S S S S", 10, 2)]   // one red beside the landing cell: the eye sticks as a second red
    [InlineData("S S S S S S r r S S S", 0, 0)]    // two: they pop like a red shot's would, and the eye is gone
    public void An_eye_carries_the_colour_it_set_aside_and_sticks_or_pops_as_that_colour(string ceiling, int landed, int redsLeft)
    {
        // Red is the only colour on the board, so every queue bubble is red.
        var w = new BoosterLevel(new() { [Eye] = 1 }, ".", ".", ceiling);
        var regular = BubblesShooter.LoadedBubble!;
        w.Press(Eye);

        var eye = BubblesShooter.LoadedBubble!;
        var own = eye.GetComponent<SpriteRenderer>()!;
        // Single also checks that the eye has exactly one child. That child shows the set-aside
        // bubble's colour and must sort below the eye's own overlay, or it would cover it.
        var colour = eye.GameObject.Transform.Children.Single().GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Same(regular.Sprite, colour.Sprite);
        Assert.Equal(SpriteLibrary.Get("booster_eye_overlay"), own.Sprite);
        Assert.True(own.SortingOrder > colour.SortingOrder);

        w.AimUp();
        Assert.Same(w.Cell(3, 5), BubblesShooter.FreeTargetCell);
        Assert.True(w.ShootUp());

        Assert.Equal(landed, w.Kind(3, 5));
        Assert.Equal(redsLeft, w.Play.Grid.GetObjectsCountByID(10));
        // The regular bubble is used up in both cases, even when the eye stays on the board as a
        // red.
        Assert.False(regular.IsAlive());
        Assert.Empty(BoosterBubbles());
        Assert.Equal((0, 0), (w.Booster(Eye).Count, Prefs.GetInt(Key(Eye))));
    }
}
