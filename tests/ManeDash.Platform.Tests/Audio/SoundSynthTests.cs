/*
 * Checks the generated sounds by measuring the clips themselves: length, channels, rate, peak
 * level and single samples. Tones are the building blocks, `Mix` lays them over each other at
 * start times and `Sequence` puts them end to end. The last tests cover the shapes
 * `AudioClip.Create` refuses.
 */
using ManeDash.Platform.Audio;

namespace ManeDash.Platform.Tests.Audio;

public class SoundSynthTests
{
    [Theory]
    [InlineData(Waveform.Sine)]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Triangle)]
    [InlineData(Waveform.Saw)]
    [InlineData(Waveform.Noise)]
    public void AToneHasItsLengthAndStaysBelowFullScale(Waveform wave)
    {
        // The volume asked for is above 1 on purpose: whatever the waveform, the peak must stay
        // within `Headroom`.
        var clip = SoundSynth.Tone("blip", 440f, 880f, 0.25f, wave, volume: 1.5f);

        Assert.Equal(0.25f, clip.Length, 3);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundSynth.DefaultSampleRate, clip.Frequency);
        Assert.InRange(clip.Peak, 0.5f, SoundSynth.Headroom + 1e-4f);
    }

    [Fact]
    public void TheEnvelopeStartsAndEndsInSilence()
    {
        // A square wave has no quiet stretches of its own, so near-silence at both ends must come
        // from the attack and release ramps.
        var clip = SoundSynth.Tone("note", 300f, 300f, 0.2f, Waveform.Square, attack: 0.01f, release: 0.05f);

        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void ALoudMixIsScaledUnderFullScaleAndLastsToItsLastPart()
    {
        var tone = SoundSynth.Tone("a", 200f, 200f, 0.3f, Waveform.Square, volume: 0.9f);
        // The last part starts at 0.2 and lasts 0.3, which gives the mix its 0.5 s. Two of these
        // tones alone would add up to about 1.8, so the sum has to be scaled down, yet not below
        // 0.9.
        var mix = SoundSynth.Mix("chord", (tone, 0f), (tone, 0f), (tone, 0.1f), (tone, 0.2f));

        Assert.Equal(0.5f, mix.Length, 2);
        Assert.InRange(mix.Peak, 0.9f, SoundSynth.Headroom + 1e-4f);
    }

    [Fact]
    public void ASequencePlaysItsPartsOneAfterAnother()
    {
        var a = SoundSynth.Tone("a", 200f, 200f, 0.1f);
        var b = SoundSynth.Tone("b", 400f, 400f, 0.15f);

        Assert.Equal(0.25f, SoundSynth.Sequence("ab", a, b).Length, 3);
    }

    [Theory]
    [InlineData(3, 44100)]
    [InlineData(1, 100)]
    public void AClipOfAnUnusualShapeIsRefused(int channels, int rate)
    {
        // Twelve samples divide evenly by both channel counts, so the refusal is due to the
        // channel count or the rate and not to the array's length.
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", new float[12], channels, rate));
    }

    [Fact]
    public void StereoSamplesMustPairUp()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[5], 2, 22050));
        // 22050 samples in two channels are 11025 per channel, half a second at this rate.
        Assert.Equal(0.5f, AudioClip.Create("ok", new float[22050], 2, 22050).Length, 4);
    }
}
