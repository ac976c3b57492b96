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
    private readonly LatestVoices started = new();
    private int nextVoice = 1;

    public HeadlessMixer(World engine, bool gameTime = false)
        : this(gameTime ? () => engine.Time.Time : () => engine.Time.UnscaledTime)
    {
    }

    public HeadlessMixer(Func<float> clock) => this.clock = clock;

    /// <summary>How many of the latest voices <see cref="Started"/> keeps; a long run would otherwise keep every sound ever played.</summary>
    public const int StartedKept = 256;

    /// <summary>The voices started most recently, oldest first (finished ones included), at most <see cref="StartedKept"/> of them.</summary>
    public IReadOnlyList<HeadlessVoice> Started => started;

    /// <summary>Voices playing now.</summary>
    public IEnumerable<HeadlessVoice> Playing => voices.Values.ToList().Where(v => IsPlaying(v.Id)).OrderBy(v => v.Id).ToList();

    public int Play(AudioClip clip, float volume, bool loop, Vector3 position)
    {
        // A sound nobody asks about again would stay forever; finished ones are swept once there are many.
        if (voices.Count >= StartedKept) Sweep();
        if (started.Count == 0) voices.EnsureCapacity(StartedKept);
        int id = nextVoice++;
        // The records are made at the first sound, all at once; later the one leaving the latest voices is reused
        // once it has finished (asking whether it plays lets a finished one go), so a warm run makes none.
        var v = started.Next;
        if (started.Count < StartedKept || (!IsPlaying(v.Id) && !voices.ContainsKey(v.Id)))
            v.Reset(id, clip, loop, position, clock());
        else
            v = new HeadlessVoice(id, clip, loop, position, clock());
        v.Volume = Math.Clamp(volume, 0f, 1f);
        voices[id] = v;
        started.Add(v);
        return id;
    }

    /// <summary>Voices still tracked: playing or paused, and finished ones not swept yet.</summary>
    public int Tracked => voices.Count;

    private void Sweep()
    {
        // Removing while walking a dictionary is allowed; it does not disturb the walk.
        foreach (var id in voices.Keys) IsPlaying(id);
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

    public void SetPitch(int voice, float pitch)
    {
        if (voices.TryGetValue(voice, out var v)) v.Pitch = Math.Clamp(pitch, -1f, 1f);
    }

    public bool IsPlaying(int voice)
    {
        if (!voices.TryGetValue(voice, out var v) || v.PausedAt != null) return false;
        if (v.Loop || clock() - v.StartedAt < v.Clip.Length) return true;
        voices.Remove(voice);
        return false;
    }

    /// <summary>The latest voices in a ring, oldest first; once full, each new one takes the oldest's place.</summary>
    private sealed class LatestVoices : IReadOnlyList<HeadlessVoice>
    {
        private HeadlessVoice[]? ring;
        private int first;

        public int Count { get; private set; }

        /// <summary>The record in the place the next voice takes: a spare one while there is room, else the oldest voice.</summary>
        public HeadlessVoice Next
        {
            get
            {
                if (ring == null)
                {
                    ring = new HeadlessVoice[StartedKept];
                    for (int i = 0; i < StartedKept; i++) ring[i] = new HeadlessVoice(0, Spare, false, default, 0);
                }
                return Count < StartedKept ? ring[Count] : ring[first];
            }
        }

        private static readonly AudioClip Spare = new("", "", 0);

        public HeadlessVoice this[int index] =>
            (uint)index < (uint)Count ? ring![(first + index) % StartedKept] : throw new ArgumentOutOfRangeException(nameof(index));

        public void Add(HeadlessVoice voice)
        {
            ring ??= new HeadlessVoice[StartedKept];
            if (Count < StartedKept) ring[Count++] = voice;
            else
            {
                ring[first] = voice;
                first = (first + 1) % StartedKept;
            }
        }

        public IEnumerator<HeadlessVoice> GetEnumerator()
        {
            for (int i = 0; i < Count; i++) yield return this[i];
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
