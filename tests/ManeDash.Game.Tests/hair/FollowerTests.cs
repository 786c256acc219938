/*
 * Checks the followers, the tagged trigger boxes that stand in for the hair bones in physics. In
 * each physics step they copy the pose of the shown bones, and growing or cutting a strand changes
 * which of them are active and tagged from the next step on. The tests change bones or the head,
 * step physics and compare followers with bones, or let a Blade trigger meet them and cut the
 * strand through HairBoneController.
 */
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Tests.Hair;

public class FollowerTests
{
    /// <summary>A static trigger that cuts the hair it touches, the way a cutter does.</summary>
    private sealed class Blade : Behaviour
    {
        public readonly List<SceneObject> Touched = [];

        /// <summary>
        /// Contacts without the hair tag are ignored, and a touch is recorded before the cut so
        /// that the test can compare the two. The cut runs from the touched follower to the first
        /// hidden one below it; if none is hidden, null is passed as the end.
        /// </summary>
        protected override void OnTriggerEnter(Collider other)
        {
            if (!other.CompareTag(TandrelUtil.HAIR_BONE))
                return;
            Touched.Add(other.SceneObject);
            var end = other.Transform.Descendants(includeInactive: true).FirstOrDefault(t => !t.SceneObject.ActiveInHierarchy);
            other.GetComponent<HairBoneController>()!.CutHair(end?.SceneObject, null, other.Transform.Position, 3f);
        }
    }

    [Fact]
    public void ShownFollowersTakeThePoseOfTheirBonesEveryPhysicsStep()
    {
        // Without the simulator the bones keep the pose the followers copied at the start of the step.
        using var scene = HairScene.Create(simulate: false);
        for (int i = 0; i < 8; i++)
            scene.Hair.AddHairBone();
        // The grown bones open on the physics clock after the followers' copy; let them finish first.
        scene.FixedSteps(15);
        var strand = scene.Strand(5);
        // The bend in one bone and the move of the head together check that both a local rotation
        // and the motion of the parent reach the followers in a single step.
        strand.Bones[3].Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f);
        scene.Head.Transform.Position += new Vector3(0.4f, 0f, 2f);
        scene.FixedSteps(1);
        for (int i = 0; i <= strand.GetLastBoneIndex().lastBoneIndex; i++)
        {
            var bone = strand.Bones[i].Transform;
            var follower = strand.BonesFollowers[i];
            Assert.True(follower.ActiveInHierarchy);
            Assert.Equal(TandrelUtil.HAIR_BONE, follower.Tag);
            Assert.True(Vector3.Distance(bone.Position, follower.Transform.Position) < 1e-4f);
            // A quaternion and its negative describe the same rotation, so the absolute value of
            // the dot product is compared with 1.
            Assert.True(MathF.Abs(Quaternion.Dot(bone.Rotation, follower.Transform.Rotation)) > 0.99999f);
        }
    }

    [Fact]
    public void GrowingShowsAndTagsTheNextFollowerAtTheNextStep()
    {
        using var scene = HairScene.Create();
        var strand = scene.Strand(0);
        // The last shown index plus one is the first hidden bone, which is the one that the next
        // pick-up shows.
        int next = strand.GetLastBoneIndex().lastBoneIndex + 1;
        var follower = strand.BonesFollowers[next];
        Assert.False(follower.ActiveInHierarchy);
        scene.Hair.AddHairBone();
        scene.FixedSteps(1);
        Assert.True(follower.ActiveInHierarchy);
        Assert.Equal(TandrelUtil.HAIR_BONE, follower.Tag);
        // One pick-up shows one follower; the one after it must stay hidden.
        Assert.False(strand.BonesFollowers[next + 1].ActiveInHierarchy);
    }

    [Fact]
    public void ATriggerTheHairPassesThroughCutsItOnceAtTheFirstFollowerItMeets()
    {
        using var scene = HairScene.Create();
        for (int i = 0; i < 15; i++)
            scene.Hair.AddHairBone();
        scene.FixedSteps(20);
        var strand = scene.Strand(1);
        // The blade is put right on follower 9, but its box of 0.05 may also reach neighbours or
        // other strands, so the test does not assume which follower is met first.
        var target = strand.BonesFollowers[9].Transform.Position;
        var blade = new SceneObject("Blade");
        blade.Transform.Position = target;
        blade.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(0.05f, 0.05f, 0.05f) });
        var cutter = blade.AddComponent<Blade>();
        scene.FixedSteps(3);

        Assert.NotEmpty(cutter.Touched);
        // GetBoneIndex is negative for a follower of another strand, which filters out hits on
        // neighbouring hair.
        var touchedOfStrand = cutter.Touched.Where(t => strand.GetBoneIndex(t) >= 0).Select(strand.GetBoneIndex).ToList();
        Assert.NotEmpty(touchedOfStrand);
        // Several followers of the strand may be touched, and the one nearest the root decides the
        // length. If 8 and 9 were touched, k would be 8 and the last shown bone 7.
        int k = touchedOfStrand.Min();
        Assert.Equal(k - 1, strand.GetLastBoneIndex().lastBoneIndex);
        Assert.All(strand.BonesFollowers.Skip(k), f => Assert.False(f.ActiveInHierarchy));
    }

    [Fact]
    public void TheHairHasABodyOfItsOwnSoItsFollowersDoNotCountAsTheRunner()
    {
        using var scene = HairScene.Create();
        var body = scene.Hair.GetComponent<Rigidbody>();
        Assert.NotNull(body);
        Assert.True(body!.IsKinematic);
        var follower = scene.Strand(0).BonesFollowers[1].GetComponent<BoxCollider>()!;
        Assert.True(follower.IsTrigger);
        // A collider belongs to the nearest body above it. Without a body on the hair itself, the
        // followers would be attached to whatever body the hair is carried by.
        Assert.Same(body, follower.AttachedRigidbody);
    }
}
