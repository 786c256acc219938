/*
 * Collects an element's triangles as a vertex list plus an index list with three entries per
 * triangle. ImageMeshBuilder clears the mesh, then refills it through AddQuad, or through
 * AddVertex and AddTriangle for a radial fan. Indices are positions in the vertex list, so both
 * lists are cleared together. Area and Covers walk the index list to measure or hit-test the
 * result.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;

namespace ManeDash.Platform.UI.Rendering;

/// <summary>Triangles of one element, in its own space; the drawer maps them to the screen.</summary>
public sealed class UiMesh
{
    private readonly List<UiVertex> vertices = [];
    private readonly List<int> indices = [];

    public IReadOnlyList<UiVertex> Vertices => vertices;

    /// <summary>Three per triangle, into <see cref="Vertices"/>.</summary>
    public IReadOnlyList<int> Indices => indices;

    public int TriangleCount => indices.Count / 3;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    /// <summary>
    /// Returns the index to pass to AddTriangle; it holds until Clear, since vertices are only
    /// appended.
    /// </summary>
    public int AddVertex(Vector2 position, Vector2 uv, Color color)
    {
        vertices.Add(new UiVertex(position, uv, color));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    /// <summary>An axis-aligned quad; <paramref name="uvMin"/> goes with the bottom-left corner.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        // Flat or inverted quads add nothing, so a nine-slice with a zero border drops its empty
        // cells here.
        if (max.X <= min.X || max.Y <= min.Y)
            return;
        int a = AddVertex(min, uvMin, color);
        int b = AddVertex(new Vector2(min.X, max.Y), new Vector2(uvMin.X, uvMax.Y), color);
        int c = AddVertex(max, uvMax, color);
        int d = AddVertex(new Vector2(max.X, min.Y), new Vector2(uvMax.X, uvMin.Y), color);
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Total area of the triangles (overlaps counted twice).</summary>
    public float Area()
    {
        float sum = 0f;
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            // Half the cross product of two edges, with Abs so winding doesn't matter: a 4 by 2
            // quad gives 4 + 4 = 8.
            sum += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) * 0.5f;
        }
        return sum;
    }

    /// <summary>True when the point lies in one of the triangles.</summary>
    public bool Covers(Vector2 p)
    {
        for (int i = 0; i + 2 < indices.Count; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            float d1 = Cross(a, b, p), d2 = Cross(b, c, p), d3 = Cross(c, a, p);
            bool neg = d1 < 0 || d2 < 0 || d3 < 0;
            bool pos = d1 > 0 || d2 > 0 || d3 > 0;
            // Mixed signs put p outside; zero counts as neither sign, so edge points are covered,
            // and either winding works.
            if (!(neg && pos))
                return true;
        }
        return false;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
