/*
 * Checks that a change of parent alone can switch a behaviour off, on or awake. Each test builds
 * its scene through TestHosts.WithScene, lets a Probe write its callbacks into a journal, then
 * calls SetParent and compares the journal. The journal is empty before the move, so its entries
 * stem from the move and the frames after it.
 */
using System.Collections;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Scene;

public class ReparentingLifecycleTests
{
    [Fact]
    public void MovingALiveObjectUnderAnInactiveParentSwitchesItOffAndMovingItBackSwitchesItOn()
    {
        var journal = new List<string>();
        SceneObject? parent = null, child = null;
        int steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var host = TestHosts.WithScene(() =>
        {
            parent = new SceneObject("Parent");
            parent.SetActive(false);
            child = new SceneObject("Child");
            child.AddComponent(new Probe { Journal = journal, WhenAwake = p => p.StartCoroutine(Count()) });
        });
        host.Frame();
        journal.Clear();

        child!.Transform.SetParent(parent!.Transform, worldPositionStays: true);
        // Taken after the move: the two frames that follow must not advance the routine, although
        // nothing stopped it explicitly.
        int stepsThen = steps;
        host.Frames(2);
        Assert.Equal(["Child.OnDisable"], journal);
        Assert.Equal(stepsThen, steps);
        Assert.False(child.ActiveInHierarchy);

        child.Transform.SetParent(null, worldPositionStays: true);
        host.Frame();
        // Awake and Start are absent because the object had already woken and started before the
        // journal was cleared.
        Assert.Equal(["Child.OnDisable", "Child.OnEnable", "Child.FixedUpdate", "Child.Update", "Child.LateUpdate"], journal);
    }

    [Fact]
    public void AnObjectBuiltUnderAnInactiveParentWakesWhenMovedOut()
    {
        var journal = new List<string>();
        SceneObject? child = null;
        var host = TestHosts.WithScene(() =>
        {
            var parent = new SceneObject("Parent");
            parent.SetActive(false);
            child = new SceneObject("Child");
            child.Transform.SetParent(parent.Transform);
            child.AddComponent(new Probe { Journal = journal });
        });
        host.Frame();
        Assert.Empty(journal);

        child!.Transform.SetParent(null);
        // No frame has run since the move, so both calls come from within SetParent. Start waits
        // for the next frame and lands at index 2.
        Assert.Equal(["Child.Awake", "Child.OnEnable"], journal);
        host.Frame();
        Assert.Equal("Child.Start", journal[2]);
    }
}
