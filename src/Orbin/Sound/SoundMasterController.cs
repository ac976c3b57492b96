using System.Collections;
using System.Numerics;
using Orbin.Animation;
using Orbin.Engine;
using Orbin.Shared;

namespace Orbin.Sound;

/// <summary>
/// The scene's one sound component: a channel for interface clicks, one for music, one for looping effects,
/// a small pool of short-lived positional channels, and the saved sound settings. Everything else plays
/// sound through it. The first one to wake stays; later ones remove their own object.
/// Missing clips or channels are skipped silently (the clip library reports a missing file once).
/// </summary>
public sealed partial class SoundMasterController : Component
{
    public const float MusicFadeInTime = 3.5f;
    public const float MusicFadeOutTime = 2f;

    /// <summary>The music's own level under the other sounds; the music volume scales it.</summary>
    public const float StartMusicVolume = 0.45f;

    /// <summary>
    /// The most the effect and interface voices sounding at once may add up to. Clips peak at -1 dBFS and the
    /// music at -3 dBFS under its own level, so with the music the mix stays under full scale: when more voices
    /// sound, all of them are turned down together.
    /// </summary>
    public const float MixBudget = 0.6f;

    public Sprite? curs;

    public AudioClip? popClip;
    public AudioClip? bounceClip;
    public AudioClip? coinClip;
    public AudioClip? bonus1Clip;
    public AudioClip? bonus2Clip;

    public AudioClip? menuClick;
    public AudioClip? menuPopup;
    public AudioClip? menuCheck;
    public AudioClip? screenChange;
    public AudioClip? shoot;

    /// <summary>A soft "no" when a release fires nothing.</summary>
    public AudioClip? refuse;

    public AudioClip? backgroundMusic;

    public AudioSource? clickChannel;
    public AudioSource? musicChannel;
    public AudioSource? loopChannel;

    public bool soundOn = true;
    public bool musicOn = true;

    /// <summary>The effects' volume; the old single volume's key, so a level set before carries on.</summary>
    public float volume = 1f;
    public float musicVolume = 1f;
    public bool muted;

    public string saveNameSound = "ob_soundon";
    public string saveNameMusic = "ob_musicon";
    public string saveNameVolume = "ob_volume";
    public string saveNameMusicVolume = "ob_musicvolume";
    public string saveNameMuted = "ob_muted";

    // Made here rather than at start: board objects may ask for sounds before this component has started.
    public readonly List<AudioSource> tempAudioSources = new();
    public int audioSoucesMaxCount = 5;

    private int fadeRun;
    private Action? fadeEnd;

    // Each effect voice's own share of the volume, before the mix budget.
    private readonly Dictionary<AudioSource, float> voiceGain = new();

    // The frame each clip last started in: the same clip started again in that frame adds nothing but loudness.
    private readonly Dictionary<AudioClip, int> startedInFrame = new();

    static SoundMasterController() => StaticState.Register(() => Instance = null);

    public static SoundMasterController? Instance { get; private set; }

    /// <summary>Effects on. Saved at once, so the choice survives the next scene.</summary>
    public bool SoundOn
    {
        get => soundOn;
        set
        {
            soundOn = value;
            Prefs.SetInt(saveNameSound, value ? 1 : 0);
        }
    }

    /// <summary>Music on. Saved at once; the music fades only when the value really changes.</summary>
    public bool MusicOn
    {
        get => musicOn;
        set
        {
            var changed = musicOn != value;
            musicOn = value;
            Prefs.SetInt(saveNameMusic, value ? 1 : 0);
            if (changed) UpdateLevelMusic();
        }
    }

    /// <summary>Effects volume (clicks, pops, loops), kept within 0..1, saved and applied to their channels.</summary>
    public float EffectsVolume
    {
        get => volume;
        set
        {
            volume = Clamp01(value);
            Prefs.SetFloat(saveNameVolume, volume);
            ApplyVolume();
        }
    }

