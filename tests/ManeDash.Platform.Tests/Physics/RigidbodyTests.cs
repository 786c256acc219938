/*
 * Checks rigid bodies in a live physics scene: falling, resting, constraints, forces, kinematic
 * movement, teleporting, and colliders that join or lose a body. The helpers from `PhysicsScene`
 * create the host, the shapes and the bodies; each test then runs frames and compares positions
 * and velocities. A frame here advances physics by one step of 0.02 s, so 25 frames are half a
 * second. Resting heights follow from the shapes: a unit box on ground whose top is at 0 has its
 * centre at 0.5.
 */
using System.Numerics;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using static ManeDash.Platform.Tests.Physics.PhysicsScene;

namespace ManeDash.Platform.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The box is one unit thick, so its centre lies half a unit below the surface asked for.
    /// </summary>
    private static SceneObject Ground(float top = 0f) => Box("Ground", new Vector3(0, top - 0.5f, 0), new Vector3(20, 1, 20));

    [Fact]
    public void ABodyFallsUnderGravityAndComesToRestOnABox()
    {
        var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        var rb = Body(crate);

        // 25 steps are 0.5 s, a drop of about 1.23 to roughly 1.77. The margin of 0.08 leaves room
        // for speed being added step by step and not continuously.
        host.Frames(25);
        // Half a second of free fall from 3.
        Assert.InRange(crate.Transform.Position.Y, 3f - 0.5f * 9.81f * 0.25f - 0.08f, 3f - 0.5f * 9.81f * 0.25f + 0.08f);

        host.Frames(100);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.53f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"{rb.Velocity}");
    }

    [Fact]
    public void ARunnerDrivenForwardStaysOnTheRoadAcrossASeamAndDropsIntoAGap()
    {
        var host = Host();
        Box("RoadA", new Vector3(0, -0.5f, 4), new Vector3(4, 1, 12));
        Box("RoadB", new Vector3(0, -0.5f, 14), new Vector3(4, 1, 8));
        Box("RoadC", new Vector3(0, -0.5f, 30), new Vector3(4, 1, 12));
        var runner = Box("Runner", new Vector3(0, 0.5f, 0), new Vector3(0.8f, 1f, 0.8f));
        var rb = Body(runner);
        // Without this the box could tip over at the seam or the edge, and its height would no
        // longer tell whether it stands on the road.
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        runner.AddComponent(new Driver { Body = rb, Speed = 5f });

        float lowestOnRoad = float.MaxValue, highestOnRoad = float.MinValue, lowest = float.MaxValue;
        float lastZ = runner.Transform.Position.Z;
        for (int i = 0; i < 300; i++)
        {
            host.Frame();
            var p = runner.Transform.Position;
            // Height is judged only up to 17.5, while the runner's centre is still over road B;
            // beyond that it may already be leaving the edge at 18.
            if (p.Z < 17.5f)
            {
                lowestOnRoad = MathF.Min(lowestOnRoad, p.Y);
                highestOnRoad = MathF.Max(highestOnRoad, p.Y);
                // Catches the runner snagging on the edge between two boxes and being thrown back;
                // the small tolerance absorbs rounding.
                Assert.True(p.Z >= lastZ - 1e-4f, $"went back at {p}");
            }
            lastZ = p.Z;
            lowest = MathF.Min(lowest, p.Y);
        }

        // Road B ends at 18, road C starts at 24: the runner stands on A and B, crosses their seam, then falls.
        Assert.InRange(lowestOnRoad, 0.45f, 0.55f);
        Assert.InRange(highestOnRoad, 0.45f, 0.56f);
        // At speed 5 the gap of 6 units takes 1.2 s, enough to fall about 7 units, so the runner
        // is far below road C before it gets there.
        Assert.True(lowest < -3f, $"lowest {lowest}");
    }

    private sealed class Driver : Behaviour
    {
        public Rigidbody Body { get; set; } = null!;
        public float Speed { get; set; }

        /// <summary>
        /// Keeps the vertical speed the body already has and replaces the rest. Writing 0 for Y
        /// would cancel gravity at every step, and the runner would hardly fall into the gap.
        /// </summary>
        protected internal override void FixedUpdate() => Body.Velocity = new Vector3(0, Body.Velocity.Y, Speed);
    }

    [Fact]
    public void AVelocitySetOnceSlidesTheBodyAlongTheBoxUntilFrictionStopsIt()
    {
        var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = Body(crate);
        // Lets the crate settle into contact first, so that the push starts from rest on the
        // ground.
        host.Frames(5);

        rb.Velocity = new Vector3(0, 0, 3);
        host.Frames(150);

        Assert.InRange(crate.Transform.Position.Z, 1f, 4f);
        Assert.InRange(crate.Transform.Position.Y, 0.47f, 0.53f);
        Assert.True(rb.Velocity.Length() < 0.05f, $"{rb.Velocity}");
    }

    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 5f, 5f, 5f, true, false, false)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 5f, 5f, 5f, false, true, false)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 5f, 5f, 5f, false, false, true)]
    [InlineData(RigidbodyConstraints.FreezePosition, 5f, 5f, 5f, true, true, true)]
    [InlineData(RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, 5f, 5f, 5f, true, false, true)]
    public void FrozenPositionAxesDoNotMoveUnderForce(RigidbodyConstraints constraints, float fx, float fy, float fz, bool x, bool y, bool z)
    {
        var host = Host();
        var o = Sphere("Ball", new Vector3(1, 2, 3), 0.5f);
        var rb = Body(o, gravity: true);
        rb.Constraints = constraints;
        var start = o.Transform.Position;

        for (int i = 0; i < 20; i++)
        {
            // A force lasts for one step only, so it is given again before every frame.
            rb.AddForce(new Vector3(fx, fy, fz) * 3f);
            host.Frame();
        }

        var moved = o.Transform.Position - start;
        // The comparison works both ways: frozen axes must stay within 1e-5 of the start, and free
        // ones must have moved.
        Assert.Equal((x, y, z), (MathF.Abs(moved.X) < 1e-5f, MathF.Abs(moved.Y) < 1e-5f, MathF.Abs(moved.Z) < 1e-5f));
    }

    /// <summary>
    /// The last row is the counter-check: freezing X does not stop a spin about Y, which turns the
    /// crate by 5 x 0.2 = 1 radian in ten frames.
    /// </summary>
    [Theory]
    [InlineData(RigidbodyConstraints.FreezeRotationY, 0f, 5f, 0f, true)]
    [InlineData(RigidbodyConstraints.FreezeRotation, 3f, 3f, 3f, true)]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 0f, 5f, 0f, false)]
    public void FrozenRotationAxesDoNotTurn(RigidbodyConstraints constraints, float wx, float wy, float wz, bool still)
    {
        var host = Host();
        var o = Box("Crate", Vector3.Zero, Vector3.One);
        var rb = Body(o, gravity: false);
        rb.Constraints = constraints;
        rb.AngularVelocity = new Vector3(wx, wy, wz);

        host.Frames(10);

        Assert.Equal(still, Rotations.Angle(Quaternion.Identity, o.Transform.Rotation) < 0.01f);
    }

    [Fact]
    public void ABodyLeftBrokenIsPutBackAtRestOnceReportedAndTheGameGoesOn()
    {
        // The solver can divide by nothing (a body free only to fall, against a wall); a broken velocity stands in
        // for that here.
        var host = PhysicsScene.Host(rethrow: true);
        PhysicsScene.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var o = PhysicsScene.Box("Crate", new Vector3(0f, 2f, 0f), Vector3.One);
        var body = PhysicsScene.Body(o);
        host.Frames(5);
        var before = o.Transform.Position;

        // A velocity that is not a number would spread into the position at the next step. The
        // body has to return to its last good place, with finite values, and stay usable.
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        host.Frames(3);
        Assert.Equal(before.X, o.Transform.Position.X, 4);
        Assert.True(float.IsFinite(o.Transform.Position.Y) && float.IsFinite(body.Velocity.Y), $"{o.Transform.Position} {body.Velocity}");

        // Broken a second time, the body must still recover and fall to rest on the floor, while
        // the log holds a single report for both breaks.
        body.Velocity = new Vector3(float.NaN, 0f, 0f);
        host.Seconds(2);
        Assert.InRange(o.Transform.Position.Y, 0.45f, 0.55f);
        Assert.Single(host.Engine.Log.Recent, e => e.Text.Contains("impossible state"));
    }

    [Fact]
    public void ClearingTheConstraintsFreesTheAxesAgain()
    {
        var host = Host();
        var o = Sphere("Ball", Vector3.Zero, 0.5f);
        var rb = Body(o);
        rb.Constraints = RigidbodyConstraints.FreezeAll;
        host.Frames(10);
        Assert.Equal(0f, o.Transform.Position.Y);

        rb.Constraints = RigidbodyConstraints.None;
        host.Frames(10);
        // Ten frames of fall cover about 0.2 units, so -0.1 clearly separates falling from staying
        // frozen.
        Assert.True(o.Transform.Position.Y < -0.1f);
    }

    [Fact]
    public void AFrozenAxisHoldsAgainstAPushingBody()
    {
        var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        var rb = Body(crate);
        rb.Constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezeRotation;
        // Starts half a unit away from the crate and slightly off-centre in Z. It travels 2 units
        // in all, so from about the tenth frame it presses against the crate, which may give way
        // in Z but not in X.
        var pusher = Box("Pusher", new Vector3(-1.5f, 0.5f, 0.2f), Vector3.One);
        Body(pusher, kinematic: true);

        for (int i = 0; i < 40; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            host.Frame();
        }

        Assert.Equal(0f, crate.Transform.Position.X, 4);
    }

    /// <summary>
    /// The expected speeds follow from a push of 10, a mass of 2 and a step of 0.02 s: a force
    /// gives 10 x 0.02 / 2 = 0.1, an acceleration ignores mass and gives 0.2, an impulse gives 10 /
    /// 2 = 5, and a velocity change the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModesChangeTheVelocityAtTheNextStep(ForceMode mode, float expected)
    {
        var host = Host();
        var o = Sphere("Ball", Vector3.Zero, 0.5f);
        var rb = Body(o, gravity: false, mass: 2f);

        rb.AddForce(new Vector3(10, 0, 0), mode);
        // `AddForce` only stores the push; the velocity changes in the next step.
        Assert.Equal(0f, rb.Velocity.X);
        host.Frame();

        Assert.Equal(expected, rb.Velocity.X, 4);
        // A second step leaves the speed as it is, which shows that the push was used up by the
        // first.
        host.Frame();
        Assert.Equal(expected, rb.Velocity.X, 4);
    }

    [Fact]
    public void AKinematicBodyIgnoresForcesFollowsItsTransformAndPushesDynamicBodies()
    {
        var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 0.5f, 0), Vector3.One);
        Body(crate);
        var pusher = Box("Pusher", new Vector3(-2f, 0.5f, 0), Vector3.One);
        var kinematic = Body(pusher, kinematic: true);
        // Large enough to be unmistakable if a kinematic body reacted to forces at all.
        kinematic.AddForce(new Vector3(0, 1000, 0), ForceMode.VelocityChange);
        host.Frames(5);
        Assert.Equal(new Vector3(-2f, 0.5f, 0), pusher.Transform.Position);

        var expected = pusher.Transform.Position;
        for (int i = 0; i < 40; i++)
        {
            pusher.Transform.Position += new Vector3(0.05f, 0, 0);
            // Adds the same amounts in the same order as the transform, so rounding matches and
            // the exact comparison below is possible.
            expected += new Vector3(0.05f, 0, 0);
            host.Frame();
        }

        Assert.Equal(expected, pusher.Transform.Position);
        // The pusher ends at X = 0 with its face at 0.5, which leaves the crate no room below X =
        // 1; 0.9 allows for some overlap.
        Assert.True(crate.Transform.Position.X > 0.9f, $"{crate.Transform.Position}");
    }

    [Fact]
    public void MovingTheParentMovesADynamicBodyAndItCarriesOnFromThere()
    {
        var host = Host();
        var parent = new SceneObject("Carrier");
        var ball = Sphere("Ball", Vector3.Zero, 0.5f);
        ball.Transform.SetParent(parent.Transform);
        var rb = Body(ball, gravity: false);
        rb.Velocity = new Vector3(1, 0, 0);
        host.Frames(10);
        Assert.Equal(0.2f, ball.Transform.Position.X, 3);

        // Ten frames at speed 1 have moved the ball by 0.2. The parent's move carries it to 5.2,
        // and ten more frames take it to 5.4 at an unchanged speed.
        parent.Transform.Position = new Vector3(5, 0, 0);
        host.Frames(10);

        Assert.Equal(5.4f, ball.Transform.Position.X, 3);
        Assert.Equal(1f, rb.Velocity.X, 3);
    }

    [Fact]
    public void SettingPositionTeleportsTheBody()
    {
        var host = Host();
        var ball = Sphere("Ball", Vector3.Zero, 0.5f);
        var rb = Body(ball, gravity: false);
        host.Frames(2);

        rb.Position = new Vector3(0, 7, 0);
        // The transform follows at once, without a frame; the frames after it show that the
        // simulation does not pull the ball back.
        Assert.Equal(new Vector3(0, 7, 0), ball.Transform.Position);
        host.Frames(2);

        Assert.Equal(new Vector3(0, 7, 0), rb.Position);
    }

    [Fact]
    public void AKinematicBodyMadeDynamicStartsToFall()
    {
        var host = Host();
        var ball = Sphere("Ball", new Vector3(0, 5, 0), 0.5f);
        var rb = Body(ball, kinematic: true);
        host.Frames(10);
        Assert.Equal(5f, ball.Transform.Position.Y);

        rb.IsKinematic = false;
        host.Frames(10);
        Assert.True(ball.Transform.Position.Y < 4.9f);
    }

    /// <summary>
    /// A unit box rests at half its scaled height: 0.5 at scale 1 and 1 at scale 2. A shape that
    /// ignored the scale would sink to 0.5 in both rows.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f)]
    [InlineData(2f, 1f)]
    public void TheTransformScaleSizesTheSolidShape(float scale, float restingY)
    {
        var host = Host();
        Ground();
        var crate = Box("Crate", new Vector3(0, 3, 0), Vector3.One);
        crate.Transform.LocalScale = new Vector3(scale);
        Body(crate);

        host.Frames(120);

        Assert.InRange(crate.Transform.Position.Y, restingY - 0.03f, restingY + 0.03f);
    }

    /// <summary>
    /// The runner has no collider of its own, so the ground can hold it only through the hull on
    /// its child.
    /// </summary>
    [Fact]
    public void AColliderOnAChildIsPartOfItsParentsBody()
    {
        var host = Host();
        Ground();
        var runner = new SceneObject("Runner");
        runner.Transform.Position = new Vector3(0, 2, 0);
        var rb = Body(runner);
        rb.Constraints = RigidbodyConstraints.FreezeRotation;
        Box("Hull", new Vector3(0, 2.75f, 0), new Vector3(0.5f, 0.5f, 0.5f), parent: runner.Transform);

        host.Frames(120);

        // The hull's bottom sits half a unit above the runner's origin.
        Assert.InRange(runner.Transform.Position.Y, -0.53f, -0.47f);
    }

    [Fact]
    public void ABodyAddedBeforeItsColliderTakesTheForceAndSpinGivenInBetween()
    {
        var host = Host();
        // The twin gets the same components but no push. Both fall alike, so subtracting its speed
        // removes gravity and leaves only what the force added. The two stand 5 units apart and do
        // not touch.
        var twin = new SceneObject("Twin");
        var twinBody = twin.AddComponent(new Rigidbody());
        twin.AddComponent(new BoxCollider());
        var piece = new SceneObject("Piece");
        piece.Transform.Position = new Vector3(5, 0, 0);
        var rb = piece.AddComponent(new Rigidbody());
        // Given while the body has no shape yet; both values must be kept until the collider
        // arrives and the first step runs.
        rb.AddForce(new Vector3(0, 500, 0));
        rb.AngularVelocity = new Vector3(0, 0, 4);
        piece.AddComponent(new BoxCollider());

        host.Frames(2);

        Assert.Equal(500f * 0.02f, rb.Velocity.Y - twinBody.Velocity.Y, 3);
        // A spin of 4 radians per second over 0.04 s is about 9 degrees, well above the limit of
        // 1.
        Assert.True(Rotations.Angle(Quaternion.Identity, piece.Transform.Rotation) > 1f);
    }

    [Fact]
    public void AColliderWhoseBodyIsDestroyedStaysBehindAsAStaticCollider()
    {
        var host = Host();
        Ground();
        var slab = Box("Slab", new Vector3(0, 0.25f, 0), new Vector3(2, 0.5f, 2));
        var slabBody = Body(slab, kinematic: true);
        host.Frames(1);
        EngineObject.Destroy(slabBody);
        // Gives the engine a frame to carry out the destruction before the collider is asked for
        // its body.
        host.Frames(1);
        Assert.Null(slab.GetComponent<BoxCollider>()!.AttachedRigidbody);

        var crate = Box("Crate", new Vector3(0, 2, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Body(crate);
        host.Frames(100);

        // The slab's top is at 0.5 and half the crate is 0.25, so it rests at 0.75. If the slab
        // had gone with its body, the crate would lie on the ground at 0.25.
        Assert.InRange(crate.Transform.Position.Y, 0.72f, 0.78f);
    }
}
