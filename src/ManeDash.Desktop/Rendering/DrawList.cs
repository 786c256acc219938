using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// What one camera sees, split into the opaque list (sorted by queue, then state and mesh so that repeats sit side by
/// side for instancing) and the transparent list (sorted by sorting order, queue, then far to near).
/// </summary>
internal sealed class DrawList
{
    private readonly MeshCache meshes;
    private readonly Dictionary<MaterialState, int> stateIds = [];
    private DrawItem[] opaque = new DrawItem[256];
    private DrawItem[] transparent = new DrawItem[64];
    private int opaqueCount;
    private int transparentCount;
    private Vector3 eye;

    public DrawList(MeshCache meshes) => this.meshes = meshes;

    public Span<DrawItem> Opaque => opaque.AsSpan(0, opaqueCount);

    public Span<DrawItem> Transparent => transparent.AsSpan(0, transparentCount);

    public void Collect(RenderWorld world, Camera camera, in ViewFrustum frustum)
    {
        opaqueCount = 0;
        transparentCount = 0;
        stateIds.Clear();
        eye = camera.Transform.Position;
        foreach (var r in world.Renderers)
        {
            if (!camera.ShowsLayer(r.Layer))
                continue;
            switch (r)
            {
                case MeshRenderer mr when mr.Mesh is { } mesh:
                    if (frustum.Sees(mr.Bounds))
                        AddMesh(mr, mesh, mr.Transform.LocalToWorldMatrix, mr.Bounds.Center);
                    break;
                case StrandRenderer sr when sr.ShownBoneCount > 1:
                    var box = sr.Bounds;
                    if (frustum.Sees(box))
                        AddMesh(sr, sr.Mesh, Matrix4x4.Identity, box.Center);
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
        Opaque.Sort(static (a, b) =>
        {
            int c = a.State.Queue.CompareTo(b.State.Queue);
            if (c == 0) c = a.StateId.CompareTo(b.StateId);
            if (c == 0) c = a.MeshKey.CompareTo(b.MeshKey);
            if (c == 0) c = a.Mirrored.CompareTo(b.Mirrored);
            // Near ones first, so the depth test spares the shading of what they hide.
            if (c == 0) c = a.DistanceSquared.CompareTo(b.DistanceSquared);
            return c;
        });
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

    private void AddMesh(Renderer r, Mesh mesh, Matrix4x4 model, Vector3 center)
    {
        var entry = meshes.Get(mesh);
        if (entry is null)
            return;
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
            var item = new DrawItem
            {
                Kind = DrawKind.Mesh,
                Part = part,
                State = state,
                StateId = IdOf(state),
                Instance = InstancePacking.Pack(model, material.Color, material.EmissionColor),
                Mirrored = mirrored,
                SortingOrder = r.SortingOrder,
                DistanceSquared = distance,
                Source = r,
            };
            Push(state.IsTransparent, item);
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
