using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// A strand of hair drawn as a smooth tapered tube through a chain of bones: <see cref="RootBone"/>, its first child,
/// that one's first child, and so on. An inactive bone ends the strand there (cutting hair hides bones). The radius
/// runs from <see cref="RootRadius"/> to <see cref="TipRadius"/>, scaled by the root bone's world scale; texture v
/// grows by <see cref="UvPerBone"/> per bone, so a texture offset of k × UvPerBone shifts it by k bones.
/// With two materials, the second one covers the first bone segment (where the hair meets the head).
/// </summary>
public sealed class StrandRenderer : Renderer
{
    /// <summary>Chains longer than this are cut off, guarding against a loop of children.</summary>
    public const int MaxBones = 512;

    private readonly List<Transform> bones = [];
    private readonly StrandMeshBuilder builder = new();
    private long shapeKey = long.MinValue;

    public Transform? RootBone { get; set; }

    public float RootRadius { get; set; } = 0.05f;

    public float TipRadius { get; set; } = 0.01f;

    public float UvPerBone { get; set; } = 0.05f;

    /// <summary>How the tube winds about the bones; the bones themselves stay a straight chain for the simulator.</summary>
    public StrandShape Shape { get; set; } = StrandShape.Smooth;

    /// <summary>How far the tube winds off the bones, as a share of its radius there (so the shape tapers with it).</summary>
    public float ShapeAmplitude { get; set; }

    /// <summary>Turns of the wave, coil or plait per bone.</summary>
    public float ShapeTurnsPerBone { get; set; } = 0.5f;

    /// <summary>Sides of the tube; null takes the quality level's.</summary>
    public int? Sides { get; set; }

    /// <summary>Smoothed segments between two bones; null takes the quality level's.</summary>
    public int? Subdivisions { get; set; }

    /// <summary>The generated tube, rebuilt by <see cref="UpdateMesh"/>.</summary>
    public Mesh Mesh => builder.Mesh;

    /// <summary>Bones shown at the last <see cref="UpdateMesh"/>.</summary>
    public int ShownBoneCount { get; private set; }

    public override Bounds Bounds
    {
        get
        {
            if (builder.HasShape)
                return builder.Mesh.Bounds;
            CollectBones(bones);
            if (bones.Count == 0)
                return new Bounds(Transform.Position, default);
            var b = new Bounds(bones[0].Position, default);
            foreach (var bone in bones)
                b = b.Encapsulate(bone.Position);
            return b;
        }
    }

    /// <summary>The shown bones from the root to the last active one.</summary>
    public void CollectBones(List<Transform> into)
    {
        into.Clear();
        for (var bone = RootBone; bone is not null && bone.SceneObject.ActiveInHierarchy && into.Count < MaxBones;)
        {
            into.Add(bone);
            bone = bone.ChildCount > 0 ? bone.GetChild(0) : null;
        }
    }

    /// <summary>
    /// Segments drawn between two bones when not set: enough for about <see cref="SmoothRings"/> rings along the strand,
    /// at most the quality level's. Long chains are smooth already, and every ring costs vertices.
    /// </summary>
    public static int SmoothingFor(int bones, int most) => bones < 2 ? 1 : Math.Clamp((int)MathF.Round(SmoothRings / (float)(bones - 1)), 1, most);

    /// <summary>Rings a strand aims for when its smoothing is automatic.</summary>
    public const int SmoothRings = 32;

    /// <summary>Rebuilds the tube when a bone moved or the shape changed; true when the mesh changed.</summary>
    public bool UpdateMesh(QualityLevel quality)
    {
        CollectBones(bones);
        int sides = Math.Clamp(Sides ?? quality.StrandSides, 3, 32);
        int subdivisions = Math.Clamp(Subdivisions ?? SmoothingFor(bones.Count, quality.StrandSubdivisions), 1, 8);
        bool bridge = MaterialCount > 1;
        long key = HashCode.Combine(bones.Count, sides, subdivisions, bridge, RootRadius, TipRadius, UvPerBone, HashCode.Combine(Shape, ShapeAmplitude, ShapeTurnsPerBone));
        foreach (var bone in bones)
            key = key * 31 + bone.PoseVersion;
        if (key == shapeKey)
            return false;
        shapeKey = key;
        ShownBoneCount = bones.Count;
        float scale = RootBone is null ? 1f : MathF.Abs(RootBone.LossyScale.X);
        var rootRight = RootBone?.Right ?? Vector3.UnitX;
        builder.Build(bones, rootRight, RootRadius * scale, TipRadius * scale, UvPerBone, sides, subdivisions, bridge, Shape, ShapeAmplitude, ShapeTurnsPerBone);
        return true;
    }
}
