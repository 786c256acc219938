/*
 * Gives the animation tests a small scene in which the angle of one bone shows what an animator
 * did. Create builds the hierarchy and attaches the animator, TurnLeg makes clips that drive the
 * leg, and Frames or StatesOver advance the host by a fixed time. A controller must be complete
 * before it goes to Create, because the animator locks it on assignment.
 */
using System.Numerics;
using ManeDash.Platform.Animation;
using ManeDash.Platform.Hosting;
using ManeDash.Platform.Mathematics;
using ManeDash.Platform.Scene;

namespace ManeDash.Platform.Tests.Animation;

/// <summary>A two-bone figure ("Root" / "Hips" / "Leg", plus an unanimated "Arm") with an animator, on a bare host.</summary>
internal sealed class TestRig
{
    /// <summary>
    /// In seconds. Tests derive frame counts from it, such as 8 frames for a fade of 0.4, so
    /// changing it breaks those counts.
    /// </summary>
    public const float FrameTime = 0.05f;

    private TestRig(HeadlessHost host, Animator animator, Transform leg, Transform arm)
    {
        Host = host;
        Animator = animator;
        Leg = leg;
        Arm = arm;
    }

    public HeadlessHost Host { get; }

    public Animator Animator { get; }

    public Transform Leg { get; }

    public Transform Arm { get; }

    /// <summary>
    /// Measures the turn away from no rotation without its direction.
    /// </summary>
    public float LegAngle => Rotations.Angle(Leg.LocalRotation, Quaternion.Identity);

    public static TestRig Create(AnimatorController controller)
    {
        // Filled in by the callback below, which must have run by the time WithScene returns, or
        // nulls would reach the constructor.
        Animator? animator = null;
        Transform? leg = null, arm = null;
        var host = TestHosts.WithScene(() =>
        {
            var root = new SceneObject("Root");
            var hips = new SceneObject("Hips");
            hips.Transform.SetParent(root.Transform);
            var legObject = new SceneObject("Leg");
            legObject.Transform.SetParent(hips.Transform);
            legObject.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
            var armObject = new SceneObject("Arm");
            armObject.Transform.SetParent(hips.Transform);
            leg = legObject.Transform;
            arm = armObject.Transform;
            animator = root.AddComponent(new Animator { Controller = controller });
        });
        host.FrameTime = FrameTime;
        return new TestRig(host, animator!, leg!, arm!);
    }

    /// <summary>Turns "Leg" about X to <paramref name="degrees"/> × phase (or holds it there when <paramref name="ramp"/> is off).</summary>
    public static AnimationClip TurnLeg(string name, float degrees, float length = 1f, bool loop = true, bool ramp = true) =>
        new AnimationClip(name, length, loop).Rotate("Leg", phase => Rotations.AngleAxis(ramp ? degrees * phase : degrees, Vector3.UnitX));

    public void Frames(int count) => Host.Frames(count);

    /// <summary>Runs frames and notes the state name after each one.</summary>
    public List<string> StatesOver(int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            // Stepping one frame at a time catches a state that lasts for a single frame.
            Host.Frame();
            seen.Add(Animator.CurrentState.Name);
        }
        return seen;
    }
}
