namespace ManeDash.Platform.Audio;

/// <summary>Where sound goes: the window host's sound device, or nowhere (headless, or no device).</summary>
public interface IAudioBackend
{
    /// <summary>True when nothing is heard (voices still keep time by the clip length).</summary>
    bool IsSilent { get; }

    /// <summary>The listener's volume over every voice, 0..1.</summary>
    float MasterVolume { get; set; }

    IAudioVoice Play(AudioClip clip, float volume, bool loop);

    /// <summary>Called once a frame with the real time that passed.</summary>
    void Update(float unscaledDeltaTime);
}
