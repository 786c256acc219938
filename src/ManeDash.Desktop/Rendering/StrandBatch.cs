using System.Numerics;
using Raylib_cs;
using Mesh = ManeDash.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Draws strands that share a material state and colour as one mesh: each frame their vertices are copied into a
/// dynamic buffer (a new one for every merge in the frame, so none is rewritten while the GPU may still read it) and
/// sent in one update, where one mesh a strand cost a buffer update and a draw call each.
/// </summary>
internal sealed unsafe class StrandBatch : IDisposable
{
    /// <summary>Raylib meshes index their vertices with 16 bits.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly List<Slot> slots = [];
    private int used;

    public int Buffers => slots.Count;

    public void BeginFrame() => used = 0;

    /// <summary>Whether a strand's mesh has what a merged buffer carries (normals and texture coordinates, no colours).</summary>
    public static bool CanMerge(Mesh mesh) =>
        mesh.Colors is null && mesh.Normals.Length == mesh.VertexCount && mesh.Uv.Length == mesh.VertexCount && mesh.VertexCount <= MaxVertices;

    /// <summary>
    /// Copies the leading strands of <paramref name="run"/> that fit one buffer (at least one) and returns the mesh to
    /// draw (with no triangles when they have none); <paramref name="taken"/> says how many went in.
    /// </summary>
    public RlMesh Merge(ReadOnlySpan<DrawItem> run, out int taken)
    {
        int vertices = 0, indices = 0;
        taken = 0;
        foreach (ref readonly var item in run)
        {
            var (lo, hi) = Range(item.Shape!.GetTriangles(item.SubMesh));
            int count = hi < lo ? 0 : hi - lo + 1;
            if (taken > 0 && vertices + count > MaxVertices)
                break;
            vertices += count;
            indices += item.Shape.GetTriangles(item.SubMesh).Length;
            taken++;
        }
        if (indices == 0)
            return default;
        if (used == slots.Count)
            slots.Add(new Slot());
        var slot = slots[used++];
        slot.Reserve(vertices, indices);
        var mesh = slot.Mesh;
        int v = 0, t = 0;
        for (int k = 0; k < taken; k++)
        {
            var shape = run[k].Shape!;
            var tris = shape.GetTriangles(run[k].SubMesh);
            var (lo, hi) = Range(tris);
            if (hi < lo)
                continue;
            int count = hi - lo + 1;
            shape.Vertices.AsSpan(lo, count).CopyTo(new Span<Vector3>(mesh.Vertices + v * 3, count));
            shape.Normals.AsSpan(lo, count).CopyTo(new Span<Vector3>(mesh.Normals + v * 3, count));
            shape.Uv.AsSpan(lo, count).CopyTo(new Span<Vector2>(mesh.TexCoords + v * 2, count));
            // Flipped as every upload is: the mirrored view turns front faces around.
            int shift = v - lo;
            for (int i = 0; i + 2 < tris.Length; i += 3)
            {
                mesh.Indices[t++] = (ushort)(tris[i] + shift);
                mesh.Indices[t++] = (ushort)(tris[i + 2] + shift);
                mesh.Indices[t++] = (ushort)(tris[i + 1] + shift);
            }
            v += count;
        }
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, v * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, v * 8, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, v * 12, 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, t * 2, 0);
        mesh.TriangleCount = t / 3;
        return mesh;
    }

    public void Dispose()
    {
        foreach (var slot in slots)
            slot.Unload();
        slots.Clear();
    }

    private static (int Lo, int Hi) Range(int[] tris)
    {
        int lo = int.MaxValue, hi = -1;
        foreach (int i in tris)
        {
            lo = Math.Min(lo, i);
            hi = Math.Max(hi, i);
        }
        return (lo, hi);
    }

    private sealed class Slot
    {
        private int vertexCapacity;
        private int indexCapacity;

        public RlMesh Mesh;

        /// <summary>Makes room for this many vertices and indices, growing by half again so it settles quickly.</summary>
        public void Reserve(int vertices, int indices)
        {
            if (vertices <= vertexCapacity && indices <= indexCapacity)
                return;
            Unload();
            vertexCapacity = Math.Min(MaxVertices, Math.Max(vertices, vertexCapacity + vertexCapacity / 2));
            indexCapacity = Math.Max(indices, indexCapacity + indexCapacity / 2);
            var m = new RlMesh { VertexCount = vertexCapacity, TriangleCount = indexCapacity / 3 };
            // Zeroed, so the first upload sends no garbage.
            m.Vertices = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 12));
            m.Normals = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 12));
            m.TexCoords = (float*)Raylib.MemAlloc((uint)(vertexCapacity * 8));
            m.Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(indexCapacity, 3) * 2));
            Raylib.UploadMesh(ref m, true);
            Mesh = m;
        }

        public void Unload()
        {
            if (vertexCapacity > 0)
                Raylib.UnloadMesh(Mesh);
            vertexCapacity = indexCapacity = 0;
            Mesh = default;
        }
    }
}
