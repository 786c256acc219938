/*
 * Pins down when an animator changes state and which controllers it refuses. The tests of state
 * changes build a controller, step a TestRig and read the state name after a set number of frames,
 * with blends of 0 so that a change is complete in the frame that takes it. The tests of refused
 * or locked controllers need no frames: assigning Controller validates the transitions and locks
 * the controller, so states, parameters and transitions have to be added before that.
 */
using ManeDash.Platform.Animation;

namespace ManeDash.Platform.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// The two transitions test the same bool in opposite senses, so one state fits each value and
    /// the animator settles there instead of swinging back and forth.
    /// </summary>
    private static (AnimatorController Controller, AnimatorState Idle, AnimatorState Run) IdleAndRun()
    {
        var c = new AnimatorController("Test");
        c.AddBool("Run");
        var idle = c.AddState("Idle", TestRig.TurnLeg("Idle", 0f));
        var run = c.AddState("Run", TestRig.TurnLeg("Run", 90f, ramp: false));
        idle.AddTransition(run, 0f).When("Run");
        run.AddTransition(idle, 0f).WhenNot("Run");
        return (c, idle, run);
    }

    [Fact]
    public void ABoolMovesBetweenStatesBothWays()
    {
        var rig = TestRig.Create(IdleAndRun().Controller);
        rig.Frames(2);
        Assert.Equal("Idle", rig.Animator.CurrentState.Name);

        rig.Animator.SetBool("Run", true);
        rig.Frames(1);
        Assert.Equal("Run", rig.Animator.CurrentState.Name);
        Assert.Equal(90f, rig.LegAngle, 0.1f);

        rig.Animator.SetBool("Run", false);
        rig.Frames(1);
        Assert.Equal("Idle", rig.Animator.CurrentState.Name);
        Assert.Equal(0f, rig.LegAngle, 0.1f);
    }

    [Fact]
    public void ATriggerIsUsedUpByTheTransitionItStarts()
    {
        var c = new AnimatorController("Test");
        c.AddTrigger("Go");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f));
        // B lasts 0.1 seconds, or two frames, so 20 frames leave room for several more rounds if
        // the trigger were not used up.
        var b = c.AddState("B", TestRig.TurnLeg("B", 0f, length: 0.1f, loop: false));
        a.AddTransition(b, 0f).When("Go");
        b.AddTransition(a, 0f).AtExitTime(1f);
        var rig = TestRig.Create(c);
        rig.Frames(1);

        rig.Animator.SetTrigger("Go");
        var states = rig.StatesOver(20);

        // Pairs each state with the one before it, starting from A, which was current before the
        // first recorded frame. The states A, B, B, A give the pairs AA, AB, BB and BA, and so one
        // entry into B.
        int entries = states.Prepend("A").Zip(states).Count(p => p.First == "A" && p.Second == "B");
        Assert.Equal(1, entries);
        Assert.Equal("A", states[^1]);
        Assert.False(rig.Animator.GetBool("Go"));
    }

    [Fact]
    public void ATriggerWaitsForATransitionThatTestsIt()
    {
        var c = new AnimatorController("Test");
        c.AddTrigger("Go");
        c.AddBool("Ready");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f));
        var b = c.AddState("B", TestRig.TurnLeg("B", 0f));
        // Both conditions must hold. While Ready is false the transition is not taken, so the
        // trigger stays set across frames instead of expiring.
        a.AddTransition(b, 0f).When("Ready").When("Go");
        var rig = TestRig.Create(c);

        rig.Animator.SetTrigger("Go");
        rig.Frames(5);
        Assert.Equal("A", rig.Animator.CurrentState.Name);
        Assert.True(rig.Animator.GetBool("Go"));

        rig.Animator.SetBool("Ready", true);
        rig.Frames(1);
        Assert.Equal("B", rig.Animator.CurrentState.Name);
        Assert.False(rig.Animator.GetBool("Go"));
    }

    [Fact]
    public void ATriggerOnABoolSetsItUntilItIsCleared()
    {
        var rig = TestRig.Create(IdleAndRun().Controller);

        // On a parameter declared as a bool this acts like setting it to true: the transition does
        // not clear it, so the way back to Idle stays closed.
        rig.Animator.SetTrigger("Run");
        rig.Frames(3);

        Assert.True(rig.Animator.GetBool("Run"));
        Assert.Equal("Run", rig.Animator.CurrentState.Name);
    }

    [Fact]
    public void AnAnyStateTransitionLeavesEveryStateButItsOwnDestination()
    {
        var (c, _, _) = IdleAndRun();
        c.AddTrigger("Fail");
        var fail = c.AddState("Fail", TestRig.TurnLeg("Fail", 45f, loop: false));
        c.AddAnyStateTransition(fail, 0f).When("Fail");
        var rig = TestRig.Create(c);
        rig.Animator.SetBool("Run", true);
        rig.Frames(2);

        rig.Animator.SetTrigger("Fail");
        rig.Frames(1);
        Assert.Equal("Fail", rig.Animator.CurrentState.Name);
        double playedBefore = rig.Animator.CurrentState.NormalizedTime;

        // Fail is already current, so its own any-state transition is passed over. The clip plays
        // on from where it was, and the trigger stays set because only a transition that is taken
        // uses it up.
        rig.Animator.SetTrigger("Fail");
        rig.Frames(1);
        Assert.Equal("Fail", rig.Animator.CurrentState.Name);
        Assert.True(rig.Animator.CurrentState.NormalizedTime > playedBefore, "the state restarted");
        Assert.True(rig.Animator.GetBool("Fail"), "no transition took the trigger");
    }

    [Fact]
    public void AnExitTimeTransitionWaitsForTheEndOfTheClip()
    {
        var c = new AnimatorController("Test");
        var intro = c.AddState("Intro", TestRig.TurnLeg("Intro", 0f, length: 0.5f, loop: false));
        var loop = c.AddState("Loop", TestRig.TurnLeg("Loop", 0f));
        intro.AddTransition(loop, 0f).AtExitTime(1f);
        var rig = TestRig.Create(c);

        var states = rig.StatesOver(12);

        // The clip's 0.5 seconds are ten frames. The tenth reaches the end and already reports
        // Loop, so Intro is seen nine times.
        Assert.Equal(9, states.Count(s => s == "Intro"));
        Assert.Equal("Loop", states[^1]);
    }

    /// <summary>
    /// The cases are an undeclared name, a float tested as a bool, and a bool compared as a number.
    /// </summary>
    [Theory]
    [InlineData("Missing", AnimatorConditionMode.If)]
    [InlineData("Speed", AnimatorConditionMode.If)]
    [InlineData("Run", AnimatorConditionMode.Greater)]
    public void AControllerWithABadConditionFailsWhenAnAnimatorTakesIt(string parameter, AnimatorConditionMode mode)
    {
        var c = new AnimatorController("Test");
        c.AddBool("Run");
        c.AddFloat("Speed");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f));
        var b = c.AddState("B", TestRig.TurnLeg("B", 0f));
        var t = a.AddTransition(b, 0f);
        if (mode == AnimatorConditionMode.If)
            t.When(parameter);
        else
            t.WhenGreater(parameter, 0f);

        // Building the transition accepts the bad condition; the check comes with this assignment,
        // and its message has to name the parameter.
        var e = Assert.Throws<InvalidOperationException>(() => new Animator { Controller = c });
        Assert.Contains(parameter, e.Message);
    }

    [Fact]
    public void ATransitionWithNothingToWaitForIsRefused()
    {
        var c = new AnimatorController("Test");
        var a = c.AddState("A", TestRig.TurnLeg("A", 0f));
        a.AddTransition(c.AddState("B", TestRig.TurnLeg("B", 0f)), 0f);

        // The transition has neither a condition nor an exit time. AddTransition cannot refuse it,
        // since conditions are chained on after it returns, so the refusal comes here.
        Assert.Throws<InvalidOperationException>(() => new Animator { Controller = c });
    }

    [Fact]
    public void ALockedControllerCannotChange()
    {
        var (c, idle, run) = IdleAndRun();
        // The animator itself is not used; the assignment is what locks the controller together
        // with its states and their clips.
        _ = new Animator { Controller = c };

        Assert.Throws<InvalidOperationException>(() => c.AddBool("Late"));
        Assert.Throws<InvalidOperationException>(() => idle.AddTransition(run, 0f));
        Assert.Throws<InvalidOperationException>(() => idle.Clip.AddEvent(0.5f, "Late"));
    }

    [Fact]
    public void AnUnknownParameterIsLoggedOnceAndIgnored()
    {
        var rig = TestRig.Create(IdleAndRun().Controller);

        rig.Animator.SetBool("Jump", true);
        rig.Animator.SetBool("Jump", true);

        // Reading an unknown parameter gives false. This read comes before the log check, so three
        // uses of the name must leave a single line.
        Assert.False(rig.Animator.GetBool("Jump"));
        Assert.Single(rig.Host.Engine.Log.Recent, l => l.Text.Contains("no parameter \"Jump\""));
    }
}
