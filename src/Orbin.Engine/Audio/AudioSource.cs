namespace Orbin.Engine;

/// <summary>
/// A sound channel on an object: one clip at a time at the object's world position, plus one-shots that
/// overlap it. The loop flag is taken when playing starts. Disabling or destroying the channel silences it.
/// </summary>
public sealed class AudioSource : Component
{
    private readonly List<(IAudioMixer mixer, int voice, float scale)> oneShots = new();
    private IAudioMixer? mixer;
    private int voice;
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch;
    private bool paused;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            // A new clip on a channel ends the old one, as on a tape deck.
            StopMain();
            clip = value;
        }
    }

    /// <summary>0..1; values outside are clamped. Applies at once to what is sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (voice != 0) mixer!.SetVolume(voice, volume);
            foreach (var (m, v, scale) in oneShots) m.SetVolume(v, Math.Clamp(volume * scale, 0f, 1f));
        }
    }

    public bool Loop { get; set; }

    /// <summary>In octaves, −1..1 (clamped); 0 plays clips as recorded. Applies at once to the clip sounding.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            pitch = Math.Clamp(float.IsNaN(value) ? 0f : value, -1f, 1f);
            if (voice != 0) mixer!.SetPitch(voice, pitch);
        }
    }

    /// <summary>The clip or a one-shot is sounding (a paused clip is not).</summary>
    public bool IsPlaying
    {
        get
        {
            if (voice != 0 && mixer!.IsPlaying(voice)) return true;
            oneShots.RemoveAll(o => !o.mixer.IsPlaying(o.voice));
            return oneShots.Count > 0;
        }
    }

    /// <summary>Plays the clip from its start, replacing what the channel was playing.</summary>
    public void Play()
    {
        StopMain();
        if (clip == null) return;
        mixer = GameObject.World.Audio;
        voice = mixer.Play(clip, volume, Loop, Transform.Position);
        if (voice != 0 && pitch != 0) mixer.SetPitch(voice, pitch);
    }

    /// <summary>Plays a clip once over whatever the channel plays, at this channel's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot == null) return;
        var m = GameObject.World.Audio;
        oneShots.Add((m, m.Play(oneShot, Math.Clamp(volume * volumeScale, 0f, 1f), false, Transform.Position), volumeScale));
    }

    public void Stop()
    {
        StopMain();
        foreach (var (m, v, _) in oneShots) m.Stop(v);
        oneShots.Clear();
    }

    public void Pause()
    {
        if (voice == 0 || paused) return;
        paused = true;
        mixer!.Pause(voice);
    }

    public void UnPause()
    {
        if (voice == 0 || !paused) return;
        paused = false;
        mixer!.Resume(voice);
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    private void StopMain()
    {
        if (voice != 0) mixer!.Stop(voice);
        voice = 0;
        paused = false;
    }
}
