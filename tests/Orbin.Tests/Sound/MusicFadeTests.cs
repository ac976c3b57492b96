/*
 * Checks the fades of the scene music by advancing a SoundWorld through game time and reading the
 * music channel's volume. A full fade-in ends at StartMusicVolume times the player's music volume.
 * Preferences are written before world.Started, because the manager reads them as it starts.
 */
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

public class MusicFadeTests
{
    private readonly SoundWorld world = new();

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    [InlineData(0.2f)]
    public void Scene_music_starts_silent_and_fades_in_to_its_level_scaled_by_the_volume(float volume)
    {
        // Stored before music had a volume of its own: the one volume is both.
        Prefs.SetFloat("ob_volume", volume);
        var sm = world.Started(isMap: true);
        Assert.True(sm.musicChannel!.IsPlaying);
        Assert.Equal(0f, sm.musicChannel.Volume);

        // Here the fade must be under way but not finished: for a volume of 0.8 the accepted
        // window is 0.08 to 0.28. Two seconds later, at 3.75 in all, it must have arrived.
        world.Seconds(1.75f);
        Assert.InRange(sm.musicChannel.Volume, 0.1f * volume, 0.35f * volume);
        world.Seconds(2);
        float level = SoundMasterController.StartMusicVolume * volume;
        Assert.Equal(level, sm.musicChannel.Volume, 5);
        Assert.Equal(volume, sm.clickChannel!.Volume);

        // Lowering the volume never makes the music louder.
        sm.MusicVolume = volume * 0.9f;
        Assert.True(sm.musicChannel.Volume < level);
    }

    [Fact]
    public void Fades_stand_still_while_the_game_is_paused()
    {
        var sm = world.Started();
        world.Seconds(1);
        var held = sm.musicChannel!.Volume;

        // Stopping the time scale must hold the fade where it is, not cancel it: the three seconds
        // after the pause carry it on to its full level.
        Time.TimeScale = 0;
        world.Seconds(10);
        Assert.Equal(held, sm.musicChannel.Volume);
        Time.TimeScale = 1;
        world.Seconds(3);
        Assert.Equal(SoundMasterController.StartMusicVolume, sm.musicChannel.Volume);
    }

    [Fact]
    public void Music_saved_off_never_sounds()
    {
        Prefs.SetInt("ob_musicon", 0);
        var sm = world.Started();
        world.Seconds(3);

        // Started keeps voices that have since ended, so even a brief start of the music would be
        // caught.
        Assert.DoesNotContain(world.Mixer.Started, v => v.Clip == sm.backgroundMusic);
        Assert.Equal(0f, sm.musicChannel!.Volume);
    }

    [Fact]
    public void Turning_music_off_fades_from_its_level_and_stops_then_on_fades_back_in_to_it()
    {
        var sm = world.Started();
        sm.MusicVolume = 0.6f;
        world.Seconds(4);
        float level = SoundMasterController.StartMusicVolume * 0.6f;

        sm.MusicOn = false;
        Assert.Equal(0, Prefs.GetInt("ob_musicon", -1));
        world.Host.Step();
        // One step may take off at most 0.05, which shows that the fade-out begins at the player's
        // level of 0.6 times StartMusicVolume and not at the unscaled one.
        Assert.InRange(sm.musicChannel!.Volume, level - 0.05f, level);
        world.Seconds(2);
        Assert.False(sm.musicChannel.IsPlaying);

        sm.MusicOn = true;
        Assert.True(sm.musicChannel.IsPlaying);
        world.Seconds(3.75f);
        Assert.Equal(level, sm.musicChannel.Volume, 5);
    }

    [Fact]
    public void Music_turned_back_on_during_its_fade_out_keeps_playing()
    {
        var sm = world.Started();
        world.Seconds(4);
        sm.MusicOn = false;
        // One second falls inside the fade-out. The four seconds that follow are long enough for
        // its stop to strike if turning music back on had not cancelled it.
        world.Seconds(1);

        sm.MusicOn = true;
        world.Seconds(4);

        Assert.True(sm.musicChannel!.IsPlaying);
        // Back at the level it starts at, not louder.
        Assert.Equal(SoundMasterController.StartMusicVolume, sm.musicChannel.Volume);
    }

    [Fact]
    public void The_level_music_replaces_another_clip_and_a_fade_in_cut_short_ends_at_its_target()
    {
        var sm = world.Started();
        world.Seconds(1);
        // The clip is already playing, so it is not started again, but the fade, only one second
        // in, jumps to its target.
        sm.UpdateLevelMusic();
        world.Host.Step();
        Assert.Equal(SoundMasterController.StartMusicVolume, sm.musicChannel!.Volume);
        Assert.Equal(1, world.Mixer.Started.Count(v => v.Clip == sm.backgroundMusic));

        // A different clip does start a new voice, and its fade begins again from zero.
        sm.backgroundMusic = SoundWorld.TwoSeconds;
        sm.UpdateLevelMusic();
        Assert.Same(SoundWorld.TwoSeconds, sm.musicChannel.Clip);
        Assert.Equal(1, world.Playing(SoundWorld.TwoSeconds));
        Assert.Equal(0f, sm.musicChannel.Volume);
        world.Seconds(1);
        Assert.InRange(sm.musicChannel.Volume, 0.1f, 0.5f);
    }

    [Fact]
    public void A_destroyed_manager_drops_its_fades_without_their_endings()
    {
        var sm = world.Started();
        world.Seconds(4);
        sm.MusicOn = false;
        var music = sm.musicChannel!;
        // Detached, the channel outlives the manager's object, so the test can see whether the
        // pending fade-out still reaches its end and stops the music.
        music.GameObject.Transform.SetParent(null, true);

        EngineObject.DestroyImmediate(sm.GameObject);
        world.Seconds(3);

        Assert.True(music.IsPlaying);
    }
}
