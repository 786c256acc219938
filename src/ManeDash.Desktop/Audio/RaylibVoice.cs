using ManeDash.Platform.Audio;
using Raylib_cs;

namespace ManeDash.Desktop.Audio;

/// <summary>One play on raylib's device: a sound alias for a one-off play, or a music stream for a loop.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private Sound sound;
    private RaylibAudioBackend.ClipSounds? owner;
    private int slot;
    private int lease;
    private Music music;
    private bool isMusic;
    private bool paused;
    private bool stopped;
    private bool started;

    private RaylibVoice()
    {
    }

    public static RaylibVoice Once(RaylibAudioBackend.ClipSounds owner)
    {
        var (sound, slot, lease) = owner.Lend();
        return new RaylibVoice { sound = sound, owner = owner, slot = slot, lease = lease };
    }

    public static RaylibVoice Looping(byte[] wav)
    {
        var music = Raylib.LoadMusicStreamFromMemory(".wav", wav);
        music.Looping = true;
        return new RaylibVoice { music = music, isMusic = true };
    }

    public bool IsFinished => stopped || (started && !paused && !Sounding);

    public bool IsPlaying => started && !paused && !stopped && Sounding;

    // An alias taken over by a newer play no longer sounds for this voice.
    private bool Sounding => isMusic ? Raylib.IsMusicStreamPlaying(music) : Mine && Raylib.IsSoundPlaying(sound);

    public void Start()
    {
        if (isMusic)
            Raylib.PlayMusicStream(music);
        else
            Raylib.PlaySound(sound);
        started = true;
    }

    public void Update()
    {
        if (isMusic && !stopped)
            Raylib.UpdateMusicStream(music);
    }

    /// <summary>Still this voice's to control: not stopped or released, and its alias not taken over.</summary>
    private bool Mine => !stopped && (isMusic || (owner is not null && owner.Holds(slot, lease)));

    public void SetVolume(float volume)
    {
        if (!Mine)
            return;
        if (isMusic)
            Raylib.SetMusicVolume(music, volume);
        else
            Raylib.SetSoundVolume(sound, volume);
    }

    public void SetPitch(float pitch)
    {
        if (!Mine)
            return;
        if (isMusic)
            Raylib.SetMusicPitch(music, pitch);
        else
            Raylib.SetSoundPitch(sound, pitch);
    }

    public void Pause()
    {
        if (stopped || paused || !Mine)
            return;
        paused = true;
        if (isMusic)
            Raylib.PauseMusicStream(music);
        else
            Raylib.PauseSound(sound);
    }

    public void Resume()
    {
        if (stopped || !paused || !Mine)
            return;
        paused = false;
        if (isMusic)
            Raylib.ResumeMusicStream(music);
        else
            Raylib.ResumeSound(sound);
    }

    public void Stop()
    {
        bool mine = Mine;
        stopped = true;
        if (!mine)
            return;
        if (isMusic)
            Raylib.StopMusicStream(music);
        else
            Raylib.StopSound(sound);
    }

    /// <summary>Frees the stream of a loop; aliases go back to their clip.</summary>
    public void Release()
    {
        if (isMusic)
        {
            Raylib.UnloadMusicStream(music);
            isMusic = false;
            stopped = true;
        }
        else
            owner?.Return(slot, lease);
    }
}
