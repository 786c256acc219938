/*
 * Steps one strand scene through a run and a stop on the same host, measuring the last hair bone
 * against the head, so each phase starts from the state the earlier frames left and the frame
 * counts depend on their order.
 */
using System.Numerics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tests.Physics;
using ManeDash.Samples.StrandCheck;

namespace ManeDash.Platform.Tests.SpringBones;

public class StrandCheckSceneTests
{
    [Fact]
    public void TheHairTrailsWhileTheBodyRunsAndSettlesWhenItStops()
    {
        var host = PhysicsScene.Host();
        StrandCheckScene.Register(host.Engine);
        host.Load(StrandCheckScene.SceneName);
        var rig = StrandCheckScene.LastBuilt(host.Engine)!;
        var tail = rig.Bones[^1];
        Assert.Equal(40, rig.Bones.Count);

        float trail = 0f;
        for (int i = 0; i < 100; i++)
        {
            host.Frame();
            // Frames 0 to 40 are left out, so only the largest trail over frames 41 to 99 counts
            // and the start of the run cannot decide it.
            if (i > 40)
                trail = MathF.Max(trail, rig.Head.Position.Z - tail.Position.Z);
        }
        Assert.True(rig.Body.Transform.Position.Z > 10f, $"the body only got to {rig.Body.Transform.Position}");
        Assert.InRange(rig.Body.Transform.Position.Y, -0.02f, 0.02f);
        Assert.True(trail > 0.6f, $"trailed only {trail}");

        host.Frames(140);
        Assert.False(rig.Driver.Running);
        var before = tail.Position;
        host.Frame();
        Assert.True(Vector3.Distance(before, tail.Position) < 0.002f, "the hair is still moving after the stop");
        // At rest the tail may hang at most 0.6 behind the head, the same distance it had to
        // exceed while running.
        Assert.InRange(rig.Head.Position.Z - tail.Position.Z, 0f, 0.6f);

        foreach (var bone in rig.Bones)
            foreach (var c in rig.HairColliders)
                Assert.True(Vector3.Distance(c.ClosestPoint(bone.Position), bone.Position) > 1e-3f, $"{bone.Name} is inside {c.Name}");
    }
}
