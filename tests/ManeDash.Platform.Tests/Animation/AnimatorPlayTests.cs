/*
 * Covers direct control of an animator: Play and its start time, an unknown state name, Speed and
 * the choice of clock. Frames come from TestRig at 0.05 seconds each, and the expected normalised
 * times are worked out from that. Where a check follows Play with no frame between, the state and
 * the pose have to be updated inside the call.
 */
using ManeDash.Platform.Animation;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Animation;

public class AnimatorPlayTests
{
    /// <summary>
    /// A leaves for B while Go is true, and B has no way out, so Go must be false for A to stay
    /// current.
    /// </summary>
    private static AnimatorController TwoStates(float blend)
    {
        var c = new AnimatorController("Test");
        c.AddBool("Go");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f, ramp: false));
        var b = c.AddState("B", TestRig.TurnLeg("B", 90f, ramp: false));
        a.AddTransition(b, blend).When("Go");
        return c;
    }

    [Fact]
    public void PlayJumpsToTheStateAndPoseAtOnce()
    {
        var rig = TestRig.Create(TwoStates(blend: 0.4f));
        rig.Frames(2);

        rig.Animator.Play("B");

        Assert.Equal("B", rig.Animator.CurrentState.Name);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal(90f, rig.LegAngle, 0.1f);
    }

    [Fact]
    public void PlayCutsAFadeShort()
    {
        var rig = TestRig.Create(TwoStates(blend: 0.4f));
        rig.Animator.SetBool("Go", true);
        rig.Frames(2);
        Assert.True(rig.Animator.IsInTransition);

        // Go is cleared first, or A's transition would start a new fade to B in the next frame.
        rig.Animator.SetBool("Go", false);
        rig.Animator.Play("A");
        rig.Frames(1);

        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal("A", rig.Animator.CurrentState.Name);
        Assert.Equal(0f, rig.LegAngle, 0.1f);
    }

    [Theory]
    [InlineData(0f, 0.0)]
    [InlineData(0.25f, 22.5)]
    [InlineData(0.5f, 45.0)]
    public void PlayStartsFromTheGivenNormalisedTime(float from, double degrees)
    {
        var c = new AnimatorController("Test");
        c.AddState("Ramp", TestRig.TurnLeg("Ramp", 90f, loop: false));
        var rig = TestRig.Create(c);
        // Three frames bring the ramp to 0.15, so the case that starts from 0 shows that Play
        // rewinds.
        rig.Frames(3);

        rig.Animator.Play("Ramp", from);

        Assert.Equal(from, rig.Animator.CurrentState.NormalizedTime, 5);
        // The clip turns by 90 × phase, so 0.25 gives 22.5 degrees.
        Assert.Equal(degrees, rig.LegAngle, 0.1);
    }

    [Fact]
    public void PlayingAnUnknownStateChangesNothing()
    {
        var rig = TestRig.Create(TwoStates(blend: 0f));
        rig.Frames(1);

        // An unknown name raises no exception: A stays current and a log line names the state.
        rig.Animator.Play("Nowhere");

        Assert.Equal("A", rig.Animator.CurrentState.Name);
        Assert.Contains(rig.Host.Engine.Log.Recent, l => l.Text.Contains("no state \"Nowhere\""));
    }

    [Fact]
    public void SpeedScalesHowFastAStatePlays()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 0f));
        var rig = TestRig.Create(c);
        rig.Animator.Speed = 2f;

        // Ten frames of 0.05 seconds at double speed play 1 second of a 1-second clip. The clip
        // loops, yet the normalised time reads 1 and is not wrapped to 0.
        rig.Frames(10);

        Assert.Equal(1.0, rig.Animator.CurrentState.NormalizedTime, 4);
    }

    [Fact]
    public void ATimeScaleOfZeroHoldsAnAnimatorUnlessItPlaysOnRealTime()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 0f));
        var rig = TestRig.Create(c);
        var second = new SceneObject("Other").AddComponent(new Animator { Controller = c, UseUnscaledTime = true });
        rig.Host.Engine.Time.TimeScale = 0f;

        // Four frames are 0.2 seconds of unscaled time, while the scaled clock adds 4 × 0.05 × 0 =
        // 0.
        rig.Frames(4);

        Assert.Equal(0.0, rig.Animator.CurrentState.NormalizedTime, 6);
        Assert.Equal(0.2, second.CurrentState.NormalizedTime, 4);
    }
}
