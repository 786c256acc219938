/*
 * Checks which enter, stay and exit messages trigger colliders send, and at which physics step. A
 * test builds a host, places shapes, puts a recorder on the objects of interest, runs frames and
 * compares the recorder's log with lines such as "2 stay Box". The number in a line is the fixed
 * step count, and the spelled-out logs rely on one step per host frame, so adding or removing
 * frames shifts the later numbers. The tests with a moving body derive their expected log through
 * Expected, from the overlap they measure after each step.
 */
using System.Numerics;
using ManeDash.Platform.Physics;
using ManeDash.Platform.Scene;
using static ManeDash.Platform.Tests.Physics.PhysicsScene;

namespace ManeDash.Platform.Tests.Physics;

public class TriggerMessageTests
{
    /// <summary>The messages a recorder should hold, given for each step whether the two overlapped after it.</summary>
    private static List<string> Expected(IEnumerable<(int Step, bool Overlap)> steps, string other)
    {
        // Only the previous step's overlap is remembered, so the messages come from comparing
        // neighbours. Overlaps false, true, true, false at steps 1 to 4 give "2 enter", "3 stay"
        // and "4 exit"; step 1 gives nothing. An overlap that is still open at the end gets no
        // exit.
        var log = new List<string>();
        bool before = false;
        foreach (var (step, overlap) in steps)
        {
            if (overlap)
                log.Add($"{step} {(before ? "stay" : "enter")} {other}");
            else if (before)
                log.Add($"{step} exit {other}");
            before = overlap;
        }
        return log;
    }

    [Fact]
    public void ADynamicBodyPassingAStaticTriggerEntersStaysAndExitsOnceEach()
    {
        var host = Host();
        var gate = Box("Gate", new Vector3(0, 0, 5), new Vector3(2, 2, 1), trigger: true);
        var gateLog = Recorder(gate);
        var ball = Sphere("Ball", new Vector3(0, 0, 0.05f), 0.5f);
        var rb = Body(ball, gravity: false);
        rb.Velocity = new Vector3(0, 0, 5);
        var ballLog = Recorder(ball);

        var steps = new List<(int, bool)>();
        for (int i = 0; i < 80; i++)
        {
            host.Frame();
            // The two touch along Z while their centres are less than 1 apart: half the gate's
            // depth (0.5) plus the ball's radius (0.5). The position is read after the frame, so
            // the expected log follows where the step left the ball.
            steps.Add((host.Engine.Time.FixedStepCount, MathF.Abs(ball.Transform.Position.Z - 5f) < 1f));
        }

        Assert.Equal(Expected(steps, "Ball"), gateLog.Log);
        Assert.Equal(Expected(steps, "Gate"), ballLog.Log);
        Assert.Equal((1, 1), (gateLog.Count("enter"), gateLog.Count("exit")));
        // Equal logs alone would also pass if the two never met, or met only briefly. This and the
        // single enter and exit above prove that the ball really went through.
        Assert.True(gateLog.Count("stay") >= 15, string.Join(", ", gateLog.Log));
    }

    /// <summary>
    /// Neither body has a velocity here: the blade is moved by writing its position, and the
    /// overlap still has to be noticed between two kinematic bodies.
    /// </summary>
    [Fact]
    public void AKinematicTriggerMovedByItsTransformMeetsAKinematicCollider()
    {
        var host = Host();
        var blade = Box("Blade", new Vector3(-3.05f, 0, 0), new Vector3(0.5f, 1, 1), trigger: true);
        Body(blade, kinematic: true);
        var bladeLog = Recorder(blade);
        var post = Box("Post", new Vector3(0, 0, 0), new Vector3(1, 1, 1));
        Body(post, kinematic: true);
        var postLog = Recorder(post);

        var steps = new List<(int, bool)>();
        for (int i = 0; i < 60; i++)
        {
            // The move comes before the frame, so that frame's step already sees the new place.
            // Sixty moves of 0.1 carry the blade from -3.05 to about 2.95, in one side of the post
            // and out of the other.
            blade.Transform.Position += new Vector3(0.1f, 0, 0);
            host.Frame();
            // 0.75 is half the blade's width (0.25) plus half the post's (0.5).
            steps.Add((host.Engine.Time.FixedStepCount, MathF.Abs(blade.Transform.Position.X) < 0.75f));
        }

        Assert.Equal(Expected(steps, "Post"), bladeLog.Log);
        Assert.Equal(Expected(steps, "Blade"), postLog.Log);
        Assert.Equal(1, bladeLog.Count("enter"));
    }

