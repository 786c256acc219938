/*
 * Checks that merging placed meshes keeps their triangles, positions and outward faces, and that a
 * detailed mesh carries coarser versions of itself. A piece pairs a mesh with a matrix, often from
 * MeshMerger.Place, and the number of the sub-mesh it goes to. MeshDetail.Build calls a builder
 * with falling segment counts and hangs the results on the finest mesh.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;

namespace ManeDash.Platform.Tests.Rendering;

public class MeshMergerTests
{
    [Fact]
    public void PlacedCopiesLandInTheirSubMeshesWhereTheyWerePutAndStillFaceOutwards()
    {
        var ball = Primitives.Sphere(0.5f, 12, 8);
        var box = Primitives.Box(Vector3.One);
        var squashed = MeshMerger.Place(new Vector3(0f, 2f, 0f), new Vector3(2f, 0.5f, 1f), new Vector3(0f, 30f, 0f));
        // A negative scale on one axis mirrors the box, which reverses the winding of its
        // triangles. Unless the merge turns them back, they face inwards.
        var mirrored = MeshMerger.Place(new Vector3(5f, 0f, 0f), new Vector3(-1f, 1f, 1f));

        var mesh = MeshMerger.Merge("Thing", new(ball, squashed, 1), new(box, mirrored, 0), new(ball, Matrix4x4.Identity, 1));

        Assert.Equal(2, mesh.SubMeshCount);
        Assert.Equal(box.Triangles.Length, mesh.GetTriangles(0).Length);
        Assert.Equal(2 * ball.Triangles.Length, mesh.GetTriangles(1).Length);
        Assert.Equal(2 * ball.VertexCount + box.VertexCount, mesh.VertexCount);
        // The box reaches 5 + 0.5 on X. The squashed ball tops out at 2 + 0.5 * 0.5 = 2.25 on Y,
        // and its turn about Y leaves that height alone.
        Assert.Equal(5.5f, mesh.Bounds.Max.X, 4);
        Assert.Equal(2.25f, mesh.Bounds.Max.Y, 4);
        Assert.All(mesh.Normals, n => Assert.Equal(1f, n.Length(), 4));
        // Every triangle faces away from the centre of the copy it came from, mirrored and squashed ones too.
        var centres = new[] { new Vector3(5f, 0f, 0f), new Vector3(0f, 2f, 0f), Vector3.Zero };
        var v = mesh.Vertices;
        for (int s = 0; s < 2; s++)
        {
            var t = mesh.GetTriangles(s);
            for (int i = 0; i < t.Length; i += 3)
            {
                var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
                // A triangle with next to no area has no usable direction, so it is skipped.
                if (face.LengthSquared() < 1e-10f)
                    continue;
                var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
                // Vertices follow the order of the pieces: squashed ball, box, plain ball.
                // Sub-mesh 1 holds only balls, so an index below one ball plus the box belongs to
                // the squashed one. Reordering the pieces breaks this test.
                var from = s == 0 ? centres[0] : (t[i] < box.VertexCount + ball.VertexCount ? centres[1] : centres[2]);
                Assert.True(Vector3.Dot(face, centroid - from) > 0f, $"triangle {i / 3} of sub-mesh {s} faces inwards");
                // Only the first corner's normal is checked, against the direction to the
                // triangle's middle. The margin allows for the two not lining up exactly.
                Assert.True(Vector3.Dot(mesh.Normals[t[i]], centroid - from) > -0.2f, $"a normal of triangle {i / 3} of sub-mesh {s} points inwards");
            }
        }
    }

    [Fact]
    public void AMeshWithDetailCarriesCoarserBuildsOfItselfDownToThreeSegments()
    {
        var built = new List<int>();
        var mesh = MeshDetail.Build(0.7f, 20, s =>
        {
            // Records each segment count the builder is asked for, in order.
            built.Add(s);
            return MeshMerger.Merge("Pair", new(Primitives.Sphere(0.5f, s, 6), Matrix4x4.Identity), new(Primitives.Cylinder(0.5f, 1f, s), Matrix4x4.Identity, 1));
        });

        var detail = mesh.Detail!;
        // The finest level is the returned mesh itself, not a copy of it.
        Assert.Same(mesh, detail.Levels[0]);
        Assert.Equal(0.7f, detail.Radius);
        // Equality shows that the builder ran once per level, finest first, with no build thrown
        // away.
        Assert.Equal(built, detail.Segments);
        Assert.Equal(20, detail.Segments[0]);
        Assert.Equal(3, detail.Segments[^1]);
        for (int i = 1; i < detail.Levels.Count; i++)
        {
            Assert.True(detail.Segments[i] < detail.Segments[i - 1]);
            // Sub-mesh 0 is the sphere, whose triangle count falls with its segments.
            Assert.True(detail.Levels[i].GetTriangles(0).Length < detail.Levels[i - 1].GetTriangles(0).Length);
            Assert.Equal(2, detail.Levels[i].SubMeshCount);
        }
    }
}
