using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Game.Levels.Construction;

/// <summary>
/// The shared meshes of the track, made once for the process: unit shapes scaled by their objects (so equal ones
/// draw as one instanced batch), the few made-to-measure shapes (the saw's toothed disc, a scissor blade), and the
/// things the track repeats by the dozen (hair pieces, bushes, trees) as one low-poly mesh each, a sub-mesh per material.
/// </summary>
public static class TrackMeshes
{
    private static readonly Lazy<Mesh> cube = new(() => Primitives.Box(Vector3.One));
    private static readonly Lazy<Mesh> cylinder = new(() => Primitives.Cylinder(0.5f, 1f, 32));
    private static readonly Lazy<Mesh> sphere = new(() => Primitives.Sphere(0.5f, 20, 14));
    private static readonly Lazy<Mesh> saw = new(() => SawDisc(24));
    private static readonly Lazy<Mesh> blade = new(BladeLeaf);
    private static readonly Lazy<Mesh> hairPiece = new(HairPieceShape);
    private static readonly Lazy<Mesh> bush = new(BushShape);
    private static readonly Lazy<Mesh> tree = new(TreeShape);
    private static readonly Lazy<Mesh> hill = new(() => Primitives.Sphere(0.5f, 9, 5));

    /// <summary>Sub-meshes of <see cref="HairPiece"/>: the tuft the spray colours, its curl, the base.</summary>
    public const int PieceTuft = 0, PieceCurl = 1, PieceBase = 2;

    /// <summary>Sub-meshes of <see cref="Tree"/>.</summary>
    public const int TreeTrunk = 0, TreeCrown = 1;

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

    /// <summary>A hair piece around its centre: a plump tuft with a curl on top, standing on a thin base.</summary>
    public static Mesh HairPiece => hairPiece.Value;

    /// <summary>Three leafy balls on the ground (at 0).</summary>
    public static Mesh Bush => bush.Value;

    /// <summary>A trunk and a crown of two leafy balls, on the ground (at 0).</summary>
    public static Mesh Tree => tree.Value;

    // Near, each is as round as the shared sphere (20 segments around); drawn small, a coarser level of the same shape
    // (a sixth of the triangles far off), which the shared sphere gets too.
    private const int Round = 20;

    private static Mesh Ball(int segments) => Primitives.Sphere(0.5f, segments, Math.Max(2, (segments * 7 + 9) / 10));

    private static Mesh HairPieceShape()
    {
        float d = Hair.Pieces.HairPiece.Radius * 2f, h = Hair.Pieces.HairPiece.Height;
        var body = MeshMerger.Place(new Vector3(0f, 0.05f, 0f), new Vector3(d, h * 0.9f, d * 0.8f));
        var curl = MeshMerger.Place(new Vector3(0.25f, 0.35f, 0f), new Vector3(0.45f, 0.5f, 0.6f)) * body;
        var rim = MeshMerger.Place(new Vector3(0f, -h / 2f + 0.03f, 0f), new Vector3(d * 1.1f, 0.06f, d * 1.1f));
        return MeshDetail.Build(d / 2f, Round, s => MeshMerger.Merge("HairPiece",
            new MeshMerger.Part(Ball(s), body, PieceTuft),
            new MeshMerger.Part(Ball(Math.Max(3, s * 3 / 4)), curl, PieceCurl),
            new MeshMerger.Part(Primitives.Cylinder(0.5f, 1f, s), rim, PieceBase)));
    }

    private static Mesh BushShape() => MeshDetail.Build(0.5f, Round, s => MeshMerger.Merge("Bush",
        new MeshMerger.Part(Ball(s), MeshMerger.Place(new Vector3(0f, 0.35f, 0f), new Vector3(1f, 0.8f, 1f))),
        new MeshMerger.Part(Ball(s), MeshMerger.Place(new Vector3(0.45f, 0.25f, 0.1f), new Vector3(0.7f, 0.6f, 0.7f))),
        new MeshMerger.Part(Ball(s), MeshMerger.Place(new Vector3(-0.4f, 0.25f, -0.1f), new Vector3(0.65f, 0.55f, 0.65f)))));

    private static Mesh TreeShape() => MeshDetail.Build(0.8f, Round, s => MeshMerger.Merge("Tree",
        new MeshMerger.Part(Primitives.Cylinder(0.5f, 1f, Math.Max(3, s / 2)), MeshMerger.Place(new Vector3(0f, 0.9f, 0f), new Vector3(0.3f, 1.8f, 0.3f)), TreeTrunk),
        new MeshMerger.Part(Ball(s), MeshMerger.Place(new Vector3(0f, 2.2f, 0f), new Vector3(1.6f, 1.5f, 1.6f)), TreeCrown),
        new MeshMerger.Part(Ball(s), MeshMerger.Place(new Vector3(0.25f, 2.9f, -0.1f), new Vector3(1.1f, 1f, 1.1f)), TreeCrown)));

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
