/*
 * Checks how AudioSource starts, holds and ends its voices, with no sound device. Each test builds
 * a source with Channel, plays through it and moves the clock with host.Step, then reads IsPlaying
 * from the source or the voice records in Mixer.Started and Mixer.Playing. Lengths are counted in
 * frames of an eighth of a second, so the step counts in the tests follow from the two clips and
 * must change with them or with the frame time.
 */
using System.Numerics;

namespace Orbin.Engine.Tests.Audio;

public class AudioSourceTests
{
    private static readonly AudioClip Second = new("second", "second.wav", 1f);
    private static readonly AudioClip Half = new("half", "half.wav", 0.5f);

    /// <summary>
    /// 0.125 has an exact binary form, so summed frames carry no rounding error: Second ends on
    /// frame 8 and Half on frame 4. xUnit builds a new instance of the class for each test, so each
    /// one gets a new host.
    /// </summary>
    private readonly HeadlessHost host = new(frameTime: 0.125f);

    /// <summary>
    /// Looked up on each use, because a test may put another mixer into the world.
    /// </summary>
    private HeadlessMixer Mixer => (HeadlessMixer)host.World.Audio;

    private AudioSource Channel(Vector3 at = default)
    {
        var go = new GameObject("channel");
        go.Transform.Position = at;
        return go.AddComponent<AudioSource>();
    }

    [Fact]
    public void A_clip_plays_for_exactly_its_length()
    {
        var source = Channel();
        source.Clip = Second;
        source.Play();
        Assert.True(source.IsPlaying);
        // Seven frames make 0.875 s, just short of the clip; the eighth reaches 1 s exactly, and
        // that already counts as ended.
        host.Step(7);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sound_keeps_real_time_while_the_game_is_paused()
    {
        var source = Channel();
        source.Clip = Half;
        source.Play();
        Time.TimeScale = 0f;
        // Five frames are 0.625 s of real time, enough to finish the 0.5 s clip although game time
        // has not moved.
        host.Step(5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_mixer_on_game_time_stands_still_while_the_game_is_paused()
    {
        // Replaced before Play, so that the voice starts on this mixer and its clock.
        host.World.Audio = new HeadlessMixer(host.World, gameTime: true);
        var source = Channel();
        source.Clip = Half;
        source.Play();
        Time.TimeScale = 0f;
        // Ten frames would cover the clip more than twice in real time. At scale 0 they use up
        // nothing, so it still needs its full four frames afterwards.
        host.Step(10);
        Assert.True(source.IsPlaying);
        Time.TimeScale = 1f;
        host.Step(4);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_until_stopped()
    {
        var source = Channel();
        source.Clip = Half;
        source.Loop = true;
        source.Play();
        // 3.75 s is seven and a half rounds of the clip, so only the loop flag can keep it
        // playing.
        host.Step(30);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.True(Mixer.Started.Single().Stopped);
    }

    [Fact]
    public void Pause_holds_the_remaining_time()
    {
        var source = Channel();
        source.Clip = Second;
        source.Play();
        host.Step(4);
        source.Pause();
        Assert.False(source.IsPlaying);
        // Half a second was played before the pause. These 2.5 s must not count, which leaves four
        // frames: still playing after three, over after the fourth.
        host.Step(20);
        source.UnPause();
        host.Step(3);
        Assert.True(source.IsPlaying);
        host.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Play_restarts_and_a_new_clip_ends_the_old_one()
    {
        var source = Channel();
        source.Clip = Half;
        source.Play();
        host.Step(3);
        source.Play();
        // Two runs of three frames add up to 0.75 s, longer than the clip. It still plays only
        // because the second Play began again from zero.
        host.Step(3);
        Assert.True(source.IsPlaying);
        // Setting another clip stops the voice but starts none, so the mixer still has two
        // records, one ended by the restart and one by this line.
        source.Clip = Second;
        Assert.False(source.IsPlaying);
        Assert.Equal(2, Mixer.Started.Count);
        Assert.All(Mixer.Started, v => Assert.True(v.Stopped));
    }

    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_is_clamped_and_reaches_the_sounding_voice(float set, float expected)
    {
        var source = Channel();
        source.Clip = Second;
        source.Play();
        // Set after Play, so the change has to reach a voice that already sounds. NaN needs its
        // own handling, since Math.Clamp would hand it back unchanged.
        source.Volume = set;
        Assert.Equal(expected, source.Volume);
        Assert.Equal(expected, Mixer.Started.Single().Volume);
    }

    [Fact]
    public void Plays_at_its_object_world_position_with_its_loop_flag()
    {
        var source = Channel(new Vector3(2, -3, 0));
        source.Clip = Half;
        source.Loop = true;
        source.Volume = 0.5f;
        source.Play();
        var v = Mixer.Started.Single();
        Assert.Equal((new Vector3(2, -3, 0), true, 0.5f, Half), (v.Position, v.Loop, v.Volume, v.Clip));
    }

    [Fact]
    public void One_shots_overlap_the_clip_and_count_as_playing()
    {
        var source = Channel();
        source.Volume = 0.5f;
        source.PlayOneShot(Half, 0.5f);
        source.PlayOneShot(Second);
        // A one-shot sounds at the source volume times its own scale: 0.5 * 0.5 = 0.25 and 0.5 * 1
        // = 0.5. The scale is kept, so raising the source to 1 gives 0.5 and 1.
        Assert.Equal([0.25f, 0.5f], Mixer.Started.Select(v => v.Volume));
        source.Volume = 1f;
        Assert.Equal([0.5f, 1f], Mixer.Started.Select(v => v.Volume));
        // After 0.625 s the shorter one-shot is over and the longer one alone keeps IsPlaying
        // true, until frame 8.
        host.Step(5);
        Assert.True(source.IsPlaying);
        host.Step(3);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Without_a_clip_nothing_plays()
    {
        var source = Channel();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.Empty(Mixer.Started);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("deactivate")]
    [InlineData("disable")]
    public void A_channel_that_goes_away_falls_silent(string how)
    {
        var source = Channel();
        source.Clip = Second;
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Half);
        switch (how)
        {
            case "destroy": EngineObject.Destroy(source.GameObject); break;
            case "deactivate": source.GameObject.SetActive(false); break;
            default: source.Enabled = false; break;
        }
        // One frame is too short for either sound to end by itself: the loop has no end and the
        // one-shot has 0.375 s left.
        host.Step();
        Assert.Empty(Mixer.Playing);
    }
}
