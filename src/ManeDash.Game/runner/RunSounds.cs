using ManeDash.Game.Interface.Audio;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Runner;

/// <summary>The cues of the end of a run: a rising fanfare at the finish, a falling sigh on a failure.</summary>
public static class RunSounds
{
    /// <summary>C, E, G and the high C in quick steps, the last one ringing.</summary>
    public static AudioClip Finish()
    {
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        var parts = notes.Select((hz, i) => (SoundSynth.Tone("FinishNote" + i, hz, hz, i == 3 ? 0.5f : 0.14f, Waveform.Triangle, volume: 0.4f,
            attack: 0.004f, release: i == 3 ? 0.4f : 0.08f), i * 0.1f)).ToArray();
        return SoundSynth.Mix(nameof(AudioType.Finish), parts);
    }

    /// <summary>Two notes sliding down, the second lower and longer.</summary>
    public static AudioClip Fail()
    {
        var first = SoundSynth.Tone("FailHigh", 392f, 349f, 0.22f, Waveform.Triangle, volume: 0.4f, attack: 0.005f, release: 0.1f);
        var second = SoundSynth.Tone("FailLow", 330f, 220f, 0.5f, Waveform.Triangle, volume: 0.4f, attack: 0.005f, release: 0.35f);
        return SoundSynth.Mix(nameof(AudioType.Fail), (first, 0f), (second, 0.2f));
    }
}
