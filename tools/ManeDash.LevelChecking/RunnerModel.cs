using ManeDash.Game.Hair.Building;

namespace ManeDash.LevelChecking;

/// <summary>
/// What the checker assumes the runner can do. The forward speed is the default "CharacterSpeed"; the runner moves
/// one physics step (0.02 s) at a time, and since it steers only while a finger is held (which also drives it
/// forward), it either stands still or runs while it steers. The lateral speed is a comfortable swipe, not the
/// steering's limit (that follows the finger): a line that needs more is not a fair line.
/// </summary>
public sealed record RunnerModel
{
    public float ForwardSpeed { get; init; } = 13f;
    public float Step { get; init; } = 0.02f;
    public float LateralSpeed { get; init; } = 5f;

    public float BodyHalfWidth { get; init; } = 0.35f;
    public float BodyHalfDepth { get; init; } = 0.3f;
    public float BodyHeight { get; init; } = 1.8f;

    /// <summary>Clearance a fair line keeps from pit edges and blades, on top of the body.</summary>
    public float FairMargin { get; init; } = 0.12f;

    /// <summary>
    /// How far behind the runner its hair may trail on the road: the longest strand the hair grows, and a little more.
    /// No blade may sweep this stretch before the finish line, or it cuts the hair of a runner that has already won.
    /// </summary>
    public float TrailingHair { get; init; } = StraightHairTemplate.BoneCount * StraightHairTemplate.BoneLength + 1f;

    public float RowStep => ForwardSpeed * Step;
    public float CellSize => LateralSpeed * Step;

    public static RunnerModel Default { get; } = new();
}
