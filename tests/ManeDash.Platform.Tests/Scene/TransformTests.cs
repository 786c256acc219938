/*
 * Checks the transform hierarchy and the rotation helpers against poses worked out by hand or read
 * before a change. Float results are not exact, so positions are compared by distance, and
 * rotations by angle or by where their axes land. SceneObject's constructor is given no engine, so
 * tests that create objects set up a host through TestHosts first, even where they drop the
 * result.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Scene;

public class TransformTests
{
    /// <summary>
    /// The limit is the straight-line distance between the two vectors, so errors in the three
    /// components count together.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void WorldPoseComposesThroughParents()
    {
        TestHosts.Bare();
        var parent = new SceneObject("P");
        parent.Transform.LocalPosition = new Vector3(1, 2, 3);
        parent.Transform.LocalRotation = Rotations.Euler(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("C");
        child.Transform.SetParent(parent.Transform);
        // The offset (0, 0, 1) is scaled by 2 to (0, 0, 2), turned to (2, 0, 0) and added to the
        // parent's (1, 2, 3), which gives (3, 2, 3).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // Turning 90 degrees about Y takes forward (+Z) to the right (+X).
        Near(new Vector3(3, 2, 3), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        Near(new Vector3(2, 2, 2), child.Transform.LossyScale);

        // The child's world position has already been read once, so this also shows that moving
        // the parent renews it.
        parent.Transform.Position = Vector3.Zero;
        Near(new Vector3(2, 0, 0), child.Transform.Position);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ReparentingKeepsTheWorldOrTheLocalPose(bool worldPositionStays)
    {
        TestHosts.Bare();
        var parent = new SceneObject("P");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.Rotation = Rotations.Euler(0, 45, 0);
        var child = new SceneObject("C");
        child.Transform.Position = new Vector3(1, 1, 1);
        child.Transform.Rotation = Rotations.Euler(10, 20, 30);

        child.Transform.SetParent(parent.Transform, worldPositionStays);

        if (worldPositionStays)
        {
            Near(new Vector3(1, 1, 1), child.Transform.Position);
            Assert.True(Rotations.Angle(Rotations.Euler(10, 20, 30), child.Transform.Rotation) < 0.01f);
        }
        else
        {
            // As a root the child had the same local and world position. With false it keeps the
            // numbers (1, 1, 1), now measured from the parent.
            Near(new Vector3(1, 1, 1), child.Transform.LocalPosition);
        }
        child.Transform.SetParent(null, true);
        Assert.Contains(child.Transform, child.Engine.Objects.Roots);
    }

    /// <summary>
    /// Different angles can describe the same rotation, as 350 and -10 do. So the test compares the
    /// rotations built from the angles and not the angles themselves.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(350, 10, 200)]
    [InlineData(80, 270, 5)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        Assert.True(Rotations.Angle(q, Rotations.Euler(back)) < 0.05f, $"{back}");
    }

    [Fact]
    public void ReparentingUnderARotatedNonUniformParentKeepsTheWorldPositionAndRotation()
    {
        TestHosts.WithScene(() => { });
        var parent = new SceneObject("Parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.Rotation = Rotations.Euler(10, 30, 50);
        // Unequal scales above a child that is turned another way produce a shear, which a
        // position, rotation and scale cannot express. That is why only the world position and
        // rotation are expected to survive the move, and the scale is not checked.
        parent.Transform.LocalScale = new Vector3(2, 0.5f, 3);
        var holder = new SceneObject("Holder");
        holder.Transform.Position = new Vector3(-4, 1, 2);
        holder.Transform.Rotation = Rotations.Euler(70, 10, -20);
        var child = new SceneObject("Child");
        child.Transform.SetParent(holder.Transform);
        child.Transform.LocalPosition = new Vector3(0.3f, 0.2f, 0.1f);
        child.Transform.LocalRotation = Rotations.Euler(5, 6, 7);
        // These are the expected values, so they must be read while the child is still under the
        // holder.
        var position = child.Transform.Position;
        var rotation = child.Transform.Rotation;

        child.Transform.SetParent(parent.Transform, worldPositionStays: true);

        Near(position, child.Transform.Position);
        Assert.True(AxisError(rotation, child.Transform.Rotation) < 0.01f);
        var p = new Vector3(0.7f, -1.1f, 2.2f);
        // The round trip closes only if the inverse undoes the parent's rotation and unequal scale
        // in the reverse order.
        Near(p, child.Transform.InverseTransformPoint(child.Transform.TransformPoint(p)));
        // Setting a world position under such a parent has to store a local position that leads
        // back to the same point.
        child.Transform.Position = new Vector3(5, 6, 7);
        Near(new Vector3(5, 6, 7), child.Transform.Position);
    }

    // Compares where the axes end up: the angle of a rotation near zero reads poorly through its cosine.
    private static float AxisError(Quaternion a, Quaternion b)
    {
        // For small angles the distance between two unit axes nearly equals the angle in radians:
        // 0.0001 is about 0.0057 degrees. The worst of three axes counts, because an axis along
        // which the two rotations differ does not move at all.
        float worst = 0f;
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
            worst = MathF.Max(worst, Vector3.Distance(Vector3.Transform(axis, a), Vector3.Transform(axis, b)));
        return worst * Rotations.Rad2Deg;
    }

    /// <summary>
    /// Near x = 90 or 270 the y and z turns share almost the same axis, and their split is easily
    /// lost to rounding. Most cases sit a fraction of a degree away from there, on either side;
    /// -89.9 is the same turn as 270.1.
    /// </summary>
    [Theory]
    [InlineData(89.8f, 75f, 90f)]
    [InlineData(89.95f, 202.5f, 180f)]
    [InlineData(90.1f, 30f, 40f)]
    [InlineData(269.8f, 36.7f, 99.6f)]
    [InlineData(-89.9f, 10f, 300f)]
    [InlineData(80f, 270f, 5f)]
    public void EulerAnglesRoundTripNextToTheGimbal(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var back = Rotations.ToEuler(q);
        Assert.True(AxisError(q, Rotations.Euler(back)) < 0.001f, $"{back}: off by {AxisError(q, Rotations.Euler(back))} degrees");
    }

    /// <summary>
    /// Exactly at these angles y and z turn about one axis, so only their combination is defined.
    /// This test fixes the choice: y takes it all and z is 0. The numbers themselves are compared,
    /// so 270 must not come back as -90.
    /// </summary>
    [Theory]
    [InlineData(90f)]
    [InlineData(270f)]
    public void AtTheGimbalTheTurnAboutTheVerticalGoesToY(float x)
    {
        var back = Rotations.ToEuler(Rotations.Euler(x, 45f, 0f));
        Near(new Vector3(x, 45f, 0f), back);
    }

    [Fact]
    public void ChildrenAreOrderedAndFoundByIndexNameAndPath()
    {
        TestHosts.Bare();
        var root = new SceneObject("Root");
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var deep = new SceneObject("Deep");
        a.Transform.SetParent(root.Transform);
        b.Transform.SetParent(root.Transform);
        deep.Transform.SetParent(b.Transform);
        b.SetActive(false);

        Assert.Same(b.Transform, root.Transform.GetChild(1));
        Assert.Same(deep.Transform, root.Transform.Find("B/Deep"));
        // Find follows a path from this transform, so a bare name matches direct children only,
        // and Deep is a grandchild.
        Assert.Null(root.Transform.Find("Deep"));
        b.Transform.SetSiblingIndex(0);
        Assert.Equal(0, b.Transform.GetSiblingIndex());
        // Parents come before their children, and siblings go by index. B has moved to index 0, so
        // B and its child Deep precede A.
        Assert.Equal(new[] { "B", "Deep", "A" }, root.Transform.Descendants().Select(t => t.Name));
        // Deep is itself active, but leaving out an inactive object leaves out all below it.
        Assert.Equal(new[] { "A" }, root.Transform.Descendants(includeInactive: false).Select(t => t.Name));
    }

    [Fact]
    public void AnObjectCannotBecomeItsOwnDescendant()
    {
        TestHosts.Bare();
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        b.Transform.SetParent(a.Transform);
        // A loop of parents would have no root, and a walk up the hierarchy would never end.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
    }

    [Fact]
    public void LookRotationFacesTheTarget()
    {
        TestHosts.Bare();
        var o = new SceneObject("O");
        o.Transform.Position = new Vector3(0, 0, 0);
        o.Transform.LookAt(new Vector3(5, 0, 5));
        // The target lies level with the object, halfway between +X and +Z, so the object only
        // turns about Y and its up axis stays put.
        Near(Vector3.Normalize(new Vector3(1, 0, 1)), o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
    }
}
