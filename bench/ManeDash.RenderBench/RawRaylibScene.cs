using System.Diagnostics;
using System.Numerics;
using Raylib_cs;

namespace ManeDash.RenderBench;

/// <summary>
/// The floor to compare against: raylib alone drawing the same kinds and numbers of meshes the cheapest way it can
/// (one instanced call per mesh, the strands as plain meshes, the particles as one batch of quads), with a minimal
/// lit instancing shader. No engine, no sorting, no materials.
/// </summary>
internal static unsafe class RawRaylibScene
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 normal;
        void main()
        {
            normal = mat3(instanceTransform) * vertexNormal;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec3 normal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float d = max(dot(normalize(normal), normalize(vec3(0.4, 0.8, -0.3))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.4 + 0.6 * d), 1.0);
        }
        """;

    public static List<double> Run(int width, int height, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, "raw raylib");
        Raylib.SetTargetFPS(0);
        var shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        var plain = Raylib.LoadMaterialDefault();
        Mesh[] meshes = [Raylib.GenMeshCube(1, 1, 1), Raylib.GenMeshSphere(0.5f, 16, 24), Raylib.GenMeshCylinder(0.5f, 2f, 24)];
        var strand = Raylib.GenMeshCylinder(0.06f, 4.4f, 8);
        var groups = new List<Matrix4x4>[3] { [], [], [] };
        for (int i = 0; i < BenchScene.Objects; i++)
        {
            int kind = BenchScene.Shapes[i % BenchScene.Shapes.Length] switch
            {
                ManeDash.Platform.Rendering.PrimitiveType.Sphere => 1,
                ManeDash.Platform.Rendering.PrimitiveType.Cylinder => 2,
                _ => 0,
            };
            var p = BenchScene.ObjectPosition(i);
            groups[kind].Add(Matrix4x4.Transpose(Matrix4x4.CreateScale(0.7f) * Matrix4x4.CreateTranslation(-p.X, p.Y, p.Z)));
        }
        var camera = new Camera3D(new Vector3(0f, 7f, -8f), new Vector3(0f, 0f, 14f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var times = new List<double>(frames);
        var clock = Stopwatch.StartNew();
        double last = 0;
        var random = new ManeDash.Platform.Randomness.RandomService(1);
        var sparks = Enumerable.Range(0, BenchScene.Particles).Select(_ => new Vector3(random.Range(-5f, 5f), random.Range(1f, 5f), random.Range(6f, 10f))).ToArray();
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.BeginMode3D(camera);
            for (int k = 0; k < 3; k++)
            {
                material.Maps[0].Color = new Color(120, 160, 200, 255);
                var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(groups[k]);
                fixed (Matrix4x4* m = span)
                    Raylib.DrawMeshInstanced(meshes[k], material, m, span.Length);
            }
            for (int s = 0; s < BenchScene.Strands; s++)
                Raylib.DrawMesh(strand, plain, Matrix4x4.Transpose(Matrix4x4.CreateTranslation((s - 4.5f) * 0.8f, 3f, 3f)));
            Rlgl.Begin(DrawMode.Quads);
            foreach (var p in sparks)
            {
                Rlgl.Color4ub(255, 230, 140, 200);
                Rlgl.Vertex3f(p.X - 0.15f, p.Y + 0.15f, p.Z);
                Rlgl.Vertex3f(p.X - 0.15f, p.Y - 0.15f, p.Z);
                Rlgl.Vertex3f(p.X + 0.15f, p.Y - 0.15f, p.Z);
                Rlgl.Vertex3f(p.X + 0.15f, p.Y + 0.15f, p.Z);
            }
            Rlgl.End();
            Raylib.EndMode3D();
            Raylib.EndDrawing();
            double now = clock.Elapsed.TotalMilliseconds;
            times.Add(now - last);
            last = now;
        }
        Raylib.CloseWindow();
        return times;
    }
}
