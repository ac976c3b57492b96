using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A mixer without a sound device: a non-looping voice plays for exactly its clip's length on the engine's
/// clock, so whether a sound is playing is known to the frame in tests.
/// Real (unscaled) time by default, like a sound card, which keeps playing while the game is paused.
/// </summary>
public sealed class HeadlessMixer : IAudioMixer
{
    private readonly Func<float> clock;
    private readonly Dictionary<int, HeadlessVoice> voices = new();
    private readonly List<HeadlessVoice> started = new();
    private int nextVoice = 1;

    public HeadlessMixer(World engine, bool gameTime = false)
        : this(gameTime ? () => engine.Time.Time : () => engine.Time.UnscaledTime)
    {
    }

    public HeadlessMixer(Func<float> clock) => this.clock = clock;

    /// <summary>Every voice started since the mixer was made, in order (finished ones included).</summary>
    public IReadOnlyList<HeadlessVoice> Started => started;

    /// <summary>Voices playing now.</summary>
    public IEnumerable<HeadlessVoice> Playing => started.Where(v => IsPlaying(v.Id));

    public int Play(AudioClip clip, float volume, bool loop, Vector3 position)
    {
        var v = new HeadlessVoice(nextVoice++, clip, loop, position, clock()) { Volume = Math.Clamp(volume, 0f, 1f) };
        voices[v.Id] = v;
        started.Add(v);
        return v.Id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) v.Stopped = true;
    }

    public void Pause(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.PausedAt != null) return;
        v.PausedAt = clock();
    }

    public void Resume(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.PausedAt is not { } at) return;
        // Shift the start so the time spent paused does not count.
        v.StartedAt += clock() - at;
        v.PausedAt = null;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = Math.Clamp(volume, 0f, 1f);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.PausedAt != null) return false;
        if (v.Loop || clock() - v.StartedAt < v.Clip.Length) return true;
        voices.Remove(voice);
        return false;
    }
}
