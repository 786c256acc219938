/*
 * Assembles accessory models from three stretched and turned unit meshes, and tells which bone
 * each kind belongs on. Build makes a root object and two materials, then a switch on the kind
 * adds child pieces through the local functions Piece and Ball. Glasses share so much that they
 * have a method of their own, which receives those two functions as delegates. All offsets are
 * relative to the root, so AccessoryPlacements can put any model on a bone by moving the root
 * alone.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Builds an accessory from rounded pieces, about its wearing point: hats and head bands about the crown of the head,
/// glasses about the front of the eyes, back bags about the middle of the back, hand bags about the grip. The
/// placement records put that point on the character.
/// </summary>
public static class AccessoryModel
{
    /// <summary>
    /// The meshes are built on first use and shared by all accessories; a piece gets its size from
    /// its local scale. The sphere is 1 across, so its scale is its full size. The capsule and
    /// cylinder are 2 long, so their Y scale is half the length: 0.11 gives a piece 0.22 tall.
    /// </summary>
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(0.5f, 10, 8));
    private static readonly Lazy<Mesh> capsule = new(() => Primitives.Capsule(0.5f, 2f, 8, 2));
    private static readonly Lazy<Mesh> cylinder = new(() => Primitives.Cylinder(0.5f, 2f, 12));

    /// <summary>The bone an accessory of this kind is worn on.</summary>
    public static string BoneOf(AccessoryKind kind) => kind switch
    {
        AccessoryKind.Backpack or AccessoryKind.StarBackpack => CharacterBones.Spine2,
        AccessoryKind.ShoulderBag => CharacterBones.Pelvis,
        AccessoryKind.HandBag => CharacterBones.RightHand,
        _ => CharacterBones.Head,
    };

    /// <summary>
    /// AccessoryPlacements uses this to choose the point before the eyes over the crown of the
    /// head, so a new kind of glasses must be listed here as well as in Build.
    /// </summary>
    public static bool IsGlasses(AccessoryKind kind) =>
        kind is AccessoryKind.Sunglasses or AccessoryKind.RoundGlasses or AccessoryKind.HeartGlasses;

    /// <summary>
    /// Hands over a function that builds the model, not a model, with the design and scale captured
    /// in it.
    /// </summary>
    public static Template Template(AccessoryDesign design, float scale = 1f) => new(design.Name, () => Build(design, scale));

    /// <summary>
    /// Returns a new root without a parent. The scale sits on the root alone, so the piece sizes
    /// below are those of an accessory as worn. The two materials belong to this one model, and
    /// changing one recolours its pieces here but on no other model.
    /// </summary>
    public static SceneObject Build(AccessoryDesign design, float scale = 1f)
    {
        var root = new SceneObject(design.Name);
        root.Transform.LocalScale = new Vector3(scale);
        var main = new Material(design.Name) { Color = design.Main };
        main.SetFloat(ShaderProperties.Glossiness, 0.5f);
        var trim = new Material(design.Name + "Trim") { Color = design.Trim };
        var t = root.Transform;

        void Piece(Mesh mesh, Material m, Vector3 at, Vector3 size, Quaternion? turn = null)
        {
            // The piece becomes a child of the root, so position, size and turn are set in the
            // root's space after it is created.
            var r = MeshRenderer.Create(design.Name + " Piece", mesh, m, t);
            r.Transform.LocalPosition = at;
            r.Transform.LocalScale = size;
            if (turn is { } q)
                r.Transform.LocalRotation = q;
        }
        void Ball(Material m, Vector3 at, Vector3 size, Quaternion? turn = null) => Piece(sphere.Value, m, at, size, turn);
        Quaternion Z(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        Quaternion X(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

        // A kind without a case raises no error: it gives a root with no pieces.
        switch (design.Kind)
        {
            case AccessoryKind.Cap:
                Ball(main, new Vector3(0f, -0.035f, -0.005f), new Vector3(0.355f, 0.23f, 0.36f));
                // The peak, pushed forward along +Z. The turn of -8 degrees lifts its front edge.
                Ball(main, new Vector3(0f, -0.05f, 0.16f), new Vector3(0.26f, 0.025f, 0.2f), X(-8f));
                Ball(trim, new Vector3(0f, 0.08f, 0f), new Vector3(0.04f, 0.03f, 0.04f));
                break;
            case AccessoryKind.Beanie:
                Ball(main, new Vector3(0f, -0.02f, -0.01f), new Vector3(0.35f, 0.27f, 0.355f));
                Ball(trim, new Vector3(0f, -0.09f, -0.01f), new Vector3(0.37f, 0.07f, 0.375f));
                Ball(trim, new Vector3(0f, 0.13f, -0.01f), new Vector3(0.1f, 0.1f, 0.1f));
                break;
            case AccessoryKind.TopHat:
                Piece(cylinder.Value, main, new Vector3(0f, 0.1f, 0f), new Vector3(0.22f, 0.11f, 0.22f));
                // The brim spans -0.023 to -0.007 and the tube above it begins at 0.1 - 0.11 =
                // -0.01, so the two overlap without a gap.
                Piece(cylinder.Value, main, new Vector3(0f, -0.015f, 0f), new Vector3(0.36f, 0.008f, 0.36f));
                Piece(cylinder.Value, trim, new Vector3(0f, 0.02f, 0f), new Vector3(0.225f, 0.02f, 0.225f));
                break;
            case AccessoryKind.Crown:
                Piece(cylinder.Value, main, new Vector3(0f, -0.005f, 0f), new Vector3(0.2f, 0.03f, 0.2f));
                for (int i = 0; i < 5; i++)
                {
                    // The points stand 72 degrees apart, beginning at the front: i = 1 gives x =
                    // 0.086 and z = 0.028. A point ends at 0.06 + 0.05 = 0.11, so the jewel at
                    // 0.115 sits on its tip.
                    float a = i * 2f * MathF.PI / 5f;
                    var at = new Vector3(MathF.Sin(a) * 0.09f, 0.06f, MathF.Cos(a) * 0.09f);
                    Ball(main, at, new Vector3(0.04f, 0.1f, 0.04f));
                    Ball(trim, at with { Y = 0.115f }, new Vector3(0.025f, 0.025f, 0.025f));
                }
                break;
            case AccessoryKind.FlowerCrown:
                for (int i = 0; i < 10; i++)
                {
                    float a = i * 2f * MathF.PI / 10f;
                    // The cosine in Y tilts the ring: the front piece (i = 0) is at -0.045 and the
                    // back one (i = 5) at -0.095. The count must stay even, or two pieces of the
                    // same colour would meet where the ring closes.
                    var at = new Vector3(MathF.Sin(a) * 0.155f, -0.07f + MathF.Cos(a) * 0.025f, MathF.Cos(a) * 0.15f);
                    Ball(i % 2 == 0 ? trim : main, at, i % 2 == 0 ? new Vector3(0.06f, 0.045f, 0.06f) : new Vector3(0.05f, 0.025f, 0.07f));
                }
                break;
            case AccessoryKind.Bow:
                // The two loops lie along a line that rises at about the 25 degrees they are
                // turned by, and the knot sits at their midpoint, 0.01 further forward.
                Ball(main, new Vector3(-0.12f, -0.02f, 0.02f), new Vector3(0.1f, 0.075f, 0.04f), Z(25f));
                Ball(main, new Vector3(-0.02f, 0.03f, 0.02f), new Vector3(0.1f, 0.075f, 0.04f), Z(25f));
                Ball(trim, new Vector3(-0.07f, 0.005f, 0.03f), new Vector3(0.045f, 0.045f, 0.045f));
                break;
            case AccessoryKind.CatEars:
                Ball(main, new Vector3(0f, -0.02f, 0.02f), new Vector3(0.3f, 0.025f, 0.05f));
                foreach (float side in new[] { -1f, 1f })
                {
                    // Multiplying the turn by side makes both ears lean outwards: for side = 1,
                    // -20 degrees tips the top towards +X.
                    Ball(main, new Vector3(side * 0.1f, 0.04f, 0.02f), new Vector3(0.08f, 0.12f, 0.035f), Z(side * -20f));
                    Ball(trim, new Vector3(side * 0.1f, 0.035f, 0.035f), new Vector3(0.045f, 0.075f, 0.02f), Z(side * -20f));
                }
                break;
            case AccessoryKind.Headphones:
                // Turned by 90 degrees, the capsule lies along X and reaches from -0.09 to 0.09.
                Piece(capsule.Value, main, new Vector3(0f, 0.005f, 0f), new Vector3(0.03f, 0.09f, 0.03f), Z(90f));
                foreach (float side in new[] { -1f, 1f })
                {
                    // The upper end leans inwards to meet the band: for side = 1 it lies at about
                    // x = 0.095, y = -0.003, beside the band's end at 0.09.
                    Piece(capsule.Value, main, new Vector3(side * 0.135f, -0.06f, 0f), new Vector3(0.03f, 0.07f, 0.03f), Z(side * 35f));
                    // The quarter turn points the cylinder's axis along X, so its flat faces look
                    // towards the ear. The smaller disc below reaches 0.197, past this one's 0.19,
                    // and so shows as a cap on the outside.
                    Piece(cylinder.Value, trim, new Vector3(side * 0.17f, -0.16f, 0f), new Vector3(0.1f, 0.02f, 0.1f), Z(90f));
                    Piece(cylinder.Value, main, new Vector3(side * 0.185f, -0.16f, 0f), new Vector3(0.08f, 0.012f, 0.08f), Z(90f));
                }
                break;
            case AccessoryKind.Sunglasses:
            case AccessoryKind.RoundGlasses:
            case AccessoryKind.HeartGlasses:
                Glasses(design.Kind, main, trim, Ball, Piece);
                break;
            case AccessoryKind.Backpack:
                Ball(main, new Vector3(0f, 0f, -0.045f), new Vector3(0.24f, 0.28f, 0.12f));
                Ball(trim, new Vector3(0f, -0.05f, -0.1f), new Vector3(0.15f, 0.1f, 0.04f));
                foreach (float side in new[] { -1f, 1f })
                    Piece(capsule.Value, trim, new Vector3(side * 0.07f, 0.04f, 0.005f), new Vector3(0.025f, 0.12f, 0.02f));
                break;
            case AccessoryKind.StarBackpack:
                Ball(main, new Vector3(0f, 0f, -0.045f), new Vector3(0.23f, 0.26f, 0.12f));
                for (int i = 0; i < 5; i++)
                {
                    float a = i * 2f * MathF.PI / 5f;
                    // Each ray is turned by -a so that its long side points away from the centre.
                    // For i = 1 the offset is (0.048, 0.015), and a turn of -72 degrees carries +Y
                    // onto that same direction.
                    Ball(trim, new Vector3(MathF.Sin(a) * 0.05f, MathF.Cos(a) * 0.05f, -0.105f), new Vector3(0.03f, 0.07f, 0.02f), Z(-a * 180f / MathF.PI));
                }
                break;
            case AccessoryKind.ShoulderBag:
                Ball(main, Vector3.Zero, new Vector3(0.16f, 0.13f, 0.07f));
                Ball(trim, new Vector3(0f, 0.02f, -0.035f), new Vector3(0.12f, 0.05f, 0.02f));
                Piece(capsule.Value, trim, new Vector3(-0.1f, 0.25f, 0.02f), new Vector3(0.02f, 0.25f, 0.015f), Z(-33f));
                break;
            case AccessoryKind.HandBag:
                Ball(main, new Vector3(0f, -0.08f, 0f), new Vector3(0.06f, 0.12f, 0.15f));
                // The handle lies along Z through the origin, which is the grip; the bag's top, at
                // -0.08 + 0.06 = -0.02, hangs below it.
                Piece(capsule.Value, trim, new Vector3(0f, 0f, 0f), new Vector3(0.015f, 0.04f, 0.015f), X(90f));
                Ball(trim, new Vector3(0.03f, -0.08f, 0f), new Vector3(0.01f, 0.04f, 0.04f));
                break;
        }
        return root;
    }

    /// <summary>
    /// A named delegate is used because Func and Action cannot carry the optional turn argument.
    /// </summary>
    private delegate void BallMaker(Material m, Vector3 at, Vector3 size, Quaternion? turn = null);

    private delegate void PieceMaker(Mesh mesh, Material m, Vector3 at, Vector3 size, Quaternion? turn = null);

    /// <summary>
    /// Adds one lens and one arm for each side, then a single bridge. The default case draws
    /// hearts, so a further kind passed in here would become heart glasses unless it had its own
    /// case.
    /// </summary>
    private static void Glasses(AccessoryKind kind, Material frame, Material lens, BallMaker ball, PieceMaker piece)
    {
        foreach (float side in new[] { -1f, 1f })
        {
            var at = new Vector3(side * 0.055f, 0f, 0f);
            switch (kind)
            {
                case AccessoryKind.Sunglasses:
                    ball(frame, at, new Vector3(0.09f, 0.06f, 0.02f));
                    break;
                case AccessoryKind.RoundGlasses:
                    ball(frame, at with { Z = -0.004f }, new Vector3(0.08f, 0.08f, 0.012f));
                    // The lens front is at 0.002 + 0.004 = 0.006, ahead of the frame's 0.002, so
                    // the lens stays visible and the wider frame shows as a rim 0.008 wide.
                    ball(lens, at with { Z = 0.002f }, new Vector3(0.064f, 0.064f, 0.008f));
                    break;
                default:
                    // Two lobes over a point: a heart.
                    ball(frame, at + new Vector3(-0.018f, 0.012f, 0f), new Vector3(0.05f, 0.05f, 0.016f));
                    ball(frame, at + new Vector3(0.018f, 0.012f, 0f), new Vector3(0.05f, 0.05f, 0.016f));
                    ball(frame, at + new Vector3(0f, -0.012f, 0f), new Vector3(0.045f, 0.05f, 0.016f), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
                    ball(lens, at + new Vector3(0f, 0.004f, 0.006f), new Vector3(0.05f, 0.04f, 0.008f));
                    break;
            }
            // The arm runs back along the side of the head to the ear.
            ball(frame, new Vector3(side * 0.1f, 0.005f, -0.07f), new Vector3(0.01f, 0.01f, 0.15f));
        }
        // The bridge reaches 0.0175 to each side, past the inner edges of the lenses at 0.01 to
        // 0.015, and so joins the halves.
        ball(frame, new Vector3(0f, 0.01f, 0f), new Vector3(0.035f, 0.012f, 0.012f));
    }
}
