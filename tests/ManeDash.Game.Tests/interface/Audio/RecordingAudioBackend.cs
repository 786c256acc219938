using ManeDash.Platform.Audio;

namespace ManeDash.Game.Tests.Interface.Audio;

/// <summary>A sound device that hears nothing but writes down every play: which clip, at what volume over time, looping or not, under which master volume.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    private readonly SilentAudioBackend clock = new();
    private readonly List<Voice> plays = [];

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    public IReadOnlyList<Voice> Plays => plays;

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip.Name, loop, MasterVolume, clock.Play(clip, volume, loop));
        voice.SetVolume(volume);
        plays.Add(voice);
        return voice;
    }

    public void Update(float unscaledDeltaTime) => clock.Update(unscaledDeltaTime);

    public IEnumerable<Voice> Of(string clip) => plays.Where(p => p.Clip == clip);

    public sealed class Voice(string clip, bool loop, float master, IAudioVoice inner) : IAudioVoice
    {
        private readonly List<float> volumes = [];

        public string Clip { get; } = clip;

        public bool Loop { get; } = loop;

        /// <summary>The listener's volume when it started.</summary>
        public float Master { get; } = master;

        /// <summary>Every volume it was given, the first at its start.</summary>
        public IReadOnlyList<float> Volumes => volumes;

        public float Volume => volumes.Count == 0 ? 0f : volumes[^1];

        public bool IsPlaying => inner.IsPlaying;

        public bool IsFinished => inner.IsFinished;

        public bool Paused { get; private set; }

        public void SetVolume(float volume)
        {
            if (volumes.Count == 0 || volumes[^1] != volume)
                volumes.Add(volume);
            inner.SetVolume(volume);
        }

        public void Pause()
        {
            Paused = true;
            inner.Pause();
        }

        public void Resume()
        {
            Paused = false;
            inner.Resume();
        }

        public void Stop() => inner.Stop();
    }
}
