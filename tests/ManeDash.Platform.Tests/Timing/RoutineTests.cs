/*
 * Runs iterator routines on a Probe component and checks when each kind of wait lets them
 * continue. Setup supplies a host and an owner, and Marks writes one entry before its wait and one
 * after, so the log tells how far a routine got. Tests start a routine, advance the host by frames
 * or seconds, and read the log. The others use local iterators to cover nesting, stopping and the
 * owner's lifetime.
 */
using System.Collections;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tests.Scene;
using ManeDash.Platform.Timing;

namespace ManeDash.Platform.Tests.Timing;

public class RoutineTests
{
    private static (HeadlessHost Host, Probe Owner) Setup()
    {
        Probe? owner = null;
        var host = TestHosts.WithScene(() => owner = new SceneObject("Owner").AddComponent<Probe>());
        // One frame passes before the owner is handed out, so routines do not start on a component
        // that has yet to see a frame.
        host.Frame();
        return (host, owner!);
    }

    /// <summary>
    /// Calling an iterator method runs none of its body; even "start" is logged only once
    /// StartCoroutine takes the first step.
    /// </summary>
    private static IEnumerator Marks(List<string> log, object? wait, string mark)
    {
        log.Add("start");
        yield return wait;
        log.Add(mark);
    }

    [Fact]
    public void FirstStepRunsAtOnceAndNullWaitsOneFrame()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        owner.StartCoroutine(Marks(log, null, "next frame"));
        // No frame has run since the start, so the entry proves that the first step happens inside
        // StartCoroutine.
        Assert.Equal(new[] { "start" }, log);
        host.Frame();
        Assert.Equal(new[] { "start", "next frame" }, log);
    }

    /// <summary>
    /// The waits are given as factories, so each case gets a new wait object. The frame case counts
    /// on frames of 1/60 s: two must not be enough and the third must be.
    /// </summary>
    public static TheoryData<string, Func<YieldInstruction>, double, double> Waits => new()
    {
        // name, wait, run this long and it must not have resumed, then this long more and it must have
        { "seconds", () => new WaitForSeconds(0.5f), 0.45, 0.1 },
        { "real-time seconds", () => new WaitForSecondsRealtime(0.5f), 0.45, 0.1 },
        { "frames", () => new WaitForFrames(3), 2.0 / 60, 1.0 / 60 },
        { "fixed steps", () => new WaitForFixedSteps(5), 0.06, 0.03 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void EachWaitKindResumesOnTime(string name, Func<YieldInstruction> wait, double notYet, double thenDone)
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        // The case name doubles as the mark that is logged after the wait.
        owner.StartCoroutine(Marks(log, wait(), name));
        host.Seconds(notYet);
        Assert.DoesNotContain(name, log);
        host.Seconds(thenDone);
        Assert.Contains(name, log);
    }

    [Fact]
    public void ScaledWaitsFreezeAtTimeScaleZeroButRealTimeWaitsDoNot()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        owner.StartCoroutine(Marks(log, new WaitForSeconds(0.2f), "scaled"));
        owner.StartCoroutine(Marks(log, new WaitForSecondsRealtime(0.2f), "real"));
        // Both waits are already running when time stops. The scaled one gains nothing during the
        // next second and still needs its full 0.2 s afterwards, which the final 0.25 s covers.
        host.Engine.Time.TimeScale = 0f;
        host.Seconds(1);
        Assert.Contains("real", log);
        Assert.DoesNotContain("scaled", log);
        host.Engine.Time.TimeScale = 1f;
        host.Seconds(0.25);
        Assert.Contains("scaled", log);
    }

    [Fact]
    public void FixedUpdateWaitResumesInsideAFixedStep()
    {
        var (host, owner) = Setup();
        bool inFixed = false;
        IEnumerator Body()
        {
            yield return new WaitForFixedUpdate();
            // Set only on resuming, so the test fails both if the routine never continues and if
            // it continues outside a fixed step.
            inFixed = host.Engine.Time.InFixedStep;
        }
        owner.StartCoroutine(Body());
        host.Seconds(0.05);
        Assert.True(inFixed);
    }

    [Fact]
    public void NestedIteratorsAndRoutinesAreWaitedFor()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.1f);
            log.Add("inner");
        }
        IEnumerator Outer()
        {
            // The first wait yields a bare iterator and the second a routine started on its own;
            // both must hold Outer back. Together they take about 0.2 s of the 0.5 s run.
            yield return Inner();
            log.Add("after inner");
            yield return owner.StartCoroutine(Inner());
            log.Add("after routine");
        }
        owner.StartCoroutine(Outer());
        host.Seconds(0.5);
        Assert.Equal(new[] { "inner", "after inner", "inner", "after routine" }, log);
    }

    [Fact]
    public void RoutinesStopWithTheirOwnerButNotWhenItIsOnlyDisabled()
    {
        var (host, owner) = Setup();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        owner.StartCoroutine(Forever());
        host.Frames(3);
        owner.Enabled = false;
        host.Frames(3);
        int whileDisabled = ticks;
        // The first step and three enabled frames give only 4 ticks, so reaching 6 proves that the
        // routine went on while the component was disabled.
        Assert.True(whileDisabled >= 6);

        // Deactivating the whole object stops the routine, unlike disabling the component.
        owner.SceneObject.SetActive(false);
        host.Frames(3);
        Assert.Equal(whileDisabled, ticks);

        owner.SceneObject.SetActive(true);
        // The object is active again first, so destruction alone accounts for the new routine
        // ending.
        var again = owner.StartCoroutine(Forever());
        EngineObject.Destroy(owner.SceneObject);
        host.Frames(3);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void StopCoroutineEndsOnlyThatRoutine()
    {
        var (host, owner) = Setup();
        var log = new List<string>();
        var a = owner.StartCoroutine(Marks(log, null, "a"));
        owner.StartCoroutine(Marks(log, null, "b"));
        // Both routines have logged "start" and wait for the next frame, so the stop comes before
        // "a" could be written.
        owner.StopCoroutine(a);
        host.Frame();
        Assert.DoesNotContain("a", log);
        Assert.Contains("b", log);
    }

    [Fact]
    public void WaitUntilResumesInTheFrameTheConditionHolds()
    {
        var (host, owner) = Setup();
        bool flag = false, resumed = false;
        IEnumerator Body()
        {
            // The condition reads the captured flag at each check, so setting it later is noticed
            // in the very next frame.
            yield return new WaitUntil(() => flag);
            resumed = true;
        }
        owner.StartCoroutine(Body());
        host.Frames(5);
        Assert.False(resumed);
        flag = true;
        host.Frame();
        Assert.True(resumed);
    }
}
