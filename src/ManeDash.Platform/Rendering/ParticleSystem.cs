using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Emits and moves particles, stepped once a frame after Update (scaled time unless <see cref="UseUnscaledTime"/>).
/// It draws through the <see cref="ParticleSystemRenderer"/> on the same object, added when the system wakes if there
/// is none. Play, Stop and Clear act on the systems of child objects too, as effects are often built of several.
/// The quality level scales emission and caps the count.
/// </summary>
public sealed class ParticleSystem : Component
{
    private readonly List<ParticleBurst> bursts = [];
    private ParticleState[] particles = new ParticleState[16];
    private int count;
    private double time;
    private float emitDebt;
    private bool playing;
    private bool emitting;
    private bool started;

    public float Duration { get; set; } = 5f;

    public bool Looping { get; set; } = true;

    /// <summary>Starts playing as soon as the object is first live.</summary>
    public bool PlayOnAwake { get; set; } = true;

    public FloatRange StartLifetime { get; set; } = 5f;

    public FloatRange StartSpeed { get; set; } = 5f;

    public FloatRange StartSize { get; set; } = 1f;

    public MinMaxGradient StartColor { get; set; } = new(Color.White);

    /// <summary>Multiplies the start colour over each particle's life; null leaves it.</summary>
    public Gradient? ColorOverLifetime { get; set; }

    /// <summary>Size at the end of life as a factor of the start size (linear in between).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Factor on the world's gravity of 9.81 downwards.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>Particles a second while playing.</summary>
    public float RateOverTime { get; set; } = 10f;

    public ParticleShape Shape { get; } = new();

    public ParticleTrails Trails { get; } = new();

    public bool UseUnscaledTime { get; set; }

    public IList<ParticleBurst> Bursts => bursts;

    public int ParticleCount => count;

    /// <summary>Seconds into the current cycle.</summary>
    public float Time => (float)time;

    /// <summary>Playing: emitting, or finishing the particles of a cycle that ended (but not after <see cref="Stop"/>).</summary>
    public bool IsPlaying => playing;

    public bool IsEmitting => playing && emitting;

    public bool IsStopped => !IsPlaying && count == 0;

    /// <summary>Particles are still alive.</summary>
    public bool IsAlive => count > 0 || IsEmitting;

    public ParticleSystemRenderer? Renderer => GetComponent<ParticleSystemRenderer>();

    public void Play(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
            system.PlayOne();
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        foreach (var system in Systems(withChildren))
        {
            system.emitting = false;
            system.playing = false;
            if (clear)
                system.ClearOne();
        }
    }

    public void Clear(bool withChildren = true)
    {
        foreach (var system in Systems(withChildren))
            system.ClearOne();
    }

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        var quality = RenderWorld.Of(SceneObject.Engine).Quality;
        for (int i = 0; i < amount; i++)
            Spawn(quality);
    }

    /// <summary>The live particles, in world space, with their colours and sizes of this moment.</summary>
    public Particle[] GetParticles()
    {
        var result = new Particle[count];
        for (int i = 0; i < count; i++)
            result[i] = View(i);
        return result;
    }

    internal Particle View(int i)
    {
        ref var p = ref particles[i];
        float t = p.Lifetime > 0 ? Math.Clamp(p.Age / p.Lifetime, 0f, 1f) : 1f;
        var color = StartColor.Evaluate(p.ColorPick, p.ColorPick);
        if (ColorOverLifetime is { } over)
            color *= over.Evaluate(t);
        var trail = Trails.ColorOverLifetime.Evaluate(t, p.TrailPick);
        if (Trails.InheritParticleColor)
            trail *= color;
        float size = p.Size * (1f + (EndSizeFactor - 1f) * t);
        var position = p.Position;
        var velocity = p.Velocity;
        if (SimulationSpace == ParticleSimulationSpace.Local)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        return new Particle(position, velocity, p.Age, p.Lifetime, size, color, trail);
    }

    internal void Step(float dt, QualityLevel quality)
    {
        if (dt <= 0f)
            return;
        Age(dt);
        if (!emitting && count == 0)
            playing = false;
        if (!playing || !emitting)
            return;

        double before = time;
        time += dt;
        emitDebt += RateOverTime * quality.ParticleEmission * dt;
        int due = (int)emitDebt;
        emitDebt -= due;
        for (int i = 0; i < due; i++)
            Spawn(quality);
        EmitBursts(before, Math.Min(time, Duration), quality);

        if (time >= Duration)
        {
            if (Looping && Duration > 0f)
            {
                time -= Duration;
                EmitBursts(-1e-9, time, quality);
            }
            else
                emitting = false;
        }
    }

    private void EmitBursts(double after, double upTo, QualityLevel quality)
    {
        foreach (var burst in bursts)
            if (burst.Time > after && burst.Time <= upTo)
            {
                int n = burst.Count <= 0 ? 0 : Math.Max(1, (int)MathF.Round(burst.Count * quality.ParticleEmission));
                for (int i = 0; i < n; i++)
                    Spawn(quality);
            }
    }

    private void Age(float dt)
    {
        var gravity = new Vector3(0f, -9.81f * GravityModifier, 0f);
        if (SimulationSpace == ParticleSimulationSpace.Local && GravityModifier != 0f)
            gravity = Transform.InverseTransformDirection(gravity);
        for (int i = 0; i < count;)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            i++;
        }
    }

    private void Spawn(QualityLevel quality)
    {
        int cap = Math.Min(MaxParticles, quality.MaxParticles);
        if (count >= cap)
            return;
        if (count == particles.Length)
            Array.Resize(ref particles, Math.Min(particles.Length * 2, Math.Max(cap, 16)));
        var random = RenderWorld.Of(SceneObject.Engine).ParticleRandom;
        Shape.Sample(random, out var position, out var direction);
        var velocity = direction * StartSpeed.Pick(random);
        if (SimulationSpace == ParticleSimulationSpace.World)
        {
            position = Transform.TransformPoint(position);
            velocity = Transform.TransformDirection(velocity);
        }
        particles[count++] = new ParticleState
        {
            Position = position,
            Velocity = velocity,
            Lifetime = MathF.Max(StartLifetime.Pick(random), 1e-3f),
            Size = StartSize.Pick(random),
            ColorPick = random.Value,
            TrailPick = random.Value,
        };
    }

    private void PlayOne()
    {
        if (!playing || !emitting)
        {
            time = 0;
            emitDebt = 0;
            playing = true;
            emitting = true;
            // A burst at time 0 goes off on play, not a frame later.
            EmitBursts(-1e-9, 0, RenderWorld.Of(SceneObject.Engine).Quality);
        }
    }

    private void ClearOne() => count = 0;

    private IEnumerable<ParticleSystem> Systems(bool withChildren) =>
        withChildren ? SceneObject.GetComponentsInChildren<ParticleSystem>(includeInactive: true) : [this];

    private protected override void OnAwake()
    {
        if (GetComponent<ParticleSystemRenderer>() is null)
            SceneObject.AddComponent<ParticleSystemRenderer>();
    }

    private protected override void OnBecameLive()
    {
        RenderWorld.Of(SceneObject.Engine).Add(this);
        if (!started)
        {
            started = true;
            if (PlayOnAwake)
                PlayOne();
        }
    }

    private protected override void OnBecameDead() => RenderWorld.Of(SceneObject.Engine).Remove(this);

    private struct ParticleState
    {
        public Vector3 Position;
        public Vector3 Velocity;
        public float Age;
        public float Lifetime;
        public float Size;
        public float ColorPick;
        public float TrailPick;
    }
}
