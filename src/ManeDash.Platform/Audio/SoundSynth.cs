using ManeDash.Platform.Randomness;

namespace ManeDash.Platform.Audio;

/// <summary>
/// Makes the game's sounds in code: tones and sweeps with an attack and release, noise bursts, sequences and mixes.
/// Every result is kept below full scale (a mix is scaled down when it would clip).
/// </summary>
public static class SoundSynth
{
    public const int DefaultSampleRate = 44100;

    /// <summary>The loudest sample any result reaches, a little under 1 so that conversion never clips.</summary>
    public const float Headroom = 0.98f;

    /// <summary>A tone gliding from <paramref name="startHz"/> to <paramref name="endHz"/> (equal for a plain note).</summary>
    public static AudioClip Tone(string name, float startHz, float endHz, float seconds, Waveform wave = Waveform.Sine,
        float volume = 0.5f, float attack = 0.005f, float release = 0.05f, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        int frames = Frames(seconds, sampleRate);
        var samples = new float[frames];
        var random = new RandomService(seed);
        double phase = 0;
        for (int i = 0; i < frames; i++)
        {
            float t = i / (float)sampleRate;
            float hz = startHz + (endHz - startHz) * (frames > 1 ? i / (float)(frames - 1) : 0f);
            phase += hz / sampleRate;
            float frac = (float)(phase - Math.Floor(phase));
            float v = wave switch
            {
                Waveform.Square => frac < 0.5f ? 1f : -1f,
                Waveform.Triangle => 1f - 4f * MathF.Abs(frac - 0.5f),
                Waveform.Saw => 2f * frac - 1f,
                Waveform.Noise => random.Value * 2f - 1f,
                _ => MathF.Sin(2f * MathF.PI * frac),
            };
            samples[i] = v * volume * Envelope(t, seconds, attack, release);
        }
        return AudioClip.Create(name, Limit(samples), 1, sampleRate);
    }

    /// <summary>The parts one after another (mono, at the first part's rate).</summary>
    public static AudioClip Sequence(string name, params AudioClip[] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException("a sequence needs at least one part", nameof(parts));
        var all = new List<float>();
        foreach (var p in parts)
            all.AddRange(Mono(p));
        return AudioClip.Create(name, [.. all], 1, parts[0].Frequency);
    }

    /// <summary>The parts sounding together, each starting at its offset in seconds (mono, at the first part's rate).</summary>
    public static AudioClip Mix(string name, params (AudioClip Clip, float Offset)[] parts)
    {
        if (parts.Length == 0)
            throw new ArgumentException("a mix needs at least one part", nameof(parts));
        int rate = parts[0].Clip.Frequency;
        int length = parts.Max(p => Frames(p.Offset, rate) + p.Clip.FrameCount);
        var samples = new float[length];
        foreach (var (clip, offset) in parts)
        {
            var mono = Mono(clip);
            int start = Frames(offset, rate);
            for (int i = 0; i < mono.Length; i++)
                samples[start + i] += mono[i];
        }
        return AudioClip.Create(name, Limit(samples), 1, rate);
    }

    /// <summary>Any sound as a function of time in seconds.</summary>
    public static AudioClip Render(string name, float seconds, Func<float, float> sample, int sampleRate = DefaultSampleRate)
    {
        var samples = new float[Frames(seconds, sampleRate)];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = sample(i / (float)sampleRate);
        return AudioClip.Create(name, Limit(samples), 1, sampleRate);
    }

    private static int Frames(float seconds, int rate) => Math.Max(1, (int)MathF.Round(MathF.Max(seconds, 0f) * rate));

    private static float Envelope(float t, float length, float attack, float release)
    {
        float a = attack > 0f ? Math.Clamp(t / attack, 0f, 1f) : 1f;
        float r = release > 0f ? Math.Clamp((length - t) / release, 0f, 1f) : 1f;
        return a * r;
    }

    private static float[] Mono(AudioClip clip)
    {
        if (clip.Channels == 1)
            return clip.Samples;
        var mono = new float[clip.FrameCount];
        for (int i = 0; i < mono.Length; i++)
            mono[i] = 0.5f * (clip.Samples[2 * i] + clip.Samples[2 * i + 1]);
        return mono;
    }

    /// <summary>Scales the whole buffer down when its peak passes <see cref="Headroom"/>.</summary>
    private static float[] Limit(float[] samples)
    {
        float peak = 0f;
        foreach (float s in samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        if (peak > Headroom)
            for (int i = 0; i < samples.Length; i++)
                samples[i] *= Headroom / peak;
        return samples;
    }
}
