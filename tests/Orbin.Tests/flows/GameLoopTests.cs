using Orbin.Engine;

namespace Orbin.Tests.Flows;

public sealed class GameLoopTests
{
    private static MapController Map => MapController.Instance!;

    private static LevelButton Button(int number) => Map.mapLevelButtons[number - 1];

    private static int FullStars(LevelButton b) =>
        b.MiddleStar!.GameObject.ActiveSelf
            ? new[] { b.LeftStar!, b.MiddleStar!, b.RightStar! }.Count(s => s.Sprite == b.FullStarSprite)
            : -1;

    private static bool OnScreen(FlowWorld game, GameObject element)
    {
        var p = game.Host.ScreenPointOf(element);
        return p.X > 0 && p.X < Screen.Width && p.Y > 0 && p.Y < Screen.Height - MapScene.HeaderHeight;
    }

    /// <summary>Presses Play in the mission window of the level just loaded; answers the advertisement it brought, closed again.</summary>
    private static string PlayFromMission(FlowWorld game, int level)
    {
        var mission = game.WaitForWindow<MissionWindowController>();
        Assert.Equal(level.ToString(), mission.levelNumberText!.Value);
        game.Press(mission, "PlayButton");
        string ad = game.CloseAd();
        game.WaitForBoard();
        return ad;
    }

    [Fact]
    public void A_new_player_wins_level_1_goes_on_to_level_2_loses_it_and_is_back_on_the_map_behind_the_loader()
    {
        using var game = new FlowWorld();
        var ads = Ads.instance;
        Assert.True(ads.IsAlive());

        // A fresh map: level 1 open and in view, the rest locked.
        Assert.Same(Button(1), Map.ActiveButton);
        Assert.True(Button(1).Interactable);
        Assert.All(Map.mapLevelButtons.Skip(1), b => Assert.False(b.Interactable));
        Assert.True(OnScreen(game, Button(1).GameObject));
        Assert.Equal("5", game.Label("Lifes").Value);

        game.Press(Button(1).GameObject);
        Assert.True(game.WaitForLoad(GameInfo.BoardScene) >= 0.9f, "the loading bar filled on the way to the level");
        Assert.Equal(0, BubblesPlayer.CurrentLevel);
        Assert.Equal("video", PlayFromMission(game, 1));

        Assert.Equal(GameResult.Win, game.PlayUntilResult(game.ShootToClearTheTop));
        var victory = game.WaitForWindow<VictoryWindowController>();
        int stars = BubblesPlayer.Instance.StarCount;
        Assert.InRange(stars, 1, 3);
        Assert.Equal(BubblesPlayer.Instance.LevelScore.ToString(), victory.scoreText!.Value);

        game.Press(victory, "NextButton");
        Assert.True(game.WaitForLoad(GameInfo.BoardScene) >= 0.9f);
        Assert.Equal(1, BubblesPlayer.CurrentLevel);
        Assert.Equal("interstitial", PlayFromMission(game, 2));
        Assert.Equal(LevelType.FishLevel, game.Rules.GameLevelType);

        Assert.Equal(GameResult.Loose, game.PlayUntilResult(() => game.ShootToWaste() || game.ShootToClearTheTop()));
        var loss = game.WaitForWindow<LossWindowController>();
        game.Host.StepSeconds(1f);
        Assert.Equal(4, BubblesPlayer.Instance.Life);

        game.Press(loss, "MapButton");
        Assert.True(game.WaitForLoad(GameInfo.MapScene) >= 0.9f);
        Assert.Equal(stars, FullStars(Button(1)));
        Assert.Same(Button(2), Map.ActiveButton);
        Assert.True(OnScreen(game, Button(2).GameObject));
        Assert.All(Map.mapLevelButtons.Skip(2), b => Assert.False(b.Interactable));
        Assert.Equal("4", game.Label("Lifes").Value);
        Assert.Equal("500", game.Label("Coins").Value);
        Assert.Same(ads, Ads.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Ads>());
    }
}