    /// <summary>Music volume, kept within 0..1, saved and applied to the music channel.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            musicVolume = Clamp01(value);
            Prefs.SetFloat(saveNameMusicVolume, musicVolume);
            ApplyVolume();
        }
    }

    /// <summary>Everything silent (the mute key), the volumes kept for when it comes back; saved.</summary>
    public bool Muted
    {
        get => muted;
        set
        {
            muted = value;
            Prefs.SetInt(saveNameMuted, value ? 1 : 0);
            ApplyVolume();
        }
    }

    /// <summary>What the effects play at now.</summary>
    public float EffectsLevel => muted ? 0f : volume;

    protected override void Awake()
    {
        if (SoleInstance.Claims(Instance, this)) Instance = this;
    }

    protected override void Start()
    {
        // A duplicate built with a scene may start before its removal at the end of the frame.
        if (Instance != this) return;
        if (!Prefs.HasKey(saveNameSound)) Prefs.SetInt(saveNameSound, soundOn ? 1 : 0);
        if (!Prefs.HasKey(saveNameMusic)) Prefs.SetInt(saveNameMusic, musicOn ? 1 : 0);
        if (!Prefs.HasKey(saveNameVolume)) Prefs.SetFloat(saveNameVolume, volume);
        soundOn = Prefs.GetInt(saveNameSound) > 0;
        musicOn = Prefs.GetInt(saveNameMusic) > 0;
        // Before music had a volume of its own, the one volume was both.
        if (!Prefs.HasKey(saveNameMusicVolume)) Prefs.SetFloat(saveNameMusicVolume, Prefs.GetFloat(saveNameVolume));
        if (!Prefs.HasKey(saveNameMuted)) Prefs.SetInt(saveNameMuted, 0);
        volume = Clamp01(Prefs.GetFloat(saveNameVolume));
        musicVolume = Clamp01(Prefs.GetFloat(saveNameMusicVolume));
        muted = Prefs.GetInt(saveNameMuted) > 0;
        // Volume first: applied after the music starts it would blare at full volume until the fade's first step.
        ApplyVolume();
        PlayBkgMusik(musicOn);
    }

    protected override void OnDestroy()
    {
        SimpleTween.Cancel(GameObject, false);
        fadeRun++;
        fadeEnd = null;
        // Their routines end with this component, so nobody else would remove them.
        foreach (var channel in tempAudioSources)
            if (channel.IsAlive()) Destroy(channel.GameObject);
        tempAudioSources.Clear();
        placedVoices.Clear();
        idleChannels.DestroyAll();
        voiceGain.Clear();
        if (Instance == this) Instance = null;
    }

    public void SoundPlayClick(float playDelay, Action? callBack) => PlayClip(playDelay, menuClick, callBack);

    public void SoundPlayPopUp(float playDelay, Action? callBack) => PlayClip(playDelay, menuPopup, callBack);

    public void SoundPlayCheck(float playDelay, Action? callBack) => PlayClip(playDelay, menuCheck, callBack);

    public void SoundPlayScreenChange(float playDelay, Action? callBack) => PlayClip(playDelay, screenChange, callBack);

    public void SoundPlayShoot(float playDelay, Action? callBack) => PlayClip(playDelay, shoot, callBack);

    /// <summary>A clock's tick for each of a time level's last seconds: the click, quietly.</summary>
    public void SoundPlayTick() => SoundPlayClipAtPos(0f, menuClick, null, Vector3.Zero, 0.5f);

    /// <summary>The "no" plays at half the volume: it explains, it does not scold.</summary>
    public void SoundPlayRefuse() => SoundPlayClipAtPos(0f, refuse, null, Vector3.Zero, 0.5f);

    /// <summary>
    /// Plays a clip on the interface channel after a delay of game time, then calls back when the channel
    /// falls silent. Runs share the channel: a later clip replaces an earlier one. No callback with effects off.
    /// </summary>
    public void PlayClip(float playDelay, AudioClip? clip, Action? callBack) =>
        StartCoroutine(PlayOnChannel(playDelay, clip, callBack, onLoopChannel: false, loop: false));

    /// <summary>As <see cref="PlayClip"/> on the loop channel; a looping clip calls back only after <see cref="StopLoopClip"/>.</summary>
    public void PlayLoopClip(float playDelay, bool loop, AudioClip? clip, Action? callBack) =>
        StartCoroutine(PlayOnChannel(playDelay, clip, callBack, onLoopChannel: true, loop));

    public void StopLoopClip()
    {
        if (loopChannel.IsAlive()) loopChannel.Stop();
    }

    /// <summary>
    /// Plays a clip on a channel of its own at a world position, at the master volume times <paramref name="volumeK"/>.
    /// Dropped without sound or callback when effects are off or all pooled channels are busy.
    /// </summary>
    public void SoundPlayClipAtPos(float playDelay, AudioClip? clip, Action? callBack, Vector3 position, float volumeK) =>
        PlayClipAtPoint(playDelay, clip, callBack, position, volumeK, 0f);

    /// <summary>Octaves a pop rises per good shot in a row, and the streak past which it rises no more.</summary>
    public const float StreakPitchStep = 0.07f;
    public const int StreakPitchMax = 5;

    /// <summary>A shot's pop, pitched up along a streak of good shots, so a run of them climbs.</summary>
    public void SoundPlayPop(Vector3 position, int streak) =>
        PlayClipAtPoint(0f, popClip, null, position, 1f, StreakPitchStep * Math.Clamp(streak, 0, StreakPitchMax));

    // Clips at a position come with every landing and pop: a finished channel waits here, hidden, for the next.
    // Channels the scene's end destroyed are skipped.
    private readonly ComponentPool<AudioSource> idleChannels = new(16);

    /// <summary>A silent channel at <paramref name="position"/>: a finished one again when one waits, else a new one.</summary>
    public AudioSource CreateASAtPos(Vector3 position)
    {
        var channel = idleChannels.Take() ?? new GameObject("TempAudioSource").AddComponent<AudioSource>();
        channel.Transform.Position = position;
        channel.Clip = null;
        channel.Pitch = 0f;
        channel.Loop = false;
        channel.Volume = 1f;
        return channel;
    }

    public void ApplyVolume()
    {
        if (musicChannel.IsAlive()) musicChannel.Volume = MusicLevel;
        Rebalance();
    }

    /// <summary>Sets every effect and interface channel to the effects volume times its share, all scaled down together past <see cref="MixBudget"/>.</summary>
    private void Rebalance()
    {
        float sum = 0;
        if (clickChannel.IsAlive() && clickChannel.IsPlaying) sum += 1f;
        if (loopChannel.IsAlive() && loopChannel.IsPlaying) sum += 1f;
        foreach (var channel in tempAudioSources)
            if (channel.IsAlive() && channel.IsPlaying) sum += Gain(channel);
        float scale = sum > MixBudget ? MixBudget / sum : 1f;
        if (clickChannel.IsAlive()) clickChannel.Volume = EffectsLevel * scale;
        if (loopChannel.IsAlive()) loopChannel.Volume = EffectsLevel * scale;
        foreach (var channel in tempAudioSources)
            if (channel.IsAlive()) channel.Volume = EffectsLevel * Gain(channel) * scale;
    }

    private float Gain(AudioSource channel) => voiceGain.TryGetValue(channel, out var g) ? g : 1f;

    /// <summary>Whether <paramref name="clip"/> may start now: once a frame, and remembered.</summary>
    private bool FirstThisFrame(AudioClip clip)
    {
        int frame = Time.FrameCount;
        if (startedInFrame.TryGetValue(clip, out var last) && last == frame) return false;
        startedInFrame[clip] = frame;
        return true;
    }

    private IEnumerator PlayOnChannel(float playDelay, AudioClip? clip, Action? callBack, bool onLoopChannel, bool loop)
    {
        if (!soundOn) yield break;
        var channel = onLoopChannel ? (loopChannel.IsAlive() ? loopChannel : loopChannel = GetComponent<AudioSource>())
                                  : (clickChannel.IsAlive() ? clickChannel : clickChannel = GetComponent<AudioSource>());
        for (float elapsed = 0; elapsed < playDelay; elapsed += Time.DeltaTime) yield return null;
        if (channel.IsAlive() && clip != null)
        {
            channel.Clip = clip;
            if (onLoopChannel) channel.Loop = loop;
            channel.Play();
            Rebalance();
        }
        while (channel.IsAlive() && channel.IsPlaying) yield return null;
        callBack?.Invoke();
    }

    private static float Clamp01(float v) => float.IsNaN(v) ? 0f : Math.Clamp(v, 0f, 1f);
}
