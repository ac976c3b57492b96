/*
 * Sends Escape and Enter to the map, a level and an advertisement, and checks what each press
 * closes, asks or leaves alone. The quit and leave questions share one window type, so Question
 * tells them apart by caption. Quitting is read from Application.QuitRequested. Only the
 * advertisement test runs with advertisements on; the others turn them off so that none comes
 * between a key and its window.
 */
using Orbin.Engine;
using Orbin.Map;
using Orbin.Profile;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.UI;
using Orbin.UI.Header;
using Orbin.UI.LevelWindows;

namespace Orbin.Tests.Flows;

/// <summary>Escape means back, step by step, and only the map asks whether to quit.</summary>
public sealed class BackKeyFlowTests
{
    /// <summary>
    /// One step sees the key down and another sees it released, so two calls in a row count as two
    /// separate presses. Enter goes the same way when passed as the key.
    /// </summary>
    private static void Escape(FlowWorld game, Key key = Key.Escape)
    {
        game.Host.KeyDown(key);
        game.Host.Step();
        game.Host.KeyRelease(key);
        game.Host.Step();
    }

    /// <summary>
    /// Waits for the box and fails at once if it asks something else, so a test never answers the
    /// wrong question.
    /// </summary>
    private static WarningMessageController Question(FlowWorld game, string caption)
    {
        var box = game.WaitForWindow<WarningMessageController>();
        Assert.Equal(caption, box.Caption);
        return box;
    }

    [Fact]
    public void On_the_map_escape_closes_the_window_on_top_then_asks_whether_to_quit_with_buttons_and_keys()
    {
        using var game = new FlowWorld(ads: false);
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        var settings = game.WaitForWindow<SettingsMenuController>();
        Escape(game);
        game.StepUntil(() => !settings.IsAlive(), 2f);
        // The press that closed the settings must not also raise the question; that takes a second
        // Escape with no window open.
        Assert.Null(game.Window<WarningMessageController>());

        Escape(game);
        var box = Question(game, Texts.Get(MapGuiController.QuitCaptionKey));
        Escape(game);
        game.StepUntil(() => !box.IsAlive(), 2f);
        Assert.False(Application.QuitRequested, "Escape on the question is No");

        Escape(game);
        game.Press(Question(game, Texts.Get(MapGuiController.QuitCaptionKey)), "NoButton");
        // Waits until no message box is left, so that the next Question can only find a newly
        // opened one.
        game.StepUntil(() => game.Window<WarningMessageController>() == null, 2f);
        Assert.False(Application.QuitRequested);

        Escape(game);
        game.Press(Question(game, Texts.Get(MapGuiController.QuitCaptionKey)), "YesButton");
        game.StepUntil(() => Application.QuitRequested, 2f);
    }

    [Fact]
    public void Enter_answers_yes_to_the_quit_question()
    {
        using var game = new FlowWorld(ads: false);
        Escape(game);
        Question(game, Texts.Get(MapGuiController.QuitCaptionKey));
        Escape(game, Key.Enter);
        game.StepUntil(() => Application.QuitRequested, 2f);
    }

    [Fact]
    public void In_a_level_escape_asks_whether_to_leave_and_the_mission_window_goes_back_to_the_map()
    {
        using var game = new FlowWorld(ads: false);
        game.OpenLevel(1);
        // The mission window is still open here, so Escape leads straight to the map without a
        // question.
        Escape(game);
        game.WaitForLoad(GameInfo.MapScene);

        game.Play(game.OpenLevel(1));
        Escape(game);
        var leave = Question(game, Texts.Get(HeaderGuiController.LeaveCaptionKey));
        // Escape on the question means stay: the box closes and the board remains the active
        // scene. Only the Enter further down confirms leaving.
        Escape(game);
        game.StepUntil(() => !leave.IsAlive(), 2f);
        Assert.Equal(GameInfo.BoardScene, game.ActiveScene);

        Escape(game);
        Question(game, Texts.Get(HeaderGuiController.LeaveCaptionKey));
        Escape(game, Key.Enter);
        game.WaitForLoad(GameInfo.MapScene);
        Assert.False(Application.QuitRequested, "leaving a level never quits the game");
        Assert.Null(game.Window<MissionWindowController>());
    }

    [Fact]
    public void Over_an_advertisement_escape_waits_for_its_cross_and_then_closes_it()
    {
        // Three levels done: the first minutes' pause from advertisements is over.
        using var game = new FlowWorld(beforeStart: () => Prefs.SetInt(BubblesPlayer.savePrefix + "toppassedlevel", 2));
        // Pressed directly, so the card is still up half a second later, before its cross appears.
        game.Press(game.OpenLevel(1), "PlayButton");
        game.Host.StepSeconds(0.5f);
        var ad = AdCardView.Current!;
        Escape(game);
        Assert.True(ad.IsAlive(), "no cross yet: the advertisement stays");
        Assert.Null(game.Window<WarningMessageController>());

        // The cross is inactive at first; the same key that did nothing before closes the card
        // once the cross is active, and the board then starts.
        game.StepUntil(() => ad.closeButton!.GameObject.ActiveInHierarchy, 40f);
        Escape(game);
        game.StepUntil(() => !AdCardView.IsShowing, 2f);
        game.WaitForBoard();
        Assert.Equal(GameInfo.BoardScene, game.ActiveScene);
    }
}
