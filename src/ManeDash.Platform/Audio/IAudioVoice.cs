namespace ManeDash.Platform.Audio;

/// <summary>One clip playing on the backend.</summary>
public interface IAudioVoice
{
    /// <summary>Sounding now: started, not paused, not stopped, not past its end (a looping voice never ends).</summary>
    bool IsPlaying { get; }

    /// <summary>Stopped or past its end; such a voice never plays again.</summary>
    bool IsFinished { get; }

    void SetVolume(float volume);

    void Pause();

    void Resume();

    void Stop();
}
