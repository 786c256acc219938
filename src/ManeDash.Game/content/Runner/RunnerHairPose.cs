using System.Numerics;

namespace ManeDash.Game.Content.Runner;

/// <summary>
/// Where the hair root turns at the end of a run on the runner. The strands hang from the root along its local −Y
/// with the tips trailing back; after a win the runner faces the camera and the hair swings up over the platform column
/// behind it; after a backward fall it lies back along the ground.
/// </summary>
public static class RunnerHairPose
{
    public static readonly Vector3 WinRotation = new(90f, 0f, 0f);
    public static readonly Vector3 WinPosition = new(0f, 0.2f, -0.1f);
    public static readonly Vector3 FallBackRotation = new(-60f, 0f, 0f);
    public static readonly Vector3 SwayRotation = new(-95f, 0f, 6f);
}
