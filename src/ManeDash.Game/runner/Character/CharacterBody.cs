using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// A low-poly body on a rig: a capsule along each limb bone, rounded pieces for the hips and chest, a big head with a
/// scalp cap and two eyes. Every piece is a child of the bone it rides on, so it moves with the animation without
/// skinning. Pieces are named after their bone with " Mesh" added, so a lookup of a bone by its exact name still
/// finds the bone.
/// </summary>
public static class CharacterBody
{
    private static readonly Lazy<Mesh> capsule = new(() => Primitives.Capsule(0.5f, 2f, 10, 3));
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(0.5f, 12, 8));

    public static CharacterBodyParts Dress(CharacterSkeleton skeleton, CharacterLook? look = null)
    {
        look ??= CharacterLook.Runner;
        var skin = Paint("Skin", look.Skin);
        var top = Paint("Top", look.Top);
        var bottom = Paint("Bottom", look.Bottom);
        var shoes = Paint("Shoes", look.Shoes);
        var eyes = Paint("Eyes", look.Eyes);
        var headHair = Paint("HeadHair", look.HeadHair);
        var p = skeleton.Proportions;
        var parts = new List<MeshRenderer>();

        MeshRenderer Blob(string bone, string suffix, Material material, Vector3 center, Vector3 size)
        {
            var r = MeshRenderer.Create($"{bone}{suffix}", sphere.Value, material, skeleton[bone]);
            r.Transform.LocalPosition = center;
            r.Transform.LocalScale = size;
            parts.Add(r);
            return r;
        }

        void Limb(string bone, string child, Material material, float radius)
        {
            var end = skeleton[child].LocalPosition;
            var r = MeshRenderer.Create($"{bone} Mesh", capsule.Value, material, skeleton[bone]);
            r.Transform.LocalPosition = end * 0.5f;
            r.Transform.LocalRotation = FromUp(end);
            // The capsule is 2 long and 1 across; its round ends overlap the neighbours' so joints stay closed.
            r.Transform.LocalScale = new Vector3(radius * 2f, (end.Length() + radius) * 0.5f, radius * 2f);
            parts.Add(r);
        }

        float torso = p.ShoulderWidth * 0.85f;
        Blob(B.Pelvis, " Mesh", bottom, new Vector3(0f, 0.01f, 0f), new Vector3(p.HipWidth + 0.12f, 0.2f, 0.2f));
        Blob(B.Spine, " Mesh", top, new Vector3(0f, p.SpineSegment * 0.6f, 0f), new Vector3(torso * 0.85f, p.SpineSegment * 2.2f, 0.2f));
        Blob(B.Spine2, " Mesh", top, new Vector3(0f, p.Neck * 0.35f, 0f), new Vector3(torso, p.Neck * 2.2f, 0.22f));
        Limb(B.Neck, B.Head, skin, 0.045f);

        float head = p.HeadHeight;
        Blob(B.Head, " Mesh", skin, new Vector3(0f, head * 0.5f, 0.01f), new Vector3(head * 1.05f, head * 1.1f, head * 1.05f));
        var scalp = Blob(B.Head, " Hair Mesh", headHair, new Vector3(0f, head * 0.62f, -0.015f), new Vector3(head * 1.12f, head * 0.95f, head * 1.1f));
        foreach (float side in new[] { -1f, 1f })
            Blob(B.Head, side < 0 ? " Eye L Mesh" : " Eye R Mesh", eyes, new Vector3(side * head * 0.18f, head * 0.48f, head * 0.5f), new Vector3(0.045f, 0.06f, 0.03f));

        Limb(B.LeftUpperArm, B.LeftForearm, top, 0.05f);
        Limb(B.RightUpperArm, B.RightForearm, top, 0.05f);
        Limb(B.LeftForearm, B.LeftHand, skin, 0.042f);
        Limb(B.RightForearm, B.RightHand, skin, 0.042f);
        Blob(B.LeftHand, " Mesh", skin, new Vector3(0f, -p.Hand * 0.5f, 0f), new Vector3(0.07f, p.Hand * 1.3f, 0.08f));
        Blob(B.RightHand, " Mesh", skin, new Vector3(0f, -p.Hand * 0.5f, 0f), new Vector3(0.07f, p.Hand * 1.3f, 0.08f));

        Limb(B.LeftThigh, B.LeftCalf, bottom, 0.08f);
        Limb(B.RightThigh, B.RightCalf, bottom, 0.08f);
        Limb(B.LeftCalf, B.LeftFoot, bottom, 0.062f);
        Limb(B.RightCalf, B.RightFoot, bottom, 0.062f);
        foreach (var foot in new[] { B.LeftFoot, B.RightFoot })
            Blob(foot, " Mesh", shoes, new Vector3(0f, -p.AnkleHeight * 0.5f, p.FootLength * 0.35f), new Vector3(0.1f, p.AnkleHeight * 1.2f, p.FootLength + 0.06f));

        return new CharacterBodyParts(parts, scalp);
    }

    private static Material Paint(string name, Color color) => new(name) { Color = color };

    /// <summary>The turn that carries +Y onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Rotations.AngleAxis(180f, Vector3.UnitX);
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
