/*
 * Checks when clip events reach their handlers: on looping and single clips, at other speeds, and
 * after jumps with `Play`. `WithEvent` builds a rig whose handler notes the engine time of each
 * call, and the tests advance frames and inspect that list. Frames are 0.05 s long and the main
 * clip lasts 1 s, so frame counts convert directly into clip positions.
 */
using ManeDash.Platform.Animation;

namespace ManeDash.Platform.Tests.Animation;

public class AnimationEventTests
{
    /// <summary>
    /// State A carries the event and plays from the start; B has none and serves as a place to jump
    /// away to. The returned list keeps growing as the caller runs frames.
    /// </summary>
    private static (TestRig Rig, List<double> Times) WithEvent(float at, bool loop, float speed = 1f)
    {
        var c = new AnimatorController("Test");
        var clip = TestRig.TurnLeg("A", 30f, length: 1f, loop: loop).AddEvent(at, "Step");
        c.AddState("A", clip);
        c.AddState("B", TestRig.TurnLeg("B", 0f));
        var rig = TestRig.Create(c);
        rig.Animator.Speed = speed;
        var times = new List<double>();
        rig.Animator.AddEventHandler("Step", () => times.Add(rig.Host.Engine.Time.Time));
        return (rig, times);
    }

    [Theory]
    [InlineData(0.5f, 1f, new[] { 0.5, 1.5, 2.5 })]
    [InlineData(0f, 1f, new[] { 0.05, 1.0, 2.0, 3.0 })]
    [InlineData(0.5f, 2f, new[] { 0.25, 0.75, 1.25, 1.75, 2.25, 2.75 })]
    public void ALoopingClipRaisesItsEventOncePerPass(float at, float speed, double[] expected)
    {
        var (rig, times) = WithEvent(at, loop: true, speed);

        // 64 frames make 3.2 s. At speed 2 an event at 0.5 comes at 0.25 s and every 0.5 s after,
        // six times up to 2.75; the next would fall at 3.25.
        rig.Frames(64);

        Assert.Equal(expected.Length, times.Count);
        // An event is noticed by the frame that reaches or passes it, so it may come up to one
        // frame late but not early.
        for (int i = 0; i < expected.Length; i++)
            Assert.InRange(times[i], expected[i] - 1e-4, expected[i] + TestRig.FrameTime + 1e-4);
    }

    [Fact]
    public void AClipThatDoesNotLoopRaisesItsEventOnce()
    {
        var (rig, times) = WithEvent(1f, loop: false);

        rig.Frames(60);

        Assert.Single(times);
    }

    [Theory]
    [InlineData(0.8f, 0)]
    [InlineData(0.2f, 1)]
    public void PlayDoesNotRaiseTheEventsItJumpsOver(float from, int expected)
    {
        var (rig, times) = WithEvent(0.5f, loop: false);
        rig.Animator.Play("B");
        rig.Frames(1);

        // Starting at 0.8 is already past the event at 0.5, and the clip does not loop, so nothing
        // is raised; starting at 0.2 still meets it once.
        rig.Animator.Play("A", from);
        rig.Frames(30);

        Assert.Equal(expected, times.Count);
    }

    [Fact]
    public void AJumpForwardInALoopSkipsOnlyThisPass()
    {
        var (rig, times) = WithEvent(0.5f, loop: true);
        rig.Frames(6);

        // At 0.3 s the clip jumps to 0.9, over the event at 0.5. Four frames later it has wrapped
        // to 0.1 of the next pass, still without an event; ten more bring it to 0.6, past the
        // event once.
        rig.Animator.Play("A", 0.9f);
        rig.Frames(4);
        Assert.Empty(times);

        rig.Frames(10);
        Assert.Single(times);
    }

    [Fact]
    public void AnEventWithoutAHandlerIsLoggedOnce()
    {
        var c = new AnimatorController("Test");
        c.AddState("A", TestRig.TurnLeg("A", 0f, length: 0.2f).AddEvent(0.5f, "Nobody"));
        var rig = TestRig.Create(c);

        // One second is five times the clip's length, yet the missing handler may be logged only
        // once.
        rig.Frames(20);

        Assert.Single(rig.Host.Engine.Log.Recent, l => l.Text.Contains("\"Nobody\""));
    }

    [Fact]
    public void AHandlerCanBeRemoved()
    {
        var (rig, times) = WithEvent(0.5f, loop: true);
        void Extra() => times.Add(-1);
        rig.Animator.AddEventHandler("Step", Extra);
        rig.Frames(12);
        rig.Animator.RemoveEventHandler("Step", Extra);
        rig.Frames(20);

        // Times are rounded to the 0.05 s frame grid and -1 marks the extra handler. It runs after
        // the first handler at 0.5 and is gone by 1.5.
        Assert.Equal(new[] { 0.5, -1, 1.5 }, times.Select(t => t < 0 ? -1 : Math.Round(t * 20) / 20));
    }
}
