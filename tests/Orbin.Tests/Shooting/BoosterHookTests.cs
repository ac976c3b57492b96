using Orbin.Board;
using Orbin.Boosters;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Shooting;

namespace Orbin.Tests.Shooting;

/// <summary>The shooter's side of boosters, with a stand-in booster bubble whose function pops nothing and vanishes on landing.</summary>
public class BoosterHookTests
{
    /// <summary>
    /// Keeps what InitStart hands over, so a test can compare it with the regular bubble that was
    /// loaded before the booster.
    /// </summary>
    private sealed class StandInFunc : BoosterFunc
    {
        /// <summary>
        /// Set while the template builds the bubble, and passed on by InitStart as the choice to
        /// destroy the set-aside bubble after the shot.
        /// </summary>
        public bool UsesUpHidden;
        public SetAsideBubble? SetAside;

        public override void InitStart(SetAsideBubble? hidden, ref bool destroyHiddenAfterShoot)
        {
            SetAside = hidden;
            destroyHiddenAfterShoot = UsesUpHidden;
        }

        /// <summary>
        /// Neither cell is touched, which is why the target cell (2,5) is still empty after a
        /// booster shot.
        /// </summary>
        public override void ApplyBooster(GridCell? hitGridCell, GridCell? freeGridCell, CellsGroup? group) => DestroyImmediate(GameObject);
    }

    /// <summary>
    /// With the default count of 3, one used-up unit leaves 2, the number the shot tests look for.
    /// </summary>
    private static Booster StandIn(string templateName, bool usesUpHidden, int count = 3)
    {
        // The name must match ObjectTemplateName below. The factory captures usesUpHidden, so the
        // two variants need different template names.
        Templates.Register(templateName, () =>
        {
            var go = new GameObject(templateName);
            go.AddComponent<SpriteRenderer>();
            go.AddComponent<CircleCollider2D>().Radius = 0.5f;
            go.AddComponent<ShootBubble>();
            go.AddComponent<StandInFunc>().UsesUpHidden = usesUpHidden;
            return go;
        });
        var data = new BoosterObjectData { ObjectTemplateName = templateName, ObjectImageName = "booster_multicolor" };
        data.Enumerate(GameObjectsSet.FirstBoosterId);
        var b = new Booster(data);
        b.AddCount(count);
        return b;
    }

    /// <summary>
    /// Returns a shooter with filled slots but no running game board. Tests that need a whole turn
    /// use OnBoard instead.
    /// </summary>
    private static (ShootingField f, Booster a, Booster b) Field()
    {
        var f = new ShootingField(".", ".", "r r r r r . r r r r r");
        var a = StandIn("StandInA", usesUpHidden: false);
        var b = StandIn("StandInB", usesUpHidden: true);
        f.Shooter.InitStart(10, 40, new[] { a, b });
        f.Host.StepSeconds(0.5f);
        return (f, a, b);
    }

    [Fact]
    public void Boosters_take_the_slot_in_turn_and_one_regular_bubble_waits_aside()
    {
        var (f, a, b) = Field();
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble;

        a.ActivateBooster();
        var first = BubblesShooter.LoadedBubble!;
        Assert.Same(a, first.booster);
        Assert.Null(first.MData);
        // The booster's function receives the data and the renderer of the very bubble it
        // displaced, not of a lookalike.
        Assert.Same(regular.MData, first.GetComponent<StandInFunc>()!.SetAside?.Data);
        Assert.Same(regular.GetComponent<SpriteRenderer>(), first.GetComponent<StandInFunc>()!.SetAside?.Renderer);
        Assert.Same(regular, BubblesShooter.HiddenBubble);
        Assert.False(regular.GameObject.ActiveSelf);

        // Switching from one booster to another destroys the first booster's bubble. The set-aside
        // slot must go on holding the regular bubble, or cancelling the second booster would have
        // nothing right to restore.
        b.ActivateBooster();
        Assert.False(first.IsAlive());
        Assert.Same(b, BubblesShooter.LoadedBubble!.booster);
        Assert.Same(regular, BubblesShooter.HiddenBubble);

        b.DeActivateBooster();
        Assert.Same(regular, BubblesShooter.LoadedBubble);
        Assert.True(regular.GameObject.ActiveSelf);
        Assert.Null(BubblesShooter.HiddenBubble);
        Assert.Same(next, BubblesShooter.NextBubble);
        // No booster bubble may be left under the shooter, so cancelling has to remove it and not
        // merely empty the slot.
        Assert.DoesNotContain(f.Shooter.GetComponentsInChildren<ShootBubble>(true), x => x.booster != null);
    }

