using System.Globalization;
using Orbin.Animation;
using Orbin.Data;
using Orbin.Engine;
using Orbin.Level;
using Orbin.Platform;
using Orbin.Profile;
using Orbin.Shared;
using Orbin.Shooting;
using Orbin.UI.LevelWindows;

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
        Assert.Equal("5", game.Label("Lives").Value);

        var mission = game.OpenLevel(1);
        Assert.Equal(0, BubblesPlayer.CurrentLevel);
        // No advertisement in a new player's first levels.
        Assert.Null(game.Play(mission));

        Assert.Equal(GameResult.Win, game.PlayUntilResult(game.ShootToClearTheTop));
        var victory = game.WaitForWindow<VictoryWindowController>();
        int stars = BubblesPlayer.Instance.StarCount;
        Assert.InRange(stars, 1, 3);
        // The window counts the score up with the header, the same value at every frame.
        for (int i = 0; i < 40; i++)
        {
            Assert.Equal(game.Label("ScoreCount").Value, victory.scoreText!.Value);
            game.Host.Step();
        }
        // The won board's bonus falls land for a while; the count ends at the score.
        game.Host.StepSeconds(3f);
        Assert.Equal(BubblesPlayer.Instance.LevelScore.ToString("N0", CultureInfo.GetCultureInfo("en")), victory.scoreText!.Value);

        game.Press(victory, "NextButton");
        Assert.True(game.WaitForLoad(GameInfo.BoardScene) >= FlowWorld.BarClimbed);
        Assert.Equal(1, BubblesPlayer.CurrentLevel);
        Assert.Null(game.Play(game.WaitForMission(2)));
        Assert.Equal(LevelType.FishLevel, game.Rules.GameLevelType);

        Assert.Equal(GameResult.Loss, game.PlayUntilResult(() => game.ShootToWaste() || game.ShootToClearTheTop()));
        var loss = game.WaitForWindow<LossWindowController>();
        game.Host.StepSeconds(1f);
        Assert.Equal(4, BubblesPlayer.Instance.Life);

        game.Press(loss, "MapButton");
        Assert.True(game.WaitForLoad(GameInfo.MapScene) >= FlowWorld.BarClimbed);
        Assert.Equal(stars, FlowWorld.FullStars(game.Button(1)));
        Assert.Same(game.Button(2), game.Map.ActiveButton);
        Assert.True(game.OnScreen(game.Button(2).GameObject));
        Assert.All(game.Map.mapLevelButtons.Skip(2), b => Assert.False(b.Interactable));
        Assert.Equal("4", game.Label("Lives").Value);
        Assert.Equal("500", game.Label("Coins").Value);
        Assert.Same(ads, Ads.instance);
        Assert.Single(EngineObject.FindObjectsOfType<Ads>());
        // Every text shown on the way had its key in the tables.
        Assert.Empty(Texts.Missing);
    }

    [Fact]
    public void Time_running_out_with_a_bubble_in_flight_and_the_player_off_to_the_map_leaves_no_bubble_behind()
    {
        using var game = new FlowWorld(ads: false, beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 2));
        game.Play(game.OpenLevel(4));
        var rules = game.Rules;
        Assert.True(rules.UseTimer);
        // The clock shows whole seconds: it turns to 1 with a second to go, and the sweep takes about 0.65 s.
        game.StepUntil(() => Rest(rules) <= 1f, rules.timeCostrain + 5f);

        // As high up the board as a bubble can go, slowed down: a flight still under way when the player leaves.
        BubblesShooter.Instance!.speed = 2f;
        Assert.True(game.Fire((free, _) => free.Transform.Position.Y));
        var loss = game.WaitForWindow<LossWindowController>();
        game.Press(loss, "MapButton");
        bool moving = false;
        while (game.ActiveScene == GameInfo.BoardScene)
        {
            moving = SimpleTween.tweenObjects!.Any(t => !t.IsFree && t.targetObject?.GetComponent<ShootBubble>() != null);
            game.Host.Step();
        }
        Assert.True(moving, "a bubble was still on its way when the level ended");

        game.WaitForLoad(GameInfo.MapScene);
        game.Host.StepSeconds(3f);
        Assert.DoesNotContain(game.Host.World.Objects, o => o.GetComponent<ShootBubble>() != null);
        Assert.Equal(4, BubblesPlayer.Instance.Life);

        // The next board is the player's as usual: both slots filled, and it shoots.
        game.Play(game.OpenLevel(4));
        Assert.NotNull(BubblesShooter.LoadedBubble);
        Assert.NotNull(BubblesShooter.NextBubble);
        Assert.True(game.ShootToClearTheTop());
    }

    [Fact]
    public void The_last_level_shows_below_the_map_header_and_starts_when_pressed()
    {
        int levels = GameData.Levels!.LevelCount;
        using var game = new FlowWorld(ads: false, beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", levels - 2));
        var last = game.Button(levels);
        Assert.Same(last, game.Map.ActiveButton);
        Assert.True(game.OnScreen(last.GameObject), "the top button is out from under the header");
        game.Play(game.OpenLevel(levels));
        Assert.Equal(levels - 1, BubblesPlayer.CurrentLevel);
    }

    private static float Rest(WinController rules)
    {
        rules.Timer!.RestTime(out _, out _, out int minutes, out float seconds);
        return minutes * 60 + seconds;
    }
}
