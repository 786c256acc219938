using System.Numerics;
using ManeDash.Platform.Animation;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>Standing and running. Neither touches the head bone, which the player pins to a smoothed point while it runs.</summary>
public static class LocomotionClips
{
    /// <summary>Breathing and a slow look around, 3 s a loop.</summary>
    public static AnimationClip Idle() =>
        new AnimationClip("Idle", 3f, loop: true)
            .Move(B.Root, p => new Vector3(0f, 0.006f * Wave.Sin(p, 2f), 0f))
            .RotateEuler(B.Spine, p => new Vector3(2f * Wave.Sin(p, 2f), 0f, 0f))
            .RotateEuler(B.Spine2, p => new Vector3(-1.5f * Wave.Sin(p, 2f), 0f, 0f))
            .RotateEuler(B.Neck, p => new Vector3(0f, 6f * Wave.Sin(p), 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(2f * Wave.Sin(p, 2f), 0f, -7f - 2f * Wave.Sin(p, 2f)))
            .RotateEuler(B.RightUpperArm, p => new Vector3(2f * Wave.Sin(p, 2f), 0f, 7f + 2f * Wave.Sin(p, 2f)))
            .RotateEuler(B.LeftForearm, _ => new Vector3(-12f, 0f, 0f))
            .RotateEuler(B.RightForearm, _ => new Vector3(-12f, 0f, 0f))
            .RotateEuler(B.LeftThigh, _ => new Vector3(-2f, 0f, -2f))
            .RotateEuler(B.RightThigh, _ => new Vector3(-2f, 0f, 2f))
            .RotateEuler(B.LeftCalf, _ => new Vector3(4f, 0f, 0f))
            .RotateEuler(B.RightCalf, _ => new Vector3(4f, 0f, 0f));

    /// <summary>
    /// One stride of each leg in 0.6 s. The left thigh is furthest forward a quarter in, the right three quarters in;
    /// each knee folds most as its leg swings through under the body; arms swing against the legs.
    /// </summary>
    public static AnimationClip Run() =>
        new AnimationClip("Run", 0.6f, loop: true)
            // Lowest as each foot strikes, highest in between.
            .Move(B.Root, p => new Vector3(0f, 0.035f * Wave.Cos(p, 2f) - 0.02f, 0f))
            .RotateEuler(B.Pelvis, p => new Vector3(0f, -7f * Wave.Sin(p), 0f))
            .RotateEuler(B.Spine, _ => new Vector3(10f, 0f, 0f))
            .RotateEuler(B.Spine1, p => new Vector3(2f, 9f * Wave.Sin(p), 0f))
            .RotateEuler(B.Neck, _ => new Vector3(-8f, 0f, 0f))
            .RotateEuler(B.LeftThigh, p => new Vector3(-38f * Wave.Sin(p) - 8f, 0f, 0f))
            .RotateEuler(B.RightThigh, p => new Vector3(38f * Wave.Sin(p) - 8f, 0f, 0f))
            .RotateEuler(B.LeftCalf, p => new Vector3(12f + 68f * Wave.Rise(p, 1f, 0.5f), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(12f + 68f * Wave.Rise(p), 0f, 0f))
            .RotateEuler(B.LeftFoot, p => new Vector3(-12f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.RightFoot, p => new Vector3(12f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(34f * Wave.Sin(p), 0f, -10f))
            .RotateEuler(B.RightUpperArm, p => new Vector3(-34f * Wave.Sin(p), 0f, 10f))
            .RotateEuler(B.LeftForearm, p => new Vector3(-78f - 10f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.RightForearm, p => new Vector3(-78f + 10f * Wave.Sin(p), 0f, 0f));
}
