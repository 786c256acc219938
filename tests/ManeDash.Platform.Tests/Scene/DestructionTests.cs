/*
 * Tests when destruction takes effect and how far it reaches. Destroy only marks its target: the
 * object stays usable for the rest of the frame, and at the end its callbacks run and references
 * to it begin to compare equal to null. Most tests therefore call Destroy, run a frame and then
 * look at the references, at the journal written by Probe components, or at what the engine can
 * still find.
 */
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Scene;

public class DestructionTests
{
    [Fact]
    public void DestructionHappensAtTheEndOfTheFrameAndTheReferenceThenReadsAsMissing()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        Probe? probe = null;
        var host = TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            probe = victim.AddComponent(new Probe { Journal = journal });
            var killer = new SceneObject("Killer");
            // This probe has no shared journal and writes to its own list, so the entries checked
            // below come from the victim alone.
            killer.AddComponent(new Probe { WhenUpdate = _ => EngineObject.Destroy(victim) });
        });
        host.Frame();

        // IsDestroyed can be read on the dead object because the C# reference is still there; only
        // the overloaded == and the bool conversion report it as missing.
        Assert.True(victim!.IsDestroyed);
        Assert.True(victim == null);
        Assert.False((bool)victim);
        Assert.True(probe == null);
        // Read from the end, so the test also proves that no other call reaches the victim after
        // OnDestroy.
        Assert.Equal("Victim.OnDisable", journal[^2]);
        Assert.Equal("Victim.OnDestroy", journal[^1]);
        Assert.Null(SceneObject.Find("Victim"));
    }

    [Fact]
    public void ObjectStaysUsableUntilTheEndOfTheFrame()
    {
        SceneObject? victim = null;
        bool aliveAfterDestroyCall = false;
        TestHosts.WithScene(() =>
        {
            victim = new SceneObject("Victim");
            new SceneObject("Killer").AddComponent(new Probe
            {
                WhenUpdate = _ =>
                {
                    EngineObject.Destroy(victim);
                    // Checked straight after the call, in the same Update: != is the engine's
                    // comparison and must still see a live object, and Find must still return it.
                    aliveAfterDestroyCall = victim != null && SceneObject.Find("Victim") is not null;
                },
            });
        }).Frame();

        Assert.True(aliveAfterDestroyCall);
        Assert.True(victim == null);
    }

    [Fact]
    public void DelayedDestructionWaitsForGameTime()
    {
        SceneObject? victim = null;
        var host = TestHosts.WithScene(() => victim = new SceneObject("Victim"));
        EngineObject.Destroy(victim, 0.5f);
        // 0.4 seconds is short of the 0.5 delay and the further 0.2 brings the total to 0.6, which
        // leaves 0.1 on both sides for the length of a frame.
        host.Seconds(0.4);
        Assert.False(victim!.IsDestroyed);
        host.Seconds(0.2);
        Assert.True(victim.IsDestroyed);
    }

    [Fact]
    public void DestroyingAParentDestroysItsChildrenAndDestroyingAComponentKeepsTheObject()
    {
        var journal = new List<string>();
        SceneObject? parent = null, child = null, keeper = null;
        Probe? removable = null;
        var host = TestHosts.WithScene(() =>
        {
            parent = new SceneObject("Parent");
            child = new SceneObject("Child");
            child.AddComponent(new Probe { Journal = journal });
            child.Transform.SetParent(parent.Transform);
            keeper = new SceneObject("Keeper");
            removable = keeper.AddComponent(new Probe { Journal = journal });
        });
        EngineObject.Destroy(parent);
        // The target here is the component, not its object, so Keeper must survive without its
        // Probe and be the one root left.
        EngineObject.Destroy(removable);
        host.Frame();

        Assert.True(child == null);
        Assert.Contains("Child.OnDestroy", journal);
        Assert.Contains("Keeper.OnDestroy", journal);
        Assert.False(keeper!.IsDestroyed);
        Assert.Null(keeper.GetComponent<Probe>());
        Assert.Single(host.Engine.Objects.Roots);
    }

    [Fact]
    public void DestroyingTwiceIsHarmless()
    {
        var journal = new List<string>();
        SceneObject? victim = null;
        var host = TestHosts.WithScene(() => (victim = new SceneObject("V")).AddComponent(new Probe { Journal = journal }));
        EngineObject.Destroy(victim);
        EngineObject.Destroy(victim);
        host.Frame();
        // The first two calls fall in one frame while the victim is alive; this one comes after
        // its death. Together they may cause only one OnDestroy.
        EngineObject.Destroy(victim);
        host.Frame();
        Assert.Single(journal, s => s == "V.OnDestroy");
    }
}
