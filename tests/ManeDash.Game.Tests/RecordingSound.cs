/*
 * Stands in for a real audio backend so that tests can ask which clips were started and at what
 * pitch. Play adds a Voice to Played in call order and hands the same object to the caller, so a
 * later SetPitch shows up in the record.
 */
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Tests;

/// <summary>A sound device that only writes down what it was asked to play, and at which pitch.</summary>
internal sealed class RecordingSound : IAudioBackend
{
    public List<Voice> Played { get; } = [];

    public bool IsSilent => true;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>
    /// Evaluated lazily, so each enumeration reads the voices' current pitch, which is 1 where none
    /// was set.
    /// </summary>
    public IEnumerable<float> PitchesOf(string clip) => Played.Where(v => v.Clip == clip).Select(v => v.Pitch);

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        var voice = new Voice(clip.Name);
        Played.Add(voice);
        return voice;
    }

    public void Update(float unscaledDeltaTime)
    {
    }

    public sealed class Voice(string clip) : IAudioVoice
    {
        public string Clip { get; } = clip;

        public float Pitch { get; private set; } = 1f;

        public bool IsPlaying => false;

        /// <summary>
        /// A voice counts as finished from the moment it is made, since nothing really sounds.
        /// </summary>
        public bool IsFinished => true;

        public void SetVolume(float volume)
        {
        }

        public void SetPitch(float pitch) => Pitch = pitch;

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Stop()
        {
        }
    }
}
