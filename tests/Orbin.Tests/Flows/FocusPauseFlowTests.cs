/*
 * Checks that losing window focus freezes both the level timer and a bubble in flight, and that
 * regaining it resumes both. The test records the two values as focus goes, steps five seconds of
 * frames, then compares them again.
 */
using Orbin.Engine;
using Orbin.Profile;
using Orbin.Shooting;

namespace Orbin.Tests.Flows;

public sealed class FocusPauseFlowTests
{
    private static float Passed(SessionTimer timer)
    {
        // Folds the timer's parts into seconds, so 1 min 5 s gives 65.
        timer.PassedTime(out int days, out int hours, out int minutes, out float seconds);
        return ((days * 24 + hours) * 60 + minutes) * 60 + seconds;
    }

    [Fact]
    public void A_timed_level_holds_its_clock_and_a_flying_bubble_while_the_window_is_in_the_background()
    {
        using var game = new FlowWorld(ads: false, beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 3));
        game.Play(game.OpenLevel(4));
        var timer = game.Rules.Timer!;
        game.Host.StepSeconds(2.5f);
        Assert.True(Passed(timer) >= 2f, $"the clock runs in play: {Passed(timer)}");

        // Held from before the shot, so the checks follow this bubble whatever the shooter loads
        // next.
        var bubble = BubblesShooter.LoadedBubble!.GameObject;
        // 90 degrees is straight up from the shooter.
        var aim = game.Host.WorldToScreen(FlowWorld.AimPoint(90));
        game.Host.PointerDown(aim);
        game.Host.Step();
        game.Host.PointerUp(aim);
        game.Host.Step(2);

        Application.HasFocus = false;
        float passed = Passed(timer);
        var held = bubble.Transform.Position;
        game.Host.StepSeconds(5f);
        Assert.Equal(passed, Passed(timer));
        Assert.Equal(held, bubble.Transform.Position);

        Application.HasFocus = true;
        game.Host.StepSeconds(3f);
        // The clock shows whole seconds.
        Assert.InRange(Passed(timer), passed + 2f, passed + 4f);
        Assert.NotEqual(held, bubble.Transform.Position);
    }
}
