/*
 * Checks how Singleton finds, remembers and replaces its one component. Reading instance searches
 * the scene only while nothing usable is remembered, so the order of reads and additions decides
 * the outcome of each test. Finding two components at once is an error that costs both of them.
 */
using ManeDash.Game.Flow;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Flow;

public sealed class SingletonTests
{
    public sealed class Lonely : Singleton<Lonely>
    {
    }

    [Fact]
    public void TheOneComponentOfTheSceneIsFoundAndRemembered()
    {
        using var game = new GameTestHost();
        Lonely? made = null;
        game.LoadScene(() => made = new SceneObject("A").AddComponent<Lonely>());

        // This read must come before the second component is added: it is the one that searches
        // and remembers, and with two present the search would destroy both.
        Assert.Same(made, Lonely.instance);
        // Remembered: a second one added later does not trigger the duplicate rule.
        new SceneObject("B").AddComponent<Lonely>();
        Assert.Same(made, Lonely.instance);
    }

    [Fact]
    public void NoComponentGivesNoneAndTheNextReadSearchesAgain()
    {
        using var game = new GameTestHost();
        game.LoadScene(() => { });

        // The null result is not remembered, so the component added next is found without any
        // reset.
        Assert.Null(Lonely.instance);
        var later = new SceneObject("Late").AddComponent<Lonely>();
        Assert.Same(later, Lonely.instance);
    }

    [Fact]
    public void TwoComponentsAreAnAuthoringErrorThatDestroysBoth()
    {
        using var game = new GameTestHost();
        SceneObject? a = null, b = null;
        game.LoadScene(() =>
        {
            a = new SceneObject("A");
            a.AddComponent<Lonely>();
            b = new SceneObject("B");
            b.AddComponent<Lonely>();
        });

        Assert.Null(Lonely.instance);
        Assert.Contains("You have more than one Lonely in the scene. You only need 1, it's a singleton!", game.Errors);
        // Destruction is complete only after a frame has run, so the objects are checked after it.
        game.Host.Frame();
        Assert.True(a!.IsDestroyed);
        Assert.True(b!.IsDestroyed);
    }

    [Fact]
    public void AReadAfterAReloadFindsTheNewSceneObject()
    {
        using var game = new GameTestHost();
        var made = new List<Lonely>();
        game.LoadScene(() => made.Add(new SceneObject("A").AddComponent<Lonely>()));
        Assert.Same(made[0], Lonely.instance);

        // The reload runs the scene's build delegate again, which adds the second entry to made.
        // The remembered component is destroyed by then and must not be returned.
        game.Engine.Scenes.LoadScene(GameTestHost.TestScene);
        game.FinishReload();

        Assert.Equal(2, made.Count);
        Assert.True(made[0].IsDestroyed);
        Assert.Same(made[1], Lonely.instance);
    }

    [Fact]
    public void WritingTheInstanceReplacesTheRememberedOne()
    {
        using var game = new GameTestHost();
        Lonely? first = null;
        game.LoadScene(() => first = new SceneObject("A").AddComponent<Lonely>());
        var other = new SceneObject("B").AddComponent<Lonely>();

        // Both components are in the scene here, and no read has come before. The write alone
        // settles the instance; a search would have found two and given null.
        Lonely.instance = other;

        Assert.Same(other, Lonely.instance);
        Assert.NotSame(first, Lonely.instance);
    }
}
