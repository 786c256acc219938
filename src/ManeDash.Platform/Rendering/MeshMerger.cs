using System.Numerics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// Joins placed copies of meshes into one mesh, each copy into the sub-mesh it names, so a thing made of several
/// shapes is one renderer (one material per sub-mesh) and equal things draw as one instanced batch each.
/// </summary>
public static class MeshMerger
{
    /// <summary>One copy: the mesh's first sub-mesh, placed by <paramref name="Transform"/> (row vectors), into <paramref name="SubMesh"/>.</summary>
    public readonly record struct Part(Mesh Mesh, Matrix4x4 Transform, int SubMesh = 0);

    /// <summary>The placement of scale, then Euler turn (degrees), then move, the order a transform applies them.</summary>
    public static Matrix4x4 Place(Vector3 position, Vector3 scale, Vector3 euler = default) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Mathematics.Rotations.Euler(euler)) * Matrix4x4.CreateTranslation(position);

    public static Mesh Merge(string name, params Part[] parts)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        int subMeshes = parts.Length == 0 ? 1 : parts.Max(p => p.SubMesh) + 1;
        var triangles = Enumerable.Range(0, subMeshes).Select(_ => new List<int>()).ToArray();
        foreach (var part in parts)
        {
            var m = part.Mesh;
            var normalMatrix = Matrix4x4.Invert(part.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : part.Transform;
            bool mirrored = part.Transform.GetDeterminant() < 0f;
            int first = vertices.Count;
            for (int i = 0; i < m.VertexCount; i++)
            {
                vertices.Add(Vector3.Transform(m.Vertices[i], part.Transform));
                var n = i < m.Normals.Length ? Vector3.TransformNormal(m.Normals[i], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY);
                uv.Add(i < m.Uv.Length ? m.Uv[i] : Vector2.Zero);
            }
            var tris = m.GetTriangles(0);
            var into = triangles[part.SubMesh];
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                // A mirroring placement turns the winding around; swapping two corners keeps the fronts outside.
                into.Add(first + tris[t]);
                into.Add(first + tris[mirrored ? t + 2 : t + 1]);
                into.Add(first + tris[mirrored ? t + 1 : t + 2]);
            }
        }
        var mesh = new Mesh(name) { Vertices = [.. vertices], Normals = [.. normals], Uv = [.. uv] };
        for (int s = 0; s < subMeshes; s++)
            mesh.SetTriangles([.. triangles[s]], s);
        mesh.RecalculateBounds();
        return mesh;
    }
}
