using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.Rendering;

/// <summary>Collects vertices and triangles for a generated mesh; faces follow the winding rule of <see cref="Mesh"/>.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];
    private bool hasColors;

    public int VertexCount => vertices.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color.White);
        return vertices.Count - 1;
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color)
    {
        hasColors |= color != Color.White;
        int i = AddVertex(position, normal, uv);
        colors[i] = color;
        return i;
    }

    public void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>
    /// A flat rectangle around <paramref name="center"/> facing <paramref name="normal"/>, spanning
    /// <paramref name="halfU"/> and <paramref name="halfV"/>; texture u runs along halfU, v along halfV.
    /// </summary>
    public void AddQuad(Vector3 center, Vector3 normal, Vector3 halfU, Vector3 halfV, Color? color = null)
    {
        var c = color ?? Color.White;
        int a = AddVertex(center - halfU - halfV, normal, new Vector2(0, 0), c);
        int b = AddVertex(center + halfU - halfV, normal, new Vector2(1, 0), c);
        int d = AddVertex(center + halfU + halfV, normal, new Vector2(1, 1), c);
        int e = AddVertex(center - halfU + halfV, normal, new Vector2(0, 1), c);
        AddFacing(a, b, d, normal);
        AddFacing(a, d, e, normal);
    }

    /// <summary>Adds the triangle in whichever order makes it face <paramref name="outward"/>.</summary>
    public void AddFacing(int a, int b, int c, Vector3 outward)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        if (Vector3.Dot(face, outward) >= 0)
            AddTriangle(a, b, c);
        else
            AddTriangle(a, c, b);
    }

    public Mesh Build(string name = "Mesh")
    {
        var mesh = new Mesh(name)
        {
            Vertices = [.. vertices],
            Normals = [.. normals],
            Uv = [.. uvs],
            Colors = hasColors ? [.. colors] : null,
        };
        mesh.Triangles = [.. triangles];
        return mesh;
    }
}
