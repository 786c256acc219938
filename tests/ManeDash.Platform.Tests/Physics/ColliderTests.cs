/*
 * Checks collider geometry and ownership: world bounds, the rigid body a collider belongs to,
 * lookup by base type, and how a resized collider moves a resting body. Host, Box, Sphere and Body
 * come from PhysicsScene through the static using. Bounds and a newly added body are read at once,
 * whereas a destroyed body or a new parent is checked after a frame has run.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using static ManeDash.Platform.Tests.Physics.PhysicsScene;

namespace ManeDash.Platform.Tests.Physics;

public class ColliderTests
{
    [Theory]
    [InlineData("box", 0f, 1.5f, 0f, 2f, 1f, 3f)]
    [InlineData("scaled box", 0f, 2f, 0f, 4f, 2f, 6f)]
    [InlineData("turned box", 0f, 1.5f, 0f, 3f, 1f, 3f)]
    [InlineData("sphere", 1f, 0f, 0f, 3f, 3f, 3f)]
    [InlineData("capsule", 0f, 0f, 0f, 4f, 1f, 1f)]
    public void WorldBoundsFollowCentreSizeScaleAndRotation(string shape, float cx, float cy, float cz, float sx, float sy, float sz)
    {
        var host = Host();
        var o = new SceneObject("Shape");
        Collider c = shape switch
        {
            "box" => new BoxCollider { Center = new Vector3(0, 1.5f, 0), Size = new Vector3(2, 1, 3) },
            "scaled box" => new BoxCollider { Center = new Vector3(0, 1, 0), Size = new Vector3(2, 1, 3) },
            "turned box" => new BoxCollider { Center = new Vector3(0, 1.5f, 0), Size = new Vector3(3, 1, 3) },
            "sphere" => new SphereCollider { Center = new Vector3(1, 0, 0), Radius = 0.5f },
            _ => new CapsuleCollider { Radius = 0.5f, Height = 4f, Direction = CapsuleDirection.X },
        };
        // The scale applies to centre and size alike: the centre's 1 becomes 2, and (2, 1, 3)
        // becomes (4, 2, 6).
        if (shape == "scaled box")
            o.Transform.LocalScale = new Vector3(2, 2, 2);
        // A quarter turn about Y swaps the X and Z extents, which are both 3 here, so the size
        // stays (3, 1, 3).
        if (shape == "turned box")
            o.Transform.Rotation = Rotations.Euler(0, 90, 0);
        // A sphere stays round under uneven scale by using the largest axis: a radius of 0.5 × 3 =
        // 1.5 makes it 3 across each way.
        if (shape == "sphere")
            o.Transform.LocalScale = new Vector3(1, 3, 1);
        o.AddComponent(c);

        // For the capsule, Height is the full length with its round ends, so it measures 4 along X
        // and 2 × 0.5 = 1 across.
        var b = c.Bounds;

        Assert.True(Vector3.Distance(new Vector3(cx, cy, cz), b.Center) < 1e-4f, $"centre {b.Center}");
        Assert.True(Vector3.Distance(new Vector3(sx, sy, sz), b.Size) < 1e-4f, $"size {b.Size}");
        Assert.NotNull(host);
    }

    [Fact]
    public void TheBoundsFollowAChangedSizeAndAMovedParent()
    {
        var host = Host();
        var parent = new SceneObject("Parent");
        var box = Box("Box", Vector3.Zero, Vector3.One, parent: parent.Transform).GetComponent<BoxCollider>()!;

        box.Size = new Vector3(0.0755f, 1, 1);
        parent.Transform.Position = new Vector3(0, 0, 10);

        // No frame has run since the two changes, so Bounds must take in both without one.
        Assert.Equal(new Bounds(new Vector3(0, 0, 10), new Vector3(0.0755f, 1, 1)), box.Bounds);
        Assert.NotNull(host);
    }

    [Fact]
    public void AColliderBelongsToTheNearestRigidBodyAboveIt()
    {
        var host = Host();
        var root = new SceneObject("Root");
        var rootBody = Body(root, kinematic: true);
        var middle = new SceneObject("Middle");
        middle.Transform.SetParent(root.Transform);
        var leaf = Box("Leaf", Vector3.Zero, Vector3.One, parent: middle.Transform).GetComponent<Collider>()!;
        var loose = Box("Loose", Vector3.Zero, Vector3.One).GetComponent<Collider>()!;
        Assert.Same(rootBody, leaf.AttachedRigidbody);
        Assert.Null(loose.AttachedRigidbody);

        // This body is nearer to the leaf than the root's, so it takes over as soon as it is
        // added.
        var middleBody = Body(middle, kinematic: true);
        Assert.Same(middleBody, leaf.AttachedRigidbody);

        EngineObject.Destroy(middleBody);
        // The destroyed body is gone after this frame, and the leaf falls back to the next body
        // up.
        host.Frame();
        Assert.Same(rootBody, leaf.AttachedRigidbody);

        leaf.Transform.SetParent(null, worldPositionStays: true);
        host.Frame();
        Assert.Null(leaf.AttachedRigidbody);
    }

    [Fact]
    public void TheFirstColliderOfAnObjectOrItsChildrenIsFound()
    {
        var host = Host();
        var root = new SceneObject("Root");
        var child = Sphere("Child", Vector3.Zero, 0.5f);
        child.Transform.SetParent(root.Transform);

        // GetComponent looks at the object alone, so the child's sphere is found only by the
        // search through children.
        Assert.Null(root.GetComponent<Collider>());
        Assert.IsType<SphereCollider>(root.GetComponentInChildren<Collider>());
        Assert.NotNull(host);
    }

    [Fact]
    public void AGrownSolidColliderHoldsABodyHigher()
    {
        var host = Host();
        var step = Box("Step", new Vector3(0, 0.25f, 0), new Vector3(4, 0.5f, 4));
        var ball = Sphere("Ball", new Vector3(0, 2, 0), 0.25f);
        Body(ball);
        host.Frames(60);
        // The step's top is at 0.25 + 0.5 / 2 = 0.5, and the ball's radius adds 0.25, so its
        // centre rests near 0.75.
        Assert.InRange(ball.Transform.Position.Y, 0.72f, 0.78f);

        // The step grows about its centre, so its top rises to 0.25 + 2.5 / 2 = 1.5 and it now
        // encloses the ball, which has to be pushed up to about 1.75.
        step.GetComponent<BoxCollider>()!.Size = new Vector3(4, 2.5f, 4);
        host.Frames(60);

        Assert.InRange(ball.Transform.Position.Y, 1.72f, 1.78f);
    }
}
