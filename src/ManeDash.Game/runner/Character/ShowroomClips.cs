using System.Numerics;
using ManeDash.Platform.Animation;
using B = ManeDash.Game.Runner.Character.CharacterBones;

namespace ManeDash.Game.Runner.Character;

/// <summary>The one dance of the shop preview and the reward showroom.</summary>
public static class ShowroomClips
{
    /// <summary>
    /// A snake dance, 2 s a loop: a side-to-side wave runs up from the hips through the spine to the neck, and each arm
    /// ripples out from the shoulder to the hand, the right half a turn behind the left.
    /// </summary>
    public static AnimationClip Snake() =>
        new AnimationClip("Snake", 2f, loop: true)
            .Move(B.Root, p => new Vector3(0.06f * Wave.Sin(p), -0.02f * Wave.Rise(p, 2f), 0f))
            .RotateEuler(B.Pelvis, p => new Vector3(0f, 4f * Wave.Sin(p), 10f * Wave.Sin(p)))
            .RotateEuler(B.Spine, p => new Vector3(0f, 0f, -8f * Wave.Sin(p, 1f, 0.1f)))
            .RotateEuler(B.Spine1, p => new Vector3(0f, 0f, -8f * Wave.Sin(p, 1f, 0.2f)))
            .RotateEuler(B.Spine2, p => new Vector3(0f, 0f, 7f * Wave.Sin(p, 1f, 0.3f)))
            .RotateEuler(B.Neck, p => new Vector3(0f, 0f, 7f * Wave.Sin(p, 1f, 0.4f)))
            .RotateEuler(B.LeftUpperArm, p => new Vector3(-10f, 0f, -75f + 20f * Wave.Sin(p, 1f, 0.2f)))
            .RotateEuler(B.LeftForearm, p => new Vector3(0f, 0f, -30f * Wave.Sin(p, 1f, 0.35f)))
            .RotateEuler(B.LeftHand, p => new Vector3(0f, 0f, -25f * Wave.Sin(p, 1f, 0.5f)))
            .RotateEuler(B.RightUpperArm, p => new Vector3(-10f, 0f, 75f + 20f * Wave.Sin(p, 1f, 0.7f)))
            .RotateEuler(B.RightForearm, p => new Vector3(0f, 0f, 30f * Wave.Sin(p, 1f, 0.85f)))
            .RotateEuler(B.RightHand, p => new Vector3(0f, 0f, 25f * Wave.Sin(p, 1f, 1f)))
            .RotateEuler(B.LeftThigh, p => new Vector3(-8f - 6f * Wave.Rise(p, 2f), 0f, -3f))
            .RotateEuler(B.RightThigh, p => new Vector3(-8f - 6f * Wave.Rise(p, 2f), 0f, 3f))
            .RotateEuler(B.LeftCalf, p => new Vector3(12f + 10f * Wave.Rise(p, 2f), 0f, 0f))
            .RotateEuler(B.RightCalf, p => new Vector3(12f + 10f * Wave.Rise(p, 2f), 0f, 0f));
}
