/*
 * Covers what a scene load throws away, what it keeps and when it takes place. The tests register
 * a builder under a name, load it, and let locals outside the builder count calls across loads.
 * LoadScene only requests the load; the builder runs once the host advances, so a test must run
 * frames before it looks at the result.
 */
using System.Collections;
using ManeDash.Platform.Scene;
using ManeDash.Platform.Tweening;

namespace ManeDash.Platform.Tests.Scene;

public class SceneReloadTests
{
    private sealed class Counter
    {
        public int Value;
    }

    private sealed class Survivor : Behaviour
    {
        public static int Created;

        protected override void Awake()
        {
            Created++;
            // Keep the first instance only, as the game's survivors do.
            if (FindObjectsOfTypeCount() > 1)
            {
                Destroy(SceneObject);
                return;
            }
            DontDestroyOnLoad(SceneObject);
        }

        private static int FindObjectsOfTypeCount() => SceneObject.FindObjectsOfType<Survivor>().Length;
    }

    [Fact]
    public void ReloadRebuildsTheSceneKeepsSurvivorsOnceAndDataAssetsKeepTheirFields()
    {
        var host = TestHosts.Bare();
        var engine = host.Engine;
        engine.Resources.Register("Data/Counter", new Counter());
        int builds = 0;
        SceneObject? firstLevelObject = null;
        engine.Scenes.Register("Main", () =>
        {
            builds++;
            var level = new SceneObject("Level");
            // Set by the first build only, so after the reload it still points at the old level.
            firstLevelObject ??= level;
            new SceneObject("Music").AddComponent<Survivor>();
        });
        host.Load("Main");
        host.Frame();
        engine.Resources.Load<Counter>("Data/Counter")!.Value = 7;

        engine.Scenes.LoadScene("Main");
        Assert.Equal(1, builds);
        host.Frame();
        host.Frame();

        Assert.Equal(2, builds);
        // The reference itself is still set; the comparison with null is true because the object
        // has been destroyed. Assert.Null would look at the bare reference and fail.
        Assert.True(firstLevelObject == null);
        Assert.Single(engine.Objects.All(), o => o.Name == "Level");
        var survivors = SceneObject.FindObjectsOfType<Survivor>();
        // Each of the two builds made a Survivor. The second one found the first and destroyed
        // itself.
        Assert.Single(survivors);
        Assert.True(survivors[0].SceneObject.SurvivesLoads);
        // The builder never touches this asset, so the 7 written before the reload shows that Load
        // hands out the registered instance again.
        Assert.Equal(7, engine.Resources.Load<Counter>("Data/Counter")!.Value);
        Assert.Equal(2, engine.Scenes.LoadCount);
    }

    [Fact]
    public void ReloadDropsTheOldScenesDelayedCallsAndRoutines()
    {
        var host = TestHosts.Bare();
        int fired = 0;
        host.Engine.Scenes.Register("Main", () => { });
        host.Load("Main");
        host.Engine.Scheduler.After(0.1f, () => fired++);
        host.Engine.Scenes.LoadScene("Main");
        // Runs well past the 0.1 s delay, so a count of 0 means the call was dropped and is not
        // just still pending.
        host.Seconds(0.5);
        Assert.Equal(0, fired);
    }

    private sealed class Farewell : Behaviour
    {
        public Action? WhenDestroyed { get; set; }

        protected override void OnDestroy() => WhenDestroyed?.Invoke();
    }

    [Fact]
    public void WhatTheOldScenesOnDestroyLeavesBehindDoesNotReachTheNewScene()
    {
        var host = TestHosts.Bare();
        var engine = host.Engine;
        int calls = 0;
        float faded = 0f;
        engine.Scenes.Register("Main", () => new SceneObject("Level").AddComponent(new Farewell
        {
            WhenDestroyed = () =>
            {
                // All three are created while the old scene is being torn down, so a cleanup that
                // ran only before the OnDestroy calls would miss them.
                new SceneObject("Spark");
                engine.Scheduler.After(0.1f, () => calls++);
                Tweens.To(() => faded, v => faded = v, 1f, 0.1f);
            },
        }));
        host.Load("Main");
        host.Frame();

        engine.Scenes.LoadScene("Main");
        // Longer than the 0.1 s of both the delayed call and the tween, so either would have left
        // its mark by now.
        host.Seconds(0.5);

        Assert.Null(SceneObject.Find("Spark"));
        // The single root is the Level of the new build.
        Assert.Single(engine.Objects.Roots);
        Assert.Equal(0, calls);
        Assert.Equal(0f, faded);
    }

    [Fact]
    public void AnObjectDestroyedInAwakeOfALoadedSceneNeverStarts()
    {
        var journal = new List<string>();
        var host = TestHosts.Bare();
        host.Engine.Scenes.Register("Main", () =>
        {
            new SceneObject("Keeper").AddComponent(new Probe { Journal = journal });
            new SceneObject("Duplicate").AddComponent(new Probe { Journal = journal, WhenAwake = p => EngineObject.Destroy(p.SceneObject) });
        });
        host.Load("Main");
        host.Frame();
        host.Engine.Scenes.LoadScene("Main");
        host.Frames(2);

        Assert.DoesNotContain("Duplicate.Start", journal);
        Assert.DoesNotContain("Duplicate.Update", journal);
        // One for each load. A third would mean the reload destroyed the first Duplicate again.
        Assert.Equal(2, journal.Count(e => e == "Duplicate.OnDestroy"));
        Assert.Equal(2, journal.Count(e => e == "Keeper.Start"));
    }

    [Fact]
    public void ARoutineTheSceneStartsWithoutAnOwnerRunsUntilTheNextLoad()
    {
        int steps = 0;
        IEnumerator Count()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        var host = TestHosts.Bare();
        // With null as the owner there is no behaviour whose destruction would end the routine, so
        // the load itself has to.
        host.Engine.Scenes.Register("Main", () => host.Engine.Routines.Start(null, Count()));
        host.Load("Main");
        host.Frames(3);
        // One step falls to the load and one to each of the three frames: 1 + 3 = 4.
        Assert.Equal(4, steps);

        host.Engine.Scenes.LoadScene("Main");
        host.Frame();
        // The new build starts a routine of its own, so a count of 1 means the old one is gone.
        Assert.Equal(1, host.Engine.Routines.Count);
    }

    [Fact]
    public void LoadingAnUnknownSceneIsAClearError()
    {
        var host = TestHosts.Bare();
        // The name is checked in the call itself, with no frame run, although the load of a known
        // scene waits for one.
        var e = Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nope"));
        Assert.Contains("\"Nope\"", e.Message);
    }
}
