/*
 * Checks how an animator binds clip channels to the bones of a rig and what it does with bones
 * that a clip or state leaves out. Each test builds a controller, creates a rig from it, runs a
 * few frames and reads the bones back. Channels are added to a bone's rest pose, so changes a test
 * makes to a bone before the first frame count as part of that pose.
 */
using System.Numerics;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Tests.Animation;

public class AnimatorBindingTests
{
    [Fact]
    public void ABoneTheRigLacksIsSkippedAndTheRestStillPlays()
    {
        var c = new AnimatorController("Test");
        var clip = TestRig.TurnLeg("A", 60f, ramp: false).Rotate("Tail", _ => Rotations.AngleAxis(10f, Vector3.UnitY));
        c.AddState("A", clip);
        var rig = TestRig.Create(c);

        rig.Frames(3);

        Assert.Equal(60f, rig.LegAngle, 0.1f);
        // The missing bone is listed once, although three frames have played.
        Assert.Equal(new[] { "Tail" }, rig.Animator.MissingBones);
    }

    [Fact]
    public void ChannelsAreOffsetsFromTheRestPose()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 30f, ramp: false).Move("Leg", _ => new Vector3(0f, 0.1f, 0f)));
        var rest = Rotations.AngleAxis(20f, Vector3.UnitX);
        var rig = TestRig.Create(c);
        // Set before any frame runs, this becomes the rest rotation. The clip's 30 degrees then
        // come on top, giving 50, and the 0.1 of the move raises the leg from its resting -0.5 to
        // -0.4.
        rig.Leg.LocalRotation = rest;

        rig.Frames(2);

        Assert.Equal(50f, rig.LegAngle, 0.1f);
        Assert.Equal(-0.4f, rig.Leg.LocalPosition.Y, 4);
    }

    [Fact]
    public void ABoneNoClipNamesIsLeftAlone()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 60f));
        var rig = TestRig.Create(c);
        var pinned = Rotations.AngleAxis(33f, Vector3.UnitZ);
        // The clip only names the leg, so the arm must keep whatever other code gives it, even
        // while the animator runs.
        rig.Arm.LocalRotation = pinned;
        rig.Arm.LocalPosition = new Vector3(1f, 2f, 3f);

        rig.Frames(5);

        Assert.Equal(0f, Rotations.Angle(pinned, rig.Arm.LocalRotation), 0.01f);
        Assert.Equal(new Vector3(1f, 2f, 3f), rig.Arm.LocalPosition);
    }

    [Fact]
    public void ABoneAStateDoesNotAnimateReturnsToRest()
    {
        var c = new AnimatorController("Test");
        c.AddBool("Still");
        var moving = c.AddState("Moving", TestRig.TurnLeg("Moving", 60f, ramp: false));
        // This clip has no channels at all. The leg is animated by another state of the
        // controller, so entering this one must take it back to rest and not leave it at 60
        // degrees.
        var still = c.AddState("Still", new AnimationClip("Still", 1f, true));
        // A blend time of zero lets the single frame below complete the switch.
        moving.AddTransition(still, 0f).When("Still");
        var rig = TestRig.Create(c);
        rig.Frames(2);
        Assert.Equal(60f, rig.LegAngle, 0.1f);

        rig.Animator.SetBool("Still", true);
        rig.Frames(1);

        Assert.Equal(0f, rig.LegAngle, 0.1f);
    }

    [Fact]
    public void ASwitchedOffAnimatorHoldsItsPlaceAndPose()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 90f));
        var rig = TestRig.Create(c);
        rig.Frames(4);
        float angle = rig.LegAngle;

        rig.Animator.Enabled = false;
        rig.Frames(4);
        Assert.Equal(angle, rig.LegAngle, 0.01f);

        rig.Animator.Enabled = true;
        rig.Frames(1);
        // Four frames before the pause and one after it make 5 x 0.05 = 0.25; had the clip run on
        // while switched off, it would stand at 0.45.
        Assert.Equal(0.25, rig.Animator.CurrentState.NormalizedTime, 4);
    }
}
