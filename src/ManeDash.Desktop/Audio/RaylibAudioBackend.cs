using ManeDash.Platform.Audio;
using ManeDash.Platform.Diagnostics;
using Raylib_cs;

namespace ManeDash.Desktop.Audio;

/// <summary>
/// Sound through raylib's audio device. A clip becomes a raylib sound once (from its WAV image); overlapping plays of
/// one clip use aliases of it. Looping clips play as a stream, which loops without a gap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    /// <summary>Most overlapping plays of one clip; a further one takes over the oldest.</summary>
    public const int VoicesPerClip = 8;

    private readonly Dictionary<AudioClip, ClipSounds> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly List<RaylibVoice> voices = [];
    private float masterVolume = 1f;

    private RaylibAudioBackend()
    {
    }

    /// <summary>Opens the sound device; null (with one log line) when there is none, and the game runs silently.</summary>
    public static RaylibAudioBackend? TryOpen(EngineLog log)
    {
        AlsaErrorSilencer.Install();
        // raylib's own warnings about a missing device would repeat the one line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
            return new RaylibAudioBackend();
        log.Warning("audio: no sound device could be opened; the game plays silently");
        return null;
    }

    public bool IsSilent => false;

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Raylib.SetMasterVolume(masterVolume);
        }
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!sounds.TryGetValue(clip, out var clipSounds))
        {
            clipSounds = new ClipSounds(WavEncoder.Encode(clip));
            sounds[clip] = clipSounds;
        }
        var voice = loop ? RaylibVoice.Looping(clipSounds.Wav) : RaylibVoice.Once(clipSounds);
        voice.SetVolume(volume);
        // An alias keeps the pitch of its last play.
        voice.SetPitch(1f);
        voice.Start();
        voices.Add(voice);
        return voice;
    }

    public void Update(float unscaledDeltaTime)
    {
        foreach (var v in voices)
            v.Update();
        voices.RemoveAll(v =>
        {
            if (!v.IsFinished)
                return false;
            v.Release();
            return true;
        });
    }

    public void Dispose()
    {
        foreach (var v in voices)
        {
            v.Stop();
            v.Release();
        }
        voices.Clear();
        foreach (var s in sounds.Values)
            s.Unload();
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>A clip's sound and its aliases, each lent to one voice at a time.</summary>
    internal sealed class ClipSounds
    {
        private readonly Sound source;
        private readonly List<(Sound Sound, int Lease)> aliases = [];
        private readonly List<bool> lent = [];
        private int next;

        public ClipSounds(byte[] wav)
        {
            Wav = wav;
            var wave = Raylib.LoadWaveFromMemory(".wav", wav);
            source = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
        }

        public byte[] Wav { get; }

        /// <summary>A free alias, a new one, or (all busy) the oldest taken back from its voice.</summary>
        public (Sound Sound, int Slot, int Lease) Lend()
        {
            int slot = lent.IndexOf(false);
            if (slot < 0 && aliases.Count < VoicesPerClip)
            {
                aliases.Add((aliases.Count == 0 ? source : Raylib.LoadSoundAlias(source), 0));
                lent.Add(false);
                slot = aliases.Count - 1;
            }
            if (slot < 0)
            {
                slot = next;
                next = (next + 1) % aliases.Count;
                Raylib.StopSound(aliases[slot].Sound);
            }
            var (sound, lease) = aliases[slot];
            aliases[slot] = (sound, lease + 1);
            lent[slot] = true;
            return (sound, slot, lease + 1);
        }

        /// <summary>Gives an alias back, unless it was taken over by a newer voice since.</summary>
        public void Return(int slot, int lease)
        {
            if (aliases[slot].Lease == lease)
                lent[slot] = false;
        }

        public bool Holds(int slot, int lease) => aliases[slot].Lease == lease;

        public void Unload()
        {
            for (int i = 1; i < aliases.Count; i++)
                Raylib.UnloadSoundAlias(aliases[i].Sound);
            Raylib.UnloadSound(source);
        }
    }
}
