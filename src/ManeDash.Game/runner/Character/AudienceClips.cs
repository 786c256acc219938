using System.Numerics;
using ManeDash.Platform.Animation;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>What the crowd at the finish does; each figure starts one of these at a random point so they are out of step.</summary>
public static class AudienceClips
{
    /// <summary>Hopping with both arms up, 0.9 s a loop.</summary>
    public static AnimationClip Cheer() =>
        new AnimationClip("Cheer", 0.9f, loop: true)
            .Move(B.Root, p => new Vector3(0f, 0.09f * MathF.Max(0f, Wave.Sin(p)) - 0.03f * Wave.Rise(p, 1f, 0.75f), 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(-10f, 0f, -150f + 15f * Wave.Sin(p, 2f)))
            .RotateEuler(B.RightUpperArm, p => new Vector3(-10f, 0f, 150f - 15f * Wave.Sin(p, 2f)))
            .RotateEuler(B.LeftForearm, p => new Vector3(0f, 0f, -15f * Wave.Rise(p, 2f)))
            .RotateEuler(B.RightForearm, p => new Vector3(0f, 0f, 15f * Wave.Rise(p, 2f)))
            .RotateEuler(B.LeftThigh, p => new Vector3(-15f * Wave.Rise(p, 1f, 0.75f), 0f, 0f))
            .RotateEuler(B.RightThigh, p => new Vector3(-15f * Wave.Rise(p, 1f, 0.75f), 0f, 0f))
            .RotateEuler(B.LeftCalf, p => new Vector3(30f * Wave.Rise(p, 1f, 0.75f), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(30f * Wave.Rise(p, 1f, 0.75f), 0f, 0f));

    /// <summary>Clapping in front of the chest, two claps in 0.8 s.</summary>
    public static AnimationClip Clap() =>
        new AnimationClip("Clap", 0.8f, loop: true)
            .RotateEuler(B.Spine, p => new Vector3(3f * Wave.Rise(p, 2f), 0f, 0f))
            .RotateEuler(B.Neck, p => new Vector3(0f, 8f * Wave.Sin(p), 0f))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(-45f, 12f + 16f * Wave.Rise(p, 2f, 0.5f), -10f))
            .RotateEuler(B.RightUpperArm, p => new Vector3(-45f, -12f - 16f * Wave.Rise(p, 2f, 0.5f), 10f))
            .RotateEuler(B.LeftForearm, _ => new Vector3(-70f, 0f, 0f))
            .RotateEuler(B.RightForearm, _ => new Vector3(-70f, 0f, 0f));
}
