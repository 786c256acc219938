/*
 * Checks which meshes get a chain of coarser versions and which level is picked for a given size
 * on screen. PrimitiveLod.Identify returns a chain for the round built-in shapes and null for the
 * other meshes tried here; index 0 is the mesh itself and higher indexes are coarser. OnSurface
 * and Sag work out the expected geometry on their own, without calling the code under test.
 */
using System.Numerics;
using ManeDash.Desktop.Rendering;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Desktop.Tests.Rendering;

public class LevelOfDetailTests
{
    /// <summary>
    /// Each row holds a name for failure messages, the radius the chain must report, and a factory,
    /// so the mesh is made inside the test. The odd segment counts cover shapes that do not halve
    /// evenly.
    /// </summary>
    public static TheoryData<string, float, Func<Mesh>> RoundShapes => new()
    {
        { "shared sphere", 0.5f, () => Primitives.Get(PrimitiveType.Sphere) },
        { "shared capsule", 0.5f, () => Primitives.Get(PrimitiveType.Capsule) },
        { "shared cylinder", 0.5f, () => Primitives.Get(PrimitiveType.Cylinder) },
        { "small sphere", 0.5f, () => Primitives.Sphere(0.5f, 12, 8) },
        { "odd sphere", 1.5f, () => Primitives.Sphere(1.5f, 7, 5) },
        { "body capsule", 0.5f, () => Primitives.Capsule(0.5f, 2f, 10, 3) },
        { "flat capsule", 0.25f, () => Primitives.Capsule(0.25f, 0.5f, 9, 2) },
        { "tall cylinder", 0.5f, () => Primitives.Cylinder(0.5f, 1f, 32) },
        { "odd cylinder", 2f, () => Primitives.Cylinder(2f, 0.25f, 13) },
    };

    [Theory]
    [MemberData(nameof(RoundShapes))]
    public void ABuiltInRoundShapeGetsCoarserLevelsOfTheSameShape(string name, float radius, Func<Mesh> make)
    {
        var mesh = make();
        var chain = PrimitiveLod.Identify(mesh);

        Assert.True(chain is not null, $"the {name} is found");
        Assert.Same(mesh, chain[0]);
        Assert.True(chain.Count >= 2);
        Assert.Equal(radius, chain.Radius, 5);
        // Half the height, taken from the full mesh, since the shapes are centred on the origin;
        // coarser levels must not get shorter.
        float half = mesh.Bounds.Max.Y;
        for (int level = 1; level < chain.Count; level++)
        {
            var coarse = chain[level];
            Assert.Equal(mesh.Name, coarse.Name);
            Assert.True(chain.SegmentsAt(level) < chain.SegmentsAt(level - 1));
            Assert.True(coarse.Triangles.Length < chain[level - 1].Triangles.Length);
            Assert.Equal(half, coarse.Bounds.Max.Y, 5);
            // Every vertex stands on the true surface: only the outline between vertices moves inwards.
            Assert.All(coarse.Vertices, v => Assert.True(OnSurface(mesh.Name, v, radius, half), $"{v} is off the {name} at level {level}"));
        }
        // Three sides are the fewest that still enclose a volume, so the chain must go down to a
        // triangular outline.
        Assert.Equal(3, chain.SegmentsAt(chain.Count - 1));
    }

