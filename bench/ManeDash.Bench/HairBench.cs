using System.Numerics;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Bench;

/// <summary>
/// One fixed step of a runner with long hair: the default straight hair grown to full length (its strands swung by
/// the simulator against the body's contacts, its followers copying the bones into trigger boxes), the runner's body
/// on the road steering from side to side, and a row of cutter triggers the hair streams past.
/// </summary>
internal static class HairBench
{
    private const int CutterCount = 24;
    private const int Runs = 3000;

    // Enough frames for the runtime to finish optimising the step's code before it is timed.
    private const int Warmup = 2000;

    /// <summary>Runs forward and steers; the cutters are moved ahead of the runner as it passes them.</summary>
    private sealed class Driver : Behaviour
    {
        public Rigidbody Body { get; init; } = null!;
        public Transform[] Cutters { get; init; } = [];

        protected internal override void FixedUpdate()
        {
            float t = (float)SceneObject.Engine.Time.FixedTime;
            Body.Velocity = new Vector3(3f * MathF.Cos(t * 1.7f), Body.Velocity.Y, 13f);
            float z = Body.Transform.Position.Z;
            foreach (var cutter in Cutters)
                if (cutter.Position.Z < z - 12f)
                    cutter.Position += new Vector3(0f, 0f, CutterCount * 1.5f);
        }
    }

    public static void Run(TextWriter output)
    {
        var (host, hair) = Build();
        var step = Measure.Repeat(Runs, host.Frame, Warmup);
        int shown = hair.HairControllers.Sum(h => h.GetLastBoneIndex().lastBoneIndex + 1);
        Measure.Report(output, $"hair step: {hair.HairControllers.Count} strands, {shown} bones shown", step);

        var simulator = hair.GetComponent<SpringBoneSimulator>()!;
        simulator.Enabled = false;
        Measure.Report(output, "  the same step with the hair not swinging", Measure.Repeat(Runs, host.Frame, Warmup));
        simulator.Enabled = true;

        hair.SceneObject.SetActive(false);
        var bare = Measure.Repeat(Runs, host.Frame, Warmup);
        Measure.Report(output, "  the same step without the hair", bare);
        output.WriteLine($"  the hair's share: {step.MedianMs - bare.MedianMs:0.000} ms a step");
    }

    private static (HeadlessHost Host, HairBaseController Hair) Build()
    {
        // One physics step a frame, so each measured frame is one step.
        var host = new HeadlessHost(new EngineOptions { Log = new EngineLog(writeToStderr: false), RethrowErrors = true }, 0.02f);
        HairBaseController? hair = null;
        host.Engine.Scenes.Register("Hair", () =>
        {
            var road = new SceneObject("Road");
            road.AddComponent(new BoxCollider { Size = new Vector3(10f, 1f, 100000f) });
            road.Transform.Position = new Vector3(0f, -0.5f, 0f);

            var runner = new SceneObject("Runner");
            var skeleton = CharacterRig.Build(runner.Transform);
            var body = runner.AddComponent(new Rigidbody { Mass = 60f, Friction = 0f, Constraints = RigidbodyConstraints.FreezeRotation });
            runner.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.9f, 0f), Height = 1.8f, Radius = 0.35f });
            var contacts = Contacts(skeleton);

            var materials = new HairMaterials();
            var made = StraightHairTemplate.Create(materials.DefaultHair).Instantiate(skeleton[CharacterBones.Head]);
            hair = made.GetComponent<HairBaseController>();
            var simulator = made.GetComponent<SpringBoneSimulator>()!;
            simulator.Colliders = contacts;
            simulator.Enabled = true;

            var cutters = new Transform[CutterCount];
            for (int i = 0; i < CutterCount; i++)
            {
                var cutter = new SceneObject("Saw" + i);
                cutter.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(1.2f, 1.2f, 0.1f) });
                cutter.Transform.Position = new Vector3((i % 5 - 2) * 1.8f, 1.3f, 6f + i * 1.5f);
                cutters[i] = cutter.Transform;
            }
            runner.AddComponent(new Driver { Body = body, Cutters = cutters });
        });
        host.Load("Hair");
        host.Frame();
        for (int i = 0; i < StraightHairTemplate.BoneCount; i++)
            hair!.AddHairBone();
        host.Frames(100);
        return (host, hair!);
    }

    /// <summary>The shapes the hair keeps out of, as on the runner: head, chest and shoulders.</summary>
    private static List<Collider> Contacts(CharacterSkeleton skeleton)
    {
        var head = new SceneObject("HeadContact");
        head.Transform.SetParent(skeleton[CharacterBones.Head], worldPositionStays: false);
        var chest = new SceneObject("BodyContact");
        chest.Transform.SetParent(skeleton[CharacterBones.Spine1], worldPositionStays: false);
        return
        [
            head.AddComponent(new SphereCollider { Center = new Vector3(0f, 0.15f, 0f), Radius = 0.17f, IsTrigger = true }),
            chest.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 0.07f, -0.02f), Height = 0.55f, Radius = 0.14f, IsTrigger = true }),
        ];
    }
}
