/*
 * Hands out voices that only count time: Play adds one to a list, and Update moves each forward by
 * the real time passed, then drops the finished ones. Without Update calls, a one-shot voice ends
 * only through Stop.
 */
namespace ManeDash.Platform.Audio;

/// <summary>Plays nothing, but each voice keeps time so that IsPlaying turns false when the clip would have ended.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    private readonly List<SilentVoice> voices = [];

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new SilentVoice(clip.Length, loop);
        voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDeltaTime)
    {
        foreach (var v in voices)
            v.Advance(unscaledDeltaTime);
        // Dropping a voice here does not disturb a caller still holding it: its position and
        // stopped flag remain, so it keeps reading as finished.
        voices.RemoveAll(v => v.IsFinished);
    }

    private sealed class SilentVoice(float length, bool loop) : IAudioVoice
    {
        private float position;
        private bool paused;
        private bool stopped;

        /// <summary>
        /// A looping voice finishes only through Stop, and Resume cannot revive a stopped one.
        /// </summary>
        public bool IsFinished => stopped || (!loop && position >= length);

        public bool IsPlaying => !paused && !IsFinished;

        public void Advance(float dt)
        {
            if (!paused && !stopped)
                position += dt;
        }

        public void SetVolume(float volume)
        {
        }

        public void Pause() => paused = true;

        public void Resume() => paused = false;

        public void Stop() => stopped = true;
    }
}
