namespace ManeDash.Game.Hair.Pieces;

/// <summary>The colour kind of a hair piece, with the values of the colour spray's <c>HairColorType</c>.</summary>
public enum PieceColorType
{
    Normal = 0,
    Gradient = 1,
    Rainbow = 2,
}
