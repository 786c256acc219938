using ManeDash.Game.Flow.Preferences;
using ManeDash.Platform.Audio;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Game.Interface.Audio;

/// <summary>
/// The background music, on an object that outlives scene loads; the first one made keeps playing and each later
/// copy removes itself. The game flow sets the music's volume step for each status (<see cref="StepVolume"/>); what
/// is heard is that step times the player's music volume.
/// </summary>
public sealed class BGMusicController : Behaviour
{
    /// <summary>The volume step before the game flow sets one: the start screen's.</summary>
    public const float StartVolume = 0.15f;

    [ThreadStatic] private static BGMusicController? current;

    private float stepVolume = StartVolume;

    /// <summary>The live controller of this engine, or none.</summary>
    public static BGMusicController? instance =>
        current is { } known && known && known.SceneObject.Engine == Engine.Current ? known : null;

    public AudioSource? BGMusic { get; set; }

    /// <summary>The game's volume step for the current status, 0..1.</summary>
    public float StepVolume
    {
        get => stepVolume;
        set
        {
            stepVolume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    protected override void Awake()
    {
        if (instance is { } first && first != this)
        {
            Destroy(SceneObject);
            return;
        }
        current = this;
        DontDestroyOnLoad(SceneObject.Transform.Root.SceneObject);
        if (PrefManager.GetMusic() == 1)
            TakeSource();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(current, this))
            current = null;
    }

    /// <summary>
    /// With music on, plays (if not playing) or pauses; with music off, pauses. Music switched on after a start with
    /// music off takes its source here, so it plays from the next run on rather than from the next launch.
    /// </summary>
    public void ControlBGMusic(bool play)
    {
        if (PrefManager.GetMusic() == 1)
        {
            if (play && BGMusic is null)
                TakeSource();
            if (BGMusic is null)
                return;
            if (play && !BGMusic.IsPlaying)
                Resume();
            else if (!play)
                BGMusic.Pause();
        }
        else if (BGMusic is { IsPlaying: true })
        {
            BGMusic.Pause();
        }
    }

    /// <summary>Tweens the step to <paramref name="volume"/> (the finish's fade), on the physics clock and in real time.</summary>
    public Tween FadeTo(float volume, float duration) =>
        Tweens.To(() => StepVolume, v => StepVolume = v, volume, duration)
            .SetTarget(SceneObject)
            .SetUpdate(TweenClock.Fixed, ignoreTimeScale: true);

    /// <summary>After the player moved the music volume.</summary>
    public void ApplyVolume()
    {
        if (BGMusic is not null)
            BGMusic.Volume = stepVolume * PrefManager.GetMusicVolume() / PrefManager.MaxVolume;
    }

    private void TakeSource()
    {
        BGMusic = GetComponent<AudioSource>();
        if (BGMusic is null)
            return;
        BGMusic.Loop = true;
        ApplyVolume();
        BGMusic.Play();
    }

    private void Resume()
    {
        if (BGMusic is null)
            return;
        // A paused loop goes on where it stopped; one never started begins.
        BGMusic.UnPause();
        if (!BGMusic.IsPlaying)
            BGMusic.Play();
    }
}
