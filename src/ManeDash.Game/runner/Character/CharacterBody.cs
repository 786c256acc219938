/*
 * Builds a figure's visible body by hanging separate rounded pieces on the bones of a skeleton.
 * The shorter Dress overloads end in the one that takes look, features and type, which makes the
 * materials and then adds torso, clothes, head, arms and legs. Clothes, Scalp and Face draw
 * through its local function Blob, passed as a delegate, so their pieces land in the same list,
 * which is returned with the scalp. Meshes are shared by all figures, while materials are made
 * anew in each call.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// A low-poly body on a rig: a capsule along each limb bone, rounded pieces for the hips and chest, a big head with a
/// face (eyes, brows, mouth, nose, ears), the head hair under the strands, and the outfit's pieces. Every piece is a
/// child of the bone it rides on, so it moves with the animation without skinning. Pieces are named after their bone
/// with " Mesh" added, so a lookup of a bone by its exact name still finds the bone.
/// </summary>
public static class CharacterBody
{
    private static readonly Lazy<Mesh> capsule = new(() => Primitives.Capsule(0.5f, 2f, 8, 2));
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(0.5f, 10, 8));

    // Small pieces (eyes, brows, buttons) never cover more than a few pixels: a coarse ball draws them as well, and a
    // crowd of sixty figures is mostly small pieces.
    private static readonly Lazy<Mesh> bead = new(() => Primitives.Sphere(0.5f, 6, 4));

    /// <summary>Pieces no bigger than this across are drawn with the coarse ball.</summary>
    public const float BeadSize = 0.08f;

    /// <summary>
    /// Only the colours can differ here: features and type are the runner's, whatever look is
    /// given.
    /// </summary>
    public static CharacterBodyParts Dress(CharacterSkeleton skeleton, CharacterLook? look = null) =>
        Dress(skeleton, look ?? CharacterLook.Runner, CharacterFeatures.Runner, PlayerType.Lu);

    public static CharacterBodyParts Dress(CharacterSkeleton skeleton, CharacterDesign design) =>
        Dress(skeleton, design.Look, design.Features, design.Type);

    /// <summary>
    /// The skeleton must already hold the bones named below, with their offsets set, because limb
    /// lengths are read from it. Nothing is removed first, so a second call on the same skeleton
    /// adds a second body over the first.
    /// </summary>
    public static CharacterBodyParts Dress(CharacterSkeleton skeleton, CharacterLook look, CharacterFeatures f, PlayerType type)
    {
        // CharacterCustomization.Paint finds these materials by name, so renaming "Skin", "Top",
        // "Bottom", "Shoes", "Eyes" or "HeadHair" would stop the recolouring. The accent, brow,
        // mouth and eye-white materials are not matched there and keep the colours set here.
        var skin = Paint("Skin", look.Skin);
        var top = Paint("Top", look.Top);
        var bottom = Paint("Bottom", look.Bottom);
        var shoes = Paint("Shoes", look.Shoes);
        var eyes = Paint("Eyes", look.Eyes);
        var headHair = Paint("HeadHair", look.HeadHair);
        var accent = Paint("Accent", f.Accent);
        var brows = Paint("Brows", f.Brows);
        var mouth = Paint("Mouth", f.Mouth);
        var white = Paint("EyeWhite", Color.FromBytes(250, 250, 252));
        var p = skeleton.Proportions;
        // Build widens and deepens torso and limbs but moves no joint, so the same animation fits
        // a slim and a heavy figure.
        float w = f.Build;
        var parts = new List<MeshRenderer>();

        MeshRenderer Blob(string bone, string suffix, Material material, Vector3 center, Vector3 size, Quaternion? turn = null)
        {
            // The longest side decides. A brow of 0.07 by 0.016 by 0.025 gets the coarse ball,
            // while an eye 0.1 wide gets the finer one. A side of exactly BeadSize still counts as
            // small.
            var mesh = MathF.Max(size.X, MathF.Max(size.Y, size.Z)) <= BeadSize ? bead.Value : sphere.Value;
            var r = MeshRenderer.Create($"{bone}{suffix}", mesh, material, skeleton[bone]);
            r.Transform.LocalPosition = center;
            r.Transform.LocalScale = size;
            if (turn is { } q)
                r.Transform.LocalRotation = q;
            parts.Add(r);
            return r;
        }

        void Limb(string bone, string child, Material material, float radius, string suffix = " Mesh")
        {
            // The child's local position is its offset from its parent, which gives both direction
            // and length, so the child must hang directly from this bone.
            var end = skeleton[child].LocalPosition;
            var r = MeshRenderer.Create($"{bone}{suffix}", capsule.Value, material, skeleton[bone]);
            // Centring on the bone splits the extra length between both ends: a bone 0.25 long
            // with radius 0.05 is drawn 0.3 long, 0.025 past each joint.
            r.Transform.LocalPosition = end * 0.5f;
            r.Transform.LocalRotation = FromUp(end);
            // The capsule is 2 long and 1 across; its round ends overlap the neighbours' so joints stay closed.
            r.Transform.LocalScale = new Vector3(radius * 2f, (end.Length() + radius) * 0.5f, radius * 2f);
            parts.Add(r);
        }

        // Torso and hips.
        float torso = p.ShoulderWidth * 0.85f * w;
        Blob(B.Pelvis, " Mesh", bottom, new Vector3(0f, 0.01f, 0f), new Vector3((p.HipWidth + 0.12f) * w, 0.2f, 0.2f * w));
        // A jacket takes the accent colour for chest and sleeves, which leaves the top colour for
        // the shirt that Clothes adds in front.
        var chest = f.Outfit == Outfit.Jacket ? accent : top;
        // The piece spans -0.5 to 1.7 spine segments, so it overlaps the hips and chest and leaves
        // no gap when the spine bends. Overalls colour it like the trousers.
        Blob(B.Spine, " Mesh", f.Outfit == Outfit.Overalls ? bottom : chest, new Vector3(0f, p.SpineSegment * 0.6f, 0f), new Vector3(torso * 0.85f, p.SpineSegment * 2.2f, 0.2f * w));
        Blob(B.Spine2, " Mesh", chest, new Vector3(0f, p.Neck * 0.35f, 0f), new Vector3(torso, p.Neck * 2.2f, 0.22f * w));
        Limb(B.Neck, B.Head, skin, 0.045f);
        Clothes(f, p, torso, w, top, bottom, accent, Blob);

        // Head and face.
        float head = p.HeadHeight;
        bool gray = type is PlayerType.GrayNoHair or PlayerType.GrayHair;
        var headSize = gray ? new Vector3(head * 1.12f, head * 1.12f, head * 1.05f) : new Vector3(head * 1.05f, head * 1.1f, head * 1.05f);
        Blob(B.Head, " Mesh", skin, new Vector3(0f, head * 0.5f, 0.01f), headSize);
        // Blob has already put the scalp in the list; it is kept apart as well so that the result
        // can name it directly.
        var scalp = Scalp(f.Cap, head, headHair, Blob);
        Face(type, f, head, eyes, white, brows, mouth, skin, Blob);

        // Arms: the sleeves cover the upper arm, long ones the forearm too; a tank top leaves the arms bare.
        var sleeve = f.Outfit == Outfit.Tank ? skin : chest;
        Limb(B.LeftUpperArm, B.LeftForearm, sleeve, 0.05f * w);
        Limb(B.RightUpperArm, B.RightForearm, sleeve, 0.05f * w);
        var forearm = f.LongSleeves ? chest : skin;
        Limb(B.LeftForearm, B.LeftHand, forearm, 0.042f * w);
        Limb(B.RightForearm, B.RightHand, forearm, 0.042f * w);
        Blob(B.LeftHand, " Mesh", skin, new Vector3(0f, -p.Hand * 0.5f, 0f), new Vector3(0.07f, p.Hand * 1.3f, 0.08f));
        Blob(B.RightHand, " Mesh", skin, new Vector3(0f, -p.Hand * 0.5f, 0f), new Vector3(0.07f, p.Hand * 1.3f, 0.08f));

        // Legs: a dress shows the legs in the bottom colour (tights), shorts leave the calves bare.
        Limb(B.LeftThigh, B.LeftCalf, bottom, 0.08f * w);
        Limb(B.RightThigh, B.RightCalf, bottom, 0.08f * w);
        var calf = f.Shorts ? skin : bottom;
        Limb(B.LeftCalf, B.LeftFoot, calf, 0.062f * w);
        Limb(B.RightCalf, B.RightFoot, calf, 0.062f * w);
        foreach (var foot in new[] { B.LeftFoot, B.RightFoot })
        {
            // The shoe runs from 0.15 foot lengths plus 0.03 behind the ankle to 0.85 plus 0.03 in
            // front of it, which gives it a heel.
            Blob(foot, " Mesh", shoes, new Vector3(0f, -p.AnkleHeight * 0.5f, p.FootLength * 0.35f), new Vector3(0.1f, p.AnkleHeight * 1.2f, p.FootLength + 0.06f));
            // Slightly wider and longer than the shoe, and reaching 1.125 ankle heights down
            // against the shoe's 1.1, the sole shows as a rim.
            Blob(foot, " Sole Mesh", accent, new Vector3(0f, -p.AnkleHeight * 0.95f, p.FootLength * 0.35f), new Vector3(0.105f, p.AnkleHeight * 0.35f, p.FootLength + 0.07f));
        }

        // The tail's colour is mixed from the skin once, in a material of its own, so a later
        // recolouring of the skin does not change it.
        if (type == PlayerType.Banny)
            Blob(B.Pelvis, " Tail Mesh", Paint("Tail", Color.Lerp(look.Skin, Color.White, 0.5f)), new Vector3(0f, 0.02f, -0.13f * w), new Vector3(0.11f, 0.11f, 0.11f));

        return new CharacterBodyParts(parts, scalp);
    }

    private delegate MeshRenderer BlobMaker(string bone, string suffix, Material material, Vector3 center, Vector3 size, Quaternion? turn = null);

    /// <summary>
    /// Adds the outfit's extra pieces over the torso, which is already coloured. They must stand a
    /// little proud of it to be seen, so their sizes follow the torso's; an outfit without a case
    /// adds nothing.
    /// </summary>
    private static void Clothes(CharacterFeatures f, CharacterProportions p, float torso, float w, Material top, Material bottom, Material accent, BlobMaker blob)
    {
        switch (f.Outfit)
        {
            case Outfit.Stripes:
                // The stripes sit at 0.15, 0.7 and 1.25 spine segments. Their width of 0.87 and
                // depth of 0.205 just exceed the torso's 0.85 and 0.2.
                for (int i = 0; i < 3; i++)
                    blob(B.Spine, $" Stripe{i} Mesh", accent, new Vector3(0f, p.SpineSegment * (0.15f + i * 0.55f), 0f),
                        new Vector3(torso * 0.87f, 0.035f, 0.205f * w));
                break;
            case Outfit.Dots:
                // X follows the build, but the heights are fixed and do not follow the spine's
                // length. The back uses -x, so the pattern looks the same from behind as from the
                // front.
                foreach (var (x, y) in new[] { (-0.06f, 0.05f), (0.05f, 0.12f), (-0.02f, 0.2f), (0.07f, 0.26f), (-0.07f, 0.3f) })
                {
                    blob(B.Spine, $" Dot{x:0.00}{y:0.00} Mesh", accent, new Vector3(x * w, y, 0.095f * w), new Vector3(0.04f, 0.04f, 0.02f));
                    blob(B.Spine, $" BackDot{x:0.00}{y:0.00} Mesh", accent, new Vector3(-x * w, y, -0.095f * w), new Vector3(0.04f, 0.04f, 0.02f));
                }
                break;
            case Outfit.Hoodie:
                blob(B.Spine2, " Hood Mesh", top, new Vector3(0f, p.Neck * 0.9f, -0.1f * w), new Vector3(torso * 0.75f, 0.1f, 0.09f));
                blob(B.Spine, " Pocket Mesh", accent, new Vector3(0f, p.SpineSegment * 0.3f, 0.095f * w), new Vector3(torso * 0.5f, 0.07f, 0.02f));
                break;
            case Outfit.Dress:
                blob(B.Pelvis, " Skirt Mesh", top, new Vector3(0f, -0.09f, 0f), new Vector3((p.HipWidth + 0.22f) * w, 0.3f, 0.3f * w));
                // The hem lies just above the skirt's lower end at -0.09 - 0.15 = -0.24, and is
                // 0.01 wider than the skirt's widest part, so it stands out as a ring.
                blob(B.Pelvis, " Hem Mesh", accent, new Vector3(0f, -0.2f, 0f), new Vector3((p.HipWidth + 0.23f) * w, 0.04f, 0.305f * w));
                break;
            case Outfit.Overalls:
                foreach (float side in new[] { -1f, 1f })
                    blob(B.Spine2, side < 0 ? " Strap L Mesh" : " Strap R Mesh", bottom, new Vector3(side * torso * 0.25f, 0f, 0f),
                        new Vector3(0.035f, p.Neck * 2.2f, 0.225f * w));
                blob(B.Spine, " Button Mesh", accent, new Vector3(0f, p.SpineSegment * 1.3f, 0.1f * w), new Vector3(0.03f, 0.03f, 0.02f));
                break;
            case Outfit.Jacket:
                // At a build of 1 the shirt's front is at 0.09 + 0.03 = 0.12, ahead of the chest's
                // 0.11, so it shows as if the jacket were open.
                blob(B.Spine2, " Shirt Mesh", top, new Vector3(0f, p.Neck * 0.3f, 0.09f * w), new Vector3(torso * 0.35f, p.Neck * 2.1f, 0.06f));
                blob(B.Spine, " Shirt Mesh", top, new Vector3(0f, p.SpineSegment * 0.7f, 0.085f * w), new Vector3(torso * 0.3f, p.SpineSegment * 2f, 0.05f));
                break;
            case Outfit.Tank:
                blob(B.Spine, " Band Mesh", accent, new Vector3(0f, -0.01f, 0f), new Vector3(torso * 0.88f, 0.04f, 0.205f * w));
                break;
        }
    }

    /// <summary>The head hair the strands grow from; its material takes the hair colour.</summary>
    private static MeshRenderer Scalp(HeadCap cap, float head, Material hair, BlobMaker blob)
    {
        // The caps are set back so that the face stays free. The default reaches 0.62 + 0.475 =
        // 1.095 head heights, over the skull's 1.05, while Bald ends at 0.7 and leaves the crown
        // bare. Fringe and Bun also take the default shape before their extra piece is added.
        var scalp = cap switch
        {
            HeadCap.Buzz => blob(B.Head, " Hair Mesh", hair, new Vector3(0f, head * 0.66f, -0.02f), new Vector3(head * 1.09f, head * 0.85f, head * 1.08f)),
            HeadCap.Bob => blob(B.Head, " Hair Mesh", hair, new Vector3(0f, head * 0.55f, -0.025f), new Vector3(head * 1.18f, head * 1.08f, head * 1.1f)),
            HeadCap.Bald => blob(B.Head, " Hair Mesh", hair, new Vector3(0f, head * 0.45f, -0.07f), new Vector3(head * 0.9f, head * 0.5f, head * 0.92f)),
            _ => blob(B.Head, " Hair Mesh", hair, new Vector3(0f, head * 0.62f, -0.015f), new Vector3(head * 1.12f, head * 0.95f, head * 1.1f)),
        };
        switch (cap)
        {
            case HeadCap.Fringe:
                // The extra piece reuses the scalp's material, so one change of hair colour
                // reaches both.
                blob(B.Head, " Fringe Mesh", scalp.SharedMaterial!, new Vector3(0f, head * 0.86f, head * 0.36f), new Vector3(head * 0.8f, head * 0.22f, head * 0.3f));
                break;
            case HeadCap.Bun:
                blob(B.Head, " Bun Mesh", scalp.SharedMaterial!, new Vector3(0f, head * 1.12f, -head * 0.12f), new Vector3(head * 0.42f, head * 0.38f, head * 0.42f));
                break;
        }
        return scalp;
    }

    private static void Face(PlayerType type, CharacterFeatures f, float head, Material eyes, Material white, Material brows, Material mouth, Material skin, BlobMaker blob)
    {
        // Roughly the front surface of the skull, whose half depth is 0.525 heads. The small
        // amounts added or taken away below decide which feature lies over which.
        float front = head * 0.53f;
        bool gray = type is PlayerType.GrayNoHair or PlayerType.GrayHair;
        foreach (float side in new[] { -1f, 1f })
        {
            string s = side < 0 ? "L" : "R";
            if (gray)
            {
                // Big almond eyes, slanted up towards the temples.
                var slant = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.45f);
                blob(B.Head, $" Eye {s} Mesh", eyes, new Vector3(side * head * 0.2f, head * 0.5f, front), new Vector3(0.1f, 0.065f, 0.04f), slant);
                blob(B.Head, $" Glint {s} Mesh", white, new Vector3(side * head * 0.17f, head * 0.53f, front + 0.012f), new Vector3(0.02f, 0.02f, 0.01f));
            }
            else
            {
                blob(B.Head, $" EyeWhite {s} Mesh", white, new Vector3(side * head * 0.18f, head * 0.48f, front - 0.006f), new Vector3(0.06f, 0.07f, 0.03f));
                // The eye's front is at 0.004 + 0.0125 = 0.0165, ahead of the white's 0.009, and
                // it is smaller, so white remains around it.
                blob(B.Head, $" Eye {s} Mesh", eyes, new Vector3(side * head * 0.18f, head * 0.47f, front + 0.004f), new Vector3(0.038f, 0.048f, 0.025f));
                var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.12f);
                blob(B.Head, $" Brow {s} Mesh", brows, new Vector3(side * head * 0.19f, head * 0.63f, front - 0.012f), new Vector3(0.07f, 0.016f, 0.025f), tilt);
            }
            if (f.Cheeks)
                blob(B.Head, $" Cheek {s} Mesh", mouth, new Vector3(side * head * 0.28f, head * 0.33f, front - 0.03f), new Vector3(0.04f, 0.025f, 0.02f));
            if (type == PlayerType.Banny)
            {
                // Long ears standing up from the crown, leaning out a little, with a pink inside.
                var lean = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * -0.18f);
                // The outer ear uses the skin material and follows its colour, while the inside
                // shares the mouth's.
                blob(B.Head, $" Ear {s} Mesh", skin, new Vector3(side * head * 0.22f, head * 1.25f, -0.01f), new Vector3(0.08f, 0.3f, 0.05f), lean);
                blob(B.Head, $" EarInside {s} Mesh", mouth, new Vector3(side * head * 0.23f, head * 1.22f, 0.012f), new Vector3(0.045f, 0.22f, 0.03f), lean);
            }
            else if (!gray)
                blob(B.Head, $" Ear {s} Mesh", skin, new Vector3(side * head * 0.52f, head * 0.45f, 0f), new Vector3(0.04f, 0.07f, 0.05f));
        }
        if (type == PlayerType.Banny)
        {
            blob(B.Head, " Muzzle Mesh", Paint("Muzzle", Color.FromBytes(255, 246, 240)), new Vector3(0f, head * 0.3f, front - 0.01f), new Vector3(0.12f, 0.08f, 0.06f));
            blob(B.Head, " Nose Mesh", mouth, new Vector3(0f, head * 0.36f, front + 0.02f), new Vector3(0.035f, 0.025f, 0.02f));
        }
        else if (!gray)
            blob(B.Head, " Nose Mesh", skin, new Vector3(0f, head * 0.38f, front + 0.004f), new Vector3(0.035f, 0.045f, 0.035f));
        blob(B.Head, " Mouth Mesh", mouth, new Vector3(0f, head * (type == PlayerType.Banny ? 0.22f : 0.25f), front - 0.01f), new Vector3(gray ? 0.04f : 0.07f, 0.018f, 0.02f));
    }

    /// <summary>
    /// Each call makes a new material, which keeps one figure's colours apart from another's.
    /// </summary>
    private static Material Paint(string name, Color color) => new(name) { Color = color };

    /// <summary>The turn that carries +Y onto <paramref name="direction"/>.</summary>
    private static Quaternion FromUp(Vector3 direction)
    {
        // The direction must not be zero, since normalizing it would give NaN.
        var d = Vector3.Normalize(direction);
        float dot = Vector3.Dot(Vector3.UnitY, d);
        // Close to +Y or -Y the cross product below is almost zero and gives no usable axis, so
        // both cases are answered directly. For -Y any horizontal axis would do for the half turn.
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Rotations.AngleAxis(180f, Vector3.UnitX);
        // For direction +X the dot is 0 and the axis is -Z, so a quarter turn about -Z carries +Y
        // onto +X.
        var axis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, d));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(dot));
    }
}
