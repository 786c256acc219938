using System.Numerics;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Hair;

/// <summary>
/// One follower bone of a strand: the collider that cutters and finish platforms touch. A cut here makes the strand
/// bone at the same index the strand's end marker and throws off a loose piece showing the bones that were below it.
/// </summary>
public sealed class HairBoneController : Behaviour
{
    public const string CutPointName = "CutPoint";

    /// <summary>A piece cut by a cutter appears above the cutter's cut point and a little behind the strand.</summary>
    public const float CutPointLift = 0.6f;
    public const float CutterBackOffset = 1.5f;

    private Vector3 defaultScale = Vector3.One;
    public HairController? hairController;

    public Vector3 DefaultScale => defaultScale;

    protected override void Start() => defaultScale = Transform.LocalScale;

    /// <summary>
    /// Cuts the strand at this follower. <paramref name="bone"/> is the first hidden follower below this one (the end of
    /// the shown chain); <paramref name="scissorTransform"/> is the cutter, or null for a cut by the game itself, when
    /// only the y of <paramref name="cutPosition"/> places the piece; the piece lives <paramref name="destroyTime"/> s.
    /// </summary>
    public void CutHair(SceneObject? bone, Transform? scissorTransform, Vector3 cutPosition, float destroyTime)
    {
        var strand = hairController;
        if (strand is null || bone is null)
            return;
        int k = strand.GetBoneIndex(SceneObject);
        int m = strand.GetBoneIndex(bone);
        if (k < 0 || m < 0 || k >= strand.Bones.Count)
            return;
        var cutBone = strand.Bones[k].Transform;
        // Several followers can touch a cutter in the same step; once one above has been cut, the rest are gone.
        if (!cutBone.SceneObject.ActiveInHierarchy)
            return;

        strand.cuttedBoneCount = m - k - 1;
        strand.CollectedHairCount = 0;
        strand.LastCuttedBone = cutBone;
        cutBone.LocalScale = new Vector3(0f, defaultScale.Y, HairController.MarkerScale.Z);

        var position = Transform.Position;
        position.Y = cutPosition.Y;
        if (scissorTransform is not null)
        {
            var cutPoint = scissorTransform.FindDeepChild(CutPointName);
            position.Y = (cutPoint ?? scissorTransform).Position.Y + CutPointLift;
            position.Z = Transform.Position.Z - CutterBackOffset;
        }
        LooseHairPiece.Throw(strand, position, strand.cuttedBoneCount, k, destroyTime);
        cutBone.SceneObject.SetActive(false);
    }
}
