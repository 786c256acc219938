/*
 * Draws small scenes in a real window and checks either the pixels of the saved last frame or what
 * the draw list gathered during a frame. A test builds its scene in the callback given to
 * WindowRun.Start, with CameraOn for the camera, and Projected finds the pixel for a world
 * position. Work that needs the graphics context is done in the callback of frame 1; results go
 * into captured locals and are asserted once the run has ended.
 */
using System.Numerics;
using ManeDash.Desktop.Rendering;
using ManeDash.Desktop.Tests.Hosting;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;
using Color = ManeDash.Platform.Mathematics.Color;

namespace ManeDash.Desktop.Tests.Rendering;

/// <summary>What the renderer's shortcuts (shader builds, split runs, merged strands, coarser shapes) leave on screen.</summary>
[Collection(WindowCollection.Name)]
public class RendererWindowTests
{
    private const int Width = 400, Height = 300;

    /// <summary>
    /// The camera stays at the origin looking along +Z unless the caller moves it, and Projected
    /// relies on that.
    /// </summary>
    private static Camera CameraOn(Color background)
    {
        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColor;
        camera.BackgroundColor = background;
        return camera;
    }

    /// <summary>What the draw list gathers for the camera now (inside a frame: meshes are uploaded).</summary>
    private static (DrawItem[] Opaque, DrawItem[] Transparent, int Coarsened) Collected(Camera camera)
    {
        // The mesh cache is private to this call and disposed on return, so callers can read
        // sources and triangle counts from the copied items but should not draw them.
        using var meshes = new MeshCache(new EngineLog(writeToStderr: false));
        var list = new DrawList(meshes);
        list.Collect(RenderWorld.Current, camera, new ViewFrustum(camera, Width / (float)Height), Height);
        return (list.Opaque.ToArray(), list.Transparent.ToArray(), list.Coarsened);
    }

    /// <summary>Where a world point shows for a camera at the origin looking along +Z, top-left origin.</summary>
    private static (int X, int Y) Projected(Vector3 p)
    {
        // Half of a 60 degree vertical field of view. The point (-2, 1, 6), for example, lands at
        // about pixel (113, 107). The width is multiplied in before dividing by the height, which
        // keeps the aspect in floats; Width / Height by itself would be the integer 1.
        float t = MathF.Tan(30f * MathF.PI / 180f);
        float x = p.X / (p.Z * t * Width / Height), y = p.Y / (p.Z * t);
        return ((int)MathF.Round((x + 1f) / 2f * Width), (int)MathF.Round((1f - (y + 1f) / 2f) * Height));
    }

    /// <summary>
    /// Compares channel by channel; the default tolerance of 3 absorbs rounding in the shader and
    /// the saved picture.
    /// </summary>
    private static bool Near((int R, int G, int B) p, int r, int g, int b, int tolerance = 3) =>
        Math.Abs(p.R - r) <= tolerance && Math.Abs(p.G - g) <= tolerance && Math.Abs(p.B - b) <= tolerance;

    [WindowFact]
    public void EveryBuildOfTheLitShaderCompiles()
    {
        var failed = new List<string>();
        int built = 0;
        using var run = WindowRun.Start(64, 64, () => CameraOn(Color.Black), frames: 2, onFrame: report =>
        {
            // Shaders compile only with a live graphics context, so the work is done inside a
            // frame, and in one frame so it is not repeated.
            if (report.Frame != 1)
                return;
            using var set = new LitShaderSet();
            // Nine flags and four fog values make 2048 requests. Half are unlit, and eight of
            // those at a time differ only in flags that do not matter to them, so the set must
            // fold them together.
            for (int bits = 0; bits < 512; bits++)
                for (int fog = 0; fog < 4; fog++)
                {
                    bool Bit(int i) => (bits >> i & 1) == 1;
                    // Bits 0 to 7 fill the flags before the fog value, and bit 8 the one after it.
                    var variant = new LitVariant(Bit(0), Bit(1), Bit(2), Bit(3), Bit(4), Bit(5), Bit(6), Bit(7), fog, Bit(8));
                    try
                    {
                        set.Get(variant);
                    }
                    catch (InvalidOperationException)
                    {
                        // Failures are collected instead of ending the loop, so one run names
                        // every variant that does not compile.
                        failed.Add(variant.ToString());
                    }
                }
            // Read here because the set is disposed when this callback returns.
            built = set.Count;
        });

        Assert.Empty(failed);
        // Unlit builds have no point lights, highlights or per-vertex light to leave out: 1024 lit and 128 unlit.
        Assert.Equal(1152, built);
    }

