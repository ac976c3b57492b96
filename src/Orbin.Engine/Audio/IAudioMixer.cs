using System.Numerics;

namespace Orbin.Engine;

/// <summary>
/// Plays clips on voices. The engine's audio sources call it; the desktop host plays through the sound
/// device, the headless mixer only keeps time. Voice 0 is never a voice; calls with a finished or unknown
/// voice do nothing.
/// </summary>
public interface IAudioMixer
{
    /// <summary>Starts a clip at a world position; answers the new voice.</summary>
    int Play(AudioClip clip, float volume, bool loop, Vector3 position);

    void Stop(int voice);

    void Pause(int voice);

    void Resume(int voice);

    /// <summary>Volume 0..1.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Pitch in octaves, −1..1; 0 plays the clip as recorded.</summary>
    void SetPitch(int voice, float pitch);

    /// <summary>Sounding now: started, not paused, not stopped, not yet at the end of a non-looping clip.</summary>
    bool IsPlaying(int voice);
}
