namespace ManeDash.Platform.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,
    /// <summary>Nine-slice: corners keep their size, edges stretch along one axis, the centre along both.</summary>
    Sliced,
    /// <summary>Only a part of the sprite is shown, as set by the fill method, origin and amount.</summary>
    Filled,
}
