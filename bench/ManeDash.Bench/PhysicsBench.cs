/*
 * Builds one scene of road, pickups, crates, cutters and a runner with bone strands, then times
 * its frames twice, with the spring bone simulator on and then off. Build hands the runner's body,
 * the bones, the followers and the cutters to a Choreography behaviour, whose FixedUpdate drives
 * them. Both measurements share the host and scene, so the second carries on from the state the
 * first left behind. Each has its own warm-up before it.
 */
using System.Numerics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Randomness;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Bench;

/// <summary>
/// One fixed step of a busy level: a runner with 8 strands of 40 spring bones, 400 hair followers (small trigger
/// boxes that copy the bones every step), 150 static triggers, 20 moving cutters, 5 dynamic bodies on the road.
/// </summary>
internal static class PhysicsBench
{
    private const int Strands = 8;
    private const int BonesPerStrand = 40;
    private const int Followers = 400;

    /// <summary>Moves the runner back and forth, the followers onto the bones and the cutters across the road.</summary>
    private sealed class Choreography : Behaviour
    {
        public Rigidbody Runner { get; init; } = null!;
        public Transform[] Bones { get; init; } = [];
        public Transform[] FollowerObjects { get; init; } = [];
        public Transform[] Cutters { get; init; } = [];
        public float[] CutterPhase { get; init; } = [];

        protected internal override void FixedUpdate()
        {
            double t = SceneObject.Engine.Time.FixedTime;
            var v = Runner.Velocity;
            // Three seconds forward and three back at 10 units a second take the runner from z = 0
            // to about 30 and home again, within the road's -10 to 40. The vertical speed is
            // passed through so that falling and contacts still work.
            Runner.Velocity = new Vector3(0f, v.Y, t % 6.0 < 3.0 ? 10f : -10f);
            for (int i = 0; i < FollowerObjects.Length; i++)
            {
                // Spreads the followers evenly over the bones. With 400 followers and 320 bones,
                // follower 5 gets 5 * 320 / 400 = bone 4 and follower 399 gets bone 319.
                // Multiplying before dividing matters, because 320 / 400 alone is 0 in integers.
                var bone = Bones[i * Bones.Length / FollowerObjects.Length];
                FollowerObjects[i].SetPositionAndRotation(bone.Position, bone.Rotation);
            }
            for (int i = 0; i < Cutters.Length; i++)
            {
                var p = Cutters[i].Position;
                // Sweeps x between -3 and 3, one full swing in about 3.14 seconds, and keeps the
                // height and distance given in Build. The phase puts the cutters out of step with
                // each other.
                Cutters[i].Position = new Vector3(3f * MathF.Sin((float)t * 2f + CutterPhase[i]), p.Y, p.Z);
            }
        }
    }

    public static void Run(TextWriter output)
    {
        var (host, simulator) = Build();
        WarmUp(host);
        var full = Measure.Repeat(2000, host.Frame, warmup: 100);
        Measure.Report(output, "physics step: 400 followers, 170 triggers, 5 bodies, 8x40 bones", full);

        // Only the simulator stops. The bones remain in the scene and the followers still copy
        // them, so the gap between the two figures is the cost of the swinging.
        simulator.Enabled = false;
        WarmUp(host);
        Measure.Report(output, "the same step without spring bones", Measure.Repeat(2000, host.Frame, warmup: 100));
        // Read after the timed frames, so the counts describe the scene with the simulator already
        // off.
        var world = PhysicsWorld.Of(host.Engine);
        output.WriteLine($"  ({world.Colliders.Count} colliders, {world.RigidbodyCount} rigid bodies, {world.TriggerPairCount} trigger pairs at the last step)");
    }

