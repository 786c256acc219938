using ManeDash.Game.Obstacles;
using ManeDash.Game.Obstacles.Cutters;

namespace ManeDash.LevelChecking;

/// <summary>
/// What a level holds, and how the lane search went: how many scenarios it played with a finger that may lift,
/// and how many of the full-speed ones (different start moments) it won.
/// </summary>
public sealed record TrackSummary
{
    public float Length { get; init; }
    public float RaceLength { get; init; }
    public int HairPieces { get; init; }
    public int Cutters { get; init; }
    public int MovingCutters { get; init; }
    public int Pits { get; init; }
    public int Bends { get; init; }
    public int Platforms { get; init; }
    public IReadOnlySet<MovementType> Patterns { get; init; } = new HashSet<MovementType>();
    public IReadOnlySet<CutterKind> Kinds { get; init; } = new HashSet<CutterKind>();
    public int HeldScenarios { get; init; }
    public int HeldWins { get; init; }
    public float FastestHeldFinish { get; init; }
    public int FullSpeedScenarios { get; init; }
    public int FullSpeedWins { get; init; }
}
