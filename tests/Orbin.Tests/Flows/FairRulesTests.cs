/*
 * Reads level 4's clock as text from the header label, in a fresh world for each test. The saved
 * top passed level is zero-based, so 2 means level 3 is passed and level 4 is open; it is written
 * before the start scene loads.
 */
using Orbin.Engine;
using Orbin.Level;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Flows;

/// <summary>A time level's clock as the player sees it in the header: it waits for Play and stops with the level.</summary>
public sealed class FairRulesTests
{
    private static FlowWorld TimeLevelOpen() => new(ads: false, beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 2));

    private static string Clock(FlowWorld game) => game.Label(BoardScene.TimeLabel).Value;

    [Fact]
    public void A_time_levels_clock_waits_while_the_mission_window_is_open_and_runs_from_Play()
    {
        using var game = TimeLevelOpen();
        var mission = game.OpenLevel(4);
        game.Host.StepSeconds(5f);
        Assert.Equal("150", Clock(game));

        game.Play(mission);
        game.Host.StepSeconds(3f);
        // 150 less 3 s is 147, with one second allowed either side.
        Assert.InRange(int.Parse(Clock(game)), 146, 148);
    }

    [Fact]
    public void A_time_levels_clock_stops_at_zero_when_the_time_is_up()
    {
        using var game = TimeLevelOpen();
        game.Play(game.OpenLevel(4));
        game.StepUntil(() => game.Rules.GameResult == GameResult.Loss, game.Rules.timeCostrain + 5f);
        game.WaitForWindow<LossWindowController>();

        // A clock still running after the loss would leave zero here.
        game.Host.StepSeconds(10f);
        Assert.Equal("0", Clock(game));
    }
}
