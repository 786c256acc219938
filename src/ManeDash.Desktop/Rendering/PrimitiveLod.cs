using System.Numerics;
using ManeDash.Platform.Rendering;
using Mesh = ManeDash.Platform.Rendering.Mesh;

namespace ManeDash.Desktop.Rendering;

/// <summary>
/// Finds the meshes that are untouched built-in round shapes (spheres, capsules, cylinders, however many segments
/// they were made with) and gives each a <see cref="LodChain"/> of the same shape made coarser. A mesh is only taken
/// when building the shape again from the sizes it shows gives the very same vertices and triangles, so an edited or
/// merely similar mesh keeps its own geometry at every distance. Far and small, such shapes cost software GL most of
/// a frame at full detail: hundreds of triangles for a few pixels.
/// </summary>
internal static class PrimitiveLod
{
    private const int MinSegments = 3;

    /// <summary>The chain of a mesh as it is now, or null when it is not an untouched built-in round shape.</summary>
    public static LodChain? Identify(Mesh mesh)
    {
        if (mesh.IsDynamic || mesh.SubMeshCount != 1 || mesh.Colors is not null || mesh.VertexCount == 0)
            return null;
        int vertices = mesh.VertexCount;
        int triangles = mesh.GetTriangles(0).Length / 3;
        // The sizes the builders were given: the sphere's poles stand at ± its radius, the capsule's and the
        // cylinder's first ring crosses +X at theirs, and both reach ± half their height.
        float halfHeight = mesh.Bounds.Max.Y;
        float radius = mesh.Bounds.Max.X;
        switch (mesh.Name)
        {
            case "Sphere":
                // (s + 1)(r + 1) vertices, 2 s r triangles.
                for (int s = 3; 2 * s <= triangles; s++)
                {
                    if (triangles % (2 * s) != 0)
                        continue;
                    int r = triangles / (2 * s);
                    if ((s + 1) * (r + 1) == vertices && Same(mesh, Primitives.Sphere(halfHeight, s, r)))
                        return Chain(mesh, halfHeight, s, seg => Primitives.Sphere(halfHeight, seg, Math.Max(2, Scaled(seg, r, s))));
                }
                return null;
            case "Capsule":
                // (s + 1)(2c + 2) vertices, 2 s (2c + 1) triangles.
                for (int s = 3; 2 * s <= triangles; s++)
                {
                    if (triangles % (2 * s) != 0 || (triangles / (2 * s)) % 2 == 0)
                        continue;
                    int c = (triangles / (2 * s) - 1) / 2;
                    if (c >= 1 && (s + 1) * (2 * c + 2) == vertices && Same(mesh, Primitives.Capsule(radius, halfHeight * 2f, s, c)))
                        return Chain(mesh, radius, s, seg => Primitives.Capsule(radius, halfHeight * 2f, seg, Math.Max(1, Scaled(seg, c, s))));
                }
                return null;
            case "Cylinder":
                // 4s + 6 vertices, 4s triangles.
                if (triangles % 4 != 0 || triangles / 4 < 3)
                    return null;
                int segments = triangles / 4;
                if (4 * segments + 6 == vertices && Same(mesh, Primitives.Cylinder(radius, halfHeight * 2f, segments)))
                    return Chain(mesh, radius, segments, seg => Primitives.Cylinder(radius, halfHeight * 2f, seg));
                return null;
            default:
                return null;
        }
    }

    /// <summary>Keeps the shape's proportion of rings to segments as the segments fall.</summary>
    private static int Scaled(int segments, int rings, int fullSegments) => (int)MathF.Ceiling(segments * rings / (float)fullSegments - 1e-3f);

    private static LodChain? Chain(Mesh original, float radius, int fullSegments, Func<int, Mesh> build)
    {
        var meshes = new List<Mesh> { original };
        var counts = new List<int> { fullSegments };
        for (int s = fullSegments; s > MinSegments;)
        {
            s = Math.Max(MinSegments, (int)MathF.Round(s * 0.75f));
            counts.Add(s);
        }
        if (counts.Count < 2)
            return null;
        for (int i = 1; i < counts.Count; i++)
            meshes.Add(build(counts[i]));
        return new LodChain(radius, [.. meshes], [.. counts]);
    }

    private static bool Same(Mesh mesh, Mesh built)
    {
        if (built.VertexCount != mesh.VertexCount || built.Normals.Length != mesh.Normals.Length || built.Uv.Length != mesh.Uv.Length)
            return false;
        float tolerance = 1e-5f * MathF.Max(1f, mesh.Bounds.Extents.Length());
        for (int i = 0; i < mesh.VertexCount; i++)
            if (Vector3.DistanceSquared(mesh.Vertices[i], built.Vertices[i]) > tolerance * tolerance)
                return false;
        for (int i = 0; i < mesh.Normals.Length; i++)
            if (Vector3.DistanceSquared(mesh.Normals[i], built.Normals[i]) > 1e-8f)
                return false;
        for (int i = 0; i < mesh.Uv.Length; i++)
            if (Vector2.DistanceSquared(mesh.Uv[i], built.Uv[i]) > 1e-10f)
                return false;
        return mesh.GetTriangles(0).AsSpan().SequenceEqual(built.GetTriangles(0));
    }
}
