/*
 * Supplies the set-up that the raycast, rigid body and trigger tests import. A test calls Host
 * first and then the builders, which take no host argument. Body and Recorder add to an object
 * that Box, Sphere or the test has already made, and return the component so that it can be
 * changed or read between frames.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Physics;

/// <summary>A bare host that runs exactly one fixed step per frame, and small builders for physics objects.</summary>
internal static class PhysicsScene
{
    public static HeadlessHost Host(bool rethrow = true)
    {
        var host = TestHosts.Bare(rethrow);
        // Tests turn frame counts into time with this value: 25 frames are half a second.
        host.FrameTime = 0.02f;
        return host;
    }

    public static SceneObject Box(string name, Vector3 position, Vector3 size, bool trigger = false, Transform? parent = null)
    {
        var o = new SceneObject(name);
        // The parent is set before the position because Position is in world space: a box given y
        // 2.75 under a parent at y 2 ends up 0.75 above it.
        if (parent is not null)
            o.Transform.SetParent(parent);
        o.Transform.Position = position;
        o.AddComponent(new BoxCollider { Size = size, IsTrigger = trigger });
        return o;
    }

    public static SceneObject Sphere(string name, Vector3 position, float radius, bool trigger = false)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        o.AddComponent(new SphereCollider { Radius = radius, IsTrigger = trigger });
        return o;
    }

    public static Rigidbody Body(SceneObject o, bool kinematic = false, bool gravity = true, float mass = 1f) =>
        o.AddComponent(new Rigidbody { IsKinematic = kinematic, UseGravity = gravity, Mass = mass });

    public static TriggerRecorder Recorder(SceneObject o) => o.AddComponent(new TriggerRecorder());

    /// <summary>Runs frames until the condition holds, failing the test after <paramref name="maxSteps"/>.</summary>
    public static void StepUntil(HeadlessHost host, Func<bool> condition, int maxSteps = 500)
    {
        for (int i = 0; i < maxSteps; i++)
        {
            // The condition is tested before each frame, so one that already holds runs no step.
            if (condition())
                return;
            host.Frame();
        }
        Assert.Fail($"condition not met within {maxSteps} steps");
    }
}
