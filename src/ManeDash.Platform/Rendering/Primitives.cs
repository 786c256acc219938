using System.Collections.Concurrent;
using System.Numerics;

namespace ManeDash.Platform.Rendering;

/// <summary>
/// The built-in shapes, in the usual sizes: a unit cube, a sphere of diameter 1, a cylinder and a capsule 2 tall and
/// 1 across, a 10 × 10 plane facing +Y, and a unit quad in XY facing −Z (towards a camera that looks along +Z).
/// The round ones are kept to a few hundred triangles: software GL draws about ten million triangles a second, so
/// hundreds of round obstacles at full detail would cost a frame by themselves.
/// </summary>
public static class Primitives
{
    private static readonly ConcurrentDictionary<PrimitiveType, Mesh> shared = new();

    /// <summary>The shared mesh of a shape; do not edit it (make a fresh one with <see cref="Create"/>).</summary>
    public static Mesh Get(PrimitiveType type) => shared.GetOrAdd(type, Create);

    public static Mesh Create(PrimitiveType type) => type switch
    {
        PrimitiveType.Cube => Box(Vector3.One),
        PrimitiveType.Sphere => Sphere(0.5f, 20, 12),
        PrimitiveType.Cylinder => Cylinder(0.5f, 2f, 20),
        PrimitiveType.Capsule => Capsule(0.5f, 2f, 20, 6),
        PrimitiveType.Plane => Plane(10f, 10f, 10),
        PrimitiveType.Quad => Quad(1f, 1f),
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "unknown primitive"),
    };

    public static Mesh Box(Vector3 size)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        b.AddQuad(new(h.X, 0, 0), Vector3.UnitX, new(0, 0, h.Z), new(0, h.Y, 0));
        b.AddQuad(new(-h.X, 0, 0), -Vector3.UnitX, new(0, 0, -h.Z), new(0, h.Y, 0));
        b.AddQuad(new(0, h.Y, 0), Vector3.UnitY, new(h.X, 0, 0), new(0, 0, h.Z));
        b.AddQuad(new(0, -h.Y, 0), -Vector3.UnitY, new(h.X, 0, 0), new(0, 0, -h.Z));
        b.AddQuad(new(0, 0, h.Z), Vector3.UnitZ, new(-h.X, 0, 0), new(0, h.Y, 0));
        b.AddQuad(new(0, 0, -h.Z), -Vector3.UnitZ, new(h.X, 0, 0), new(0, h.Y, 0));
        return b.Build("Cube");
    }

    public static Mesh Sphere(float radius, int segments, int rings)
    {
        var b = new MeshBuilder();
        for (int r = 0; r <= rings; r++)
        {
            float v = r / (float)rings;
            float phi = MathF.PI * v;
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                float theta = 2f * MathF.PI * u;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), -MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                b.AddVertex(n * radius, n, new Vector2(u, v));
            }
        }
        Grid(b, segments, rings);
        return b.Build("Sphere");
    }

    public static Mesh Cylinder(float radius, float height, int segments)
    {
        var b = new MeshBuilder();
        float h = height * 0.5f;
        for (int r = 0; r <= 1; r++)
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                var n = Around(u);
                b.AddVertex(n * radius + new Vector3(0, r == 0 ? -h : h, 0), n, new Vector2(u, r));
            }
        Grid(b, segments, 1);
        Cap(b, radius, h, segments, Vector3.UnitY);
        Cap(b, radius, -h, segments, -Vector3.UnitY);
        return b.Build("Cylinder");
    }

    /// <summary>A capsule along Y: <paramref name="height"/> from tip to tip, hemispheres of <paramref name="radius"/>.</summary>
    public static Mesh Capsule(float radius, float height, int segments, int capRings)
    {
        var b = new MeshBuilder();
        float half = MathF.Max(height * 0.5f - radius, 0f);
        int rings = capRings * 2 + 1;
        for (int r = 0; r <= rings; r++)
        {
            // Rings 0..capRings make the lower cap, the rest the upper; the straight part joins the two middle rings.
            bool upper = r > capRings;
            float t = upper ? (r - 1) / (float)(capRings * 2) : r / (float)(capRings * 2);
            float phi = MathF.PI * t;
            float y = -MathF.Cos(phi) * radius + (upper ? half : -half);
            for (int s = 0; s <= segments; s++)
            {
                float u = s / (float)segments;
                var ring = Around(u) * MathF.Sin(phi);
                var n = Vector3.Normalize(ring + new Vector3(0, -MathF.Cos(phi), 0));
                b.AddVertex(ring * radius + new Vector3(0, y, 0), n, new Vector2(u, (y + height * 0.5f) / height));
            }
        }
        Grid(b, segments, rings);
        return b.Build("Capsule");
    }

    public static Mesh Plane(float width, float depth, int cells)
    {
        var b = new MeshBuilder();
        for (int z = 0; z <= cells; z++)
            for (int x = 0; x <= cells; x++)
            {
                float u = x / (float)cells, v = z / (float)cells;
                b.AddVertex(new Vector3((u - 0.5f) * width, 0, (v - 0.5f) * depth), Vector3.UnitY, new Vector2(u, v));
            }
        for (int z = 0; z < cells; z++)
            for (int x = 0; x < cells; x++)
            {
                int i = z * (cells + 1) + x;
                b.AddFacing(i, i + cells + 1, i + 1, Vector3.UnitY);
                b.AddFacing(i + 1, i + cells + 1, i + cells + 2, Vector3.UnitY);
            }
        return b.Build("Plane");
    }

    public static Mesh Quad(float width, float height)
    {
        var b = new MeshBuilder();
        // u runs to the right as seen by a camera looking along +Z, which from the front is −X.
        b.AddQuad(Vector3.Zero, -Vector3.UnitZ, new Vector3(width * 0.5f, 0, 0), new Vector3(0, height * 0.5f, 0));
        return b.Build("Quad");
    }

    private static Vector3 Around(float u)
    {
        float theta = 2f * MathF.PI * u;
        return new Vector3(MathF.Cos(theta), 0, MathF.Sin(theta));
    }

    /// <summary>Quads between consecutive rings of (segments + 1) vertices, each facing away from the axis.</summary>
    private static void Grid(MeshBuilder b, int segments, int rings)
    {
        int stride = segments + 1;
        for (int r = 0; r < rings; r++)
            for (int s = 0; s < segments; s++)
            {
                int i = r * stride + s;
                b.AddTriangle(i, i + stride, i + 1);
                b.AddTriangle(i + 1, i + stride, i + stride + 1);
            }
    }

    private static void Cap(MeshBuilder b, float radius, float y, int segments, Vector3 normal)
    {
        int center = b.AddVertex(new Vector3(0, y, 0), normal, new Vector2(0.5f, 0.5f));
        int first = b.VertexCount;
        for (int s = 0; s <= segments; s++)
        {
            var n = Around(s / (float)segments);
            b.AddVertex(n * radius + new Vector3(0, y, 0), normal, new Vector2(0.5f + n.X * 0.5f, 0.5f + n.Z * 0.5f));
        }
        for (int s = 0; s < segments; s++)
            b.AddFacing(center, first + s, first + s + 1, normal);
    }
}
