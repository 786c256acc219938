/*
 * Checks which time a tween follows: the fixed step or the frame, scaled or real. A test picks the
 * clock with SetUpdate, sets the host's frame length and perhaps the time scale, runs frames, and
 * compares the tween's elapsed time, value or callbacks with the engine's own counters. Most
 * tweens here last longer than the run, so that reaching the end does not cut off the elapsed
 * time. The last test steps the tween manager directly to measure memory use.
 */
using System.Numerics;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Tweening;

public class TweenClockTests
{
    /// <summary>
    /// One frame of 0.05 s holds two whole steps, 0.04 s, and carries 0.01 s over. The second frame
    /// makes that up to five steps and 0.10 s; after the third there are seven steps, 0.14 s, while
    /// the frame tween has reached 0.15 s.
    /// </summary>
    [Theory]
    [InlineData(1, 0.04f, 0.05f)]
    [InlineData(2, 0.10f, 0.10f)]
    [InlineData(3, 0.14f, 0.15f)]
    public void FixedTweensStepPerFixedStepAndFrameTweensPerFrame(int frames, float fixedElapsed, float frameElapsed)
    {
        var host = TestHosts.Bare();
        // Twenty-frames-a-second frames take two or three fixed steps of 0.02 s each.
        host.FrameTime = 0.05f;
        float a = 0f, b = 0f;
        var fixedTween = Tweens.To(() => a, v => a = v, 1f, 10f).SetUpdate(TweenClock.Fixed);
        var frameTween = Tweens.To(() => b, v => b = v, 1f, 10f);

        host.Frames(frames);

        Assert.Equal(fixedElapsed, fixedTween.Elapsed, 4);
        Assert.Equal(frameElapsed, frameTween.Elapsed, 4);
        // Ties the tween to the engine's own step count, so a step that is skipped or counted
        // twice shows up whatever the rows say.
        Assert.Equal(host.Engine.Time.FixedStepCount * 0.02f, fixedTween.Elapsed, 4);
    }

    [Theory]
    [InlineData(TweenClock.Fixed, false)]
    [InlineData(TweenClock.Fixed, true)]
    [InlineData(TweenClock.Frame, false)]
    [InlineData(TweenClock.Frame, true)]
    public void EachClockUpdatesInItsOwnPhase(TweenClock clock, bool ignoreTimeScale)
    {
        var host = TestHosts.Bare();
        var time = host.Engine.Time;
        var seen = new List<bool>();
        float value = 0f;
        // Notes at every update whether the engine is inside a fixed step. The tween lasts five
        // seconds, so it is still running when the one-second run ends.
        Tweens.To(() => value, v => value = v, 1f, 5f).SetUpdate(clock, ignoreTimeScale).OnUpdate(() => seen.Add(time.InFixedStep));

        host.Seconds(1);

        // Needed because the check over all entries would pass on an empty list.
        Assert.NotEmpty(seen);
        Assert.All(seen, inFixedStep => Assert.Equal(clock == TweenClock.Fixed, inFixedStep));
        Assert.Equal(clock == TweenClock.Fixed ? time.FixedStepCount : time.FrameCount, seen.Count);
    }

