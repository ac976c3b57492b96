/*
 * Checks effects played through the click channel, the loop channel and the positional channels,
 * along with the callbacks tied to them. xUnit builds a new instance of the class for each test,
 * so each one begins with its own started manager and an empty calls list. A test asks for an
 * effect, advances game time, then compares the mixer with calls. Mixer.Started is a history that
 * also holds the background music, so tests look at its last entry or compare counts, while
 * world.Playing tells what sounds now.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

public class SoundEffectsTests
{
    private readonly SoundWorld world = new();
    private readonly SoundMasterController sm;
    private readonly List<string> calls = new();

    public SoundEffectsTests() => sm = world.Started();

    [Fact]
    public void A_click_waits_its_delay_in_game_time_plays_and_calls_back_when_the_channel_falls_silent()
    {
        sm.PlayClip(0.5f, SoundWorld.OneSecond, () => calls.Add("done"));
        // With the time scale at 0, eight steps use up none of the delay; at 1, two steps cover
        // the whole 0.5 seconds.
        Time.TimeScale = 0;
        world.Host.Step(8);
        Assert.Equal(0, world.Playing(SoundWorld.OneSecond));
        Time.TimeScale = 1;
        world.Host.Step(2);
        Assert.Same(SoundWorld.OneSecond, sm.clickChannel!.Clip);
        Assert.Equal(1, world.Playing(SoundWorld.OneSecond));

        // At 0.75 seconds the one-second clip is still sounding, so the callback must hold off
        // until the next step.
        world.Seconds(0.75f);
        Assert.Empty(calls);
        world.Host.Step();
        Assert.Equal(["done"], calls);
    }

    [Fact]
    public void A_later_click_replaces_the_earlier_one_whose_callback_then_waits_for_the_later()
    {
        sm.PlayClip(0, SoundWorld.TwoSeconds, () => calls.Add("first"));
        world.Seconds(0.5f);
        sm.PlayClip(0, SoundWorld.OneSecond, () => calls.Add("second"));
        Assert.Equal(0, world.Playing(SoundWorld.TwoSeconds));

        // The first callback waits for the channel to fall silent, not for its own clip's length.
        // By the last assert 1.75 seconds have passed since the first click, less than its
        // two-second clip, yet both callbacks have come. Sorting the calls leaves their mutual
        // order open.
        world.Seconds(0.75f);
        Assert.Empty(calls);
        world.Seconds(0.5f);
        Assert.Equal(["first", "second"], calls.Order());
    }

    [Fact]
    public void Named_clicks_play_their_authored_clips()
    {
        var named = new (Action<float, Action?> play, AudioClip? clip)[]
        {
            (sm.SoundPlayClick, sm.menuClick), (sm.SoundPlayPopUp, sm.menuPopup), (sm.SoundPlayCheck, sm.menuCheck),
            (sm.SoundPlayScreenChange, sm.screenChange), (sm.SoundPlayShoot, sm.shoot),
        };
        foreach (var (play, clip) in named)
        {
            Assert.NotNull(clip);
            // No step runs before the check, so with a delay of zero the voice must start within
            // the call itself.
            play(0, null);
            Assert.Same(clip, world.Mixer.Started[^1].Clip);
        }
    }

    [Fact]
    public void A_looping_effect_calls_back_only_after_it_is_stopped()
    {
        sm.PlayLoopClip(0, true, SoundWorld.OneSecond, () => calls.Add("loop"));
        world.Seconds(5);
        Assert.True(sm.loopChannel!.IsPlaying);
        Assert.Empty(calls);

        // Stopping silences the channel, and the callback follows by the next step. Five seconds
        // of a one-second clip did not trigger it, since a looping channel does not fall silent
        // between rounds.
        sm.StopLoopClip();
        world.Host.Step();
        Assert.Equal(["loop"], calls);
    }

    [Fact]
    public void Positional_effects_play_where_asked_at_the_scaled_volume_and_their_channels_go_when_done()
    {
        sm.EffectsVolume = 0.8f;
        var at = new Vector3(1, -2, 0);
        sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, () => calls.Add("pos"), at, 0.5f);

        var voice = world.Mixer.Started[^1];
        Assert.Equal(at, voice.Position);
        // The effect's own volume is multiplied by the effects volume: 0.8 * 0.5 = 0.4. The reuse
        // below gives 0.8 * 0.25 = 0.2.
        Assert.Equal(0.4f, voice.Volume, 5);
        var channel = sm.tempAudioSources.Single();
        Assert.Equal(at, channel.Transform.Position);

        world.Seconds(1.25f);
        Assert.Equal(["pos"], calls);
        // An ended channel leaves the list and can no longer be found by name, but its object is
        // kept: the next effect must get this same instance back.
        Assert.Empty(sm.tempAudioSources);
        Assert.Null(GameObject.Find("TempAudioSource"));

        // The next effect takes the channel that ended, and plays from its start where it is now asked, as asked.
        var there = new Vector3(-3, 4, 0);
        sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, () => calls.Add("again"), there, 0.25f);
        var again = world.Mixer.Started[^1];
        Assert.Equal(there, again.Position);
        Assert.Equal(0.2f, again.Volume, 5);
        Assert.Same(channel, sm.tempAudioSources.Single());
        Assert.Equal(there, channel.Transform.Position);
        // At 0.75 seconds the reused channel must still be busy; an end time or callback left from
        // its first use would show up here.
        world.Seconds(0.75f);
        Assert.Equal(["pos"], calls);
        world.Seconds(0.5f);
        Assert.Equal(["pos", "again"], calls);
    }

    [Fact]
    public void A_positional_effect_waits_its_delay_in_game_time_and_one_whose_channel_went_with_its_scene_is_forgotten()
    {
        sm.SoundPlayClipAtPos(0.5f, SoundWorld.OneSecond, () => calls.Add("late"), Vector3.Zero, 0.5f);
        Time.TimeScale = 0;
        world.Host.Step(8);
        Assert.Equal(0, world.Playing(SoundWorld.OneSecond));
        Time.TimeScale = 1;
        world.Host.Step(2);
        Assert.Equal(1, world.Playing(SoundWorld.OneSecond));
        world.Seconds(1.25f);
        Assert.Equal(["late"], calls);

        sm.SoundPlayClipAtPos(0, SoundWorld.TwoSeconds, null, Vector3.Zero, 0.5f);
        // Stands for a scene taking the channel away in mid-sound. The dead entry must leave the
        // list by the next step, and the effect after it must still find a working channel.
        EngineObject.DestroyImmediate(sm.tempAudioSources.Single().GameObject);
        world.Host.Step();
        Assert.Empty(sm.tempAudioSources);
        Assert.Equal(0, world.Playing(SoundWorld.TwoSeconds));
        sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, null, Vector3.Zero, 0.5f);
        Assert.Equal(1, world.Playing(SoundWorld.OneSecond));
    }

    [Fact]
    public void A_pop_climbs_in_pitch_along_a_streak_of_good_shots_up_to_a_limit()
    {
        // A clip of known length, so that the 1.2 seconds waited after each pop outlast it and no
        // two pops overlap.
        sm.popClip = SoundWorld.OneSecond;
        var pitches = new List<float>();
        foreach (int streak in new[] { 0, 1, 3, 5, 9 })
        {
            sm.SoundPlayPop(Vector3.Zero, streak);
            world.Host.Step();
            pitches.Add(world.Mixer.Started[^1].Pitch);
            world.Seconds(1.2f);
        }
        float step = SoundMasterController.StreakPitchStep, top = step * SoundMasterController.StreakPitchMax;
        // The pitch is the streak times the step, capped at StreakPitchMax steps. Streaks 5 and 9
        // therefore give the same value, and a streak of 0 gives 0.
        Assert.Equal([0f, step, 3 * step, top, top], pitches);
    }

    [Fact]
    public void A_sixth_positional_effect_while_five_play_is_dropped_and_a_free_channel_takes_the_next()
    {
        // A frame apart: in one frame the same clip plays once.
        for (int i = 0; i < 5; i++)
        {
            sm.SoundPlayClipAtPos(0, SoundWorld.TwoSeconds, () => calls.Add("long"), Vector3.Zero, 1);
            world.Host.Step();
        }
        world.Seconds(0.5f);
        // All five channels are busy, so this effect is dropped, not queued: after three more
        // seconds calls holds five "long" entries and no "dropped".
        sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, () => calls.Add("dropped"), Vector3.Zero, 1);

        Assert.Equal(5, sm.tempAudioSources.Count);
        Assert.Equal(0, world.Playing(SoundWorld.OneSecond));
        world.Seconds(3);
        Assert.Equal(Enumerable.Repeat("long", 5), calls);

        sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, null, Vector3.Zero, 1);
        Assert.Equal(1, world.Playing(SoundWorld.OneSecond));
    }

    /// <summary>
    /// Each name picks one case of the switch in the test below, so a name added here needs a case
    /// there; without one the test would pass without playing anything.
    /// </summary>
    public static TheoryData<string> Effects => new() { "click", "named", "loop", "positional" };

    [Theory]
    [MemberData(nameof(Effects))]
    public void With_effects_off_nothing_plays_and_no_callback_ever_comes(string effect)
    {
        sm.SoundOn = false;
        // The history may already hold the scene music, so the test compares counts and does not
        // expect an empty list.
        var voices = world.Mixer.Started.Count;
        Action done = () => calls.Add(effect);
        switch (effect)
        {
            case "click": sm.PlayClip(0, SoundWorld.OneSecond, done); break;
            case "named": sm.SoundPlayPopUp(0.2f, done); break;
            case "loop": sm.PlayLoopClip(0, false, SoundWorld.OneSecond, done); break;
            case "positional": sm.SoundPlayClipAtPos(0, SoundWorld.OneSecond, done, Vector3.Zero, 1); break;
        }
        world.Seconds(3);

        Assert.Empty(calls);
        Assert.Equal(voices, world.Mixer.Started.Count);
        Assert.Empty(sm.tempAudioSources);
    }

    [Fact]
    public void Missing_clips_and_channels_are_skipped_and_callbacks_still_come()
    {
        // With its channel destroyed, the StopLoopClip call below has nothing to stop and must
        // pass without throwing.
        EngineObject.DestroyImmediate(sm.loopChannel!.GameObject);
        sm.PlayClip(0, null, () => calls.Add("no clip"));
        sm.SoundPlayClipAtPos(0, null, () => calls.Add("no clip at pos"), Vector3.Zero, 1);
        sm.StopLoopClip();
        world.Host.Step();

        // A missing clip counts as one that ended at once, so its callback comes by the next step.
        // This differs from effects being switched off, where the callback is lost.
        Assert.Equal(["no clip", "no clip at pos"], calls);
        Assert.Empty(sm.tempAudioSources);
    }
}
