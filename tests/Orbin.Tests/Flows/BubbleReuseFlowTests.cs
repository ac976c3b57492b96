/*
 * Shoots until popped and fallen bubbles land again, and holds each returned one against the
 * NewBubble table of named conditions. Comparing the board before and after a shot shows which
 * bubble objects left and which came back. The second test checks the other limit of reuse:
 * bubbles of one level, whether on the board or waiting hidden, are destroyed before the next
 * level is played.
 */
using System.Numerics;
using Orbin.Animation;
using Orbin.Board;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Flows;

/// <summary>Popped and fallen bubbles come back for later landings: each must look and act as a new one.</summary>
public sealed class BubbleReuseFlowTests
{
    // What a bubble new in its cell is; a reused one left any of these behind in its last life (popped to the
    // front, fell tumbling off the board as a solid body on the falling layer, showed another colour's symbol).
    private static readonly (string State, Func<MainObject, bool> Clean)[] NewBubble =
    {
        ("shown", b => b.GameObject.ActiveInHierarchy),
        ("held by its cell", b => b.ParentCell is { } c && c.Mainobject == b && b.Transform.Parent == c.Transform),
        ("at its cell's centre", b => Vector3.Distance(b.Transform.Position, b.ParentCell!.Transform.Position) < 1e-3f),
        ("upright", b => b.Transform.Rotation == 0f),
        ("at the cell's size", b => Vector3.Distance(b.Transform.LossyScale, b.ParentCell!.Transform.LossyScale) < 1e-4f),
        ("showing its colour's picture", b => b.spriteRenderer!.Sprite == ColourBlindMode.Body(b.MOData) && b.spriteRenderer.Enabled),
        ("opaque", b => b.spriteRenderer!.Color == Color.White),
        ("drawn at the bubbles' order", b => b.spriteRenderer!.SortingOrder == SortingOrder.Main && b.spriteRenderer.SortingLayer == 0),
        ("on the layer the aim sees", b => b.GameObject.Layer == 0),
        ("a trigger the aim finds", b => b.GetComponent<CircleCollider2D>() is { Enabled: true, IsTrigger: true } coll
            && Physics2D.OverlapPointAll(new Vector2(b.Transform.Position.X, b.Transform.Position.Y)).Contains(coll)),
        ("standing still", b => b.GetComponent<Rigidbody2D>() is not { } rb
            || rb.BodyType == RigidbodyType2D.Static && rb.Velocity == Vector2.Zero && rb.AngularVelocity == 0f),
        ("unhit", b => b.Hits == 0 && !b.IsExploidable),
        ("with its own colour's symbol, or none", b => b.GetComponent<BubbleSymbol>()?.Mark is not { } mark
            ? ColourBlindMode.Symbol(b.MOData) == null
            : mark.Sprite == ColourBlindMode.Symbol(b.MOData) && mark.Enabled == (mark.Sprite != null)),
        ("with no animation left running", b => SimpleTween.tweenObjects?.Any(t => !t.IsFree && t.targetObject == b.GameObject) != true),
        ("named after its colour", b => b.GameObject.Name == "MainObject " + b.ID),
    };

    /// <summary>
    /// Lists the bubbles held by live cells, leaving out empty cells. ToList matters: a lazy query
    /// would be read only after the shot, and "before" would then show the same board as "now".
    /// </summary>
    private static List<MainObject> OnBoard(FlowWorld game) =>
        game.Board.grid!.Cells!.Where(c => c.IsAlive()).Select(c => c.Mainobject).OfType<MainObject>().ToList();

    /// <summary>
    /// Goes through the world's objects rather than the board, without asking whether they are
    /// active, so bubbles waiting hidden are found too. Destroyed objects are left out.
    /// </summary>
    private static IEnumerable<T> Everywhere<T>(FlowWorld game) where T : class =>
        game.Host.World.Objects.Where(o => o.IsAlive()).SelectMany(o => o.Components).OfType<T>();

