using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// A sound the headless mixer started, as tests read it. The mixer reuses a record once it has left
/// <see cref="HeadlessMixer.Started"/> and finished, so read it while it is among the latest voices.
/// </summary>
public sealed class HeadlessVoice
{
    internal HeadlessVoice(int id, AudioClip clip, bool loop, Vector3 position, float startedAt) =>
        Reset(id, clip, loop, position, startedAt);

    public int Id { get; private set; }
    public AudioClip Clip { get; private set; } = null!;
    public bool Loop { get; private set; }
    public Vector3 Position { get; private set; }
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Stopped { get; internal set; }
    internal float StartedAt { get; set; }
    internal float? PausedAt { get; set; }

    internal void Reset(int id, AudioClip clip, bool loop, Vector3 position, float startedAt)
    {
        Id = id;
        Clip = clip;
        Loop = loop;
        Position = position;
        StartedAt = startedAt;
        Volume = 0;
        Pitch = 0;
        Stopped = false;
        PausedAt = null;
    }
}
