using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Samples.StrandCheck;

/// <summary>
/// A visual check of the hair: a body on a long road with a strand of 40 bones hanging from its head, driven
/// forward and stopped in turn. The hair should trail behind while it runs, swing forward when it stops, and
/// settle against the back.
/// </summary>
public static class StrandCheckScene
{
    public const string SceneName = "StrandCheck";
    public const int BoneCount = 40;
    public const float BoneLength = 0.04f;

    /// <summary>Registers the scene under <see cref="SceneName"/>; <see cref="LastBuilt"/> gives its parts once loaded.</summary>
    public static void Register(Engine engine) => engine.Scenes.Register(SceneName, () => engine.Services.Register(Build()));

    /// <summary>The parts of the scene the engine loaded last, if it loaded it.</summary>
    public static StrandCheckRig? LastBuilt(Engine engine) => engine.Services.Find<StrandCheckRig>();

    /// <summary>Builds the scene into the current engine.</summary>
    public static StrandCheckRig Build()
    {
        var road = new SceneObject("Road");
        road.Transform.Position = new Vector3(0f, -0.5f, 100f);
        road.AddComponent(new BoxCollider { Size = new Vector3(6f, 1f, 220f) });

        var runner = new SceneObject("Runner");
        var body = runner.AddComponent(new Rigidbody { Constraints = RigidbodyConstraints.FreezeRotation, Friction = 0f });
        runner.AddComponent(new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(0.6f, 2f, 0.4f) });

        // Hair colliders are triggers, so they shape the hair without weighing on the body.
        var back = runner.AddComponent(new CapsuleCollider { Center = new Vector3(0f, 1.05f, 0f), Radius = 0.24f, Height = 1.7f, IsTrigger = true });
        var head = new SceneObject("Head");
        head.Transform.SetParent(runner.Transform);
        head.Transform.LocalPosition = new Vector3(0f, 1.8f, 0f);
        var skull = head.AddComponent(new SphereCollider { Radius = 0.16f, IsTrigger = true });

        var hairRoot = new SceneObject("Hair");
        hairRoot.Transform.SetParent(head.Transform);
        hairRoot.Transform.LocalPosition = new Vector3(0f, 0.1f, -0.14f);
        var bones = new List<Transform>();
        var parent = hairRoot.Transform;
        for (int i = 0; i < BoneCount; i++)
        {
            var bone = new SceneObject("Bone" + i);
            bone.Transform.SetParent(parent);
            bone.Transform.LocalPosition = new Vector3(0f, -BoneLength, 0f);
            bones.Add(bone.Transform);
            parent = bone.Transform;
        }

        var colliders = new List<Collider> { skull, back };
        var simulator = head.AddComponent(new SpringBoneSimulator { Colliders = colliders });
        simulator.Chains.Add(new SpringChain(hairRoot.Transform));

        var driver = runner.AddComponent(new StrandCheckDriver { Body = body });
        return new StrandCheckRig(body, head.Transform, bones, simulator, driver, colliders);
    }
}