    /// <summary>
    /// Apart from the cube and the plane, each row takes a round shape and changes one thing, such
    /// as its name, a vertex, its colours or its uv. Swapping in a standard coarser shape would
    /// lose that change, so none of these may be recognised.
    /// </summary>
    public static TheoryData<string, Func<Mesh>> OtherMeshes => new()
    {
        { "cube", () => Primitives.Get(PrimitiveType.Cube) },
        { "plane", () => Primitives.Get(PrimitiveType.Plane) },
        { "renamed sphere", () => { var m = Primitives.Sphere(0.5f, 12, 8); m.Name = "Ball"; return m; } },
        { "stretched sphere", () => { var m = Primitives.Sphere(0.5f, 12, 8); m.Vertices = m.Vertices.Select(v => v * new Vector3(1f, 2f, 1f)).ToArray(); return m; } },
        { "dented sphere", () => { var m = Primitives.Sphere(0.5f, 12, 8); m.Vertices[40] *= 0.9f; m.MarkModified(); return m; } },
        { "coloured capsule", () => { var m = Primitives.Capsule(0.5f, 2f, 10, 3); m.Colors = Enumerable.Repeat(Color.Red, m.VertexCount).ToArray(); return m; } },
        { "dynamic cylinder", () => { var m = Primitives.Cylinder(0.5f, 1f, 16); m.IsDynamic = true; return m; } },
        { "cylinder with its own uv", () => { var m = Primitives.Cylinder(0.5f, 1f, 16); m.Uv = m.Uv.Select(t => t * 2f).ToArray(); return m; } },
        { "sphere in two parts", () => { var m = Primitives.Sphere(0.5f, 12, 8); m.SetTriangles(m.Triangles[..6], 1); return m; } },
    };

    [Theory]
    [MemberData(nameof(OtherMeshes))]
    public void AnyOtherMeshKeepsItsOwnGeometry(string name, Func<Mesh> make) =>
        Assert.True(PrimitiveLod.Identify(make()) is null, $"the {name} is left alone");

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(8f)]
    [InlineData(20f)]
    public void TheLevelPickedKeepsTheOutlineWithinAQuarterPixel(float pixelRadius)
    {
        var chain = PrimitiveLod.Identify(Primitives.Sphere(0.5f, 20, 12))!;

        int level = chain.Pick(pixelRadius);

        // Level 0 passes even when its error is too large, because nothing finer exists. For
        // scale, a 20-sided outline with a radius of 20 pixels sags 20 × (1 - cos 9°), about 0.246
        // pixels.
        Assert.True(Sag(pixelRadius, chain.SegmentsAt(level)) <= LodChain.PixelError || level == 0);
        // And it is the coarsest such level.
        if (level + 1 < chain.Count)
            Assert.True(Sag(pixelRadius, chain.SegmentsAt(level + 1)) > LodChain.PixelError);
    }

    /// <summary>
    /// An expected value of -1 means the last level, whose index is not known until the chain is
    /// built. Infinity and zero must give a valid level too.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 0)]
    [InlineData(1000f, 0)]
    [InlineData(0.1f, -1)]
    [InlineData(0f, -1)]
    public void LargeShapesKeepFullDetailAndSpecksTakeTheCoarsest(float pixelRadius, int expected)
    {
        var chain = PrimitiveLod.Identify(Primitives.Capsule(0.5f, 2f, 10, 3))!;

        Assert.Equal(expected < 0 ? chain.Count - 1 : expected, chain.Pick(pixelRadius));
    }

    private static bool OnSurface(string shape, Vector3 v, float radius, float half)
    {
        const float e = 1e-5f;
        float around = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        // Cylinder vertices lie in the two end planes, either at the centre of a cap or on its
        // rim.
        if (shape == "Cylinder")
            return MathF.Abs(MathF.Abs(v.Y) - half) < e && (around < e || MathF.Abs(around - radius) < e);
        // Spheres and capsules: at the radius from the segment between the two cap centres.
        float cap = MathF.Max(half - radius, 0f);
        // Folds both halves together and drops the straight part, leaving the height above a cap
        // centre. With radius 0.5 and half 1, cap is 0.5, so a vertex at height 0.75 has y = 0.25
        // and must stand about 0.433 from the axis. Along the straight part y is 0, and the
        // distance from the axis alone must equal the radius.
        float y = MathF.Max(MathF.Abs(v.Y) - cap, 0f);
        return MathF.Abs(MathF.Sqrt(around * around + y * y) - radius) < e;
    }

    /// <summary>How far inside the circle the middle of a regular polygon's edge lies.</summary>
    private static float Sag(float radius, int sides) => radius * (1f - MathF.Cos(MathF.PI / sides));
}