    [WindowFact]
    public void ARunTooLongForOneFlushStillDrawsEveryInstance()
    {
        const int columns = 40, rows = 25;
        var cells = new List<(Vector3 At, int R, int G, int B)>();
        using var run = WindowRun.Start(Width, Height, () =>
        {
            CameraOn(Color.Black);
            for (int j = 0; j < rows; j++)
                for (int i = 0; i < columns; i++)
                {
                    // Centres the grid on the view axis: x runs from -19.5 to 19.5 and y from -12
                    // to 12. At depth 30 the view reaches about 23 sideways and 17 up, so the
                    // whole grid is visible.
                    var at = new Vector3(i - columns / 2f + 0.5f, j - rows / 2f + 0.5f, 30f);
                    // Neighbouring columns differ by 5 in red and rows by 8 in green, more than
                    // the tolerance of Near, so a cube drawn in another's place is noticed. The
                    // largest values, 235 and 232, still fit a byte.
                    var (r, g, b) = (40 + i * 5, 40 + j * 8, 200);
                    var cube = MeshRenderer.Create("Cell", Primitives.Get(PrimitiveType.Cube), new Material("Cell", MaterialShader.Unlit) { Color = Color.FromBytes((byte)r, (byte)g, (byte)b) });
                    cube.Transform.Position = at;
                    // Cubes smaller than their cells leave black gaps, so a missing cube cannot be
                    // hidden by its neighbour.
                    cube.Transform.LocalScale = new Vector3(0.8f);
                    cells.Add((at, r, g, b));
                }
        });

        // Guards the premise: 1000 cubes of 12 triangles make 12000, and if the flush limit rose
        // past that the test would no longer exercise a split.
        Assert.True(columns * rows * 12 > SceneRenderer.FlushTriangles, "the run is long enough to be split");
        // The cube's centre is projected although its front face, 0.4 nearer, is what shows. In
        // the outermost column that shifts the hit by 0.26, still inside the face's half width of
        // 0.4.
        var wrong = cells.Where(c => !Near(run.Pixel(Projected(c.At).X, Projected(c.At).Y), c.R, c.G, c.B)).ToList();
        Assert.True(wrong.Count == 0, $"{wrong.Count} cubes missing or miscoloured, the first at {wrong.FirstOrDefault().At}");
    }

