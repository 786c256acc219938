namespace ManeDash.ContentTools;

/// <summary>The reduced set of bidirectional character types the visual reordering needs.</summary>
public enum BidiClass
{
    LeftToRight,
    RightToLeft,
    Number,
    CommonSeparator,
    NumberSign,
    NumberTerminator,
    Mark,
    Neutral,
}
