using ManeDash.Platform.Hosting;
using ManeDash.Platform.Randomness;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// The live render components of one engine: renderers, cameras, lights and particle systems, the environment
/// (ambient, fog, sky) and the quality level. It is made on first use and kept in the engine's services; it also
/// steps the particle systems in the frame phase. A window host reads it to draw; nothing here draws.
/// </summary>
public sealed class RenderWorld
{
    private readonly Engine engine;
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Light> lights = [];
    private readonly List<ParticleSystem> particleSystems = [];
    private readonly List<ParticleSystem> stepping = [];
    private int qualityLevel = QualitySettings.DefaultLevel;
    private int qualityCap = QualitySettings.TopLevel;

    private RenderWorld(Engine engine)
    {
        this.engine = engine;
        // Particles draw from their own stream, so effects never shift the game's random sequence.
        ParticleRandom = engine.Random.Fork(0x5041);
        engine.AddSystem(EnginePhase.FrameClock, "particles", StepParticles);
    }

    public static RenderWorld Of(Engine engine)
    {
        var world = engine.Services.Find<RenderWorld>();
        if (world is null)
        {
            world = new RenderWorld(engine);
            engine.Services.Register(world);
        }
        return world;
    }

    /// <summary>The world of the engine current on this thread.</summary>
    public static RenderWorld Current => Of(Engine.Current);

    public Engine Engine => engine;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Light> Lights => lights;

    public IReadOnlyList<ParticleSystem> ParticleSystems => particleSystems;

    public RenderEnvironment Environment { get; } = new();

    internal RandomService ParticleRandom { get; }

    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualitySettings.Names.Length - 1);
    }

    /// <summary>
    /// The highest level drawn, whatever the game asks for: the window host lowers it where the machine cannot afford
    /// more (software drawing, slow first frames) or a setting says so. The game's own level stays as it set it.
    /// </summary>
    public int QualityCap
    {
        get => qualityCap;
        set => qualityCap = Math.Clamp(value, 0, QualitySettings.TopLevel);
    }

    /// <summary>What is drawn: the game's level, held to <see cref="QualityCap"/>.</summary>
    public QualityLevel Quality => QualitySettings.Describe(Math.Min(qualityLevel, qualityCap));

    /// <summary>The first live camera tagged "MainCamera", or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras)
                if (c.CompareTag(Camera.MainCameraTag))
                    return c;
            return null;
        }
    }

    internal void Add(Renderer r)
    {
        if (r.worldIndex >= 0)
            return;
        r.worldIndex = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        int i = r.worldIndex;
        if (i < 0)
            return;
        // Swap with the last one: draw order comes from sorting, not from this list.
        var last = renderers[^1];
        renderers[i] = last;
        last.worldIndex = i;
        renderers.RemoveAt(renderers.Count - 1);
        r.worldIndex = -1;
    }

    internal void Add(Camera c) => AddOnce(cameras, c);

    internal void Remove(Camera c) => cameras.Remove(c);

    internal void Add(Light l) => AddOnce(lights, l);

    internal void Remove(Light l) => lights.Remove(l);

    internal void Add(ParticleSystem p) => AddOnce(particleSystems, p);

    internal void Remove(ParticleSystem p) => particleSystems.Remove(p);

    private static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    private void StepParticles()
    {
        float scaled = engine.Time.DeltaTime;
        float unscaled = engine.Time.UnscaledDeltaTime;
        var quality = Quality;
        // A system may stop or destroy others while stepping; walk a snapshot (one list kept between frames).
        stepping.Clear();
        stepping.AddRange(particleSystems);
        foreach (var p in stepping)
            if (p.IsLive)
                p.Step(p.UseUnscaledTime ? unscaled : scaled, quality);
        stepping.Clear();
    }
}
