using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Triangles in the object's local space. A triangle (a, b, c) faces the side toward which
/// <c>Vector3.Cross(b - a, c - a)</c> points (clockwise seen from the front, in the left-handed world).
/// The arrays are the mesh's own, not copies: after editing one in place call <see cref="MarkModified"/>, so the
/// renderer uploads it again. A mesh may have several sub-meshes (index lists), drawn with the renderer's materials in order.
/// </summary>
public sealed class Mesh
{
    /// <summary>The most vertices one mesh may have: the renderer uses 16-bit indices.</summary>
    public const int MaxVertices = 65535;

    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uv = [];
    private Color[]? colors;
    private readonly List<int[]> subMeshes = [[]];

    public Mesh(string name = "Mesh") => Name = name;

    public string Name { get; set; }

    /// <summary>Bumped by every change; the renderer re-uploads (or, for the same sizes, updates) a mesh whose version moved.</summary>
    public int Version { get; private set; }

    /// <summary>A hint that the mesh changes often (strands): the renderer keeps its buffers and rewrites them.</summary>
    public bool IsDynamic { get; set; }

    public Bounds Bounds { get; private set; }

    /// <summary>Coarser versions to draw it small (see <see cref="MeshDetail.Build"/>); null for most meshes.</summary>
    public MeshDetail? Detail { get; internal set; }

    public int VertexCount => vertices.Length;

    public Vector3[] Vertices
    {
        get => vertices;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length > MaxVertices)
                throw new ArgumentException($"A mesh holds at most {MaxVertices} vertices, got {value.Length}", nameof(value));
            vertices = value;
            RecalculateBounds();
        }
    }

    /// <summary>One per vertex; missing normals are computed from the triangles by <see cref="RecalculateNormals"/>.</summary>
    public Vector3[] Normals
    {
        get => normals;
        set { normals = value ?? []; Version++; }
    }

    public Vector2[] Uv
    {
        get => uv;
        set { uv = value ?? []; Version++; }
    }

    /// <summary>Vertex colours multiplied into the material colour; null means white.</summary>
    public Color[]? Colors
    {
        get => colors;
        set { colors = value; Version++; }
    }

    /// <summary>The triangles of sub-mesh 0.</summary>
    public int[] Triangles
    {
        get => subMeshes[0];
        set => SetTriangles(value, 0);
    }

    public int SubMeshCount
    {
        get => subMeshes.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 1);
            while (subMeshes.Count < value)
                subMeshes.Add([]);
            if (subMeshes.Count > value)
                subMeshes.RemoveRange(value, subMeshes.Count - value);
            Version++;
        }
    }

    public int[] GetTriangles(int subMesh) => subMeshes[subMesh];

    public void SetTriangles(int[] triangles, int subMesh)
    {
        ArgumentNullException.ThrowIfNull(triangles);
        if (triangles.Length % 3 != 0)
            throw new ArgumentException($"Triangle indices come in threes, got {triangles.Length}", nameof(triangles));
        foreach (int i in triangles)
            if ((uint)i >= (uint)vertices.Length)
                throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices", nameof(triangles));
        if (subMesh >= subMeshes.Count)
            SubMeshCount = subMesh + 1;
        subMeshes[subMesh] = triangles;
        Version++;
    }

    /// <summary>Call after writing into one of the arrays in place.</summary>
    public void MarkModified() => Version++;

    public void RecalculateBounds()
    {
        if (vertices.Length == 0)
            Bounds = default;
        else
        {
            var min = vertices[0];
            var max = vertices[0];
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            Bounds = Bounds.FromMinMax(min, max);
        }
        Version++;
    }

    /// <summary>Smooth normals: each vertex gets the area-weighted mean of the faces that use it.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[vertices.Length];
        foreach (var tris in subMeshes)
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
                n[a] += face;
                n[b] += face;
                n[c] += face;
            }
        for (int i = 0; i < n.Length; i++)
            n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
    }

    /// <summary>The mesh's box carried into world space by <paramref name="localToWorld"/>.</summary>
    public static Bounds TransformBounds(Bounds local, Matrix4x4 localToWorld)
    {
        var center = Vector3.Transform(local.Center, localToWorld);
        var e = local.Extents;
        // Each world half-extent is the sum of the absolute projections of the local ones.
        var x = new Vector3(MathF.Abs(localToWorld.M11), MathF.Abs(localToWorld.M21), MathF.Abs(localToWorld.M31));
        var y = new Vector3(MathF.Abs(localToWorld.M12), MathF.Abs(localToWorld.M22), MathF.Abs(localToWorld.M32));
        var z = new Vector3(MathF.Abs(localToWorld.M13), MathF.Abs(localToWorld.M23), MathF.Abs(localToWorld.M33));
        var extents = new Vector3(Vector3.Dot(x, e), Vector3.Dot(y, e), Vector3.Dot(z, e));
        return new Bounds(center, extents * 2f);
    }
}
