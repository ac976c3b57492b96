/*
 * Plays one long session from the map through a won level 1 and a lost level 2 back to the map.
 * FlowWorld presses buttons, shoots and waits for scenes, while the test checks score, lives,
 * coins and stars on the way. The steps build on each other, so their order matters.
 */
using Orbin.Engine;

namespace Orbin.Tests.Flows;

public sealed class GameLoopTests
{
    [Fact]
    public void A_new_player_wins_level_1_goes_on_to_level_2_loses_it_and_is_back_on_the_map_behind_the_loader()
    {
        using var game = new FlowWorld();
        var ads = Ads.instance;
        Assert.True(ads.IsAlive());

        // A fresh map: level 1 open and in view, the rest locked.
        Assert.Same(game.Button(1), game.Map.ActiveButton);
        Assert.True(game.Button(1).Interactable);
        Assert.All(game.Map.mapLevelButtons.Skip(1), b => Assert.False(b.Interactable));
        Assert.True(game.OnScreen(game.Button(1).GameObject));
        Assert.Equal("5", game.Label("Lifes").Value);

        var mission = game.OpenLevel(1);
        // CurrentLevel counts from zero: level 1 is 0 and level 2 is 1.
        Assert.Equal(0, BubblesPlayer.CurrentLevel);
        Assert.Equal("video", game.Play(mission));

        Assert.Equal(GameResult.Win, game.PlayUntilResult(game.ShootToClearTheTop));
        var victory = game.WaitForWindow<VictoryWindowController>();
        // Kept now because level 2 follows before the map's stars are compared with it.
        int stars = BubblesPlayer.Instance.StarCount;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(BubblesPlayer.Instance.LevelScore.ToString(), victory.scoreText!.Value);

        game.Press(victory, "NextButton");
        Assert.True(game.WaitForLoad(GameInfo.BoardScene) >= 0.9f);
        Assert.Equal(1, BubblesPlayer.CurrentLevel);
        Assert.Equal("interstitial", game.Play(game.WaitForMission(2)));
        Assert.Equal(LevelType.FishLevel, game.Rules.GameLevelType);

        // When no wasting shot can be made, the fallback still fires one, so the level keeps
        // moving towards its end.
        Assert.Equal(GameResult.Loose, game.PlayUntilResult(() => game.ShootToWaste() || game.ShootToClearTheTop()));
        var loss = game.WaitForWindow<LossWindowController>();
        game.Host.StepSeconds(1f);
        // The map showed 5 lives at the start and the loss costs one.
        Assert.Equal(4, BubblesPlayer.Instance.Life);

        game.Press(loss, "MapButton");
        Assert.True(game.WaitForLoad(GameInfo.MapScene) >= 0.9f);
        Assert.Equal(stars, FlowWorld.FullStars(game.Button(1)));
        Assert.Same(game.Button(2), game.Map.ActiveButton);
        Assert.True(game.OnScreen(game.Button(2).GameObject));
        Assert.All(game.Map.mapLevelButtons.Skip(2), b => Assert.False(b.Interactable));
        Assert.Equal("4", game.Label("Lifes").Value);
        Assert.Equal("500", game.Label("Coins").Value);
        // The same Ads object must outlive both scene changes, without a second one appearing.
        Assert.Same(ads, Ads.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Ads>());
    }
}
