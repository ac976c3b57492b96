using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Orbin.Engine;
using Orbin.Engine.Desktop;

namespace Orbin.Desktop.Tests.Host;

/// <summary>
/// The desktop mixer on the real audio library, which writes its mix to a file (its wave driver) instead of a
/// device: finished voices are kept and played again, and still sound, loop or end as asked.
/// </summary>
public sealed class MonoGameMixerTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("orbin-mixer").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [SkippableFact]
    public void Finished_voices_are_played_again_and_sound_loop_and_end_as_a_new_one_would()
    {
        var wav = Path.Combine(folder, "mix.wav");
        var conf = Path.Combine(folder, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers = wave\nsample-type = float32\n\n[wave]\nfile = {wav}\n");
        // The audio library reads its settings from the process's own environment when the device opens.
        Skip.If(setenv("ALSOFT_CONF", conf, 1) != 0, "the environment cannot be set");
        using var mixer = MonoGameMixer.TryCreate();
        Skip.If(mixer == null, "no audio library");
        var tone = Tone(0.1f);

        int first = mixer.Play(tone, 1f, loop: false, default);
        Assert.True(mixer.IsPlaying(first));
        WaitUntil(() => !mixer.IsPlaying(first), "the first sound did not end");
        Thread.Sleep(300);
        int again = mixer.Play(tone, 1f, loop: false, default);
        Assert.Equal(0, mixer.Idle(tone));
        Assert.True(mixer.IsPlaying(again));
        WaitUntil(() => !mixer.IsPlaying(again), "the sound played again did not end");
        mixer.Stop(again);
        Assert.Equal(1, mixer.Idle(tone));
        Thread.Sleep(300);

        // The kept voice loops when asked, and its next sound, not looping, ends.
        int loop = mixer.Play(tone, 0.5f, loop: true, default);
        Assert.Equal(0, mixer.Idle(tone));
        Thread.Sleep(600);
        Assert.True(mixer.IsPlaying(loop));
        mixer.Stop(loop);
        int once = mixer.Play(tone, 1f, loop: false, default);
        Assert.Equal(0, mixer.Idle(tone));
        WaitUntil(() => !mixer.IsPlaying(once), "a looped voice kept looping when played once");
        Thread.Sleep(300);

        // Many at once all play; once they end, a bounded number is kept.
        var many = Enumerable.Range(0, MonoGameMixer.IdleKept + 8).Select(_ => mixer.Play(tone, 0.1f, false, default)).ToList();
        Assert.All(many, v => Assert.True(mixer.IsPlaying(v)));
        WaitUntil(() => many.All(v => !mixer.IsPlaying(v)), "the many sounds did not end");
        mixer.Play(tone, 0.1f, false, default);
        Assert.Equal(MonoGameMixer.IdleKept - 1, mixer.Idle(tone));
        Thread.Sleep(300);

        Skip.IfNot(File.Exists(wav), "the audio library wrote no mix (no wave driver)");
        // The first sound, the one played again, the loop with the sound after it, and the many.
        Assert.Equal(4, Bursts(File.ReadAllBytes(wav)));
    }

    private static void WaitUntil(Func<bool> condition, string message)
    {
        for (int i = 0; i < 200 && !condition(); i++) Thread.Sleep(10);
        Assert.True(condition(), message);
    }

    /// <summary>A 440 Hz tone at half scale, written as a 16-bit wave file.</summary>
    private AudioClip Tone(float seconds)
    {
        const int rate = 22050;
        int n = (int)(seconds * rate);
        var file = new byte[44 + 2 * n];
        "RIFF"u8.CopyTo(file);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 36 + 2 * n);
        "WAVEfmt "u8.CopyTo(file.AsSpan(8));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(22), 1);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(24), rate);
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(28), 2 * rate);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(32), 2);
        BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(34), 16);
        "data"u8.CopyTo(file.AsSpan(36));
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(40), 2 * n);
        for (int i = 0; i < n; i++)
            BinaryPrimitives.WriteInt16LittleEndian(file.AsSpan(44 + 2 * i), (short)(16000 * MathF.Sin(2 * MathF.PI * 440 * i / rate)));
        var path = Path.Combine(folder, "tone.wav");
        File.WriteAllBytes(path, file);
        return new AudioClip("tone", path, seconds);
    }

    /// <summary>Stretches of sound in a 32-bit float wave file set apart by at least 0.15 s of silence.</summary>
    private static int Bursts(byte[] file)
    {
        int fmt = file.AsSpan().IndexOf("fmt "u8), data = file.AsSpan().IndexOf("data"u8);
        int channels = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(fmt + 10));
        int rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(fmt + 12));
        int start = data + 8, frames = (file.Length - start) / (4 * channels), gap = (int)(0.15f * rate);
        int bursts = 0, quiet = gap;
        for (int f = 0; f < frames; f++)
        {
            float v = Math.Abs(BinaryPrimitives.ReadSingleLittleEndian(file.AsSpan(start + 4 * f * channels)));
            if (v < 0.01f) { quiet++; continue; }
            if (quiet >= gap) bursts++;
            quiet = 0;
        }
        return bursts;
    }

#pragma warning disable SYSLIB1054 // a generated import would need unsafe code in the tests
    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);
#pragma warning restore SYSLIB1054
}
