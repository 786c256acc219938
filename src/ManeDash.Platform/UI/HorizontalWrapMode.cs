namespace ManeDash.Platform.UI;

public enum HorizontalWrapMode
{
    /// <summary>Lines break at spaces (and between CJK characters) to stay inside the rectangle.</summary>
    Wrap,
    /// <summary>Lines break only at "\n" and may run past the edges.</summary>
    Overflow,
}
