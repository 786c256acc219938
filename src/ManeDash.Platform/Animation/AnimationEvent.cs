namespace ManeDash.Platform.Animation;

/// <summary>A named event a clip raises when its playback passes <see cref="NormalizedTime"/> (0 = start, 1 = end of one pass).</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Name);