    [WindowFact]
    public void StrandsThatLookAlikeAreDrawnTogetherAndEachKeepsItsColour()
    {
        var roots = new[] { -2.4f, -0.8f, 0.8f, 2.4f };
        // The first two strands are neighbours with equal looks, the third interrupts them, and
        // the fourth matches the first again, so a wrong merge would give some strand the wrong
        // colour.
        var colours = new[] { Color.Red, Color.Red, Color.Green, Color.Red };
        using var run = WindowRun.Start(Width, Height, () =>
        {
            CameraOn(Color.Black);
            // The two materials share name and shader and differ in colour alone, so comparing
            // anything less than the colour would mix them up.
            var red = new Material("Hair", MaterialShader.Unlit) { Color = Color.Red };
            var green = new Material("Hair", MaterialShader.Unlit) { Color = Color.Green };
            for (int s = 0; s < roots.Length; s++)
            {
                Transform? parent = null, root = null;
                for (int i = 0; i < 8; i++)
                {
                    var bone = new SceneObject($"Bone{i}").Transform;
                    bone.SetParent(parent);
                    // The first bone places the strand and the other seven hang 0.4 below their
                    // parent, so the chain runs from y = 1.5 down to -1.3 and crosses y = 0, where
                    // the pixels are read.
                    bone.LocalPosition = i == 0 ? new Vector3(roots[s], 1.5f, 6f) : new Vector3(0f, -0.4f, 0f);
                    root ??= bone;
                    parent = bone;
                }
                var strand = new SceneObject($"Strand {s}").AddComponent<StrandRenderer>();
                strand.RootBone = root;
                // Equal radii give an even thickness of 0.2; with roots 1.6 apart the strands do
                // not overlap, so each sampled pixel belongs to one strand.
                strand.RootRadius = strand.TipRadius = 0.2f;
                strand.SharedMaterial = colours[s] == Color.Green ? green : red;
            }
        });

        for (int s = 0; s < roots.Length; s++)
        {
            var (x, y) = Projected(new Vector3(roots[s], 0f, 6f));
            // The pattern just unpacks the colour's bytes and drops alpha.
            var (r, g, b) = colours[s].ToBytes() is var (cr, cg, cb, _) ? (cr, cg, cb) : default;
            Assert.True(Near(run.Pixel(x, y), r, g, b), $"strand {s} shows {run.Pixel(x, y)}");
        }
    }

    /// <summary>
    /// The white pane is 10 away and the fog is black, so the pixel is 255 times the part that gets
    /// through. Linear fog from 0 to 20 leaves half, 128. Exponential leaves e^-0.5, giving 155,
    /// and exponential squared leaves e^-0.25, giving 199.
    /// </summary>
    [WindowTheory]
    [InlineData(FogMode.Linear, 0f, 128)]
    [InlineData(FogMode.Exponential, 0.05f, 155)]
    [InlineData(FogMode.ExponentialSquared, 0.05f, 199)]
    public void FogFadesASurfaceTowardsItsColourWithDistance(FogMode mode, float density, int expected)
    {
        using var run = WindowRun.Start(Width, Height, () =>
        {
            CameraOn(Color.Black);
            RenderSettings.Fog = true;
            RenderSettings.FogMode = mode;
            RenderSettings.FogColor = Color.Black;
            RenderSettings.FogDensity = density;
            RenderSettings.FogStartDistance = 0f;
            RenderSettings.FogEndDistance = 20f;
            var pane = MeshRenderer.Create("Pane", Primitives.Get(PrimitiveType.Quad), new Material("White", MaterialShader.Unlit));
            pane.Transform.Position = new Vector3(0f, 0f, 10f);
            pane.Transform.LocalScale = new Vector3(40f, 40f, 1f);
        });

        // In the middle of the picture, depth and straight-line distance to the pane agree, so the
        // expected value holds for fog measured either way.
        Assert.True(Near(run.Pixel(Width / 2, Height / 2), expected, expected, expected), $"the middle is {run.Pixel(Width / 2, Height / 2)}");
    }

