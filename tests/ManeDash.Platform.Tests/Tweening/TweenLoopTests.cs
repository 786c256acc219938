/*
 * Checks how loops shape a tween's value and how they count. Time moves in quarter-second frames
 * against one-second loops, so the frame number divided by four gives the completed loops and the
 * place within the current one. The tests compare that with the value, the loop count and the
 * callbacks, and then look at easing, relative steps and delay combined with loops.
 */
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class TweenLoopTests
{
    // Quarter-second frames keep the arithmetic exact.
    private static Hosting.HeadlessHost Host()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        return host;
    }

    /// <summary>
    /// Five frames are 1.25 loops: Restart is at 0.25, Yoyo on its way back at 0.75 and Incremental
    /// at 1.25. At the end Restart stays at 1, while two Yoyo loops finish back at 0. Frames beyond
    /// the last loop change nothing, as 20 frames with three loops show, and -1 loops without end.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 5, 0.25f, 1, false)]
    [InlineData(LoopType.Restart, 3, 12, 1f, 3, true)]
    [InlineData(LoopType.Yoyo, 3, 5, 0.75f, 1, false)]
    [InlineData(LoopType.Yoyo, 3, 9, 0.25f, 2, false)]
    [InlineData(LoopType.Yoyo, 3, 12, 1f, 3, true)]
    [InlineData(LoopType.Yoyo, 2, 8, 0f, 2, true)]
    [InlineData(LoopType.Incremental, 3, 5, 1.25f, 1, false)]
    [InlineData(LoopType.Incremental, 3, 10, 2.5f, 2, false)]
    [InlineData(LoopType.Incremental, 3, 20, 3f, 3, true)]
    [InlineData(LoopType.Restart, -1, 41, 0.25f, 10, false)]
    [InlineData(LoopType.Yoyo, -1, 13, 0.75f, 3, false)]
    [InlineData(LoopType.Incremental, -1, 41, 10.25f, 10, false)]
    public void LoopKindsShapeTheValueOverTime(LoopType type, int loops, int frames, float expected, int completedLoops, bool complete)
    {
        var host = Host();
        float value = 0f;
        int steps = 0, completions = 0;
        // Automatic kill is off, so the finished rows are checked on a tween that is still there.
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetLoops(loops, type).SetAutoKill(false)
            .OnStepComplete(() => steps++).OnComplete(() => completions++);

        host.Frames(frames);

        Assert.Equal(expected, value, 4);
        Assert.Equal(completedLoops, tween.CompletedLoops);
        Assert.Equal(completedLoops, steps);
        Assert.Equal(complete, tween.IsComplete);
        // The step callback comes for every loop, the last one included, but completion comes once
        // and only for a finite tween.
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.Equal(!complete, tween.IsPlaying);
    }

    [Fact]
    public void YoyoPlaysTheEaseBackwardsOnTheWayBack()
    {
        var host = Host();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.InQuad).SetLoops(2, LoopType.Yoyo);
        host.Frames(1);
        Assert.Equal(0.0625f, value, 5);
        // Brings the time to 1.25 loops. Easing the way back afresh would give 1 - 0.0625 = 0.9375
        // instead of 0.75 * 0.75 = 0.5625.
        host.Frames(4);
        // A quarter into the way back is the same point as three quarters of the way out.
        Assert.Equal(0.5625f, value, 5);
    }

    [Fact]
    public void RelativeIncrementalLoopsKeepAddingTheSameStep()
    {
        var host = Host();
        int counter = 10;
        var tween = Tweens.To(() => counter, v => counter = v, 5, 1f).SetRelative().SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        host.Frames(2);
        // Halfway through the first loop the value is 10 + 2.5 = 12.5, rounded up to 13. Three
        // loops of 5 then end exactly at 25, so the rounding does not build up.
        Assert.Equal(13, counter);
        host.Frames(10);
        Assert.Equal(25, counter);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void DelayComesOnceBeforeTheFirstLoopOnly()
    {
        var host = Host();
        float value = 0f;
        int starts = 0;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).SetLoops(2).OnStart(() => starts++);
        host.Frames(1);
        Assert.Equal(0, starts);
        Assert.False(tween.HasStarted);
        host.Frames(1);
        Assert.Equal(1, starts);
        // The start comes in the frame that uses up the delay, with no time left over to move the
        // value.
        Assert.Equal(0f, value);
        host.Frames(1);
        Assert.Equal(0.25f, value, 5);
        // Seven frames are 1.75 s; less the one delay of 0.5 s, that is 1.25 loops. A delay before
        // the second loop as well would have kept it from reaching 0.25.
        host.Frames(4);
        Assert.Equal(0.25f, value, 5);
        Assert.Equal(1, tween.CompletedLoops);
        Assert.Equal(1, starts);
    }
}