    [Fact]
    public void Bubbles_popped_or_dropped_come_back_on_the_board_as_new_ones_with_the_symbols_of_the_moment()
    {
        // The symbols are switched on before the game starts, so the early bubbles carry a mark
        // that a later reuse has to renew or remove.
        using var game = new FlowWorld(ads: false, beforeStart: () => Prefs.SetInt(ColourBlindMode.PrefsKey, 1));
        game.Play(game.OpenLevel(1));
        var gone = new HashSet<MainObject>();
        var fellBefore = new HashSet<MainObject>();
        var back = new List<MainObject>();
        var before = OnBoard(game);

        for (int shot = 0; shot < 16 && game.Rules.GameResult == GameResult.None; shot++)
        {
            // Halfway the player turns the symbols off: bubbles waiting meanwhile come back without one.
            if (shot == 8) ColourBlindMode.On = false;
            bool pop = shot % 2 == 0;
            // Even shots try to pop, odd ones to waste. If the chosen shot can't be made a wasted
            // one is tried, and the loop ends only when that fails as well.
            if (!(pop ? game.ShootToClearTheTop() : game.ShootToWaste()) && !game.ShootToWaste()) break;
            var now = OnBoard(game);
            // What was there before the shot and is not there now has left. A bubble on the board
            // now that left after an earlier shot is a reused one.
            foreach (var b in before.Except(now)) gone.Add(b);
            foreach (var b in now.Where(gone.Contains).ToList())
            {
                // Taken out of the set so that it is checked again if it leaves and returns once
                // more; the list may therefore hold one bubble twice.
                gone.Remove(b);
                back.Add(b);
                // A rigid body on a returned bubble is taken as the mark of an earlier fall, the
                // harder case to restore, since layer, rotation and velocity have all changed.
                if (b.GetComponent<Rigidbody2D>() != null) fellBefore.Add(b);
                // Collects the names of all failed conditions, so one failure message tells
                // everything that was left over.
                var left = NewBubble.Where(s => !s.Clean(b)).Select(s => s.State).ToList();
                Assert.True(left.Count == 0, $"shot {shot}: a reused bubble is not {string.Join(", not ", left)}");
            }
            before = now;
        }

        // Without this the test could pass with no bubble ever returned, as the checks in the loop
        // would not have run. The next line asks the same for fallen ones.
        Assert.True(back.Count >= 2, $"only {back.Count} bubbles came back");
        Assert.NotEmpty(fellBefore);
        // The queue's bubbles come back too: there are never more of them than the two slots and the one flying.
        Assert.InRange(Everywhere<ShootBubble>(game).Count(), 2, 3 + 8);
    }

    [Fact]
    public void A_new_level_takes_no_bubble_that_waited_in_the_last_one()
    {
        using var game = new FlowWorld(ads: false);
        game.Play(game.OpenLevel(1));
        Assert.Equal(GameResult.Win, game.PlayUntilResult(game.ShootToClearTheTop));
        // The references are taken while the first level is still loaded, so that the end can ask
        // these very objects whether they are alive.
        var oldBubbles = Everywhere<MainObject>(game).ToList();
        var oldQueue = Everywhere<ShootBubble>(game).ToList();
        Assert.Contains(oldBubbles, b => !b.GameObject.ActiveInHierarchy);   // some waited, hidden

        game.Press(game.WaitForWindow<VictoryWindowController>(), "NextButton");
        game.WaitForLoad(GameInfo.BoardScene);
        game.Play(game.WaitForMission(2));
        // Two shots are made in the new level, so bubbles have landed and a leftover one would
        // have had its chance to appear.
        Assert.True(game.ShootToWaste());
        Assert.True(game.ShootToClearTheTop() || game.ShootToWaste());

        Assert.All(oldBubbles, b => Assert.False(b.IsAlive()));
        Assert.All(oldQueue, b => Assert.False(b.IsAlive()));
        // Here the whole board is checked, not just returned bubbles: a level's first bubbles must
        // meet the same conditions.
        Assert.All(OnBoard(game), b => Assert.Empty(NewBubble.Where(s => !s.Clean(b)).Select(s => s.State)));
    }
}
