/*
 * Checks how the sound switches, the two volumes and mute are read from Prefs, applied to the
 * channels and saved. Tests of stored values write Prefs before world.Started, because the manager
 * reads them as it starts. Tests of persistence destroy the manager and start another, which must
 * come up with the same settings.
 */
using System.Numerics;
using Orbin.Engine;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

public class SoundSettingsTests
{
    private readonly SoundWorld world = new();

    [Fact]
    public void A_fresh_install_writes_effects_on_music_on_full_volume_and_uses_them()
    {
        var sm = world.Started();

        // The fallback of -1 is a value the manager does not write here, so a key that was never
        // saved fails the assert.
        Assert.Equal(1, Prefs.GetInt("ob_soundon", -1));
        Assert.Equal(1, Prefs.GetInt("ob_musicon", -1));
        Assert.Equal(1f, Prefs.GetFloat("ob_volume", -1f));
        Assert.True(sm.SoundOn);
        Assert.True(sm.MusicOn);
        Assert.Equal((1f, 1f, false), (sm.EffectsVolume, sm.MusicVolume, sm.Muted));
        Assert.Equal(1f, sm.clickChannel!.Volume);
        Assert.True(sm.musicChannel!.IsPlaying);
    }

    /// <summary>
    /// The rows show that a stored switch is on when above zero: 7 and 3 give true, 0 and -1 give
    /// false. A volume of 5 is read as 1 and one of -2 as 0, while the stored switch numbers stay
    /// as they were.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.3f, false, false, 0.3f)]
    [InlineData(1, 0, 0f, true, false, 0f)]
    [InlineData(7, 3, 1f, true, true, 1f)]
    [InlineData(-1, 1, 5f, false, true, 1f)]
    [InlineData(1, 1, -2f, true, true, 0f)]
    public void Stored_settings_are_read_at_start_kept_as_stored_and_the_old_volume_kept_within_range_for_both(
        int sound, int music, float storedVolume, bool soundOn, bool musicOn, float volume)
    {
        Prefs.SetInt("ob_soundon", sound);
        Prefs.SetInt("ob_musicon", music);
        Prefs.SetFloat("ob_volume", storedVolume);

        var sm = world.Started();

        // No music volume is stored, so both volumes come from ob_volume.
        Assert.Equal((soundOn, musicOn, volume, volume), (sm.SoundOn, sm.MusicOn, sm.EffectsVolume, sm.MusicVolume));
        Assert.Equal(volume, sm.loopChannel!.Volume);
        Assert.Equal(sound, Prefs.GetInt("ob_soundon"));
        Assert.Equal(music, Prefs.GetInt("ob_musicon"));
    }

    /// <summary>
    /// NaN needs its own row: comparisons with it are false, so a plain range check would let it
    /// through. It must end as 0.
    /// </summary>
    [Theory]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.6f, 0.6f)]
    [InlineData(float.NaN, 0f)]
    public void Each_volume_is_clamped_then_stored_and_applied_to_its_own_channels_only(float set, float expected)
    {
        var sm = world.Started();
        // Lets the music fade finish, so that from here on a change in its volume can only come
        // from a setter.
        world.Seconds(4);
        sm.SoundPlayClipAtPos(0, SoundWorld.TwoSeconds, null, Vector3.Zero, 0.5f);
        var effects = new[] { sm.clickChannel!, sm.loopChannel!, sm.tempAudioSources.Single() };

        sm.EffectsVolume = set;
        Assert.Equal(expected, sm.EffectsVolume);
        Assert.Equal(expected, Prefs.GetFloat("ob_volume", -1f));
        Assert.All(new[] { sm.clickChannel!, sm.loopChannel! }, c => Assert.Equal(expected, c.Volume));
        // The effect keeps its own half share under the new volume.
        Assert.Equal(expected * 0.5f, sm.tempAudioSources.Single().Volume, 5);
        Assert.Equal(SoundMasterController.StartMusicVolume, sm.musicChannel!.Volume);

        // Puts the effects back to full, so the asserts below would notice if the music setter
        // touched their channels.
        sm.EffectsVolume = 1f;
        sm.MusicVolume = set;
        Assert.Equal(expected, Prefs.GetFloat("ob_musicvolume", -1f));
        Assert.Equal(SoundMasterController.StartMusicVolume * expected, sm.musicChannel.Volume, 5);
        Assert.Equal(1f, sm.clickChannel!.Volume);
        Assert.Equal(0.5f, sm.tempAudioSources.Single().Volume, 5);
    }

    [Fact]
    public void Mute_silences_music_and_effects_keeps_their_volumes_and_is_remembered_by_the_next_scene()
    {
        var sm = world.Started();
        world.Seconds(4);
        sm.EffectsVolume = 0.7f;
        sm.MusicVolume = 0.5f;

        sm.Muted = true;
        // Mute acts on the channels alone. The volume properties keep 0.7 and 0.5, which is what
        // unmuting has to return to.
        Assert.All(new[] { sm.clickChannel!, sm.musicChannel!, sm.loopChannel! }, c => Assert.Equal(0f, c.Volume));
        Assert.Equal((0.7f, 0.5f), (sm.EffectsVolume, sm.MusicVolume));

        // The old manager has to go first, or the new one would remove itself as a duplicate.
        EngineObject.DestroyImmediate(sm.GameObject);
        var next = world.Started(isMap: true);
        Assert.True(next.Muted);
        // Long enough for a whole fade-in, which must not lift the music out of its mute.
        world.Seconds(4);
        Assert.Equal(0f, next.musicChannel!.Volume);
        Assert.Equal(0f, next.clickChannel!.Volume);

        next.Muted = false;
        Assert.Equal(0.7f, next.clickChannel.Volume);
        Assert.Equal(SoundMasterController.StartMusicVolume * 0.5f, next.musicChannel.Volume, 5);
    }

    [Fact]
    public void Setting_music_to_its_current_value_saves_it_and_leaves_the_music_alone()
    {
        var sm = world.Started();
        world.Seconds(1);
        var fading = sm.musicChannel!.Volume;
        // With the key gone, the assert below can tell that the setter saves even when the value
        // does not change.
        Prefs.DeleteKey("ob_musicon");

        sm.MusicOn = true;

        Assert.Equal(1, Prefs.GetInt("ob_musicon", -1));
        Assert.Equal(1, world.Mixer.Started.Count(v => v.Clip == sm.backgroundMusic));
        // The fade is neither restarted nor jumped to its end; the three seconds below let it
        // finish as usual.
        Assert.Equal(fading, sm.musicChannel.Volume);
        world.Seconds(3);
        Assert.Equal(SoundMasterController.StartMusicVolume, sm.musicChannel.Volume);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_switches_are_saved_at_once_and_read_back_by_the_next_scene(bool on)
    {
        var sm = world.Started();
        // Goes through the opposite value first, so the final write is a real change whether the
        // row asks for on or off.
        sm.SoundOn = !on;
        sm.MusicOn = !on;
        sm.SoundOn = on;
        sm.MusicOn = on;

        // No step runs between the last setter and this, so the settings cannot depend on a save
        // made in a later frame.
        EngineObject.DestroyImmediate(sm.GameObject);
        var next = world.Started(isMap: true);

        Assert.Equal(on, next.SoundOn);
        Assert.Equal(on, next.MusicOn);
    }
}