    [WindowFact]
    public void TexturesAndVertexColoursReachTheSurfaceAndPlainOnesStayPlain()
    {
        using var run = WindowRun.Start(Width, Height, () =>
        {
            CameraOn(Color.Black);
            // Point filtering and clamping keep the two texels from blending, so the quad shows
            // two flat halves.
            var texture = new Texture2D(2, 1) { Filter = TextureFilter.Point, Wrap = TextureWrap.Clamp };
            texture.SetPixel(0, 0, Color.Red);
            texture.SetPixel(1, 0, Color.Green);
            texture.Apply();
            var textured = MeshRenderer.Create("Textured", Primitives.Get(PrimitiveType.Quad), new Material("Textured", MaterialShader.Unlit) { MainTexture = texture });
            textured.Transform.Position = new Vector3(-1.5f, 1f, 6f);
            textured.Transform.LocalScale = new Vector3(2f, 1.5f, 1f);

            // The colours go on a newly built quad, not on the mesh from Primitives.Get that the
            // other two objects use.
            var painted = Primitives.Quad(1f, 1f);
            painted.Colors = Enumerable.Repeat(Color.Blue, painted.VertexCount).ToArray();
            var tinted = MeshRenderer.Create("Painted", painted, new Material("Painted", MaterialShader.Unlit) { Color = new Color(1f, 1f, 0.5f) });
            tinted.Transform.Position = new Vector3(1.5f, 1f, 6f);
            tinted.Transform.LocalScale = new Vector3(2f, 1.5f, 1f);

            // Has neither texture nor vertex colours, so anything left over from the other two
            // draws would tint it.
            var plain = MeshRenderer.Create("Plain", Primitives.Get(PrimitiveType.Quad), new Material("Plain", MaterialShader.Unlit) { Color = new Color(1f, 0.5f, 0f) });
            plain.Transform.Position = new Vector3(0f, -1.2f, 6f);
            plain.Transform.LocalScale = new Vector3(2f, 1.5f, 1f);
        });

        // u runs to the right as the camera sees the quad.
        var (lx, ly) = Projected(new Vector3(-2f, 1f, 6f));
        // The quad spans x from -2.5 to -0.5, so -2 and -1 are the middles of its two halves, well
        // away from the seam.
        var (rx, ry) = Projected(new Vector3(-1f, 1f, 6f));
        Assert.True(Near(run.Pixel(lx, ly), 255, 0, 0), $"the texture's left texel shows on the left, got {run.Pixel(lx, ly)}");
        Assert.True(Near(run.Pixel(rx, ry), 0, 255, 0), $"the texture's right texel shows on the right, got {run.Pixel(rx, ry)}");
        // Blue (0, 0, 1) times the material's (1, 1, 0.5) leaves half blue, 128.
        var (px, py) = Projected(new Vector3(1.5f, 1f, 6f));
        Assert.True(Near(run.Pixel(px, py), 0, 0, 128), $"vertex colours multiply the material's, got {run.Pixel(px, py)}");
        var (qx, qy) = Projected(new Vector3(0f, -1.2f, 6f));
        Assert.True(Near(run.Pixel(qx, qy), 255, 128, 0), $"an untextured surface is its colour, got {run.Pixel(qx, qy)}");
    }

    /// <summary>Rows of spheres, capsules and cylinders from near to far over a floor, lit by the sun and a lamp.</summary>
    private static Camera RoundShapesDownARoad()
    {
        var camera = CameraOn(new Color(0.5f, 0.7f, 1f));
        camera.Transform.Position = new Vector3(0f, 2.5f, -4f);
        camera.Transform.EulerAngles = new Vector3(8f, 0f, 0f);
        camera.FarClipPlane = 300f;
        var sun = new SceneObject("Sun").AddComponent(new Light { Intensity = 1f });
        sun.Transform.EulerAngles = new Vector3(50f, -30f, 0f);
        var lamp = new SceneObject("Lamp").AddComponent(new Light { Type = LightType.Point, Color = new Color(1f, 0.6f, 0.3f), Range = 8f });
        lamp.Transform.Position = new Vector3(0f, 2f, 3f);
        var floor = MeshRenderer.Create("Floor", Primitives.Get(PrimitiveType.Plane), new Material("Floor") { Color = new Color(0.4f, 0.6f, 0.4f) });
        floor.Transform.LocalScale = new Vector3(3f, 1f, 40f);
        floor.Transform.Position = new Vector3(0f, -0.5f, 150f);
        var shapes = new[] { PrimitiveType.Sphere, PrimitiveType.Capsule, PrimitiveType.Cylinder };
        for (int k = 0; k < 60; k++)
        {
            // Spacing grows with the square of k, from z = 3 to about 212, so the near shapes are
            // large, the far ones are specks, and all lie inside the far plane of 300.
            float z = 3f + k * k * 0.06f;
            var shape = shapes[k % 3];
            var r = MeshRenderer.Create($"Shape {k}", Primitives.Get(shape), new Material("Shape") { Color = Color.FromBytes((byte)(90 + k * 2), (byte)(200 - k * 2), 160) });
            // Three shapes cycle over five lanes from -2.8 to 2.8, so each kind turns up in each
            // lane.
            r.Transform.Position = new Vector3((k % 5 - 2) * 1.4f, shape == PrimitiveType.Sphere ? 0f : 0.5f, z);
            r.Transform.LocalScale = new Vector3(0.8f);
        }
        return camera;
    }

