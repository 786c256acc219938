using ManeDash.Platform.Scene;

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
        Assert.True(firstLevelObject == null);
        Assert.Single(engine.Objects.All(), o => o.Name == "Level");
        var survivors = SceneObject.FindObjectsOfType<Survivor>();
        Assert.Single(survivors);
        Assert.True(survivors[0].SceneObject.SurvivesLoads);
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
        host.Seconds(0.5);
        Assert.Equal(0, fired);
    }

    [Fact]
    public void LoadingAnUnknownSceneIsAClearError()
    {
        var host = TestHosts.Bare();
        var e = Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nope"));
        Assert.Contains("\"Nope\"", e.Message);
    }
}
