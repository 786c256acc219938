/*
 * Draws small scenes in a real window and checks single pixels of the result. Each test gives
 * WindowRun.Start a size and a callback that builds the scene, then reads colours back with Pixel;
 * Projected tells where a world point should land. Those places hold only for the camera as
 * CameraOnBlue leaves it, and unlit materials keep the colours exact wherever light is not what is
 * tested.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using Color = ManeDash.Platform.Mathematics.Color;
using Raylib = Raylib_cs.Raylib;

namespace ManeDash.Desktop.Tests.Hosting;

[Collection(WindowCollection.Name)]
public class RenderedFrameTests
{
    private static readonly Color Blue = new(0f, 0f, 1f);

    /// <summary>A camera at the origin looking along +Z over a plain blue background.</summary>
    private static Camera CameraOnBlue()
    {
        // The field of view stays at its default; Projected counts on 60 degrees from top to
        // bottom, so the two must change together.
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = Blue;
        return camera;
    }

    private static MeshRenderer Box(Vector3 at, Color color)
    {
        var r = MeshRenderer.Create("Box", Primitives.Get(PrimitiveType.Cube), new Material("Flat", MaterialShader.Unlit) { Color = color });
        r.Transform.Position = at;
        return r;
    }

    private static void AssertPixel(WindowRun run, int x, int y, int r, int g, int b, int tolerance = 3)
    {
        // The tolerance absorbs rounding, as when half of 255 is stored as 127 or 128.
        var p = run.Pixel(x, y);
        Assert.True(Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance,
            $"pixel ({x}, {y}) is ({p.R}, {p.G}, {p.B}), expected ({r}, {g}, {b})");
    }

    /// <summary>Where a world point shows in a window of this size, top-left origin.</summary>
    private static (int X, int Y) Projected(Vector3 p, int width, int height)
    {
        // Half the view's height at distance z is z * tan 30, and half its width is that times
        // width / height. For (2.5, 0, 8) at 400 x 300 these are 4.62 and 6.16, so x = 2.5 / 6.16
        // = 0.406 and the pixel is (281, 150). y is flipped because pixel rows count downwards.
        // The point must lie in front of the camera, z > 0.
        float t = MathF.Tan(30f * MathF.PI / 180f);
        float x = p.X / (p.Z * t * width / height), y = p.Y / (p.Z * t);
        return ((int)MathF.Round((x + 1f) / 2f * width), (int)MathF.Round((1f - (y + 1f) / 2f) * height));
    }

    [WindowFact]
    public void AFrameShowsTheSceneInItsColoursWithPlusXOnTheRight()
    {
        var green = new Vector3(2.5f, 0f, 8f);
        using var run = WindowRun.Start(400, 300, () =>
        {
            CameraOnBlue();
            Box(new Vector3(0f, 0f, 5f), Color.Red).Transform.LocalScale = new Vector3(2f);
            Box(green, Color.Green);
        });

        Assert.Equal(0, run.ExitCode);
        Assert.Equal((400, 300), (run.Width, run.Height));
        AssertPixel(run, 200, 150, 255, 0, 0);
        AssertPixel(run, 5, 5, 0, 0, 255);
        var (gx, gy) = Projected(green, 400, 300);
        Assert.True(gx > 200);
        AssertPixel(run, gx, gy, 0, 255, 0);
        // The mirrored column, 400 - 281 = 119, must be background; with X flipped the green box
        // would stand here.
        AssertPixel(run, 400 - gx, gy, 0, 0, 255);
    }

    [WindowFact]
    public void AResizedWindowKeepsDrawingAtItsNewSize()
    {
        var green = new Vector3(2.5f, 0f, 8f);
        using var run = WindowRun.Start(400, 300, () =>
        {
            CameraOnBlue();
            Box(new Vector3(0f, 0f, 5f), Color.Red);
            Box(green, Color.Green);
        }, frames: 14, onFrame: report =>
        {
            // Resized early in the 14 frames, so that later ones are drawn at the new size before
            // the pixels are read.
            if (report.Frame == 3)
                Raylib.SetWindowSize(640, 360);
        });

        Assert.Equal((640, 360), (run.Width, run.Height));
        AssertPixel(run, 320, 180, 255, 0, 0);
        AssertPixel(run, 635, 355, 0, 0, 255);
        var (gx, gy) = Projected(green, 640, 360);
        AssertPixel(run, gx, gy, 0, 255, 0);
    }

    /// <summary>The blend set-ups as materials store them: factors 0 zero, 1 one, 5 source alpha, 10 one minus source alpha.</summary>
    [WindowTheory]
    [InlineData("Opaque", 0.5f, 0f, 255, 255, 255)]
    [InlineData("Cutout", 0.4f, 0f, 0, 0, 255)]
    [InlineData("Cutout", 0.6f, 0f, 255, 255, 255)]
    [InlineData("Fade", 0.5f, 0f, 128, 128, 255)]
    [InlineData("Fade", 0.5f, 0.4f, 128, 128, 255)]
    [InlineData("Transparent", 0.5f, 0.4f, 230, 128, 255)]
    public void MaterialsBlendAsTheirPropertiesSay(string mode, float alpha, float emission, int r, int g, int b)
    {
        using var run = WindowRun.Start(200, 200, () =>
        {
            CameraOnBlue();
            var m = new Material(mode, MaterialShader.Unlit) { Color = Color.White.WithAlpha(alpha), EmissionColor = new Color(emission, 0f, 0f) };
            // Blending gives source * src + background * dst. Transparent expects a colour already
            // multiplied by alpha, hence its source factor of 1.
            var (src, dst, zwrite, keyword, queue) = mode switch
            {
                "Cutout" => (1, 0, 1, ShaderKeywords.AlphaTest, 2450),
                "Fade" => (5, 10, 0, ShaderKeywords.AlphaBlend, 3000),
                "Transparent" => (1, 10, 0, ShaderKeywords.AlphaPremultiply, 3000),
                _ => (1, 0, 1, null, -1),
            };
            m.SetInt(ShaderProperties.SourceBlend, src);
            m.SetInt(ShaderProperties.DestinationBlend, dst);
            m.SetInt(ShaderProperties.ZWrite, zwrite);
            if (keyword is not null)
                m.EnableKeyword(keyword);
            m.RenderQueue = queue;
            var quad = MeshRenderer.Create("Pane", Primitives.Get(PrimitiveType.Quad), m);
            // The pane reaches 5 units from its centre and the view at distance 2 only 1.15, so it
            // fills the window.
            quad.Transform.Position = new Vector3(0f, 0f, 2f);
            quad.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        });

        // Transparent with alpha 0.5 and emission 0.4 gives red 0.5 + 0.4 = 0.9 (230), green 0.5
        // (128) and blue 0.5 plus half the background (255): alpha does not dim the emission.
        // Cutout drops the pixel at alpha 0.4 and draws it opaque at 0.6.
        AssertPixel(run, 100, 100, r, g, b);
    }

    [WindowTheory]
    [InlineData(0f, 255)]
    [InlineData(60f, 128)]
    public void ALitSurfaceTakesTheLightByTheCosineOfItsAngle(float degrees, int expected)
    {
        using var run = WindowRun.Start(200, 200, () =>
        {
            // With no ambient light and no gloss, the directional light alone sets the floor's
            // brightness.
            RenderSettings.AmbientLight = Color.Black;
            var camera = CameraOnBlue();
            camera.Transform.Position = new Vector3(0f, 10f, 0f);
            camera.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            var sun = new SceneObject("Sun").AddComponent(new Light { Type = LightType.Directional, Intensity = 1f });
            // A pitch of 90 shines straight down. For 60 degrees the pitch is 30, and cos 60 = 0.5
            // gives 255 * 0.5, about 128.
            sun.Transform.EulerAngles = new Vector3(90f - degrees, 0f, 0f);
            var floor = new Material("Floor") { Color = Color.White };
            floor.SetFloat(ShaderProperties.Glossiness, 0f);
            MeshRenderer.Create("Floor", Primitives.Get(PrimitiveType.Plane), floor);
        });

        AssertPixel(run, 100, 100, expected, expected, expected);
    }

    [WindowFact]
    public void StrandsParticlesAndTextAreDrawnWhereTheyStand()
    {
        using var run = WindowRun.Start(400, 300, () =>
        {
            var camera = CameraOnBlue();
            camera.BackgroundColor = Color.Black;

            Transform? parent = null;
            Transform? root = null;
            for (int i = 0; i < 8; i++)
            {
                var bone = new SceneObject($"Bone{i}").Transform;
                bone.SetParent(parent);
                // Each bone hangs 0.4 below its parent, from y = 1.5 down to 1.5 - 7 * 0.4 = -1.3,
                // so the strand crosses y = 0, where it is sampled.
                bone.LocalPosition = i == 0 ? new Vector3(0f, 1.5f, 6f) : new Vector3(0f, -0.4f, 0f);
                root ??= bone;
                parent = bone;
            }
            var strand = new SceneObject("Strand").AddComponent<StrandRenderer>();
            strand.RootBone = root;
            strand.RootRadius = strand.TipRadius = 0.2f;
            strand.SharedMaterial = new Material("Hair", MaterialShader.Unlit) { Color = Color.Red };

            var sparks = new SceneObject("Sparks");
            sparks.Transform.Position = new Vector3(-2.2f, 0f, 6f);
            // With no rate, speed or shape radius, the 20 particles of the burst stay on the
            // emitter's position.
            var ps = sparks.AddComponent(new ParticleSystem { RateOverTime = 0f, StartSpeed = 0f, StartSize = 1.5f, StartLifetime = 10f, StartColor = new MinMaxGradient(Color.Green) });
            ps.Shape.Radius = 0f;
            ps.Bursts.Add(new ParticleBurst(0f, 20));

            var text = new SceneObject("Label").AddComponent(new TextMesh { Text = "HHHH", CharacterSize = 1f, FontSize = 10, Color = Color.White });
            text.Transform.Position = new Vector3(2.2f, 0f, 6f);
        });

        var (sx, sy) = Projected(new Vector3(0f, 0f, 6f), 400, 300);
        AssertPixel(run, sx, sy, 255, 0, 0);
        var (px, py) = Projected(new Vector3(-2.2f, 0f, 6f), 400, 300);
        Assert.True(run.Pixel(px, py).G > 200, "a bright particle stands at the left");
        var (tx, ty) = Projected(new Vector3(2.2f, 0f, 6f), 400, 300);
        // Glyph shapes are not pinned down; white pixels are counted in a box around the label's
        // position, (295, 150). It starts at column 215, right of the strand, and red or green
        // pixels do not count.
        int white = 0;
        for (int y = ty - 30; y <= ty + 30; y++)
            for (int x = tx - 80; x <= tx + 80; x++)
                if (run.Pixel(x, y) is { R: > 200, G: > 200, B: > 200 })
                    white++;
        Assert.True(white > 120, $"the text shows at the right ({white} white pixels)");
    }
}
