/*
 * Checks the hair as the runner wears it: which style and colour it starts with, and what happens
 * when UpdateHairStyle replaces it. The call destroys the old hair, puts a new one on the head and
 * makes it HairBaseController.instance, so the tests fetch the instance again after each change.
 * With true, the length of each strand is carried over; with false, the new hair keeps its
 * starting length and takes the colour last selected.
 */
using System.Numerics;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Runner.Character;
using ManeDash.Game.Sprays;
using ManeDash.Game.Tests.Runner;

namespace ManeDash.Game.Tests.Hair;

public class HairStyleTests
{
    private static RunnerScene WithHair() => RunnerScene.Create(s => s.WithHair = true);

    /// <summary>
    /// Gives the index of the last shown bone for each strand in the order of HairControllers, so
    /// comparing two lists compares strand with strand.
    /// </summary>
    private static List<int> Lengths(HairBaseController hair) =>
        hair.HairControllers.Select(h => h.GetLastBoneIndex().lastBoneIndex).ToList();

    [Fact]
    public void TheRunnerWearsTheShopStyleOnItsHeadInTheDefaultColour()
    {
        var scene = WithHair();

        var hair = HairBaseController.instance!;
        Assert.Same(scene.Player.HairObject, hair.SceneObject);
        Assert.Same(scene.Player.head, hair.Transform.Parent);
        Assert.Equal(StraightHairTemplate.Name, hair.SceneObject.Name.Replace("(Clone)", ""));
        // The index of the last shown bone: one less than the bones shown.
        Assert.All(Lengths(hair), n => Assert.Equal(StraightHairTemplate.ShownAtStart - 1, n));
        // Without a shop colour: the default gradient, found by the head-hair material's name.
        var gradient = Assert.IsType<GradientSpray>(scene.Player.LastSelectedHair);
        Assert.Equal(HairMaterials.DefaultGradientName, gradient.gradientMaterial!.Name);
        // The colour of the head under the hair must match the gradient's head material, or the
        // scalp would show a different colour from the strands.
        Assert.Equal(gradient.gradientHeadMaterial!.Color, scene.Player.myRenderer!.Materials[0]!.Color);
    }

    [Fact]
    public void AStyleChangeCarriesEveryStrandLengthOverBoneForBone()
    {
        var scene = WithHair();
        var old = HairBaseController.instance!;
        for (int i = 0; i < 9; i++)
            old.AddHairBone();
        // One strand cut back short, one a little shorter: the lengths now differ strand by strand.
        var first = old.HairControllers[0];
        // The marker is the first hidden bone, so setting it to Bones[3] leaves bones 0 to 2
        // shown, which is the length of 2 checked below.
        first.SetLastCuttedBone(first.Bones[3].Transform);
        var second = old.HairControllers[1];
        second.RemoveHairBone();
        // Bones just grown are still opening, so half a second passes before lengths and scales
        // are recorded.
        scene.Host.Seconds(0.5);
        // Lengths, scales and pose are read before the change, because the old hair is destroyed
        // by it.
        var before = Lengths(old);
        var firstScales = old.HairControllers.Select(h => h.FirstBone!.LocalScale.X).ToList();
        var pose = (old.Transform.Position, old.Transform.Rotation);

        scene.Player.UpdateHairStyle(true);
        scene.Host.Frame();

        var made = HairBaseController.instance!;
        Assert.NotSame(old, made);
        // A destroyed scene object converts to false, so this checks destruction although the
        // reference itself is not null.
        Assert.False(old.SceneObject, "the old hair is gone");
        Assert.Same(made.SceneObject, scene.Player.HairObject);
        Assert.Equal(before, Lengths(made));
        Assert.Equal(2, before[0]);
        // Strand 2 was left at full length. This guards against a comparison that passes merely
        // because the strands are equally long.
        Assert.NotEqual(before[0], before[2]);
        Assert.Equal(firstScales, made.HairControllers.Select(h => h.FirstBone!.LocalScale.X).ToList());
        Assert.True(Vector3.Distance(pose.Position, made.Transform.Position) < 0.05f);
    }

    [Fact]
    public void WithoutCarryingTheNewStyleStartsAtItsOwnLengthInTheColourLastTaken()
    {
        var scene = WithHair();
        var old = HairBaseController.instance!;
        for (int i = 0; i < 5; i++)
            old.AddHairBone();
        // The colour is set as the last selected one without being applied to the old hair, so the
        // new hair can only have taken it from the player.
        var plain = new NormalSpray { normalMat = new Platform.Rendering.Material("Plain") { Color = new Platform.Mathematics.Color(0.2f, 0.9f, 0.3f) } };
        scene.Player.LastSelectedHair = plain;

        scene.Player.UpdateHairStyle(false);

        var made = HairBaseController.instance!;
        // The five pick-ups are lost: the new strands show just the bones that the template starts
        // with.
        Assert.All(Lengths(made), n => Assert.Equal(StraightHairTemplate.ShownAtStart - 1, n));
        Assert.All(made.HairRenderers, r => Assert.Same(plain.normalMat, r.SharedMaterial));
        Assert.Equal(CharacterBones.Head, made.Transform.Parent!.SceneObject.Name);
    }
}