    /// <summary>
    /// Four quarter-second frames are one real second. A scaled tween should show the time scale
    /// itself, 0, 0.5 or 2, while one that ignores the scale shows 1, even on the fixed clock with
    /// the scale at zero.
    /// </summary>
    [Theory]
    [InlineData(0f, TweenClock.Frame, false, 0f)]
    [InlineData(0f, TweenClock.Frame, true, 1f)]
    [InlineData(0f, TweenClock.Fixed, false, 0f)]
    [InlineData(0f, TweenClock.Fixed, true, 1f)]
    [InlineData(0.5f, TweenClock.Frame, false, 0.5f)]
    [InlineData(0.5f, TweenClock.Frame, true, 1f)]
    [InlineData(0.5f, TweenClock.Fixed, false, 0.5f)]
    [InlineData(0.5f, TweenClock.Fixed, true, 1f)]
    [InlineData(2f, TweenClock.Fixed, false, 2f)]
    [InlineData(2f, TweenClock.Fixed, true, 1f)]
    public void IgnoringTheTimeScaleRunsOnRealTimeOnEitherClock(float timeScale, TweenClock clock, bool ignoreTimeScale, float expected)
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        host.Engine.Time.TimeScale = timeScale;
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 10f).SetEase(Ease.Linear).SetUpdate(clock, ignoreTimeScale);

        host.Frames(4);

        // The real-time fixed clock may run up to one step ahead of real time, never more.
        Assert.InRange(tween.Elapsed, expected - 1e-4f, expected + 0.0201f);
        // The tween is linear from 0 to 1 over ten seconds, so its value is a tenth of the elapsed
        // time. Using the measured time keeps this exact even when the clock is a step ahead.
        Assert.Equal(tween.Elapsed / 10f, value, 5);
    }

    [Fact]
    public void FixedTweenEndsOnTheExactStepDespiteFloatSteps()
    {
        var host = TestHosts.Bare();
        // One fixed step a frame; 0.02f is a little under 0.02, so fifty of them fall just short of a second.
        host.FrameTime = 0.02f;
        // Step counts start at -1, so a callback that did not run cannot be mistaken for one that
        // ran at step 0.
        int startedAt = -1, completedAt = -1;
        var time = host.Engine.Time;
        // The delay of 0.5 s takes 25 steps and the one-second tween 50 more, which gives steps 25
        // and 75. Comparing the summed floats strictly would make either event a step late.
        Tweens.To(() => 0f, _ => { }, 1f, 1f).SetUpdate(TweenClock.Fixed).SetDelay(0.5f)
            .OnStart(() => startedAt = time.FixedStepCount)
            .OnComplete(() => completedAt = time.FixedStepCount);
        host.Frames(100);
        Assert.Equal(25, startedAt);
        Assert.Equal(75, completedAt);
    }

    [Fact]
    public void FrozenTweenResumesWhereItStoppedWhenTheTimeScaleComesBack()
    {
        var host = TestHosts.Bare();
        host.FrameTime = 0.25f;
        float value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        host.Frames(1);
        host.Engine.Time.TimeScale = 0f;
        host.Frames(8);
        Assert.Equal(0.25f, value, 5);
        // A zero time scale does not pause the tween: it still counts as playing and only receives
        // no time, so restoring the scale is enough to go on from 0.25 to 0.5.
        Assert.True(tween.IsPlaying);
        host.Engine.Time.TimeScale = 1f;
        host.Frames(1);
        Assert.Equal(0.5f, value, 5);
    }

    [Fact]
    public void RunningTweensAllocateNothingPerFrame()
    {
        var host = TestHosts.Bare();
        var target = new SceneObject("Mover").Transform;
        float f = 0f;
        int n = 0;
        var v = Vector3.Zero;
        // The five tweens differ in value type, loop type and clock, and include a path and a
        // sequence. All loop without end, so none finishes during the measurement.
        Tweens.To(() => f, x => f = x, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).OnUpdate(() => n++);
        Tweens.To(() => v, x => v = x, Vector3.One, 0.7f).SetLoops(-1, LoopType.Incremental).SetUpdate(TweenClock.Fixed, true);
        target.DORotate(new Vector3(0, 90, 0), 0.5f).SetLoops(-1, LoopType.Incremental).SetUpdate(TweenClock.Fixed);
        target.DOPath([new(1, 0, 0), new(1, 1, 0), new(0, 1, 1)], 1f, PathType.CatmullRom).SetLoops(-1, LoopType.Yoyo).SetLookAt();
        Tweens.Sequence().Append(target.DOScale(2f, 0.2f)).AppendCallback(() => n++).Append(target.DOScale(1f, 0.2f)).SetLoops(-1);
        var manager = Tweens.Manager;
        // Lets the tweens start and loop first, so that one-time allocations fall before the
        // measurement.
        host.Frames(30);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 200; i++)
        {
            // Steps the manager itself rather than the host, so that nothing else a host frame
            // does is counted.
            manager.FixedStep();
            manager.FrameStep();
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against an empty success: if the tweens had stopped, nothing would be allocated
        // either. The thirty warm-up frames are far too few to reach 200.
        Assert.True(n > 200);
    }
}
