/*
 * Tests the renderer that skins a chain of bones with a tapered tube. Chain builds a straight
 * vertical strand of known size, so the expected vertex positions can be worked out by hand. Each
 * test then calls UpdateMesh directly with a quality level, instead of running frames, and
 * inspects the resulting mesh, bounds or bone count. The tests cover shape and winding as well as
 * when the mesh is rebuilt and its buffers kept.
 */
using System.Numerics;
using ManeDash.Platform.Rendering;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Rendering;

public class StrandRendererTests
{
    private static readonly QualityLevel High = QualitySettings.Describe(2);

    /// <summary>A chain hanging straight down from (0, 10, 0), one unit a bone.</summary>
    private static (StrandRenderer Strand, List<Transform> Bones) Chain(int count)
    {
        TestHosts.Screen();
        var holder = new SceneObject("Strand");
        var bones = new List<Transform>();
        Transform? parent = null;
        for (int i = 0; i < count; i++)
        {
            var bone = new SceneObject($"Bone{i}").Transform;
            // The parent is set before the local position, so the offset counts from the bone
            // above. Bone i ends up at world height 10 - i.
            bone.SetParent(parent);
            bone.LocalPosition = i == 0 ? new Vector3(0, 10, 0) : new Vector3(0, -1, 0);
            bones.Add(bone);
            parent = bone;
        }
        // The renderer sits on its own object, outside the chain, and finds the bones from
        // RootBone downwards.
        var strand = holder.AddComponent<StrandRenderer>();
        strand.RootBone = bones[0];
        strand.RootRadius = 0.5f;
        strand.TipRadius = 0.1f;
        strand.SharedMaterial = new Material();
        return (strand, bones);
    }

    [Fact]
    public void AnInactiveBoneEndsTheStrand()
    {
        var (strand, bones) = Chain(10);
        strand.UpdateMesh(High);
        Assert.Equal(10, strand.ShownBoneCount);

        bones[6].SceneObject.SetActive(false);
        strand.UpdateMesh(High);

        // Bones 0 to 5 remain, the last at height 5. The bound of 4.4 leaves room for the tip, yet
        // would catch a tube that still reached bone 6 at height 4.
        Assert.Equal(6, strand.ShownBoneCount);
        Assert.True(strand.Bounds.Min.Y > 4.4f, "nothing is drawn past the last shown bone");
    }

    [Fact]
    public void TheTubeTapersFromRootToTipAroundTheBones()
    {
        var (strand, _) = Chain(5);
        // Sides and subdivisions are fixed so that vertex indices can be computed: 8 sides plus
        // the seam make 9 vertices a ring, and one subdivision gives one ring a bone, so the tip
        // ring starts at 36.
        strand.Sides = 8;
        strand.Subdivisions = 1;
        strand.UpdateMesh(High);
        var v = strand.Mesh.Vertices;

        // Ring 0 sits on the root bone, ring 4 on the tip bone; each ring has 9 vertices (the seam is doubled).
        float rootRadius = new Vector2(v[0].X, v[0].Z).Length();
        float tipRadius = new Vector2(v[4 * 9].X, v[4 * 9].Z).Length();
        Assert.Equal(10f, v[0].Y, 3);
        Assert.Equal(0.5f, rootRadius, 3);
        Assert.Equal(6f, v[4 * 9].Y, 3);
        Assert.Equal(0.1f, tipRadius, 3);
    }

    [Fact]
    public void TheTubeFacesOutwards()
    {
        var (strand, _) = Chain(6);
        strand.UpdateMesh(High);
        var v = strand.Mesh.Vertices;
        var t = strand.Mesh.Triangles;
        int checkedFaces = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            // The cross product of two edges gives the side the triangle faces by its winding.
            var face = Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]);
            // Triangles without area have no direction, and normalising their zero normal would
            // give NaN.
            if (face.LengthSquared() < 1e-10f)
                continue;
            var centroid = (v[t[i]] + v[t[i + 1]] + v[t[i + 2]]) / 3f;
            // The strand hangs on the line X = Z = 0, so dropping the height leaves the vector
            // from the axis to the face.
            var radial = centroid - new Vector3(0, centroid.Y, 0);
            // The flat disc closing the tip faces along the strand; every side face faces away from the axis.
            if (MathF.Abs(Vector3.Normalize(face).Y) > 0.99f)
            {
                Assert.True(face.Y < 0, "the tip cap faces down the strand");
                continue;
            }
            Assert.True(Vector3.Dot(face, radial) > 0);
            checkedFaces++;
        }
        // Makes sure the loop really tested side faces; an empty mesh would otherwise pass.
        Assert.True(checkedFaces > 50);
    }

    [Fact]
    public void TheMeshIsRebuiltOnlyWhenABoneMoves()
    {
        var (strand, bones) = Chain(8);
        Assert.True(strand.UpdateMesh(High));
        int version = strand.Mesh.Version;

        // UpdateMesh returns whether it rebuilt. With no bone moved it must return false and leave
        // the version alone, so an unchanged strand costs no rebuild.
        Assert.False(strand.UpdateMesh(High));
        Assert.Equal(version, strand.Mesh.Version);

        bones[3].LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.3f);
        Assert.True(strand.UpdateMesh(High));
        Assert.True(strand.Mesh.Version > version);
    }

    [Fact]
    public void MovingAndGrowingWithinABlockKeepsTheBuffers()
    {
        var (strand, bones) = Chain(6);
        strand.Subdivisions = 1;
        strand.UpdateMesh(High);
        var triangles = strand.Mesh.Triangles;
        int vertexCount = strand.Mesh.VertexCount;

        // The seventh bone must show up in the strand without new buffers: room is reserved in
        // blocks of bones, and 6 and 7 fall in the same one.
        var extra = new SceneObject("Bone6").Transform;
        extra.SetParent(bones[^1]);
        extra.LocalPosition = new Vector3(0, -1, 0);
        strand.UpdateMesh(High);

        Assert.Equal(7, strand.ShownBoneCount);
        // Compares the array reference, not its contents; a newly allocated array with equal
        // indices would fail.
        Assert.Same(triangles, strand.Mesh.Triangles);
        Assert.Equal(vertexCount, strand.Mesh.VertexCount);
    }

    [Fact]
    public void ASecondMaterialCoversTheFirstSegment()
    {
        var (strand, _) = Chain(6);
        strand.SharedMaterials = [new Material("Hair"), new Material("Bridge")];
        strand.Subdivisions = 2;
        strand.UpdateMesh(High);

        Assert.Equal(2, strand.Mesh.SubMeshCount);
        var bridge = strand.Mesh.GetTriangles(1);
        Assert.NotEmpty(bridge);
        // The first segment runs from the root at height 10 to the next bone at 9. The second
        // material must use vertices from that stretch only, give or take 0.01 for rounding.
        Assert.All(bridge, i => Assert.InRange(strand.Mesh.Vertices[i].Y, 8.99f, 10.01f));
    }

    [Fact]
    public void TheQualityLevelSetsTheSides()
    {
        var (strand, _) = Chain(4);
        strand.UpdateMesh(QualitySettings.Describe(0));
        int low = strand.Mesh.VertexCount;
        // Nothing has moved since the low mesh was built, so the change of level alone has to
        // trigger the rebuild.
        strand.UpdateMesh(High);

        Assert.True(strand.Mesh.VertexCount > low);
    }
}
