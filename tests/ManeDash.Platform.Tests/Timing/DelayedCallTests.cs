/*
 * Tests calls that are queued to run later, either on the engine's scheduler or through a
 * component that owns them. Time moves only when a test advances the host, so a counter or journal
 * shows exactly whether and when a call ran.
 */
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tests.Scene;

namespace ManeDash.Platform.Tests.Timing;

public class DelayedCallTests
{
    [Fact]
    public void CallRunsOnceAfterItsDelayOfGameTime()
    {
        var host = TestHosts.WithScene(() => { });
        int fired = 0;
        host.Engine.Scheduler.After(0.3f, () => fired++);
        // 0.25 s stays short of the 0.3 s delay, and 0.1 s more passes it. The extra second
        // afterwards would expose a repeat.
        host.Seconds(0.25);
        Assert.Equal(0, fired);
        host.Seconds(0.1);
        Assert.Equal(1, fired);
        host.Seconds(1);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void CancelledCallNeverRuns()
    {
        var host = TestHosts.WithScene(() => { });
        int fired = 0;
        var call = host.Engine.Scheduler.After(0.1f, () => fired++);
        Assert.True(call.IsPending);
        call.Cancel();
        host.Seconds(0.5);
        Assert.Equal(0, fired);
        Assert.False(call.IsPending);
    }

    [Fact]
    public void CallOfADestroyedOwnerIsDropped()
    {
        Probe? owner = null;
        var host = TestHosts.WithScene(() => owner = new SceneObject("O").AddComponent<Probe>());
        int fired = 0;
        owner!.Invoke(() => fired++, 0.2f);
        // The call is already queued here, and the run below goes well past its 0.2 s delay.
        EngineObject.Destroy(owner.SceneObject);
        host.Seconds(0.5);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void LateCallRunsAfterEveryLateUpdateOfTheSameFrame()
    {
        var journal = new List<string>();
        var host = TestHosts.WithScene(() =>
        {
            // A queues the call during its Update, while the LateUpdate of both objects is still
            // to come.
            new SceneObject("A").AddComponent(new Probe { Journal = journal, WhenUpdate = _ => Engine.Scheduler.LateInFrame(() => journal.Add("late")) });
            new SceneObject("B").AddComponent(new Probe { Journal = journal });
        });
        host.Frame();
        int late = journal.IndexOf("late");
        // This compares the first "late" with the last LateUpdate, so it holds only for a journal
        // of one frame. A missing "late" gives -1 and fails.
        Assert.True(late > journal.LastIndexOf("A.LateUpdate") && late > journal.LastIndexOf("B.LateUpdate"), string.Join(",", journal));
    }

    /// <summary>
    /// Lets the lambda reach the engine while the local host is still being assigned.
    /// </summary>
    private static ManeDash.Platform.Hosting.Engine Engine => ManeDash.Platform.Hosting.Engine.Current;
}
