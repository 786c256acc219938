/*
 * Checks what a cut does to a strand and to the loose piece it throws off. A cut enters through
 * the HairBoneController of a follower; it moves the strand's marker, the first hidden bone, up to
 * the cut and spawns a piece showing the bones below. In these tests k is the index of the cut and
 * m that of the old marker. Followers react only in the next physics step, so Grown and several
 * tests step physics before they cut or compare.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Tests.Hair;

public class StrandCutTests
{
    /// <summary>
    /// The final physics step shows and tags the followers of the grown bones; before it, a cut
    /// could meet followers that are still hidden.
    /// </summary>
    private static HairScene Grown(int pickUps)
    {
        var scene = HairScene.Create();
        for (int i = 0; i < pickUps; i++)
            scene.Hair.AddHairBone();
        scene.FixedSteps(1);
        return scene;
    }

    /// <summary>What a cutter does: cut at the follower, ending at the first hidden follower below it.</summary>
    private static void Cut(HairController strand, int k, Transform? cutter = null, float lifetime = 3f)
    {
        var follower = strand.BonesFollowers[k];
        var end = follower.Transform.Descendants(includeInactive: true).First(t => !t.SceneObject.ActiveInHierarchy);
        follower.GetComponent<HairBoneController>()!.CutHair(end.SceneObject, cutter, follower.Transform.Position, lifetime);
    }

    /// <summary>
    /// The strands on the head use StrandRenderer too, so pieces are told apart by name. Only the
    /// start is compared, which also accepts a suffix added to instantiated objects.
    /// </summary>
    private static SceneObject[] Pieces() =>
        SceneObject.FindObjectsOfType<StrandRenderer>().Select(r => r.SceneObject).Where(o => o.Name.StartsWith(LooseHairTemplate.Name, StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Inactive bones are walked as well, but only those active through the whole chain count,
    /// because a bone below a hidden one is not seen.
    /// </summary>
    private static int ShownBones(SceneObject piece) =>
        piece.Transform.Find(LooseHairPiece.BonesName)!.Descendants(includeInactive: true).Count(b => b.SceneObject.ActiveInHierarchy);

    [Theory]
    [InlineData(10, 3)]
    [InlineData(10, 8)]
    [InlineData(20, 1)]
    public void ACutEndsTheStrandAtTheCutBoneAndThrowsOffTheBonesBelowIt(int pickUps, int k)
    {
        using var scene = Grown(pickUps);
        var strand = scene.Strand(4);
        // The old marker index, one past the last shown bone.
        int m = strand.GetLastBoneIndex().lastBoneIndex + 1;

        Cut(strand, k);

        // Bone k becomes the new marker and m was already hidden, so bones k + 1 to m - 1 are
        // thrown off. With m = 14 and k = 3 that makes 10 bones, 4 to 13.
        Assert.Equal(m - k - 1, strand.cuttedBoneCount);
        Assert.Same(strand.Bones[k].Transform, strand.LastCuttedBone);
        Assert.False(strand.Bones[k].ActiveSelf);
        Assert.Equal(k - 1, strand.GetLastBoneIndex().lastBoneIndex);
        // The marker is flattened to zero in X and keeps 1 in Y, so the strand closes at the cut.
        Assert.Equal(new Vector3(0f, 1f, HairController.MarkerScale.Z), strand.Bones[k].Transform.LocalScale);
        // The old marker is shown again at full scale, still hidden under the cut.
        Assert.True(strand.Bones[m].ActiveSelf);
        Assert.Equal(Vector3.One, strand.Bones[m].Transform.LocalScale);
        var piece = Assert.Single(Pieces());
        Assert.Equal(m - k - 1, ShownBones(piece));
        Assert.NotNull(piece.GetComponent<SpringBoneSimulator>());
    }

    [Fact]
    public void ThePieceWearsACopyOfTheStrandMaterialWithItsTextureMovedToTheCut()
    {
        using var scene = Grown(10);
        var strand = scene.Strand(0);
        var material = scene.StrandMaterial(0);
        Cut(strand, 5);
        var pieceMaterial = Assert.Single(Pieces()).GetComponent<StrandRenderer>()!.SharedMaterial!;
        Assert.NotSame(material, pieceMaterial);
        Assert.Same(material.MainTexture, pieceMaterial.MainTexture);
        // The texture moves by one UvPerBone for each bone above the cut, so the piece continues
        // the pattern where the strand ends.
        Assert.Equal(5 * LooseHairPiece.UvPerBone, pieceMaterial.MainTextureOffset.Y, 5);
        // The strand's own material must keep its offset, or the hair still on the head would
        // shift its texture too.
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);
    }

    [Fact]
    public void ACutAtTheLastShownFollowerThrowsAPieceWithNothingShownAndNoSimulator()
    {
        using var scene = Grown(6);
        var strand = scene.Strand(1);
        // Here k = m - 1, so m - k - 1 is 0: a piece is still spawned, but it has no bones to
        // simulate.
        Cut(strand, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.Equal(0, strand.cuttedBoneCount);
        scene.Frames(1);
        var piece = Assert.Single(Pieces());
        Assert.Equal(0, ShownBones(piece));
        Assert.Null(piece.GetComponent<SpringBoneSimulator>());
    }

    [Fact]
    public void ACutResetsTheOverflowOfAFullStrand()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        // The collected count stands for pick-ups beyond the full length, so the strand is filled
        // first.
        while (strand.CanAddHair())
            strand.AddHairBone();
        strand.IncreamentCollectedCount();
        strand.IncreamentCollectedCount();
        Assert.Equal(2, strand.CollectedHairCount);
        scene.FixedSteps(1);
        Cut(strand, 20);
        Assert.Equal(0, strand.CollectedHairCount);
        // The cut frees bones again, so the strand can grow and later pick-ups must start from an
        // overflow of zero.
        Assert.True(strand.CanAddHair());
    }

    [Fact]
    public void FollowersFromTheCutDownAreHiddenAndUntaggedWithinOnePhysicsStep()
    {
        using var scene = Grown(12);
        var strand = scene.Strand(3);
        int m = strand.GetLastBoneIndex().lastBoneIndex + 1;
        // The state before the cut is checked as well, so that the hidden followers afterwards are
        // known to come from the cut.
        Assert.All(strand.BonesFollowers.Take(m), f => Assert.True(f.ActiveInHierarchy && f.CompareTag(TandrelUtil.HAIR_BONE)));

        Cut(strand, 6);
        scene.FixedSteps(1);

        Assert.All(strand.BonesFollowers.Take(6), f => Assert.True(f.ActiveInHierarchy && f.CompareTag(TandrelUtil.HAIR_BONE)));
        var cut = strand.BonesFollowers[6];
        Assert.False(cut.ActiveInHierarchy);
        // The tag is removed along with the activity, so a trigger that looks for hair no longer
        // accepts this follower.
        Assert.Equal(TandrelUtil.UNTAGGED, cut.Tag);
        Assert.All(strand.BonesFollowers.Skip(6), f => Assert.False(f.ActiveInHierarchy));
        // The colliders must have left the physics world too, otherwise a cutter could still meet
        // hair that is gone.
        Assert.All(strand.BonesFollowers.Skip(6), f => Assert.False(f.GetComponent<BoxCollider>()!.IsLive));
    }

    [Fact]
    public void ASecondCutBelowInTheSameStepIsIgnored()
    {
        using var scene = Grown(12);
        var strand = scene.Strand(2);
        int m = strand.GetLastBoneIndex().lastBoneIndex + 1;
        Cut(strand, 5);
        // The followers below still carry their tag until the next step; a cutter touching them cuts nothing.
        Cut(strand, 9);
        // The first cut, nearer the root, stays in force: the marker, the count and the single
        // piece are those of bone 5.
        Assert.Same(strand.Bones[5].Transform, strand.LastCuttedBone);
        Assert.Equal(m - 5 - 1, strand.cuttedBoneCount);
        Assert.Single(Pieces());
    }

    [Fact]
    public void ACutterPlacesThePieceOverItsCutPointAndBehindTheStrand()
    {
        using var scene = Grown(10);
        var cutter = new SceneObject("Saw");
        cutter.Transform.Position = new Vector3(0.5f, 0.4f, 3f);
        var cutPoint = new SceneObject(HairBoneController.CutPointName);
        // The local position is kept when parenting, so the cut point ends up at a height of 0.4 +
        // 0.3 = 0.7 in the world.
        cutPoint.Transform.SetParent(cutter.Transform, worldPositionStays: false);
        cutPoint.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        var strand = scene.Strand(0);
        var follower = strand.BonesFollowers[4].Transform.Position;

        Cut(strand, 4, cutter.Transform);

        var piece = Assert.Single(Pieces()).Transform.Position;
        // Only the height comes from the cutter. X and Z follow the cut follower, so the saw's own
        // 0.5 and 3 must not show up here.
        Assert.Equal(follower.X, piece.X, 4);
        Assert.Equal(0.7f + HairBoneController.CutPointLift, piece.Y, 4);
        Assert.Equal(follower.Z - HairBoneController.CutterBackOffset, piece.Z, 4);
    }

    [Fact]
    public void ThePieceFallsStraightDownAfterHalfASecondAndIsGoneAfterItsLifetime()
    {
        using var scene = Grown(10);
        Cut(scene.Strand(0), 3, lifetime: 1f);
        var piece = Assert.Single(Pieces());
        var body = piece.GetComponent<Rigidbody>()!;
        float y = piece.Transform.Position.Y;
        // The checks fall at about 0.3, 0.6 and 1.1 s after the cut: before the half-second
        // switch, after it, and past the lifetime of 1 s.
        scene.Seconds(0.3);
        Assert.Equal(RigidbodyConstraints.None, body.Constraints);
        Assert.True(piece.Transform.Position.Y < y);
        scene.Seconds(0.3);
        // With X, Z and rotation frozen, the piece can move only along Y from now on.
        Assert.Equal(RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, body.Constraints);
        scene.Seconds(0.5);
        Assert.True(piece.IsDestroyed);
    }

    [Fact]
    public void CuttingByHandTakesEveryStrandBackToItsFirstBoneOneStrandPerStep()
    {
        using var scene = Grown(8);
        scene.Hair.CutHairManually();
        // The first strand is cut within the call itself, while strand 1 still has its full
        // length. Spreading the cuts over physics steps avoids spawning all the pieces at once.
        Assert.Equal(0, scene.Strand(0).GetLastBoneIndex().lastBoneIndex);
        Assert.Equal(8 + StraightHairTemplate.ShownAtStart - 1, scene.Strand(1).GetLastBoneIndex().lastBoneIndex);
        scene.FixedSteps(StrandLayout.Count);
        Assert.All(scene.Hair.HairControllers, h => Assert.Equal(0, h.GetLastBoneIndex().lastBoneIndex));
        Assert.Equal(StrandLayout.Count, Pieces().Length);
        // The first bone reaches ManualCutScale over time, so the scale is read 0.3 s after the
        // last cut.
        scene.Seconds(0.3);
        Assert.All(scene.Hair.HairControllers, h => Assert.Equal(HairBaseController.ManualCutScale, h.FirstBone!.LocalScale.X, 3));
    }
}
