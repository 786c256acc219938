/*
 * Checks how the strands of the hair lengthen, shorten and count overflow as bones are added or
 * removed. Each test builds its own scene, drives the whole hair or a single strand, and then
 * reads back bones, scales and counts. The end marker, LastCuttedBone, ties these together: it
 * sits on the first hidden bone, so the last shown index is one below it. Growing moves the marker
 * towards the tail, and shrinking moves it back towards the root.
 */
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;

namespace ManeDash.Game.Tests.Hair;

public class StrandGrowthTests
{
    /// <summary>
    /// The most bones a strand can show, because the last HiddenTailBones stay hidden; the last
    /// shown index therefore tops out at MaxShown - 1.
    /// </summary>
    private const int MaxShown = StraightHairTemplate.BoneCount - HairController.HiddenTailBones;

    [Fact]
    public void ANewStrandShowsItsFirstBonesAndBone100LiesAboveThem()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        Assert.Equal(StraightHairTemplate.BoneCount, strand.Bones.Count);
        Assert.Equal(StraightHairTemplate.BoneCount, strand.BonesFollowers.Count);
        Assert.Equal(StraightHairTemplate.ShownAtStart - 1, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.Equal(HairBaseController.Bone100Name, strand.Bones[1].Name);
        Assert.Same(strand.Bones[StraightHairTemplate.ShownAtStart].Transform, strand.LastCuttedBone);
        Assert.Equal(StrandLayout.Count, scene.Hair.HairControllers.Count);
        Assert.Equal(StrandLayout.Count, scene.Hair.HairRenderers.Count);
    }

