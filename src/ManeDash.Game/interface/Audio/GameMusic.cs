using ManeDash.Platform.Audio;

namespace ManeDash.Game.Interface.Audio;

/// <summary>
/// The background music: a bright four-bar loop at 120 beats a minute (C, A minor, F, G) with a plucked lead, a
/// bass line, soft chords, a kick on the beat and a hat between. Every note ends inside the loop, so it repeats
/// without a click. Rendered once per process at 22.05 kHz, which is plenty for this kind of tune.
/// </summary>
public static class GameMusic
{
    public const int SampleRate = 22050;
    public const float Bpm = 120f;
    public const int Bars = 4;

    private const float Beat = 60f / Bpm;

    private static readonly Lazy<AudioClip> Loop = new(Render, LazyThreadSafetyMode.ExecutionAndPublication);

    // Chord roots of the four bars (MIDI notes) and each chord's notes above the root.
    private static readonly int[] Roots = [48, 45, 41, 43];
    private static readonly int[][] Chords = [[0, 4, 7], [0, 3, 7], [0, 4, 7], [0, 4, 7]];

    // The lead: (beat, MIDI note, beats long), over the four bars.
    private static readonly (float Beat, int Note, float Length)[] Lead =
    [
        (0f, 76, 0.5f), (0.5f, 79, 0.5f), (1f, 84, 1f), (2.5f, 79, 0.5f), (3f, 76, 1f),
        (4f, 76, 0.5f), (4.5f, 72, 0.5f), (5f, 69, 1f), (6.5f, 72, 0.5f), (7f, 76, 1f),
        (8f, 77, 0.5f), (8.5f, 76, 0.5f), (9f, 72, 1f), (10.5f, 69, 0.5f), (11f, 72, 1f),
        (12f, 74, 0.5f), (12.5f, 79, 0.5f), (13f, 83, 1f), (14f, 81, 0.5f), (14.5f, 79, 0.5f), (15f, 74, 0.75f),
    ];

    public static float Length => Bars * 4 * Beat;

    public static AudioClip BGMusic() => Loop.Value;

    private static AudioClip Render()
    {
        uint noise = 22222u;
        return SoundSynth.Render(nameof(AudioType.BGMusic), Length, t =>
        {
            float beat = t / Beat;
            int bar = Math.Min((int)(beat / 4f), Bars - 1);
            float inBeat = beat - MathF.Floor(beat);
            float s = 0f;

            // Kick: a falling sine thump on every beat.
            float kt = inBeat * Beat;
            s += 0.55f * MathF.Sin(2f * MathF.PI * (50f * kt + 60f * (1f - MathF.Exp(-kt * 30f)) / 30f)) * MathF.Exp(-kt * 14f);

            // Hat: a short noise tick half way through every beat.
            noise = noise * 1664525u + 1013904223u;
            float white = (noise >> 8) / (float)(1 << 24) * 2f - 1f;
            float ht = (inBeat - 0.5f) * Beat;
            if (ht >= 0f)
                s += 0.08f * white * MathF.Exp(-ht * 60f);

            // Bass: the root on every eighth, a little plucked.
            float eighth = beat * 2f;
            float et = (eighth - MathF.Floor(eighth)) * Beat / 2f;
            s += 0.22f * Triangle(Hz(Roots[bar] - 12 + (((int)eighth & 3) == 3 ? 7 : 0)) * t) * MathF.Exp(-et * 6f) * Edge(et, Beat / 2f);

            // Chords: soft triangles held for the bar.
            float bt = t - bar * 4f * Beat;
            float pad = 0f;
            foreach (int step in Chords[bar])
                pad += Triangle(Hz(Roots[bar] + 12 + step) * t);
            s += 0.06f * pad * Edge(bt, 4f * Beat);

            // Lead: plucked sines with a touch of the octave.
            foreach (var (start, note, length) in Lead)
            {
                float lt = t - start * Beat;
                float len = length * Beat;
                if (lt < 0f || lt >= len)
                    continue;
                float hz = Hz(note);
                s += 0.2f * (MathF.Sin(2f * MathF.PI * hz * lt) + 0.25f * MathF.Sin(4f * MathF.PI * hz * lt)) * MathF.Exp(-lt * 3f) * Edge(lt, len);
            }
            return s * 0.8f;
        }, SampleRate);
    }

    private static float Hz(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float Triangle(float cycles)
    {
        float f = cycles - MathF.Floor(cycles);
        return 1f - 4f * MathF.Abs(f - 0.5f);
    }

    // A 5 ms fade at both ends of a note, so nothing clicks.
    private static float Edge(float t, float length) => Math.Clamp(t / 0.005f, 0f, 1f) * Math.Clamp((length - t) / 0.005f, 0f, 1f);
}
