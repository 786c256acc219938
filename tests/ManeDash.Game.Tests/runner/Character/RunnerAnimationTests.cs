/*
 * Drives the runner's animator through running, riding, falling and idling, and checks the
 * resulting state names and bone positions. Tests set a trigger or flag, advance the headless host
 * so that the transition can finish, and only then read the result. Rides and falls are entered
 * from the run state, so Run is triggered first. One test reads the clips directly and needs no
 * scene.
 */
using System.Numerics;
using ManeDash.Game.Runner.Character;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Game.Tests.Runner.Character;

public class RunnerAnimationTests
{
    [Fact]
    public void RunningSwingsTheLegsInTurn()
    {
        var scene = RunnerScene.Create();
        scene.Host.Frames(5);
        // Taken before Run is triggered: the foot has to rest near zero for the swing measured
        // later to be the run clip's doing.
        float standingZ = scene.Local(CharacterBones.LeftFoot).Z;

        scene.Animator.SetTrigger(CharacterAnimations.Run);
        // Leaves time for the run state to take over, so that samples do not include the change
        // from idle.
        scene.Host.Seconds(0.5);
        var left = new List<float>();
        var right = new List<float>();
        for (int i = 0; i < 36; i++)
        {
            scene.Host.Frame();
            left.Add(scene.Local(CharacterBones.LeftFoot).Z);
            right.Add(scene.Local(CharacterBones.RightFoot).Z);
        }

        Assert.Equal(CharacterAnimations.RunState, scene.Animator.CurrentState.Name);
        Assert.InRange(standingZ, -0.02f, 0.02f);
        Assert.True(left.Max() > 0.25f && left.Min() < -0.2f, $"left foot from {left.Min()} to {left.Max()}");
        Assert.True(right.Max() > 0.25f && right.Min() < -0.2f, $"right foot from {right.Min()} to {right.Max()}");
        // One foot is ahead while the other is behind.
        Assert.True(left.Zip(right).Count(p => p.First * p.Second < 0f) > left.Count / 2);
    }

    [Fact]
    public void NoRunnerClipMovesTheHeadBoneThePlayerPins()
    {
        var states = CharacterAnimations.Runner.States;

        // Shows that FindChannel does find bones in these clips; otherwise the nulls expected for
        // the head could come from a lookup that finds nothing.
        Assert.Contains(states, s => s.Clip.FindChannel(CharacterBones.Neck) is not null);
        Assert.All(states, s => Assert.Null(s.Clip.FindChannel(CharacterBones.Head)));
    }

    [Fact]
    public void ClearingTheRunFlagReturnsToIdle()
    {
        var scene = RunnerScene.Create();
        scene.Animator.SetTrigger(CharacterAnimations.Run);
        scene.Host.Seconds(1);

        // Run is started with SetTrigger but ended with SetBool on the same name; clearing it is
        // what leads back to idle.
        scene.Animator.SetBool(CharacterAnimations.Run, false);
        scene.Host.Seconds(0.5);

        Assert.Equal(CharacterAnimations.IdleState, scene.Animator.CurrentState.Name);
    }

    [Theory]
    [InlineData(CharacterAnimations.Swing, CharacterAnimations.SwingState)]
    [InlineData(CharacterAnimations.Hang, CharacterAnimations.HangState)]
    public void ARideHoldsItsPoseUntilItsFlagClearsThenRunsOn(string flag, string state)
    {
        var scene = RunnerScene.Create();
        scene.Animator.SetTrigger(CharacterAnimations.Run);
        scene.Host.Seconds(0.5);

        scene.Animator.SetBool(flag, true);
        scene.Host.Seconds(1);
        Assert.Equal(state, scene.Animator.CurrentState.Name);

        // Run has not been cleared, so ending the ride leads back to running and not to idle.
        scene.Animator.SetBool(flag, false);
        scene.Host.Seconds(0.5);
        Assert.Equal(CharacterAnimations.RunState, scene.Animator.CurrentState.Name);
    }

    /// <summary>
    /// The sign gives the direction of the fall: 1 lands the head ahead of the feet (+Z), -1 behind
    /// them.
    /// </summary>
    [Theory]
    [InlineData(CharacterAnimations.Fail, 1f)]
    [InlineData(CharacterAnimations.FallBack, -1f)]
    public void AFallLaysTheRunnerDownUntilIdleIsPlayed(string trigger, float forward)
    {
        var scene = RunnerScene.Create();
        scene.Animator.SetTrigger(CharacterAnimations.Run);
        scene.Host.Seconds(0.5);

        scene.Animator.SetTrigger(trigger);
        scene.Host.Seconds(2);
        var head = scene.Local(CharacterBones.Head);
        // For both falls the trigger and the state share one name.
        Assert.Equal(trigger, scene.Animator.CurrentState.Name);
        Assert.True(head.Y < 0.5f, $"head at {head}");
        // Multiplying by the sign lets one check serve both directions: a head at Z -0.8 with
        // forward -1 gives 0.8 and passes.
        Assert.True(head.Z * forward > 0.5f, $"head at {head}");

        scene.Animator.SetBool(CharacterAnimations.Run, false);
        scene.Animator.Play(CharacterAnimations.IdleState);
        // No frame runs after Play, so Play itself has to put the bones into the idle pose: root
        // unrotated and head back at standing height.
        Assert.Equal(0f, Rotations.Angle(scene.Skeleton.Root.LocalRotation, Quaternion.Identity), 0.01f);
        Assert.InRange(scene.Local(CharacterBones.Head).Y, 1.4f, 1.6f);
    }
}
