namespace ManeDash.Platform.Rendering;

/// <summary>How a strand's tube winds about the line through its bones.</summary>
public enum StrandShape
{
    /// <summary>Straight along the bones.</summary>
    Smooth,

    /// <summary>Waves from side to side in one plane.</summary>
    Wave,

    /// <summary>A helix about the bones, like a corkscrew curl.</summary>
    Coil,

    /// <summary>Swells and pinches from side to side, like the crossings of a plait.</summary>
    Plait,
}
