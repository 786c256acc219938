using System.Numerics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair.Building;

/// <summary>
/// The loose strand a cut throws off: a chain as long as a strand's, lying back from its root and sagging a little,
/// on a light rigid body with air drag, so it drifts down and lands on the road instead of dropping like a stone.
/// The cut shows as many of its bones as were cut off and colours it like the strand.
/// </summary>
public static class LooseHairTemplate
{
    public const string Name = StraightHairTemplate.Name + "Loose";
    public const float Mass = 0.1f;
    public const float Drag = 2.5f;
    public const float RootRadius = 0.07f;
    public const float TipRadius = 0.025f;

    // The first bone a bone's length from the chain root: a short first piece would swing unsteadily.
    private const float FirstOffset = StraightHairTemplate.BoneLength;

    /// <summary>The box it lands on.</summary>
    public static readonly Vector3 LandingBox = new(0.3f, 0.06f, 0.3f);

    /// <summary>Backwards and a little down, the way a cut strand trails behind the runner.</summary>
    public static readonly Vector3 Lie = Vector3.Normalize(new Vector3(0f, -0.25f, -1f));

    public static Template Create(Material hairMaterial) => Create(HairStyleCatalogue.Straight, hairMaterial);

    /// <summary>The loose strand of a style, named after it ("StraightHairLoose"), winding like its strands.</summary>
    public static Template Create(HairStyleDesign style, Material hairMaterial) => new(style.Name + "Loose", () => Build(style, hairMaterial));

    public static SceneObject Build(Material hairMaterial) => Build(HairStyleCatalogue.Straight, hairMaterial);

    public static SceneObject Build(HairStyleDesign style, Material hairMaterial)
    {
        var root = new SceneObject(style.Name + "Loose");
        var bonesRoot = new SceneObject(LooseHairPiece.BonesName).Transform;
        bonesRoot.SetParent(root.Transform, worldPositionStays: false);
        bonesRoot.LocalRotation = BoneChain.FromTo(Vector3.UnitX, Lie);
        var bones = BoneChain.Build(bonesRoot, StraightHairTemplate.BoneCount, StraightHairTemplate.BoneName, FirstOffset, StraightHairTemplate.BoneLength);

        root.AddComponent(new Rigidbody { Mass = Mass, Drag = Drag });
        root.AddComponent(new BoxCollider { Size = LandingBox });
        var simulator = root.AddComponent(new SpringBoneSimulator { Parameters = HairSpringSettings.Loose, Enabled = false });
        simulator.Chains.Add(HairSpringChains.StrandChain(bonesRoot));
        root.AddComponent(new StrandRenderer
        {
            RootBone = bones[0],
            RootRadius = RootRadius,
            TipRadius = TipRadius,
            Shape = style.Shape,
            ShapeAmplitude = style.ShapeAmplitude,
            ShapeTurnsPerBone = style.ShapeTurnsPerBone,
            UvPerBone = LooseHairPiece.UvPerBone,
            SharedMaterials = [hairMaterial],
        });
        return root;
    }
}
