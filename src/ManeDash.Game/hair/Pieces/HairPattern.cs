namespace ManeDash.Game.Hair.Pieces;

/// <summary>How a run of hair pieces is laid out on the road.</summary>
public enum HairPattern
{
    /// <summary>Pieces one behind the other at one lateral offset.</summary>
    Line = 0,

    /// <summary>Pieces swinging from side to side in straight slants.</summary>
    ZigZag = 1,

    /// <summary>Pieces along a smooth curve from one lateral offset to another.</summary>
    Arc = 2,

    /// <summary>Rows of pieces side by side.</summary>
    Grid = 3,
}
