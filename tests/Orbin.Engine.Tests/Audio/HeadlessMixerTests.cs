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

    [Fact]
    public void From_its_first_sound_on_it_reuses_finished_records_but_never_one_still_sounding_or_paused()
    {
        float now = 0;
        var mixer = new HeadlessMixer(() => now);
        var pop = new AudioClip("pop", "pop.wav", 0.5f);
        var music = new AudioClip("music", "music.ogg", 60f);
        int musicVoice = mixer.Play(music, 0.5f, loop: true, Vector3.Zero);
        var musicRecord = mixer.Started[0];
        int paused = mixer.Play(pop, 1f, loop: false, Vector3.Zero);
        var pausedRecord = mixer.Started[1];
        mixer.Pause(paused);
        // Nothing is made from the first sound on while the kept voices fill up, and nothing once they are full:
        // only the two still sounding, when their turn to leave comes, are not reused.
        Assert.Equal(0, Allocated(HeadlessMixer.StartedKept - 2));
        Allocated(HeadlessMixer.StartedKept);
        Assert.Equal(0, Allocated(1000));

        // The loop and the paused sound kept their own records; the newest reads as it was started.
        Assert.Equal((musicVoice, 0.5f, true), (musicRecord.Id, musicRecord.Volume, musicRecord.Loop));
        Assert.Equal(paused, pausedRecord.Id);
        Assert.True(mixer.IsPlaying(musicVoice));
        mixer.Resume(paused);
        Assert.True(mixer.IsPlaying(paused));
        var newest = mixer.Started[^1];
        Assert.Equal((new Vector3(7, 0, 0), 0.25f, false, 0f), (newest.Position, newest.Volume, newest.Stopped, newest.Pitch));
        Assert.Equal(HeadlessMixer.StartedKept, mixer.Started.Distinct().Count());
        Assert.Equal(mixer.Started.Select(v => v.Id).Order(), mixer.Started.Select(v => v.Id));

        long Allocated(int sounds)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < sounds; i++)
            {
                mixer.Play(pop, 0.25f, loop: false, new Vector3(7, 0, 0));
                now += 0.1f;
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }
}
