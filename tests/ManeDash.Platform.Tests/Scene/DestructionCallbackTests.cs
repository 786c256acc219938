/*
 * Tests what happens when a dying object's own callbacks change the scene: adding a component,
 * attaching or detaching an object, or starting a coroutine. Each test builds a victim with an
 * OnTheWayOut component whose hook makes the change, calls Destroy, then runs frames so that the
 * destruction is carried out. The checks look both at the objects and at the engine's own lists
 * and counts, because a leftover could stay registered there after its reference already reads as
 * null.
 */
using System.Collections;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Scene;

/// <summary>What the OnDisable / OnDestroy of a dying object may do to the tree it is part of.</summary>
public class DestructionCallbackTests
{
    private sealed class Ticker : Behaviour
    {
        public int Updates;
        public int Awakes;

        protected override void Awake() => Awakes++;

        protected internal override void Update() => Updates++;
    }

    /// <summary>Runs <see cref="Action"/> from its OnDisable or its OnDestroy.</summary>
    private sealed class OnTheWayOut : Behaviour
    {
        public Action<OnTheWayOut>? WhenDisabled { get; set; }
        public Action<OnTheWayOut>? WhenDestroyed { get; set; }

        protected override void OnDisable() => WhenDisabled?.Invoke(this);

        protected override void OnDestroy() => WhenDestroyed?.Invoke(this);
    }

    public enum Moment { OnDisable, OnDestroy }

    /// <summary>
    /// Sets only the hook for the chosen moment; the other stays null and is skipped, so the action
    /// runs at one point of the teardown.
    /// </summary>
    private static OnTheWayOut Hook(SceneObject o, Moment moment, Action<OnTheWayOut> action) =>
        o.AddComponent(moment == Moment.OnDisable ? new OnTheWayOut { WhenDisabled = action } : new OnTheWayOut { WhenDestroyed = action });

    [Theory]
    [InlineData(Moment.OnDisable)]
    [InlineData(Moment.OnDestroy)]
    public void AComponentAddedToADyingObjectNeverComesAlive(Moment moment)
    {
        SceneObject? victim = null;
        Ticker? late = null;
        var host = TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            Hook(victim, moment, w => late = w.SceneObject.AddComponent<Ticker>());
        });
        host.Frame();
        EngineObject.Destroy(victim);
        host.Frames(3);

        // The cast forces a plain reference check, proving that the hook ran and AddComponent
        // returned something. The next line uses the engine's own ==, which also reads a destroyed
        // object as null.
        Assert.NotNull((object?)late);
        Assert.True(late == null, "the added component should be gone with its object");
        // The counters are ordinary fields, so they can still be read after the component is
        // destroyed.
        Assert.Equal(0, late!.Awakes);
        Assert.Equal(0, late.Updates);
        Assert.Equal(0, host.Engine.Behaviours.UpdateCount);
    }

    [Theory]
    [InlineData(Moment.OnDisable)]
    [InlineData(Moment.OnDestroy)]
    public void AnObjectPutUnderADyingObjectByItsCallbacksDiesWithIt(Moment moment)
    {
        SceneObject? victim = null, spawned = null;
        var host = TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            // Gives the victim a child from the start, so the callback adds to a list of children
            // that is not empty.
            new SceneObject("Child").Transform.SetParent(victim.Transform);
            Hook(victim, moment, w =>
            {
                spawned = new SceneObject("Spark");
                spawned.AddComponent<Ticker>();
                // The spark is created outside the dying tree and joins it only here, after the
                // destruction has begun.
                spawned.Transform.SetParent(w.Transform);
            });
        });
        host.Frame();
        EngineObject.Destroy(victim);
        host.Frames(3);

        Assert.True(spawned == null, "an object parented to a dying one should die with it");
        // The pattern tests the bare reference, not the engine's ==, so a Ticker that is still
        // returned has its updates checked, and a missing one counts as zero.
        Assert.Equal(0, spawned!.GetComponent<Ticker>() is { } t ? t.Updates : 0);
        Assert.Equal(0, host.Engine.Behaviours.UpdateCount);
        Assert.Empty(host.Engine.Objects.Roots);
    }

    [Fact]
    public void AChildMovedOutOfADyingTreeByItsCallbacksLeavesNoDeadRootBehind()
    {
        SceneObject? victim = null, child = null;
        var host = TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            child = new SceneObject("Child");
            child.Transform.SetParent(victim.Transform);
            // The child leaves while its parent is in OnDestroy. It must still die with the tree,
            // and must not be left in the root list as a destroyed object.
            Hook(victim, Moment.OnDestroy, _ => child!.Transform.SetParent(null));
        });
        EngineObject.Destroy(victim);
        host.Frame();

        Assert.True(child == null);
        Assert.Empty(host.Engine.Objects.Roots);
        Assert.Empty(host.Engine.Objects.All(includeInactive: true));
    }

    [Fact]
    public void ARoutineStartedInOnDestroyDoesNotOutliveItsBehaviour()
    {
        int steps = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        SceneObject? victim = null;
        var host = TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            Hook(victim, Moment.OnDestroy, w => w.StartCoroutine(Forever()));
        });
        EngineObject.Destroy(victim);
        host.Frame();
        // Taken after the frame of the destruction, since the routine may already have run a step
        // when it was started. Only steps after this point count as outliving the behaviour.
        int afterDestroy = steps;
        host.Frames(5);

        Assert.Equal(afterDestroy, steps);
        Assert.Equal(0, host.Engine.Routines.Count);
    }
}