    /// <summary>
    /// The first row implies a starting index of 3, and each pick-up adds one: 10 pick-ups give 3 +
    /// 10 = 13. The third row reaches the cap exactly, and the fourth overshoots it, which must
    /// leave the index where it was.
    /// </summary>
    [Theory]
    [InlineData(1, 4)]
    [InlineData(10, 13)]
    [InlineData(MaxShown - StraightHairTemplate.ShownAtStart, MaxShown - 1)]
    [InlineData(MaxShown + 5, MaxShown - 1)]
    public void EachPickUpShowsOneMoreBoneUpToSixShortOfTheChain(int pickUps, int lastIndex)
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < pickUps; i++)
            scene.Hair.AddHairBone();
        foreach (var strand in scene.Hair.HairControllers)
        {
            Assert.Equal(lastIndex, strand.GetLastBoneIndex().lastBoneIndex);
            var marker = strand.LastCuttedBone!;
            Assert.False(marker.SceneObject.ActiveSelf);
            Assert.Equal(HairController.MarkerScale, marker.LocalScale);
            // Together the two checks cover the whole chain, so a gap among the shown bones or a
            // stray visible tail bone fails.
            Assert.All(strand.Bones.Take(lastIndex + 1), b => Assert.True(b.ActiveInHierarchy));
            Assert.All(strand.Bones.Skip(lastIndex + 1), b => Assert.False(b.ActiveInHierarchy));
        }
    }

    [Fact]
    public void GrowingThickensTheFirstBoneUpToItsLimit()
    {
        using var scene = HairScene.Create();
        var first = scene.Strand(0).FirstBone!;
        scene.Hair.AddHairBone();
        Assert.Equal(StraightHairTemplate.FirstBoneScale + HairController.FirstBoneStep, first.LocalScale.X, 4);
        for (int i = 0; i < 10; i++)
            scene.Hair.AddHairBone();
        Assert.Equal(HairController.FirstBoneMaxScale, first.LocalScale.X, 4);
    }

    [Fact]
    public void APickUpAtFullLengthOnlyAddsOverflowAndTheHairLengthStillRises()
    {
        using var scene = HairScene.Create();
        // The strands start equal and grow together, so they fill on the same pass and the loop
        // ends with none able to grow.
        while (scene.Hair.HairControllers.All(h => h.CanAddHair()))
        {
            scene.Hair.AddHairBone();
            scene.Hair.IncreamentCollectedHairCount();
        }
        // The pick-up that filled the strands counted as overflow too: growing runs before the overflow step.
        Assert.All(scene.Hair.HairControllers, h => Assert.Equal(1, h.CollectedHairCount));
        int length = scene.Hair.GetHairLength();
        var markers = scene.Hair.HairControllers.Select(h => h.LastCuttedBone).ToArray();

        scene.Hair.AddHairBone();
        scene.Hair.IncreamentCollectedHairCount();

        Assert.Equal(markers, scene.Hair.HairControllers.Select(h => h.LastCuttedBone).ToArray());
        Assert.All(scene.Hair.HairControllers, h => Assert.Equal(2, h.CollectedHairCount));
        // The length rises by one, not by one per strand, although the count of each strand went
        // up.
        Assert.Equal(length + 1, scene.Hair.GetHairLength());
        Assert.Equal(2, scene.Hair.GetBiggestCollectedHairCount());
        Assert.True(scene.Hair.ControlAllHairOpened());
    }

    [Fact]
    public void OverflowCountsOnlyOnStrandsAtFullLength()
    {
        using var scene = HairScene.Create();
        var full = scene.Strand(0);
        while (full.CanAddHair())
            full.AddHairBone();
        scene.Hair.IncreamentCollectedHairCount();
        Assert.Equal(1, full.CollectedHairCount);
        Assert.All(scene.Hair.HairControllers.Skip(1), h => Assert.Equal(0, h.CollectedHairCount));
        // The full strand counts its last index plus its one overflow piece; the others count only
        // their last index, ShownAtStart - 1. The cast keeps the division from dropping the
        // fraction.
        float expected = (full.GetLastBoneIndex().lastBoneIndex + 1 + (StrandLayout.Count - 1) * (StraightHairTemplate.ShownAtStart - 1)) / (float)StrandLayout.Count;
        Assert.Equal(expected, scene.Hair.GetCurrentHairBoneAverage(), 4);
        Assert.Same(full, scene.Hair.GetLongestHairStrand().hairController);
    }

    [Fact]
    public void ShrinkingStopsAtTheFirstBoneAndKeepsItAtLeastHalfThick()
    {
        using var scene = HairScene.Create();
        // Ten removals are more than a strand can give: from index 3 it reaches 0 after three, and
        // the rest must leave the first bone shown.
        scene.Hair.RemoveHairBone(10);
        var strand = scene.Strand(0);
        Assert.Same(strand.Bones[1].Transform, strand.LastCuttedBone);
        Assert.Equal(0, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.True(strand.Bones[0].ActiveInHierarchy);
        Assert.Equal(HairController.FirstBoneMinScale, strand.FirstBone!.LocalScale.X, 4);
    }

    [Fact]
    public void ShrinkingHidesTheLastShownBoneAndThinsTheFirst()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 6; i++)
            scene.Hair.AddHairBone();
        var strand = scene.Strand(2);
        int before = strand.GetLastBoneIndex().lastBoneIndex;
        // Held before the removal, because this bone then becomes the hidden end marker.
        var lastShown = strand.Bones[before];
        scene.Hair.RemoveHairBone(1);
        Assert.Equal(before - 1, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.Same(lastShown.Transform, strand.LastCuttedBone);
        Assert.False(lastShown.ActiveSelf);
        Assert.Equal(HairController.FirstBoneMaxScale - HairController.FirstBoneStep, strand.FirstBone!.LocalScale.X, 4);
    }

    [Fact]
    public void AStrandWithoutAnEndMarkerReportsLengthOneAndCannotGrow()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        strand.LastCuttedBone = null;
        Assert.Equal(1, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.False(strand.CanAddHair());
        // Without a marker both calls must do nothing, neither throwing nor creating one.
        strand.AddHairBone();
        strand.RemoveHairBone();
        Assert.Null(strand.LastCuttedBone);
    }

    [Fact]
    public void AGrownBoneOpensToFullScaleOnThePhysicsClock()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        // Taken before growing, since the marker then moves on and this bone becomes the newly
        // shown one. It is active at once, but its scale reaches one only as fixed steps run.
        var opened = strand.LastCuttedBone!;
        scene.Hair.AddHairBone();
        Assert.True(opened.SceneObject.ActiveSelf);
        scene.FixedSteps(12);
        Assert.Equal(System.Numerics.Vector3.One, opened.LocalScale);
    }
}
