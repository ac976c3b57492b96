using System.Numerics;

namespace Orbin.Engine;

/// <summary>One voice of the headless mixer, as tests inspect it.</summary>
public sealed class HeadlessVoice(int id, AudioClip clip, bool loop, Vector3 position, float startedAt)
{
    public int Id { get; } = id;
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; } = loop;
    public Vector3 Position { get; } = position;
    public float Volume { get; internal set; }
    public float Pitch { get; internal set; }
    public bool Stopped { get; internal set; }
    internal float StartedAt { get; set; } = startedAt;
    internal float? PausedAt { get; set; }
}
