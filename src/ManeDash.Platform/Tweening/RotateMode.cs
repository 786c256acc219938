namespace ManeDash.Platform.Tweening;

/// <summary>How an Euler-angle rotation tween reaches its end value.</summary>
public enum RotateMode
{
    /// <summary>Each angle takes the short way round (at most 180 degrees), unless the tween is relative.</summary>
    Fast,
    /// <summary>Each angle turns by exactly end minus start, so 360 is a full turn.</summary>
    FastBeyond360,
    /// <summary>The end value is a turn added about the world axes.</summary>
    WorldAxisAdd,
    /// <summary>The end value is a turn added about the object's own axes.</summary>
    LocalAxisAdd,
}
