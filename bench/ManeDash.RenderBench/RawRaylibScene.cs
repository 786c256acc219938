/*
 * Opens a raylib window of its own, draws a fixed scene for a set number of frames and returns how
 * long each one took in milliseconds. Object matrices are packed once before the loop and grouped
 * by shape, so a frame only uploads and draws. The window has to come first, because shaders,
 * textures and mesh buffers need its graphics context, and they are released before it closes.
 */
using System.Diagnostics;
using System.Numerics;
using ManeDash.Desktop.Rendering;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Rendering;
using Raylib_cs;
using Camera3D = Raylib_cs.Camera3D;
using Color = ManeDash.Platform.Mathematics.Color;
using RlColor = Raylib_cs.Color;

namespace ManeDash.RenderBench;

/// <summary>
/// The yardstick: raylib alone drawing the same meshes with the same shader (the plain lit build the renderer picks for
/// these untextured materials, without the point light and fog our scene may add), the cheapest way it can: one instanced
/// call per mesh, the strands as plain meshes whose buffers are rewritten each frame, the particles as one batch of
/// quads, the sky as one gradient. No scene walk, culling, sorting or materials: what is left between the two
/// figures is the renderer's own cost.
/// </summary>
internal static unsafe class RawRaylibScene
{
    /// <summary>
    /// Returns one time per frame drawn, so closing the window early gives a shorter list than the
    /// frames asked for, and no screenshot, since that is taken only on the last requested frame.
    /// </summary>
    public static List<double> Run(int width, int height, int frames, string? screenshot = null)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "raw raylib");
        // Zero removes raylib's frame cap; with a cap, EndDrawing would wait and the times would
        // show the cap instead of the work.
        Raylib.SetTargetFPS(0);
        var single = new LitShader(LitVariant.Plain(instanced: false));
        var instanced = new LitShader(LitVariant.Plain(instanced: true));
        var white = Raylib.LoadTextureFromImage(Raylib.GenImageColor(1, 1, RlColor.White));
        var cache = new MeshCache(new EngineLog(writeToStderr: false));

        var kinds = BenchScene.Shapes.Distinct().ToArray();
        // One list per distinct shape. The Distinct above matters, as ToDictionary throws when a
        // key comes twice.
        var groups = kinds.ToDictionary(k => k, _ => new List<Matrix4x4>());
        for (int i = 0; i < BenchScene.Objects; i++)
        {
            // Scale comes first, so the position is not scaled with it: an object placed at x = 10
            // stays at 10, not 7.
            var model = Matrix4x4.CreateScale(0.7f) * Matrix4x4.CreateTranslation(BenchScene.ObjectPosition(i));
            groups[BenchScene.Shapes[i % BenchScene.Shapes.Length]].Add(InstancePacking.Pack(model, BenchScene.ObjectColor(i), Color.Black));
        }
        var parts = kinds.ToDictionary(k => k, k => cache.Get(Primitives.Get(k))!.Parts[0]);
        var strand = Primitives.Sphere(0.06f, 8, 39);
        // Set before the cache first sees the mesh, because its vertices are uploaded again every
        // frame.
        strand.IsDynamic = true;
        var strandPart = cache.Get(strand)!.Parts[0];

        var camera = new Camera3D(new Vector3(0f, 7f, -8f), new Vector3(0f, 0f, 14f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var lighting = new FrameLighting
        {
            ViewPosition = camera.Position,
            LightDirection = Vector3.Normalize(new Vector3(-0.4f, -0.8f, 0.4f)),
            LightColor = Vector3.One,
            Ambient = new Vector3(0.45f),
            PointPositions = new Vector4[LitShader.MaxPointLights],
            PointColors = new Vector4[LitShader.MaxPointLights],
        };
        var random = new ManeDash.Platform.Randomness.RandomService(1);
        // The fixed seed above gives the same spark positions on each run, so runs stay
        // comparable.
        var sparks = Enumerable.Range(0, BenchScene.Particles).Select(_ => new Vector3(random.Range(-5f, 5f), random.Range(1f, 5f), random.Range(6f, 10f))).ToArray();
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(RlColor.SkyBlue);
            // Drawn before 3D mode begins, so the meshes land on top of the sky.
            Raylib.DrawRectangleGradientV(0, 0, width, height, RlColor.Blue, RlColor.SkyBlue);
            Raylib.BeginMode3D(camera);
            single.SetFrame(lighting);
            instanced.SetFrame(lighting);
            instanced.SetPlainSurface(white);
            foreach (var kind in kinds)
            {
                // A view straight onto the list's storage, without a copy; the list must not grow
                // while the span is in use. The pin below keeps the array still during the native
                // call.
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(groups[kind]);
                fixed (Matrix4x4* m = span)
                    Raylib.DrawMeshInstanced(parts[kind], instanced.Material, m, span.Length);
            }
            single.SetPlainSurface(white);
            // The strands are not drawn instanced, so their packed colour is handed to the shader
            // here and not in an instance matrix.
            single.SetInstanceExtra(new Vector4(InstancePacking.PackRgb(0.9f, 0.3f, 0.6f), 1f, 0f, 0f));
            for (int s = 0; s < BenchScene.Strands; s++)
            {
                // Buffer 0 holds the positions, at 12 bytes each (three 4-byte floats). The values
                // never change; the upload itself is the cost wanted in the figure.
                fixed (Vector3* v = strand.Vertices)
                    Raylib.UpdateMeshBuffer(strandPart, 0, v, strand.VertexCount * 12, 0);
                // System.Numerics keeps the translation in the last row and raylib wants it in the
                // last column, hence the transpose. The x offsets centre a row of ten: s = 0 gives
                // -3.6 and s = 9 gives 3.6.
                Raylib.DrawMesh(strandPart, single.Material, Matrix4x4.Transpose(Matrix4x4.CreateScale(1f, 70f, 1f) * Matrix4x4.CreateTranslation((s - 4.5f) * 0.8f, 3f, 3f)));
            }
            Rlgl.Begin(DrawMode.Quads);
            foreach (var p in sparks)
            {
                // The colour holds for the four corners that follow, which form a 0.3 wide square
                // in the XY plane around the spark; it is not turned to the camera.
                Rlgl.Color4ub(255, 230, 140, 200);
                Rlgl.Vertex3f(p.X - 0.15f, p.Y + 0.15f, p.Z);
                Rlgl.Vertex3f(p.X - 0.15f, p.Y - 0.15f, p.Z);
                Rlgl.Vertex3f(p.X + 0.15f, p.Y - 0.15f, p.Z);
                Rlgl.Vertex3f(p.X + 0.15f, p.Y + 0.15f, p.Z);
            }
            Rlgl.End();
            Raylib.EndMode3D();
            // Must run before EndDrawing swaps the buffers. The time spent saving counts towards
            // this last frame.
            if (screenshot is not null && f == frames - 1)
            {
                ManeDash.Desktop.Hosting.ScreenCapture.Save(screenshot, new EngineLog(writeToStderr: false));
            }
            Raylib.EndDrawing();
            // Read after the swap and stored as the step from the previous reading: readings of 5,
            // 9 and 14 give 5, 4 and 5.
            double now = clock.Elapsed.TotalMilliseconds;
            times.Add(now - last);
            last = now;
        }
        cache.Dispose();
        single.Dispose();
        instanced.Dispose();
        Raylib.UnloadTexture(white);
        Raylib.CloseWindow();
        return times;
    }
}
