/*
 * Tests the order in which the engine calls behaviours, within a frame and over an object's life.
 * Probe components write their calls to a shared journal, and the tests compare that list, often
 * in full, so an extra call fails as surely as a missing one. Scenes are built through TestHosts
 * and then driven by hand with Frame or Frames, which lets a test look at the journal between
 * frames. The later tests cover activation, time scale, fixed steps and exceptions thrown by a
 * behaviour.
 */
using ManeDash.Platform.Scene;
using ManeDash.Platform.Timing;

namespace ManeDash.Platform.Tests.Scene;

public class PhaseOrderTests
{
    [Fact]
    public void AllAwakesOfALoadedSceneEndBeforeAnyStart()
    {
        var journal = new List<string>();
        TestHosts.WithScene(() =>
        {
            new SceneObject("A").AddComponent(new Probe { Journal = journal });
            new SceneObject("B").AddComponent(new Probe { Journal = journal });
        }).Frame();

        int lastAwake = journal.FindLastIndex(s => s.EndsWith(".Awake"));
        // Gives -1 when no Start was written, which fails the comparison below instead of passing
        // unnoticed.
        int firstStart = journal.FindIndex(s => s.EndsWith(".Start"));
        Assert.Equal(2, journal.Count(s => s.EndsWith(".Awake")));
        Assert.True(lastAwake < firstStart, string.Join(", ", journal));
    }

    [Fact]
    public void AnObjectInstantiatedDuringAwakeRunsItsAwakeAtOnce()
    {
        var journal = new List<string>();
        var host = TestHosts.Bare();
        var child = host.Engine.Templates.Register("Child", () =>
        {
            var o = new SceneObject("Child");
            o.AddComponent(new Probe { Journal = journal });
            return o;
        });
        host.Engine.Scenes.Register("Test", () =>
            new SceneObject("Parent").AddComponent(new Probe
            {
                Journal = journal,
                WhenAwake = p =>
                {
                    // Runs inside the parent's Awake. The clone's Awake and OnEnable must both
                    // finish before this call returns, which is why they stand ahead of "after
                    // Instantiate" in the expected list.
                    child.Instantiate();
                    p.Journal.Add("after Instantiate");
                },
            }));
        host.Load("Test");

        // No frame has been run, so the exact list also shows that loading alone calls no Start.
        Assert.Equal(new[] { "Parent.Awake", "Child(Clone).Awake", "Child(Clone).OnEnable", "after Instantiate", "Parent.OnEnable" }, journal);
    }

    [Fact]
    public void AwakeOfATemplateSeesTheWholeTree()
    {
        var host = TestHosts.Bare();
        bool childFoundInAwake = false;
        var template = host.Engine.Templates.Register("Tree", () =>
        {
            var root = new SceneObject("Root");
            // The probe is added before the leaf exists, so Find succeeds only if Awake is held
            // back until the factory has returned the finished tree.
            root.AddComponent(new Probe { WhenAwake = p => childFoundInAwake = p.Transform.Find("Leaf") is not null });
            new SceneObject("Leaf").Transform.SetParent(root.Transform);
            return root;
        });
        host.Engine.Scenes.Register("Test", () => { });
        host.Load("Test");

        var clone = template.Instantiate();

        // The clone takes its name from the registered "Tree", not from the object's own name
        // "Root".
        Assert.Equal("Tree(Clone)", clone.Name);
        Assert.True(childFoundInAwake);
    }