    /// <summary>Runs for a few seconds first, so the JIT has finished optimising the hot paths as in a real session.</summary>
    private static void WarmUp(HeadlessHost host)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The limit is wall time, not game time, and is checked only between batches of 50 frames,
        // so a slow machine runs fewer frames and may overshoot.
        while (clock.Elapsed.TotalSeconds < 3.0)
            host.Frames(50);
    }

    private static (HeadlessHost Host, SpringBoneSimulator Simulator) Build()
    {
        // Each frame advances the clock by 0.02 seconds to give one physics step a frame, so a
        // frame time can be read as a step time.
        var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true }, frameTime: 0.02f);
        // The fixed seed repeats the same layout on each run. The draws are taken in order, so
        // adding one among the pickups would also shift the cutters and their phases.
        var random = new RandomService(11);

        for (int i = 0; i < 5; i++)
        {
            var road = new SceneObject("Road" + i);
            // Five slabs of length 10 lie end to end: the first is centred at z = -5 and the last
            // at 35. Their tops are at y = 0.
            road.Transform.Position = new Vector3(0f, -0.5f, -10f + i * 10f + 5f);
            road.AddComponent(new BoxCollider { Size = new Vector3(8f, 1f, 10f) });
        }
        for (int i = 0; i < 150; i++)
        {
            var pickup = new SceneObject("Pickup" + i);
            pickup.Transform.Position = new Vector3(random.Range(-3f, 3f), random.Range(0.3f, 2f), random.Range(-10f, 40f));
            pickup.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 0.5f, 0.8f), IsTrigger = true });
        }
        // Four crates and the runner make up the five dynamic bodies; the cutters also have rigid
        // bodies, but kinematic ones.
        for (int i = 0; i < 4; i++)
        {
            var crate = new SceneObject("Crate" + i);
            crate.Transform.Position = new Vector3(2.5f, 0.5f, i * 8f);
            crate.AddComponent(new Rigidbody());
            crate.AddComponent(new BoxCollider());
        }

        var runner = new SceneObject("Runner");
        var body = runner.AddComponent(new Rigidbody { Constraints = RigidbodyConstraints.FreezeRotation, Friction = 0f });
        runner.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(0.6f, 2f, 0.4f) });
        // This capsule and the head sphere are the shapes given to the simulator for the hair.
        // They are triggers, so the box above remains the runner's only solid collider.
        var back = runner.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 1.05f, 0f), Radius = 0.24f, Height = 1.7f, IsTrigger = true });
        var head = new SceneObject("Head");
        head.Transform.SetParent(runner.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var skull = head.AddComponent(new SphereCollider { Radius = 0.16f, IsTrigger = true });

        var simulator = head.AddComponent(new SpringBoneSimulator { Colliders = new List<Collider> { skull, back } });
        var bones = new List<Transform>();
        for (int s = 0; s < Strands; s++)
        {
            // Places the strand roots evenly on a circle of radius 0.14 that is shifted back by
            // 0.04. Strand 2 of 8 is a quarter turn round, at x = 0.14 and z = -0.04.
            float angle = s * MathF.Tau / Strands;
            var strandRoot = new SceneObject("Strand" + s);
            strandRoot.Transform.SetParent(head.Transform);
            strandRoot.Transform.LocalPosition = new Vector3(MathF.Sin(angle) * 0.14f, 0.08f, MathF.Cos(angle) * 0.14f - 0.04f);
            var parent = strandRoot.Transform;
            for (int b = 0; b < BonesPerStrand; b++)
            {
                var bone = new SceneObject("Bone" + b);
                bone.Transform.SetParent(parent);
                bone.Transform.LocalPosition = new Vector3(0f, -0.035f, 0f);
                bones.Add(bone.Transform);
                // The next bone hangs from this one, so a strand is a single unbranched chain: 40
                // links of 0.035, or 1.4 in all.
                parent = bone.Transform;
            }
            // Made once the bones are parented, so the root handed over already leads to the whole
            // strand.
            simulator.Chains.Add(new SpringChain(strandRoot.Transform));
        }

        // The followers hang under the character, so they belong to its body and never pair with each other or with it.
        var followerRig = new SceneObject("Followers");
        followerRig.Transform.SetParent(runner.Transform);
        var followers = new Transform[Followers];
        for (int i = 0; i < Followers; i++)
        {
            var f = new SceneObject("Follower" + i) { Tag = "HairBone" };
            f.Transform.SetParent(followerRig.Transform);
            f.AddComponent(new BoxCollider { Size = new Vector3(0.0755f, 0.04f, 0.04f), IsTrigger = true });
            followers[i] = f.Transform;
        }

        var cutters = new Transform[20];
        var phases = new float[20];
        for (int i = 0; i < cutters.Length; i++)
        {
            var cutter = new SceneObject("Cutter" + i);
            cutter.Transform.Position = new Vector3(0f, random.Range(0.5f, 2f), 1f + i * 1.4f);
            cutter.AddComponent(new Rigidbody { IsKinematic = true });
            cutter.AddComponent(new BoxCollider { Size = new Vector3(0.3f, 1.2f, 0.1f), IsTrigger = true });
            cutters[i] = cutter.Transform;
            phases[i] = random.Range(0f, MathF.Tau);
        }

        // Added last, because the behaviour takes its arrays at creation and they must be filled
        // by then. CutterPhase needs one entry for each cutter, as both are read with the same
        // index.
        runner.AddComponent(new Choreography
        {
            Runner = body,
            Bones = bones.ToArray(),
            FollowerObjects = followers,
            Cutters = cutters,
            CutterPhase = phases,
        });
        return (host, simulator);
    }
}