    [WindowFact]
    public void FarRoundShapesDrawCoarserAndNearOnesInFull()
    {
        var picked = new List<(float Distance, int Triangles, int Full)>();
        Camera? camera = null;
        int coarsened = 0;
        using var run = WindowRun.Start(Width, Height, () => camera = RoundShapesDownARoad(), frames: 2, onFrame: report =>
        {
            if (report.Frame != 1)
                return;
            var seen = Collected(camera!);
            // The floor is skipped by its mesh name. The item's part has the triangle count of the
            // level picked, while the renderer's own mesh still gives the full count, at three
            // indices per triangle.
            foreach (var item in seen.Opaque)
                if (item.Source is MeshRenderer { Mesh: { Name: not "Plane" } mesh } r)
                    picked.Add((Vector3.Distance(r.Transform.Position, camera!.Transform.Position), item.Part.TriangleCount, mesh.Triangles.Length / 3));
            coarsened = seen.Coarsened;
        });

        Assert.True(coarsened > 0);
        // Checks that no shape was culled or gathered twice, as the conditions below would also
        // hold for an empty list.
        Assert.Equal(60, picked.Count);
        // Distances from 8 to 100 are left unchecked, so the exact switching points can move
        // without breaking the test; beyond 100 a shape must use less than a third of its
        // triangles.
        Assert.All(picked.Where(p => p.Distance < 8f), p => Assert.Equal(p.Full, p.Triangles));
        Assert.All(picked.Where(p => p.Distance > 100f), p => Assert.True(p.Triangles * 3 < p.Full, $"{p.Triangles} of {p.Full} triangles at {p.Distance:0}"));
    }

    [WindowFact]
    public void CoarserLevelsLeaveThePictureAsItWas()
    {
        using var coarse = WindowRun.Start(Width, Height, () => RoundShapesDownARoad());
        using (var full = WindowRun.Start(Width, Height, () => RoundShapesDownARoad(), levelsOfDetail: false))
        {
            // Counts the pixels that are not sky, floor included, as the base for the share that
            // changed. The background (0.5, 0.7, 1) reads back as about 128, 179, 255.
            int shapes = 0, changed = 0;
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                {
                    var a = full.Pixel(x, y);
                    if (!Near(a, 128, 179, 255, 1))
                        shapes++;
                    if (!Near(a, coarse.Pixel(x, y).R, coarse.Pixel(x, y).G, coarse.Pixel(x, y).B, 16))
                        changed++;
                }
            // Without this, two empty pictures would match. The next check then allows fewer than
            // one pixel in 200 to differ by more than 16 in some channel.
            Assert.True(shapes > 5000, $"the scene covers {shapes} pixels");
            Assert.True(changed * 200 < shapes, $"{changed} of {shapes} pixels changed");
        }
    }

