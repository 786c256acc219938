/*
 * Runs spring bone chains in a headless host and judges them by positions, rotations and sleep
 * state instead of exact paths. A test builds a Strand, changes something such as a collider, a
 * parameter set or a bone, steps frames and then compares the bones with the root, the anchor or
 * an obstacle. Many strands start out sideways along X, so hanging down has to come from the
 * simulation. Tests that compare settings build a new host for each run, so the runs share no
 * state.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;
using ManeDash.Platform.Tests.Physics;

namespace ManeDash.Platform.Tests.SpringBones;

public class SpringBoneSimulatorTests
{
    private const int Bones = 20;
    private const float BoneLength = 0.08f;
    /// <summary>
    /// 20 × 0.08 = 1.6, the distance from root to tail of a straight strand; many limits below are
    /// fractions of it.
    /// </summary>
    private const float Length = Bones * BoneLength;

    private static HeadlessHost Host() => PhysicsScene.Host();

    /// <summary>
    /// With no stiffness or inertia, gravity and obstacles decide the shape. Each call returns a
    /// new set, which matters because a test edits its set in place.
    /// </summary>
    private static SpringBoneParameters Limp() => new() { Stiffness = 0f, Damping = 0.1f, Inertia = 0f };

    [Fact]
    public void AChainHeldOutSidewaysFallsAndHangsStraightDown()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());

        host.Seconds(5);

        var drop = strand.Root.Position - strand.Tail.Position;
        // Between 1.552 and 1.6016: the strand must be almost straight and may hardly stretch.
        Assert.InRange(drop.Y, Length * 0.97f, Length * 1.001f);
        Assert.True(MathF.Abs(drop.X) < Length * 0.05f && MathF.Abs(drop.Z) < 1e-3f, $"{drop}");
    }

    [Fact]
    public void AChainThatIsCarriedTrailsBehindAndSettlesUnderTheRootAfterItStops()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, -Vector3.UnitY, new Vector3(0, 3, 0));
        host.Seconds(1);
        // The strand must hang still first, so that any later offset in Z comes from carrying it.
        Assert.True(MathF.Abs(strand.Tail.Position.Z) < 1e-3f);

        float trail = 0f;
        for (int i = 0; i < 75; i++)
        {
            // 75 frames of 0.12 carry the anchor 9 units in all.
            strand.Anchor.Transform.Position += new Vector3(0, 0, 0.12f);
            host.Frame();
            // Skips the first 26 frames, so the trail is measured once the motion is under way.
            if (i > 25)
                trail = MathF.Max(trail, strand.Anchor.Transform.Position.Z - strand.Tail.Position.Z);
        }
        Assert.True(trail > Length * 0.3f, $"trailed only {trail}");

        int steps = 0;
        var last = strand.Tail.Position;
        // Counts frames in a row in which the tail moves less than 0.0004, and any larger move
        // starts the count again. The cap of 400 ends the loop for a chain that never settles,
        // which then fails the limit of 250.
        for (int quiet = 0; quiet < 10 && steps < 400; steps++)
        {
            host.Frame();
            var now = strand.Tail.Position;
            quiet = Vector3.Distance(now, last) < 0.0004f ? quiet + 1 : 0;
            last = now;
        }
        Assert.True(steps < 250, $"still swinging after {steps} steps");
        Assert.True(MathF.Abs(strand.Tail.Position.Z - strand.Anchor.Transform.Position.Z) < Length * 0.05f);
    }

    [Fact]
    public void BonesArePushedOutOfTheSimulatorsColliders()
    {
        var host = Host();
        var parameters = Limp();
        var strand = new Strand(Bones, BoneLength, -Vector3.UnitY, new Vector3(0, 3, 0), parameters);
        // The centre lies slightly to the right of the strand, so the bones are pushed out to the
        // left, towards negative X.
        var ball = PhysicsScene.Sphere("Ball", new Vector3(0.05f, 2.2f, 0), 0.3f);
        var collider = ball.GetComponent<SphereCollider>()!;
        strand.Simulator.Colliders = new List<Collider> { collider };

        host.Seconds(3);

        float closest = strand.Bones.Min(b => Vector3.Distance(b.Position, ball.Transform.Position));
        // A bone must clear the surface by its own radius, with a tenth of that allowed as
        // tolerance.
        Assert.True(closest > 0.3f + parameters.Radius * 0.9f, $"a bone is {closest} from the centre");
        Assert.True(strand.Tail.Position.X < -0.2f, "the strand should hang off the side of the ball");

        // The same strand must now sink into the ball, which proves the collider was what held it
        // out.
        strand.Chain.CollideWithColliders = false;
        host.Seconds(3);
        Assert.True(strand.Bones.Min(b => Vector3.Distance(b.Position, ball.Transform.Position)) < 0.3f);
    }

    [Fact]
    public void HiddenBonesAreLeftAloneAndStartFromRestWhenShownAgain()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        var hidden = strand.Bones[12];
        hidden.SceneObject.SetActive(false);
        // Starts at bone 11, the parent of the hidden bone: its rotation would only serve to aim
        // bone 12, so it has to stay at rest too.
        var restBelow = strand.Bones.Skip(11).Select(b => b.LocalRotation).ToArray();

        host.Seconds(2);

        Assert.True(Rotations.Angle(Quaternion.Identity, strand.Bones[5].Rotation) > 45f);
        Assert.Equal(restBelow, strand.Bones.Skip(11).Select(b => b.LocalRotation).ToArray());

        // Where the hidden bone belongs in its rest pose under the parent as it now hangs. One
        // frame after showing it, it may be at most half a bone length away.
        var restPlace = strand.Bones[11].TransformPoint(hidden.LocalPosition);
        hidden.SceneObject.SetActive(true);
        host.Frame();
        Assert.True(Vector3.Distance(restPlace, hidden.Position) < BoneLength * 0.5f);
        Assert.True(Rotations.Angle(Quaternion.Identity, strand.Bones[15].Rotation) > 45f);
    }

    [Fact]
    public void SwappingTheParameterSetChangesTheMotion()
    {
        Vector3 Run(bool swap)
        {
            var host = Host();
            var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
            host.Frames(10);
            if (swap)
                strand.Simulator.Parameters = new SpringBoneParameters { Stiffness = 0.5f, Damping = 0.3f, Gravity = Vector3.Zero };
            host.Frames(30);
            return strand.Tail.Position;
        }

        var kept = Run(false);
        // Two identical runs must end at exactly the same point; otherwise a difference after the
        // swap would prove nothing.
        Assert.Equal(kept, Run(false));
        var swapped = Run(true);
        Assert.True(Vector3.Distance(kept, swapped) > Length * 0.2f, $"{kept} vs {swapped}");
        // The stiff set without gravity holds the strand out sideways while the limp one lets it drop.
        Assert.True(swapped.Y > 3f - Length * 0.25f && kept.Y < 3f - Length * 0.5f, $"{kept} vs {swapped}");
    }

    [Fact]
    public void StiffnessTowardsTheRootsRestLineKeepsAStrandStraightWhereTurnsFromBoneToBoneAddUp()
    {
        // Droop of the first and of the last segment below the horizontal, in degrees, once settled.
        (float First, float Last) Droop(float rootPose)
        {
            var host = Host();
            var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0),
                new SpringBoneParameters { Stiffness = 0.3f, Damping = 0.3f, Inertia = 0f, Gravity = new Vector3(0, -4f, 0), RootPose = rootPose });
            // Makes the pose stiffness equal along the chain, so a larger droop at the tail cannot
            // come from a falling curve.
            strand.Chain.PoseStiffness = SpringCurve.Constant(1f);
            host.Seconds(3);
            float Angle(Transform a, Transform b)
            {
                var d = Vector3.Normalize(b.Position - a.Position);
                // A segment's downward part gives its angle: 0 degrees for a level segment, 90 for
                // one pointing straight down.
                return MathF.Asin(-d.Y) * 180f / MathF.PI;
            }
            return (Angle(strand.Bones[0], strand.Bones[1]), Angle(strand.Bones[^2], strand.Bones[^1]));
        }

        var local = Droop(0f);
        var whole = Droop(1f);
        // Held from bone to bone, each bend adds to those before it, so the last segment droops
        // over four times as far as the first. Held to the root's line it must stay within twice
        // the first plus one degree.
        Assert.True(local.Last > local.First * 4f, $"bone to bone: {local}");
        Assert.True(whole.Last < whole.First * 2f + 1f, $"root line: {whole}");
        Assert.True(whole.Last < local.Last * 0.5f, $"{whole} vs {local}");
    }

    [Fact]
    public void AChainAtRestSleepsAndWakesWhenItsRootMovesOrItsParametersChange()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        host.Seconds(6);
        var state = strand.Simulator.States[0];
        Assert.True(state.Asleep, "a hanging chain comes to rest");
        var restingTail = strand.Tail.Position;

        // Carried sideways, the sleeping chain wakes and trails after its root.
        strand.Anchor.Transform.Position += new Vector3(1f, 0f, 0f);
        host.Frame();
        Assert.False(state.Asleep);
        host.Seconds(4);
        Assert.InRange(strand.Tail.Position.X - restingTail.X, 0.9f, 1.1f);

        // Sleep is confirmed again before each new cause, or the next check for waking would pass
        // on a chain that never slept.
        host.Seconds(2);
        Assert.True(state.Asleep);
        strand.Bones[3].LocalScale = new Vector3(1f, 1.5f, 1f);
        host.Frame();
        Assert.False(state.Asleep, "a bone stretched under a sleeping chain wakes it");

        host.Seconds(2);
        Assert.True(state.Asleep);
        // The set stays the same object, so the simulator has to notice changed values and not
        // just a changed reference.
        strand.Simulator.Parameters.Gravity = new Vector3(0f, -2f, 0f);
        host.Frame();
        Assert.False(state.Asleep, "a set edited in place wakes it");

        host.Seconds(3);
        Assert.True(state.Asleep);
        strand.Simulator.Parameters = new SpringBoneParameters { Stiffness = 0.5f, Damping = 0.3f, Gravity = Vector3.Zero };
        host.Frames(30);
        // The tail must rise above 2.2; hanging straight down it would be near 1.4.
        Assert.True(strand.Tail.Position.Y > 3f - Length * 0.5f, $"the stiff set lifts the chain again: {strand.Tail.Position}");
    }

    [Fact]
    public void EffectorsPushReactingChainsOnly()
    {
        float Reach(bool reacts)
        {
            var host = Host();
            var strand = new Strand(Bones, BoneLength, -Vector3.UnitY, new Vector3(0, 3, 0), Limp());
            strand.Chain.ReactToEffectors = reacts;
            var fan = new SceneObject("Fan");
            // The fan stands 0.25 to the right of the strand with a radius of 0.6, so it reaches
            // the bones and pushes them towards negative X.
            fan.Transform.Position = new Vector3(0.25f, 2.2f, 0);
            fan.AddComponent(new SpringBoneEffector { Radius = 0.6f, Push = 8f });
            host.Seconds(2);
            return strand.Tail.Position.X;
        }

        Assert.Equal(0f, Reach(false), 3);
        Assert.True(Reach(true) < -0.2f);
    }

    [Fact]
    public void AnExcludedBoneKeepsItsRestPoseUnderItsParent()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        var excluded = strand.Bones[8];
        strand.Chain.ExcludedBones.Add(excluded);
        var parentRest = strand.Bones[7].LocalRotation;

        // While the strand falls it bends everywhere but at the excluded bone.
        float bentBelow = 0f;
        for (int i = 0; i < 30; i++)
        {
            host.Frame();
            // The excluded bone's place is set by the rotation of its parent, so it is bone 7 that
            // must not turn.
            Assert.Equal(parentRest, strand.Bones[7].LocalRotation);
            // Bone 8 may still turn itself, since that aims the bone below it; this shows the bend
            // continues past the exclusion.
            bentBelow = MathF.Max(bentBelow, Rotations.Angle(Quaternion.Identity, strand.Bones[8].LocalRotation));
        }
        Assert.True(bentBelow > 2f, $"bent {bentBelow}");
    }

    [Fact]
    public void ABoneScaledToNothingAndGrownAgainKeepsTheStrandWhole()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        var grown = strand.Bones[10];
        grown.LocalScale = Vector3.Zero;
        host.Seconds(1);
        // The bones below it have nowhere to go but onto it, and must not fall away meanwhile.
        var below = strand.Simulator.States[0].ParticleOf(12);
        Assert.True(Vector3.Distance(below, grown.Position) < 1e-3f, $"{below} vs {grown.Position}");
        for (int i = 1; i <= 10; i++)
        {
            grown.LocalScale = new Vector3(i / 10f);
            host.Frame();
        }
        host.Seconds(4);

        // A segment of zero length can turn a division into NaN, which would then spread along the
        // chain.
        Assert.All(strand.Bones, b => Assert.True(float.IsFinite(b.Position.Y)));
        var drop = strand.Root.Position - strand.Tail.Position;
        Assert.InRange(drop.Y, Length * 0.95f, Length * 1.001f);
    }

    [Fact]
    public void ASwitchedOffSimulatorLeavesTheBonesWhereTheyAre()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        host.Frames(10);
        strand.Simulator.Enabled = false;
        // Taken while the strand is still falling, so standing still afterwards can only come from
        // switching it off.
        var frozen = strand.Tail.Position;

        host.Frames(20);

        Assert.Equal(frozen, strand.Tail.Position);
    }

    [Fact]
    public void AChangedChainListIsPickedUpAtTheNextStep()
    {
        var host = Host();
        var strand = new Strand(Bones, BoneLength, Vector3.UnitX, new Vector3(0, 3, 0), Limp());
        // Emptied before the first frame, so the strand must stay sideways until a chain is added
        // to the same list.
        strand.Simulator.Chains.Clear();
        var rest = strand.Tail.Position;
        host.Frames(10);
        Assert.Equal(rest, strand.Tail.Position);

        strand.Simulator.Chains.Add(new SpringChain(strand.Root));
        host.Frames(10);
        Assert.True(strand.Tail.Position.Y < rest.Y - 0.05f);
    }
}
