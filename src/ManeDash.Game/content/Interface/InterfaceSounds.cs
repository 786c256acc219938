using ManeDash.Game.Core;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Content.Interface;

/// <summary>
/// The interface's cues, made from tones: button taps, the claim, the tick of each arriving gem, a chest lid, the
/// coins of a chest and the fanfare of a big prize. Made once per process.
/// </summary>
public static class InterfaceSounds
{
    private static readonly Lazy<AudioClip[]> Set = new(Make, LazyThreadSafetyMode.ExecutionAndPublication);

    public static IReadOnlyList<AudioClip> All => Set.Value;

    /// <summary>Adds the cues the audio manager does not have yet (matched by name, ignoring case).</summary>
    public static void AddTo(AudioManager manager)
    {
        var missing = Set.Value.Where(clip => !manager.clips.Any(c => string.Equals(c.Name, clip.Name, StringComparison.OrdinalIgnoreCase)));
        manager.clips = [.. manager.clips, .. missing];
    }

    private static AudioClip[] Make() =>
    [
        GeneralButton(), ClaimButton(), DiamondFly(), ChestOpen(), ChestDiamondEarn(), BigPrize(),
    ];

    /// <summary>A soft, short tap.</summary>
    public static AudioClip GeneralButton()
    {
        var tap = SoundSynth.Tone("Tap", 1250f, 700f, 0.05f, Waveform.Sine, volume: 0.5f, attack: 0.001f, release: 0.04f);
        var body = SoundSynth.Tone("TapBody", 420f, 300f, 0.06f, Waveform.Triangle, volume: 0.25f, attack: 0.001f, release: 0.05f);
        return SoundSynth.Mix(nameof(AudioType.GeneralButton), (tap, 0f), (body, 0f));
    }

    /// <summary>A pop and a bright rising third: the money is yours.</summary>
    public static AudioClip ClaimButton()
    {
        var pop = SoundSynth.Tone("ClaimPop", 300f, 900f, 0.06f, Waveform.Sine, volume: 0.5f, attack: 0.001f, release: 0.04f);
        var low = SoundSynth.Tone("ClaimLow", 784f, 784f, 0.12f, Waveform.Triangle, volume: 0.35f, attack: 0.003f, release: 0.08f);
        var high = SoundSynth.Tone("ClaimHigh", 1175f, 1175f, 0.22f, Waveform.Triangle, volume: 0.35f, attack: 0.003f, release: 0.18f);
        return SoundSynth.Mix(nameof(AudioType.ClaimButton), (pop, 0f), (low, 0.04f), (high, 0.1f));
    }

    /// <summary>A glassy tick; twenty of them in two seconds sound like gems pouring in.</summary>
    public static AudioClip DiamondFly()
    {
        var tick = SoundSynth.Tone("GemTick", 2093f, 2093f, 0.07f, Waveform.Sine, volume: 0.32f, attack: 0.001f, release: 0.065f);
        var shine = SoundSynth.Tone("GemShine", 3136f, 3136f, 0.05f, Waveform.Sine, volume: 0.14f, attack: 0.001f, release: 0.045f);
        return SoundSynth.Mix(nameof(AudioType.DiamondFly), (tick, 0f), (shine, 0.01f));
    }

    /// <summary>A lid thump with a short creak and a sparkle.</summary>
    public static AudioClip ChestOpen()
    {
        var thump = SoundSynth.Tone("ChestThump", 180f, 70f, 0.16f, Waveform.Sine, volume: 0.6f, attack: 0.002f, release: 0.12f);
        var creak = SoundSynth.Tone("ChestCreak", 520f, 380f, 0.12f, Waveform.Saw, volume: 0.08f, attack: 0.02f, release: 0.08f);
        var air = SoundSynth.Tone("ChestAir", 0f, 0f, 0.12f, Waveform.Noise, volume: 0.12f, attack: 0.005f, release: 0.1f, seed: 11);
        var sparkle = SoundSynth.Tone("ChestSparkle", 1568f, 2349f, 0.2f, Waveform.Triangle, volume: 0.16f, attack: 0.01f, release: 0.15f);
        return SoundSynth.Mix(nameof(AudioType.ChestOpen), (creak, 0f), (thump, 0.06f), (air, 0.06f), (sparkle, 0.12f));
    }

    /// <summary>Coins tumbling: quick high notes of a major chord, one after another.</summary>
    public static AudioClip ChestDiamondEarn()
    {
        float[] notes = [1319f, 1568f, 2093f, 1760f, 2637f];
        var parts = notes.Select((hz, i) => (SoundSynth.Tone("Coin" + i, hz, hz * 1.01f, 0.09f, Waveform.Sine, volume: 0.3f, attack: 0.001f, release: 0.08f), i * 0.055f));
        return SoundSynth.Mix(nameof(AudioType.ChestDiamondEarn), [.. parts]);
    }

    /// <summary>A short fanfare up a major arpeggio to a held chord with a shimmer.</summary>
    public static AudioClip BigPrize()
    {
        float[] steps = [523f, 659f, 784f];
        var parts = new List<(AudioClip, float)>();
        for (int i = 0; i < steps.Length; i++)
            parts.Add((SoundSynth.Tone("Step" + i, steps[i], steps[i], 0.14f, Waveform.Triangle, volume: 0.32f, attack: 0.004f, release: 0.08f), i * 0.11f));
        foreach (float hz in new[] { 1047f, 1319f, 1568f })
            parts.Add((SoundSynth.Tone("Chord" + hz, hz, hz, 0.7f, Waveform.Triangle, volume: 0.2f, attack: 0.01f, release: 0.5f), 0.33f));
        parts.Add((SoundSynth.Tone("Shimmer", 2637f, 3520f, 0.6f, Waveform.Sine, volume: 0.08f, attack: 0.05f, release: 0.4f), 0.38f));
        return SoundSynth.Mix(nameof(AudioType.BigPrize), [.. parts]);
    }
}
