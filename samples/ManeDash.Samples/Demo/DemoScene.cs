/*
 * Registers a build function under a scene name; the sample program then loads that name, and
 * Build makes everything in one pass. It sets the global render settings first, then the camera
 * and lights, and then calls one helper for each group of objects, ending with the interface. The
 * helpers share no state and meet only through fixed world positions, so moving one group may need
 * others moved too. Motion comes afterwards from the DemoSpin and DemoSway components and the
 * particle systems attached here.
 */
using System.Numerics;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Samples.Demo;

/// <summary>
/// The "Demo" scene: everything the renderer does at once. Lit primitives in the four blend modes, a row of repeated
/// tiles (drawn instanced), an emissive and a textured object, hair strands swaying on a head, a particle fountain
/// with trails, a point light, fog and 3D text, and over it an interface (see <see cref="DemoInterface"/>).
/// </summary>
public static class DemoScene
{
    public const string Name = "Demo";

    public static void Register(Engine engine) => engine.Scenes.Register(Name, Build);

    public static void Build()
    {
        RenderSettings.AmbientLight = new Color(0.42f, 0.45f, 0.52f);
        RenderSettings.Fog = true;
        RenderSettings.FogStartDistance = 16f;
        RenderSettings.FogEndDistance = 70f;
        RenderSettings.FogColor = new Color(0.8f, 0.88f, 0.97f);
        RenderSettings.SkyColor = new Color(0.36f, 0.58f, 0.92f);
        // Same values as the fog colour, so ground lost in the fog blends into the horizon. Change
        // the two together.
        RenderSettings.SkyHorizonColor = new Color(0.8f, 0.88f, 0.97f);

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>().FieldOfView = 60f;
        camera.Transform.Position = new Vector3(0f, 5.2f, -8.5f);
        // Must follow the position, since the direction is worked out from where the camera
        // stands. Here it looks down by about 16 degrees: 3.6 units over 12.5.
        camera.Transform.LookAt(new Vector3(0f, 1.6f, 4f));

        var sun = new SceneObject("Sun");
        sun.AddComponent(new Light { Type = LightType.Directional, Intensity = 1.05f, Color = new Color(1f, 0.96f, 0.9f) });
        sun.Transform.EulerAngles = new Vector3(50f, -35f, 0f);

        var lamp = new SceneObject("Lamp");
        // The range of 4.5 takes in the whole blend row, whose farthest shape (x = -2.1) is about
        // 3.9 away, but stops short of the showpieces at z = 6.
        lamp.AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.55f, 0.2f), Intensity = 1.4f, Range = 4.5f });
        lamp.Transform.Position = new Vector3(1.6f, 1.2f, 0.2f);

        Ground();
        BlendRow();
        Showpieces();
        Hair(new Vector3(0f, 3.1f, 5f));
        Fountain(new Vector3(0f, 0.1f, 3.2f));
        Title();
        DemoInterface.Build();
    }

    private static void Ground()
    {
        var ground = MeshRenderer.Create("Ground", Primitives.Get(PrimitiveType.Plane), DemoMaterials.Lit("Ground", new Color(0.55f, 0.7f, 0.5f), 0.05f));
        ground.Transform.LocalScale = new Vector3(30f, 1f, 30f);
        ground.Transform.Position = new Vector3(0f, 0f, 60f);

        var road = MeshRenderer.Create("Road", Primitives.Get(PrimitiveType.Cube), DemoMaterials.Lit("Road", new Color(0.42f, 0.45f, 0.55f), 0.2f));
        road.Transform.LocalScale = new Vector3(4f, 0.1f, 40f);
        // With a cube one unit wide the road spans y 0 to 0.1 and x -2 to 2. The tiles start just
        // beyond it at 2.05, and the blend row stands on its top.
        road.Transform.Position = new Vector3(0f, 0.05f, 17f);

        // One material each, differing only in colour: still one instanced draw call.
        var cube = Primitives.Get(PrimitiveType.Cube);
        for (int i = 0; i < 40; i++)
            foreach (float side in new[] { -2.3f, 2.3f })
            {
                // The colour depends on i alone, so the left and right tiles of a step match and
                // the colours alternate along the road.
                var tile = MeshRenderer.Create($"Tile {i}", cube, DemoMaterials.Lit("Tile", i % 2 == 0 ? new Color(0.95f, 0.3f, 0.45f) : new Color(0.98f, 0.85f, 0.3f)));
                tile.Transform.LocalScale = new Vector3(0.5f, 0.35f, 0.8f);
                tile.Transform.Position = new Vector3(side, 0.18f, -2f + i * 1.1f);
            }
    }

    private static void BlendRow()
    {
        var checker = DemoMaterials.Checker("Holes", new Color(0.2f, 0.8f, 0.4f), Color.White, 4, holes: true);
        var items = new (PrimitiveType Shape, DemoBlendMode Mode, Color Color, string Label)[]
        {
            (PrimitiveType.Cube, DemoBlendMode.Opaque, new Color(0.9f, 0.2f, 0.2f), "OPAQUE"),
            (PrimitiveType.Sphere, DemoBlendMode.Cutout, Color.White, "CUTOUT"),
            (PrimitiveType.Capsule, DemoBlendMode.Fade, new Color(0.2f, 0.45f, 1f, 0.45f), "FADE"),
            (PrimitiveType.Cylinder, DemoBlendMode.Transparent, new Color(1f, 0.8f, 0.2f, 0.35f), "CLEAR"),
        };
        for (int i = 0; i < items.Length; i++)
        {
            var (shape, mode, color, label) = items[i];
            // The label also names the material and the object, and is the text shown above the
            // shape.
            var material = DemoMaterials.Blend(DemoMaterials.Lit(label, color, 0.6f), mode);
            if (mode == DemoBlendMode.Cutout)
                material.MainTexture = checker;
            var r = MeshRenderer.Create(label, Primitives.Get(shape), material);
            // Gives -2.1, -0.7, 0.7 and 2.1, centred on the road. A fifth shape would need a new
            // start value to stay centred.
            float x = -2.1f + i * 1.4f;
            // The numbers treat capsule and cylinder as two units tall and the other shapes as
            // one. A capsule is then 1.1 high with its foot at 0.65 - 0.55 = 0.1, and a cube 0.9
            // high with its foot at 0.55 - 0.45 = 0.1, both on the road's surface.
            bool tall = shape is PrimitiveType.Capsule or PrimitiveType.Cylinder;
            r.Transform.LocalScale = tall ? new Vector3(0.8f, 0.55f, 0.8f) : new Vector3(0.9f);
            r.Transform.Position = new Vector3(x, tall ? 0.65f : 0.55f, 1.2f);
            r.SceneObject.AddComponent(new DemoSpin { DegreesPerSecond = new Vector3(0f, 25f + i * 10f, 0f) });
            Text(label, new Vector3(x, 1.45f, 1.2f), 0.22f, Color.White);
        }
    }

    private static void Showpieces()
    {
        var glow = DemoMaterials.Lit("Glow", new Color(0.1f, 0.1f, 0.15f));
        // The base colour is nearly black, so the orb's look comes mainly from this emission.
        glow.EmissionColor = new Color(0.2f, 0.9f, 1f);
        var orb = MeshRenderer.Create("Orb", Primitives.Get(PrimitiveType.Sphere), glow);
        orb.Transform.Position = new Vector3(-2.3f, 2.6f, 6f);
        orb.Transform.LocalScale = new Vector3(1.1f);

        var sparks = new SceneObject("Sparks");
        // The sparks copy the orb's position and are not its child, so this line has to come after
        // the orb is placed, and moving the orb later would leave them behind.
        sparks.Transform.Position = orb.Transform.Position;
        var ps = sparks.AddComponent<ParticleSystem>();
        ps.Shape.Type = ParticleShapeType.Sphere;
        ps.Shape.Radius = 0.7f;
        ps.RateOverTime = 30f;
        ps.StartLifetime = new FloatRange(0.8f, 1.6f);
        ps.StartSpeed = new FloatRange(0.4f, 1.2f);
        ps.StartSize = new FloatRange(0.08f, 0.2f);
        ps.StartColor = new MinMaxGradient(new Color(0.6f, 1f, 1f), new Color(0.2f, 0.6f, 1f));
        ps.ColorOverLifetime = Gradient.FadeOut(Color.White);

        var stripes = DemoMaterials.Lit("Stripes", Color.White, 0.5f);
        stripes.MainTexture = DemoMaterials.Stripes("Stripes", new Color(0.35f, 0.2f, 0.7f), new Color(0.95f, 0.95f, 1f));
        var box = MeshRenderer.Create("Striped Box", Primitives.Get(PrimitiveType.Cube), stripes);
        box.Transform.Position = new Vector3(2.3f, 2.4f, 6f);
        box.Transform.LocalScale = new Vector3(1.1f);
        // At 0.25 a second the stripes move by one full texture width every four seconds.
        box.SceneObject.AddComponent(new DemoSpin { DegreesPerSecond = new Vector3(15f, 35f, 0f), TextureScroll = new Vector2(0.25f, 0f) });
    }

    private static void Hair(Vector3 at)
    {
        var head = MeshRenderer.Create("Head", Primitives.Get(PrimitiveType.Sphere), DemoMaterials.Lit("Skin", new Color(1f, 0.8f, 0.66f), 0.35f));
        head.Transform.Position = at;
        head.Transform.LocalScale = new Vector3(1.3f);
        var hair = DemoMaterials.Lit("Hair", new Color(0.95f, 0.35f, 0.65f), 0.7f);
        hair.EmissionColor = new Color(0.12f, 0.02f, 0.08f);
        var tip = DemoMaterials.Lit("Hair Root", new Color(0.45f, 0.15f, 0.55f), 0.7f);
        const int strands = 14;
        for (int s = 0; s < strands; s++)
        {
            // Roots on a ring round the crown; each strand leaves outwards and falls under its own weight.
            float a = s / (float)strands * 2f * MathF.PI;
            // A level vector of length one: strand 0 points along +Z, away from the camera, and
            // strand 7 points back towards it.
            var outward = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
            var root = new SceneObject($"Strand {s}");
            root.Transform.SetParent(head.Transform);
            // Set after parenting, because it is measured in the head's space, where the scale of
            // 1.3 turns 0.36 into about 0.47 world units.
            root.Transform.LocalPosition = outward * 0.36f + new Vector3(0f, 0.3f, 0f);
            var bone = root.Transform;
            for (int b = 0; b < 24; b++)
            {
                var next = new SceneObject($"Bone{b:000}");
                // Each bone hangs from the one before as its first child, and DemoSway follows
                // exactly that link. Another child put in front would break the chain.
                next.Transform.SetParent(bone);
                float along = b == 0 ? 0f : 0.09f;
                // The first bones curve out over the head, the rest hang down.
                var step = b < 5 ? Vector3.Normalize(outward * 1.2f + new Vector3(0f, 0.2f - b * 0.3f, 0f)) : new Vector3(0f, -1f, 0f);
                // Position is in world space, so the step is multiplied by the head's scale: 0.09
                // * 1.3 = 0.117 between bones. Bone 0 has no step and lies on the root. Reading
                // only X is enough while the head is scaled evenly.
                next.Transform.Position = bone.Position + step * along * head.Transform.LossyScale.X;
                bone = next.Transform;
            }
            var strand = root.AddComponent<StrandRenderer>();
            // Needs the finished chain, as bone 0 exists only after the loop.
            strand.RootBone = root.Transform.GetChild(0);
            strand.RootRadius = 0.06f;
            strand.TipRadius = 0.01f;
            strand.SharedMaterials = [hair, tip];
            // DemoSway overwrites the local rotation of the bones in LateUpdate, so a rest pose
            // has to be built from positions, as above. The turns add up over 24 bones, which is
            // why 1.6 is enough where the default is 9. The phase step of 0.45 keeps neighbours
            // out of time with each other.
            root.AddComponent(new DemoSway { Root = root.Transform, Phase = s * 0.45f, Amplitude = 1.6f });
        }
    }

    private static void Fountain(Vector3 at)
    {
        var obj = new SceneObject("Fountain");
        obj.Transform.Position = at;
        // Pitches the object's forward axis upwards, so the cone sprays into the air.
        obj.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var ps = obj.AddComponent<ParticleSystem>();
        ps.Shape.Type = ParticleShapeType.Cone;
        ps.Shape.Angle = 9f;
        ps.Shape.Radius = 0.1f;
        ps.RateOverTime = 70f;
        ps.StartLifetime = new FloatRange(1.1f, 1.5f);
        ps.StartSpeed = new FloatRange(4.6f, 5.6f);
        ps.StartSize = new FloatRange(0.12f, 0.24f);
        ps.GravityModifier = 0.55f;
        ps.SimulationSpace = ParticleSimulationSpace.World;
        ps.StartColor = new MinMaxGradient(new Color(1f, 0.95f, 0.4f), new Color(1f, 0.6f, 0.2f));
        // The last key has alpha 0, so particles fade out instead of vanishing at the end of their
        // life.
        ps.ColorOverLifetime = new Gradient(new GradientKey(0f, Color.White), new GradientKey(0.6f, new Color(1f, 0.5f, 0.4f)), new GradientKey(1f, new Color(0.9f, 0.2f, 0.5f, 0f)));
        ps.EndSizeFactor = 0.4f;
        ps.Trails.Enabled = true;
        ps.Trails.Lifetime = 0.06f;
        ps.Trails.ColorOverLifetime = new MinMaxGradient(new Color(1f, 0.9f, 0.5f, 0.8f), new Color(1f, 0.5f, 0.3f, 0.5f));
        // Puts 20 particles out at time 0, when the steady rate of 70 a second would give only 7
        // in the first tenth.
        ps.Bursts.Add(new ParticleBurst(0f, 20));
    }

    private static void Title()
    {
        Text("MANE DASH", new Vector3(0f, 5.6f, 7f), 0.9f, new Color(0.96f, 0.31f, 0.6f));
        Text("renderer demo", new Vector3(0f, 4.85f, 7f), 0.35f, new Color(0.2f, 0.25f, 0.45f));
    }

    /// <summary>
    /// The font size is fixed at 10, so callers set the height of the text through the character
    /// size alone.
    /// </summary>
    private static TextMesh Text(string text, Vector3 at, float lineHeight, Color color)
    {
        var obj = new SceneObject($"Text {text}");
        obj.Transform.Position = at;
        var t = obj.AddComponent<TextMesh>();
        t.Text = text;
        t.FontSize = 10;
        t.CharacterSize = lineHeight;
        t.Color = color;
        t.Bold = true;
        return t;
    }
}
