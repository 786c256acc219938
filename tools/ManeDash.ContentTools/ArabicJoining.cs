namespace ManeDash.ContentTools;

/// <summary>How a character connects to its neighbours in cursive Arabic script.</summary>
public enum ArabicJoining
{
    /// <summary>Does not connect at all (hamza, and every non-Arabic character).</summary>
    None,

    /// <summary>Connects only to the letter before it (alef, dal, ra, waw, ...).</summary>
    Right,

    /// <summary>Connects on both sides (most letters).</summary>
    Dual,

    /// <summary>Makes both neighbours connect but has no forms of its own (tatweel, zero-width joiner).</summary>
    Causing,

    /// <summary>Combining marks: skipped when deciding how the letters around them connect.</summary>
    Transparent,
}
