using System.Numerics;
using ManeDash.Platform.Animation;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>How a run ends: the winner's dance, and the two falls of a failed run. None of them loops but the dance's second part.</summary>
public static class FinishClips
{
    /// <summary>When the winner's celebration raises the finish step, as a share of the first dance clip.</summary>
    public const float CameraEventTime = 0.6f;

    /// <summary>
    /// A crouch, a jump with both arms flung up, and a landing, 1.2 s. The winner is turned round to face the camera over
    /// the first 0.5 s; the finish camera event comes at 0.72 s, on the way down from the jump, after that turn.
    /// </summary>
    public static AnimationClip DanceIntro() =>
        new AnimationClip("Dance Intro", 1.2f, loop: false)
            .Move(B.Root, Keyframes.Position(
                (0f, Vector3.Zero), (0.3f, new Vector3(0f, -0.1f, 0f)), (0.5f, new Vector3(0f, 0.14f, 0f)),
                (0.75f, new Vector3(0f, -0.05f, 0f)), (1f, Vector3.Zero)))
            .Rotate(B.LeftThigh, Keyframes.Rotation(
                (0f, Vector3.Zero), (0.3f, new Vector3(-35f, 0f, 0f)), (0.5f, new Vector3(-5f, 0f, -8f)),
                (0.75f, new Vector3(-30f, 0f, 0f)), (1f, new Vector3(-10f, 0f, 0f))))
            .Rotate(B.RightThigh, Keyframes.Rotation(
                (0f, Vector3.Zero), (0.3f, new Vector3(-35f, 0f, 0f)), (0.5f, new Vector3(-5f, 0f, 8f)),
                (0.75f, new Vector3(-30f, 0f, 0f)), (1f, new Vector3(-10f, 0f, 0f))))
            .Rotate(B.LeftCalf, Knees())
            .Rotate(B.RightCalf, Knees())
            .Rotate(B.LeftFoot, Ankles())
            .Rotate(B.RightFoot, Ankles())
            .Rotate(B.LeftUpperArm, Keyframes.Rotation(
                (0f, new Vector3(0f, 0f, -8f)), (0.3f, new Vector3(25f, 0f, -15f)), (0.5f, new Vector3(0f, 0f, -155f)),
                (1f, new Vector3(0f, 0f, -140f))))
            .Rotate(B.RightUpperArm, Keyframes.Rotation(
                (0f, new Vector3(0f, 0f, 8f)), (0.3f, new Vector3(25f, 0f, 15f)), (0.5f, new Vector3(0f, 0f, 155f)),
                (1f, new Vector3(0f, 0f, 140f))))
            .RotateEuler(B.LeftForearm, p => new Vector3(0f, 0f, -20f * p))
            .RotateEuler(B.RightForearm, p => new Vector3(0f, 0f, 20f * p))
            .Rotate(B.Spine, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(15f, 0f, 0f)), (0.5f, new Vector3(-8f, 0f, 0f)), (1f, Vector3.Zero)))
            .AddEvent(CameraEventTime, CharacterAnimations.GameEndCameraEvent);

    /// <summary>Swaying hips and waving arms, 1 s a loop; it starts from the pose the intro ends on.</summary>
    public static AnimationClip DanceLoop() =>
        new AnimationClip("Dance", 1f, loop: true)
            .Move(B.Root, p => new Vector3(0.05f * Wave.Sin(p), -0.03f * Wave.Rise(p, 2f), 0f))
            .RotateEuler(B.Pelvis, p => new Vector3(0f, 0f, 8f * Wave.Sin(p)))
            .RotateEuler(B.Spine, p => new Vector3(0f, 0f, -6f * Wave.Sin(p)))
            .RotateEuler(B.Spine2, p => new Vector3(0f, 0f, -3f * Wave.Sin(p)))
            .RotateEuler(B.Neck, p => new Vector3(0f, 0f, 6f * Wave.Sin(p, 1f, 0.1f)))
            .RotateEuler(B.LeftThigh, p => new Vector3(-10f - 10f * Wave.Rise(p, 1f, 0.5f), 0f, 0f))
            .RotateEuler(B.RightThigh, p => new Vector3(-10f - 10f * Wave.Rise(p), 0f, 0f))
            .RotateEuler(B.LeftCalf, p => new Vector3(20f * Wave.Rise(p, 1f, 0.5f), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(20f * Wave.Rise(p), 0f, 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(0f, 0f, -140f + 20f * Wave.Sin(p, 2f)))
            .RotateEuler(B.RightUpperArm, p => new Vector3(0f, 0f, 140f + 20f * Wave.Sin(p, 2f)))
            .RotateEuler(B.LeftForearm, p => new Vector3(0f, 0f, -20f * Wave.Cos(p, 2f)))
            .RotateEuler(B.RightForearm, p => new Vector3(0f, 0f, 20f * Wave.Cos(p, 2f)));

    /// <summary>Stumbling forward onto the face (a pit, a saw or scissors), 0.9 s, held at the end.</summary>
    public static AnimationClip Fail() =>
        new AnimationClip("Fail", 0.9f, loop: false)
            .Rotate(B.Root, Keyframes.Rotation(
                (0f, Vector3.Zero), (0.25f, new Vector3(18f, 0f, 0f)), (0.7f, new Vector3(86f, 0f, 0f)),
                (0.82f, new Vector3(80f, 0f, 0f)), (1f, new Vector3(85f, 0f, 0f))))
            .Move(B.Root, Keyframes.Position(
                (0f, Vector3.Zero), (0.25f, new Vector3(0f, -0.03f, 0.1f)), (0.7f, new Vector3(0f, -0.78f, 0.3f)),
                (0.82f, new Vector3(0f, -0.74f, 0.32f)), (1f, new Vector3(0f, -0.78f, 0.33f))))
            // The arms reach out ahead to break the fall; the legs trail in line with the body, so the feet stay above the floor.
            .Rotate(B.LeftUpperArm, Keyframes.Rotation((0f, Vector3.Zero), (0.4f, new Vector3(-150f, 0f, -30f)), (0.7f, new Vector3(-175f, 0f, -20f)), (1f, new Vector3(-170f, 0f, -22f))))
            .Rotate(B.RightUpperArm, Keyframes.Rotation((0f, Vector3.Zero), (0.4f, new Vector3(-150f, 0f, 30f)), (0.7f, new Vector3(-175f, 0f, 20f)), (1f, new Vector3(-170f, 0f, 22f))))
            .Rotate(B.LeftThigh, Keyframes.Rotation((0f, Vector3.Zero), (0.25f, new Vector3(-30f, 0f, 0f)), (0.45f, Vector3.Zero), (1f, new Vector3(5f, 0f, -6f))))
            .Rotate(B.RightThigh, Keyframes.Rotation((0f, Vector3.Zero), (0.25f, new Vector3(20f, 0f, 0f)), (1f, new Vector3(5f, 0f, 6f))))
            .Rotate(B.LeftCalf, Keyframes.Rotation((0f, Vector3.Zero), (0.25f, new Vector3(40f, 0f, 0f)), (0.45f, new Vector3(10f, 0f, 0f)), (1f, new Vector3(25f, 0f, 0f))))
            .Rotate(B.RightCalf, Keyframes.Rotation((0f, Vector3.Zero), (0.25f, new Vector3(60f, 0f, 0f)), (1f, new Vector3(35f, 0f, 0f))))
            .Rotate(B.LeftFoot, Keyframes.Rotation((0f, Vector3.Zero), (0.25f, new Vector3(-10f, 0f, 0f)), (0.45f, new Vector3(-55f, 0f, 0f)), (1f, new Vector3(-20f, 0f, 0f))))
            .Rotate(B.RightFoot, Keyframes.Rotation((0f, Vector3.Zero), (0.45f, new Vector3(-30f, 0f, 0f)), (1f, new Vector3(-20f, 0f, 0f))))
            .Rotate(B.Neck, Keyframes.Rotation((0f, Vector3.Zero), (0.7f, new Vector3(-25f, 0f, 0f)), (1f, new Vector3(-30f, 20f, 0f))));

    /// <summary>Knocked over backwards (a guillotine), 1 s, held at the end, lying face up.</summary>
    public static AnimationClip FallBack() =>
        new AnimationClip("FallBack", 1f, loop: false)
            .Rotate(B.Root, Keyframes.Rotation(
                (0f, Vector3.Zero), (0.15f, new Vector3(-20f, 0f, 0f)), (0.65f, new Vector3(-84f, 0f, 0f)),
                (0.78f, new Vector3(-76f, 0f, 0f)), (1f, new Vector3(-82f, 0f, 0f))))
            .Move(B.Root, Keyframes.Position(
                (0f, Vector3.Zero), (0.15f, new Vector3(0f, -0.05f, -0.12f)), (0.65f, new Vector3(0f, -0.78f, -0.4f)),
                (0.78f, new Vector3(0f, -0.72f, -0.42f)), (1f, new Vector3(0f, -0.78f, -0.45f))))
            .Rotate(B.LeftUpperArm, Keyframes.Rotation((0f, Vector3.Zero), (0.2f, new Vector3(-70f, 0f, -20f)), (1f, new Vector3(-20f, 0f, -70f))))
            .Rotate(B.RightUpperArm, Keyframes.Rotation((0f, Vector3.Zero), (0.2f, new Vector3(-70f, 0f, 20f)), (1f, new Vector3(-20f, 0f, 70f))))
            .Rotate(B.LeftForearm, Keyframes.Rotation((0f, Vector3.Zero), (0.2f, new Vector3(-40f, 0f, 0f)), (1f, new Vector3(-15f, 0f, 0f))))
            .Rotate(B.RightForearm, Keyframes.Rotation((0f, Vector3.Zero), (0.2f, new Vector3(-40f, 0f, 0f)), (1f, new Vector3(-15f, 0f, 0f))))
            .Rotate(B.LeftThigh, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(-45f, 0f, -5f)), (1f, new Vector3(-20f, 0f, -8f))))
            .Rotate(B.RightThigh, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(-30f, 0f, 5f)), (1f, new Vector3(-12f, 0f, 8f))))
            .Rotate(B.LeftCalf, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(50f, 0f, 0f)), (1f, new Vector3(30f, 0f, 0f))))
            .Rotate(B.RightCalf, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(35f, 0f, 0f)), (1f, new Vector3(15f, 0f, 0f))))
            .Rotate(B.Neck, Keyframes.Rotation((0f, Vector3.Zero), (0.3f, new Vector3(25f, 0f, 0f)), (1f, new Vector3(10f, -15f, 0f))));

    // Level feet through the crouches, so the toes stay out of the floor.
    private static Func<float, Quaternion> Ankles() => Keyframes.Rotation(
        (0f, Vector3.Zero), (0.3f, new Vector3(-25f, 0f, 0f)), (0.5f, new Vector3(10f, 0f, 0f)),
        (0.75f, new Vector3(-20f, 0f, 0f)), (1f, new Vector3(-5f, 0f, 0f)));

    private static Func<float, Quaternion> Knees() => Keyframes.Rotation(
        (0f, Vector3.Zero), (0.3f, new Vector3(60f, 0f, 0f)), (0.5f, new Vector3(8f, 0f, 0f)),
        (0.75f, new Vector3(50f, 0f, 0f)), (1f, new Vector3(15f, 0f, 0f)));
}
