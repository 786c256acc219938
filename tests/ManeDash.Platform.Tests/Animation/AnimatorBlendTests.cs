/*
 * Checks that the leg's rotation fades evenly between states held at 0, 90 and -90 degrees,
 * whether a transition or CrossFade starts the fade. Each test builds its controller through Rig,
 * sets a parameter or calls the animator, then steps frames of TestRig.FrameTime. After a
 * parameter is set, one frame takes the transition and the frames that follow move the fade on.
 */
using ManeDash.Platform.Animation;

namespace ManeDash.Platform.Tests.Animation;

public class AnimatorBlendTests
{
    /// <summary>
    /// Each state holds one constant angle, so LegAngle is a direct reading of how far a blend has
    /// got.
    /// </summary>
    private static TestRig Rig(float blend)
    {
        var c = new AnimatorController("Test");
        c.AddBool("Go");
        c.AddTrigger("Back");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f, ramp: false));
        var b = c.AddState("B", TestRig.TurnLeg("B", 90f, ramp: false));
        var back = c.AddState("Back", TestRig.TurnLeg("Back", -90f, ramp: false));
        a.AddTransition(b, blend).When("Go");
        c.AddAnyStateTransition(back, blend).When("Back");
        return TestRig.Create(c);
    }

    [Fact]
    public void AFadeCarriesThePoseOverItsDuration()
    {
        var rig = Rig(blend: 0.4f);
        rig.Frames(1);

        rig.Animator.SetBool("Go", true);
        rig.Frames(1);
        var angles = new List<float>();
        for (int i = 0; i < 8; i++)
        {
            Assert.True(rig.Animator.IsInTransition, $"still fading at frame {i}");
            rig.Frames(1);
            angles.Add(rig.LegAngle);
        }

        // The frame that takes the transition still shows weight 0, so the list starts one step
        // in: 90 × 1 × 0.05 / 0.4 = 11.25 degrees, reaching 90 at the eighth.
        for (int i = 0; i < angles.Count; i++)
            Assert.Equal(90f * (i + 1) * TestRig.FrameTime / 0.4f, angles[i], 0.2f);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.Animator.CurrentState.Name);
    }

    [Fact]
    public void TheStateFadedIntoIsTheCurrentOne()
    {
        var rig = Rig(blend: 0.4f);
        rig.Animator.SetBool("Go", true);
        rig.Frames(2);

        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.Animator.CurrentState.Name);
    }

    [Fact]
    public void CuttingIntoAFadeStartsFromThePoseAsItStands()
    {
        var rig = Rig(blend: 0.4f);
        rig.Animator.SetBool("Go", true);
        rig.Frames(5);
        float reached = rig.LegAngle;
        Assert.InRange(reached, 30f, 60f);

        rig.Animator.SetTrigger("Back");
        // The new fade also starts at weight 0, from the half-blended pose of about 45 degrees.
        rig.Frames(1);
        Assert.Equal(reached, rig.LegAngle, 0.5f);

        rig.Frames(8);
        Assert.Equal("Back", rig.Animator.CurrentState.Name);
        Assert.False(rig.Animator.IsInTransition);
        // LegAngle has no sign, so Back's -90 degrees reads as 90.
        Assert.Equal(90f, rig.LegAngle, 0.2f);
    }

    [Fact]
    public void CrossFadeBlendsWithoutATransition()
    {
        var rig = Rig(blend: 0f);
        rig.Frames(1);

        rig.Animator.CrossFade("B", 0.2f);
        // Two frames are half of 0.2 seconds, which puts the leg near 45 degrees.
        rig.Frames(2);
        Assert.InRange(rig.LegAngle, 30f, 60f);

        rig.Frames(2);
        Assert.Equal(90f, rig.LegAngle, 0.2f);
    }
}
