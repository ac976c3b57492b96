using Orbin.Animation;
using Orbin.Engine;

namespace Orbin.Sound;

// Background music: fades are tweens on this object, so they run on game time and hold while the game is paused.
public sealed partial class SoundMasterController
{
    // How far faded in the music is, 0..1; its channel plays at this share of its own level times the music
    // volume, so a volume change in the middle of a fade is kept and turning the volume down never makes it louder.
    // Muted, it plays at nothing while the fade runs on for when it comes back.
    private float musicShare;

    private float MusicLevel => muted ? 0f : musicShare * StartMusicVolume * musicVolume;

    /// <summary>Fades the music channel in to <see cref="MusicLevel"/> or out to silence and stops it.</summary>
    public void PlayBkgMusik(bool play)
    {
        if (!musicChannel.IsAlive()) return;
        if (play)
        {
            if (musicChannel.IsPlaying) return;
            musicShare = 0;
            musicChannel.Volume = 0;
            musicChannel.Play();
            FadeMusic(0, 1, MusicFadeInTime, stopAtEnd: false);
        }
        else
        {
            FadeMusic(musicShare, 0, MusicFadeOutTime, stopAtEnd: true);
        }
    }

    /// <summary>Puts this scene's music on the channel and fades it in or out as the music setting says.</summary>
    public void UpdateLevelMusic()
    {
        var on = musicOn;
        if (musicChannel.IsAlive() && musicChannel.Clip != backgroundMusic)
        {
            musicChannel.Stop();
            musicChannel.Clip = backgroundMusic;
        }
        // A fade-out still running must stop the channel now, or it would silence the music we start below.
        CancelFades(runCompletion: true);
        if (!musicChannel.IsAlive()) return;
        if (on)
        {
            if (musicChannel.IsPlaying) return;
            musicShare = 0;
            musicChannel.Volume = 0;
            musicChannel.Play();
            FadeMusic(0, 1, MusicFadeInTime, stopAtEnd: false);
        }
        else
        {
            if (!musicChannel.IsPlaying) return;
            FadeMusic(musicShare, 0, MusicFadeOutTime, stopAtEnd: true);
        }
    }

    private void FadeMusic(float from, float to, float time, bool stopAtEnd)
    {
        var run = ++fadeRun;
        var channel = musicChannel;
        // Ending sets the target too, so a fade cut short never leaves the music stuck half-way.
        void End()
        {
            if (run != fadeRun) return;
            fadeRun++;
            fadeEnd = null;
            if (!channel.IsAlive()) return;
            musicShare = to;
            channel.Volume = MusicLevel;
            if (stopAtEnd) channel.Stop();
        }
        fadeEnd = End;
        SimpleTween.Value(GameObject, from, to, time)
            .SetOnUpdate(v =>
            {
                if (run != fadeRun || !channel.IsAlive()) return;
                musicShare = v;
                channel.Volume = MusicLevel;
            })
            .AddCompleteCallback(End);
    }

    /// <summary>Cancels this object's tweens; the running fade's ending runs at once when asked, else never.</summary>
    private void CancelFades(bool runCompletion)
    {
        var end = fadeEnd;
        SimpleTween.Cancel(GameObject, false);
        if (runCompletion) end?.Invoke();
        fadeRun++;
        fadeEnd = null;
    }
}
