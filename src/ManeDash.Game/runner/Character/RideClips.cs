using System.Numerics;
using ManeDash.Platform.Animation;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>Being carried: seated on a swing, and hanging from a rail by the hair.</summary>
public static class RideClips
{
    /// <summary>Seated with both hands up on the ropes, the lower legs kicking, 2 s a loop.</summary>
    public static AnimationClip Swing() =>
        new AnimationClip("Swing", 2f, loop: true)
            .RotateEuler(B.Spine, p => new Vector3(-6f + 3f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.LeftThigh, _ => new Vector3(-85f, 0f, -4f))
            .RotateEuler(B.RightThigh, _ => new Vector3(-85f, 0f, 4f))
            .RotateEuler(B.LeftCalf, p => new Vector3(75f - 15f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(75f - 15f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.LeftFoot, _ => new Vector3(-10f, 0f, 0f))
            .RotateEuler(B.RightFoot, _ => new Vector3(-10f, 0f, 0f))
            .RotateEuler(B.LeftUpperArm, _ => new Vector3(-150f, 0f, -12f))
            .RotateEuler(B.RightUpperArm, _ => new Vector3(-150f, 0f, 12f))
            .RotateEuler(B.LeftForearm, _ => new Vector3(-25f, 0f, 0f))
            .RotateEuler(B.RightForearm, _ => new Vector3(-25f, 0f, 0f));

    /// <summary>Dangling under the head with the arms out for balance and the legs treading air, 1.6 s a loop.</summary>
    public static AnimationClip Hang() =>
        new AnimationClip("Hang", 1.6f, loop: true)
            .RotateEuler(B.Spine, p => new Vector3(-3f + 2f * Wave.Sin(p), 0f, 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(-10f, 0f, -40f - 10f * Wave.Sin(p)))
            .RotateEuler(B.RightUpperArm, p => new Vector3(-10f, 0f, 40f + 10f * Wave.Sin(p, 1f, 0.25f)))
            .RotateEuler(B.LeftForearm, _ => new Vector3(-25f, 0f, 0f))
            .RotateEuler(B.RightForearm, _ => new Vector3(-25f, 0f, 0f))
            .RotateEuler(B.LeftThigh, p => new Vector3(-12f - 14f * Wave.Sin(p), 0f, -3f))
            .RotateEuler(B.RightThigh, p => new Vector3(-12f + 14f * Wave.Sin(p), 0f, 3f))
            .RotateEuler(B.LeftCalf, p => new Vector3(22f + 14f * Wave.Rise(p, 1f, 0.5f), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(22f + 14f * Wave.Rise(p), 0f, 0f))
            .RotateEuler(B.LeftFoot, _ => new Vector3(25f, 0f, 0f))
            .RotateEuler(B.RightFoot, _ => new Vector3(25f, 0f, 0f));
}
