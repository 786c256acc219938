using ManeDash.Platform.Hosting;

namespace ManeDash.Platform.Audio;

/// <summary>
/// The sound of one engine: the backend the host registered as an <see cref="IAudioBackend"/> service (a silent one
/// when there is none), the listener's master volume, and the once-a-frame update. Made on first use. Sound runs in
/// real time: pausing the game with a time scale of 0 does not pause it.
/// </summary>
public sealed class AudioSystem
{
    private readonly Engine engine;
    private float masterVolume = 1f;

    private AudioSystem(Engine engine, IAudioBackend backend)
    {
        this.engine = engine;
        Backend = backend;
        backend.MasterVolume = masterVolume;
        engine.AddSystem(EnginePhase.EndOfFrame, "audio", () => Backend.Update(this.engine.Time.UnscaledDeltaTime));
    }

    public static AudioSystem Of(Engine engine)
    {
        var system = engine.Services.Find<AudioSystem>();
        if (system is null)
        {
            system = new AudioSystem(engine, engine.Services.Find<IAudioBackend>() ?? new SilentAudioBackend());
            engine.Services.Register(system);
        }
        return system;
    }

    public IAudioBackend Backend { get; }

    /// <summary>0..1 over every source.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            Backend.MasterVolume = masterVolume;
        }
    }
}
