using System.Numerics;

namespace Orbin.Engine.Tests.Audio;

public class HeadlessMixerTests
{
    [Fact]
    public void A_long_run_keeps_only_the_latest_voices_and_still_knows_what_plays()
    {
        float now = 0;
        var mixer = new HeadlessMixer(() => now);
        var pop = new AudioClip("pop", "pop.wav", 0.5f);
        var music = new AudioClip("music", "music.ogg", 60f);
        int musicVoice = mixer.Play(music, 1f, loop: true, Vector3.Zero);

        int last = 0;
        for (int i = 0; i < 100_000; i++)
        {
            last = mixer.Play(pop, 1f, loop: false, Vector3.Zero);
            now += 0.1f;
        }

        Assert.Equal(HeadlessMixer.StartedKept, mixer.Started.Count);
        Assert.Equal(last, mixer.Started[^1].Id);
        Assert.InRange(mixer.Tracked, 1, HeadlessMixer.StartedKept);
        Assert.True(mixer.IsPlaying(musicVoice));
        // The loop and the pops of the last half second.
        Assert.Equal(musicVoice, mixer.Playing.First().Id);
        Assert.InRange(mixer.Playing.Count(), 5, 7);
    }
}
