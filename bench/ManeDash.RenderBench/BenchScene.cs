/*
 * Builds a fixed load for timing the renderer. Object positions and colours are worked out from
 * the index alone, with no random numbers, so two builds with the same settings place the same
 * objects. Build reads Shapes and Still while it runs, so both have to be set before the scene is
 * loaded. With Still off, a BenchSway on each strand keeps its bones turning and five emitters
 * fill up with particles.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.RenderBench;

/// <summary>
/// The measured scene: 1,000 lit objects along a track (cubes, spheres and cylinders, each with its own material copy
/// in one of eight colours), 10 swaying strands of 40 bones, particle systems holding about 500 particles, and the
/// demo's interface over it all.
/// </summary>
internal static class BenchScene
{
    public const int Objects = 1000;
    public const int Strands = 10;
    public const int BonesPerStrand = 40;
    /// <summary>
    /// A target for all emitters together, not a limit: Build derives the emission rate from it.
    /// </summary>
    public const int Particles = 500;

    public static readonly PrimitiveType[] Boxes = [PrimitiveType.Cube];

    /// <summary>
    /// Object i takes entry i % 10, so eight in ten are cubes. The column in ObjectPosition is i %
    /// 10 too, so the spheres all stand in column 4 and the cylinders in column 8.
    /// </summary>
    public static readonly PrimitiveType[] Mixed =
    [
        PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Sphere,
        PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cube, PrimitiveType.Cylinder, PrimitiveType.Cube,
    ];

    /// <summary>Without the swaying and the particles: the same picture every frame, for comparing screenshots.</summary>
    public static bool Still { get; set; }

    /// <summary>Boxes only (obstacles and track pieces), or one in ten a sphere and one in ten a cylinder.</summary>
    public static PrimitiveType[] Shapes { get; set; } = Boxes;

    /// <summary>
    /// Ten columns, two layers, and a new row each 20 objects; the divisions are whole-number ones.
    /// Object 37 is in column 7, the upper layer and row 1: (2.75, 1.3, 3.2).
    /// </summary>
    public static Vector3 ObjectPosition(int i) => new((i % 10 - 4.5f) * 1.1f, 0.4f + (i / 10 % 2) * 0.9f, 2f + i / 20 * 1.2f);

    /// <summary>
    /// Red repeats after 8 objects, green after 5 and blue after 3, so a full colour repeats after
    /// 120. The extremes, 228 and 80, stay inside a byte, so the casts lose nothing.
    /// </summary>
    public static Color ObjectColor(int i) => Color.FromBytes((byte)(60 + i % 8 * 24), (byte)(200 - i % 5 * 30), (byte)(90 + i % 3 * 60));

    public static void Build()
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 7f, -8f);
        camera.Transform.LookAt(new Vector3(0f, 0f, 14f));
        camera.FarClipPlane = 200f;
        var sun = new SceneObject("Sun").AddComponent(new Light { Intensity = 1.1f });
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var lamp = new SceneObject("Lamp").AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.6f, 0.3f), Range = 8f });
        lamp.Transform.Position = new Vector3(0f, 2f, 6f);

        var shared = new Material("Object");
        for (int i = 0; i < Objects; i++)
        {
            // Shapes must not be empty here, since its length is the divisor.
            var r = MeshRenderer.Create($"Object {i}", Primitives.Get(Shapes[i % Shapes.Length]), shared);
            r.Material!.Color = ObjectColor(i);
            r.Transform.Position = ObjectPosition(i);
            r.Transform.LocalScale = new Vector3(0.7f);
        }

        var hair = new Material("Hair") { Color = new Color(0.9f, 0.3f, 0.6f) };
        for (int s = 0; s < Strands; s++)
        {
            var holder = new SceneObject($"Strand {s}");
            Transform? parent = null;
            Transform? root = null;
            for (int b = 0; b < BonesPerStrand; b++)
            {
                var bone = new SceneObject($"Bone{b:000}").Transform;
                bone.SetParent(parent);
                // Set after the parent, so it is an offset from the bone above. The 39 steps of
                // 0.11 take the tip from height 5 down to 0.71 before any sway.
                bone.LocalPosition = b == 0 ? new Vector3((s - 4.5f) * 0.8f, 5f, 3f) : new Vector3(0f, -0.11f, 0.02f);
                // Keeps the first bone only. It has no parent, so the chain hangs outside the
                // holder, which reaches it through this reference.
                root ??= bone;
                parent = bone;
            }
            var strand = holder.AddComponent<StrandRenderer>();
            strand.RootBone = root;
            strand.RootRadius = 0.06f;
            strand.SharedMaterial = hair;
            if (!Still)
                holder.AddComponent(new BenchSway { Root = root, Phase = s });
        }

        ManeDash.Samples.Demo.DemoInterface.Build();
        for (int p = 0; p < (Still ? 0 : 5); p++)
        {
            var obj = new SceneObject($"Sparks {p}");
            obj.Transform.Position = new Vector3((p - 2) * 2f, 1f, 8f);
            obj.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
            var ps = obj.AddComponent<ParticleSystem>();
            // 500 / 5 / 2 is 50 particles a second; living 2 seconds, about 100 are alive per
            // emitter once it has filled up. The 5 must match the loop's count and the 2 the
            // lifetime below.
            ps.RateOverTime = Particles / 5f / 2f;
            ps.StartLifetime = 2f;
            ps.StartSpeed = new FloatRange(2f, 4f);
            ps.StartSize = new FloatRange(0.2f, 0.4f);
            ps.GravityModifier = 0.3f;
            ps.ColorOverLifetime = Gradient.FadeOut(new Color(1f, 0.9f, 0.5f));
        }
    }
}
