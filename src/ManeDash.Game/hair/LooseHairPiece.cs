using System.Numerics;
using ManeDash.Game.Flow;
using ManeDash.Game.Helpers;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using ManeDash.Platform.SpringBones;

namespace ManeDash.Game.Hair;

/// <summary>
/// The piece of hair a cut throws off: an instance of the loose-strand template showing as many bones as were cut
/// off, coloured like the strand with its texture continuing where the strand was cut, falling under physics.
/// </summary>
public static class LooseHairPiece
{
    /// <summary>Name part of the piece's child that holds its bone chain.</summary>
    public const string BonesName = "Bones";

    /// <summary>After this long a piece may only fall straight down.</summary>
    public const float FreeFallTime = 0.5f;

    public const float MaxCollisionResolutionSpeed = 20f;

    /// <summary>Texture offset per bone, the strand renderer's v per bone.</summary>
    public const float UvPerBone = 0.05f;

    /// <summary>Makes the piece at <paramref name="position"/>; null when the scene has no loose-strand template.</summary>
    public static SceneObject? Throw(HairController strand, Vector3 position, int shownBones, int cutIndex, float destroyTime)
    {
        var template = ObjectManager.instance?.instantiableHair;
        if (template is null)
            return null;
        var s = strand.Transform.LossyScale;
        var piece = template.Instantiate();
        var renderer = piece.GetComponentInChildren<Renderer>(includeInactive: true);
        var strandMaterial = strand.MyRenderer?.SharedMaterial;
        // A copy: the texture offset below must not move the strand's own texture.
        var material = strandMaterial is null ? null : new Material(strandMaterial);
        if (renderer is not null && material is not null)
            renderer.Material = material;
        piece.Transform.LocalScale = new Vector3(s.X, s.Y, s.X);
        piece.Transform.Position = position;

        ShowBones(piece, shownBones);
        var simulator = piece.GetComponentInChildren<SpringBoneSimulator>(includeInactive: true);
        if (simulator is not null)
        {
            simulator.MaxCollisionResolutionSpeed = MaxCollisionResolutionSpeed;
            simulator.Colliders = [.. GameManager.instance?.hairContacts ?? []];
            if (shownBones <= 0)
            {
                EngineObject.Destroy(simulator);
                simulator = null;
            }
        }

        var body = piece.GetComponent<Rigidbody>();
        if (body is not null)
            Delay.Call(FreeFallTime, () => body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, body);
        if (material is not null)
            material.MainTextureOffset += new Vector2(0f, cutIndex * UvPerBone);
        if (simulator is not null)
            simulator.Enabled = true;
        EngineObject.Destroy(piece, destroyTime);
        return piece;
    }

    /// <summary>The first <paramref name="count"/> bones of the chain shown at full scale, the rest hidden and flat.</summary>
    public static void ShowBones(SceneObject piece, int count)
    {
        var chain = piece.Transform.Children.FirstOrDefault(c => c.SceneObject.Name.Contains(BonesName, StringComparison.Ordinal));
        if (chain is null)
            return;
        int i = 0;
        foreach (var bone in chain.Descendants(includeInactive: true))
        {
            var obj = bone.SceneObject;
            obj.Tag = TandrelUtil.UNTAGGED;
            bool shown = i++ < count;
            bone.LocalScale = shown ? Vector3.One : new Vector3(0f, 1f, 1f);
            obj.SetActive(shown);
        }
    }
}
