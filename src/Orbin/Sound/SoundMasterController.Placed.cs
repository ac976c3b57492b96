using System.Numerics;
using Orbin.Engine;

namespace Orbin.Sound;

// Clips at a position (a landing's bounce, every pop) are records advanced each frame rather than a routine per
// clip, and their channels are reused, so playing one makes nothing.
public sealed partial class SoundMasterController
{
    private struct PlacedVoice
    {
        public AudioSource Channel;
        public AudioClip? Clip;
        public Action? CallBack;
        public float Delay;
        public float Elapsed;
        public float Pitch;
        public bool Started;
    }

    private readonly List<PlacedVoice> placedVoices = new();

    private void PlayClipAtPoint(float playDelay, AudioClip? clip, Action? callBack, Vector3 position, float volumeK, float pitch)
    {
        if (!soundOn || tempAudioSources.Count >= audioSoucesMaxCount) return;
        var channel = CreateASAtPos(position);
        tempAudioSources.Add(channel);
        voiceGain[channel] = Clamp01(volumeK);
        channel.Volume = EffectsLevel * volumeK;
        var voice = new PlacedVoice { Channel = channel, Clip = clip, CallBack = callBack, Delay = playDelay, Pitch = pitch };
        // No delay: it sounds in this very call.
        if (!Advance(ref voice)) placedVoices.Add(voice);
        else callBack?.Invoke();
    }

    protected override void Update()
    {
        // Newest first, so a callback that plays a clip adds to the end and waits for the next frame.
        for (int i = placedVoices.Count - 1; i >= 0; i--)
        {
            if (i >= placedVoices.Count) continue;
            var voice = placedVoices[i];
            voice.Elapsed += Time.DeltaTime;
            if (!Advance(ref voice))
            {
                placedVoices[i] = voice;
                continue;
            }
            placedVoices.RemoveAt(i);
            voice.CallBack?.Invoke();
        }
    }

    /// <summary>Starts the clip once its delay is over, and lets the channel go once it is silent; true when done (the callback is the caller's).</summary>
    private bool Advance(ref PlacedVoice voice)
    {
        var channel = voice.Channel;
        if (!voice.Started)
        {
            if (voice.Elapsed < voice.Delay) return false;
            voice.Started = true;
            if (voice.Clip != null && channel.IsAlive() && FirstThisFrame(voice.Clip))
            {
                channel.Clip = voice.Clip;
                channel.Pitch = voice.Pitch;
                channel.Play();
                Rebalance();
            }
        }
        if (channel.IsAlive() && channel.IsPlaying) return false;
        tempAudioSources.Remove(channel);
        voiceGain.Remove(channel);
        idleChannels.Return(channel);
        return true;
    }
}
