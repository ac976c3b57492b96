using Orbin.Engine;
using Orbin.Scenes;
using Orbin.Sound;

namespace Orbin.Tests.Sound;

/// <summary>A fresh headless engine with an empty store and the scene's sound manager, not yet started.</summary>
internal sealed class SoundWorld : GameWorld
{
    // Adds up exactly in binary floats: 3.5 s of fade is 14 frames.
    public const float Frame = 0.25f;

    public static readonly AudioClip OneSecond = new("one_second", "one_second.wav", 1f);
    public static readonly AudioClip TwoSeconds = new("two_seconds", "two_seconds.wav", 2f);

    public SoundWorld() : base(Frame)
    {
    }

    public HeadlessMixer Mixer => (HeadlessMixer)Host.World.Audio;

    /// <summary>The authored manager of the map or board scene; its first frame reads the settings and starts the music.</summary>
    public SoundMasterController Create(bool isMap = false) => SoundMasterTemplate.CreateForScene(isMap);

    public SoundMasterController Started(bool isMap = false)
    {
        var sm = Create(isMap);
        Host.Step();
        return sm;
    }

    /// <summary>Voices of <paramref name="clip"/> playing now.</summary>
    public int Playing(AudioClip? clip) => Mixer.Playing.Count(v => v.Clip == clip);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);
}
