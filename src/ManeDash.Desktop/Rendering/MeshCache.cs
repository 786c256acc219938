/*
 * Keeps GPU copies of engine meshes in step with their sources, keyed by mesh identity. The caller
 * advances the frame count with BeginFrame and asks Get for each mesh it draws; Get compares
 * versions, then returns the entry as it is, rewrites its buffers, or replaces it after checking
 * the indices. Entry does the raylib work and remembers what was uploaded, which decides whether a
 * rewrite is possible. Its parts stay owned by the cache, so a caller must not unload them or hold
 * them across a later BeginFrame, Get or Dispose that may free them.
 */
using System.Numerics;
using ManeDash.Platform.Diagnostics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = ManeDash.Platform.Rendering.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Engine meshes uploaded to the GPU, one raylib mesh per sub-mesh. A mesh whose version moved is rewritten in place
/// when its sizes and index lists are the same (a strand moving), and uploaded again otherwise. Meshes not drawn for
/// a while are unloaded. Triangles are flipped on upload: the mirrored view turns the engine's front faces around.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    /// <summary>
    /// Counted in BeginFrame calls. As the sweep runs only on every 300th frame, an unused mesh
    /// goes after 601 to 900 frames: last used at 299 it goes at 900, last used at 300 it waits
    /// until 1200.
    /// </summary>
    private const int EvictAfterFrames = 600;

    /// <summary>
    /// Compared by reference, so two meshes with equal contents get separate uploads.
    /// </summary>
    private readonly Dictionary<Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly EngineLog log;
    /// <summary>
    /// Meshes already logged as broken. A broken mesh gets no entry, so it is checked again on each
    /// Get, and this set keeps the log to one line for it.
    /// </summary>
    private readonly HashSet<Mesh> reported = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public MeshCache(EngineLog log) => this.log = log;

    public int Count => entries.Count;

    public int Uploads { get; private set; }

    public int Updates { get; private set; }

    public void BeginFrame()
    {
        frame++;
        if (frame % 300 != 0)
            return;
        // The walk goes over a copy because entries are removed on the way.
        foreach (var (mesh, entry) in entries.ToArray())
            if (frame - entry.LastUsed > EvictAfterFrames)
            {
                entry.Unload();
                entries.Remove(mesh);
            }
    }

    /// <summary>
    /// The uploaded sub-meshes, or null when the mesh has nothing to draw (or is broken, logged once). With
    /// <paramref name="lod"/> a new upload also looks for coarser levels of a built-in round shape.
    /// </summary>
    public Entry? Get(Mesh mesh, bool lod = true)
    {
        // The lod argument counts only when an upload happens; a mesh already cached keeps the
        // levels it was given then.
        if (entries.TryGetValue(mesh, out var entry))
        {
            entry.LastUsed = frame;
            if (entry.Version == mesh.Version)
                return entry.Parts.Length > 0 ? entry : null;
            // No index check is needed here: the vertex count and index lists are those that
            // passed before the upload.
            if (entry.CanUpdate(mesh))
            {
                entry.Update(mesh);
                Updates++;
                return entry;
            }
            entry.Unload();
            entries.Remove(mesh);
        }
        if (!IsDrawable(mesh))
            return null;
        entry = Entry.Upload(mesh, lod);
        entry.LastUsed = frame;
        entries[mesh] = entry;
        Uploads++;
        return entry.Parts.Length > 0 ? entry : null;
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values)
            entry.Unload();
        entries.Clear();
    }

    private bool IsDrawable(Mesh mesh)
    {
        int n = mesh.VertexCount;
        if (n == 0)
            return false;
        // The unsigned comparison catches both ends at once: -1 becomes 4294967295, which is past
        // any vertex count.
        for (int s = 0; s < mesh.SubMeshCount; s++)
            foreach (int i in mesh.GetTriangles(s))
                if ((uint)i >= (uint)n)
                {
                    if (reported.Add(mesh))
                        log.Error($"mesh \"{mesh.Name}\" has an index {i} past its {n} vertices; it is not drawn");
                    return false;
                }
        return true;
    }

    /// <summary>
    /// Parts and index lists run parallel to the sub-meshes. An empty sub-mesh holds a default part
    /// with zero vertices, which keeps the numbering and is skipped when updating and unloading.
    /// </summary>
    internal sealed class Entry
    {
        private RlMesh[] parts = [];
        private int[][] indexLists = [];
        private int vertexCount;
        private bool hasColors;

        public int Version { get; private set; }

        public int LastUsed { get; set; }

        public RlMesh[] Parts => parts;

        /// <summary>Coarser meshes of the same shape for drawing it small, when it is a built-in round shape.</summary>
        public LodChain? Lod { get; private set; }

        public static Entry Upload(Mesh mesh, bool lod)
        {
            var e = new Entry { Version = mesh.Version, vertexCount = mesh.VertexCount, hasColors = mesh.Colors is not null };
            // Normals that do not match the vertices one to one are replaced by computed ones,
            // since the copy reads one per vertex.
            var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : Smooth(mesh);
            var lists = new List<int[]>();
            var uploaded = new List<RlMesh>();
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                var tris = mesh.GetTriangles(s);
                lists.Add(tris);
                uploaded.Add(tris.Length == 0 ? default : UploadPart(mesh, normals, tris));
            }
            e.indexLists = [.. lists];
            e.parts = [.. uploaded];
            // Levels the mesh brings itself win over the search, which rebuilds candidate shapes
            // to compare them and so runs only at upload.
            e.Lod = !lod ? null : mesh.Detail is { } detail ? new LodChain(detail.Radius, [.. detail.Levels], [.. detail.Segments]) : PrimitiveLod.Identify(mesh);
            return e;
        }

        /// <summary>
        /// Index lists are compared by reference, not by content: a new array with equal numbers
        /// still forces a full upload. The colour check matters because a colour buffer exists only
        /// if the mesh had colours when uploaded.
        /// </summary>
        public bool CanUpdate(Mesh mesh)
        {
            if (mesh.VertexCount != vertexCount || (mesh.Colors is not null) != hasColors || mesh.SubMeshCount != indexLists.Length)
                return false;
            for (int s = 0; s < indexLists.Length; s++)
                if (!ReferenceEquals(indexLists[s], mesh.GetTriangles(s)))
                    return false;
            return true;
        }

        /// <summary>
        /// Requires CanUpdate to have returned true, as the byte counts use the uploaded vertex
        /// count. Each part holds the full vertex set, so each is rewritten; the index buffers
        /// stay.
        /// </summary>
        public void Update(Mesh mesh)
        {
            var normals = mesh.Normals.Length == mesh.VertexCount ? mesh.Normals : Smooth(mesh);
            var uv = mesh.Uv.Length == mesh.VertexCount ? mesh.Uv : null;
            foreach (var part in parts)
            {
                if (part.VertexCount == 0)
                    continue;
                // Raylib numbers the buffers 0 positions, 1 texture coordinates, 2 normals, 3
                // colours. Sizes are bytes per vertex: 12 for three floats, 8 for two, 4 for a
                // colour.
                fixed (Vector3* v = mesh.Vertices)
                    Raylib.UpdateMeshBuffer(part, 0, v, vertexCount * 12, 0);
                fixed (Vector3* n = normals)
                    Raylib.UpdateMeshBuffer(part, 2, n, vertexCount * 12, 0);
                if (uv is not null)
                    fixed (Vector2* t = uv)
                        Raylib.UpdateMeshBuffer(part, 1, t, vertexCount * 8, 0);
                if (mesh.Colors is { } colors)
                {
                    var bytes = ColorBytes(colors);
                    fixed (byte* c = bytes)
                        Raylib.UpdateMeshBuffer(part, 3, c, vertexCount * 4, 0);
                }
            }
            Version = mesh.Version;
            // The coarser levels were made for the shape before this change and would no longer
            // match it.
            Lod = null;
        }

        public void Unload()
        {
            foreach (var part in parts)
                if (part.VertexCount > 0)
                    Raylib.UnloadMesh(part);
            // Emptying the list makes a second call free nothing.
            parts = [];
        }

        private static RlMesh UploadPart(Mesh mesh, Vector3[] normals, int[] tris)
        {
            int n = mesh.VertexCount;
            var rm = new RlMesh { VertexCount = n, TriangleCount = tris.Length / 3 };
            // Raylib's own allocator is needed, because UnloadMesh later frees these arrays with
            // the matching call.
            rm.Vertices = (float*)Raylib.MemAlloc((uint)(n * 12));
            rm.Normals = (float*)Raylib.MemAlloc((uint)(n * 12));
            rm.TexCoords = (float*)Raylib.MemAlloc((uint)(n * 8));
            fixed (Vector3* v = mesh.Vertices)
                Buffer.MemoryCopy(v, rm.Vertices, n * 12, n * 12);
            fixed (Vector3* nn = normals)
                Buffer.MemoryCopy(nn, rm.Normals, n * 12, n * 12);
            if (mesh.Uv.Length == n)
                fixed (Vector2* t = mesh.Uv)
                    Buffer.MemoryCopy(t, rm.TexCoords, n * 8, n * 8);
            else
                new Span<byte>(rm.TexCoords, n * 8).Clear();
            if (mesh.Colors is { } colors)
            {
                rm.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
                ColorBytes(colors).CopyTo(new Span<byte>(rm.Colors, n * 4));
            }
            rm.Indices = (ushort*)Raylib.MemAlloc((uint)(tris.Length * 2));
            for (int t = 0; t < tris.Length; t += 3)
            {
                // Swapping the last two corners reverses the winding: 0, 1, 2 is stored as 0, 2,
                // 1.
                rm.Indices[t] = (ushort)tris[t];
                rm.Indices[t + 1] = (ushort)tris[t + 2];
                rm.Indices[t + 2] = (ushort)tris[t + 1];
            }
            Raylib.UploadMesh(ref rm, mesh.IsDynamic);
            return rm;
        }

        private static byte[] ColorBytes(ManeDash.Platform.Mathematics.Color[] colors)
        {
            var bytes = new byte[colors.Length * 4];
            for (int i = 0; i < colors.Length; i++)
            {
                var (r, g, b, a) = colors[i].ToBytes();
                bytes[i * 4] = r;
                bytes[i * 4 + 1] = g;
                bytes[i * 4 + 2] = b;
                bytes[i * 4 + 3] = a;
            }
            return bytes;
        }

        /// <summary>
        /// Works on a scratch mesh, so the engine mesh keeps the normals it had.
        /// </summary>
        private static Vector3[] Smooth(Mesh mesh)
        {
            var copy = new Mesh { Vertices = mesh.Vertices };
            for (int s = 0; s < mesh.SubMeshCount; s++)
                copy.SetTriangles(mesh.GetTriangles(s), s);
            copy.RecalculateNormals();
            return copy.Normals;
        }
    }
}
