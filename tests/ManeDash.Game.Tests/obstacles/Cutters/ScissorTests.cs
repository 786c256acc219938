/*
 * Checks when a scissor cuts a strand of hair, using real trigger contacts between a cutter and
 * one hair bone. Scene places the bone ten units short of the cutter; a test causes a contact by
 * moving the bone onto it and letting a tenth of a second pass. Cuts are observed through the
 * haptic pulse, which CountingScissor counts. Because the pulse fires once per scissor, the count
 * tells whether a cut happened, not how many.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Obstacles.Cutters;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Obstacles.Cutters;

public sealed class ScissorTests
{
    /// <summary>
    /// Replaces the haptic call with a counter and does not call the base method, so no device
    /// pulse is asked for during the tests.
    /// </summary>
    private sealed class CountingScissor : Scissor
    {
        public int Pulses;

        public override void AdvancedHaptic() => Pulses++;
    }

    private static (GameTestHost Game, GameManager Flow, CountingScissor Cutter, SceneObject Bone) Scene()
    {
        var game = new GameTestHost();
        GameManager? flow = null;
        CountingScissor? cutter = null;
        SceneObject? bone = null;
        game.LoadScene(() =>
        {
            flow = new SceneObject(nameof(GameManager)).AddComponent(new GameManager());
            var scissor = new SceneObject("Scissor1");
            scissor.Transform.Position = new Vector3(0f, 1f, 10f);
            // Both colliders are triggers on kinematic bodies, so a touch raises an event without
            // pushing either object, and the bone stays where a test puts it.
            scissor.AddComponent(new BoxCollider { Size = new Vector3(2f, 1f, 0.5f), IsTrigger = true });
            scissor.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            cutter = scissor.AddComponent(new CountingScissor());

            bone = new SceneObject("Bone3") { Tag = TandrelUtil.HAIR_BONE };
            bone.Transform.Position = new Vector3(0f, 1f, 0f);
            bone.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
            bone.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
            bone.AddComponent<HairBoneController>();
        });
        // One frame runs while the two are still apart, so the tests start from a scene with no
        // contact in it.
        game.Host.Frame();
        return (game, flow!, cutter!, bone!);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void AHairBoneIsCutOnlyWhileTheRunGoesOnAndCuttingIsAllowed(bool runEnded, bool cuttingOn, bool cuts)
    {
        var (game, flow, cutter, bone) = Scene();
        using var _ = game;
        flow.gameFinish = runEnded;
        // canCut is static and belongs to no single scene. It is written after Scene has returned,
        // so that nothing done while loading can replace the value under test.
        Scissor.canCut = cuttingOn;

        bone.Transform.Position = new Vector3(0f, 1f, 10f);
        game.Host.Seconds(0.1);

        Assert.Equal(cuts ? 1 : 0, cutter.Pulses);
        // hasHaptic means that the pulse is still to come: it is true until the first cut and
        // false afterwards.
        Assert.Equal(!cuts, cutter.hasHaptic);
    }

    [Fact]
    public void OnlyTheFirstCutPlaysTheHapticPulse()
    {
        var (game, _, cutter, bone) = Scene();
        using var _game = game;

        // The bone is taken away between touches so that the next pass is a new contact instead of
        // the old one continuing. Three passes must still give one pulse.
        for (int i = 0; i < 3; i++)
        {
            bone.Transform.Position = new Vector3(0f, 1f, 10f);
            game.Host.Seconds(0.1);
            bone.Transform.Position = new Vector3(0f, 1f, 0f);
            game.Host.Seconds(0.1);
        }

        Assert.Equal(1, cutter.Pulses);
    }

    [Fact]
    public void AGuillotineKnowsItselfByItsName()
    {
        var (game, _, cutter, _) = Scene();
        using var _game = game;
        // The object is called Scissor1, so the flag taken from the name has to be false.
        Assert.False(cutter.guillotine);
        Assert.True(Scissor.canCut);
    }
}