    [Fact]
    public void A_tap_on_the_queue_cancels_the_booster_before_swapping()
    {
        var (f, a, _) = Field();
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;
        a.ActivateBooster();

        // The order matters: cancelling first puts the regular bubble back in the loaded slot, and
        // the swap then exchanges it with the next one. Swapping first would move the booster
        // bubble into the queue.
        f.Shooter.ShootBubbleClickEventHandler();
        f.Host.StepSeconds(0.3f);

        Assert.Null(Booster.ActiveBooster);
        Assert.Same(next, BubblesShooter.LoadedBubble);
        Assert.Same(regular, BubblesShooter.NextBubble);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_booster_shot_is_used_up_and_the_set_aside_bubble_returns_or_goes(bool usesUpHidden)
    {
        var f = ShootingField.OnBoard(".", ".", "r r r r r . r r r r r");
        var a = StandIn("StandInA", usesUpHidden: false);
        var b = StandIn("StandInB", usesUpHidden: true);
        // OnBoard has already waited for both slots to fill, so this call sets up a working
        // shooter again, now with boosters and the board's grid.
        f.Shooter.InitStart(10, 40, new[] { a, b }, f.Grid);
        f.Host.StepSeconds(0.5f);
        var booster = usesUpHidden ? b : a;
        var regular = BubblesShooter.LoadedBubble!;
        var next = BubblesShooter.NextBubble!;
        booster.ActivateBooster();
        var flying = BubblesShooter.LoadedBubble!;

        f.Host.Drag(f.Screen(0f, -4f), f.Screen(0f, 5f));     // straight up into the empty ceiling cell
        f.StepUntil(() => !flying.IsAlive());
        f.Host.StepSeconds(0.5f);

        Assert.Equal(2, booster.Count);
        Assert.Null(Booster.ActiveBooster);
        Assert.True(f.Cell(2, 5).IsEmpty, "the stand-in never sticks");
        // When the set-aside bubble is used up, the queue moves on: next becomes loaded and a new
        // bubble takes its place. Otherwise the regular bubble comes back and next stays where it
        // was.
        if (usesUpHidden)
        {
            Assert.False(regular.IsAlive());
            Assert.Same(next, BubblesShooter.LoadedBubble);
            Assert.NotSame(next, BubblesShooter.NextBubble);
        }
        else
        {
            Assert.Same(regular, BubblesShooter.LoadedBubble);
            Assert.True(regular.GameObject.ActiveSelf);
            Assert.Same(next, BubblesShooter.NextBubble);
        }
        Assert.Null(BubblesShooter.HiddenBubble);
    }

    [Fact]
    public void Setting_the_shooter_up_again_still_uses_up_one_unit_per_shot()
    {
        var (f, a, b) = Field();
        // Field has already called InitStart once with the same boosters. If both calls left a
        // handler behind, the single shot below would take two units and leave 1.
        f.Shooter.InitStart(10, 40, new[] { a, b });
        a.ActivateBooster();

        // Raised directly, without a flight, so the count depends on the event handling alone.
        f.Shooter.OnShootEvent();

        Assert.Equal(2, a.Count);
        Assert.Null(Booster.ActiveBooster);
    }

    [Fact]
    public void A_destroyed_shooter_stops_listening_to_boosters()
    {
        var (f, a, _) = Field();
        var regular = BubblesShooter.LoadedBubble;
        // Takes the loaded bubble down with the shooter. The activation that follows must neither
        // fail nor set a bubble aside.
        EngineObject.DestroyImmediate(f.Shooter.GameObject);

        a.ActivateBooster();

        Assert.Null(BubblesShooter.Instance);
        Assert.Null(BubblesShooter.HiddenBubble);
        Assert.False(regular.IsAlive());
    }
}
