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
    public void A_tone_has_its_length_and_stays_below_full_scale(Waveform wave)
    {
        var clip = SoundSynth.Tone("blip", 440f, 880f, 0.25f, wave, volume: 1.5f);

        Assert.Equal(0.25f, clip.Length, 3);
        Assert.Equal(1, clip.Channels);
        Assert.Equal(SoundSynth.DefaultSampleRate, clip.Frequency);
        Assert.InRange(clip.Peak, 0.5f, SoundSynth.Headroom + 1e-4f);
    }

    [Fact]
    public void The_envelope_starts_and_ends_in_silence()
    {
        var clip = SoundSynth.Tone("note", 300f, 300f, 0.2f, Waveform.Square, attack: 0.01f, release: 0.05f);

        Assert.Equal(0f, clip.Samples[0], 3);
        Assert.True(MathF.Abs(clip.Samples[^1]) < 0.01f);
    }

    [Fact]
    public void A_loud_mix_is_scaled_under_full_scale_and_lasts_to_its_last_part()
    {
        var tone = SoundSynth.Tone("a", 200f, 200f, 0.3f, Waveform.Square, volume: 0.9f);
        var mix = SoundSynth.Mix("chord", (tone, 0f), (tone, 0f), (tone, 0.1f), (tone, 0.2f));

        Assert.Equal(0.5f, mix.Length, 2);
        Assert.InRange(mix.Peak, 0.9f, SoundSynth.Headroom + 1e-4f);
    }

    [Fact]
    public void A_sequence_plays_its_parts_one_after_another()
    {
        var a = SoundSynth.Tone("a", 200f, 200f, 0.1f);
        var b = SoundSynth.Tone("b", 400f, 400f, 0.15f);

        Assert.Equal(0.25f, SoundSynth.Sequence("ab", a, b).Length, 3);
    }

    [Theory]
    [InlineData(3, 44100)]
    [InlineData(1, 100)]
    public void A_clip_of_an_unusual_shape_is_refused(int channels, int rate)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioClip.Create("bad", new float[12], channels, rate));
    }

    [Fact]
    public void Stereo_samples_must_pair_up()
    {
        Assert.Throws<ArgumentException>(() => AudioClip.Create("odd", new float[5], 2, 22050));
        Assert.Equal(0.5f, AudioClip.Create("ok", new float[22050], 2, 22050).Length, 4);
    }
}
