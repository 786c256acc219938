/*
 * Checks the built-in primitive shapes and the basic rules of a mesh: winding, sizes, index
 * checks, version counting, normals and world bounds. A face's direction is the cross product of
 * its edges from the first corner to the second and to the third, so the order of the indices
 * decides which side is the front. The shape tests and the recalculated normals both rest on that
 * rule.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Platform.Tests.Rendering;

public class MeshTests
{
    [Theory]
    [InlineData(PrimitiveType.Cube)]
    [InlineData(PrimitiveType.Sphere)]
    [InlineData(PrimitiveType.Cylinder)]
    [InlineData(PrimitiveType.Capsule)]
    public void ClosedShapesFaceOutwards(PrimitiveType type)
    {
        var mesh = Primitives.Create(type);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        for (int i = 0; i < t.Length; i += 3)
        {
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Triangles without area have no direction to test.
            if (face.LengthSquared() < 1e-12f)
                continue;
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // These shapes are convex and centred on the origin, so the line from the origin to a
            // triangle's middle points outwards and can serve as the reference.
            Assert.True(Vector3.Dot(face, centroid) > 0, $"triangle {i / 3} of {type} faces inwards");
        }
    }

    [Theory]
    [InlineData(PrimitiveType.Plane, 0f, 1f, 0f)]
    [InlineData(PrimitiveType.Quad, 0f, 0f, -1f)]
    public void FlatShapesFaceTheirNormal(PrimitiveType type, float x, float y, float z)
    {
        var mesh = Primitives.Create(type);
        var v = mesh.Vertices;
        var t = mesh.Triangles;
        var expected = new Vector3(x, y, z);
        // A flat shape has no inside, so its faces are held against a fixed direction. None are
        // skipped here: a triangle without area gives 0 and fails.
        for (int i = 0; i < t.Length; i += 3)
            Assert.True(Vector3.Dot(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]), expected) > 0);
        Assert.All(mesh.Normals, n => Assert.Equal(expected, n));
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Sphere, 1f, 1f, 1f)]
    [InlineData(PrimitiveType.Cylinder, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Capsule, 1f, 2f, 1f)]
    [InlineData(PrimitiveType.Plane, 10f, 0f, 10f)]
    [InlineData(PrimitiveType.Quad, 1f, 1f, 0f)]
    public void PrimitivesHaveTheUsualSizes(PrimitiveType type, float x, float y, float z)
    {
        // The cylinder and the capsule are 2 high for a width of 1, the plane is 10 by 10, and
        // flat shapes measure 0 across their thickness.
        var size = Primitives.Get(type).Bounds.Size;

        Assert.Equal(x, size.X, 3);
        Assert.Equal(y, size.Y, 3);
        Assert.Equal(z, size.Z, 3);
    }

    [Fact]
    public void AnIndexPastTheVerticesIsRefused()
    {
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };

        // Three vertices allow the indices 0 to 2, so 3 is the first one out of range.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1, 3]);
        // Both indices are valid here, but two of them do not make a whole triangle.
        Assert.Throws<ArgumentException>(() => mesh.Triangles = [0, 1]);
    }

    [Fact]
    public void EveryChangeMovesTheVersion()
    {
        var mesh = Primitives.Create(PrimitiveType.Cube);
        int v0 = mesh.Version;
        mesh.Vertices[0] += Vector3.UnitY;
        // Changing one element does not go through the Vertices setter, so the mesh has to be told
        // of it.
        mesh.MarkModified();
        int v1 = mesh.Version;
        // Filling sub-mesh 1 of a mesh that had only one adds the second, and it moves the version
        // without a call to MarkModified.
        mesh.SetTriangles([0, 1, 2], 1);

        Assert.True(v1 > v0);
        Assert.True(mesh.Version > v1);
        Assert.Equal(2, mesh.SubMeshCount);
    }

    [Fact]
    public void RecalculatedNormalsPointOutOfTheFaces()
    {
        // The edges from the first corner run along Z and X, and Z cross X is +Y. Swapping the
        // last two vertices would turn the normals down.
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.UnitZ, Vector3.UnitX] };
        mesh.Triangles = [0, 1, 2];
        mesh.RecalculateNormals();

        Assert.All(mesh.Normals, n => Assert.Equal(Vector3.UnitY, n));
    }

    [Fact]
    public void WorldBoundsFollowRotationAndScale()
    {
        var local = Primitives.Get(PrimitiveType.Cube).Bounds;
        // Matrices apply from left to right: the cube becomes 2 by 1 by 1, the quarter turn about
        // Y swaps its X and Z sizes, and the move puts its centre at x = 5. In another order the
        // stretch or the centre would end up elsewhere.
        var m = Matrix4x4.CreateScale(2f, 1f, 1f) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(5, 0, 0);

        var world = Mesh.TransformBounds(local, m);

        Assert.Equal(5f, world.Center.X, 4);
        Assert.Equal(1f, world.Size.X, 4);
        Assert.Equal(2f, world.Size.Z, 4);
    }
}
