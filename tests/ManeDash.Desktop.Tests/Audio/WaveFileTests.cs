/*
 * Encodes synthesised clips with WavEncoder and has raylib read them back, straight from memory
 * and through an exported file, comparing the result with the clip. The waves and sample arrays
 * raylib returns are native memory, so the tests unload them themselves.
 */
using ManeDash.Platform.Audio;
using Raylib_cs;

namespace ManeDash.Desktop.Tests.Audio;

/// <summary>The game's sounds as the sound device gets them: WAV images loaded by raylib (which needs no device for it).</summary>
public unsafe class WaveFileTests
{
    [Theory]
    [InlineData(1, 44100)]
    [InlineData(2, 22050)]
    public void RaylibReadsAnEncodedClipBackWithItsLengthAndPeak(int channels, int rate)
    {
        var mono = SoundSynth.Tone("cut", 600f, 200f, 0.4f, Waveform.Saw, volume: 0.8f, sampleRate: rate);
        // Stereo samples are interleaved left, right; the right one is halved, so the two channels
        // differ and the peak still comes from the left.
        var samples = channels == 1 ? mono.Samples : mono.Samples.SelectMany(s => new[] { s, s * 0.5f }).ToArray();
        var clip = AudioClip.Create("cut", samples, channels, rate);

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            Assert.True(Raylib.IsWaveValid(wave));
            Assert.Equal((uint)rate, wave.SampleRate);
            Assert.Equal((uint)channels, wave.Channels);
            // SampleCount is compared with frames, not single samples: in stereo, LoadWaveSamples
            // gives twice as many floats, which is clip.Samples.Length.
            Assert.Equal((uint)clip.FrameCount, wave.SampleCount);
            float* read = Raylib.LoadWaveSamples(wave);
            float peak = 0f;
            for (int i = 0; i < clip.Samples.Length; i++)
                peak = MathF.Max(peak, MathF.Abs(read[i]));
            Raylib.UnloadWaveSamples(read);
            Assert.Equal(clip.Peak, peak, 3);
            Assert.True(peak < 1f, "no sample reaches full scale");
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    [Fact]
    public void AnExportedWaveFileLoadsWithTheSameLength()
    {
        var clip = SoundSynth.Tone("coin", 880f, 1320f, 0.3f, Waveform.Triangle);
        string path = Path.Combine(Path.GetTempPath(), $"manedash-{Guid.NewGuid():N}.wav");
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            // raylib picks the file format from the extension, so the path must end in .wav.
            Assert.True(Raylib.ExportWave(wave, path));
            var again = Raylib.LoadWave(path);
            Assert.Equal(wave.SampleCount, again.SampleCount);
            Assert.Equal(clip.Length, again.SampleCount / (float)again.SampleRate, 3);
            Raylib.UnloadWave(again);
        }
        finally
        {
            Raylib.UnloadWave(wave);
            File.Delete(path);
        }
    }
}
