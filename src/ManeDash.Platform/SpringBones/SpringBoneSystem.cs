using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;

namespace ManeDash.Platform.SpringBones;

/// <summary>The engine's live simulators and effectors, stepped each fixed step right after the physics.</summary>
internal sealed class SpringBoneSystem
{
    private readonly Engine engine;
    private readonly List<SpringBoneSimulator> simulators = new();
    private readonly List<SpringBoneEffector> effectors = new();

    private SpringBoneSystem(Engine engine)
    {
        this.engine = engine;
        engine.AddSystem(EnginePhase.Simulation, "Spring bones", Step);
    }

    public static SpringBoneSystem Of(Engine engine)
    {
        var system = engine.Services.Find<SpringBoneSystem>();
        if (system is null)
        {
            // Physics first, so that its step runs ahead of this one in the same phase.
            PhysicsWorld.Of(engine);
            system = new SpringBoneSystem(engine);
            engine.Services.Register(system);
        }
        return system;
    }

    public int SimulatorCount => simulators.Count;

    public void Add(SpringBoneSimulator s) => simulators.Add(s);

    public void Remove(SpringBoneSimulator s) => simulators.Remove(s);

    public void Add(SpringBoneEffector e) => effectors.Add(e);

    public void Remove(SpringBoneEffector e) => effectors.Remove(e);

    private void Step()
    {
        float dt = engine.Time.FixedDeltaTime;
        for (int i = 0; i < simulators.Count; i++)
            simulators[i].Simulate(dt, effectors);
    }
}
