namespace ManeDash.Game.Obstacles.Cutters;

/// <summary>The cutting volume of a cutter, in the cutter's local frame.</summary>
public enum BladeShape
{
    /// <summary>A box of the cutter's size (x across, y up, z along its forward axis).</summary>
    Box = 0,

    /// <summary>A disc of diameter size.x and thickness size.z, facing the cutter's local z axis.</summary>
    Disc = 1,
}
