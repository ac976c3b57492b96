/*
 * Wins level 1 from the map using only a keyboard or a gamepad, with the same steps for both
 * devices.
 */
using Orbin.Level;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Flows;

public sealed class NoMouseFlowTests
{
    public static TheoryData<string> Devices => new() { "keyboard", "gamepad" };

    [Theory]
    [MemberData(nameof(Devices))]
    public void Level_1_is_opened_from_the_map_played_and_won_without_touching_the_mouse(string device)
    {
        using var game = new FlowWorld(ads: false);
        var input = device == "keyboard" ? game.Keyboard : game.Gamepad;

        // Confirm on the map opens the level to play next; in the mission window it presses Play.
        input.Confirm();
        game.WaitForLoad(GameInfo.BoardScene);
        game.WaitForMission(1);
        input.Confirm();
        game.WaitForBoard();

        // At most 60 shots, so a stuck game ends the loop. Areas under two cells score -1, and
        // top-row cells weigh 100 each: three cells with one on top score 103, five with none
        // score 5.
        int shots = 0;
        while (game.Rules.GameResult == GameResult.None && shots++ < 60)
            Assert.True(game.ShootWith(input, area => area.Count < 2 ? -1 : area.Count + 100 * area.Count(c => c.IsTopObjectGridcell)));

        Assert.Equal(GameResult.Win, game.Rules.GameResult);
        game.WaitForWindow<VictoryWindowController>();
        // TopPassedLevel counts from zero, so passing level 1 leaves it at 0.
        Assert.Equal(1, BubblesPlayer.Instance.TopPassedLevel + 1);
    }
}
