using ManeDash.Game.Interface.Audio;
using ManeDash.Platform.Audio;

namespace ManeDash.Game.Rewards;

/// <summary>
/// The sounds of the rewards, synthesized: a lid thrown open with a rising sparkle (a chest, a key or a finish
/// platform), the jingle of coins landing, and the fanfare of the best prize.
/// </summary>
public static class RewardSounds
{
    // C major, two octaves up from the middle: the sparkles share one key with the fanfare.
    private const float C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, C6 = 1046.5f, E6 = 1318.51f, G6 = 1567.98f, C7 = 2093f;

    /// <summary>A soft thump of a lid, a latch click, then four bright notes climbing.</summary>
    public static AudioClip ChestOpen()
    {
        var thump = SoundSynth.Tone("ChestThump", 190f, 70f, 0.14f, Waveform.Sine, volume: 0.7f, attack: 0.002f, release: 0.1f);
        var knock = SoundSynth.Tone("ChestKnock", 0f, 0f, 0.05f, Waveform.Noise, volume: 0.25f, attack: 0.001f, release: 0.045f, seed: 11);
        var latch = SoundSynth.Tone("ChestLatch", 2300f, 1500f, 0.03f, Waveform.Triangle, volume: 0.35f, attack: 0.001f, release: 0.025f);
        var parts = new List<(AudioClip, float)> { (thump, 0f), (knock, 0f), (latch, 0.05f) };
        float[] climb = [C6, E6, G6, C7];
        for (int i = 0; i < climb.Length; i++)
            parts.Add((Bell("ChestSparkle" + i, climb[i], 0.22f, 0.28f), 0.09f + i * 0.055f));
        return SoundSynth.Mix(nameof(AudioType.ChestOpen), [.. parts]);
    }

    /// <summary>Coins landing: quick high pings at uneven steps over a faint shimmer.</summary>
    public static AudioClip ChestDiamondEarn()
    {
        float[] pitches = [2637f, 3136f, 2349f, 2960f, 3520f, 2794f];
        float[] offsets = [0f, 0.04f, 0.095f, 0.13f, 0.19f, 0.24f];
        var parts = new List<(AudioClip, float)>
        {
            (SoundSynth.Tone("CoinShimmer", 0f, 0f, 0.35f, Waveform.Noise, volume: 0.05f, attack: 0.02f, release: 0.25f, seed: 5), 0f),
        };
        for (int i = 0; i < pitches.Length; i++)
            parts.Add((Bell("Coin" + i, pitches[i], 0.11f, 0.3f - i * 0.025f), offsets[i]));
        return SoundSynth.Mix(nameof(AudioType.ChestDiamondEarn), [.. parts]);
    }

    /// <summary>A short fanfare: the chord climbed note by note, then held, with a sparkle on top.</summary>
    public static AudioClip BigPrize()
    {
        var parts = new List<(AudioClip, float)>();
        float[] climb = [C5, E5, G5, C6];
        for (int i = 0; i < climb.Length; i++)
            parts.Add((Brass("PrizeStep" + i, climb[i], 0.16f, 0.3f), i * 0.11f));
        float hold = climb.Length * 0.11f;
        foreach (float note in new[] { C5, E5, G5, C6 })
            parts.Add((Brass("PrizeChord" + note, note, 0.75f, 0.17f), hold));
        for (int i = 0; i < 5; i++)
            parts.Add((Bell("PrizeSparkle" + i, i % 2 == 0 ? C7 : G6 * 2f, 0.12f, 0.12f), hold + 0.05f + i * 0.09f));
        return SoundSynth.Mix(nameof(AudioType.BigPrize), [.. parts]);
    }

    // A struck, fast-decaying sine with a quieter octave above it.
    private static AudioClip Bell(string name, float hz, float seconds, float volume)
    {
        var fundamental = SoundSynth.Tone(name, hz, hz, seconds, Waveform.Sine, volume: volume, attack: 0.002f, release: seconds * 0.85f);
        var octave = SoundSynth.Tone(name + "8", hz * 2f, hz * 2f, seconds * 0.6f, Waveform.Sine, volume: volume * 0.3f, attack: 0.002f, release: seconds * 0.5f);
        return SoundSynth.Mix(name, (fundamental, 0f), (octave, 0f));
    }

    // A bright, horn-like note: a triangle body with a little saw for the edge.
    private static AudioClip Brass(string name, float hz, float seconds, float volume)
    {
        var body = SoundSynth.Tone(name, hz, hz, seconds, Waveform.Triangle, volume: volume, attack: 0.015f, release: seconds * 0.4f);
        var edge = SoundSynth.Tone(name + "Edge", hz, hz, seconds, Waveform.Saw, volume: volume * 0.18f, attack: 0.02f, release: seconds * 0.4f);
        return SoundSynth.Mix(name, (body, 0f), (edge, 0f));
    }
}