    /// <summary>
    /// None means that the object gets a collider but no Rigidbody at all.
    /// </summary>
    public enum BodyKind { None, Kinematic, Dynamic }

    /// <summary>
    /// Two colliders without a body stay silent even when both are triggers. One body is enough, on
    /// either side and of either kind, and a second trigger does not prevent the message.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.None, BodyKind.None, false, false)]
    [InlineData(BodyKind.None, BodyKind.None, true, false)]
    [InlineData(BodyKind.Kinematic, BodyKind.None, false, true)]
    [InlineData(BodyKind.None, BodyKind.Kinematic, false, true)]
    [InlineData(BodyKind.None, BodyKind.Dynamic, false, true)]
    [InlineData(BodyKind.Kinematic, BodyKind.Kinematic, true, true)]
    [InlineData(BodyKind.Dynamic, BodyKind.None, false, true)]
    [InlineData(BodyKind.Dynamic, BodyKind.Kinematic, true, true)]
    public void APairIsReportedWhenOneIsATriggerAndOneHasARigidBody(BodyKind triggerBody, BodyKind otherBody, bool otherIsTrigger, bool reported)
    {
        var host = Host();
        var trigger = Box("Trigger", Vector3.Zero, Vector3.One, trigger: true);
        // Unit boxes 0.3 apart overlap from the first step, so a silent log can only come from the
        // pairing rule and not from a miss.
        var other = Box("Other", new Vector3(0.3f, 0, 0), Vector3.One, trigger: otherIsTrigger);
        foreach (var (o, kind) in new[] { (trigger, triggerBody), (other, otherBody) })
            if (kind != BodyKind.None)
                Body(o, kinematic: kind == BodyKind.Kinematic, gravity: false);
        var log = Recorder(trigger);

        host.Frames(3);

        Assert.Equal(reported ? new[] { "1 enter Other", "2 stay Other", "3 stay Other" } : Array.Empty<string>(), log.Log);
    }

    /// <summary>
    /// The first and third values take away only the collider and leave its object active; the
    /// other two take the whole object out of play.
    /// </summary>
    public enum Removal { DisableCollider, DeactivateObject, DestroyCollider, DestroyObject }

