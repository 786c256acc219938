using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Audio;

/// <summary>
/// Plays clips: one at a time with <see cref="Play"/> (the <see cref="Clip"/>, looping if asked) and any number of
/// overlapping ones with <see cref="PlayOneShot"/>. <see cref="IsPlaying"/> is true while any of them sounds (not
/// while paused). Switching the source off or deactivating its object stops it.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly List<(IAudioVoice Voice, float Scale)> oneShots = [];
    private IAudioVoice? main;
    private float volume = 1f;
    private bool mute;
    private bool paused;

    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>Plays <see cref="Clip"/> each time the source comes alive.</summary>
    public bool PlayOnAwake { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying
    {
        get
        {
            if (main is { IsPlaying: true })
                return true;
            foreach (var (voice, _) in oneShots)
                if (voice.IsPlaying)
                    return true;
            return false;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning, replacing what <see cref="Play"/> started before.</summary>
    public void Play()
    {
        main?.Stop();
        main = null;
        paused = false;
        if (Clip is null || !CanPlay)
            return;
        main = Backend.Play(Clip, Effective(1f), Loop);
    }

    /// <summary>Plays a clip over whatever is playing, at <paramref name="volumeScale"/> times the source's volume.</summary>
    /// <param name="pitch">1 plays the clip as it is; 2 an octave higher and twice as fast.</param>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f, float pitch = 1f)
    {
        if (clip is null || !CanPlay)
            return;
        oneShots.RemoveAll(o => o.Voice.IsFinished);
        float scale = Math.Max(0f, volumeScale);
        var voice = Backend.Play(clip, Effective(scale), false);
        if (pitch != 1f)
            voice.SetPitch(Math.Clamp(pitch, 0.25f, 4f));
        oneShots.Add((voice, scale));
    }

    public void Pause()
    {
        paused = true;
        main?.Pause();
        foreach (var (voice, _) in oneShots)
            voice.Pause();
    }

    public void UnPause()
    {
        if (!paused)
            return;
        paused = false;
        main?.Resume();
        foreach (var (voice, _) in oneShots)
            voice.Resume();
    }

    public void Stop()
    {
        main?.Stop();
        main = null;
        foreach (var (voice, _) in oneShots)
            voice.Stop();
        oneShots.Clear();
        paused = false;
    }

    // Awake of a neighbour may start a sound before this source's own turn to come alive.
    private bool CanPlay => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    private IAudioBackend Backend => AudioSystem.Of(SceneObject.Engine).Backend;

    private float Effective(float scale) => mute ? 0f : volume * scale;

    private void ApplyVolume()
    {
        main?.SetVolume(Effective(1f));
        foreach (var (voice, scale) in oneShots)
            voice.SetVolume(Effective(scale));
    }

    private protected override void OnBecameLive()
    {
        base.OnBecameLive();
        if (PlayOnAwake && Clip is not null)
            Play();
    }

    private protected override void OnBecameDead()
    {
        Stop();
        base.OnBecameDead();
    }
}
