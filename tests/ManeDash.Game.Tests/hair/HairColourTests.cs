/*
 * Checks how a colour reaches the strand renderers and how it is read back for a style change.
 * ChangeHairColor takes either a single material, which each strand shares, or a rainbow spray,
 * which deals its materials out over the strands and adds a tinted bridge as second material.
 * GetActiveLastHairPartName then reports length, first bone scale and materials for each strand,
 * in the order of HairControllers.
 */
using ManeDash.Game.Flow;
using ManeDash.Game.Sprays;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Tests.Hair;

public class HairColourTests
{
    [Fact]
    public void APlainOrGradientColourGivesEveryStrandThatOneMaterial()
    {
        using var scene = HairScene.Create();
        var material = scene.Materials.Plain[3].hairMaterial!;
        scene.Hair.ChangeHairColor(material);
        Assert.All(scene.Hair.HairRenderers, r => Assert.Equal([material], r.SharedMaterials));
    }

    [Fact]
    public void ARainbowCyclesItsMaterialsOverTheStrandsWithABridgeTintedLikeTheHead()
    {
        using var scene = HairScene.Create();
        var set = scene.Materials.Rainbows.First(r => r.type == RainbowHairTypes.Rainbow_AmericanFlag);
        var spray = RainBowSpray.From(set)!;
        // The colour is noted before the change, so the end of the test can prove that tinting the
        // bridge did not write into the shared material.
        var bridgeColor = set.hairTopMaterial!.Color;

        scene.Hair.ChangeHairColor(spray);

        var renderers = scene.Hair.HairRenderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var materials = renderers[i].SharedMaterials;
            Assert.Equal(2, materials.Length);
            // The strand index wraps around the number of rainbow materials: with three of them,
            // strand 4 would wear material 1.
            Assert.Equal(set.rainbowMaterials![i % set.rainbowMaterials.Length].Color, materials[0]!.Color);
            Assert.Equal(set.headMaterial!.Color, materials[1]!.Color);
            Assert.Equal(set.headMaterial.GetColor(TandrelUtil.EMISSION_COLOR), materials[1]!.GetColor(TandrelUtil.EMISSION_COLOR));
            // The bridge must be a copy, because recolouring the registry's material would change
            // it for its other users too.
            Assert.NotSame(set.hairTopMaterial, materials[1]);
        }
        // The registry's own bridge keeps its colour.
        Assert.Equal(bridgeColor, set.hairTopMaterial.Color);
    }

    [Fact]
    public void TheLengthOfEachStrandGoesWithItsMaterialsIntoAStyleChange()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 3; i++)
            scene.Hair.AddHairBone();
        var parts = scene.Hair.GetActiveLastHairPartName();
        Assert.Equal(scene.Hair.HairControllers.Count, parts.Count);
        for (int i = 0; i < parts.Count; i++)
        {
            var strand = scene.Strand(i);
            // Despite its name, activeLastName holds the name of the first hidden bone, the marker
            // at which the strand ends.
            Assert.Equal(strand.LastCuttedBone!.SceneObject.Name, parts[i].activeLastName);
            Assert.Equal(strand.FirstBone!.LocalScale.X, parts[i].firstBoneXScale);
            Assert.Equal(strand.MyRenderer!.SharedMaterials, parts[i].activeMats);
        }
        // This pins the actual name after three pick-ups, since the loop above only compares the
        // report with the strand it came from.
        Assert.Equal("Bone106", parts[0].activeLastName);
        Assert.Same(scene.Materials.DefaultHair, scene.Hair.DefaultHairMat);
        Assert.IsType<StrandRenderer>(scene.Strand(0).MyRenderer);
        Assert.Equal(Color.White, scene.Hair.DefaultHairMat!.Color);
    }
}
