/*
 * Plays events on real levels and checks the effects they leave in the scene: sprites, positions,
 * colours, camera movement and started sounds. Each test loads a level through LevelPlay, triggers
 * one event directly or lets time run, and then steps the host by chosen amounts to look at the
 * effect during and after its life. Finished effects are expected to be inactive and ready for
 * reuse, so several checks compare object identity.
 */
using Orbin.Animation;
using Orbin.Board;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI.Header;

namespace Orbin.Tests.Level;

/// <summary>What the player sees and hears for each event of a level: bursts, cheers, shakes and the clock's last ticks.</summary>
public class FeedbackTests
{
    [Fact]
    public void Each_popped_bubble_bursts_in_its_own_picture()
    {
        var play = new LevelPlay(1);
        var ceiling = play.Grid.TopObjectRow!.GetNotEmptyCells();
        var group = new CellsGroup();
        group.AddRange(ceiling.Take(3));
        // Taken while the bubbles still sit in their cells, because the bursts are compared with
        // this list after the pop.
        var pictures = group.Cells.Select(c => c.Mainobject!.spriteRenderer!.Sprite).ToList();

        group.ShootCollect(10, false, null);
        play.Host.StepSeconds(0.1f);

        var bursts = EngineObject.FindObjectsOfType<PopBurst>();
        Assert.Equal(3, bursts.Count);
        // The search promises no order, so each burst is matched against the whole list and not
        // against one bubble.
        Assert.All(bursts, b => Assert.Contains(b.GetComponentsInChildren<SpriteRenderer>()[0].Sprite, pictures));
        // With the 0.1 s already stepped, this runs past the end of every burst.
        play.Host.StepSeconds(PopBurst.Lifetime);
        Assert.Empty(EngineObject.FindObjectsOfType<PopBurst>());
    }

    [Fact]
    public void A_burst_flies_out_from_where_the_bubble_was_and_fades()
    {
        var play = new LevelPlay(1);
        var cell = play.Grid.GetNotEmptyCells()[0];
        var picture = cell.Mainobject!.spriteRenderer!.Sprite;
        var burst = PopBurst.Spawn(picture, cell.Transform.Position, 1f, 0.3f)!;
        var pieces = burst.GetComponentsInChildren<SpriteRenderer>();
        Assert.Equal(PopBurst.Pieces, pieces.Count);

        play.Host.StepSeconds(PopBurst.Lifetime * 0.6f);
        // Partway through, the pieces must have travelled but not vanished: the alpha range shuts
        // out both 0 and 1. The distance is local to the burst, so it does not depend on where the
        // cell lies.
        Assert.All(pieces, p =>
        {
            Assert.Same(picture, p.Sprite);
            Assert.InRange(p.Transform.LocalPosition.Length(), 0.5f, 1f);
            Assert.InRange(p.Color.A, 0.01f, 0.99f);
        });
        play.Host.StepSeconds(PopBurst.Lifetime);
        Assert.False(burst.GameObject.ActiveInHierarchy);

        // The finished burst is the next pop's, started afresh where that bubble was.
        var other = play.Grid.GetNotEmptyCells()[1];
        // The same object must come back. Position, alpha and piece offsets are therefore checked
        // again below, since anything left over from the first run would show in the second.
        Assert.Same(burst, PopBurst.Spawn(picture, other.Transform.Position, 1f, 0f));
        Assert.True(burst.GameObject.ActiveInHierarchy);
        Assert.Equal(other.Transform.Position, burst.Transform.Position);
        Assert.All(pieces, p => Assert.Equal(1f, p.Color.A));
        play.Host.StepSeconds(PopBurst.Lifetime * 0.6f);
        Assert.All(pieces, p => Assert.InRange(p.Transform.LocalPosition.Length(), 0.5f, 1f));
    }

