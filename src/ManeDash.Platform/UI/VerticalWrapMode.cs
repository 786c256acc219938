namespace ManeDash.Platform.UI;

public enum VerticalWrapMode
{
    /// <summary>Lines that do not fit below the top are dropped.</summary>
    Truncate,
    /// <summary>Every line is drawn, past the rectangle if need be.</summary>
    Overflow,
}