    /// <summary>
    /// The flag tells whether the box's own recorder gets the exit. It does while its object lives
    /// on without the collider, but not once the object itself is inactive or destroyed. The gate
    /// hears the exit in all four cases.
    /// </summary>
    [Theory]
    [InlineData(Removal.DisableCollider, true)]
    [InlineData(Removal.DeactivateObject, false)]
    [InlineData(Removal.DestroyCollider, true)]
    [InlineData(Removal.DestroyObject, false)]
    public void RemovingAColliderMidOverlapEndsItWithOneExit(Removal removal, bool ownBehavioursHearIt)
    {
        var host = Host();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        var box = Box("Box", new Vector3(0.5f, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        Body(box, kinematic: true);
        var boxLog = Recorder(box);
        // Three steps put exactly an enter and two stays in the gate's log, which the Skip(3)
        // below depends on.
        host.Frames(3);

        switch (removal)
        {
            case Removal.DisableCollider: box.GetComponent<BoxCollider>()!.Enabled = false; break;
            case Removal.DeactivateObject: box.SetActive(false); break;
            case Removal.DestroyCollider: EngineObject.Destroy(box.GetComponent<BoxCollider>()); break;
            case Removal.DestroyObject: EngineObject.Destroy(box); break;
        }
        host.Frames(4);

        // What is left was logged after the removal. The checks allow a stay before the exit, but
        // nothing after it, and no second exit.
        var after = gateLog.Log.Skip(3).ToList();
        Assert.Single(after, l => l.EndsWith("exit Box"));
        // A line splits into step, kind and name, so index 1 is the kind.
        Assert.Equal("exit", after[^1].Split(' ')[1]);
        Assert.Equal(ownBehavioursHearIt ? 1 : 0, boxLog.Count("exit"));
        Assert.Equal(1, gateLog.Count("enter"));
    }

    [Fact]
    public void AColliderSwitchedBackOnEntersAgain()
    {
        var host = Host();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Body(box, kinematic: true);

        // Steps 1 and 2 give enter and stay. The box is off for steps 3 and 4, which give one exit
        // and then silence. It is back for steps 5 and 6, which start again with an enter rather
        // than resuming the stay.
        host.Frames(2);
        box.SetActive(false);
        host.Frames(2);
        box.SetActive(true);
        host.Frames(2);

        Assert.Equal(new[] { "1 enter Box", "2 stay Box", "3 exit Box", "5 enter Box", "6 stay Box" }, gateLog.Log);
    }

    [Fact]
    public void AChangedTagShowsInTheNextMessage()
    {
        var host = Host();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        // Makes the recorder add the other object's tag after a colon, as in "Box:HairBone".
        gateLog.WithTag = true;
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        box.Tag = "HairBone";
        Body(box, kinematic: true);

        host.Frames(2);
        // The tag changes while the overlap goes on. Step 3 must still be a stay: a new tag alters
        // the text but does not end the pair and begin it anew.
        box.Tag = "Untagged";
        host.Frames(1);

        Assert.Equal(new[] { "1 enter Box:HairBone", "2 stay Box:HairBone", "3 stay Box:Untagged" }, gateLog.Log);
    }

    [Fact]
    public void MessagesReachTheObjectOfTheRigidBodyAsWellAsTheCollidersOwn()
    {
        var host = Host();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        // The runner has the body but no collider, and its child Foot has the collider but no
        // body, so the two possible receivers are separate objects.
        var runner = new SceneObject("Runner");
        Body(runner, kinematic: true);
        var runnerLog = Recorder(runner);
        var foot = Box("Foot", new Vector3(0, 0.5f, 0), new Vector3(0.3f, 0.3f, 0.3f), parent: runner.Transform);
        var footLog = Recorder(foot);

        host.Frames(1);

        // The gate is told of the collider's object, Foot, and not of the body's object, and only
        // once although two objects on the other side hear it.
        Assert.Equal(new[] { "1 enter Foot" }, gateLog.Log);
        Assert.Equal(new[] { "1 enter Gate" }, runnerLog.Log);
        Assert.Equal(new[] { "1 enter Gate" }, footLog.Log);
        Assert.Same(runner.GetComponent<Rigidbody>(), foot.GetComponent<BoxCollider>()!.AttachedRigidbody);
    }

    [Fact]
    public void CollidersOfOneBodyDoNotTriggerEachOther()
    {
        var host = Host();
        var runner = new SceneObject("Runner");
        Body(runner, kinematic: true);
        // The recorder sits on the body's object, which hears messages for its child colliders, so
        // a message between Sensor and Hull would show up here. The boxes coincide, one is a
        // trigger and a body is present, which leaves the shared body as the only reason for
        // silence.
        var log = Recorder(runner);
        Box("Sensor", Vector3.Zero, Vector3.One, trigger: true, parent: runner.Transform);
        Box("Hull", Vector3.Zero, Vector3.One, parent: runner.Transform);

        host.Frames(3);

        Assert.Empty(log.Log);
    }

    [Fact]
    public void ASwitchedOffBehaviourStillHearsTriggers()
    {
        var host = Host();
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        // Switched off before the first step, so even the enter reaches a disabled behaviour.
        gateLog.Enabled = false;
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Body(box, kinematic: true);

        host.Frames(1);

        Assert.Equal(new[] { "1 enter Box" }, gateLog.Log);
    }

    [Fact]
    public void ATriggerThatSwitchesItselfOffOnItsFirstHitIsHitOnce()
    {
        var host = Host();
        var platform = Box("Platform", Vector3.Zero, new Vector3(4, 1, 4), trigger: true);
        var platformLog = Recorder(platform);
        // The collider goes off inside the handler, while the other bones' overlaps of the same
        // step are still to be reported.
        platformLog.WhenEnter = _ => platform.GetComponent<BoxCollider>()!.Enabled = false;
        var bones = new List<TriggerRecorder>();
        for (int i = 0; i < 3; i++)
        {
            // The bones stand at x = -1, 0 and 1, all inside the platform's span of -2 to 2, so
            // all three overlap it in step 1.
            var bone = Box("Bone" + i, new Vector3(i - 1, 0, 0), new Vector3(0.2f, 0.2f, 0.2f));
            Body(bone, kinematic: true);
            bones.Add(Recorder(bone));
        }

        host.Frames(3);

        Assert.Equal(2, platformLog.Log.Count);
        // The pattern leaves the bone's number open, because the order in which overlapping pairs
        // are reported is not part of the rule.
        Assert.Matches("^1 enter Bone", platformLog.Log[0]);
        Assert.Matches("^2 exit Bone", platformLog.Log[1]);
        // Summed over the bones, one enter means that the two other pairs were dropped on both
        // sides, not just on the platform's.
        Assert.Equal(1, bones.Sum(b => b.Count("enter")));
        Assert.Equal(1, bones.Sum(b => b.Count("exit")));
    }

    [Fact]
    public void IgnoredLayersGetNoMessages()
    {
        var host = Host();
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(8, 9);
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        gate.Layer = 8;
        var gateLog = Recorder(gate);
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        box.Layer = 9;
        Body(box, kinematic: true);

        host.Frames(2);
        Assert.Empty(gateLog.Log);

        // Lifting the rule lets the pair begin at step 3. The log opens with an enter there, since
        // the two ignored steps left no overlap on record.
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(8, 9, ignore: false);
        host.Frames(1);
        Assert.Equal(new[] { "3 enter Box" }, gateLog.Log);
    }

    [Fact]
    public void AStillTriggerMovedToAnIgnoredLayerStopsHearingAndHearsAgainWhenMovedBack()
    {
        var host = Host();
        PhysicsWorld.Of(host.Engine).IgnoreLayerCollision(8, 9);
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var gateLog = Recorder(gate);
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        box.Layer = 9;
        Body(box, kinematic: true);
        host.Frames(2);
        Assert.Equal(new[] { "1 enter Box", "2 stay Box" }, gateLog.Log);

        // Neither moves: only the layer tells the sweep that the gate has changed.
        gate.Layer = 8;
        // Layer 8 against the box's 9 is ignored, so step 3 ends the pair and step 4 is silent.
        // Back on layer 0 the gate enters again at step 5.
        host.Frames(2);
        gate.Layer = 0;
        host.Frames(1);

        Assert.Equal(new[] { "1 enter Box", "2 stay Box", "3 exit Box", "5 enter Box" }, gateLog.Log);
    }

    [Fact]
    public void AFailingHandlerIsLoggedAndTheOtherSideStillHears()
    {
        // With rethrow off, a handler's exception is counted by the engine instead of failing the
        // test.
        var host = Host(rethrow: false);
        var gate = Box("Gate", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        Recorder(gate).WhenEnter = _ => throw new InvalidOperationException("boom");
        var box = Box("Box", Vector3.Zero, new Vector3(0.5f, 0.5f, 0.5f));
        Body(box, kinematic: true);
        var boxLog = Recorder(box);

        host.Frames(2);

        // Only the enter handler throws, so two steps of overlap make one error. The box must
        // still get that step's enter and the next step's stay.
        Assert.Equal(1, host.Engine.ErrorCount);
        Assert.Equal(new[] { "1 enter Gate", "2 stay Gate" }, boxLog.Log);
    }
}
