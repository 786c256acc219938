using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// What one camera sees, split into the opaque list (sorted by queue, then state and mesh so that repeats sit side by
/// side for instancing, near ones first) and the transparent list (sorted by sorting order, queue, then far to near).
/// Round built-in shapes drawn small take a coarser level of their shape (<see cref="LodChain"/>). Opaque meshes wholly
/// past the point where the fog is complete are left out: they would be drawn in the fog's colour over the sky's
/// horizon, which is the same colour.
/// </summary>
internal sealed class DrawList
{
    /// <summary>Strand keys stand apart from uploaded meshes' array ids.</summary>
    private const uint StrandKeys = 0x8000_0000u;

    /// <summary>Mesh ids that fit the sort key as they are; past it meshes are numbered by first sight instead.</summary>
    private const int MeshIdLimit = 8192;

    private readonly MeshCache meshes;
    private readonly Dictionary<MaterialState, int> stateIds = [];
    private readonly Dictionary<uint, int> meshIds = [];
    private readonly Dictionary<Vector4, uint> strandLooks = [];
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] sorted = new DrawItem[256];
    private ulong[] keys = new ulong[256];
    private int[] order = new int[256];
    private DrawItem[] transparent = new DrawItem[64];
    private int opaqueCount;
    private int transparentCount;
    private Vector3 eye;
    private Vector3 forward;
    private float near;
    private float fogComplete;
    private bool orthographic;

    /// <summary>Pixels per world unit at a depth of one (perspective) or anywhere (orthographic).</summary>
    private float pixelScale;

    public DrawList(MeshCache meshes) => this.meshes = meshes;

    public Span<DrawItem> Opaque => opaque.AsSpan(0, opaqueCount);

    public Span<DrawItem> Transparent => transparent.AsSpan(0, transparentCount);

    /// <summary>Coarser levels for built-in round shapes drawn small (off: full detail at any size).</summary>
    public bool LevelsOfDetail { get; set; } = true;

    /// <summary>How far a coarser level's outline may sag inside the full one, in pixels.</summary>
    public float PixelError { get; set; } = LodChain.PixelError;

    /// <summary>Objects that took a coarser level in the last collection.</summary>
    public int Coarsened { get; private set; }

    public void Collect(RenderWorld world, Camera camera, in ViewFrustum frustum, int screenHeight)
    {
        opaqueCount = 0;
        transparentCount = 0;
        Coarsened = 0;
        stateIds.Clear();
        meshIds.Clear();
        strandLooks.Clear();
        eye = camera.Transform.Position;
        forward = camera.Transform.Forward;
        near = camera.NearClipPlane;
        orthographic = camera.Orthographic;
        fogComplete = FogCompleteDistance(world.Environment);
        pixelScale = orthographic
            ? screenHeight * 0.5f / MathF.Max(camera.OrthographicSize, 1e-6f)
            : screenHeight * 0.5f / MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
        foreach (var r in world.Renderers)
        {
            if (!camera.ShowsLayer(r.Layer))
                continue;
            switch (r)
            {
                case MeshRenderer mr when mr.Mesh is { } mesh:
                    var bounds = mr.Bounds;
                    if (frustum.Sees(bounds))
                        AddMesh(mr, mesh, mr.Transform.LocalToWorldMatrix, bounds.Center, BeyondFog(bounds));
                    break;
                case StrandRenderer sr when sr.ShownBoneCount > 1:
                    var box = sr.Bounds;
                    if (frustum.Sees(box))
                    {
                        if (StrandBatch.CanMerge(sr.Mesh))
                            AddStrand(sr, box.Center);
                        else
                            AddMesh(sr, sr.Mesh, Matrix4x4.Identity, box.Center, BeyondFog(box));
                    }
                    break;
                case ParticleSystemRenderer pr when pr.System is { ParticleCount: > 0 }:
                    AddOther(DrawKind.Particles, pr, pr.DrawMaterial.State, pr.Transform.Position);
                    break;
                case TextMesh tm when tm.Text.Length > 0:
                    if (frustum.Sees(tm.Bounds))
                        AddOther(DrawKind.Text, tm, TextState, tm.Transform.Position);
                    break;
            }
        }
        SortOpaque();
        Transparent.Sort(static (a, b) =>
        {
            int c = a.SortingOrder.CompareTo(b.SortingOrder);
            if (c == 0) c = a.State.Queue.CompareTo(b.State.Queue);
            if (c == 0) c = b.DistanceSquared.CompareTo(a.DistanceSquared);
            return c;
        });
    }

    /// <summary>Text is drawn blended, over everything opaque; premultiplied when its glyph atlas is.</summary>
    internal static MaterialState TextStateFor(bool premultiplied) => new(
        MaterialShader.Unlit, Texture2D.White, new Vector4(1, 1, 0, 0), premultiplied ? BlendFactor.One : BlendFactor.SrcAlpha, BlendFactor.OneMinusSrcAlpha,
        ZWrite: false, AlphaTest: false, Premultiply: premultiplied, Cutoff: 0f, Glossiness: 0f, Queue: RenderQueue.Transparent);

    /// <summary>The state 3D text draws in this frame.</summary>
    public MaterialState TextState { get; set; } = TextStateFor(false);

    /// <summary>How many pixels a round section of this world radius spans at <paramref name="center"/>; infinite at or before the near plane.</summary>
    internal float PixelRadius(float radius, Vector3 center)
    {
        if (orthographic)
            return radius * pixelScale;
        float depth = Vector3.Dot(center - eye, forward);
        return depth <= near ? float.PositiveInfinity : radius * pixelScale / depth;
    }

    /// <summary>
    /// How far from the eye the fog hides everything (linear: its end; exponential: where less than half a colour step
    /// of the surface is left); infinite without fog.
    /// </summary>
    internal static float FogCompleteDistance(RenderEnvironment env)
    {
        const float hidden = 6.234f; // ln(510): 1 − e^−x reaches 254.5 / 255
        if (!env.Fog)
            return float.PositiveInfinity;
        return env.FogMode switch
        {
            FogMode.Linear => env.FogEndDistance > env.FogStartDistance ? env.FogEndDistance : float.PositiveInfinity,
            FogMode.Exponential => env.FogDensity > 0f ? hidden / env.FogDensity : float.PositiveInfinity,
            _ => env.FogDensity > 0f ? MathF.Sqrt(hidden) / env.FogDensity : float.PositiveInfinity,
        };
    }

    /// <summary>The nearest point of the box is past <see cref="fogComplete"/>.</summary>
    private bool BeyondFog(in Bounds bounds)
    {
        var outside = Vector3.Max(Vector3.Abs(eye - bounds.Center) - bounds.Extents, Vector3.Zero);
        return outside.LengthSquared() > fogComplete * fogComplete;
    }

    private void AddMesh(Renderer r, Mesh mesh, Matrix4x4 model, Vector3 center, bool beyondFog)
    {
        var entry = meshes.Get(mesh);
        if (entry is null)
            return;
        if (LevelsOfDetail && entry.Lod is { } lod)
        {
            // The largest axis scale: a squashed shape keeps the detail its widest side needs.
            float scale = MathF.Sqrt(MathF.Max(new Vector3(model.M11, model.M12, model.M13).LengthSquared(),
                MathF.Max(new Vector3(model.M21, model.M22, model.M23).LengthSquared(), new Vector3(model.M31, model.M32, model.M33).LengthSquared())));
            int level = lod.Pick(PixelRadius(lod.Radius * scale, center), PixelError);
            if (level > 0 && meshes.Get(lod[level], lod: false) is { } coarse)
            {
                entry = coarse;
                Coarsened++;
            }
        }
        var parts = entry.Parts;
        int slots = Math.Max(parts.Length, r.MaterialCount);
        bool mirrored = model.GetDeterminant() < 0f;
        float distance = Vector3.DistanceSquared(center, eye);
        for (int i = 0; i < slots; i++)
        {
            var material = r.MaterialAt(i);
            if (material is null)
                continue;
            var part = parts[Math.Min(i, parts.Length - 1)];
            if (part.VertexCount == 0)
                continue;
            var state = material.State;
            if (beyondFog && !state.IsTransparent)
                continue;
            Push(state.IsTransparent, new DrawItem
            {
                Kind = DrawKind.Mesh,
                Part = part,
                MeshKey = part.VaoId,
                State = state,
                StateId = IdOf(state),
                Instance = InstancePacking.Pack(model, material.Color, material.EmissionColor),
                Mirrored = mirrored,
                SortingOrder = r.SortingOrder,
                DistanceSquared = distance,
                Source = r,
            });
        }
    }

    private void AddStrand(StrandRenderer r, Vector3 center)
    {
        var mesh = r.Mesh;
        float distance = Vector3.DistanceSquared(center, eye);
        int slots = Math.Max(mesh.SubMeshCount, r.MaterialCount);
        for (int i = 0; i < slots; i++)
        {
            var material = r.MaterialAt(i);
            int sub = Math.Min(i, mesh.SubMeshCount - 1);
            if (material is null || mesh.GetTriangles(sub).Length == 0)
                continue;
            var state = material.State;
            var instance = InstancePacking.Pack(Matrix4x4.Identity, material.Color, material.EmissionColor);
            // One merged draw carries one colour: strands that look alike share a key.
            var look = new Vector4(instance.M41, instance.M42, instance.M43, instance.M44);
            if (!strandLooks.TryGetValue(look, out uint key))
            {
                key = StrandKeys | (uint)strandLooks.Count;
                strandLooks[look] = key;
            }
            Push(state.IsTransparent, new DrawItem
            {
                Kind = DrawKind.Strand,
                MeshKey = key,
                State = state,
                StateId = IdOf(state),
                Instance = instance,
                SortingOrder = r.SortingOrder,
                DistanceSquared = distance,
                Source = r,
                Shape = mesh,
                SubMesh = sub,
            });
        }
    }

    private void AddOther(DrawKind kind, Renderer r, MaterialState state, Vector3 center) =>
        Push(true, new DrawItem
        {
            Kind = kind,
            State = state,
            StateId = IdOf(state),
            SortingOrder = r.SortingOrder,
            DistanceSquared = Vector3.DistanceSquared(center, eye),
            Source = r,
        });

    /// <summary>
    /// Sorts by one number each (queue, state, mesh, facing, distance packed high to low) and moves every item once,
    /// instead of comparing and swapping the large items themselves.
    /// </summary>
    private void SortOpaque()
    {
        int n = opaqueCount;
        if (keys.Length < n)
        {
            keys = new ulong[opaque.Length];
            order = new int[opaque.Length];
            sorted = new DrawItem[opaque.Length];
        }
        // The array ids of the uploaded meshes order the runs as they come, when they all fit the key.
        bool direct = true;
        for (int i = 0; i < n && direct; i++)
            direct = FitsKey(opaque[i].MeshKey);
        for (int i = 0; i < n; i++)
        {
            ref var item = ref opaque[i];
            int meshId;
            if (direct)
                meshId = item.MeshKey >= StrandKeys ? MeshIdLimit - 256 + (int)(item.MeshKey - StrandKeys) : (int)item.MeshKey;
            else if (!meshIds.TryGetValue(item.MeshKey, out meshId))
            {
                meshId = Math.Min(meshIds.Count, MeshIdLimit - 1);
                meshIds[item.MeshKey] = meshId;
            }
            // Distances are not negative, so their bits sort as they do; the top 28 of them are plenty.
            ulong distance = BitConverter.SingleToUInt32Bits(item.DistanceSquared) >> 4;
            keys[i] = (ulong)Math.Clamp(item.State.Queue, 0, 4095) << 52 | (ulong)Math.Min(item.StateId, 1023) << 42
                | (ulong)meshId << 29 | (item.Mirrored ? 1ul : 0ul) << 28 | distance;
            order[i] = i;
        }
        Array.Sort(keys, order, 0, n);
        for (int i = 0; i < n; i++)
            sorted[i] = opaque[order[i]];
        (opaque, sorted) = (sorted, opaque);
    }

    /// <summary>Mesh ids below the top 256 of the key's range; strand looks take those.</summary>
    private static bool FitsKey(uint key) => key >= StrandKeys ? key - StrandKeys < 256 : key < MeshIdLimit - 256;

    private int IdOf(in MaterialState state)
    {
        if (!stateIds.TryGetValue(state, out int id))
        {
            id = stateIds.Count;
            stateIds[state] = id;
        }
        return id;
    }

    private void Push(bool isTransparent, in DrawItem item)
    {
        if (isTransparent)
        {
            if (transparentCount == transparent.Length)
                Array.Resize(ref transparent, transparent.Length * 2);
            transparent[transparentCount++] = item;
        }
        else
        {
            if (opaqueCount == opaque.Length)
                Array.Resize(ref opaque, opaque.Length * 2);
            opaque[opaqueCount++] = item;
        }
    }
}
