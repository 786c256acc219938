using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Hair.Building;
using ManeDash.Game.Shop;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Builds the playable characters from their designs (<see cref="CharacterCatalogue"/>), in the run and in the showroom:
/// the rigged body, the runner's body and capsule, its controllers, and the colliders the hair keeps out of. The head bone is taken out of the neck: during
/// the run it is pinned to a smoothed follow point, so the hair hanging from it does not shake with every stride.
/// </summary>
public static class RunnerCharacter
{
    public const string Name = ShopPrefManager.DEF_PLAYER;
    public const string HeadFollowPointName = "HeadFollowPoint";

    public const float CapsuleHeight = 1.8f;
    public const float CapsuleRadius = 0.35f;

    /// <summary>The head above the neck bone while it is pinned during the run, and once it is back under the neck.</summary>
    public static readonly Vector3 HeadLocalPos = new(0f, 0.15f, 0f);

    /// <summary>The default character, "Player0".</summary>
    public static CharacterDesign Default => CharacterCatalogue.All[0];

    public static Template Game { get; } = GameTemplate(Default);

    public static Template Showroom { get; } = ShowroomTemplate(Default);

    public static Template GameTemplate(CharacterDesign design) => new(design.Name, () => BuildGame(design));

    public static Template ShowroomTemplate(CharacterDesign design) => new(design.Name, () => BuildShowroom(design));

    private static SceneObject BuildGame(CharacterDesign design)
    {
        var root = new SceneObject(design.Name) { Tag = TandrelUtil.PLAYER };
        var (skeleton, parts) = Model(root, design);
        // Without a shop colour the runner wears the default gradient, found by its head-hair material's name.
        parts.HeadHair.SharedMaterial!.Name = HairMaterials.DefaultGradientName + HairMaterials.HeadSuffix;
        var neck = skeleton.Neck;
        var head = skeleton.Head;

        // Pinned to the follow point in the run; the player controller hangs it back under the neck when the run ends.
        head.SetParent(root.Transform, worldPositionStays: true);
        var follow = new SceneObject(HeadFollowPointName).Transform;
        follow.SetParent(root.Transform, worldPositionStays: false);
        follow.Position = neck.Position + HeadLocalPos;
        head.Position = follow.Position;
        NeckSleeve(head, design.Look);
        HairContacts(skeleton, head);

        root.AddComponent(new Rigidbody { Mass = 60f, Friction = 0f, Constraints = RigidbodyConstraints.FreezeRotation });
        root.AddComponent(new CapsuleCollider
        {
            Center = new Vector3(0f, CapsuleHeight * 0.5f, 0f),
            Height = CapsuleHeight,
            Radius = CapsuleRadius,
        });
        var animator = root.AddComponent(new Animator { Controller = CharacterAnimations.Runner });
        root.AddComponent(new SpringBoneSimulator());
        root.AddComponent<PlayerMovementController>();
        root.AddComponent(new PlayerController
        {
            playerType = design.Type,
            hairMaterialIndex = 0,
            animator = animator,
            headFollowPoint = follow,
            head = head,
            neck = neck,
            myRenderer = parts.HeadHair,
            setHairRot = true,
            headLocalPos = HeadLocalPos,
            headLocalRot = Vector3.Zero,
            hairLocalRot = RunnerHairPose.WinRotation,
            hairBaseLocalPos = RunnerHairPose.WinPosition,
            hairFailLocalRot = RunnerHairPose.FallBackRotation,
            hairYoyoRot = RunnerHairPose.SwayRotation,
            hairScale = Vector3.One,
        });
        return root;
    }

    private static SceneObject BuildShowroom(CharacterDesign design)
    {
        var root = new SceneObject(design.Name);
        Model(root, design);
        root.AddComponent(new Animator { Controller = CharacterAnimations.Showroom });
        return root;
    }

    /// <summary>
    /// The model, always the root's first child and named after the model type: the bones and the body pieces riding
    /// on them, scaled as a whole to the character's height.
    /// </summary>
    private static (CharacterSkeleton Skeleton, CharacterBodyParts Parts) Model(SceneObject root, CharacterDesign design)
    {
        var model = new SceneObject(design.Type.ToString());
        model.Transform.SetParent(root.Transform, worldPositionStays: false);
        model.Transform.LocalScale = new Vector3(design.Height);
        var skeleton = CharacterRig.Build(model.Transform);
        return (skeleton, CharacterBody.Dress(skeleton, design));
    }

    // The pinned head sits higher over the neck than the rig's rest pose; a short piece of neck under it closes the gap.
    private static void NeckSleeve(Transform head, CharacterLook look)
    {
        var sleeve = MeshRenderer.Create(CharacterBones.Head + " Neck Mesh", Primitives.Get(PrimitiveType.Capsule), new Material("Skin") { Color = look.Skin }, head);
        // The capsule is 2 long and 1 across: this one is 0.12 long and 0.09 across, reaching down to the neck's own piece.
        sleeve.Transform.LocalPosition = new Vector3(0f, -0.04f, -0.005f);
        sleeve.Transform.LocalScale = new Vector3(0.09f, 0.06f, 0.09f);
    }

    /// <summary>The shapes the hair keeps out of: the head, the torso and the shoulders.</summary>
    private static void HairContacts(CharacterSkeleton skeleton, Transform head)
    {
        var p = skeleton.Proportions;
        var skull = Contact("HeadContact", head);
        skull.AddComponent(new SphereCollider { Center = new Vector3(0f, p.HeadHeight * 0.5f, 0f), Radius = p.HeadHeight * 0.55f, IsTrigger = true });

        var chest = Contact("BodyContact", skeleton[CharacterBones.Spine1]);
        chest.AddComponent(new CapsuleCollider
        {
            Center = new Vector3(0f, p.SpineSegment * 0.5f, -0.02f),
            Height = p.SpineSegment * 3f + p.Neck,
            Radius = 0.14f,
            IsTrigger = true,
        });

        var shoulders = Contact("ShoulderContact", skeleton[CharacterBones.Spine2]);
        shoulders.AddComponent(new CapsuleCollider
        {
            Center = new Vector3(0f, p.Neck * 0.7f, -0.01f),
            Height = p.ShoulderWidth + 0.1f,
            Radius = 0.07f,
            Direction = CapsuleDirection.X,
            IsTrigger = true,
        });
    }

    private static SceneObject Contact(string name, Transform bone)
    {
        var contact = new SceneObject(name) { Tag = TandrelUtil.HAIR_CONTACT };
        contact.Transform.SetParent(bone, worldPositionStays: false);
        return contact;
    }
}
