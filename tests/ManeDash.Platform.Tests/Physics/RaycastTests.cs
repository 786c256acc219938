/*
 * Checks ray and sphere queries against scenes small enough to work out by hand. Each test makes a
 * host, places colliders, gets the world with PhysicsWorld.Of and queries it. Apart from the
 * moved-collider test, no frame is run first, so the queries must see colliders that have not yet
 * been through a step. Expected points and distances follow from the sizes and positions given to
 * the shapes.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using static ManeDash.Platform.Tests.Physics.PhysicsScene;

namespace ManeDash.Platform.Tests.Physics;

public class RaycastTests
{
    [Fact]
    public void TheNearestColliderOnTheRayIsHitWithItsSurfacePointAndNormal()
    {
        var host = Host();
        Box("Far", new Vector3(0, 0, 10), Vector3.One);
        Sphere("Near", new Vector3(0, 0, 5), 1f);
        var world = PhysicsWorld.Of(host.Engine);

        // The direction is three units long, yet the expected distance is 4, the near sphere's
        // centre at 5 less its radius of 1. Distance is therefore measured in world units and not
        // in multiples of the direction. The far box is added first, so returning the first
        // collider found would fail.
        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ * 3f, 100f, PhysicsWorld.AllLayers, out var hit));

        Assert.Equal("Near", hit.Collider.Name);
        Assert.Equal(4f, hit.Distance, 4);
        Assert.Equal(new Vector3(0, 0, 4), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("turned box")]
    [InlineData("capsule side")]
    [InlineData("capsule end")]
    public void EachShapeReportsWhereTheRayEntersIt(string shape)
    {
        var host = Host();
        var o = new SceneObject("Target");
        Vector3 origin, dir, point, normal;
        switch (shape)
        {
            case "box":
                o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
                (origin, dir, point, normal) = (new Vector3(0.3f, 5, 0.2f), -Vector3.UnitY, new Vector3(0.3f, 1, 0.2f), Vector3.UnitY);
                break;
            case "turned box":
                // A quarter of a right angle either way would show a face; at 45 degrees a
                // vertical edge points at the ray. With half sizes of 1 that edge lies sqrt(1 +
                // 1), about 1.414, from the centre, which is the expected entry point.
                o.Transform.Rotation = Rotations.Euler(0, 45, 0);
                o.AddComponent(new BoxCollider { Size = new Vector3(2, 2, 2) });
                (origin, dir, point, normal) = (new Vector3(-5, 0, 0), Vector3.UnitX, new Vector3(-MathF.Sqrt(2f), 0, 0), Vector3.Normalize(new Vector3(-1, 0, -1)));
                break;
            case "capsule side":
                // Height includes the round ends: 3 overall with radius 0.5 leaves a straight part
                // from z -1 to 1. The ray at z 0.8 therefore meets the side at y 0.5 with a normal
                // straight up.
                o.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 3f, Direction = CapsuleDirection.Z });
                (origin, dir, point, normal) = (new Vector3(0, 4, 0.8f), -Vector3.UnitY, new Vector3(0, 0.5f, 0.8f), Vector3.UnitY);
                break;
            default:
                // This ray runs along the axis, so it meets the cap at half the full height, z
                // -1.5.
                o.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 3f, Direction = CapsuleDirection.Z });
                (origin, dir, point, normal) = (new Vector3(0, 0, -6), Vector3.UnitZ, new Vector3(0, 0, -1.5f), -Vector3.UnitZ);
                break;
        }
        // The turned box's nearest edge faces the ray; its normal there is either face's.
        Assert.True(PhysicsWorld.Of(host.Engine).Raycast(origin, dir, out var hit));
        Assert.True(Vector3.Distance(point, hit.Point) < 1e-4f, $"{hit.Point}");
        if (shape != "turned box")
            Assert.True(Vector3.Distance(normal, hit.Normal) < 1e-4f, $"{hit.Normal}");
    }

    [Fact]
    public void LayersDistanceTriggersAndAStartInsideAreRespected()
    {
        var host = Host();
        // The ray starts at the centre of this box, and no query below may report it.
        var inside = Box("Inside", Vector3.Zero, Vector3.One);
        var trigger = Box("Trigger", new Vector3(0, 0, 3), Vector3.One, trigger: true);
        var hidden = Box("OtherLayer", new Vector3(0, 0, 5), Vector3.One);
        hidden.Layer = 9;
        Box("Wall", new Vector3(0, 0, 8), Vector3.One);
        var world = PhysicsWorld.Of(host.Engine);

        // Gives the name of the first collider hit, or a dash for a miss, so each assertion below
        // removes one more candidate from the same row of boxes.
        string First(float max, int mask, bool triggers) =>
            world.Raycast(Vector3.Zero, Vector3.UnitZ, max, mask, out var hit, triggers) ? hit.Collider.Name : "-";

        Assert.Equal("Trigger", First(100f, PhysicsWorld.AllLayers, true));
        Assert.Equal("OtherLayer", First(100f, PhysicsWorld.AllLayers, false));
        Assert.Equal("Wall", First(100f, ~(1 << 9), false));
        // The wall's front face is at 8 - 0.5 = 7.5, beyond the limit of 7, so nothing is left to
        // hit.
        Assert.Equal("-", First(7f, ~(1 << 9), false));
        Assert.NotNull(inside);
        Assert.NotNull(trigger);
    }

    [Fact]
    public void AMovedColliderIsHitWhereItIsNowEvenBeforeTheNextStep()
    {
        var host = Host();
        var target = Sphere("Target", new Vector3(0, 0, 5), 0.5f);
        host.Frame();
        // No frame follows the move, so the query itself has to pick up the new transform. The old
        // place must miss and the new one must hit at 5 - 0.5 = 4.5.
        target.Transform.Position = new Vector3(3, 0, 5);
        var world = PhysicsWorld.Of(host.Engine);

        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _));
        Assert.True(world.Raycast(new Vector3(3, 0, 0), Vector3.UnitZ, out var hit));
        Assert.Equal(4.5f, hit.Distance, 4);
    }

    [Fact]
    public void OverlapSphereFindsTheCollidersItTouches()
    {
        var host = Host();
        // The near face is at 1.2 - 0.5 = 0.7, inside the query radius of 0.8, although the box's
        // centre is outside it. The other sphere comes no nearer than 2.5.
        Box("Touching", new Vector3(1.2f, 0, 0), Vector3.One);
        Sphere("Apart", new Vector3(0, 3, 0), 0.5f);
        var names = PhysicsWorld.Of(host.Engine).OverlapSphere(Vector3.Zero, 0.8f).Select(c => c.Name);

        Assert.Equal(new[] { "Touching" }, names);
    }
}
