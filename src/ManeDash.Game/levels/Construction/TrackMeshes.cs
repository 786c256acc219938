using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The shared meshes of the track, made once for the process: unit shapes scaled by their objects (so equal ones
/// draw as one instanced batch), and the few made-to-measure shapes (the saw's toothed disc, a scissor blade).
/// </summary>
public static class TrackMeshes
{
    private static readonly Lazy<Mesh> cube = new(() => Primitives.Box(Vector3.One));
    private static readonly Lazy<Mesh> cylinder = new(() => Primitives.Cylinder(0.5f, 1f, 32));
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(0.5f, 20, 14));
    private static readonly Lazy<Mesh> saw = new(() => SawDisc(24));
    private static readonly Lazy<Mesh> blade = new(BladeLeaf);
    private static readonly Lazy<Mesh> hill = new(() => Primitives.Sphere(0.5f, 9, 5));

    /// <summary>1 × 1 × 1, centred.</summary>
    public static Mesh Cube => cube.Value;

    /// <summary>Diameter 1 and 1 tall along Y, centred.</summary>
    public static Mesh Cylinder => cylinder.Value;

    /// <summary>Diameter 1, centred.</summary>
    public static Mesh Sphere => sphere.Value;

    /// <summary>Diameter 1, centred, with few faces: a faceted far-away hill.</summary>
    public static Mesh Hill => hill.Value;

    /// <summary>A toothed disc of diameter 1 (teeth included) and thickness 1 along Z, centred.</summary>
    public static Mesh Saw => saw.Value;

    /// <summary>A pointed scissor leaf 1 long along X (from the pivot at 0), 1 wide along Y and 1 thick along Z.</summary>
    public static Mesh Blade => blade.Value;

    private static Mesh SawDisc(int teeth)
    {
        var b = new MeshBuilder();
        int points = teeth * 2;
        var ring = new Vector2[points];
        for (int i = 0; i < points; i++)
        {
            float a = i * MathF.PI * 2f / points;
            // Each tooth leans forward: its tip sits a little past the middle of its slot.
            float r = i % 2 == 0 ? 0.5f : 0.42f;
            ring[i] = new Vector2(MathF.Cos(a + (i % 2 == 0 ? 0.06f : 0f)) * r, MathF.Sin(a + (i % 2 == 0 ? 0.06f : 0f)) * r);
        }
        foreach (float z in new[] { 0.5f, -0.5f })
        {
            var normal = new Vector3(0f, 0f, z > 0 ? 1f : -1f);
            int centre = b.AddVertex(new Vector3(0f, 0f, z), normal, new Vector2(0.5f, 0.5f));
            int first = b.VertexCount;
            foreach (var p in ring)
                b.AddVertex(new Vector3(p, z), normal, p + new Vector2(0.5f));
            for (int i = 0; i < points; i++)
                b.AddFacing(centre, first + i, first + (i + 1) % points, normal);
        }
        for (int i = 0; i < points; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % points];
            var mid = (p + q) / 2f;
            var outward = Vector3.Normalize(new Vector3(mid, 0f));
            int a = b.AddVertex(new Vector3(p, 0.5f), outward, Vector2.Zero);
            int c = b.AddVertex(new Vector3(q, 0.5f), outward, Vector2.UnitX);
            int d = b.AddVertex(new Vector3(q, -0.5f), outward, Vector2.One);
            int e = b.AddVertex(new Vector3(p, -0.5f), outward, Vector2.UnitY);
            b.AddFacing(a, c, d, outward);
            b.AddFacing(a, d, e, outward);
        }
        return b.Build("Saw");
    }

    private static Mesh BladeLeaf()
    {
        var b = new MeshBuilder();
        var outline = new[] { new Vector2(0f, -0.5f), new Vector2(0.7f, -0.3f), new Vector2(1f, 0f), new Vector2(0.7f, 0.25f), new Vector2(0f, 0.5f) };
        foreach (float z in new[] { 0.5f, -0.5f })
        {
            var normal = new Vector3(0f, 0f, z > 0 ? 1f : -1f);
            int first = b.VertexCount;
            foreach (var p in outline)
                b.AddVertex(new Vector3(p, z), normal, p);
            for (int i = 1; i + 1 < outline.Length; i++)
                b.AddFacing(first, first + i, first + i + 1, normal);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Length];
            var edge = q - p;
            var outward = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0f));
            int a = b.AddVertex(new Vector3(p, 0.5f), outward, Vector2.Zero);
            int c = b.AddVertex(new Vector3(q, 0.5f), outward, Vector2.UnitX);
            int d = b.AddVertex(new Vector3(q, -0.5f), outward, Vector2.One);
            int e = b.AddVertex(new Vector3(p, -0.5f), outward, Vector2.UnitY);
            b.AddFacing(a, c, d, outward);
            b.AddFacing(a, d, e, outward);
        }
        return b.Build("Blade");
    }
}
