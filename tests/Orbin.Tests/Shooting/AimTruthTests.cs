using Orbin.Data;
using Orbin.Engine;
using Orbin.Shooting;
using Orbin.Sound;
using Orbin.Tests.Board;
using Orbin.Tests.Level;

namespace Orbin.Tests.Shooting;

/// <summary>
/// The aim line shows whether a release fires. A full ceiling row: bounced off a side wall, the aim reaches the
/// row's end bubble from the wall's side, where no cell is free, so nothing can fly there.
/// </summary>
public class AimTruthTests
{
    private static LevelPlay FullCeiling() => new(1, () =>
        GameData.Levels!.levelSets![0]!.featuredCells = BoardText.Cells([".", ".", "r r r r r r r r r r r"], BoardText.Legend));

    private static IEnumerable<Color> Dots() =>
        BubblesShooter.Instance!.shootLineObjects.Where(d => d.IsAlive() && d.ActiveSelf).Select(d => d.GetComponent<SpriteRenderer>()!.Color);

    /// <summary>Sweeps from straight up towards the right wall and stops at the first aim that shows a line but no free cell.</summary>
    private static float? SweepToBlocked(LevelPlay play)
    {
        for (float a = 90; a >= 30; a -= 0.1f)
        {
            play.Host.PointerMove(play.Screen(LevelPlay.AimPoint(a)));
            play.Host.Step();
            if (BubblesShooter.Instance!.AimBlocked) return a;
        }
        return null;
    }

    [Fact]
    public void An_aim_that_would_fire_nothing_is_grey_and_its_release_says_no()
    {
        var play = FullCeiling();
        var loaded = BubblesShooter.LoadedBubble;
        int moves = play.Rules.movesRest;
        play.Host.PointerDown(play.Screen(LevelPlay.AimPoint(90)));
        play.Host.Step();
        Assert.All(Dots(), c => Assert.Equal(Color.White, c));

        var blocked = SweepToBlocked(play);
        Assert.True(blocked.HasValue, "some aim along the right wall reaches no free cell");
        Assert.False(BubblesShooter.Instance!.CanShoot);
        Assert.NotEmpty(Dots());
        Assert.All(Dots(), c => Assert.Equal(BubblesShooter.BlockedAimColor, c));

        var mixer = (HeadlessMixer)play.Host.World.Audio;
        var refuse = SoundMasterController.Instance!.refuse;
        Assert.NotNull(refuse);
        int before = mixer.Started.Count(v => v.Clip == refuse);
        play.Host.PointerUp(play.Screen(LevelPlay.AimPoint(blocked.Value)));
        play.Host.Step(3);

        Assert.Equal(before + 1, mixer.Started.Count(v => v.Clip == refuse));
        Assert.Same(loaded, BubblesShooter.LoadedBubble);
        Assert.Equal(moves, play.Rules.movesRest);
        Assert.True(play.Idle);
    }
}
