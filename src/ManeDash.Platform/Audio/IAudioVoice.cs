namespace ManeDash.Platform.Audio;

/// <summary>One clip playing on the backend.</summary>
public interface IAudioVoice
{
    /// <summary>Sounding now: started, not paused, not stopped, not past its end (a looping voice never ends).</summary>
    bool IsPlaying { get; }

    /// <summary>Stopped or past its end; such a voice never plays again.</summary>
    bool IsFinished { get; }

    void SetVolume(float volume);

    /// <summary>Plays faster and higher (above 1) or slower and lower; a voice that cannot change pitch ignores it.</summary>
    void SetPitch(float pitch)
    {
    }

    void Pause();

    void Resume();

    void Stop();
}
