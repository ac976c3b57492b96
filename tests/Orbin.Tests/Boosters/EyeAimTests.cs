using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shooting;
using Orbin.Tests.Level;
using static Orbin.Tests.Boosters.BoosterLevel;

namespace Orbin.Tests.Boosters;

/// <summary>What the eye shows: the aim line through its bounce all the way to the landing, where a regular bubble's stops short.</summary>
public class EyeAimTests
{
    /// <summary>Aims off the right wall; answers how far along the shown line reaches from the shooter.</summary>
    private static float ShownLength(BoosterLevel w)
    {
        var play = w.Play;
        play.Host.PointerDown(play.Screen(LevelPlay.AimPoint(90)));
        play.Host.Step();
        play.Host.PointerMove(play.Screen(LevelPlay.AimPoint(45)));
        play.Host.Step();
        Assert.True(BubblesShooter.Instance!.CanShoot);
        var dots = BubblesShooter.Instance.shootLineObjects.Where(d => d.IsAlive() && d.ActiveSelf).ToList();
        float length = dots.Count;
        // Out of the sector before lifting: nothing fires.
        var below = play.Screen(BoardSceneParts.ShooterPosition + new Vector3(0, -1, 0));
        play.Host.PointerMove(below);
        play.Host.Step();
        play.Host.PointerUp(below);
        play.Host.Step();
        return length;
    }

    [Fact]
    public void Armed_the_eye_draws_the_aim_through_its_bounce_to_the_landing()
    {
        var w = new BoosterLevel(new() { [Eye] = 1 });
        float regular = ShownLength(w);

        w.Press(Eye);
        float eye = ShownLength(w);

        Assert.True(eye > regular + 3, $"the eye shows {eye} dots, a regular bubble {regular}");
    }
}
