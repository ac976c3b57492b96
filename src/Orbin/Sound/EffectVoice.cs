using Orbin.Engine;

namespace Orbin.Sound;

/// <summary>
/// One positional effect on its channel: waits out its delay, plays, and once the clip has ended hands the
/// channel back to the sound master, which keeps it for the next effect.
/// </summary>
internal sealed class EffectVoice : Component
{
    private SoundMasterController? owner;
    private AudioSource? channel;
    private AudioClip? clip;
    private Action? done;
    private float delay, elapsed, pitch;
    private bool running, started;
    private int begunFrame;

    public void Begin(SoundMasterController master, AudioSource voice, float playDelay, AudioClip? effect, float octaves, Action? callBack)
    {
        owner = master;
        channel = voice;
        clip = effect;
        done = callBack;
        delay = playDelay;
        pitch = octaves;
        elapsed = 0f;
        started = false;
        running = true;
        // Like a routine, it looks again from the next frame on.
        begunFrame = Time.FrameCount;
        if (delay <= 0f) StartClip();
    }

    private bool Sounding => channel.IsAlive() && channel.IsPlaying;

    private void StartClip()
    {
        started = true;
        owner?.StartVoice(channel!, clip, pitch);
        if (!Sounding) Finish();
    }

    protected override void Update()
    {
        if (!running || Time.FrameCount == begunFrame) return;
        if (!started)
        {
            elapsed += Time.DeltaTime;
            if (elapsed >= delay) StartClip();
            return;
        }
        if (!Sounding) Finish();
    }

    // Destroyed with its scene while sounding: the master still forgets it.
    protected override void OnDestroy()
    {
        if (running) Finish();
    }

    private void Finish()
    {
        running = false;
        var master = owner;
        var voice = channel;
        var then = done;
        owner = null;
        channel = null;
        clip = null;
        done = null;
        if (master.IsAlive() && voice != null) master.EndVoice(voice, then);
    }
}
