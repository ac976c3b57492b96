using System.Numerics;
using Microsoft.Xna.Framework.Audio;
using NVorbis;

namespace Orbin.Engine.Desktop;

/// <summary>
/// Plays clips on the sound device, one sound-effect instance per voice. Sounds are decoded once per file
/// (WAV by the framework, OGG through the Vorbis reader). A sound that cannot be played is reported once and
/// stays silent. Positions are accepted but not panned: the board is small and the game mixes flat.
/// A finished instance is stopped and kept for its sound's next voice (at most <see cref="IdleKept"/> a sound),
/// so a warm game makes no new ones.
/// </summary>
public sealed class MonoGameMixer : IAudioMixer, IDisposable
{
    private readonly Dictionary<string, SoundEffect?> effects = new(StringComparer.Ordinal);
    private readonly Dictionary<SoundEffect, Stack<SoundEffectInstance>> idle = new();
    private readonly Dictionary<int, Voice> voices = new();
    private readonly List<int> finished = new();
    private int nextVoice = 1;

    private MonoGameMixer() { }

    /// <summary>A mixer on the sound device, or none (reported once) when there is no usable device.</summary>
    public static MonoGameMixer? TryCreate()
    {
        try
        {
            SoundEffect.Initialize();
            SoundEffect.MasterVolume = 1f;
            return new MonoGameMixer();
        }
        catch (Exception e)
        {
            Log.Info($"No sound device ({e.GetType().Name}: {e.Message}); the game runs silent.");
            return null;
        }
    }

    /// <summary>Seconds a fade of everything to silence, or back, takes.</summary>
    public const float FadeSeconds = 0.5f;

    /// <summary>Moves the volume of every sound a frame's worth toward full (<paramref name="audible"/>) or silence.</summary>
    public static void Fade(bool audible, float realSeconds)
    {
        float step = realSeconds / FadeSeconds;
        float now = SoundEffect.MasterVolume;
        SoundEffect.MasterVolume = audible ? Math.Min(1f, now + step) : Math.Max(0f, now - step);
    }

    public int Play(AudioClip clip, float volume, bool loop, Vector3 position)
    {
        DropFinished();
        var effect = EffectOf(clip);
        if (effect == null) return 0;
        if (!idle.TryGetValue(effect, out var kept)) idle[effect] = kept = new Stack<SoundEffectInstance>();
        var instance = kept.TryPop(out var old) ? old : effect.CreateInstance();
        try
        {
            // A kept instance was stopped when it finished (its device source given back), so looping may be set;
            // it is reset in full, as a new one would start.
            instance.IsLooped = loop;
            instance.Volume = Math.Clamp(volume, 0f, 1f);
            instance.Pitch = 0f;
            instance.Pan = 0f;
            instance.Play();
            int id = nextVoice++;
            voices[id] = new Voice(instance, kept);
            return id;
        }
        catch (Exception e) when (e is InstancePlayLimitException or InvalidOperationException)
        {
            // Out of device voices: this sound is skipped, the next may play.
            Retire(instance, kept);
            return 0;
        }
    }

    /// <summary>Finished instances kept per sound; a big pop plays one sound many times at once.</summary>
    public const int IdleKept = 16;

    /// <summary>Instances waiting for the next voice of a clip's sound (0 for a sound never played).</summary>
    internal int Idle(AudioClip clip) =>
        effects.TryGetValue(clip.Path, out var e) && e != null && idle.TryGetValue(e, out var kept) ? kept.Count : 0;

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var v)) return;
        Retire(v.Instance, v.Kept);
    }

    private static void Retire(SoundEffectInstance instance, Stack<SoundEffectInstance> kept)
    {
        // Stopping gives the device source back, also for a sound that ended by itself.
        instance.Stop();
        if (kept.Count < IdleKept) kept.Push(instance);
        else instance.Dispose();
    }

    public void Pause(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Playing) v.Instance.Pause();
    }

    public void Resume(int voice)
    {
        if (voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Paused) v.Instance.Resume();
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Instance.Pitch = Math.Clamp(pitch, -1f, 1f);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && v.Instance.State == SoundState.Playing;

    private void DropFinished()
    {
        finished.Clear();
        foreach (var (id, v) in voices)
            if (v.Instance.State == SoundState.Stopped) finished.Add(id);
        foreach (var id in finished) Stop(id);
    }

    private SoundEffect? EffectOf(AudioClip clip)
    {
        if (effects.TryGetValue(clip.Path, out var effect)) return effect;
        try
        {
            effect = clip.Path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase) ? DecodeOgg(clip.Path) : SoundEffect.FromFile(clip.Path);
        }
        catch (Exception e)
        {
            Log.Error($"Sound '{clip.Name}' cannot be played ({e.Message}): {clip.Path}");
            effect = null;
        }
        effects[clip.Path] = effect;
        return effect;
    }

    private static SoundEffect DecodeOgg(string path)
    {
        using var reader = new VorbisReader(path);
        var samples = new float[reader.TotalSamples * reader.Channels];
        int read = reader.ReadSamples(samples, 0, samples.Length);
        var pcm = new byte[read * 2];
        for (int i = 0; i < read; i++)
        {
            short s = (short)Math.Clamp((int)(samples[i] * short.MaxValue), short.MinValue, short.MaxValue);
            pcm[2 * i] = (byte)s;
            pcm[2 * i + 1] = (byte)(s >> 8);
        }
        return new SoundEffect(pcm, reader.SampleRate, reader.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) v.Instance.Dispose();
        voices.Clear();
        foreach (var kept in idle.Values)
            foreach (var instance in kept) instance.Dispose();
        idle.Clear();
        foreach (var e in effects.Values) e?.Dispose();
        effects.Clear();
    }

    private readonly record struct Voice(SoundEffectInstance Instance, Stack<SoundEffectInstance> Kept);
}
