using System.Globalization;
using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Shop;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The hair styles' templates, the default "StraightHair" among them: strands from the scalp, each a chain of
/// <see cref="BoneCount"/> bones ("Bone099", "Bone100", … down the strand) under its "Bones" node, with a follower chain
/// of trigger boxes beside it under "BonesFollower". "Bone100", the second bone, lies above every bone that can be grown
/// or cut, so stretching it at the finish stretches the whole strand. The hair starts <see cref="ShownAtStart"/> bones
/// long; the simulator swings the chains once the runner connects it to the body's hair contacts. The styles differ in
/// where the strands grow, how thick they are and how their tubes wind (<see cref="HairStyleDesign"/>).
/// </summary>
public static class StraightHairTemplate
{
    /// <summary>The shop's default hair style, by whose name the style's templates are found.</summary>
    public const string Name = ShopPrefManager.DEF_HAIRSTYLE;
    public const string FollowersName = "BonesFollower";
    public const string StrandPrefix = "Hair";
    public const string FollowerPrefix = "Follower";

    public const int BoneCount = 46;
    public const int ShownAtStart = 4;
    public const int FirstBoneNumber = 99;

    /// <summary>Length of one bone in the hair root's units (metres on a runner of scale 1).</summary>
    public const float BoneLength = 0.22f;

    /// <summary>
    /// From the root node deep in the head to the first bone, in the scalp: the strand swings about a point inside
    /// the head, and this first, hidden piece is long enough to swing steadily.
    /// </summary>
    public const float RootOffset = 0.12f;

    /// <summary>The first bone's x-scale at the start; every pick-up adds 0.15, up to 1.25.</summary>
    public const float FirstBoneScale = 0.8f;

    /// <summary>The hair root's turn on the head during the run, in degrees.</summary>
    public static readonly Vector3 RunTilt = new(-23f, 0f, 0f);

    public const int StrandSides = 6;

    public const float RootRadius = HairStyleCatalogue.RootRadius;
    public const float TipRadius = HairStyleCatalogue.TipRadius;

    /// <summary>Follower boxes: the bone's length along the strand, a little thicker than the strand.</summary>
    public static readonly Vector3 FollowerBox = new(BoneLength, 0.12f, 0.12f);

    public static string BoneName(int index) => "Bone" + (FirstBoneNumber + index).ToString("000", CultureInfo.InvariantCulture);

    public static string FollowerName(int index) => FollowerPrefix + (FirstBoneNumber + index).ToString("000", CultureInfo.InvariantCulture);

    public static Template Create(Material hairMaterial) => Create(HairStyleCatalogue.Straight, hairMaterial);

    public static Template Create(HairStyleDesign style, Material hairMaterial) => new(style.Name, () => Build(style, hairMaterial));

    /// <summary>A fresh hair tree; its components wake once the template's build is over.</summary>
    public static SceneObject Build(Material hairMaterial) => Build(HairStyleCatalogue.Straight, hairMaterial);

    public static SceneObject Build(HairStyleDesign style, Material hairMaterial)
    {
        var root = new SceneObject(style.Name);
        new SceneObject(HairBaseController.SPRINGBOUNCEPARTS).Transform.SetParent(root.Transform, worldPositionStays: false);
        for (int i = 0; i < style.Roots.Count; i++)
            Strand(root.Transform, i, style, style.Roots[i], hairMaterial);

        // Its own body keeps the followers' trigger messages away from the runner's body.
        root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // Tilted down while it runs, so the strands fall down the back; the finish turns the root up from here.
        root.Transform.LocalEulerAngles = RunTilt;
        var simulator = root.AddComponent(new SpringBoneSimulator { Parameters = HairSpringSettings.Run, Enabled = false });
        var hair = root.AddComponent(new HairBaseController { hairStyle = style.Type, springBonesController = simulator });
        hair.UpdateSpringChains();
        return root;
    }

    private static void Strand(Transform root, int index, HairStyleDesign style, StrandRoot at, Material material)
    {
        var strand = new SceneObject(StrandPrefix + (index + 1).ToString(CultureInfo.InvariantCulture));
        strand.Transform.SetParent(root, worldPositionStays: false);
        // The strand's frame lies along its fall, so every bone rests with no turn of its own: the chain is straight
        // from the root, which is what the simulator swings steadily.
        // Roots are laid out on the scalp in the head's space; the hair root is tilted, so they are turned back by the
        // tilt to stay on the scalp. Falls stay in the tilted space: the tilt is what lays the strands down the back.
        var onScalp = Vector3.Transform(at.Position, Quaternion.Inverse(Rotations.Euler(RunTilt)));
        strand.Transform.LocalPosition = onScalp - at.Fall * RootOffset;
        strand.Transform.LocalRotation = BoneChain.FromTo(Vector3.UnitX, at.Fall);

        var bonesRoot = new SceneObject(HairBaseController.BonesName).Transform;
        bonesRoot.SetParent(strand.Transform, worldPositionStays: false);
        var bones = BoneChain.Build(bonesRoot, BoneCount, BoneName, RootOffset, BoneLength);

        // The followers mirror the bones pose for pose, under a root on the same pose as "Bones".
        var followersRoot = new SceneObject(FollowersName).Transform;
        followersRoot.SetParent(strand.Transform, worldPositionStays: false);
        var followers = BoneChain.Build(followersRoot, BoneCount, FollowerName, RootOffset, BoneLength);

        var controller = strand.AddComponent(new HairController
        {
            bonesParent = bonesRoot,
            bonesFollower = followersRoot,
            style = style.StrandStyle,
        });
        for (int i = 0; i < BoneCount; i++)
        {
            var follower = followers[i].SceneObject;
            follower.AddComponent(new BoxCollider { IsTrigger = true, Center = new Vector3(BoneLength * 0.5f, 0f, 0f), Size = FollowerBox });
            follower.AddComponent(new HairBoneController { hairController = controller });
            // Every follower carries the tag; hidden ones count for nothing, and only one hidden by itself loses it.
            follower.Tag = TandrelUtil.HAIR_BONE;
            follower.Layer = GameLayers.HairBone;
        }

        // The first bone starts thin; the end marker is hidden and flat, so the bones under it fold into it.
        bones[0].LocalScale = new Vector3(FirstBoneScale, 1f, 1f);
        followers[0].LocalScale = bones[0].LocalScale;
        bones[ShownAtStart].LocalScale = HairController.MarkerScale;
        followers[ShownAtStart].LocalScale = HairController.MarkerScale;
        bones[ShownAtStart].SceneObject.SetActive(false);
        followers[ShownAtStart].SceneObject.SetActive(false);
        followers[ShownAtStart].SceneObject.Tag = TandrelUtil.UNTAGGED;

        followersRoot.SceneObject.AddComponent(new BoneFollower { targetBonesParent = bonesRoot });
        strand.AddComponent(new StrandRenderer
        {
            RootBone = bones[0],
            RootRadius = style.RootRadius,
            TipRadius = style.TipRadius,
            // Thin strands read round with six sides; every side costs vertices on every strand of every runner.
            Sides = StrandSides,
            // Coils and plaits turn within a bone and need the extra rings; straight and gently waved strands do not.
            Subdivisions = style.Shape is StrandShape.Coil or StrandShape.Plait ? 3 : 2,
            Shape = style.Shape,
            ShapeAmplitude = style.ShapeAmplitude,
            ShapeTurnsPerBone = style.ShapeTurnsPerBone,
            UvPerBone = LooseHairPiece.UvPerBone,
            SharedMaterials = [material],
        });
    }
}
