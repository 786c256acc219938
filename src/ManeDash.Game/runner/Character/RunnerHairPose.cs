using System.Numerics;

namespace ManeDash.Game.Runner.Character;

/// <summary>
/// Where the hair root turns at the end of a run on the runner. The root sits at the head bone's origin and its
/// strands fall down the back of the head. After a win the runner has its back to the finish column, and the hair turns
/// up over the crown so that, stretched, it climbs the column; its sway rolls a little to each side about that pose.
/// After a backward fall it turns halfway, to lie along the ground above the head.
/// </summary>
public static class RunnerHairPose
{
    public static readonly Vector3 WinRotation = new(86f, 0f, 0f);
    public static readonly Vector3 WinPosition = Vector3.Zero;
    public static readonly Vector3 FallBackRotation = new(60f, 0f, 0f);
    public static readonly Vector3 SwayRotation = new(81f, 0f, 6f);
}
