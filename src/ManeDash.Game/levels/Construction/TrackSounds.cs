using ManeDash.Game.Interface.Audio;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Levels.Construction;

/// <summary>The sounds of the track, made from samples: the snip of a cut and the chime of a collected hair piece.</summary>
public static class TrackSounds
{
    /// <summary>Two quick metallic clicks over a short hiss: blades closing on hair.</summary>
    public static AudioClip Cut()
    {
        var hiss = SoundSynth.Tone("CutHiss", 0f, 0f, 0.12f, Waveform.Noise, volume: 0.35f, attack: 0.002f, release: 0.09f, seed: 7);
        var click = SoundSynth.Tone("CutClick", 4200f, 2600f, 0.035f, Waveform.Triangle, volume: 0.6f, attack: 0.001f, release: 0.03f);
        var snap = SoundSynth.Tone("CutSnap", 3100f, 1800f, 0.05f, Waveform.Triangle, volume: 0.55f, attack: 0.001f, release: 0.04f);
        return SoundSynth.Mix(nameof(AudioType.Cut), (hiss, 0f), (click, 0f), (snap, 0.06f));
    }

    /// <summary>A bright two-note rise.</summary>
    public static AudioClip Collect()
    {
        var low = SoundSynth.Tone("CollectLow", 880f, 880f, 0.09f, Waveform.Sine, volume: 0.45f, attack: 0.003f, release: 0.05f);
        var high = SoundSynth.Tone("CollectHigh", 1318.5f, 1318.5f, 0.16f, Waveform.Sine, volume: 0.45f, attack: 0.003f, release: 0.12f);
        var sparkle = SoundSynth.Tone("CollectSparkle", 2637f, 2637f, 0.12f, Waveform.Triangle, volume: 0.12f, attack: 0.002f, release: 0.1f);
        return SoundSynth.Mix(nameof(AudioType.Collect), (low, 0f), (high, 0.07f), (sparkle, 0.07f));
    }
}
