using System.Numerics;

namespace ManeDash.Game.Finish;

/// <summary>One finish platform: its place in the column, the number it shows (its <c>multiplierIndex</c>) and its centre.</summary>
public sealed record FinishPlatform
{
    public int Index { get; init; }
    public int Number { get; init; }
    public Vector3 Position { get; init; }
}