    [WindowFact]
    public void AMadeUpMeshWithDetailDrawsCoarserFarOff()
    {
        // The callback builds the mesh for a given segment count, with 20 as full detail. The
        // merged result is named "Bush", so its coarser levels have to come from this callback and
        // not from recognising a built-in sphere.
        var mesh = MeshDetail.Build(0.5f, 20, s => MeshMerger.Merge("Bush", new MeshMerger.Part(Primitives.Sphere(0.5f, s, 14), Matrix4x4.Identity)));
        var picked = new List<(float Z, int Triangles)>();
        Camera? camera = null;
        using var run = WindowRun.Start(Width, Height, () =>
        {
            camera = CameraOn(Color.Black);
            camera.FarClipPlane = 300f;
            foreach (float z in new[] { 3f, 200f })
                MeshRenderer.Create($"Bush {z}", mesh, new Material("Leaves")).Transform.Position = new Vector3(0f, 0f, z);
        }, frames: 2, onFrame: report =>
        {
            if (report.Frame != 1)
                return;
            // Both objects share one mesh, so the source's position is what tells the near copy
            // from the far one.
            foreach (var item in Collected(camera!).Opaque)
                picked.Add((item.Source!.Transform.Position.Z, item.Part.TriangleCount));
        });

        Assert.Equal(2, picked.Count);
        Assert.Equal(mesh.Triangles.Length / 3, picked.Single(p => p.Z < 10f).Triangles);
        // The far copy must be down to less than a quarter of the full triangle count.
        Assert.True(picked.Single(p => p.Z > 10f).Triangles * 4 < mesh.Triangles.Length / 3);
    }

    /// <summary>
    /// Linear fog is complete at its end distance, 30. The exponential modes only approach full
    /// fog: both densities still let e^-4, about 2%, through at distance 20, so the cut-off is
    /// accepted anywhere from 20 to 40.
    /// </summary>
    [WindowTheory]
    [InlineData(FogMode.Linear, 0f)]
    [InlineData(FogMode.Exponential, 0.2f)]
    [InlineData(FogMode.ExponentialSquared, 0.1f)]
    public void OpaqueThingsPastTheFullFogAreLeftOutAndTheRestStay(FogMode mode, float density)
    {
        var kept = new List<string>();
        float complete = 0f;
        Camera? camera = null;
        using var run = WindowRun.Start(Width, Height, () =>
        {
            camera = CameraOn(Color.Black);
            camera.FarClipPlane = 300f;
            RenderSettings.Fog = true;
            RenderSettings.FogMode = mode;
            RenderSettings.FogDensity = density;
            RenderSettings.FogStartDistance = 10f;
            RenderSettings.FogEndDistance = 30f;
            // Read after the fog settings above, because the distance follows from them and the
            // objects are placed around it.
            complete = DrawList.FogCompleteDistance(RenderWorld.Current.Environment);
            // The transparent queue, alpha blending and no depth writes make this a see-through
            // surface, to check that the cut-off applies to opaque things alone.
            var glass = new Material("Glass") { Color = new Color(1f, 1f, 1f, 0.5f), RenderQueue = RenderQueue.Transparent };
            glass.SetInt("_SrcBlend", (int)BlendFactor.SrcAlpha);
            glass.SetInt("_DstBlend", (int)BlendFactor.OneMinusSrcAlpha);
            glass.SetInt("_ZWrite", 0);
            foreach (var (name, z, material) in new[] { ("near", complete - 2f, new Material("Solid")), ("far", complete + 2f, new Material("Solid")), ("far glass", complete + 2f, glass) })
            {
                var r = MeshRenderer.Create(name, Primitives.Get(PrimitiveType.Cube), material);
                // The box's near face is what counts: 0.5 in front of its centre.
                r.Transform.Position = new Vector3(0f, 0f, z + 0.5f);
            }
        }, frames: 2, onFrame: report =>
        {
            if (report.Frame != 1)
                return;
            var seen = Collected(camera!);
            // Both lists are joined, since the glass and the solid cubes may be gathered
            // separately.
            kept.AddRange(seen.Opaque.Concat(seen.Transparent).Select(i => i.Source!.SceneObject.Name));
        });

        Assert.InRange(complete, 20f, 40f);
        // Sorting by name makes the check independent of draw order. The solid "far" cube must be
        // missing, while the glass at the same distance stays.
        Assert.Equal(["far glass", "near"], kept.Order());
    }
}
