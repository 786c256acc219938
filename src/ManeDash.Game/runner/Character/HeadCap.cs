namespace ManeDash.Game.Runner.Character;

/// <summary>The short hair of the scalp under the strands: it takes the hair colour and frames the face.</summary>
public enum HeadCap
{
    /// <summary>A rounded cap with a fringe over the brow.</summary>
    Fringe,

    /// <summary>A close cap over the crown.</summary>
    Buzz,

    /// <summary>A cap with a bun on the crown.</summary>
    Bun,

    /// <summary>A cap reaching down over the ears.</summary>
    Bob,

    /// <summary>No head hair: the scalp is a thin band at the back of the head.</summary>
    Bald,
}