    [Fact]
    public void Each_pop_shows_its_flash_where_the_bubble_was_and_a_finished_flash_plays_again_for_the_next_pop()
    {
        var play = new LevelPlay(1);
        var cells = play.Grid.TopObjectRow!.GetNotEmptyCells();
        List<OneShotEffect> Shown() => EngineObject.FindObjectsOfType<OneShotEffect>();

        // Pops the given cells and hands back where they were. The positions are read before the
        // pop, and the 0.1 s step counts towards the flash times checked by the caller.
        void Pop(IEnumerable<GridCell> popped, out List<System.Numerics.Vector3> at)
        {
            var group = new CellsGroup();
            group.AddRange(popped);
            at = group.Cells.Select(c => c.Transform.Position).ToList();
            group.ShootCollect(10, false, null);
            play.Host.StepSeconds(0.1f);
        }

        Pop(cells.Take(3), out var first);
        var flashes = Shown();
        Assert.Equal(3, flashes.Count);
        Assert.All(flashes, e => Assert.Contains(e.Transform.Position, first));
        play.Host.StepSeconds(0.3f);
        Assert.Empty(Shown());

        Pop(cells.Skip(3).Take(3), out var second);
        var again = Shown();
        // Compared as sets because only identity matters here: the three flashes of the second pop
        // are the three objects of the first, in any order.
        Assert.Equal(flashes.ToHashSet(), again.ToHashSet());
        Assert.All(again, e => Assert.Contains(e.Transform.Position, second));
        // Shown for its whole time again, not what was left of the last one.
        play.Host.StepSeconds(0.15f);
        Assert.Equal(3, Shown().Count);
        // The second flashes have been stepped 0.1 + 0.15 = 0.25 s and still show; at 0.35 s they
        // must be gone.
        play.Host.StepSeconds(0.1f);
        Assert.Empty(Shown());
    }

    [Theory]
    [InlineData(8, FallCheer.GreatTextKey, false)]
    [InlineData(20, FallCheer.AmazingTextKey, false)]
    [InlineData(8, FallCheer.GreatTextKey, true)]
    public void A_big_fall_is_cheered_with_a_word_and_a_small_shake_unless_motion_is_reduced(int count, string text, bool reduced)
    {
        // The setting is changed before the scene loads, so whatever reads it during loading sees
        // the tested value.
        var play = new LevelPlay(1, () => PlayerSettings.ReducedMotion = reduced);
        var cheer = EngineObject.FindObjectOfType<FallCheer>()!;
        var cam = Camera.Main!.Transform;
        var rest = cam.Position;

        cheer.Cheer(count);
        // Keeps the largest distance over 20 steps, since a shake can pass through the rest
        // position at any single step.
        float moved = 0;
        for (int i = 0; i < 20; i++)
        {
            play.Host.Step();
            moved = Math.Max(moved, (cam.Position - rest).Length());
        }
        Assert.Equal(Texts.Get(text), cheer.word!.Value);
        Assert.True(cheer.word.GameObject.ActiveInHierarchy);
        if (reduced) Assert.Equal(0f, moved);
        else Assert.InRange(moved, 0.02f, 0.2f);

        play.Host.StepSeconds(FallCheer.ShowTime);
        // Exact equality: a shake that left even a small offset would let the camera drift from
        // cheer to cheer.
        Assert.Equal(rest, cam.Position);
        Assert.False(cheer.word.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_last_ten_seconds_of_a_time_level_tick_once_each()
    {
        // Level 4 is entry 3 of the list. Its time is cut to 15 s, which still leaves room for the
        // full run of ticks.
        var play = new LevelPlay(4, () => GameData.Levels!.levelSets![3]!.levelMission!.SetTime(15));
        var mixer = (HeadlessMixer)play.Host.World.Audio;
        var tick = SoundMasterController.Instance!.menuClick;
        // The tick shares its clip with the menu click, so plays from before the countdown are
        // counted here and subtracted at the end.
        int before = mixer.Started.Count(v => v.Clip == tick);

        play.StepUntil(() => play.Rules.GameResult != GameResult.None, 20f);

        Assert.Equal(WinController.TickSecondsLeft, mixer.Started.Count(v => v.Clip == tick) - before);
    }
}