    [Fact]
    public void OneFrameRunsThePhasesInOrder()
    {
        var journal = new List<string>();
        var host = TestHosts.WithScene(() => new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        // Equal to one fixed step (50 steps per second), so the frame measured below contains
        // exactly one FixedUpdate.
        host.FrameTime = 0.02f;
        host.Frame();
        // The first frame used up Awake, OnEnable and Start; clearing leaves only the calls of an
        // ordinary frame.
        journal.Clear();
        host.Engine.Scheduler.LateInFrame(() => journal.Add("late call"));
        host.Frame();

        Assert.Equal(new[] { "P.FixedUpdate", "P.Update", "P.LateUpdate", "late call" }, journal);
    }

    [Fact]
    public void DisabledBehaviourIsNotUpdatedAndStartsWhenFirstEnabled()
    {
        var journal = new List<string>();
        Probe? probe = null;
        // Enabled is set before the component is added, so OnEnable has no chance to run. Awake
        // runs all the same, since it does not depend on Enabled.
        var host = TestHosts.WithScene(() => probe = new SceneObject("P").AddComponent(new Probe { Journal = journal, Enabled = false }));
        host.Frames(3);
        Assert.Equal(new[] { "P.Awake" }, journal);

        probe!.Enabled = true;
        host.Frame();

        // FixedUpdate is filtered out because the number of fixed steps in a frame depends on the
        // frame time, which this test does not set.
        Assert.Equal(new[] { "P.Awake", "P.OnEnable", "P.Start", "P.Update", "P.LateUpdate" }, journal.Where(s => !s.EndsWith("FixedUpdate")));
    }

    [Fact]
    public void DeactivatingAParentDisablesChildrenAndHidesThemFromFinds()
    {
        var journal = new List<string>();
        SceneObject? parent = null;
        var host = TestHosts.WithScene(() =>
        {
            parent = new SceneObject("Parent");
            var child = new SceneObject("Child") { Tag = "Hair" };
            child.AddComponent(new Probe { Journal = journal });
            child.Transform.SetParent(parent.Transform);
        });
        host.Frame();

        // Only the parent is switched off. The child must get OnDisable and vanish from the
        // searches at once, as no frame runs before the checks.
        parent!.SetActive(false);

        Assert.Contains("Child.OnDisable", journal);
        Assert.Null(SceneObject.Find("Child"));
        Assert.Null(SceneObject.FindWithTag("Hair"));
        Assert.Empty(SceneObject.FindObjectsOfType<Probe>());
        parent.SetActive(true);
        Assert.NotNull(SceneObject.FindWithTag("Hair"));
        Assert.Single(SceneObject.FindObjectsOfType<Probe>());
    }

    [Fact]
    public void ObjectAddedDuringUpdateStartsNextFrame()
    {
        var journal = new List<string>();
        bool spawned = false;
        var host = TestHosts.WithScene(() => new SceneObject("Spawner").AddComponent(new Probe
        {
            WhenUpdate = _ =>
            {
                // Update runs again in the second frame; without this guard a second "Late" would
                // add its own entries to the journal.
                if (spawned) return;
                spawned = true;
                new SceneObject("Late").AddComponent(new Probe { Journal = journal });
            },
        }));
        host.Frame();
        // Awake and OnEnable run as soon as the object is added, but nothing more in that frame,
        // not even LateUpdate.
        Assert.Equal(new[] { "Late.Awake", "Late.OnEnable" }, journal);
        host.Frame();
        Assert.Equal("Late.Start", journal[2]);
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsAndScaledTime()
    {
        var journal = new List<string>();
        var host = TestHosts.WithScene(() => new SceneObject("P").AddComponent(new Probe { Journal = journal }));
        host.Engine.Time.TimeScale = 0f;
        double before = host.Engine.Time.Time;
        host.Frames(10);

        Assert.DoesNotContain("P.FixedUpdate", journal);
        // Exact equality is intended: at scale zero the frames must add nothing at all, while
        // unscaled time moves on.
        Assert.Equal(before, host.Engine.Time.Time);
        Assert.True(host.Engine.Time.UnscaledTime > 0.1);
    }

    /// <summary>
    /// Each row covers one second, so 50 steps of 0.02 are due. The remainder must carry over
    /// between frames: at 0.05 a frame holds 2.5 steps, and dropping the half would give 40 instead
    /// of 50; at 0.01 no step would ever run.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 60, 50)]
    [InlineData(0.05f, 20, 50)]
    [InlineData(0.01f, 100, 50)]
    public void FixedStepsKeepPaceWithScaledTime(float frameTime, int frames, int expectedSteps)
    {
        var host = TestHosts.WithScene(() => { });
        host.FrameTime = frameTime;
        // Measured as a difference, so steps counted before the test began do not matter.
        int before = host.Engine.Time.FixedStepCount;
        host.Frames(frames);
        Assert.Equal(expectedSteps, host.Engine.Time.FixedStepCount - before);
        Assert.Equal(GameTime.DefaultFixedDeltaTime, host.Engine.Time.FixedDeltaTime);
    }

    [Fact]
    public void AnExceptionInUpdateIsLoggedAndPlayGoesOnWhenNotRethrowing()
    {
        int updates = 0;
        var host = TestHosts.WithScene(() => new SceneObject("Bad").AddComponent(new Probe
        {
            WhenUpdate = _ =>
            {
                updates++;
                throw new InvalidOperationException("boom");
            },
        }), rethrow: false);
        host.Frames(3);
        // Three updates in three frames show that a behaviour is not switched off for throwing,
        // and each throw is counted as one error.
        Assert.Equal(3, updates);
        Assert.Equal(3, host.Engine.ErrorCount);
        Assert.Contains(host.Engine.Log.Recent, l => l.Text.Contains("boom"));
    }
}
