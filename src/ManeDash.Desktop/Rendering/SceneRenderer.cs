using System.Numerics;
using ManeDash.Platform.Diagnostics;
using ManeDash.Platform.Rendering;
using Raylib_cs;
using EngineColor = ManeDash.Platform.Mathematics.Color;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Draws a <see cref="RenderWorld"/> with raylib: every live camera in order of depth, each clearing as it asks, then
/// its opaque meshes (instanced where mesh and material state repeat, strands merged), then transparent meshes,
/// particles and 3D text from far to near. It only reads the scene. Call between BeginDrawing and EndDrawing.
/// </summary>
/// <remarks>
/// Software GL (llvmpipe) shades vertices and sorts triangles into screen tiles on this thread, and its worker threads
/// rasterize the tiles only once the queued drawing is flushed. Unflushed, the whole frame would wait for the swap
/// and the workers would idle while this thread works; so the renderer flushes after the sky and after every few
/// thousand triangles, splitting long instanced runs to do so, and the workers fill tiles while the rest is sent.
/// </remarks>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>Triangles queued between flushes: enough to be worth a pass of the workers, few enough to start them early.</summary>
    internal const int FlushTriangles = 8192;

    /// <summary>Instances below which a run is not split for a flush.</summary>
    private const int MinChunk = 64;

    private readonly MeshCache meshes;
    private readonly TextureCache textures = new();
    private readonly LitShaderSet shaders = new();
    private readonly StrandBatch strands = new();
    private readonly DrawList list;
    private readonly ParticleDrawer particles = new();
    private readonly ImmediateBatch batch = new();
    private readonly TextDrawer texts;
    private readonly bool windowHasMultisample;
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> targetCameras = [];
    private Matrix4x4[] instances = new Matrix4x4[256];
    private FrameLighting lighting = new() { PointPositions = new Vector4[LitShader.MaxPointLights], PointColors = new Vector4[LitShader.MaxPointLights] };
    private bool? multisampleOn;
    private int queuedTriangles;
    private int fogMode;

    public SceneRenderer(EngineLog log, bool windowHasMultisample)
    {
        meshes = new MeshCache(log);
        list = new DrawList(meshes);
        texts = new TextDrawer(new DefaultGlyphSource());
        this.windowHasMultisample = windowHasMultisample;
    }

    /// <summary>Draw calls of the last frame (an instanced call counts once; a long run may be sent in several).</summary>
    public int DrawCalls { get; private set; }

    public int InstancesDrawn { get; private set; }

    public int ParticlesDrawn => particles.Drawn;

    /// <summary>Flushes of queued drawing in the last frame.</summary>
    public int Flushes { get; private set; }

    /// <summary>Round shapes drawn at a coarser level in the last frame.</summary>
    public int Coarsened { get; private set; }

    /// <summary>Coarser levels for round shapes drawn small.</summary>
    public bool LevelsOfDetail
    {
        get => list.LevelsOfDetail;
        set => list.LevelsOfDetail = value;
    }

    public IGlyphSource Glyphs
    {
        get => texts.Glyphs;
        set
        {
            texts.Glyphs = value;
            list.TextState = DrawList.TextStateFor(value.Premultiplied);
        }
    }

    internal MeshCache Meshes => meshes;

    /// <summary>The pictures of cameras that draw into a render texture; the interface drawer shows them.</summary>
    public RenderTargets Targets { get; } = new();

    internal TextureCache Textures => textures;

    public void Render(RenderWorld world, int width, int height)
    {
        DrawCalls = 0;
        InstancesDrawn = 0;
        Flushes = 0;
        Coarsened = 0;
        queuedTriangles = 0;
        meshes.BeginFrame();
        strands.BeginFrame();
        textures.BeginFrame();
        particles.BeginFrame();
        var quality = world.Quality;
        bool msaa = quality.Antialiasing && windowHasMultisample;
        if (multisampleOn != msaa)
        {
            NativeGl.SetMultisample(msaa);
            multisampleOn = msaa;
            list.PixelError = msaa ? LodChain.PixelError : LodChain.PixelErrorWithoutMultisampling;
        }
        foreach (var r in world.Renderers)
            if (r is StrandRenderer strand)
                strand.UpdateMesh(quality);

        cameras.Clear();
        targetCameras.Clear();
        foreach (var camera in world.Cameras)
            (camera.TargetTexture is null ? cameras : targetCameras).Add(camera);
        cameras.Sort((a, b) => a.Depth.CompareTo(b.Depth));
        // Pictures first: drawing into one leaves the screen's viewport and matrices as raylib set them.
        foreach (var camera in targetCameras)
            DrawIntoTexture(world, camera, quality);
        // Only what no camera paints needs a plain clear.
        if (cameras.Count == 0 || cameras[0].ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
            Raylib.ClearBackground(Raylib_cs.Color.Black);
        foreach (var camera in cameras)
            DrawCamera(world, camera, width, height, quality);
    }

    private void DrawIntoTexture(RenderWorld world, Camera camera, QualityLevel quality)
    {
        var texture = camera.TargetTexture!;
        var target = Targets.Get(texture);
        Raylib.BeginTextureMode(target);
        if (camera.ClearFlags is CameraClearFlags.Depth or CameraClearFlags.Nothing)
            Raylib.ClearBackground(Raylib_cs.Color.Blank);
        DrawCamera(world, camera, texture.Width, texture.Height, quality);
        Raylib.EndTextureMode();
        texture.DrawnFrames++;
    }

    private void DrawCamera(RenderWorld world, Camera camera, int width, int height, QualityLevel quality)
    {
        var env = world.Environment;
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.Skybox:
                // The sky replaces what is there: no blending, which software GL would pay for on every pixel.
                Rlgl.DrawRenderBatchActive();
                Rlgl.DisableColorBlend();
                Raylib.ClearBackground(ToRaylib(env.SkyHorizonColor));
                int horizon = HorizonY(camera, height);
                if (horizon > 0)
                    Raylib.DrawRectangleGradientV(0, 0, width, horizon, ToRaylib(env.SkyColor), ToRaylib(env.SkyHorizonColor));
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableColorBlend();
                // The workers paint the sky while the scene is gathered.
                Flush();
                break;
            case CameraClearFlags.SolidColor:
                Raylib.ClearBackground(ToRaylib(camera.BackgroundColor));
                break;
            case CameraClearFlags.Depth:
                Rlgl.DrawRenderBatchActive();
                NativeGl.ClearDepth();
                break;
        }
        float aspect = width / (float)Math.Max(height, 1);
        var frustum = new ViewFrustum(camera, aspect);
        list.Collect(world, camera, frustum, height);
        Coarsened += list.Coarsened;
        SetLighting(world, camera, quality);
        shaders.BeginPass(lighting);

        Raylib.BeginMode3D(new Camera3D(Vector3.Zero, Vector3.UnitZ, Vector3.UnitY, 60f, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlMatrices.Projection(camera, aspect));
        Rlgl.SetMatrixModelView(GlMatrices.View(camera));
        DrawRuns(list.Opaque, quality);
        if (queuedTriangles > 0)
            Flush();
        DrawTransparent(camera, quality);
        Rlgl.DrawRenderBatchActive();
        ResetState();
        Raylib.EndMode3D();
    }

    private void DrawRuns(Span<DrawItem> items, QualityLevel quality)
    {
        for (int i = 0; i < items.Length;)
        {
            int end = i + 1;
            while (end < items.Length && items[i].Batches(items[end]))
                end++;
            DrawMeshes(items[i..end], quality);
            i = end;
        }
    }

    private void DrawTransparent(Camera camera, QualityLevel quality)
    {
        var items = list.Transparent;
        var eye = camera.Transform.Position;
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        MaterialState? queued = null;
        for (int i = 0; i < items.Length;)
        {
            ref var item = ref items[i];
            if (item.Kind is DrawKind.Mesh or DrawKind.Strand)
            {
                // Quads still in the batch belong before this mesh.
                if (queued is not null)
                    Rlgl.DrawRenderBatchActive();
                queued = null;
                int end = i + 1;
                while (end < items.Length && item.Batches(items[end]))
                    end++;
                DrawMeshes(items[i..end], quality);
                i = end;
                continue;
            }
            // Immediate quads of one blend set-up share a batch; a new set-up flushes what came before.
            if (queued is not { } q || !SameBlend(q, item.State))
            {
                if (queued is not null)
                    Rlgl.DrawRenderBatchActive();
                ApplyState(item.State, false, cull: false);
                queued = item.State;
                DrawCalls++;
            }
            if (item.Kind == DrawKind.Particles && item.Source is ParticleSystemRenderer pr)
                particles.Draw(pr, textures.Get(item.State.Texture), eye, right, up);
            else if (item.Source is TextMesh tm)
                texts.Draw(tm);
            i++;
        }
        if (queued is not null)
            Rlgl.DrawRenderBatchActive();
    }

    private static bool SameBlend(in MaterialState a, in MaterialState b) =>
        a.SourceBlend == b.SourceBlend && a.DestinationBlend == b.DestinationBlend && a.ZWrite == b.ZWrite;

    private void DrawMeshes(Span<DrawItem> run, QualityLevel quality)
    {
        ref var first = ref run[0];
        ApplyState(first.State, first.Mirrored, cull: true);
        var texture = textures.Get(first.State.Texture);
        InstancesDrawn += run.Length;
        if (first.Kind == DrawKind.Strand)
        {
            DrawStrands(run, texture, quality);
            return;
        }
        if (run.Length == 1)
        {
            // One object: a plain draw, which needs no instance buffer made and freed for it.
            var single = shaders.Get(VariantFor(first, instanced: false, quality));
            var pose = first.Instance;
            single.SetInstanceExtra(new Vector4(pose.M41, pose.M42, pose.M43, pose.M44));
            pose.M41 = pose.M42 = pose.M43 = 0f;
            pose.M44 = 1f;
            single.SetSurface(first.State, texture);
            Raylib.DrawMesh(first.Part, single.Material, pose);
            DrawCalls++;
            Queued(first.Part.TriangleCount);
            return;
        }
        var instanced = shaders.Get(VariantFor(first, instanced: true, quality));
        instanced.SetSurface(first.State, texture);
        if (instances.Length < run.Length)
            instances = new Matrix4x4[Math.Max(run.Length, instances.Length * 2)];
        for (int k = 0; k < run.Length; k++)
            instances[k] = run[k].Instance;
        int triangles = Math.Max(first.Part.TriangleCount, 1);
        fixed (Matrix4x4* p = instances)
            for (int from = 0; from < run.Length;)
            {
                // Up to the next flush, or all that is left when the rest would be a scrap.
                int count = Math.Max(MinChunk, (FlushTriangles - queuedTriangles + triangles - 1) / triangles);
                if (run.Length - from - count < MinChunk)
                    count = run.Length - from;
                Raylib.DrawMeshInstanced(first.Part, instanced.Material, p + from, count);
                DrawCalls++;
                Queued(count * triangles);
                from += count;
            }
    }

    private void DrawStrands(Span<DrawItem> run, Raylib_cs.Texture2D texture, QualityLevel quality)
    {
        ref var first = ref run[0];
        var shader = shaders.Get(VariantFor(first, instanced: false, quality));
        var look = first.Instance;
        shader.SetInstanceExtra(new Vector4(look.M41, look.M42, look.M43, look.M44));
        shader.SetSurface(first.State, texture);
        for (int from = 0; from < run.Length;)
        {
            var merged = strands.Merge(run[from..], out int taken);
            from += taken;
            if (merged.TriangleCount == 0)
                continue;
            Raylib.DrawMesh(merged, shader.Material, Matrix4x4.Identity);
            DrawCalls++;
            Queued(merged.TriangleCount);
        }
    }

    /// <remarks>Lit at the vertices, only strands keep their highlights: a highlight worked out at the corners of the
    /// road's few large triangles would wash over all of it.</remarks>
    private LitVariant VariantFor(in DrawItem item, bool instanced, QualityLevel quality)
    {
        ref readonly var state = ref item.State;
        return new LitVariant(instanced, !ReferenceEquals(state.Texture, ManeDash.Platform.Rendering.Texture2D.White), item.Kind == DrawKind.Mesh && item.Part.Colors != null,
            state.AlphaTest, state.Shader == MaterialShader.Unlit, state.Premultiply, lighting.PointCount > 0,
            quality.Specular && state.Glossiness > 0f && (quality.PerPixelLighting || item.Kind == DrawKind.Strand), fogMode, PerVertex: !quality.PerPixelLighting);
    }

    /// <summary>Counts drawing sent since the last flush, and flushes once there is enough of it.</summary>
    private void Queued(int triangles)
    {
        queuedTriangles += triangles;
        if (queuedTriangles >= FlushTriangles)
            Flush();
    }

    private void Flush()
    {
        NativeGl.Flush();
        queuedTriangles = 0;
        Flushes++;
    }

    private static void ApplyState(in MaterialState state, bool mirrored, bool cull)
    {
        // Replacing is cheaper with blending off: software GL would still read every covered pixel back.
        if (state.Blends)
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendFactors(GlBlend.Factor(state.SourceBlend), GlBlend.Factor(state.DestinationBlend), GlBlend.FuncAdd);
            Rlgl.SetBlendMode(BlendMode.Custom);
        }
        else
            Rlgl.DisableColorBlend();
        if (state.ZWrite)
            Rlgl.EnableDepthMask();
        else
            Rlgl.DisableDepthMask();
        if (!cull)
            Rlgl.DisableBackfaceCulling();
        else
        {
            Rlgl.EnableBackfaceCulling();
            // A mirrored object turns its triangles around once more.
            Rlgl.SetCullFace(mirrored ? 0 : 1);
        }
    }

    private static void ResetState()
    {
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(BlendMode.Alpha);
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(1);
    }

    private void SetLighting(RenderWorld world, Camera camera, QualityLevel quality)
    {
        var env = world.Environment;
        Light? sun = null;
        int points = 0;
        var eye = camera.Transform.Position;
        Span<float> pointDistance = stackalloc float[LitShader.MaxPointLights];
        int maxPoints = Math.Min(quality.PointLights, LitShader.MaxPointLights);
        foreach (var light in world.Lights)
        {
            if (light.Type == LightType.Directional)
            {
                if (sun is null || light.Intensity > sun.Intensity)
                    sun = light;
                continue;
            }
            if (maxPoints == 0)
                continue;
            // Keep the nearest point lights: fill, then replace the farthest kept.
            float d = Vector3.DistanceSquared(light.Transform.Position, eye);
            int slot = points < maxPoints ? points++ : Farthest(pointDistance[..points], d);
            if (slot < 0)
                continue;
            pointDistance[slot] = d;
            var c = light.Color * light.Intensity;
            lighting.PointPositions[slot] = new Vector4(light.Transform.Position, MathF.Max(light.Range, 1e-3f));
            lighting.PointColors[slot] = new Vector4(c.R, c.G, c.B, 1f);
        }
        lighting.PointCount = points;
        lighting.ViewPosition = eye;
        lighting.LightDirection = sun?.Transform.Forward ?? -Vector3.UnitY;
        var sunColor = sun is null ? EngineColor.Black : sun.Color * sun.Intensity;
        lighting.LightColor = new Vector3(sunColor.R, sunColor.G, sunColor.B);
        lighting.Ambient = new Vector3(env.AmbientLight.R, env.AmbientLight.G, env.AmbientLight.B);
        lighting.FogColor = env.FogColor.ToVector4();
        fogMode = !env.Fog ? 0 : env.FogMode switch { FogMode.Linear => 1, FogMode.Exponential => 2, _ => 3 };
        lighting.FogParams = new Vector4(fogMode, env.FogDensity, env.FogStartDistance, env.FogEndDistance);
    }

    /// <summary>The slot of the farthest kept light if <paramref name="d"/> is nearer than it, else −1.</summary>
    private static int Farthest(Span<float> kept, float d)
    {
        int worst = -1;
        float worstD = d;
        for (int i = 0; i < kept.Length; i++)
            if (kept[i] > worstD)
            {
                worst = i;
                worstD = kept[i];
            }
        return worst;
    }

    /// <summary>
    /// The screen row of the horizon (top-left origin): the sky's gradient ends there, so distant fogged ground, which
    /// takes the horizon colour, meets the sky without a seam.
    /// </summary>
    private static int HorizonY(Camera camera, int height)
    {
        var forward = camera.Transform.Forward;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        if (camera.Orthographic || flat.LengthSquared() < 1e-6f)
            return height;
        var p = camera.WorldToViewportPoint(camera.Transform.Position + Vector3.Normalize(flat) * camera.FarClipPlane);
        return Math.Clamp((int)MathF.Round((1f - p.Y) * height), 0, height);
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose()
    {
        batch.Dispose();
        meshes.Dispose();
        strands.Dispose();
        textures.Dispose();
        shaders.Dispose();
        Targets.Dispose();
    }
}
