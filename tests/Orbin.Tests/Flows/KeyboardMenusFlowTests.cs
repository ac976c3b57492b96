/*
 * Drives menus, map and mute by key, wheel and pointer, and checks the result through the focused
 * control, its ring and the sound controller. Each test starts its own world on the map with ads
 * off. Input takes effect only as frames are stepped, so a key is pressed, stepped and released
 * before anything is asserted.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Shared;
using Orbin.Sound;
using Orbin.UI;

namespace Orbin.Tests.Flows;

public sealed class KeyboardMenusFlowTests
{
    /// <summary>
    /// Looked up afresh on each read; Single throws unless exactly one MenuFocus is found.
    /// </summary>
    private static MenuFocus Focus => EngineObject.FindObjectsOfType<MenuFocus>().Single();

    /// <summary>
    /// Focus and ring are separate: a control can be focused while its ring is absent or inactive.
    /// </summary>
    private static bool RingAround(Selectable s) =>
        s.Transform.Children.Any(c => c.GameObject.Name == "FocusRing" && c.GameObject.ActiveInHierarchy);

    [Fact]
    public void Enter_while_the_quit_question_opens_does_nothing_then_the_ring_moves_to_No_and_Enter_presses_it()
    {
        using var game = new FlowWorld(ads: false);
        game.Host.KeyDown(Key.Escape);
        game.Host.Step();
        game.Host.KeyRelease(Key.Escape);
        // The question is still scaling in: Enter reaches neither it nor the map's level under it.
        game.Tap(Key.Enter);
        // Time enough for a wrongly accepted Enter to show, as a change of scene or a quit
        // request.
        game.Host.StepSeconds(1f);
        Assert.Equal(GameInfo.MapScene, game.ActiveScene);
        Assert.False(Application.QuitRequested);

        var box = game.WaitForWindow<WarningMessageController>();
        game.Host.Step();
        Assert.Same(box.yesButton, Focus.Focused);
        Assert.True(RingAround(box.yesButton!));
        game.Tap(Key.Right);
        Assert.Same(box.noButton, Focus.Focused);
        Assert.True(RingAround(box.noButton!));
        Assert.False(RingAround(box.yesButton!));
        game.Tap(Key.Enter);
        // The box takes time to close, and the focus is checked one frame after it is gone.
        game.StepUntil(() => !box.IsAlive(), 2f);
        Assert.False(Application.QuitRequested);
        game.Host.Step();
        Assert.Null(Focus.Focused);
    }

    [Fact]
    public void The_map_scrolls_with_the_arrows_and_the_wheel()
    {
        using var game = new FlowWorld(ads: false);
        var scroll = game.Map.sRect!;
        float start = scroll.VerticalNormalizedPosition;
        game.Host.KeyDown(Key.Up);
        game.Host.StepSeconds(0.5f);
        game.Host.KeyRelease(Key.Up);
        game.Host.Step();
        float up = scroll.VerticalNormalizedPosition;
        Assert.True(up > start + 0.05f, $"up moved the map from {start} to {up}");

        game.Host.KeyDown(Key.Down);
        // Half as long down as up, so the map must end strictly between its start and its highest
        // point; both bounds prove it moved back, but not all the way.
        game.Host.StepSeconds(0.25f);
        game.Host.KeyRelease(Key.Down);
        game.Host.Step();
        Assert.InRange(scroll.VerticalNormalizedPosition, start + 0.01f, up - 0.01f);

        float before = scroll.VerticalNormalizedPosition;
        game.Host.Wheel(new Vector2(540, 960), 3f);
        game.Host.StepSeconds(0.5f);
        Assert.NotEqual(before, scroll.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_window_opened_with_the_mouse_shows_no_ring_until_a_key_moves_it_and_the_mouse_hides_it_again()
    {
        using var game = new FlowWorld(ads: false);
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        game.WaitForWindow<SettingsMenuController>();
        game.Host.StepSeconds(0.5f);
        // The window already has a focused control here, so the arrow keys have a place to start
        // from even though no ring shows.
        var first = Focus.Focused!;
        Assert.False(RingAround(first), "a mouse player sees no frame round a button");

        game.Tap(Key.Down);
        Assert.True(RingAround(Focus.Focused!));

        // Moving the pointer is enough to hide the ring; no click is needed, and the focus stays.
        game.Host.PointerMove(new Vector2(10, 10));
        game.Host.Step();
        Assert.False(RingAround(Focus.Focused!));
    }

    [Fact]
    public void In_the_settings_the_arrows_reach_the_effects_slider_and_left_and_right_step_it()
    {
        using var game = new FlowWorld(ads: false);
        // Set before the window opens, to give the slider a known start.
        SoundMasterController.Instance!.EffectsVolume = 0.5f;
        game.Press(FlowWorld.Find(GameObject.Find("Header")!, "Settings"));
        var settings = game.WaitForWindow<SettingsMenuController>();
        game.Host.Step();
        Assert.Equal("MusicButton", Focus.Focused!.Name);
        for (int i = 0; i < 3; i++) game.Tap(Key.Down);
        Assert.Same(settings.effectsVolume, Focus.Focused);

        // Two steps left take 0.5 to 0.4, so a step is 0.05; one step right then gives 0.45, shown
        // as "45 %".
        game.Tap(Key.Left);
        game.Tap(Key.Left);
        Assert.Equal(0.4f, SoundMasterController.Instance.EffectsVolume, 3);
        game.Tap(Key.Right);
        Assert.Equal("45 %", settings.effectsVolumeText!.Value);
        Assert.Same(settings.effectsVolume, Focus.Focused);
    }

    [Fact]
    public void M_mutes_music_and_effects_with_a_note_the_next_start_is_still_muted_and_M_again_brings_them_back()
    {
        using var game = new FlowWorld(ads: false);
        game.Tap(Key.M);
        var sound = SoundMasterController.Instance!;
        Assert.True(sound.Muted);
        Assert.Equal((0f, 0f), (sound.musicChannel!.Volume, sound.clickChannel!.Volume));
        var mute = EngineObject.FindObjectsOfType<MuteKey>().Single();
        Assert.Equal("Sound off (M to turn it on)", mute.Note!.Value);
        // Just past the note's lifetime, by which time the reference to it must be cleared.
        game.Host.StepSeconds(MuteKey.NoteTime + 0.1f);
        Assert.Null(mute.Note);

        // Runs on the same data folder, which the first world still owns. The using variables are
        // disposed in reverse order, so this world closes before the first one deletes the folder.
        using var next = game.Restart(ads: false);
        next.Host.StepSeconds(4f);
        // Fetched again because the restart builds a new sound controller; the earlier reference
        // belongs to the previous run.
        sound = SoundMasterController.Instance!;
        Assert.True(sound.Muted);
        Assert.Equal(0f, sound.musicChannel!.Volume);
        next.Tap(Key.M);
        Assert.False(sound.Muted);
        Assert.Equal(Texts.Get(MuteKey.UnmutedNote), EngineObject.FindObjectsOfType<MuteKey>().Single().Note!.Value);
        // Unmuting must restore the starting music volume even though this run began muted, with
        // the channel at zero.
        Assert.Equal(SoundMasterController.StartMusicVolume, sound.musicChannel.Volume);
    }
}
