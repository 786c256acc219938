using ManeDash.Platform.Audio;

namespace ManeDash.Game.Interface.Audio;

/// <summary>
/// The interface's cues, made from tones: button taps, the claim and the tick of each arriving gem, and the background
/// music (the chests' and the big prize's cues come with the rewards' content). Made once per process.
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
        GeneralButton(), ClaimButton(), DiamondFly(), GameMusic.BGMusic(),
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
}
